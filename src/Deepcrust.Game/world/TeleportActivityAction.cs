using Deepcrust.Engine.Physics;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The trigger of a teleport station: offers the display's teleport button (which belongs to no cell)
/// while the digger touches the station, with the portal effect over it (one at a time). Leaving ends
/// both; so does the station's tile being made, switched on or off, which takes the button away only
/// when this station was the one offering it (another station or object may be offering its own).
/// </summary>
public sealed class TeleportActivityAction : FieldButtonTrigger
{
    public const string PORTAL_EFFECT = "TeleportPortal";

    /// <summary>What stops the portal effect; none while it does not play.</summary>
    public Action? teleportEffect;

    public bool areParticlePlaying;

    protected override ButtonShowType buttonType => ButtonShowType.ButtonTeleport;

    protected override void diggerInside()
    {
        base.diggerInside();
        startAnimation();
    }

    public override void OnTriggerExit(TriggerContact contact)
    {
        base.OnTriggerExit(contact);
        stopAnimation();
    }

    protected override void Awake() => stopAnimation();

    protected override void OnEnable() => stopAnimation();

    protected override void OnDisable() => stopAnimation();

    public void startAnimation()
    {
        if (areParticlePlaying) return;
        var p = Node.WorldPosition;
        teleportEffect = WorldContext.current.effects.emitEffect(PORTAL_EFFECT, p.X, p.Y);
        areParticlePlaying = true;
    }

    public void stopAnimation()
    {
        var stop = teleportEffect;
        var wasOffering = areParticlePlaying;
        teleportEffect = null;
        areParticlePlaying = false;
        stop?.Invoke();
        if (wasOffering) WorldContext.current.contextButtons.updateBottomBtnVisibility(buttonType, false, fieldX, fieldY);
    }
}
