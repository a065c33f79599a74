using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>One touching side of a body in one step; (OtherBody, Side) is its identity from step to step.</summary>
internal struct ContactRecord
{
    public Body2D? OtherBody;
    public int Side;
    public Node? OtherNode;
    public string OtherTag;
    public Point Cell;
    public bool HasImpact;
    public Vector2 Impact;

    public readonly bool SameAs(in ContactRecord o) => ReferenceEquals(OtherBody, o.OtherBody) && Side == o.Side;

    // Sides: 0 other below, 1 above, 2 left, 3 right. The normal points from the other towards the body.
    public static Vector2 Normal(int side) => side switch
    {
        0 => new Vector2(0, 1),
        1 => new Vector2(0, -1),
        2 => new Vector2(1, 0),
        _ => new Vector2(-1, 0),
    };

    public static int Opposite(int side) => side ^ 1;
    public static ContactSides Flag(int side) => (ContactSides)(1 << side);
}
