namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The node layers of the game scene (bits of physics masks and camera culling masks): the field
/// cells, the digger, and the scenery drawn behind the world.
/// </summary>
public static class GameLayers
{
    /// <summary>Everything without a layer of its own.</summary>
    public const int DEFAULT = 0;

    /// <summary>The field cells of the physics grid (named "Field").</summary>
    public const int FIELD = 8;

    /// <summary>The digger's body and sensors.</summary>
    public const int PLAYER = 9;

    /// <summary>The scenery and the foreground layer (named "Background").</summary>
    public const int BACKGROUND = 10;
}
