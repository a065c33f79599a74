using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The digger garage: the owned diggers first, then those that can be bought, each group in table
/// order. The reward diggers are never for sale, so they appear only once owned.
/// </summary>
public class PlayerListGUI : IdListGridPanel
{
    /// <summary>What a row reports after it unlocked its digger.</summary>
    public const int UNLOCKED_REPORT = -10;

    /// <summary>Where the garage lives (the shop or the city window): hidden while a new digger's popup and card show, then opened again on this tab.</summary>
    public TAVGuiPanelInterface? owner => tabParent ?? this;

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
    }

    public override void onShowLateUpdate()
    {
        recreateListAfterUpdate();
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    /// <summary>The garage's order: every owned digger, then every locked one that may be bought.</summary>
    public static List<int> garageOrder()
    {
        var owned = new List<int>();
        var buyable = new List<int>();
        foreach (var row in GameData.diggersArray ?? new List<DiggerData>())
        {
            var id = row.ID;
            if (GC.game?.getDigger(id) is { } record && record.isUnlocked()) owned.Add(id);
            else if (GameData.canAddDiggerToBuy(id)) buyable.Add(id);
        }
        owned.AddRange(buyable);
        return owned;
    }

    public void recreateListAfterUpdate()
    {
        idsList = garageOrder();
        refreshGrid();
    }

    public override void onNotifyFromButton(int btnID, int actionID) => recreateListAfterUpdate();
}
