using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// One of the display's three carried-item slots: the item the player put there (its bag index, kept
/// in the saved game), its count in the bag and its cool-down, used when tapped. An empty slot shows a
/// plus and opens the chooser. The cool-down is measured against the item's stored use time, so it
/// runs on while the game is paused or closed; the look is refreshed ten times a second and the
/// cool-down's fill every frame while one runs.
/// </summary>
public sealed class BtnInGameActionScript : UpdateScriptBase
{
    /// <summary>Seconds between refreshes of the slot's look.</summary>
    public const float REFRESH_TIME = 0.1f;

    public int posActionId;
    public UILabel? tvCount;
    public UISprite? icoAction, icoRefreshable;
    public Node? objAdd, objNormal, objRefreshing;

    /// <summary>The bag index of the item in the slot; 255 when empty.</summary>
    public int currentActionItem = (int)GameIds.ActionNone;

    public ActionData? currentActionData;

    /// <summary>The item's place in the list of items with a cool-down; -1 when none.</summary>
    public int oldPositionForAction = -1;

    public DiggerButton? btnInside;

    /// <summary>Milliseconds of cool-down left and in all; -1 while none runs.</summary>
    public float timeNeedToRestart = -1f, fullTime = 1f;

    /// <summary>The slot's button takes taps (the number keys press it only then).</summary>
    public bool isUsable { get; private set; }

    private bool isEmpty => currentActionItem == (int)GameIds.ActionNone || currentActionData == null;

    /// <summary>Called once by the display with the slot's position 0, 1 or 2.</summary>
    public void onAwakeAs(int posID)
    {
        posActionId = posID;
        btnInside ??= Node.GetComponent<DiggerButton>();
        btnInside?.clearOnClickDelegate();
        btnInside?.addOnClickDelegate(onClickRunAction);
    }

    public override void onShowUpdate()
    {
        currentActionItem = GC.game?.getActivePosition(posActionId) ?? (int)GameIds.ActionNone;
        oldPositionForAction = currentActionItem == (int)GameIds.ActionNone ? -1 : PlayerController.get().getPositionForItemAction(currentActionItem);
        currentActionData = currentActionItem == (int)GameIds.ActionNone ? null : GameData.getActionByType(currentActionItem);
        refreshCount();
        if (icoAction != null) icoAction.Frame = isEmpty ? null : GlobalSprites.factory()?.getActionItem(currentActionItem);
        deltaTimerValue = REFRESH_TIME;
        onTimerUpdate();
        normalUpdate();
    }

    public override void onUpdate(float uValue)
    {
        if (isRefreshing()) onTimerUpdate();
        if (tickInterval(uValue, REFRESH_TIME)) normalUpdate();
    }

    public bool isRefreshing() => timeNeedToRestart > 0f;

    /// <summary>The cool-down left of the slot's item, and its fill.</summary>
    public void onTimerUpdate()
    {
        if (isEmpty || oldPositionForAction < 0)
        {
            timeNeedToRestart = -1f;
            return;
        }
        var (full, left) = PlayerController.get().getActionRefreshTime(currentActionItem, oldPositionForAction);
        fullTime = full;
        timeNeedToRestart = left;
        if (icoRefreshable != null) icoRefreshable.FillAmount = full > 0f ? left / full : 0f;
    }

    /// <summary>The slot's look: the plus while empty, the cool-down while one runs, else the item, usable when it can be used now.</summary>
    public void normalUpdate()
    {
        if (isEmpty)
        {
            setAsPlus();
            return;
        }
        if (isRefreshing())
        {
            setAsRefreshing();
            return;
        }
        setAsNormal();
        if (icoRefreshable != null) icoRefreshable.FillAmount = 0f;
        timeNeedToRestart = -1f;
        fullTime = -1f;
        refreshCount();
        setUsable(PlayerController.get().getActionNumberForId(currentActionItem) >= 1 && GUtils.checkIfWeCanExecuteActionWithId(currentActionItem));
    }

    public void setAsPlus()
    {
        TAVUtils.enable(objAdd);
        TAVUtils.disable(objNormal);
        TAVUtils.disable(objRefreshing);
        if (icoAction != null) icoAction.Frame = null;
        setUsable(true);
    }

    public void setAsNormal()
    {
        TAVUtils.disable(objAdd);
        TAVUtils.disable(objRefreshing);
        TAVUtils.enable(objNormal);
    }

    public void setAsRefreshing()
    {
        TAVUtils.disable(objAdd);
        TAVUtils.enable(objNormal);
        TAVUtils.enable(objRefreshing);
        setUsable(false);
    }

    /// <summary>A tap: an empty slot opens the chooser; during the cool-down nothing happens; otherwise the item is used.</summary>
    public void onClickRunAction()
    {
        if (isEmpty)
        {
            UIContext.current.sounds.playClickButton();
            ActionOpenerScript.onShowActions();
            return;
        }
        if (isRefreshing()) return;
        var item = currentActionItem;
        GUtils.executeActionWithId(item, () =>
        {
            PlayerController.get().usedActionAtPos(item);
            startRefreshing();
            InGameController.getPlayer()?.updateAfterExplosion();
        });
    }

    /// <summary>The cool-down starts in full: its look, the fill, the count after the use.</summary>
    public void startRefreshing()
    {
        setAsRefreshing();
        if (icoRefreshable != null) icoRefreshable.FillAmount = 1f;
        refreshCount();
        onTimerUpdate();
    }

    private void refreshCount()
    {
        if (tvCount != null) tvCount.Text = isEmpty ? "" : PlayerController.get().getActionNumberForId(currentActionItem).ToString(CultureInfo.InvariantCulture);
    }

    private void setUsable(bool usable)
    {
        isUsable = usable;
        if (btnInside == null) return;
        if (usable) btnInside.enableBtn();
        else btnInside.disableBtn();
    }
}
