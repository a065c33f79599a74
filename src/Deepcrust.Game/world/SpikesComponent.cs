namespace Deepcrust.Game.Underground;

/// <summary>Spikes (116): still; they pierce the digger that digs into them.</summary>
public sealed class SpikesComponent : HazardComponent
{
    protected override string? animationState => null;
    protected override float maxSpeed => 1f;
}
