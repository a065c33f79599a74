namespace Deepcrust.Game.Underground;

/// <summary>Lightning (115): shocks the digger that digs into it.</summary>
public sealed class ThunderComponent : HazardComponent
{
    protected override string? animationState => FieldAnimation.THUNDER;
    protected override float maxSpeed => 1.2f;
}
