namespace Deepcrust.Game.Underground;

/// <summary>The context buttons of the heads-up display that the world's objects and bases offer.</summary>
public enum ButtonShowType
{
    None = -1,
    ButtonEnterBase = 0,
    ButtonGrave = 1,
    ButtonTree = 2,
    ButtonChest = 3,
    ButtonBuildBase = 4,
    ButtonTeleport = 5,
}
