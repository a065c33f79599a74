using System.Globalization;

namespace Deepcrust.Game.State;

// Table prices that depend on the world and on the player level. Prices are computed in 32-bit
// floats and cut towards zero, as the tables were tuned with.
public static partial class GameData
{
    /// <summary>The cloud and jungle worlds pay more for the same find.</summary>
    public const float CLOUD_WORLD_PRICE_FACTOR = 1.3f;
    public const float JUNGLE_WORLD_PRICE_FACTOR = 1.5f;

    private static string worldKey(string name, int worldPart) => name + worldPart.ToString(CultureInfo.InvariantCulture);

    /// <summary>The full price of a mineral or treasure in a world: entry of "mineral_" + world (0 when missing), times 1.3 in the cloud world and 1.5 in the jungle world.</summary>
    public static long getMineralCostFor(int worldPart, int mineralID)
    {
        var value = StateContext.current.settings.data?.getIArrayValue(worldKey("mineral_", worldPart), mineralID, 0) ?? 0;
        return worldPart switch
        {
            (int)World.cloud => (long)(value * CLOUD_WORLD_PRICE_FACTOR),
            (int)World.jungle => (long)(value * JUNGLE_WORLD_PRICE_FACTOR),
            _ => value,
        };
    }

    /// <summary>Experience of an in-game achievement, scaled by the player level.</summary>
    public static long getAchievementExpFor(int worldPart, int achievementID) =>
        countDependsOnUserLevel(StateContext.current.settings.data?.getIArrayValue(worldKey("worldAchievementExp_", worldPart), achievementID, 0) ?? 0, "achievementExp");

    /// <summary>Diamonds of an in-game achievement, scaled by the player level.</summary>
    public static long getAchievementRewardFor(int worldPart, int achievementID) =>
        countDependsOnUserLevel(StateContext.current.settings.data?.getIArrayValue(worldKey("worldAchievementReward_", worldPart), achievementID, 0) ?? 0, "achievementReward");
}
