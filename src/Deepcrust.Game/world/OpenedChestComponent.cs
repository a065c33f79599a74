/*
 * Only supplies the opened chest's values; ObjectFieldComponent does the collapsing and
 * previewing.
 */
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>An opened, empty chest (95).</summary>
public sealed class OpenedChestComponent : ObjectFieldComponent
{
    protected override MineralType? collapsingKind => MineralType.MineralOpenedChest;
    protected override ButtonShowType collapseButton => ButtonShowType.ButtonChest;
    /// <summary>
    /// Map level 5 still marks it unknown; 6 hides the ground.
    /// </summary>
    protected override int previewHiddenAbove => 5;
}
