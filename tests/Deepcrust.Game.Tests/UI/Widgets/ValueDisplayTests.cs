/*
 * Tests widgets that present values: amounts with currency icons, tooltips, price backgrounds,
 * plus labels and level pips. The value helper installs a fixed icon table and builds a widget
 * with its label, and optionally a button, before activating it. Tests then feed in amounts or
 * settings and read the resulting text, frame or colour. The icon table and saved game are shared
 * state that the widgets read, so they are set before the calls that depend on them.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.UI.Widgets;

public class ValueDisplayTests
{
    private static readonly SpriteFrame Coin = frame("coin"), Diamond = frame("diamond");

    private static SpriteFrame frame(string name) => SpriteFrame.FromImage(name, new RasterImage(4, 4));

    private static ValueScript value(ToolkitTestHost host, bool tooltip = false, bool withButton = false)
    {
        // Only ids 50 and 51 have pictures; any other id gives null, which stands for an item
        // without an icon.
        UIContext.current.icons = new FixedIconTable(id => id switch { 50 => Coin, 51 => Diamond, _ => null });
        var node = host.Node("value");
        node.SetActive(false);
        node.AddComponent(new UISprite { Width = 40, Height = 40 });
        // The tooltip needs something to tap, so these parts must be on the node before the widget
        // is activated.
        if (withButton)
        {
            node.AddComponent<UICollider>();
            node.AddComponent<UIButton>();
            node.AddComponent<DiggerButton>();
        }
        var text = new Node(host.Game.Runtime, "text", node).AddComponent(new UILabel());
        var widget = node.AddComponent(new IcoValueScript { lValue = text, allowShowTooltip = tooltip });
        node.SetActive(true);
        return widget;
    }

    [Fact]
    public void Amounts_show_their_currency_icon_in_the_money_format_or_the_short_one()
    {
        using var host = new ToolkitTestHost();
        var widget = value(host);

        widget.initAs(GameIds.Ico_Diamonds, 250_000L);
        Assert.Equal(("250K", Diamond), (widget.lValue!.Text, widget.icoSprite!.Frame!));

        // The short format drops the remainder here: 15,300 becomes 15K, while 2,500,000 below
        // keeps one decimal as 2.5M.
        widget.initAsShort(GameIds.Ico_Coins, 15_300);
        Assert.Equal(("15K", Coin), (widget.lValue.Text, widget.icoSprite.Frame!));

        widget.initAsShort(GameIds.Ico_Coins, 2_500_000);
        Assert.Equal("2.5M", widget.lValue.Text);

        widget.initAs(7_000L); // the type is kept
        Assert.Equal(Coin, widget.icoSprite.Frame);

        // The largest signed value is 9,223,372,036,854,775,807; divided by a trillion that gives
        // 9223372T.
        widget.refreshAs(ulong.MaxValue); // beyond the signed range: shown as the largest amount
        Assert.Equal("9223372T", widget.lValue.Text);

        widget.refreshAsText("x 3");
        Assert.Equal("x 3", widget.lValue.Text);
    }

    [Fact]
    public void Without_an_icon_table_or_for_an_id_without_a_picture_the_icon_is_empty()
    {
        using var host = new ToolkitTestHost();
        var widget = value(host);
        widget.initAs(GameIds.Ico_Coins, 5L);

        // The coin icon was set just before, so a null frame proves the old picture is cleared and
        // not left behind.
        widget.initAsText(GameIds.Ico_Unknown, "?");
        Assert.Null(widget.icoSprite!.Frame);

        ((FixedIconTable)UIContext.current.icons).present = false;
        widget.initAs(GameIds.Ico_Coins, 5L);
        Assert.Null(widget.icoSprite.Frame);
    }

    [Fact]
    public void A_tooltip_needs_a_button_on_the_widget()
    {
        using var host = new ToolkitTestHost();
        var bare = value(host, tooltip: true);
        bare.initAs(GameIds.Ico_Fuel_Max, 10L);
        // The flag was requested as true; initialising without a button switches it off.
        Assert.False(bare.allowShowTooltip);

        var tappable = value(host, tooltip: true, withButton: true);
        tappable.initAs(GameIds.Ico_Fuel_Max, 10L);
        Assert.True(tappable.allowShowTooltip);
        // Exactly one handler, so a tap opens the tooltip once.
        Assert.Single(tappable.GetComponent<UIButton>()!.OnClick);
    }

    [Fact]
    public void Hiding_from_another_thread_happens_on_the_main_thread_at_the_next_frame()
    {
        using var host = new ToolkitTestHost();
        var widget = value(host);

        var worker = new Thread(widget.hide);
        worker.Start();
        // Joining ensures hide has returned before the check, so the node is still active because
        // the work was queued, not because the thread was slow.
        worker.Join();
        Assert.True(widget.Node.ActiveSelf);

        host.Step();
        Assert.False(widget.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(100, 0, 255, 0)]
    [InlineData(99, 255, 0, 0)]
    public void A_price_background_turns_green_when_the_wallet_covers_it_and_red_when_not(long coins, int r, int g, int b)
    {
        using var host = new ToolkitTestHost();
        host.Config.money = coins;
        var background = host.Node("price").AddComponent(new UISprite());

        // The price is 100. Exactly 100 coins cover it and give green; 99 don't and give red. The
        // bottom colour is white in both cases.
        UIUtils.setGradientDependingOnItem(background, 100);

        Assert.True(background.ApplyGradient);
        Assert.Equal(new Color(r, g, b), background.GradientTop);
        Assert.Equal(Color.White, background.GradientBottom);
    }

    [Theory]
    [InlineData(0, "+10")]
    [InlineData(14, "+10")]
    [InlineData(15, "+20")]
    public void A_plus_label_from_a_missing_setting_shows_10_doubled_past_the_level_multiplier_of_2(byte level, string text)
    {
        using var host = new ToolkitTestHost();
        host.Config.userLevel = level;
        // Sends the multiplier question to the real level rule: levels 0 and 14 give 1, level 15
        // gives 2.
        PlayerRecordSpy.current().onUserLevelMultiplier = GameConfig.getCurrentUserLevelMultiplayer;
        try
        {
            var node = host.Node("plus");
            var label = node.AddComponent(new UILabel());
            // The setting doesn't exist, so the base amount is 10, shown as +10 or, doubled, +20.
            // The label is added first because the script writes to it on the same node.
            node.AddComponent(new ShowValueFromDataScript { keyFromData = "noSuchSetting" });

            Assert.Equal(text, label.Text);
        }
        finally
        {
        }
    }

    [Fact]
    public void A_level_pip_marks_a_reached_level_and_greys_out_when_disabled()
    {
        using var host = new ToolkitTestHost();
        var node = host.Node("pip", null, "mark");
        var pip = node.AddComponent(new IcoOneLvlScript { selectedObj = node.GetChild(0) });
        node.AddComponent(new UISprite());

        // Initialising leaves the mark off; only refreshAndSelect(true) turns it on.
        pip.initAs(2, null);
        Assert.False(pip.selectedObj!.ActiveSelf);
        pip.refreshAndSelect(true);
        Assert.True(pip.selectedObj.ActiveSelf);
        // Disabling tints the pip's own sprite half grey at full opacity.
        pip.setAsDisabled(true);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), node.GetComponent<UISprite>()!.Color);
    }
}
