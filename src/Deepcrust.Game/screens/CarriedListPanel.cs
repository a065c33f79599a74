using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A backpack tab that lists what the digger carries (minerals, items), one row per id it holds at
/// least one of, in increasing id, with the load against the capacity and a text while it holds none.
/// Without a world record nothing is rebuilt.
/// </summary>
public abstract class CarriedListPanel : IdListGridPanel
{
    /// <summary>The text shown while nothing is carried.</summary>
    public Node? lNoMinerals;

    /// <summary>The load: the capacity's icon and "carried / capacity".</summary>
    public ValueScript? icoValueMinerals;

    protected abstract GameIds loadIcon { get; }

    /// <summary>How many ids the store has.</summary>
    protected abstract int size { get; }

    protected abstract int countOf(PlayerController player, int id);

    protected abstract (int carried, int capacity) loadOf(PlayerController player);

    public override void onAwake(TAVData? data)
    {
        MenuKit.createList(this);
        icoValueMinerals?.initAsText(loadIcon, "");
    }

    /// <summary>The rows again from the store; the empty text shows exactly when there is none.</summary>
    protected void rebuildList()
    {
        if (GC.game?.savedWorld == null) return;
        var player = PlayerController.get();
        idsList.Clear();
        for (var id = 0; id < size; id++)
            if (countOf(player, id) > 0) idsList.Add(id);
        lNoMinerals?.SetActive(idsList.Count == 0);
        refreshLoad();
        refreshGrid();
    }

    protected void refreshLoad()
    {
        if (GC.game?.savedWorld == null) return;
        var (carried, capacity) = loadOf(PlayerController.get());
        icoValueMinerals?.refreshAsText(carried.ToString(CultureInfo.InvariantCulture) + " / " + capacity.ToString(CultureInfo.InvariantCulture));
    }
}
