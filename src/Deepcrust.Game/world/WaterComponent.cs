namespace Deepcrust.Game.Underground;

/// <summary>Water (109): floods the digger that digs into it and the fields beside.</summary>
public sealed class WaterComponent : HazardComponent
{
    protected override string? animationState => FieldAnimation.WATER;
    protected override float maxSpeed => 1.1f;
}
