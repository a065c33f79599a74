using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The repair and refuel dialog's part in the low-fuel tutorial: opened with only its free refuel, the hand pointed at that button, the tank filled for nothing.</summary>
public sealed class RepairDialogTutorial : ITutorialRepairDialog
{
    private static RepairRefuelDialog? shown => TAVGuiPanelInterface.findUI(RepairRefuelDialog.TEMPLATE) is RepairRefuelDialog { isShowing: true } dialog ? dialog : null;

    /// <summary>Shown without its opening animation, so the hand of the next step points where the button stays.</summary>
    public void openForTutorial()
    {
        if (RepairRefuelDialog.create() is not { } dialog) return;
        dialog.onShowNoAnim();
        // The tutorial's own steps resume the game; a callback left by an earlier opening must not.
        dialog.setDelegate(null);
        dialog.prepareDialogForTutorial();
    }

    public Vector3? showTutorialObject()
    {
        if (shown is not { } dialog) return null;
        dialog.tutorialParentObj?.SetActive(true);
        dialog.refreshDialog();
        dialog.prepareDialogForTutorial();
        return dialog.btnRefill?.WorldPosition;
    }

    public void refillFuelForTutorial()
    {
        var dialog = shown ?? RepairRefuelDialog.create();
        dialog?.refillFuelForTutorial();
        dialog?.onHide();
    }
}
