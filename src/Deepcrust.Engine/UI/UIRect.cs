using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// Anything of the interface with a rectangle: widgets, panels and the interface root. A rectangle
/// can anchor any of its four edges to another rectangle (<see cref="Anchor"/>); anchored edges are
/// placed when the rectangle is enabled and then as <see cref="AnchorUpdate"/> says, by the interface
/// root's layout pass (top down, so parents are placed before their children). Its opacity fades
/// everything beneath it (<see cref="IDrawGroup"/>).
/// </summary>
public abstract class UIRect : Renderable, IDrawGroup
{
    private Anchor? _left, _bottom, _right, _top;
    private bool _anchoredOnce;

    public Anchor? LeftAnchor { get => _left; set { _left = value; _anchoredOnce = false; } }
    public Anchor? BottomAnchor { get => _bottom; set { _bottom = value; _anchoredOnce = false; } }
    public Anchor? RightAnchor { get => _right; set { _right = value; _anchoredOnce = false; } }
    public Anchor? TopAnchor { get => _top; set { _top = value; _anchoredOnce = false; } }

    public AnchorUpdate AnchorUpdate { get; set; } = AnchorUpdate.Always;

    public bool IsAnchored => _left != null || _bottom != null || _right != null || _top != null;
    public bool IsAnchoredHorizontally => _left != null || _right != null;
    public bool IsAnchoredVertically => _bottom != null || _top != null;

    /// <summary>The rectangle in the node's local space.</summary>
    public abstract UIBox LocalBox { get; }

    /// <summary>The nearest rectangle on a node above this one, or null at the top.</summary>
    public UIRect? ParentRect => Node.Parent?.GetComponentInParent<UIRect>();

    /// <summary>The opacity of this rectangle times the opacities of the rectangles above it.</summary>
    public float FinalAlpha
    {
        get
        {
            var alpha = OwnAlpha;
            for (var n = Node.Parent; n != null; n = n.Parent)
                foreach (var c in n.Components)
                    if (c is IDrawGroup g && c.IsActiveAndEnabled) alpha *= Math.Clamp(g.ChildAlpha, 0f, 1f);
            return alpha;
        }
    }

    /// <summary>What this rectangle hands down to everything beneath it.</summary>
    protected virtual float OwnAlpha => Math.Clamp(Alpha * (Color.A / 255f), 0f, 1f);

    float IDrawGroup.ChildAlpha => OwnAlpha;
    int? IDrawGroup.SortDepth => GroupSortDepth;

    /// <summary>The sort depth this rectangle gives what lies beneath it (panels), or null.</summary>
    protected virtual int? GroupSortDepth => null;

    /// <summary>Anchors all four edges to a target's edges (null: the parent rectangle) with the given insets.</summary>
    public void SetAnchor(UIRect? target, float left, float bottom, float right, float top)
    {
        LeftAnchor = new Anchor(target, 0f, left);
        BottomAnchor = new Anchor(target, 0f, bottom);
        RightAnchor = new Anchor(target, 1f, right);
        TopAnchor = new Anchor(target, 1f, top);
    }

    /// <summary>Stretches over the whole target (null: the parent rectangle).</summary>
    public void SetAnchor(UIRect? target = null) => SetAnchor(target, 0, 0, 0, 0);

    public void ClearAnchors()
    {
        _left = _bottom = _right = _top = null;
    }

    /// <summary>The rectangle's corners in world space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var b = LocalBox;
            var m = Node.WorldMatrix;
            return new[]
            {
                Vector3.Transform(new Vector3(b.Left, b.Bottom, 0), m),
                Vector3.Transform(new Vector3(b.Left, b.Top, 0), m),
                Vector3.Transform(new Vector3(b.Right, b.Top, 0), m),
                Vector3.Transform(new Vector3(b.Right, b.Bottom, 0), m),
            };
        }
    }

    /// <summary>The rectangle's bounds in the local space of another node (world space for null).</summary>
    public UIBox BoxIn(Node? space)
    {
        var toWorld = Node.WorldMatrix;
        var m = space == null ? toWorld : toWorld * Matrix.Invert(space.WorldMatrix);
        return LocalBox.Transform(m);
    }

    /// <summary>Places the anchored edges now.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored || Node.IsDestroyed) return;
        _anchoredOnce = true;
        var space = Node.Parent;
        float? Edge(Anchor? anchor, bool horizontal)
        {
            if (anchor is not { } a) return null;
            var target = a.Target ?? ParentRect;
            if (target == null || target == this || target.Node.IsDestroyed) return null;
            var box = target.BoxIn(space);
            return horizontal
                ? box.Left + (box.Right - box.Left) * a.Relative + a.Absolute
                : box.Bottom + (box.Top - box.Bottom) * a.Relative + a.Absolute;
        }
        OnAnchor(Edge(_left, true), Edge(_bottom, false), Edge(_right, true), Edge(_top, false));
    }

    /// <summary>Applies anchored edges given in the parent's space; an edge that is not anchored is null.</summary>
    protected abstract void OnAnchor(float? left, float? bottom, float? right, float? top);

    /// <summary>The layout pass of the interface root: whether this rectangle's anchors are due this frame.</summary>
    internal bool AnchorsDue(bool resized) => IsAnchored && AnchorUpdate switch
    {
        AnchorUpdate.Always => true,
        AnchorUpdate.OnResize => resized || !_anchoredOnce,
        _ => !_anchoredOnce,
    };

    protected override void OnEnable()
    {
        if (IsAnchored && (AnchorUpdate != AnchorUpdate.Once || !_anchoredOnce)) UpdateAnchors();
    }

    /// <summary>Rectangles draw nothing of their own unless a subclass says so.</summary>
    protected internal override void Emit(DrawContext context)
    {
    }
}
