using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The repair and refuel dialog's part in the low-fuel tutorial, until the dialog is built: the steps show, the dialog does not.</summary>
public sealed class TutorialRepairDialogPlaceholder : ITutorialRepairDialog
{
    public void openForTutorial() => NotBuiltYet.log("the repair and refuel dialog's tutorial steps");

    public Vector3? showTutorialObject() => null;

    public void refillFuelForTutorial() => NotBuiltYet.log("the repair and refuel dialog's tutorial steps");
}
