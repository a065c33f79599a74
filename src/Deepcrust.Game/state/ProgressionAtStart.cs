using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The progression rules' steps of a launch: the level unlocks listed and today's daily tasks restored
/// from the saved game (or a new day started), and every save carrying today's daily tasks.
/// </summary>
public static class ProgressionAtStart
{
    /// <summary>Every save carries today's daily tasks. Called once when the game is composed, after the saved game's hooks.</summary>
    public static void install()
    {
        FrameworkContext.current.dailyTasksText = new TodaysDailyTasks();
    }

    /// <summary>Run once per launch after the tables are loaded, with the live saved game (null without one).</summary>
    public static void run(GameConfig? game)
    {
        UnlockNewContentUtils.contentToUnlock.Clear();
        UnlockNewContentUtils.addUnlockingContent();
        DailyTaskUtils.loadDailyTask(game?.dailyTask);
    }
}
