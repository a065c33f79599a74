using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>What a chest in the world holds, drawn from the run's random source when it is opened (upper bounds excluded).</summary>
public readonly record struct ChestReward(long diamonds, long coins, long wood)
{
    public const int DIAMONDS_FROM = 4, DIAMONDS_TO = 10, COINS_FROM = 5000, COINS_TO = 40000, WOOD_FROM = 5, WOOD_TO = 15;

    public static ChestReward draw() => new(
        TAVUtils.random(DIAMONDS_FROM, DIAMONDS_TO),
        TAVUtils.random(COINS_FROM, COINS_TO),
        TAVUtils.random(WOOD_FROM, WOOD_TO));
}
