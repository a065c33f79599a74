namespace Deepcrust.Game.Framework;

// The progression rules' part of composing the game.
public partial class GC
{
    /// <summary>Every save carries today's daily tasks. Called once when the game is composed, after <see cref="installSaveHooks"/>.</summary>
    public static void installProgressionHooks()
    {
        SavedGameHooks.saveDailyTask = DailyTaskUtils.saveDailyTask;
    }

    /// <summary>
    /// The progression steps of game initialisation: the level unlocks listed and today's daily tasks
    /// restored from the saved game (or a new day started). Run once per launch after the tables are loaded.
    /// </summary>
    public static void initProgression()
    {
        UnlockNewContentUtils.contentToUnlock.Clear();
        UnlockNewContentUtils.addUnlockingContent();
        DailyTaskUtils.loadDailyTask(game?.dailyTask);
    }
}
