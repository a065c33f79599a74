using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>A teleport station (97).</summary>
public sealed class TeleportComponent : ObjectFieldComponent
{
    protected override MineralType? collapsingKind => MineralType.MineralTeleport;
    protected override ButtonShowType collapseButton => ButtonShowType.ButtonTeleport;
    protected override int previewHiddenAbove => 4;
}
