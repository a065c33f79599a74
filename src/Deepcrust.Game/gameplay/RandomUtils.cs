using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The random reward picker of the reward cards: a kind drawn from the random reward table, and an
/// amount for a kind. Every draw comes from the run's seedable random source.
/// </summary>
public static class RandomUtils
{
    /// <summary>Highest roll of a kind that favours the better kinds, and of an ordinary kind (both included).</summary>
    public const int FAKE_GOOD_ROLL_MAX = 200, ROLL_MAX = 500;

    /// <summary>Highest roll of an amount's bucket (included).</summary>
    public const int AMOUNT_ROLL_MAX = 100;

    /// <summary>
    /// Rolls taken again for an item row while no world is played, before coins are given instead:
    /// a table made only of item rows would otherwise draw for ever.
    /// </summary>
    public const int MAX_REROLLS = 64;

    public const string MONEY_AMOUNTS = "dailyRewardsCountForMoney";
    public const string OTHER_AMOUNTS = "dailyRewardsCountForActionsAndGems";

    /// <summary>Experience gets a twentieth of the coin amount.</summary>
    public const int EXP_DIVIDER = 20;

    /// <summary>Fewer items than this to choose from gives the repair tools.</summary>
    public const int MIN_ITEM_CANDIDATES = 2;

    /// <summary>Item ids (0..39) that may be offered when the player's level allows them.</summary>
    public const int ITEM_IDS = 40;

    public static RandomRewardsData fakeGoodRandomType() => randomWithValue(TAVUtils.random(0, FAKE_GOOD_ROLL_MAX + 1));

    public static RandomRewardsData randomType() => randomWithValue(TAVUtils.random(0, ROLL_MAX + 1));

    /// <summary>
    /// The kind of the first table row whose range holds the roll, coins when none does. An item row
    /// chooses one of the items the player may have; while no world is played it rolls again. The
    /// answer is always a new row, so the loaded table stays as it was and every item draw chooses afresh.
    /// </summary>
    public static RandomRewardsData randomWithValue(int roll)
    {
        for (var tries = 0; tries <= MAX_REROLLS; tries++)
        {
            var row = GameData.randomGlobalData.FirstOrDefault(r => r != null && r.isInRange(roll));
            if (row == null) return new RandomRewardsData(GameIds.Ico_Coins);
            if (row.gameID != GameIds.Ico_ItemsActions) return new RandomRewardsData(row.gameID, row.fromValue, row.toValue);
            if (PlayerController.isWorldCorrect())
                return new RandomRewardsData(randomAvailableAction(), row.fromValue, row.toValue);
            roll = TAVUtils.random(0, ROLL_MAX + 1);
        }
        return new RandomRewardsData(GameIds.Ico_Coins);
    }

    /// <summary>One of the items the player's level allows, chosen evenly; the repair tools when fewer than two are allowed.</summary>
    public static GameIds randomAvailableAction()
    {
        var game = GC.game;
        var candidates = new List<GameIds>();
        for (var id = 0; id < ITEM_IDS; id++)
        {
            if (GameData.getActionById(id) == null) continue;
            if (game == null || !game.isCorrectUserLevel(id)) continue;
            candidates.Add((GameIds)(id + 200));
        }
        if (candidates.Count < MIN_ITEM_CANDIDATES) return GameIds.ActionRepairTools;
        return candidates[TAVUtils.random(0, candidates.Count)];
    }

    /// <summary>
    /// An amount of the kind: a roll picks one of four buckets (half the time the first), whose value
    /// comes from the settings; coins and experience grow with the player's level, anything else
    /// doubles at the top levels. A missing setting or bucket gives 0.
    /// </summary>
    public static long randomValueForType(GameIds type)
    {
        var bucket = bucketOf(TAVUtils.random(0, AMOUNT_ROLL_MAX + 1));
        var settings = StateContext.current.settings.data;
        switch (type)
        {
            case GameIds.Ico_Coins:
                return GameData.countDependsOnUserLevel(settings?.getIArrayValue(MONEY_AMOUNTS, bucket, 0) ?? 0, MONEY_AMOUNTS);
            case GameIds.Ico_Exp:
                return GameData.countDependsOnUserLevel((settings?.getIArrayValue(MONEY_AMOUNTS, bucket, 0) ?? 0) / EXP_DIVIDER, MONEY_AMOUNTS);
            default:
                return GameData.countDependsOnUserLevelForDiamonds(settings?.getIArrayValue(OTHER_AMOUNTS, bucket, 0) ?? 0);
        }
    }

    /// <summary>The bucket of an amount roll: 0..50 the first, 51..75, 76..90, 91..100 the last.</summary>
    public static int bucketOf(int roll) => roll switch
    {
        <= 50 => 0,
        <= 75 => 1,
        <= 90 => 2,
        _ => 3,
    };
}
