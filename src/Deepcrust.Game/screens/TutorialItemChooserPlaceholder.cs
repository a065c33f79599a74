using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The item chooser's part in the carried-items tutorial, until the chooser is built: the steps show, the chooser does not.</summary>
public sealed class TutorialItemChooserPlaceholder : ITutorialItemChooser
{
    public void openForTutorial() => NotBuiltYet.log("the item chooser's tutorial steps");

    public Vector3? repairSlotMarker() => null;

    public void chooseRepairKitForTutorial() => NotBuiltYet.log("the item chooser's tutorial steps");
}
