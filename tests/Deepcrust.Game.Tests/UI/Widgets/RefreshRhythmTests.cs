/*
 * Tests the rhythm of two periodic refresh bases through subclasses that count their refreshes.
 * Both run on their first frame; afterwards one follows real time and the other game time, which
 * shows once the game is paused.
 */
namespace Deepcrust.Game.Tests.UI.Widgets;

public class RefreshRhythmTests
{
    private sealed class RealClockScript : TAVCustomTimeRefreshScript
    {
        public int refreshes;
        public override void customUpdate() => refreshes++;
    }

    /// <summary>
    /// The base names read the opposite way to the clocks: this one, despite RealTime in its base,
    /// stops with the game.
    /// </summary>
    private sealed class GameClockScript : TAVCustomRealTimeRefreshScript
    {
        public int refreshes;
        public override void customUpdate() => refreshes++;
    }

    [Fact]
    public void Both_refresh_on_the_first_frame_and_only_the_real_time_one_goes_on_while_paused()
    {
        using var host = new ToolkitTestHost();
        var real = host.Node("real").AddComponent<RealClockScript>();
        var game = host.Node("game").AddComponent<GameClockScript>();
        TAVUtils.updateTime(0);

        host.Step();
        Assert.Equal((1, 1), (real.refreshes, game.refreshes));

        host.RunFor(1f, 0.05f);
        Assert.Equal(1, game.refreshes);
        // The first refresh plus roughly four in one second; the range allows for frame rounding.
        Assert.InRange(real.refreshes, 4, 6);
    }

    [Fact]
    public void A_long_frame_gives_one_refresh_and_no_burst()
    {
        using var host = new ToolkitTestHost();
        var real = host.Node("real").AddComponent<RealClockScript>();
        host.Step();

        host.Step(0.3f); // stands for a stall: the engine counts at most a third of a second
        Assert.Equal(2, real.refreshes);
        // Time beyond the refresh isn't carried over as a debt, so a short frame after the stall
        // adds none.
        host.Step(0.05f);
        Assert.Equal(2, real.refreshes);
    }

    [Fact]
    public void A_forced_refresh_leaves_the_rhythm_alone()
    {
        using var host = new ToolkitTestHost();
        var real = host.Node("real").AddComponent<RealClockScript>();
        host.Step();
        // Forcing must not restart or shorten the current wait, so the timer value is compared
        // before and after.
        var waiting = real.timerWaiting;

        real.forceUpdate();

        Assert.Equal(2, real.refreshes);
        Assert.Equal(waiting, real.timerWaiting);
    }
}
