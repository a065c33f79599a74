using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The backpack's item shop: with the buying filter every item of the table (the plain ones by the
/// level that unlocks them, those of one level in table order, then the premium ones), with the selling
/// filter the plain items the bag holds. The filter is kept between showings; every show rebuilds the list.
/// </summary>
public sealed class BuyActionsGUI : IdListGridPanel
{
    /// <summary>What a row reports: a bought item (only the load changes), and the last one of an item sold (the list changes).</summary>
    public const int BOUGHT = 999, SOLD_LAST = -999;

    public ValueScript? maxActionsIcoValue;
    public bool isBuying = true;
    public DiggerButton? filterBuying, filterSelling;
    public Node? objNothingToSell;

    public override void onAwake(TAVData? data)
    {
        bindFilter(filterBuying, true);
        bindFilter(filterSelling, false);
        MenuKit.createList(this);
        updateFilter(true);
    }

    private void bindFilter(DiggerButton? button, bool buying)
    {
        if (button == null) return;
        button.clearOnClickDelegate();
        button.addOnClickDelegate(() =>
        {
            UIContext.current.sounds.playClickButton();
            onHideGridAnim();
            updateFilter(buying);
            onShowListWithAnimation(50);
        });
    }

    public bool isFilterBuying() => isBuying;

    /// <summary>Switches the filter (its button shows chosen), rebuilds the list and starts it from the top.</summary>
    public void updateFilter(bool setAsBuying)
    {
        isBuying = setAsBuying;
        showChosen(filterBuying, setAsBuying);
        showChosen(filterSelling, !setAsBuying);
        reupdateDataForFilterChange();
        MenuKit.toStart(this);
        onShowUpdate();
    }

    private static void showChosen(DiggerButton? button, bool chosen)
    {
        if (button == null) return;
        button.Node.Find("Chosen")?.SetActive(chosen);
        if (chosen) button.disableBtnWithoutColorChange();
        else button.enableBtn();
    }

    public void reupdateDataForFilterChange()
    {
        idsList.Clear();
        var player = PlayerController.get();
        idsList.AddRange(listFor(isBuying, player.getActionNumberForId));
    }

    /// <summary>The items listed: buying, the plain ones by unlocking level (one level's in table order) then the premium ones; selling, the plain ones carried, in the same order.</summary>
    public static List<int> listFor(bool buying, Func<int, int> carried)
    {
        var rows = new List<ActionData>();
        for (var pos = 0; pos < ActionOpenerScript.TABLE_POSITIONS; pos++)
            if (GameData.getActionByPosition(pos) is { } row) rows.Add(row);
        // OrderBy is stable: items of one level keep the table's order.
        var list = rows.Where(r => !r.actions_is_premium && (buying || carried(r.ID) > 0))
            .OrderBy(r => r.actions_required_user_level_to_unlock).Select(r => r.ID).ToList();
        if (buying) list.AddRange(rows.Where(r => r.actions_is_premium).Select(r => r.ID));
        return list;
    }

    public override void onShowUpdate()
    {
        refreshCounterForActions();
        objNothingToSell?.SetActive(!isBuying && idsList.Count == 0);
    }

    /// <summary>The bag's load: items carried, "/", its capacity.</summary>
    public void refreshCounterForActions()
    {
        if (GC.game?.savedWorld == null) return;
        var player = PlayerController.get();
        maxActionsIcoValue?.initAsText(GameIds.Ico_Capacity_Items, player.getCurrentActionCapacity().ToString(CultureInfo.InvariantCulture) + "/"
            + player.getMaxActionsCapacity().ToString(CultureInfo.InvariantCulture));
    }

    public override void onShowLateUpdate()
    {
        refreshCounterForActions();
        updateFilter(isBuying);
        GC.game?.savedWorld?.checkIfWeCanBuildTeleport();
        onShowListWithAnimation(50);
    }

    /// <summary>A negative report changes the list (the last of an item sold); any other only the load.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        if (actionID < 0) updateFilter(isBuying);
        else refreshCounterForActions();
    }
}
