using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>A teleport station (97): its trigger offers the teleport button, and its light blinks.</summary>
public sealed class TeleportComponent : ObjectFieldComponent
{
    public TeleportActivityAction? teleportAction;
    public TeleportOnOffScript? teleportLight;

    protected override MineralType? collapsingKind => MineralType.MineralTeleport;
    protected override ButtonShowType collapseButton => ButtonShowType.ButtonTeleport;
    protected override int previewHiddenAbove => 4;
}
