/*
 * Drives the strip of currency counters frame by frame and reads its labels, colours, positions
 * and click marks. Each test builds the strip from its template on a fake host, sets the saved
 * amount and the displayed amount separately, then announces a change and steps the frames while
 * the label rolls from one to the other. The remaining tests cover number formats, click
 * callbacks, the badge, the slide-in and the choice of target for flying icons.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Widgets;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Counters;

public class CurrencyCounterTests
{
    /// <summary>
    /// Parents the strip before activating it, so its enabling code runs inside the host's tree.
    /// Tests that depend on the screen size must resize before calling this, because the slide
    /// starts from its position at once.
    /// </summary>
    private static GlobalCounters strip(ToolkitTestHost host)
    {
        var node = GlobalCountersTemplate.build(host.Game.Runtime);
        node.SetParent(host.Root);
        node.SetActive(true);
        return node.GetComponent<GlobalCounters>()!;
    }

    private static void savedCoins(ToolkitTestHost host, long coins) => host.Config.money = coins;

    /// <summary>
    /// The saved amount is already 1000 when the change is announced, so the animation has to start
    /// from the displayed value and end on the saved one. Eighty frames are recorded to include the
    /// settled state after the roll.
    /// </summary>
    [Fact]
    public void Added_coins_roll_up_in_green_and_end_white_on_the_saved_amount()
    {
        using var host = new ToolkitTestHost();
        var coins = strip(host).moneyCounter!;
        savedCoins(host, 1000);
        host.Step(); // the strip's first frame (its label styles itself once)

        host.App.setActiveCounterValue(1000, (int)CounterType.Ico_Coins);
        var shown = new List<(string text, Color color)>();
        for (var i = 0; i < 80; i++)
        {
            host.Step();
            shown.Add((coins.lValue!.Text, coins.lValue.Color));
        }

        // Takes the frames before the label first reads 1000. Their values must be in ascending
        // order and all in the adding colour; repeated values are allowed, since sorting keeps
        // them in place.
        var rolling = shown.TakeWhile(s => s.text != "1000").ToList();
        Assert.True(rolling.Count > 3, "the value passes through intermediate values");
        Assert.All(rolling, s => Assert.Equal(CurrencyCounter.ADDING, s.color));
        var values = rolling.Select(s => long.Parse(s.text)).ToList();
        Assert.Equal(values.OrderBy(v => v), values);
        Assert.Equal(("1000", Color.White), shown[^1]);
    }

    [Fact]
    public void Spent_diamonds_roll_down_in_red()
    {
        using var host = new ToolkitTestHost();
        var diamonds = strip(host).diamondCounter!;
        host.Step();
        // The displayed 50 and the change of -30 agree with the saved 20, so the roll ends on the
        // saved amount without a jump.
        host.App.activeCounterValue[1] = 50;
        host.Config.diamonds = 20;

        host.App.setActiveCounterValue(-30, (int)CounterType.Ico_Diamonds);
        host.Step();

        Assert.Equal(CurrencyCounter.TAKING, diamonds.lValue!.Color);
        host.Steps(20);
        Assert.Equal(("20", Color.White), (diamonds.lValue.Text, diamonds.lValue.Color));
    }

    /// <summary>
    /// The short format cuts off and does not round: 1,234,567 is 1234.567 thousands and shows as
    /// 1234K, where rounding would give 1235K. The largest long divided by 10^12 gives 9223372T.
    /// </summary>
    [Theory]
    [InlineData(true, 1_234_567L, "1234567")]
    [InlineData(false, 1_234_567L, "1234K")]
    [InlineData(false, long.MaxValue, "9223372T")]
    [InlineData(true, long.MaxValue, "9223372036854775807")]
    public void A_counter_shows_the_money_format_or_every_digit(bool full, long value, string text)
    {
        using var host = new ToolkitTestHost();
        var coins = strip(host).moneyCounter!;
        coins.showFullValue = full;
        host.App.activeCounterValue[0] = value;

        host.Step();

        Assert.Equal(text, coins.lValue!.Text);
    }

    [Fact]
    public void A_64_bit_fortune_rolls_to_the_saved_amount_without_overflowing()
    {
        using var host = new ToolkitTestHost();
        var coins = strip(host).moneyCounter!;
        coins.showFullValue = true;
        // Starts five trillion below the largest long and adds exactly that much, so the end is
        // the limit itself. One unit too many would wrap to a negative number and break the
        // ascending order checked below. Full digits are needed because long.Parse cannot read a K
        // or T suffix.
        host.App.activeCounterValue[0] = long.MaxValue - 5_000_000_000_000;
        savedCoins(host, long.MaxValue);

        host.App.setActiveCounterValue(5_000_000_000_000, 0);
        var texts = new List<long>();
        // The pending amount is checked before each step, so the last text recorded comes from the
        // frame that used it up. The 600-frame limit keeps a roll that never finishes from hanging
        // the test.
        for (var i = 0; i < 600 && host.App.getCurrentToAddStatus(0) != 0; i++)
        {
            host.Step();
            texts.Add(long.Parse(coins.lValue!.Text));
        }

        Assert.Equal(long.MaxValue, texts[^1]);
        Assert.Equal(texts.OrderBy(v => v), texts);
        Assert.True(texts.Count > 10, "it rolls through intermediate values");
    }

    [Fact]
    public void A_counter_without_a_click_callback_refuses_clicks_and_hides_its_mark()
    {
        using var host = new ToolkitTestHost();
        var s = strip(host);
        var taps = new List<string>();

        // The callbacks are given in the order diamonds, coins, wood. The null for wood makes its
        // click add nothing, hides its mark and disables its collider.
        s.addClickDelegates(() => taps.Add("diamonds"), () => taps.Add("coins"), null);
        foreach (var c in new TAVCounterScript[] { s.diamondCounter!, s.moneyCounter!, s.woodCounter! })
            c.Node.GetComponent<UIButton>()!.SimulateClick();

        Assert.Equal(new[] { "diamonds", "coins" }, taps);
        Assert.False(s.woodCounter!.icoClicable!.ActiveSelf);
        Assert.True(s.moneyCounter!.icoClicable!.ActiveSelf);
        Assert.False(s.woodCounter.Node.GetComponent<UICollider>()!.Enabled);

        s.disableClickDelegates();
        // Calls the handler directly, bypassing button and collider, to show that the callback
        // itself is gone: the count stays at 2.
        s.diamondCounter!.onClickedCounter();
        Assert.Equal(2, taps.Count);
    }

    [Fact]
    public void The_diamond_counter_registers_with_the_application_and_its_badge_shows_until_the_shop_opens()
    {
        using var host = new ToolkitTestHost();
        var s = strip(host);
        var mark = s.diamondCounter!.counterBadge!.childrenObj!;
        host.Step();
        Assert.True(mark.ActiveSelf);

        host.Config.incrementDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);
        host.Step(); // the framework redraws every registered counter each frame

        Assert.False(mark.ActiveSelf);
    }

    /// <summary>
    /// Start and end both depend on the screen: 1000x462 slides from -400 to 190, and 1280x720 from
    /// -300 to 150. After 0.15 s the strip must be strictly between them, and after 0.31 s in total
    /// exactly on its end.
    /// </summary>
    [Theory]
    [InlineData(1000, 462, -400f, 190f)]
    [InlineData(1280, 720, -300f, 150f)]
    public void The_strip_slides_in_from_its_screen_start_to_its_end_in_a_third_of_a_second(int w, int h, float from, float to)
    {
        using var host = new ToolkitTestHost();
        host.Game.Runtime.Screen.Resize(w, h);
        var s = strip(host);
        Assert.Equal(from, s.counterGrid!.LocalPosition.X);

        host.Step(0.15f);
        Assert.InRange(s.counterGrid.LocalPosition.X, from + 1, to - 1);
        host.Step(0.16f);
        Assert.Equal(new Vector3(to, -60, 0), s.counterGrid.LocalPosition);

        s.Node.SetActive(false);
        s.Node.SetActive(true); // a hide started while inactive is replaced by the next show
        Assert.Equal(from, s.counterGrid.LocalPosition.X);
        host.Steps(30);
        Assert.Equal(to, s.counterGrid.LocalPosition.X);
    }

    /// <summary>
    /// Three states give the order of preference: without a strip the heads-up node is the target,
    /// an existing strip takes over with its own icon, and a heads-up display marked active wins
    /// over the strip.
    /// </summary>
    [Fact]
    public void A_flying_icon_lands_on_the_heads_up_counter_while_that_display_is_up()
    {
        using var host = new ToolkitTestHost();
        var hudCoins = host.Node("hud coins");
        var headsUp = new FixedHeadsUp(t => t == CounterType.Ico_Coins ? hudCoins : null);
        UIContext.current.headsUp = headsUp;
        Assert.Same(hudCoins, GlobalCounters.getMoneyCounter());

        var s = strip(host);
        Assert.Same(s.moneyCounter!.lIco!.Node, GlobalCounters.getMoneyCounter());

        headsUp.active = true;
        Assert.Same(hudCoins, GlobalCounters.getMoneyCounter());
    }
}
