using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// An axis-aligned box that follows its node: centred on the node's world position plus
/// <see cref="Offset"/>. The offset is in the node's own frame (it follows flips, scale and rotation of
/// the node and its parents); <see cref="Size"/> is in scene units and never rotates or scales.
/// </summary>
public abstract class PhysicsBox : Component
{
    private PhysicsWorld? _world;

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>The world this box belongs to (that of its node's runtime).</summary>
    public PhysicsWorld World => _world ??= PhysicsWorld.For(Runtime);

    /// <summary>The box in scene space, from the node's current position.</summary>
    public Aabb Bounds => ComputeBox().ToAabb();

    /// <summary>The box computed in the current physics step (bodies move it as they go).</summary>
    internal BoxD Box;

    internal BoxD ComputeBox() => ComputeBox(out _);

    internal BoxD ComputeBox(out Vector3 nodePosition)
    {
        nodePosition = Node.WorldPosition;
        double cx = nodePosition.X, cy = nodePosition.Y;
        if (Offset != Vector2.Zero)
        {
            var o = Vector2.TransformNormal(Offset, Node.WorldMatrix);
            cx += o.X;
            cy += o.Y;
        }
        return BoxD.FromCenter(cx, cy, Math.Abs((double)Size.X) * 0.5, Math.Abs((double)Size.Y) * 0.5);
    }

    /// <summary>One node is the other or one of its ancestors: parts of one object never meet.</summary>
    internal static bool Related(Node a, Node b)
    {
        for (var n = a; n != null; n = n.Parent)
            if (n == b) return true;
        for (var n = b.Parent; n != null; n = n.Parent)
            if (n == a) return true;
        return false;
    }
}
