using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// What the digger's gameplay keeps for one run, and what it asks of the layers above it. One per engine runtime, made by the composition root.
/// </summary>
public sealed class GameplayContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static GameplayContext current =>
        EngineRuntime.Current?.Services.Find<GameplayContext>() ?? throw GameContextMissing.forPart(nameof(GameplayContext));

    /// <summary>What the boss fight records with the game services; the composition fills it in.</summary>
    public IBossAchievements bossAchievements = null!;
}
