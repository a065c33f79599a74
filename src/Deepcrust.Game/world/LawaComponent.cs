namespace Deepcrust.Game.Underground;

/// <summary>Lava (100, 101): burns the digger that digs into it.</summary>
public sealed class LawaComponent : HazardComponent
{
    protected override string? animationState => FieldAnimation.LAWA;
    protected override float maxSpeed => 1.0f;
}
