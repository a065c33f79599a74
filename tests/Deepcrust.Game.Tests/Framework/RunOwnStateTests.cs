/*
 * Checks that state read through static members belongs to the active run, by creating two runs on
 * one thread and switching back to the first. The first run's values are set before the second
 * context exists, so leaked state would show up in the second run's fresh defaults.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class RunOwnStateTests
{
    private static int year() => DateTimeOffset.FromUnixTimeSeconds(TAVUtils.getTimeInSeconds()).Year;

    [Fact]
    public void Two_runs_on_one_thread_keep_their_own_clock_log_languages_chance_and_screen_measures()
    {
        var first = TestRun.freshContext(new ManualClock(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero)));
        TAVLocalization.addLang(TAVLocalization.POLISH);
        TAVFilesUtils.attachToLog("said in the first run", false);
        TAVUtils.MainWidth = 10;
        TAVUtils.IS_BIG_SCREEN = true;
        TAVUtils.randomSource = new RandomSource(3);
        var center = TAVNotifyCenter.DefaultCenter;

        TestRun.freshContext(new ManualClock(new DateTimeOffset(2031, 1, 1, 0, 0, 0, TimeSpan.Zero)));
        Assert.Equal(2031, year());
        Assert.Empty(TAVLocalization.getAvailableLangs());
        Assert.Equal("", TAVFilesUtils.bufferedLog);
        Assert.Equal((-1, false), (TAVUtils.MainWidth, TAVUtils.IS_BIG_SCREEN));
        Assert.NotSame(center, TAVNotifyCenter.DefaultCenter);

        // Creating the second context made it the active one; activating the first must bring its
        // values back, not reset them.
        first.Runtime.Activate();
        Assert.Equal(2026, year());
        Assert.Equal(new[] { TAVLocalization.POLISH }, TAVLocalization.getAvailableLangs());
        Assert.Contains("said in the first run", TAVFilesUtils.bufferedLog);
        Assert.Equal((10, true), (TAVUtils.MainWidth, TAVUtils.IS_BIG_SCREEN));
        // Both sources have seed 3 and are at their first draw, so an earlier draw in the first
        // run would break this equality.
        Assert.Equal(new RandomSource(3).Range(0, 1000), TAVUtils.random(0, 1000));
        Assert.Same(center, TAVNotifyCenter.DefaultCenter);
    }
}
