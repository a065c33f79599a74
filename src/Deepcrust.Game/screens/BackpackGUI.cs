using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The backpack's minerals tab: the load against the capacity, and a row for every mineral it holds, by id.</summary>
public sealed class BackpackGUI : CarriedListPanel
{
    protected override GameIds loadIcon => GameIds.Ico_Capacity_Minerals;
    protected override int size => PlayerController.BACKPACK_SIZE;
    protected override int countOf(PlayerController player, int id) => player.getMineralCountFor(id);
    protected override (int carried, int capacity) loadOf(PlayerController player) => (player.getCurrentMineralCapacity(), player.getMaxMineralCapacity());

    public override void onShowUpdate()
    {
        refreshLoad();
        refreshMineralGrid();
    }

    public override void onShowLateUpdate()
    {
        refreshMineralGrid();
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    public void refreshMineralGrid() => rebuildList();

    public void refreshNoMineralsText(int numberOfMinerals) => lNoMinerals?.SetActive(numberOfMinerals == 0);

    /// <summary>One of the mineral is thrown away; its row goes with the last one.</summary>
    public void onRemoveItemIn(int btnID)
    {
        FactorySound.factory()?.playThrowMineral();
        var player = PlayerController.get();
        player.setMineralCountFor(btnID, -1);
        if (player.getMineralCountFor(btnID) == 0) refreshMineralGrid();
        else refreshLoad();
    }

    public override void onNotifyFromButton(int btnID, int actionID) => onRemoveItemIn(btnID);
}
