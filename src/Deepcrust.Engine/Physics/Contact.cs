using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// A body touching a face of the grid or another body, as heard by <see cref="Body"/>'s listeners.
/// <see cref="Normal"/> points from the other side towards this body ((0, 1) when standing on it).
/// <see cref="RelativeVelocity"/> is the other's velocity minus this body's: at impact for a begin
/// (a body landing at 13 units per second reads +13 in y), at the end of the step for stay and end.
/// </summary>
public readonly struct Contact
{
    internal Contact(Body2D body, Node? other, string otherTag, Body2D? otherBody, Point cell, Vector2 normal, Vector2 relativeVelocity)
    {
        Body = body;
        Other = other;
        OtherTag = otherTag;
        OtherBody = otherBody;
        Cell = cell;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Body2D Body { get; }

    /// <summary>The other body's node, or the grid's node (possibly null) for a cell.</summary>
    public Node? Other { get; }

    public string OtherTag { get; }
    public Body2D? OtherBody { get; }

    /// <summary>The contact is with the grid; <see cref="Cell"/> is one touching cell (column, row).</summary>
    public bool IsCell => OtherBody == null;

    public Point Cell { get; }
    public Vector2 Normal { get; }
    public Vector2 RelativeVelocity { get; }
}
