using Microsoft.Xna.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The ground tint of each world: the colour the ground reaches at depth, and how much each channel
/// falls per row (the colour divided by <see cref="MAX_COLOR_CHANGE_DEEP"/>), so every channel runs
/// linearly from white at the surface down to the world's colour.
/// </summary>
public static class WorldTint
{
    /// <summary>Rows over which a channel of 1 would fall to 0 at its world's rate.</summary>
    public const float MAX_COLOR_CHANGE_DEEP = 3400f;

    public static readonly Vector3 ICE_COLOR = new(0.47f, 0.56f, 0.66f);
    public static readonly Vector3 CLOUD_COLOR = new(0.52f, 0.52f, 0.52f);
    public static readonly Vector3 JUNGLE_COLOR = new(0.46f, 0.46f, 0.46f);

    public static readonly Vector3 ICE_COLOR_CHANGE = ICE_COLOR / MAX_COLOR_CHANGE_DEEP;
    public static readonly Vector3 CLOUD_COLOR_CHANGE = CLOUD_COLOR / MAX_COLOR_CHANGE_DEEP;
    public static readonly Vector3 JUNGLE_COLOR_CHANGE = JUNGLE_COLOR / MAX_COLOR_CHANGE_DEEP;

    /// <summary>The colour and change of a world; false (nothing to take) for any other world id.</summary>
    public static bool tryGetFor(World world, out Vector3 color, out Vector3 change)
    {
        switch (world)
        {
            case World.ice: color = ICE_COLOR; change = ICE_COLOR_CHANGE; return true;
            case World.cloud: color = CLOUD_COLOR; change = CLOUD_COLOR_CHANGE; return true;
            case World.jungle: color = JUNGLE_COLOR; change = JUNGLE_COLOR_CHANGE; return true;
            default: color = default; change = default; return false;
        }
    }

    /// <summary>The ground tint at a height (rows below the surface): each channel max(colour, 1 − change × height).</summary>
    public static Color groundColorAt(Vector3 color, Vector3 change, int height) => new(
        MathF.Max(color.X, 1f - change.X * height),
        MathF.Max(color.Y, 1f - change.Y * height),
        MathF.Max(color.Z, 1f - change.Z * height),
        1f);

    /// <summary>The grey of the wall behind dug-out cells at a height: from 0.7 at the surface to 0.3 from row 2000 on.</summary>
    public static Color backgroundGreyAt(int height)
    {
        var g = MathF.Max(0.3f, 0.7f - 0.0002f * height);
        return new Color(g, g, g, 1f);
    }
}
