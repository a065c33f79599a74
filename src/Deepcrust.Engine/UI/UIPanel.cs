using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

public enum UIClipping
{
    /// <summary>Nothing is cut; the panel only sorts and fades.</summary>
    None,

    /// <summary>Everything beneath is cut to the clip region.</summary>
    Clip,
}

/// <summary>
/// A panel: a window, a scroll area or any other group of widgets drawn together. Its <c>Depth</c>
/// orders whole panels: everything beneath a top-level panel draws above every lower panel, whatever
/// the widgets' own depths; a panel inside another adds its depth to its widgets' depths. Its
/// <c>Alpha</c> fades everything beneath. With <see cref="UIClipping.Clip"/> it cuts its subtree to the
/// clip region: <see cref="ClipRegion"/> (centre x, y and width, height in the panel's own space)
/// moved by <see cref="ClipOffset"/>. A scroll view moves the panel's node and the clip offset the
/// opposite way, so the region stays put on the window while the content slides. Anchors place the
/// final clip region.
/// </summary>
public sealed class UIPanel : UIRect
{
    private UIClipping _clipping;
    private Vector4 _region = new(0, 0, 300, 200);
    private Vector2 _offset;
    private ClipRect? _clip;

    public UIClipping Clipping
    {
        get => _clipping;
        set
        {
            _clipping = value;
            SyncClip();
        }
    }

    /// <summary>Centre x, centre y, width and height of the clip region, before the offset.</summary>
    public Vector4 ClipRegion
    {
        get => _region;
        set
        {
            _region = new Vector4(value.X, value.Y, Math.Max(0f, value.Z), Math.Max(0f, value.W));
            SyncClip();
        }
    }

    public Vector2 ClipOffset
    {
        get => _offset;
        set
        {
            _offset = value;
            SyncClip();
        }
    }

    /// <summary>The clip region with its offset: where the panel shows its content, in its own space.</summary>
    public Vector4 FinalClipRegion => new(_region.X + _offset.X, _region.Y + _offset.Y, _region.Z, _region.W);

    /// <summary>The clip region's width, or the window's width in the panel's units when it does not clip.</summary>
    public float Width => _clipping == UIClipping.None ? LocalBox.Width : _region.Z;

    /// <summary>The clip region's height, or the window's height in the panel's units when it does not clip.</summary>
    public float Height => _clipping == UIClipping.None ? LocalBox.Height : _region.W;

    /// <summary>The final clip region, or the window (the interface root's rectangle) when the panel does not clip.</summary>
    public override UIBox LocalBox
    {
        get
        {
            if (_clipping != UIClipping.None)
            {
                var r = FinalClipRegion;
                return UIBox.FromCenter(new Vector2(r.X, r.Y), new Vector2(r.Z, r.W));
            }
            var root = Node.GetComponentInParent<InterfaceRoot>();
            return root == null || root == (UIRect)this ? new UIBox(-768, -384, 768, 384) : root.BoxIn(Node);
        }
    }

    /// <summary>Panels fade by their alpha alone (they have no colour of their own).</summary>
    protected override float OwnAlpha => Math.Clamp(Alpha, 0f, 1f);

    protected override int? GroupSortDepth => Depth;

    /// <summary>Whether a point of the panel's own space lies inside its clip region (always, without clipping).</summary>
    public bool IsVisible(Vector2 localPoint) => _clipping == UIClipping.None || LocalBox.Contains(localPoint);

    protected override void Awake()
    {
        _clip = Node.GetComponent<ClipRect>() ?? Node.AddComponent(new ClipRect());
        SyncClip();
    }

    protected override void OnAnchor(float? left, float? bottom, float? right, float? top)
    {
        // Anchored edges come in the parent's space; the region lives in the panel's own space, before its offset.
        var m = Microsoft.Xna.Framework.Matrix.Invert(Node.LocalMatrix);
        var box = LocalBox;
        var l = left.HasValue ? Vector2.Transform(new Vector2(left.Value, 0), m).X : box.Left;
        var r = right.HasValue ? Vector2.Transform(new Vector2(right.Value, 0), m).X : box.Right;
        var b = bottom.HasValue ? Vector2.Transform(new Vector2(0, bottom.Value), m).Y : box.Bottom;
        var t = top.HasValue ? Vector2.Transform(new Vector2(0, top.Value), m).Y : box.Top;
        ClipRegion = new Vector4((l + r) * 0.5f - _offset.X, (b + t) * 0.5f - _offset.Y, Math.Max(0, r - l), Math.Max(0, t - b));
    }

    private void SyncClip()
    {
        if (_clip == null) return;
        _clip.Enabled = _clipping != UIClipping.None;
        var r = FinalClipRegion;
        _clip.Center = new Vector2(r.X, r.Y);
        _clip.Size = new Vector2(r.Z, r.W);
    }
}
