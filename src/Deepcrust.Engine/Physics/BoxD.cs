namespace Deepcrust.Engine.Physics;

/// <summary>The world's working box: double precision so cell edges deep in a tall grid stay exact.</summary>
internal struct BoxD
{
    public double MinX, MinY, MaxX, MaxY;

    public static BoxD FromCenter(double cx, double cy, double halfX, double halfY) =>
        new() { MinX = cx - halfX, MaxX = cx + halfX, MinY = cy - halfY, MaxY = cy + halfY };

    public void Move(double dx, double dy)
    {
        MinX += dx;
        MaxX += dx;
        MinY += dy;
        MaxY += dy;
    }

    /// <summary>Overlap by more than <paramref name="tolerance"/> on both axes (touching is not overlapping).</summary>
    public readonly bool Overlaps(in BoxD o, double tolerance) =>
        MinX < o.MaxX - tolerance && MaxX > o.MinX + tolerance &&
        MinY < o.MaxY - tolerance && MaxY > o.MinY + tolerance;

    public readonly Aabb ToAabb() =>
        new(new((float)MinX, (float)MinY), new((float)MaxX, (float)MaxY));

    public readonly Microsoft.Xna.Framework.Vector2 Center =>
        new((float)((MinX + MaxX) * 0.5), (float)((MinY + MaxY) * 0.5));
}
