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
public sealed class ItemBackpackGUI : CarriedListPanel
{
    /// <summary>Milliseconds of the window's closing animation before the chooser opens.</summary>
    public const int TO_CHOOSER_MS = 150;

    public DiggerButton? btnOpenAction;

    protected override GameIds loadIcon => GameIds.Ico_Capacity_Items;
    protected override int size => PlayerController.BAG_SIZE;
    protected override int countOf(PlayerController player, int id) => player.getActionNumberForId(id);
    protected override (int carried, int capacity) loadOf(PlayerController player) => (player.getCurrentActionCapacity(), player.getMaxActionsCapacity());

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

    /// <summary>Every item the bag holds, by bag index.</summary>
    public void refreshItemsGrid() => rebuildList();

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
