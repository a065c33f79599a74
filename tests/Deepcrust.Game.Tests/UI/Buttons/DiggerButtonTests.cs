/*
 * Checks the DiggerButton and the two kinds of tab built around it: their look, selection,
 * captions, layout and clicks. The helpers assemble a node while it is inactive and activate it
 * once its parts are attached; a tab is then bound with initAsTabButton. The tests act on the
 * button or tab and read the result from the toolkit parts beside it, such as the label, sprite,
 * collider and UIButton. Language and screen size must be set before a tab is built, because its
 * layout is read straight after.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Widgets;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Buttons;

public class DiggerButtonTests
{
    /// <summary>
    /// The node stays inactive until caption, sprite, collider and UIButton are attached, so the
    /// DiggerButton finds them when it first runs. The caption is yellow so that a change to white,
    /// and the return from it, can be seen.
    /// </summary>
    private static DiggerButton diggerButton(ToolkitTestHost host, Node parent, string name = "button", bool withCaption = true)
    {
        var node = new Node(host.Game.Runtime, name, parent);
        node.SetActive(false);
        if (withCaption)
        {
            var caption = new Node(host.Game.Runtime, "caption", node);
            caption.AddComponent(new UILabel { Text = "Tab", FontSize = 24, Color = Color.Yellow, Overflow = UILabelOverflow.ShrinkContent });
        }
        node.AddComponent(new UISprite { Width = 280, Height = 100 });
        node.AddComponent<UICollider>();
        node.AddComponent(new UIButton { DisabledSprite = null });
        var button = node.AddComponent<DiggerButton>();
        node.SetActive(true);
        return button;
    }

    /// <summary>
    /// The limit is exact: 499 coins against a price of 500 show the mark, while 500 cover the
    /// price and hide it.
    /// </summary>
    [Theory]
    [InlineData(499, true)]
    [InlineData(500, false)]
    public void The_diamond_mark_shows_while_the_coins_do_not_cover_the_price(long coins, bool shown)
    {
        using var host = new ToolkitTestHost();
        var button = diggerButton(host, host.Root);
        button.icoDiamond = host.Node("diamond");
        host.Config.money = coins;

        button.updateDiamondVisibility(500);

        Assert.Equal(shown, button.icoDiamond.ActiveSelf);
    }

    [Fact]
    public void The_press_is_softer_and_the_button_colours_are_white()
    {
        using var host = new ToolkitTestHost();
        var button = diggerButton(host, host.Root);
        var toolkit = button.GetComponent<UIButton>()!;

        // Both vectors are scales. Width and height shrink to 0.95 under a press and grow to 1.005
        // under the pointer, while depth stays at 1.
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), button.pressed);
        Assert.Equal(new Vector3(1.005f, 1.005f, 1f), button.hover);
        Assert.Equal((Color.White, Color.White, Color.White), (toolkit.DefaultColor!.Value, toolkit.PressedColor, toolkit.HoverColor));
        Assert.False(button.enableAutoColor);
    }

    [Fact]
    public void A_selected_button_is_untouchable_with_a_white_caption_and_unselecting_gives_its_colour_back()
    {
        using var host = new ToolkitTestHost();
        var button = diggerButton(host, host.Root);
        var caption = button.Node.GetChild(0).GetComponent<UILabel>()!;
        var toolkit = button.GetComponent<UIButton>()!;

        // The button takes the toolkit's disabled state, but DisabledColor is white, so it does
        // not look greyed out. The caption goes from yellow to white and has to be remembered,
        // since unselecting must bring yellow back.
        button.showBtnAsSelected();
        Assert.Equal((UIButtonState.Disabled, Color.White, Color.White), (toolkit.State, toolkit.DisabledColor, caption.Color));
        Assert.False(button.GetComponent<UICollider>()!.Enabled);

        button.showBtnAsUnselected();
        Assert.Equal((UIButtonState.Normal, Color.Yellow), (toolkit.State, caption.Color));
        Assert.True(button.GetComponent<UICollider>()!.Enabled);
    }

    [Fact]
    public void A_developer_button_made_with_a_callback_logs_its_title_on_every_click()
    {
        using var host = new ToolkitTestHost();
        var button = diggerButton(host, host.Root);
        var runs = 0;

        // The title replaces the caption's text "Tab" and is also what each click writes to the
        // log. The last assertion counts log lines, so two clicks must leave two of them.
        button.setupWithTitle(() => runs++, "Add 1000 coins");
        button.simulateClick();
        button.simulateClick();

        Assert.Equal("Add 1000 coins", button.Node.GetChild(0).GetComponent<UILabel>()!.Text);
        Assert.Equal(2, runs);
        Assert.Equal(2, host.Log.Split('\n').Count(l => l.Contains("I: DEV: Add 1000 coins")));
    }

    /// <summary>
    /// Builds a tab of the kind T with a DiggerButton as its child, and activates it before
    /// binding. It is bound unselected and without a callback; a test that wants to hear clicks
    /// binds it again with its own.
    /// </summary>
    private static DiggerTabButton tab<T>(ToolkitTestHost host, int id, bool withFont = false) where T : DiggerTabButton, new()
    {
        var node = host.Node("tab" + id);
        node.SetActive(false);
        var button = diggerButton(host, node);
        if (withFont) button.Node.GetChild(0).AddComponent(new TovanFont());
        var tab = node.AddComponent(new T());
        node.SetActive(true);
        tab.initAsTabButton(id, false, null);
        return tab;
    }

    [Fact]
    public void The_fourth_tab_stands_at_460_and_starts_sliding_in_160_ms_after_its_panel_shows()
    {
        using var host = new ToolkitTestHost();
        var tab = tab<DiggerTabButton>(host, 3);
        // Ids count from 0, so the fourth tab has id 3.
        Assert.Equal(new Vector3(110, 460, 0), tab.Node.LocalPosition);
        Assert.Equal(DiggerTabButton.OFFSET, tab.objAnimation!.LocalPosition.X);

        // The time is taken before the tab is told to show, so the measured span holds the whole
        // wait. The slide runs from OFFSET up to 0, and the first position above OFFSET marks its
        // start. Hiding puts the tab back at OFFSET without a step.
        var shownAt = host.Game.Runtime.Time.RealtimeSinceStartup;
        tab.onShowButton(3);
        Assert.True(host.Game.StepUntil(() => tab.objAnimation.LocalPosition.X > DiggerTabButton.OFFSET));
        Assert.True(host.Game.Runtime.Time.RealtimeSinceStartup - shownAt >= 0.16, "no slide before 160 ms");
        host.RunFor(0.3f);
        Assert.Equal(0f, tab.objAnimation.LocalPosition.X);

        tab.onHideButton();
        Assert.Equal(DiggerTabButton.OFFSET, tab.objAnimation.LocalPosition.X);
    }

    /// <summary>
    /// The first screen has a ratio of about 1.78, the second about 2.16. On the wider one the
    /// picture gains 80 in width and the caption moves 50 to the right, while the picture's height,
    /// its pixel size and the caption's box stay the same.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 280f, 10f)]
    [InlineData(1000, 462, 360f, 60f)]
    public void On_a_notched_phone_screen_the_tab_picture_is_360_wide_and_its_caption_starts_at_60(int w, int h, float width, float captionX)
    {
        using var host = new ToolkitTestHost();
        host.Game.Runtime.Screen.Resize(w, h);
        var tab = tab<DiggerTabButton>(host, 0);

        Assert.Equal(width, tab.button!.Width);
        Assert.Equal((100f, 0.76f, "tabBarButton_z"), (tab.button.Height, tab.button.PixelSize, tab.button.Node.Name));
        Assert.Equal(new Vector3(captionX, 3, 0), tab.lLabel!.Node.LocalPosition);
        Assert.Equal((210f, 80f), (tab.lLabel.Width, tab.lLabel.Height));
    }

    /// <summary>
    /// Japanese adds 4 to the size in both kinds of tab, 24 to 28 and 26 to 30, and the square tab
    /// stays 2 above the normal one.
    /// </summary>
    [Theory]
    [InlineData("English", 24f, 26f)]
    [InlineData("Japanese", 28f, 30f)]
    public void A_caption_in_a_small_language_is_larger_in_both_kinds_of_tab(string language, float normal, float square)
    {
        using var host = new ToolkitTestHost();
        host.Config.language = language;

        Assert.Equal(normal, tab<DiggerTabButton>(host, 0).lLabel!.FontSize);
        Assert.Equal(square, tab<DiggerSquareTabButton>(host, 1).lLabel!.FontSize);
    }

    [Fact]
    public void Selecting_outlines_the_caption_in_the_selected_colour_and_makes_the_button_untouchable()
    {
        using var host = new ToolkitTestHost();
        var tab = tab<DiggerTabButton>(host, 0);
        var collider = tab.btnDigger!.GetComponent<UICollider>()!;

        // Only the collider is switched off here. The UIButton stays in its normal state, unlike
        // after showBtnAsSelected, which puts it in the disabled one.
        tab.selectButton();
        Assert.Equal((tab.selectedBorderColor, false, true), (tab.lLabel!.EffectColor, collider.Enabled, tab.getButtonState()));
        Assert.Equal(UIButtonState.Normal, tab.btnDigger.GetComponent<UIButton>()!.State);

        tab.deselectButton();
        Assert.Equal((tab.normalBorderColor, true), (tab.lLabel.EffectColor, collider.Enabled));
    }

    [Fact]
    public void A_click_on_a_tab_reports_the_flipped_state_to_its_bar()
    {
        using var host = new ToolkitTestHost();
        var tab = tab<DiggerTabButton>(host, 2);
        var heard = new List<(int, bool)>();
        // Binding the same tab again attaches the callback that the helper left out.
        tab.initAsTabButton(2, false, (id, state) => heard.Add((id, state)));

        // The tab is unselected, so the click reports the opposite, (2, true). Once it is bound as
        // selected, the next simulated click adds nothing, and the direct call adds (2, false),
        // which makes exactly two reports.
        tab.btnDigger!.simulateClick();
        tab.initAsTabButton(2, true, (id, state) => heard.Add((id, state)));
        tab.btnDigger.simulateClick(); // the selected tab cannot be tapped
        tab.onClickedChangeButtonState(); // reached otherwise, it reports false and the bar selects it again

        Assert.Equal(new[] { (2, true), (2, false) }, heard);
    }
}
