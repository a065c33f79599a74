/*
 * Checks the status widgets of the in-game display: hull, fuel, backpack and depth texts, the
 * low-hull pulse, the aura row, the side arrows and the breathing icon. Most tests set world or
 * player values, advance the host's clock past a redraw and read the widgets; the text formatters
 * are called directly. Number texts depend on the current culture, so the constructor fixes it and
 * Dispose puts the former one back.
 */
using Deepcrust.Game.Tests.Support;
using System.Globalization;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Feedback;

public sealed class BarsAndAurasTests : IDisposable
{
    private readonly FeedbackHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public BarsAndAurasTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        host.Dispose();
    }

    private FuelLifeUserBarScript bars => host.display.fuelLifeUserBarScript!;

    /// <summary>
    /// Above one the fraction is cut, not rounded: 37.9 gives 37 and 1.5 gives 1. Exactly 1.0 still
    /// belongs to the one-decimal side.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "1.0")]
    [InlineData(1.5f, "1")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0f, "0.0")]
    [InlineData(37.9f, "37")]
    public void Hull_and_fuel_above_one_show_whole_numbers_and_one_or_less_one_decimal(float value, string text) =>
        Assert.Equal(text, FuelLifeUserBarScript.amountText(value));

    [Fact]
    public void The_one_decimal_follows_the_device_way_of_writing_numbers()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("0,5", FuelLifeUserBarScript.amountText(0.5f));
    }

    /// <summary>
    /// Row -1 gives -2.5 - 2 = -4.5, cut to -4; row -10 gives -25 - 2 = -27. Row -3600 is the last
    /// with a number, and one row deeper shows dots.
    /// </summary>
    [Theory]
    [InlineData(0, "+++")]
    [InlineData(-1, "-4")]
    [InlineData(-10, "-27")]
    [InlineData(-3600, "-9002")]
    [InlineData(-3601, "...")]
    public void The_depth_shows_two_metres_less_than_the_rows_times_2_5_with_marks_at_the_surface_and_the_bottom(int row, string text) =>
        Assert.Equal(text, FuelLifeUserBarScript.depthText(row));

    [Fact]
    public void The_bars_redraw_every_0_3_seconds_of_game_time_and_keep_their_values_while_paused_or_in_a_tutorial()
    {
        host.World.activeLife = host.Player.getMaxLife() / 2f;
        host.World.activeBackpackMinerals[1] = 5;
        host.economy.digger.fieldY = -10;
        // 0.25 s is short of the 0.3 s redraw, and the next 0.1 s passes it at 0.35 s.
        host.Run(0.25f);
        Assert.NotEqual("-27", bars.tvDistance!.Text);
        host.Run(0.1f);
        Assert.Equal(0.5f, bars.lifeBar!.Value, 3);
        Assert.Equal("5/" + host.Player.getMaxMineralCapacity(), bars.tvBackpack!.Text);
        Assert.Equal("-27", bars.tvDistance!.Text);

        host.World.activeLife = 3f;
        FeedbackHost.pause();
        host.Run(2f);
        Assert.NotEqual("3", bars.lLife!.Text);
        // The game runs again before the tutorial opens, so the second wait tests the tutorial
        // alone.
        FeedbackHost.play();
        FrameworkContext.current.tutorial = new FakeTutorial { open = true };
        host.Run(2f);
        Assert.NotEqual("3", bars.lLife.Text);

        // A direct refresh draws at once, even with the tutorial still open; the hold applies to
        // the timed redraw.
        StateContext.current.display.refreshFuelAndLife();
        Assert.Equal("3", bars.lLife.Text);
    }

    [Fact]
    public void A_hull_bar_at_0_15_pulses_its_icon_and_above_it_stops_with_the_icon_back_at_its_size()
    {
        var max = host.Player.getMaxLife();
        var icon = host.target(EconomyNames.TARGET_LIFE);
        host.World.activeLife = max * 0.15f;
        // Multiplying by 0.15 and dividing again may round, so this confirms that the value really
        // lies on the inclusive limit before the pulse is tested.
        Assert.True(host.Player.getCurrentLifeValue() <= 0.15f);
        StateContext.current.display.refreshFuelAndLife();
        Assert.True(bars.lifeAnim!.isRunning);
        Assert.False(bars.fuelAnim!.isRunning);
        host.Run(0.2f);
        Assert.NotEqual(1f, icon.LocalScale.X, 3);

        host.World.activeLife = max * 0.16f;
        StateContext.current.display.refreshFuelAndLife();
        Assert.False(bars.lifeAnim.isRunning);
        host.Run(0.5f);
        Assert.Equal(new Vector2(1f, 1f), new Vector2(icon.LocalScale.X, icon.LocalScale.Y));
    }

    /// <summary>
    /// Inactive buttons can remain in gridItemList, so they are filtered out before ids and times
    /// are read.
    /// </summary>
    private List<(int id, string time)> auraRow() =>
        host.display.auraController!.gridItemList.Where(n => n.ActiveSelf)
            .Select(n => n.GetComponent<BtnAuraScript>()!).Select(b => (b.btnID, b.tvTime!.Text)).ToList();

    [Fact]
    public void The_aura_row_lists_the_running_auras_in_id_order_and_drops_one_that_runs_out()
    {
        host.Run(1.05f);
        Assert.Empty(auraRow());
        Assert.Equal(0, AuraControllerScript.availableAuras);

        // The higher id, 220, is set first, so a row in order of setting would fail the check
        // below.
        host.Player.setAura((int)GameIds.ActionArmorHit, 15);
        host.Player.setAura((int)GameIds.ActionGoldenDrill, 4);
        host.Run(0.3f);
        Assert.Equal(new[] { (213, "4"), (220, "15") }, auraRow());
        Assert.Same(host.icons.getActionItem(213),
            host.display.auraController!.gridItemList[0].GetComponent<BtnAuraScript>()!.icoImage!.Frame);

        host.Player.setAura((int)GameIds.ActionGoldenDrill, 0);
        host.Run(0.3f);
        Assert.Equal(new[] { (220, "15") }, auraRow());
        Assert.Equal(1, AuraControllerScript.availableAuras);
    }

    /// <summary>
    /// The margin follows width divided by height: 1024x768 (1.33) gets none, 1200x800 (1.5) and
    /// 1280x720 (1.78) get 30, and 2000x1000 (2.0) gets 60.
    /// </summary>
    [Theory]
    [InlineData(1200, 800, 30)]
    [InlineData(1280, 720, 30)]
    [InlineData(2000, 1000, 60)]
    [InlineData(1024, 768, 0)]
    public void Arrows_move_in_from_the_sides_of_long_screens(int width, int height, int margin)
    {
        host.Runtime.Screen.Resize(width, height);
        var left = arrows(true);
        var right = arrows(false);

        // With a margin of 30 the left arrows span 50 to 150 and the right ones -150 to -50: both
        // edges shift together, so the width stays 100.
        Assert.Equal(20f + margin, left.LeftAnchor!.Value.Absolute);
        Assert.Equal(120f + margin, left.RightAnchor!.Value.Absolute);
        Assert.Equal(-120f - margin, right.LeftAnchor!.Value.Absolute);
        Assert.Equal(-20f - margin, right.RightAnchor!.Value.Absolute);
    }

    private Widget arrows(bool isLeft)
    {
        var node = new Deepcrust.Engine.Scene.Node(host.Runtime, isLeft ? "LeftArrows" : "RightArrows", host.root.Node);
        // The node stays inactive until its anchors and isLeft are set, so the offset script
        // becomes active with its inputs complete.
        node.SetActive(false);
        var widget = node.AddComponent(new Widget());
        widget.LeftAnchor = isLeft ? Anchor.Start(20f) : Anchor.End(-120f);
        widget.RightAnchor = isLeft ? Anchor.Start(120f) : Anchor.End(-20f);
        node.AddComponent(new ArrowsOffsetScript { isLeft = isLeft });
        node.SetActive(true);
        return widget;
    }

    [Fact]
    public void A_breathing_icon_swells_on_real_time_while_the_game_is_paused_and_stops_when_hidden()
    {
        var icon = new Deepcrust.Engine.Scene.Node(host.Runtime, "Breathing", host.root.Node);
        icon.AddComponent(new UILifeScript());
        FeedbackHost.pause();
        host.Run(1f);
        // The larger axis is taken because X and Y need not be swollen equally at this instant.
        var big = Math.Max(icon.LocalScale.X, icon.LocalScale.Y);
        Assert.InRange(big, 1.01f, 1.1f);
        Assert.Equal(0f, icon.LocalScale.Z);

        icon.SetActive(false);
        Assert.False(Deepcrust.Engine.Tweening.NodeTweens.IsTweening(icon));
    }
}
