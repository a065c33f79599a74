namespace Deepcrust.Game.State;

/// <summary>
/// The digger of the game scene, as the economy and item rules ask about it. Without a game scene
/// there is no digger: it does not exist, is not dead, may do nothing, stands at (0, 0) in no cell
/// (-1, -1), and a teleport ends at once.
/// </summary>
public interface IDiggerEntity
{
    /// <summary>The digger entity exists in the game scene.</summary>
    bool diggerExists();

    /// <summary>The digger's death sequence has begun.</summary>
    bool isDiggerDead();

    /// <summary>The digger may use an item: alive, started, not digging, not flying, not moving sideways.</summary>
    bool mayDoAction();

    /// <summary>The digger is inside the boss arena of the ice world.</summary>
    bool isBossMode();

    /// <summary>The digger's scene position (units; 1.12 per cell, y negative downwards).</summary>
    (float x, float y) diggerPosition();

    /// <summary>The digger's cell (column, tile row: 0 at the surface, negative downwards); (-1, -1) without one.</summary>
    (int x, int y) diggerField();

    /// <summary>Sets or clears the digger's short immunity after a bomb.</summary>
    void setDiggerImmortal(bool immortal);

    /// <summary>The digger's bomb effect thrown at the boss.</summary>
    void playBossBombs();

    /// <summary>Moves the digger to a scene position; <paramref name="end"/> runs when the move has ended.</summary>
    void teleportPlayerToCoordinates(float x, float y, Action? end);

    /// <summary>Refreshes the digger after a teleport.</summary>
    void updateAfterTeleport();

    /// <summary>Restarts the digger on a world record at a position (used when a new world starts).</summary>
    void restartPlayer(SaveWorldV2? world, (float x, float y) at);
}
