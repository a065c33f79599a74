namespace Deepcrust.Game.Framework;

// The progression rules are the saved game's; the application object runs them at start.
public partial class GC
{
    /// <summary>
    /// The progression steps of game initialisation: the level unlocks listed and today's daily tasks
    /// restored from the saved game (or a new day started). Run once per launch after the tables are loaded.
    /// </summary>
    public static void initProgression() => run.rulesStart.initProgression(game);
}
