using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>The nine named pivots of a widget.</summary>
public enum WidgetPivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// A rectangle of the interface: a size in the node's units (virtual pixels under the interface root)
/// placed on the node's origin by its <see cref="Pivot"/>, a tint and opacity, a depth, and anchors.
/// The plain widget draws nothing; it groups, fades and sizes what lies beneath it. Sprites and labels
/// are widgets that draw. Its opacity (colour alpha times <c>Alpha</c>) multiplies
/// into every renderable beneath it, so fading a widget fades its children with it.
/// </summary>
public class Widget : UIRect
{
    private float _width = 100f;
    private float _height = 100f;

    public virtual float Width
    {
        get => _width;
        set
        {
            var v = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (v == _width) return;
            _width = v;
            OnSizeChanged();
        }
    }

    public virtual float Height
    {
        get => _height;
        set
        {
            var v = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (v == _height) return;
            _height = v;
            OnSizeChanged();
        }
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>0..1 from the bottom-left corner: the point of the rectangle that sits on the node's origin.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public override UIBox LocalBox => UIBox.FromPivot(Pivot, Width, Height);

    /// <summary>Drawn at all: active, enabled and not fully faded.</summary>
    public bool IsVisible => IsActiveAndEnabled && FinalAlpha > 0.001f;

    public static Vector2 PivotOf(WidgetPivot pivot) => pivot switch
    {
        WidgetPivot.TopLeft => new Vector2(0f, 1f),
        WidgetPivot.Top => new Vector2(0.5f, 1f),
        WidgetPivot.TopRight => new Vector2(1f, 1f),
        WidgetPivot.Left => new Vector2(0f, 0.5f),
        WidgetPivot.Right => new Vector2(1f, 0.5f),
        WidgetPivot.BottomLeft => new Vector2(0f, 0f),
        WidgetPivot.Bottom => new Vector2(0.5f, 0f),
        WidgetPivot.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    public void SetPivot(WidgetPivot pivot) => Pivot = PivotOf(pivot);

    /// <summary>Changes the pivot and moves the node so that the rectangle stays where it is.</summary>
    public void ChangePivotKeepingPlace(Vector2 pivot)
    {
        var delta = (pivot - Pivot) * Size * new Vector2(Node.LocalScale.X, Node.LocalScale.Y);
        Pivot = pivot;
        Node.LocalPosition += new Vector3(delta, 0);
    }

    /// <summary>Called when the width or height changed.</summary>
    protected virtual void OnSizeChanged()
    {
    }

    protected override void OnAnchor(float? left, float? bottom, float? right, float? top)
    {
        var pos = Node.LocalPosition;
        var scale = Node.LocalScale;
        var sx = scale.X == 0 ? 1f : MathF.Abs(scale.X);
        var sy = scale.Y == 0 ? 1f : MathF.Abs(scale.Y);
        var x = pos.X;
        var y = pos.Y;
        if (left is { } l && right is { } r)
        {
            Width = Math.Max(0f, r - l) / sx;
            x = l + Pivot.X * Width * sx;
        }
        else if (left is { } l2) x = l2 + Pivot.X * Width * sx;
        else if (right is { } r2) x = r2 - (1f - Pivot.X) * Width * sx;

        if (bottom is { } b && top is { } t)
        {
            Height = Math.Max(0f, t - b) / sy;
            y = b + Pivot.Y * Height * sy;
        }
        else if (bottom is { } b2) y = b2 + Pivot.Y * Height * sy;
        else if (top is { } t2) y = t2 - (1f - Pivot.Y) * Height * sy;

        Node.LocalPosition = new Vector3(x, y, pos.Z);
    }
}
