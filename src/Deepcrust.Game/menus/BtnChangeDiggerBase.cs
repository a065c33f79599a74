/*
 * Shows one digger's values in the change-digger list and warns when its storage is too small for
 * the present load. initButton takes the id from the row's data and calls refresh, which reads the
 * saved record and its table row and fills the labels, picture and marks. A click only reports the
 * id to the parent, which decides what follows.
 */
using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>A row of the change-digger list: the digger's name, picture, fuel, hull and both capacities, with a mark when it holds less than the digger carries now.</summary>
public class BtnChangeDiggerBase : TAVButtonBaseScript
{
    public UILabel? valueFuel, valueLife, valueStorageMinerals, valueStorageActions, lDiggersName;
    public UISprite? diggerSprite;
    public Node? tooMuchMinerals, tooMuchActions, btnUseDigger;
    /// <summary>
    /// The load to compare against, read by refresh; set both before initButton, or the marks are
    /// judged against 0.
    /// </summary>
    public int currentActions, currentMinerals;

    /// <summary>The capacities last shown, read by the marks.</summary>
    public int mineralCapacity, itemCapacity;

    public override void initButton(object? dataObj)
    {
        // The id must be set first, since refresh looks the digger up by it.
        btnID = DiggerRows.idOf(dataObj);
        refresh();
    }

    public override void refresh()
    {
        var record = GC.game?.getDigger(btnID);
        var row = record?.getData();
        // Without a record or table row nothing is touched, so a reused row keeps its earlier
        // texts and marks.
        if (record == null || row == null) return;
        if (lDiggersName != null) lDiggersName.Text = TextsUtils.getDiggerName(btnID);
        if (diggerSprite != null) diggerSprite.Frame = UIUtils.getDiggerIco(btnID);
        // The value comes from the table's level column and the digger's record, so it follows
        // what the player has of this digger.
        mineralCapacity = DiggerRows.valueAtLevel(record, row.level_capacity_minerals, GameIds.Ico_Capacity_Minerals);
        itemCapacity = DiggerRows.valueAtLevel(record, row.level_capacity_items, GameIds.Ico_Capacity_Items);
        set(valueFuel, DiggerRows.valueAtLevel(record, row.level_fuel, GameIds.Ico_Fuel_Max));
        set(valueLife, DiggerRows.valueAtLevel(record, row.level_life, GameIds.Ico_Life_Max));
        set(valueStorageMinerals, mineralCapacity);
        set(valueStorageActions, itemCapacity);
        // The comparison is strict: with 20 carried, a capacity of 20 shows no mark and 19 does.
        tooMuchActions?.SetActive(itemCapacity < currentActions);
        tooMuchMinerals?.SetActive(mineralCapacity < currentMinerals);
        // The button is offered even when a mark shows; the marks warn but do not block.
        btnUseDigger?.SetActive(true);
    }

    private static void set(UILabel? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public override void onClickedButton() => notifyParentWithId(btnID);

    public override void onShowTooltip() => PlayerCardGUI.showPlayerTooltip(btnID);
}
