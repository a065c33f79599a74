using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// What the game scene's interface controller asks of the game-scene root, which builds the tile
/// window, the digger and the scenery from the world's templates and runs them.
/// </summary>
public interface IGameSceneRoot
{
    /// <summary>Builds the game from the world's field, foreground and base templates (any may be missing).</summary>
    void createGameControllerWithAssets(Node? gameField, Node? gameForegroundPref, Node? gameBase);

    /// <summary>Places the digger in the active world again.</summary>
    void restartPlayers();

    /// <summary>Sets up the root's callbacks and recounts the digger's settings.</summary>
    void initDelegatesAndRecountDiggerSettings();

    /// <summary>Starts the digger.</summary>
    void startPlayers();

    /// <summary>Pauses (true) or resumes (false) the game world.</summary>
    void pauseResumeGameWorld(bool pause);

    /// <summary>The digger plays its dying animation (the pause rule leaves time running meanwhile).</summary>
    bool isPlayerDying { get; }

    /// <summary>The cell the digger stands in: column, and row as a y that is 0 at the surface and negative downwards.</summary>
    (int x, int y) diggerField { get; }
}
