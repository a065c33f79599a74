using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// What a query found. For a line cast: the point where the segment enters the box or cell, the face
/// normal there (for a start inside something, the point is the start and the normal faces back along
/// the segment), and the fraction of the segment travelled. For an overlap: the centre of the box or
/// cell, a zero normal and fraction 0.
/// </summary>
public readonly struct PhysicsHit
{
    internal PhysicsHit(Vector2 point, Vector2 normal, float fraction, float distance, Node? node, string tag,
        Body2D? body, Trigger2D? trigger, bool isCell, Point cell)
    {
        Point = point;
        Normal = normal;
        Fraction = fraction;
        Distance = distance;
        Node = node;
        Tag = tag;
        Body = body;
        Trigger = trigger;
        IsCell = isCell;
        Cell = cell;
    }

    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    public float Fraction { get; }
    public float Distance { get; }

    /// <summary>The body's or trigger's node, or the grid's node (possibly null) for a cell.</summary>
    public Node? Node { get; }

    public string Tag { get; }
    public Body2D? Body { get; }
    public Trigger2D? Trigger { get; }
    public bool IsCell { get; }

    /// <summary>The cell (column, row) when <see cref="IsCell"/>.</summary>
    public Point Cell { get; }
}
