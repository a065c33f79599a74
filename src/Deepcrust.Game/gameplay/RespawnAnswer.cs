using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The respawn panel's answer and what it took from the digger when the death happened: the
/// backpack, the bag, the auras and the coins to lose.
/// </summary>
public sealed record RespawnAnswer(int result, List<short> lostMinerals, List<short> lostActions, List<ushort> lostShields, long lostMoney)
{
    /// <summary>Share of the coins a death without a paid respawn costs (they go into the grave).</summary>
    public const float DEATH_COIN_LOSS = 0.1f;

    /// <summary>Takes the losses of a death as the respawn panel does before it shows, and pairs them with a result.</summary>
    public static RespawnAnswer takeLosses(int result)
    {
        var player = PlayerController.get();
        var shields = player.getAllShieldsAndClearForDeath();
        var actions = player.getAllActionsAndClearForDeath();
        var minerals = player.getAllMineralsAndClearForDeath();
        long money = 0;
        if (GC.game is { money: > 0 } config)
        {
            money = (long)(config.money * DEATH_COIN_LOSS);
            if (money > 0) GUtils.changeValueFor(GameIds.Ico_Coins, -money, EventSpendOn.Spend_Other);
        }
        return new RespawnAnswer(result, minerals, actions, shields, money);
    }
}
