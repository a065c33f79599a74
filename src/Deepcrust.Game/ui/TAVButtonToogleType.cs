namespace Deepcrust.Game.UI;

/// <summary>What a settings toggle switches; 4 is not used.</summary>
public enum TAVButtonToogleType
{
    soundButton = 0,
    musicButton = 1,
    vibrateButton = 2,
    notificationButton = 3,
    customButton = 5,
}
