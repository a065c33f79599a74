using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The item upgrades: every carried item that has levels to buy for diamonds, the plain ones by the
/// player level they need (lowest first), then the premium ones in table order. The list is made
/// once; its rows show the levels as they stand at each showing.
/// </summary>
public class UpgradeItemsGUI : IdListGridPanel
{
    /// <summary>How many positions of the item table are looked at.</summary>
    public const int TABLE_POSITIONS = 40;

    /// <summary>What a row reports after a level was bought.</summary>
    public const int BOUGHT_REPORT = -1;

    /// <summary>The item upgrades never call for attention: their badges do not show.</summary>
    public static bool checkAvability() => false;

    /// <summary>The list's order: items with more than one upgrade price that are not premium, by the level they need, then the premium items.</summary>
    public static List<int> itemOrder()
    {
        var plain = new List<ActionData>();
        var premium = new List<int>();
        for (var pos = 0; pos < TABLE_POSITIONS; pos++)
        {
            if (GameData.getActionByPosition(pos) is not { } row) continue;
            if (row.actions_is_premium) premium.Add(row.ID);
            else if (row.actions_update_cost_in_city is { Length: > 1 }) plain.Add(row);
        }
        var order = plain.OrderBy(row => row.actions_required_user_level_to_unlock).Select(row => row.ID).ToList();
        order.AddRange(premium);
        return order;
    }

    public override void onAwake(TAVData? data)
    {
        if (idsList.Count == 0) idsList = itemOrder();
        MenuKit.createList(this);
    }

    public override void onShowUpdate() => refreshGrid();

    public override void onShowLateUpdate()
    {
        refreshGrid();
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    public override void onNotifyFromButton(int btnID, int actionID) => checkAllUIBadges();
}
