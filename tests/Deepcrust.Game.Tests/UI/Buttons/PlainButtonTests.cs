/*
 * Checks the TovanButton that sits beside the toolkit's UIButton on one node: its scale, colours,
 * click handlers and touch area. Input comes through host.Pointer, which takes a position measured
 * from the interface centre and whether the pointer is down, so a tap is one call with true and
 * one with false. Scale changes take time, and those tests let the host run before they measure.
 * Colours and clicks are checked directly after the pointer call.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Widgets;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Buttons;

public class PlainButtonTests
{
    /// <summary>A 200x80 button at the interface centre with an icon child, built the way templates build them.</summary>
    private static (TovanButton button, UIButton toolkit, UISprite icon, UILabel text) button(ToolkitTestHost host,
        Action<TovanButton>? configure = null)
    {
        var node = host.Node("button");
        // While the node is inactive the button does not run, so it first starts with sprite,
        // collider, UIButton and content in place.
        node.SetActive(false);
        node.AddComponent(new UISprite { Width = 200, Height = 80 });
        node.AddComponent<UICollider>();
        var toolkit = node.AddComponent<UIButton>();
        var child = new Node(host.Game.Runtime, "content", node);
        var icon = child.AddComponent(new UISprite { Width = 40, Height = 40 });
        var text = child.AddComponent(new UILabel { Text = "OK" });
        var tav = new TovanButton();
        // The settings are applied before the button is attached, so they already hold when it
        // sets up its colours.
        configure?.Invoke(tav);
        node.AddComponent(tav);
        node.SetActive(true);
        host.Step();
        return (tav, toolkit, icon, text);
    }

    [Fact]
    public void The_button_grows_under_the_pointer_shrinks_while_pressed_and_rests_when_left()
    {
        using var host = new ToolkitTestHost();
        var (b, _, _, _) = button(host);

        // The pointer rests on the button without pressing. Each 0.3 s run gives the scale time to
        // settle before it is compared to three decimals.
        host.Pointer(0, 0, false);
        host.RunFor(0.3f);
        Assert.Equal(1.02f, b.Node.LocalScale.X, 3);

        host.Pointer(0, 0, true);
        host.RunFor(0.3f);
        Assert.Equal(0.95f, b.Node.LocalScale.X, 3);

        // Releasing over the button returns it to the hover scale 1.02, not to 1; it rests only
        // once the pointer has left.
        host.Pointer(0, 0, false);
        host.RunFor(0.3f);
        Assert.Equal(1.02f, b.Node.LocalScale.X, 3);

        // The button reaches 100 by 40 from the centre, so this point lies well outside it.
        host.Pointer(500, 300, false);
        host.RunFor(0.3f);
        Assert.Equal(1f, b.Node.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_grown_in_by_a_show_effect_rests_full_size_and_takes_a_tap_near_its_edge(bool bouncing)
    {
        using var host = new ToolkitTestHost();
        // Built hidden, as a popup builds its close button: it first runs when the effect shows it.
        var node = host.Node("button");
        node.SetActive(false);
        node.AddComponent(new UISprite { Width = 200, Height = 80 });
        node.AddComponent<UICollider>();
        var toolkit = node.AddComponent<UIButton>();
        var b = node.AddComponent(new TovanButton());
        var show = node.AddComponent(new TAVShowScript());
        // The reset happens while the node is still inactive, so the button's first run falls
        // inside the fade-in, when its scale is small. That is the moment at which a wrong rest
        // size could be picked up.
        show.reset();
        var clicks = 0;
        toolkit.OnClick.Add(() => clicks++);

        // The button first runs while it is still tiny, part way through growing in.
        show.playFadeIn(() => { if (bouncing) show.playBouncing(Vector3.One, new Vector3(0.9f, 0.9f, 1f), 2f); });
        host.RunFor(0.1f);
        host.RunFor(0.6f);

        // 85 of its half width of 100 from the centre: inside at any scale of the bounce.
        host.Pointer(85, 0, true);
        host.RunFor(0.08f);
        // A press takes a full-size button to 0.95, above this limit, while a rest size taken from
        // the middle of the growth would end below it. The check of mScale at the end confirms
        // that the rest size is 1. The bounce goes down to 0.9, where the half width is still 90,
        // so the tap at 85 hits.
        Assert.True(b.Node.LocalScale.X > 0.85f, "pressed scale " + b.Node.LocalScale.X);
        host.Pointer(85, 0, false);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, b.mScale);
    }

    [Fact]
    public void The_icon_and_text_darken_while_pressed_and_come_back_on_the_click()
    {
        using var host = new ToolkitTestHost();
        var (b, _, icon, text) = button(host);

        // Icon and label sit on a child node, so the button has to reach below itself to tint
        // them. No time passes before the check, so the tint must be immediate.
        host.Pointer(0, 0, true);
        Assert.Equal(b.selectedTextColor, icon.Color);
        Assert.Equal(b.selectedTextColor, text.Color);

        host.Pointer(0, 0, false);
        Assert.Equal(Color.White, icon.Color);
        Assert.Equal(Color.White, text.Color);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Background_colours_come_from_the_button_and_forced_clearing_makes_them_all_white(bool autoBck, bool forceClear)
    {
        using var host = new ToolkitTestHost();
        var (_, toolkit, _, _) = button(host, b =>
        {
            b.enableAutoBckColor = autoBck;
            b.forceClearButtonColors = forceClear;
            b.normalBckColor = Color.Yellow;
        });

        // Forced clearing wins over both the automatic colours and the yellow set above. Without
        // it, yellow is the normal colour and half grey the pressed one; hover is white in each
        // case.
        var expectedNormal = forceClear ? Color.White : Color.Yellow;
        var expectedPressed = forceClear ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);
        Assert.Equal(expectedNormal, toolkit.DefaultColor);
        Assert.Equal(expectedPressed, toolkit.PressedColor);
        Assert.Equal(Color.White, toolkit.HoverColor);
    }

    [Fact]
    public void A_second_click_binding_leaves_the_first_handler_alone_until_the_handlers_are_cleared()
    {
        using var host = new ToolkitTestHost();
        var (b, _, _, _) = button(host);
        var clicks = new List<string>();

        // The second binding is dropped, not queued: the first click runs only "first", and after
        // clearing, "second" does not come back. Only a cleared button accepts "third", which is
        // then run by a real tap.
        b.addOnClickDelegate(() => clicks.Add("first"));
        b.addOnClickDelegate(() => clicks.Add("second"));
        b.simulateClick();
        b.clearOnClickDelegate();
        b.addOnClickDelegate(() => clicks.Add("third"));
        host.Pointer(0, 0, true);
        host.Pointer(0, 0, false);

        Assert.Equal(new[] { "first", "third" }, clicks);
    }

    private sealed class Item : TAVButtonBaseScript
    {
        public int clicks;
        public override void initButton(object? dataObj) { }
        public override void onClickedButton() => clicks++;
    }

    [Fact]
    public void A_click_bound_by_name_runs_that_handler_of_the_item()
    {
        using var host = new ToolkitTestHost();
        var (b, _, _, _) = button(host);
        var item = host.Node("item").AddComponent<Item>();

        // The handler is found by its name in a string, so a renamed method needs the same change
        // here.
        b.addOnClickDelegate(item, "onClickedButton");
        b.simulateClick();

        Assert.Equal(1, item.clicks);
    }

    [Fact]
    public void Disabling_turns_the_touch_area_off_with_or_without_the_disabled_look()
    {
        using var host = new ToolkitTestHost();
        var (b, toolkit, _, _) = button(host);
        var clicks = 0;
        b.addOnClickDelegate(() => clicks++);
        var collider = b.Node.GetComponent<UICollider>()!;

        // Both ways of disabling switch the collider off. The first also sets the disabled state,
        // and the second, called on top of it, puts the state back to normal while the button
        // stays untouchable.
        b.disableBtn();
        Assert.Equal((UIButtonState.Disabled, false), (toolkit.State, collider.Enabled));
        host.Pointer(0, 0, true);
        host.Pointer(0, 0, false);

        b.disableBtnWithoutColorChange();
        Assert.Equal((UIButtonState.Normal, false), (toolkit.State, collider.Enabled));

        b.enableBtn();
        Assert.Equal((UIButtonState.Normal, true), (toolkit.State, collider.Enabled));
        host.Pointer(0, 0, true);
        host.Pointer(0, 0, false);
        // The same tap was made twice, once disabled and once enabled, so a count of 1 proves that
        // the first one did nothing.
        Assert.Equal(1, clicks);
    }
}
