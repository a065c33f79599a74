namespace Deepcrust.Game.Underground;

/// <summary>
/// The digger as a tile sees it when a dig into a hazard starts: the damage of each hazard kind.
/// The digger entity implements it; the tile only decides which one applies.
/// </summary>
public interface IFieldHazardTarget
{
    void hitToLawa();
    void hitToGas();
    void hitToWater();
    void hitToElectricity();
    void hitToSpikes();
}
