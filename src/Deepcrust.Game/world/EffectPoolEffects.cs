using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>The effects of the effect pool, emitted by name where no game scene stands around the world (tools, a tile window alone).</summary>
public static class EffectPoolEffects
{
    /// <summary>A named effect of the effect pool, played at (x, y); nothing when the pool has no such effect.</summary>
    public static Action? emit(string name, float x, float y)
    {
        if (GCEffectMgr.get() == null || GCEffectMgr.GetPrefab<ITAVEffect>(name) == null) return null;
        var effect = GCEffectMgr.Emit<ITAVEffect>(name, new Vector3(x, y, 0f));
        if (effect == null) return null;
        effect.Play();
        return effect.StopAndKill;
    }
}
