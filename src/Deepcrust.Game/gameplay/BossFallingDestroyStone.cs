using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Gameplay;

/// <summary>The foot of a falling stone: touching a world cell breaks the stone.</summary>
public sealed class BossFallingDestroyStone : Component, ITriggerListener
{
    public readonly int fieldTag = DiggerMove.FIELD_TAG.GetHashCode();

    public BossFallingStone? stone;

    public void OnTriggerEnter(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() != fieldTag) return;
        (stone ?? Node.GetComponentInParent<BossFallingStone>())?.destroyStone();
    }
}
