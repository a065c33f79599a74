using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The backpack's minerals tab: the load against the capacity, and a row for every mineral it holds, by id.</summary>
public sealed class BackpackGUI : IdListGridPanel
{
    public Node? lNoMinerals;
    public ValueScript? icoValueMinerals;

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
        icoValueMinerals?.initAsText(GameIds.Ico_Capacity_Minerals, "");
    }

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

    /// <summary>Every mineral the backpack holds, in increasing id; the empty label shows exactly when there is none.</summary>
    public void refreshMineralGrid()
    {
        if (GC.game?.savedWorld == null) return;
        var player = PlayerController.get();
        idsList.Clear();
        for (var id = 0; id < PlayerController.BACKPACK_SIZE; id++)
            if (player.getMineralCountFor(id) > 0) idsList.Add(id);
        refreshNoMineralsText(idsList.Count);
        refreshLoad();
        refreshGrid();
    }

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

    private void refreshLoad()
    {
        if (GC.game?.savedWorld == null) return;
        var player = PlayerController.get();
        icoValueMinerals?.refreshAsText(player.getCurrentMineralCapacity().ToString(CultureInfo.InvariantCulture) + " / "
            + player.getMaxMineralCapacity().ToString(CultureInfo.InvariantCulture));
    }
}
