/*
 * Holds a box as two corners and derives centre and size from them on demand.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>An axis-aligned box in scene units.</summary>
public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    public static Aabb FromCenter(Vector2 center, Vector2 size)
    {
        // A size of (-2, 4) gives half (1, 2), keeping Min at or below Max.
        var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        return new Aabb(center - half, center + half);
    }
}
