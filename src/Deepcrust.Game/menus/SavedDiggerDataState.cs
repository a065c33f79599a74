namespace Deepcrust.Game.Menus;

/// <summary>
/// What a replayed recording must end in, as the recording ended: the currencies, the world and its
/// part, the digger's hull, fuel and position (whole numbers), and the interface size it was made at.
/// </summary>
public sealed class SavedDiggerDataState
{
    public long money, wood, diamonds, world, worldPart, activeLife, activeFuel, diggerPosX, diggerPosY;
    public float resStartX, resStartY;

    /// <summary>Where the digger stood when the recording began (scene units); none in a recording that does not say.</summary>
    public (float x, float y)? startPosition;
}
