namespace Deepcrust.Game.Gameplay;

/// <summary>
/// What the boss fight asks of the layers above it: the game-services achievement for beating the
/// mammoth. The services fill it when they are composed; without them nothing is recorded.
/// </summary>
public static class BossHooks
{
    /// <summary>Records the achievement of killing the mammoth boss.</summary>
    public static Action unlockKillMamutBoss = () => { };

    public static void reset() => unlockKillMamutBoss = () => { };
}
