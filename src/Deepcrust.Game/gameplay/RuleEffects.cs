using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>The rules' effects, emitted from the effect pool while a game scene's controller runs; outside a game scene there is nothing to show them on.</summary>
public sealed class RuleEffects : IRuleEffects
{
    public void emit(string name, float x, float y)
    {
        if (InGameController.get() != null) GCEffectMgr.play(name, x, y);
    }
}
