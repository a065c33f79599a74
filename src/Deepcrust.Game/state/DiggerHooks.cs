namespace Deepcrust.Game.State;

/// <summary>
/// Where the economy and item rules reach the player-state service, the digger entity, the game-scene
/// root and the boss arena. The player controller registers itself in <see cref="player"/>; the digger
/// entity, the scene root and the arena fill the rest when the game scene is built. The defaults
/// describe a game without a game scene: no digger, no arena.
/// </summary>
public static class DiggerHooks
{
    /// <summary>The player-state service; null until the gameplay layer is installed.</summary>
    public static IPlayerState? player;

    /// <summary>The bomb item used last, read and cleared by the boss when a bomb hits it; <see cref="GameIds.ActionNone"/> when none.</summary>
    public static GameIds lastUsedAction = GameIds.ActionNone;

    /// <summary>The digger entity exists in the game scene.</summary>
    public static Func<bool> diggerExists = () => false;

    /// <summary>The digger's death sequence has begun.</summary>
    public static Func<bool> isDiggerDead = () => false;

    /// <summary>The digger may use an item: alive, started, not digging, not flying, not moving sideways.</summary>
    public static Func<bool> mayDoAction = () => false;

    /// <summary>The digger is inside the boss arena of the ice world.</summary>
    public static Func<bool> isBossMode = () => false;

    /// <summary>The digger's scene position (units; 1.12 per cell, y negative downwards).</summary>
    public static Func<(float x, float y)> diggerPosition = () => (0f, 0f);

    /// <summary>The digger's cell (column, tile row: 0 at the surface, negative downwards); (-1, -1) without one.</summary>
    public static Func<(int x, int y)> diggerField = () => (-1, -1);

    /// <summary>Sets or clears the digger's short immunity after a bomb.</summary>
    public static Action<bool> setDiggerImmortal = _ => { };

    /// <summary>The digger's bomb effect thrown at the boss.</summary>
    public static Action playBossBombs = () => { };

    /// <summary>Moves the digger to a scene position; the callback runs when the move has ended.</summary>
    public static Action<float, float, Action?> teleportPlayerToCoordinates = (_, _, end) => end?.Invoke();

    /// <summary>Refreshes the digger after a teleport.</summary>
    public static Action updateAfterTeleport = () => { };

    /// <summary>Restarts the digger on a world record at a position (used when a new world starts).</summary>
    public static Action<SaveWorldV2?, (float x, float y)> restartPlayer = (_, _) => { };

    public static void reset()
    {
        player = null;
        lastUsedAction = GameIds.ActionNone;
        diggerExists = () => false;
        isDiggerDead = () => false;
        mayDoAction = () => false;
        isBossMode = () => false;
        diggerPosition = () => (0f, 0f);
        diggerField = () => (-1, -1);
        setDiggerImmortal = _ => { };
        playBossBombs = () => { };
        teleportPlayerToCoordinates = (_, _, end) => end?.Invoke();
        updateAfterTeleport = () => { };
        restartPlayer = (_, _) => { };
    }
}
