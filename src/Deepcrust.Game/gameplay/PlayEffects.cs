using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Emits the effects of the effect pool by name at scene positions for the digger and the world. An
/// effect the pool has no template for shows nothing (it is noted once a run in the debug log).
/// </summary>
public static class PlayEffects
{

    /// <summary>Emits and plays the named effect; answers what stops and removes it, or none.</summary>
    public static Action? emit(string name, float x, float y)
    {
        var template = GCEffectMgr.GetPrefab<ITAVContent>(name);
        if (template == null)
        {
            var missing = GameplayContext.current.missingEffectTemplates;
            lock (missing)
                if (missing.Add(name)) TAVBaseAbstract.d("No effect template " + name);
            return null;
        }
        var clone = GCEffectMgr.Emit(template, new Vector3(x, y, 0f));
        if (clone == null) return null;
        if (clone is ITAVEffect effect)
        {
            effect.Play();
            return effect.StopAndKill;
        }
        return clone.Kill;
    }
}
