namespace Deepcrust.Game.Framework;

// The progression rules are the saved game's; the application object runs them at composition and start.
public partial class GC
{
    /// <summary>Every save carries today's daily tasks. Called once when the game is composed, after <see cref="installSaveHooks"/>.</summary>
    public static void installProgressionHooks() => ProgressionAtStart.install();

    /// <summary>
    /// The progression steps of game initialisation: the level unlocks listed and today's daily tasks
    /// restored from the saved game (or a new day started). Run once per launch after the tables are loaded.
    /// </summary>
    public static void initProgression() => run.rulesStart.initProgression(game);
}
