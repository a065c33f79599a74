using Deepcrust.Game.Gameplay;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The carried-item chooser as the rest of the game reaches it: the digger's play hides it after a
/// teleport, and the carried-items tutorial opens it, points at its small repair kit and chooses that.
/// </summary>
public sealed class ItemChooser : IItemChooser, ITutorialItemChooser
{
    /// <summary>Hides a shown chooser without resuming the game.</summary>
    public void hideItemChooser() => ActionOpenerScript.findShown()?.onHide();

    public void openForTutorial()
    {
        if (GameGUI._GUI is { exists: true } display) display.onClickedOpenActions();
        else ActionOpenerScript.onShowActions();
    }

    /// <summary>The marker where the board comes to rest, so a hand placed while it still opens points at the right row.</summary>
    public Vector3? repairSlotMarker()
    {
        if (ActionOpenerScript.findShown() is not { leftUseRepairTutorial: { } marker } chooser) return null;
        var board = marker.Parent;
        var atRest = marker.LocalPosition + (board == null || board == chooser.Node ? Vector3.Zero : board.LocalPosition);
        return Vector3.Transform(atRest, chooser.Node.WorldMatrix);
    }

    public void chooseRepairKitForTutorial()
    {
        if (ActionOpenerScript.findShown() is not { } chooser) return;
        chooser.onTutorialChoose();
        chooser.onHide();
    }
}
