using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A row of the chooser's list (its id the item's bag index): picture, name, count in the bag and the
/// premium mark; the activate button while the item is in no slot and one is free, the deactivate
/// button and a lit background while it sits in one. A tap on the picture opens the item's tooltip.
/// </summary>
public sealed class BtnActivateActionBtn : TAVButtonBaseScript
{
    public UILabel? lName, inBackpackNumber;
    public UISprite? icoAction;
    public TovanButton? btnActivate, btnDisable;
    public Node? objPremium, backActivated;

    public override void initButton(object? dataObj)
    {
        if (dataObj is int id) btnID = id;
        updateAndRefres();
    }

    public override void refresh() => updateAndRefres();

    public void updateAndRefres()
    {
        var row = GameData.getActionByType(btnID);
        var game = GC.game;
        if (row == null || game == null) return;
        if (inBackpackNumber != null) inBackpackNumber.Text = PlayerController.get().getActionNumberForId(btnID).ToString(CultureInfo.InvariantCulture);
        if (icoAction != null) icoAction.Frame = GlobalSprites.factory()?.getActionItem(btnID);
        if (lName != null) lName.Text = TextsUtils.getActionName(btnID);
        objPremium?.SetActive(row.actions_is_premium);
        var inSlot = game.isActiveGameIds(btnID);
        backActivated?.SetActive(inSlot);
        btnDisable?.Node.SetActive(inSlot);
        btnActivate?.Node.SetActive(!inSlot && game.isEmptyActivePosition() != -1);
    }

    public void onClickedActivate()
    {
        UIContext.current.sounds.playClickButton();
        GC.game?.makeAsActive(btnID);
        updateAndRefres();
        notifyParentWithId(-1);
    }

    public void onClickedDeactivate()
    {
        UIContext.current.sounds.playClickButton();
        GC.game?.clearAsActive(btnID);
        updateAndRefres();
        notifyParentWithId(-1);
    }

    public override void onShowTooltip()
    {
        UIContext.current.sounds.playClickButton();
        ActionTooltip.create(btnID)?.onShow();
    }
}
