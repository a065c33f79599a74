using Deepcrust.Engine.Physics;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The trigger of a grave: offers the grave button for its cell while the digger touches it, with
/// fireflies over the grave (one at a time); leaving, or the grave being switched on or off, ends them.
/// </summary>
public sealed class GraveActivityAction : FieldButtonTrigger
{
    public const string FIREFLIES_EFFECT = "TreeFireflies";

    private Action? _fireflies;

    protected override ButtonShowType buttonType => ButtonShowType.ButtonGrave;

    protected override void diggerInside()
    {
        base.diggerInside();
        if (_fireflies != null) return;
        var p = Node.WorldPosition;
        _fireflies = WorldContext.current.effects.emitEffect(FIREFLIES_EFFECT, p.X, p.Y);
    }

    public override void OnTriggerExit(TriggerContact contact)
    {
        base.OnTriggerExit(contact);
        stopFireflies();
    }

    protected override void OnEnable() => stopFireflies();

    protected override void OnDisable() => stopFireflies();

    private void stopFireflies()
    {
        var stop = _fireflies;
        _fireflies = null;
        stop?.Invoke();
    }
}
