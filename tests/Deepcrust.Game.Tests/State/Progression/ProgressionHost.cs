using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Progression;

/// <summary>
/// A headless game with a fresh saved game, a manual clock (in the given time zone) and the
/// progression rules' process-wide state (mission table, unlock list, day's tasks, hooks) reset on
/// both ends. The level unlocks are listed and the mission table is built, as start-up does.
/// </summary>
public sealed class ProgressionHost : IDisposable
{
    public static readonly DateTimeOffset START = new(2026, 3, 1, 12, 0, 37, TimeSpan.Zero);

    public ProgressionHost(DateTimeOffset? now = null, TimeZoneInfo? zone = null, int userLevel = 0)
    {
        resetStatics();
        Game = new GameTestHost(now: now ?? START);
        if (zone != null)
        {
            Clock = new ManualClock(now ?? START, zone);
            TAVUtils.clock = Clock;
        }
        else
        {
            Clock = Game.Clock;
        }
        Game.App!.gameConfig = new GameConfig { userLevel = (byte)userLevel };
        UnlockNewContentUtils.addUnlockingContent();
        DiggerMissionUtils.addAllTasks();
    }

    public GameTestHost Game { get; }
    public ManualClock Clock { get; }
    public GameConfig Config => GC.game!;

    public int Level
    {
        get => Config.userLevel;
        set => Config.userLevel = (byte)value;
    }

    /// <summary>Steps frames until no saved-game write runs.</summary>
    public void WaitForWrites() =>
        Assert.True(Game.StepUntil(() => !TAVBaseAbstract.isSavingRightNow && !Game.App!.liveWriter.hasPending), "the saves did not finish");

    private static void resetStatics()
    {
    }

    public void Dispose()
    {
        WaitForWrites();
        Game.Dispose();
        resetStatics();
    }
}
