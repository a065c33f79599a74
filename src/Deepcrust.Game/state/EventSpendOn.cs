/*
 * Supplies compile-time strings only; code built against them holds its own copy, so a changed
 * value reaches another assembly only when that is rebuilt.
 */
namespace Deepcrust.Game.State;

/// <summary>Where coins, diamonds or wood were spent: the place name the analytics events carry.</summary>
public static class EventSpendOn
{
    public const string Spend_Exchange = "exchange";
    public const string Spend_BuyAction = "buy_action";
    public const string Spend_BuyDigger = "buy_digger";
    public const string Spend_UpgradeDigger = "upgrade_digger";
    public const string Spend_UpgradeAction = "upgrade_action";
    public const string Spend_Fuel = "fuel";
    public const string Spend_Life = "life";
    public const string Spend_Respawn = "respawn";
    public const string Spend_BuildingBase = "building_base";
    public const string Spend_Navigation = "navigation";
    /// <summary>
    /// The text reverses the name's word order: Spend_MoneyDiamonds gives "diamonds_for_money".
    /// </summary>
    public const string Spend_MoneyDiamonds = "diamonds_for_money";
    /// <summary>
    /// Equal to EventEarnOn.Earn_Other as a string.
    /// </summary>
    public const string Spend_Other = "other";
}
