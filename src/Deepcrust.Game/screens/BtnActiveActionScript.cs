/*
 * Drives one slot of the active items, switching it between an empty look and a filled one.
 * onAwakeAs has to come first, as it supplies the slot position and the parent that the other
 * methods use. onShowUpdate then reads the slot from the game and caches its item in
 * currentActionItem, which onClickAction checks before it empties the slot and notifies the
 * parent.
 */
using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>One of the chooser's three slots: the item in it with its count, and a button that empties it.</summary>
public sealed class BtnActiveActionScript : UpdateScriptBase
{
    public int posActionId;
    public UILabel? tvCount;
    public UISprite? icoAction;
    public TovanButton? btnDeselect;
    public Node? objAdd, objNormal;

    /// <summary>The bag index of the item in the slot; 255 when empty.</summary>
    public int currentActionItem = (int)GameIds.ActionNone;

    public IButtonToParentNotifier? parentToNotify;

    public void onAwakeAs(int posID, IButtonToParentNotifier parentNotifier)
    {
        posActionId = posID;
        parentToNotify = parentNotifier;
        // Old handlers are cleared first, so a repeated call does not make one tap run
        // onClickAction twice.
        btnDeselect?.clearOnClickDelegate();
        btnDeselect?.addOnClickDelegate(onClickAction);
        onShowUpdate();
    }

    public override void onShowUpdate()
    {
        // No game, ActionNone and -1 all count as empty and are cached as ActionNone, so
        // onClickAction needs only one comparison.
        var item = GC.game?.getActivePosition(posActionId) ?? (int)GameIds.ActionNone;
        if (item is (int)GameIds.ActionNone or -1)
        {
            currentActionItem = (int)GameIds.ActionNone;
            setAsPlus();
            return;
        }
        currentActionItem = item;
        if (tvCount != null) tvCount.Text = PlayerController.get().getActionNumberForId(item).ToString(CultureInfo.InvariantCulture);
        if (icoAction != null) icoAction.Frame = GlobalSprites.factory()?.getActionItem(item);
        setAsNormal();
    }

    public void setAsPlus()
    {
        TAVUtils.enable(objAdd);
        TAVUtils.disable(objNormal);
        if (tvCount != null) tvCount.Text = "";
        btnDeselect?.disableBtn();
    }

    public void setAsNormal()
    {
        TAVUtils.disable(objAdd);
        TAVUtils.enable(objNormal);
        btnDeselect?.enableBtn();
    }

    /// <summary>Empties the slot in the saved game and tells the chooser, which saves.</summary>
    public void onClickAction()
    {
        // A tap on an empty slot only redraws it: no sound, no write to the game, no notification.
        if (currentActionItem == (int)GameIds.ActionNone)
        {
            setAsPlus();
            return;
        }
        UIContext.current.sounds.playClickButton();
        GC.game?.setActivePosition(posActionId, (int)GameIds.ActionNone);
        currentActionItem = (int)GameIds.ActionNone;
        setAsPlus();
        // The parent is told last, when the game already holds the empty slot. It receives the
        // slot position, not the bag index of the removed item.
        parentToNotify?.onNotifyFromButton(posActionId, -1);
    }
}
