/*
 * Supplies fixed strings and no logic: a caller passes one as plain text, and nothing here checks
 * it.
 */
namespace Deepcrust.Game.State;

/// <summary>Where coins, diamonds or wood were earned: the place name the analytics events carry.</summary>
public static class EventEarnOn
{
    public const string Earn_Achievement = "achievement";
    public const string Earn_OpenChest = "open_chest";
    public const string Earn_SellMinerals = "sell_minerals";
    public const string Earn_Balloon = "balloon";
    public const string Earn_Ads = "ads";
    /// <summary>
    /// The text does not follow the constant's name, so renaming the constant leaves
    /// "facebook_like" unchanged.
    /// </summary>
    public const string Earn_FB = "facebook_like";
    /// <summary>
    /// Worded differently from "diamonds_for_money" in EventSpendOn, so searching for one does not
    /// find the other.
    /// </summary>
    public const string Earn_BuyGoldFromDiamonds = "diamond_to_gold";
    public const string Earn_DailyReward = "daily_reward";
    public const string Earn_Reward = "reward";
    public const string Earn_DailyTask = "daily_task";
    public const string Earn_Gift = "gift";
    public const string Earn_LevelUP = "level_up";
    public const string Earn_NewMineralOrTreasure = "new_mineral_or_treasure";
    public const string Earn_Dig = "dig";
    public const string Earn_Puzzle = "puzzle";
    public const string Earn_ResetDigger = "reset_digger";
    public const string Earn_SellActions = "sell_actions";
    /// <summary>
    /// EventSpendOn.Spend_Other is also "other", so the text alone does not tell earning from
    /// spending.
    /// </summary>
    public const string Earn_Other = "other";
}
