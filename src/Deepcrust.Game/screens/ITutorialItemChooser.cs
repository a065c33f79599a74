using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>What the carried-items tutorial asks of the display's item chooser.</summary>
public interface ITutorialItemChooser
{
    /// <summary>Opens the chooser over the display.</summary>
    void openForTutorial();

    /// <summary>Where the chooser's repair-slot marker is, in the interface's coordinates; none while the chooser is not shown.</summary>
    Vector3? repairSlotMarker();

    /// <summary>Puts the small repair kit into the first free slot, saves the game and hides the chooser.</summary>
    void chooseRepairKitForTutorial();
}
