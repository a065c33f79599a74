/*
 * Shows one digger upgrade and leaves the buying to the list that holds the row. initButton takes
 * the upgrade id from the row's data, and refresh uses it to read level and price from the current
 * digger's record, so the id must be set first. A tap reports the id, BuyUpgradeGUI charges the
 * coins and raises the level, and the row reads the record again.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>A row of the upgrade list: the upgrade's icon, name and level strip, and its next level's price and buy button, or the full marker at the last level.</summary>
public class BtnUpgradeDiggerScript : TAVButtonBaseScript
{
    public const float LEVELS_WIDTH = 220f;
    public const int LEVELS_CELLS = 10;

    public UILabel? lName;
    public ShowPlayerLevel? icoSprite;
    public Node? icoAvailable, icoFull;
    public ValueScript? valuePrice;
    public ResizableLevelsGridScript? levelsGrid;
    public DiggerButton? btnUpdate;

    /// <summary>The price shown last; 0 at the last level.</summary>
    public long shownPrice;

    public override Action? namedAction(string name) =>
        name == nameof(onClickedUpdate) ? onClickedUpdate : base.namedAction(name);

    public override void onAwake()
    {
        btnUpdate?.clearOnClickDelegate();
        btnUpdate?.addOnClickDelegate(this, nameof(onClickedUpdate));
        if (levelsGrid != null)
        {
            levelsGrid.setupAs(LEVELS_WIDTH, LEVELS_CELLS);
            var at = levelsGrid.Node.LocalPosition;
            // Puts the strip's x at -110, half its width left of the parent's origin; y and z
            // stay.
            levelsGrid.Node.LocalPosition = new Vector3(-LEVELS_WIDTH * 0.5f, at.Y, at.Z);
        }
        valuePrice?.initAs(GameIds.Ico_Coins, 0L);
    }

    public override void initButton(object? dataObj)
    {
        btnID = DiggerRows.idOf(dataObj);
        if (lName != null) lName.Text = TextsUtils.getUpgradeName(btnID);
        icoSprite?.initAs(btnID);
        refresh();
    }

    public override void refresh()
    {
        var diggerID = BuyUpgradeGUI.getCurrentDiggerID();
        UIUtils.showUserLevelsUpgradeProgress(diggerID, btnID, levelsGrid);
        var record = GC.game?.getDigger(diggerID);
        // Without a record the price and markers stay as they were.
        if (record == null) return;
        if (!record.isMaxUpgradeLevelFor(btnID))
        {
            shownPrice = record.getCostForUpdate(btnID, -1);
            btnUpdate?.updateDiamondVisibility(shownPrice);
            valuePrice?.refreshAs(shownPrice);
            icoAvailable?.SetActive(true);
            icoFull?.SetActive(false);
        }
        else
        {
            shownPrice = 0;
            icoFull?.SetActive(true);
            icoAvailable?.SetActive(false);
        }
    }

    public void onClickedUpdate()
    {
        UIContext.current.sounds.playClickButton();
        notifyParentWithId(btnID);
        // Shows a purchase made at once; one finished later through the exchange is shown by the
        // list's own refresh.
        refresh();
    }

    public override void onShowTooltip()
    {
        UIContext.current.sounds.playClickButton();
        // The report is -1, which cannot be mistaken for an upgrade id, as those start at 0.
        notifyParentWithId(BuyUpgradeGUI.PREVIEW_REPORT);
    }
}
