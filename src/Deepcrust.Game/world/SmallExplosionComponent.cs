namespace Deepcrust.Game.Underground;

/// <summary>The small explosion (205) of a collapsing object or holder.</summary>
public sealed class SmallExplosionComponent : ExplosionComponent
{
    protected override string effectName => SMALL_EFFECT;
}
