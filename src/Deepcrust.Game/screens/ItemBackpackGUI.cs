using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The backpack's items tab: the bag's load against its capacity, a row for every item it holds, and,
/// once the carried-items tutorial is passed, the button that opens the chooser (whose back button comes
/// back here).
/// </summary>
public sealed class ItemBackpackGUI : IdListGridPanel
{
    /// <summary>Milliseconds of the window's closing animation before the chooser opens.</summary>
    public const int TO_CHOOSER_MS = 150;

    public Node? lNoMinerals;
    public ValueScript? icoValueMinerals;
    public DiggerButton? btnOpenAction;

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
        icoValueMinerals?.initAsText(GameIds.Ico_Capacity_Items, "");
    }

    public override void onShowUpdate()
    {
        btnOpenAction?.Node.SetActive(TutorialController.get().isTutorialPassedFor(TutorialIds.LOW_LIFE));
        refreshItemsGrid();
    }

    public override void onShowLateUpdate()
    {
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    /// <summary>Every item the bag holds, by bag index; the empty label shows exactly when there is none.</summary>
    public void refreshItemsGrid()
    {
        if (GC.game?.savedWorld == null) return;
        var player = PlayerController.get();
        idsList.Clear();
        for (var id = 0; id < PlayerController.BAG_SIZE; id++)
            if (player.getActionNumberForId(id) > 0) idsList.Add(id);
        refreshNoItemsText();
        icoValueMinerals?.refreshAsText(player.getCurrentActionCapacity().ToString(CultureInfo.InvariantCulture) + " / "
            + player.getMaxActionsCapacity().ToString(CultureInfo.InvariantCulture));
        refreshGrid();
    }

    public void refreshNoItemsText() => lNoMinerals?.SetActive(idsList.Count == 0);

    /// <summary>The window closes, then the chooser opens with a back button that brings it back on this tab.</summary>
    public void onClickedOpenActions()
    {
        UIContext.current.sounds.playClickButton();
        var window = tabParent ?? this;
        window.onHideWithAnim(() => ActionOpenerScript.onShowActions()?.showBackButton(() => window.openTab(GameBackpackUI.TAB_ITEMS)), TO_CHOOSER_MS);
    }

    public override void onNotifyFromButton(int btnID, int actionID) => onShowUpdate();
}
