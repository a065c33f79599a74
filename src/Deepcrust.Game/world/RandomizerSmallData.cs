using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>The reduced placement rule the world-part rows keep for their mineral lists: only the kind.</summary>
public sealed class RandomizerSmallData
{
    public bool isMineral;
    public int typeOfDataForMap = (int)MineralType.MineralEmpty;

    public RandomizerSmallData() { }

    public RandomizerSmallData(RandomizerData rule)
    {
        isMineral = rule.isMineral;
        typeOfDataForMap = rule.typeOfDataForMap;
    }
}
