using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

public enum UIFillFrom
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// A bar that shows a value 0..1 on its <see cref="Foreground"/> sprite: a filled sprite shows it as
/// its fill amount (along the bar's direction); any other sprite is resized to that part of the
/// <see cref="Background"/>'s length (a sliced fill never grows shorter than its two end caps, and
/// hides at 0). With <see cref="Steps"/> above 1 the value snaps to that many positions.
/// </summary>
public sealed class UIProgressBar : Widget
{
    private float _value = 1f;

    public UISprite? Foreground { get; set; }

    /// <summary>The track the foreground fills; the bar's own rectangle when unset.</summary>
    public Widget? Background { get; set; }

    public UIFillFrom FillFrom { get; set; } = UIFillFrom.Left;

    /// <summary>0 or 1: any value; 2 or more: that many evenly spaced values.</summary>
    public int Steps { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (Steps > 1) v = MathF.Round(v * (Steps - 1)) / (Steps - 1);
            var changed = v != _value;
            _value = v;
            Refresh();
            if (changed) ValueChanged?.Invoke(v);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    /// <summary>Shows the value on the foreground now.</summary>
    public void Refresh()
    {
        var fg = Foreground;
        if (fg == null) return;
        var horizontal = FillFrom is UIFillFrom.Left or UIFillFrom.Right;
        if (fg.Type == UISpriteType.Filled)
        {
            fg.FillDirection = horizontal ? UIFillDirection.Horizontal : UIFillDirection.Vertical;
            fg.InvertFill = FillFrom is UIFillFrom.Right or UIFillFrom.Top;
            fg.FillAmount = _value;
            return;
        }
        var track = Background ?? (Widget)this;
        var box = track.LocalBox;
        if (track.Node != fg.Node.Parent && track != this)
            box = track.BoxIn(fg.Node.Parent);
        var border = fg.EffectiveBorder;
        var k = fg.Frame == null ? 0f : fg.PixelSize / fg.Frame.PixelsPerUnit;
        var caps = horizontal ? (border.Left + border.Right) * k : (border.Top + border.Bottom) * k;
        var length = (horizontal ? box.Width : box.Height) * _value;
        fg.Enabled = _value > 0f;
        length = Math.Max(length, Math.Min(caps, horizontal ? box.Width : box.Height));
        var pos = fg.Node.LocalPosition;
        switch (FillFrom)
        {
            case UIFillFrom.Left:
                fg.Width = length;
                fg.Node.LocalPosition = new Vector3(box.Left + fg.Pivot.X * length, pos.Y, pos.Z);
                break;
            case UIFillFrom.Right:
                fg.Width = length;
                fg.Node.LocalPosition = new Vector3(box.Right - (1f - fg.Pivot.X) * length, pos.Y, pos.Z);
                break;
            case UIFillFrom.Bottom:
                fg.Height = length;
                fg.Node.LocalPosition = new Vector3(pos.X, box.Bottom + fg.Pivot.Y * length, pos.Z);
                break;
            default:
                fg.Height = length;
                fg.Node.LocalPosition = new Vector3(pos.X, box.Top - (1f - fg.Pivot.Y) * length, pos.Z);
                break;
        }
    }
}
