using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>What the low-fuel tutorial asks of the repair and refuel dialog.</summary>
public interface ITutorialRepairDialog
{
    /// <summary>Opens the dialog prepared for the tutorial (only its free refuel offered).</summary>
    void openForTutorial();

    /// <summary>Shows the dialog's tutorial object and answers where it is, in the interface's coordinates; none without the dialog.</summary>
    Vector3? showTutorialObject();

    /// <summary>Fills the tank for free and hides the dialog.</summary>
    void refillFuelForTutorial();
}
