namespace Deepcrust.Game.Framework;

/// <summary>
/// A change of the saved game's files that waits for the application object's next start, so it is made
/// while nothing writes them: the interface test recorder puts a recording's saved game in the player's
/// place before a replay, and the player's back after it. Start-up applies it once, before it reads the
/// saved game.
/// </summary>
public abstract class SavedGameSwap
{
    public abstract void apply();
}
