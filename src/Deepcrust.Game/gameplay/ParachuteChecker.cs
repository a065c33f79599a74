using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Gameplay;

/// <summary>A sensor under the falling digger: when a field comes into it and the parachute is armed, the parachute opens.</summary>
public sealed class ParachuteChecker : Component, ITriggerListener
{
    private static readonly int fieldTag = DiggerMove.FIELD_TAG.GetHashCode();

    public void OnTriggerEnter(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() != fieldTag || !PlayerController.get().isParachuteInUse()) return;
        InGameController.getPlayer()?.useParachute();
    }
}
