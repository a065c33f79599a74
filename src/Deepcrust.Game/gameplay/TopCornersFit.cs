using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Keeps the display's top groups apart. The interface is fitted to the window's height, so a narrow
/// window (4:3 leaves 1024 virtual pixels across) has less room between the top corners than a wide
/// one: the hull-and-fuel block at the left and the counters at the right keep their full size while
/// they fit with <see cref="GAP"/> between them, and shrink alike towards their corners when they do
/// not. The group at the top centre (the boss's life bar, while it shows) drops below a corner group
/// it would otherwise cover.
/// </summary>
public sealed class TopCornersFit : Component
{
    /// <summary>The least room between two groups, in virtual pixels.</summary>
    public const float GAP = 24f;

    /// <summary>Frames between two measures of the groups (their texts change now and then); a resize measures at once.</summary>
    public const int MEASURE_EVERY = 15;

    /// <summary>The corner groups, each anchored at its corner by its pivot, and the centre group anchored to the top edge.</summary>
    public Widget? left, right, centre;

    /// <summary>The scale the corner groups have now.</summary>
    public float cornerScale { get; private set; } = 1f;

    private InterfaceRoot? _root;
    private Vector2 _room;
    private long _measuredFrame = -MEASURE_EVERY;
    private float _centreTop;
    private bool _centreTopKnown;

    protected override void LateUpdate()
    {
        _root ??= Node.GetComponentInParent<InterfaceRoot>() ?? InterfaceRoot.Latest(Runtime);
        if (_root == null || left == null || right == null) return;
        var room = _root.VirtualSize;
        var frame = Runtime.Time.FrameCount;
        if (room == _room && frame - _measuredFrame < MEASURE_EVERY) return;
        _room = room;
        _measuredFrame = frame;
        fitCorners();
        if (centre != null) placeCentre();
    }

    /// <summary>The scale at which two groups reaching these far from their corners fit into the room between the corners.</summary>
    public static float scaleFor(float between, float leftReach, float rightReach)
    {
        var reach = leftReach + rightReach;
        if (reach <= 0f) return 1f;
        return Math.Clamp((between - GAP) / reach, 0.1f, 1f);
    }

    private void fitCorners()
    {
        var leftBox = UIBounds.Calculate(left!.Node, left.Node, includeSelf: false);
        var rightBox = UIBounds.Calculate(right!.Node, right.Node, includeSelf: false);
        if (leftBox == null || rightBox == null) return;
        // Each group's origin is its anchored corner; what lies past it reaches into the room between.
        var between = inRoot(right.Node).X - inRoot(left.Node).X;
        cornerScale = scaleFor(between, Math.Max(0f, leftBox.Value.Right), Math.Max(0f, -rightBox.Value.Left));
        setScale(left.Node, cornerScale);
        setScale(right.Node, cornerScale);
    }

    private void placeCentre()
    {
        var anchor = centre!.TopAnchor ?? Anchor.End(0f);
        if (!_centreTopKnown)
        {
            _centreTop = anchor.Absolute;
            _centreTopKnown = true;
        }
        var content = UIBounds.Calculate(_root!.Node, centre.Node, includeSelf: false);
        var drop = 0f;
        if (content is { } box)
        {
            // Measured where the group stands at its own place, not where an earlier drop put it.
            box = box.Offset(new Vector2(0f, _centreTop - anchor.Absolute));
            drop = Math.Max(dropBelow(box, left!), dropBelow(box, right!));
        }
        var top = _centreTop - drop;
        if (anchor.Absolute != top) centre.TopAnchor = anchor with { Absolute = top };
    }

    /// <summary>How far the box must go down to lie <see cref="GAP"/> below a corner group it meets; 0 when it meets none.</summary>
    private float dropBelow(UIBox box, Widget corner)
    {
        if (UIBounds.Calculate(_root!.Node, corner.Node, includeSelf: false) is not { } c) return 0f;
        var meets = box.Right + GAP > c.Left && box.Left - GAP < c.Right && box.Bottom - GAP < c.Top && box.Top + GAP > c.Bottom;
        return meets ? box.Top - c.Bottom + GAP : 0f;
    }

    private Vector2 inRoot(Node node)
    {
        var p = Vector3.Transform(Vector3.Zero, node.WorldMatrix * Matrix.Invert(_root!.Node.WorldMatrix));
        return new Vector2(p.X, p.Y);
    }

    private static void setScale(Node node, float s)
    {
        var scale = new Vector3(s, s, 1f);
        if (node.LocalScale != scale) node.LocalScale = scale;
    }
}
