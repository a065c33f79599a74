using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The respawn panel's answer and what the death costs unless the digger comes back in place: the
/// backpack, the bag, the auras and a tenth of the coins.
/// </summary>
public sealed record RespawnAnswer(int result, List<short> lostMinerals, List<short> lostActions, List<ushort> lostShields, long lostMoney)
{
    /// <summary>Share of the coins a death without a respawn in place costs (they go into the grave).</summary>
    public const float DEATH_COIN_LOSS = 0.1f;

    /// <summary>
    /// What the death costs, counted from the digger as it died (copies: nothing is taken yet), paired
    /// with a result. Coins are lost only while the player has some.
    /// </summary>
    public static RespawnAnswer countLosses(int result)
    {
        var world = PlayerController.get().world();
        long money = GC.game is { money: > 0 } config ? (long)(config.money * DEATH_COIN_LOSS) : 0;
        return new RespawnAnswer(result, copy(world?.activeBackpackMinerals), copy(world?.activeBackpackActions),
            copy(world?.activeShieldsOrAura), money);
    }

    private static List<T> copy<T>(T[]? counts) => counts?.ToList() ?? new List<T>();
}
