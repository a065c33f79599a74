using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

public static class MathUtils
{
    /// <summary>Distance of two points in the plane, from x and y only.</summary>
    public static float distanceBetweenTwoPoints(Vector3 a, Vector3 b) =>
        Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>The length of a minus the length of b (not the length of a - b); its callers compare reach by it.</summary>
    public static float distanceBetween(Vector3 a, Vector3 b) => a.Length() - b.Length();
}
