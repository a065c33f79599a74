using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// Shows a scroll position: a thumb (<see cref="Foreground"/>) sized by <see cref="BarSize"/> and placed
/// by <see cref="Value"/> along the track (<see cref="Background"/>, or the widget on the bar's node).
/// Vertical bars run from the top (value 0) down; horizontal ones from the left. A scroll view keeps its
/// bars up to date.
/// </summary>
public sealed class UIScrollBar : Component
{
    private float _value;
    private float _size = 1f;

    public Widget? Background { get; set; }
    public Widget? Foreground { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Hide the thumb while everything fits (bar size 1).</summary>
    public bool HideIfFits { get; set; } = true;

    /// <summary>The thumb is never shorter than this many units.</summary>
    public float MinimumThumb { get; set; } = 24f;

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Refresh();
        }
    }

    public float BarSize
    {
        get => _size;
        set
        {
            _size = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            Refresh();
        }
    }

    protected override void Awake() => Background ??= Node.GetComponent<Widget>();

    protected override void OnEnable() => Refresh();

    /// <summary>Places the thumb inside the track (the thumb's node must be a child of the track's node, or share its space).</summary>
    public void Refresh()
    {
        var track = Background ?? Node.GetComponent<Widget>();
        var thumb = Foreground;
        if (track == null || thumb == null) return;
        if (HideIfFits) thumb.Node.SetActive(_size < 0.999f);
        var box = track.LocalBox;
        if (Vertical)
        {
            var h = Math.Clamp(box.Height * _size, Math.Min(MinimumThumb, box.Height), box.Height);
            thumb.Height = h;
            var top = box.Top - (box.Height - h) * _value;
            var y = top - (1f - thumb.Pivot.Y) * h;
            thumb.Node.LocalPosition = new Vector3(box.Center.X + (thumb.Pivot.X - 0.5f) * thumb.Width, y, 0);
        }
        else
        {
            var w = Math.Clamp(box.Width * _size, Math.Min(MinimumThumb, box.Width), box.Width);
            thumb.Width = w;
            var left = box.Left + (box.Width - w) * _value;
            var x = left + thumb.Pivot.X * w;
            thumb.Node.LocalPosition = new Vector3(x, box.Center.Y + (thumb.Pivot.Y - 0.5f) * thumb.Height, 0);
        }
    }
}
