using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Gameplay;

/// <summary>A ground sensor at the bottom of the digger: it drives while a field touches it.</summary>
public sealed class PlayerIsFlyingOrDrivingScript : Component, ITriggerListener
{
    private static readonly int fieldTag = DiggerMove.FIELD_TAG.GetHashCode();

    public bool isDriving;

    public bool getIsDriving() => isDriving;
    public void setIsDriving(bool isDrivingNew) => isDriving = isDrivingNew;

    public void OnTriggerEnter(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() == fieldTag) isDriving = true;
    }

    public void OnTriggerStay(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() == fieldTag) isDriving = true;
    }

    public void OnTriggerExit(TriggerContact contact) => isDriving = false;
}
