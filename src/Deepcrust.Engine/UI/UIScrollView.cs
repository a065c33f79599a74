using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

public enum UIDragEffect
{
    /// <summary>The content stops when the pointer lets go and is put back inside at once.</summary>
    None,

    /// <summary>The content glides on after a flick and is put back inside at once.</summary>
    Momentum,

    /// <summary>The content glides on after a flick and springs back inside.</summary>
    MomentumAndSpring,
}

/// <summary>
/// Scrolls the content of a clipping panel on the same node (added when missing): a drag on any
/// collider inside, or anywhere on the clip region between them (the view's node gets a collider of
/// the region behind its content when it has none), moves the content, and so does the wheel; a
/// flick glides on and slows down, and content dragged past its edges is held back by half and
/// springs back when let go. The content is everything beneath the
/// node; its bounds (<see cref="ContentBounds"/>) are the union of the widgets' rectangles. Moving the
/// content moves the node and the panel's clip offset the opposite way, so the clip region stays put.
/// All motion runs on real time: lists scroll while the game is paused.
/// </summary>
public class UIScrollView : Component, IUIDragHandler, IUIScrollHandler
{
    private bool _dragging;
    private Vector2 _lastPointer;
    private Vector2 _frameMove;
    private Vector2 _velocity;
    private bool _momentum;
    private bool _springing;
    private Vector3 _springTarget;
    private long _boundsFrame = -1;
    private UIBox? _bounds;

    private UIPanel? _panel;

    /// <summary>The clipping panel on the same node (made, clipping, when the node has none).</summary>
    public UIPanel Panel => _panel ??= Node.GetComponent<UIPanel>() ?? Node.AddComponent(new UIPanel { Clipping = UIClipping.Clip });

    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Vertical;
    public UIDragEffect DragEffect { get; set; } = UIDragEffect.MomentumAndSpring;

    /// <summary>Keep the content covering the clip region (content smaller than the region stays at its top left).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Refuse drags while the content fits inside the clip region.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>How fast a glide slows: the speed falls by e every 1/Dampen seconds.</summary>
    public float Dampen { get; set; } = 5f;

    /// <summary>How fast the content springs back: the distance left falls by e every 1/strength seconds.</summary>
    public float SpringStrength { get; set; } = 13f;

    /// <summary>Units moved by one notch of the mouse wheel.</summary>
    public float ScrollWheelFactor { get; set; } = 60f;

    public UIScrollBar? HorizontalScrollBar { get; set; }
    public UIScrollBar? VerticalScrollBar { get; set; }

    /// <summary>The glide's velocity in the parent's units per second.</summary>
    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    /// <summary>Gliding or springing back.</summary>
    public bool IsMoving => _momentum || _springing;

    public event Action? DragStarted;
    public event Action? DragFinished;

    /// <summary>A glide or a spring came to rest.</summary>
    public event Action? StoppedMoving;

    public bool CanMoveHorizontally => Movement != UIScrollMovement.Vertical;
    public bool CanMoveVertically => Movement != UIScrollMovement.Horizontal;

    /// <summary>The content's bounds in the panel's local space (widgets on the panel's own node excluded); null when empty.</summary>
    public UIBox? ContentBounds
    {
        get
        {
            var frame = Runtime.Time.FrameCount;
            if (_boundsFrame != frame)
            {
                _bounds = UIBounds.Calculate(Node, Node, includeSelf: false);
                _boundsFrame = frame;
            }
            return _bounds;
        }
    }

    /// <summary>Forgets the bounds measured this frame (after content was added or moved in code).</summary>
    public void InvalidateBounds() => _boundsFrame = -1;

    /// <summary>The clip region the content shows through, in the panel's local space.</summary>
    public UIBox Region => Panel.LocalBox;

    /// <summary>Whether a drag may move the content: always, unless drags are refused while the content fits.</summary>
    public virtual bool ShouldMove
    {
        get
        {
            if (!DisableDragIfFits) return true;
            if (ContentBounds is not { } b) return false;
            var r = Region;
            return (CanMoveHorizontally && (b.Left + 0.001f < r.Left || b.Right - 0.001f > r.Right))
                   || (CanMoveVertically && (b.Bottom + 0.001f < r.Bottom || b.Top - 0.001f > r.Top));
        }
    }

    protected override void Awake()
    {
        _ = Panel;
        // Behind the content: the gaps between its colliders take drags and the wheel too.
        if (Node.GetComponent<UICollider>() == null) Node.AddComponent(new UICollider());
    }

    /// <summary>Moves the content by a delta in the parent's space (the clip region stays where it is).</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        Node.LocalPosition += new Vector3(delta, 0);
        var s = ScaleOf();
        Panel.ClipOffset -= new Vector2(delta.X / s.X, delta.Y / s.Y);
        InvalidateBounds();
    }

    /// <summary>How far (in the panel's units) the content must move to cover the clip region as it should; zero when it does.</summary>
    public Vector2 ConstrainOffset()
    {
        if (ContentBounds is not { } b) return Vector2.Zero;
        var r = Region;
        var off = Vector2.Zero;
        if (CanMoveHorizontally)
        {
            if (b.Width <= r.Width || b.Left > r.Left) off.X = r.Left - b.Left;
            else if (b.Right < r.Right) off.X = r.Right - b.Right;
        }
        if (CanMoveVertically)
        {
            if (b.Height <= r.Height || b.Top < r.Top) off.Y = r.Top - b.Top;
            else if (b.Bottom > r.Bottom) off.Y = r.Bottom - b.Bottom;
        }
        return off;
    }

    /// <summary>Brings the content back inside: at once, or by springing. True when it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var off = ConstrainOffset();
        if (off.LengthSquared() < 0.0001f) return false;
        var s = ScaleOf();
        var delta = new Vector2(off.X * s.X, off.Y * s.Y);
        if (instant || DragEffect != UIDragEffect.MomentumAndSpring)
        {
            _springing = false;
            MoveRelative(delta);
            UpdateScrollbars();
        }
        else
        {
            _springing = true;
            _springTarget = Node.LocalPosition + new Vector3(delta, 0);
        }
        return true;
    }

    /// <summary>Stops any glide and spring where the content stands.</summary>
    public void StopMoving()
    {
        _momentum = false;
        _springing = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>Puts the content at its start: its top left at the clip region's top left.</summary>
    public void ResetPosition()
    {
        StopMoving();
        SetDragAmount(0f, 0f);
    }

    /// <summary>
    /// Places the content by fractions of how far it can scroll: x 0 shows its left edge, 1 its right
    /// edge; y 0 shows its top, 1 its bottom. Content that fits stays at its start.
    /// </summary>
    public void SetDragAmount(float x, float y)
    {
        if (ContentBounds is not { } b) return;
        var r = Region;
        var off = Vector2.Zero;
        if (CanMoveHorizontally)
        {
            var range = Math.Max(0f, b.Width - r.Width);
            off.X = r.Left - Math.Clamp(x, 0f, 1f) * range - b.Left;
        }
        if (CanMoveVertically)
        {
            var range = Math.Max(0f, b.Height - r.Height);
            off.Y = r.Top + Math.Clamp(y, 0f, 1f) * range - b.Top;
        }
        var s = ScaleOf();
        MoveRelative(new Vector2(off.X * s.X, off.Y * s.Y));
        UpdateScrollbars();
    }

    /// <summary>How far the content is scrolled, 0..1 on each axis (0 when it fits).</summary>
    public Vector2 DragAmount
    {
        get
        {
            if (ContentBounds is not { } b) return Vector2.Zero;
            var r = Region;
            var rx = b.Width - r.Width;
            var ry = b.Height - r.Height;
            return new Vector2(rx > 0 ? Math.Clamp((r.Left - b.Left) / rx, 0f, 1f) : 0f, ry > 0 ? Math.Clamp((b.Top - r.Top) / ry, 0f, 1f) : 0f);
        }
    }

    /// <summary>Shows the scroll position on the scroll bars.</summary>
    public void UpdateScrollbars()
    {
        if (HorizontalScrollBar == null && VerticalScrollBar == null) return;
        var b = ContentBounds;
        var r = Region;
        var amount = DragAmount;
        if (HorizontalScrollBar != null)
        {
            HorizontalScrollBar.BarSize = b is { } bh && bh.Width > 0 ? Math.Clamp(r.Width / bh.Width, 0f, 1f) : 1f;
            HorizontalScrollBar.Value = amount.X;
        }
        if (VerticalScrollBar != null)
        {
            VerticalScrollBar.BarSize = b is { } bv && bv.Height > 0 ? Math.Clamp(r.Height / bv.Height, 0f, 1f) : 1f;
            VerticalScrollBar.Value = amount.Y;
        }
    }

    /// <summary>Refreshes the scroll bars (the content may have changed).</summary>
    public void UpdatePosition()
    {
        InvalidateBounds();
        UpdateScrollbars();
    }

    public void Scroll(float notches)
    {
        if (!ShouldMove || notches == 0) return;
        StopMoving();
        var amount = notches * ScrollWheelFactor;
        MoveRelative(CanMoveVertically ? new Vector2(0, -amount) : new Vector2(amount, 0));
        if (RestrictWithinPanel) RestrictWithinBounds(false);
        UpdateScrollbars();
    }

    bool IUIDragHandler.WantsDrag => IsActiveAndEnabled;

    void IUIDragHandler.OnDragStart()
    {
        if (!ShouldMove) return;
        StopMoving();
        _dragging = true;
        // From where the pointer went down: the way to the drag threshold counts too.
        _lastPointer = InParent(UIEventSystem.For(Runtime).PressPosition);
        _frameMove = Vector2.Zero;
        DragStarted?.Invoke();
    }

    void IUIDragHandler.OnDrag(Vector2 screenDelta)
    {
        if (!_dragging) return;
        var p = PointerInParent();
        var delta = p - _lastPointer;
        _lastPointer = p;
        if (!CanMoveHorizontally) delta.X = 0;
        if (!CanMoveVertically) delta.Y = 0;
        if (RestrictWithinPanel)
        {
            // Past an edge the content follows the pointer at half speed.
            var off = ConstrainOffset();
            if (off.X != 0 && MathF.Sign(off.X) != MathF.Sign(delta.X)) delta.X *= 0.5f;
            if (off.Y != 0 && MathF.Sign(off.Y) != MathF.Sign(delta.Y)) delta.Y *= 0.5f;
        }
        MoveRelative(delta);
        _frameMove += delta;
        UpdateScrollbars();
    }

    void IUIDragHandler.OnDragEnd()
    {
        if (!_dragging) return;
        _dragging = false;
        var outside = RestrictWithinPanel && ConstrainOffset().LengthSquared() > 0.0001f;
        if (DragEffect == UIDragEffect.None || outside || _velocity.Length() < 20f)
        {
            _velocity = Vector2.Zero;
            if (RestrictWithinPanel) RestrictWithinBounds(false);
        }
        else _momentum = true;
        DragFinished?.Invoke();
    }

    bool IUIScrollHandler.WantsScroll => IsActiveAndEnabled;

    void IUIScrollHandler.OnScroll(float notches) => Scroll(notches);

    protected override void Update()
    {
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (_dragging)
        {
            // The flick speed: the latest frames count most.
            _velocity = Vector2.Lerp(_velocity, _frameMove / dt, 0.5f);
            _frameMove = Vector2.Zero;
            return;
        }
        if (_momentum)
        {
            MoveRelative(_velocity * dt);
            _velocity *= MathF.Exp(-Dampen * dt);
            if (RestrictWithinPanel && ConstrainOffset().LengthSquared() > 0.0001f) _velocity *= MathF.Exp(-25f * dt);
            if (_velocity.Length() < 10f)
            {
                _momentum = false;
                _velocity = Vector2.Zero;
                if (!(RestrictWithinPanel && RestrictWithinBounds(false))) StoppedMoving?.Invoke();
            }
            UpdateScrollbars();
        }
        if (_springing)
        {
            var pos = Node.LocalPosition;
            var left = _springTarget - pos;
            if (left.Length() < 0.5f)
            {
                MoveRelative(new Vector2(left.X, left.Y));
                _springing = false;
                StoppedMoving?.Invoke();
            }
            else
            {
                var step = left * (1f - MathF.Exp(-SpringStrength * dt));
                MoveRelative(new Vector2(step.X, step.Y));
            }
            UpdateScrollbars();
        }
    }

    protected override void OnDisable()
    {
        _dragging = false;
        StopMoving();
    }

    private Vector2 PointerInParent() => InParent(UIEventSystem.For(Runtime).PointerPosition);

    private Vector2 InParent(Vector2 pixel)
    {
        var events = UIEventSystem.For(Runtime);
        if (Node.Parent != null) return events.ScreenToLocal(pixel, Node.Parent);
        var p = events.ScreenToLocal(pixel, Node);
        return new Vector2(p.X * ScaleOf().X, p.Y * ScaleOf().Y) + new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
    }

    private Vector2 ScaleOf()
    {
        var s = Node.LocalScale;
        return new Vector2(s.X == 0 ? 1f : s.X, s.Y == 0 ? 1f : s.Y);
    }
}
