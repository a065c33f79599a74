namespace Deepcrust.Game.Underground;

/// <summary>Gas (102, 103): poisons the digger that digs into it.</summary>
public sealed class GasComponent : HazardComponent
{
    protected override string? animationState => FieldAnimation.GAS;
    protected override float maxSpeed => 1.1f;
}
