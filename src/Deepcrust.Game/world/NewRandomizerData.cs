using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A placement rule whose chance grows with depth: from <see cref="fromDepth"/> metres down, every
/// slice of the world raises <see cref="avabilityPercent"/> by <see cref="incPercent"/> per
/// <see cref="incDepth"/> metres of the slice's upper edge below the start. The raise is kept in the
/// rule, so it adds up from slice to slice.
/// </summary>
public sealed class NewRandomizerData
{
    public int typeOfDataForMap = (int)MineralType.MineralEmpty;

    /// <summary>Depth in metres from which the kind appears.</summary>
    public int fromDepth;
    public int avabilityPercent = 100;
    public int incPercent = 1;

    /// <summary>Metres per raise of <see cref="incPercent"/>.</summary>
    public int incDepth = 100;

    public NewRandomizerData() { }

    public NewRandomizerData(int type, int fromMetres, int percent, int incPercent, int incDepth)
    {
        typeOfDataForMap = type;
        fromDepth = fromMetres;
        avabilityPercent = percent;
        this.incPercent = incPercent;
        this.incDepth = incDepth;
    }

    /// <summary>
    /// The rule for the slice from <paramref name="fromMetres"/> to <paramref name="toMetres"/>, or
    /// null when the kind starts below the slice. Raises the stored chance (capped at 99) first.
    /// </summary>
    public RandomizerData? stepFor(int fromMetres, int toMetres)
    {
        if (fromDepth > toMetres) return null;
        if (fromMetres > fromDepth && incDepth != 0)
            avabilityPercent += (int)((fromMetres - fromDepth) / (float)incDepth * incPercent);
        if (avabilityPercent >= 100) avabilityPercent = 99;
        return new RandomizerData(typeOfDataForMap, fromDepth, toMetres, avabilityPercent);
    }
}
