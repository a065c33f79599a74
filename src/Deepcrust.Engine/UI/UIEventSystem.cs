using System.Runtime.CompilerServices;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>How the player is pointing: the desktop has the mouse (a touch screen would report touch).</summary>
public enum UIControlScheme
{
    Mouse,
    Touch,
    Controller,
}

/// <summary>
/// Routes the pointer to the interface, once a frame before the components update: finds the
/// front-most enabled collider under the pointer over every interface root (the same order the
/// interface is drawn in: camera order, sorting layer, panel depth, depth, then tree order, later in
/// front), and sends hover, press, click, select, drag and wheel events to the components of that
/// node (<see cref="IUIPointerHandler"/>, <see cref="IUIDragHandler"/>, <see cref="IUIScrollHandler"/>).
/// While the pointer is held, the colliders it slides onto and off hear it (drag over and drag out).
/// Colliders under a clipping panel are hit only inside its region. The back key is left to the game.
/// </summary>
public sealed class UIEventSystem
{
    private static readonly ConditionalWeakTable<EngineRuntime, UIEventSystem> Systems = new();

    private readonly EngineRuntime _runtime;
    private readonly List<Hit> _hits = new();
    private Vector2 _pressStart;
    private Vector2 _lastPointer;
    private bool _dragStarted;
    private Node? _dragTarget;
    private bool _pressInProgress;
    private Node? _heldOver;

    private UIEventSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.BeforeUpdate += Process;
    }

    /// <summary>The event system of a runtime, hooked into its frame on first use.</summary>
    public static UIEventSystem For(EngineRuntime runtime) => Systems.GetValue(runtime, r => new UIEventSystem(r));

    /// <summary>False stops all pointer events (held presses are released first).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Window pixels the pointer must travel from where it went down before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    public UIControlScheme ControlScheme => UIControlScheme.Mouse;

    /// <summary>The node of the collider the pointer is over (the pressed one while pressed), or null.</summary>
    public Node? Hovered { get; private set; }

    public Node? Pressed { get; private set; }

    /// <summary>The node pressed last, until another press (keyboard focus of input fields).</summary>
    public Node? Selected { get; private set; }

    /// <summary>The pointer is over a collider of the interface this frame.</summary>
    public bool IsPointerOverInterface { get; private set; }

    /// <summary>A press has become a drag that a drag handler took.</summary>
    public bool IsDragging => _dragStarted && _dragTarget != null;

    /// <summary>Where the pointer went down for the press in progress (or the last one), in window pixels.</summary>
    public Vector2 PressPosition => _pressStart;

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 PointerPosition => new(_runtime.Input.PointerPosition.X, _runtime.Input.PointerPosition.Y);

    /// <summary>The pointer in the local space of a node beneath an interface root (its root's camera decides).</summary>
    public Vector2 PointerIn(Node node) => ScreenToLocal(PointerPosition, node);

    /// <summary>A window pixel in the local space of a node beneath an interface root.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel, Node node)
    {
        var root = node.GetComponentInParent<InterfaceRoot>() ?? InterfaceRoot.Latest(_runtime);
        return root == null ? pixel : root.ScreenToLocal(pixel, node);
    }

    /// <summary>Makes a node the selected one (or clears the selection), telling both.</summary>
    public void Select(Node? node)
    {
        if (Selected == node) return;
        var old = Selected;
        Selected = node;
        if (old != null) Send<IUIPointerHandler>(old, h => h.OnSelect(false));
        if (node != null) Send<IUIPointerHandler>(node, h => h.OnSelect(true));
    }

    /// <summary>Sends a click to the node's handlers as if it had been tapped.</summary>
    public static void SendClick(Node node) => Send<IUIPointerHandler>(node, h => h.OnClick());

    /// <summary>Every enabled collider under a window pixel, the front-most first (what a tap there would reach first).</summary>
    public List<UICollider> HitTestAll(Vector2 pixel)
    {
        var all = new List<Hit>();
        var roots = InterfaceRoot.All(_runtime);
        for (var i = 0; i < roots.Count; i++)
        {
            if (!CollectHits(roots[i], pixel)) continue;
            foreach (var hit in _hits) all.Add(hit with { CameraOrder = roots[i].Camera.Order, RootIndex = i });
        }
        _hits.Clear();
        all.Sort((a, b) => Compare(b, a));
        return all.Select(h => h.Collider).ToList();
    }

    /// <summary>The front-most enabled collider under a window pixel, or null.</summary>
    public UICollider? HitTest(Vector2 pixel)
    {
        Hit? best = null;
        var roots = InterfaceRoot.All(_runtime);
        for (var i = 0; i < roots.Count; i++)
        {
            if (!CollectHits(roots[i], pixel)) continue;
            foreach (var hit in _hits)
            {
                var h = hit with { CameraOrder = roots[i].Camera.Order, RootIndex = i };
                if (best == null || Compare(h, best.Value) > 0) best = h;
            }
        }
        _hits.Clear();
        return best?.Collider;
    }

    /// <summary>Fills the hit list with the colliders of one interface root under a window pixel; false when the root or its camera is off.</summary>
    private bool CollectHits(InterfaceRoot root, Vector2 pixel)
    {
        if (!root.IsActiveAndEnabled || !root.Camera.IsActiveAndEnabled) return false;
        _hits.Clear();
        var sequence = 0;
        Walk(root.Node, root.Node.Parent?.WorldMatrix ?? Matrix.Identity, root.View(), null, GroupState.None, pixel, ref sequence);
        return true;
    }

    /// <summary>
    /// Whether a tap on the middle of the collider would reach it now: pointer events are on, the
    /// collider is active and enabled beneath an interface root, and no other collider lies in front of
    /// it there (a popup's blocker, an overlay). Input that stands for a tap on a control (a key for an
    /// on-screen button) asks this, so it is heard exactly when the tap would be.
    /// </summary>
    public bool WouldTapReach(UICollider collider)
    {
        if (!Enabled || collider.IsDestroyed || !collider.IsActiveAndEnabled) return false;
        var root = collider.Node.GetComponentInParent<InterfaceRoot>();
        if (root == null || !root.IsActiveAndEnabled) return false;
        var middle = Vector2.Transform(collider.Box.Center, collider.Node.WorldMatrix * root.View());
        return HitTest(middle) == collider;
    }

    private void Process()
    {
        var input = _runtime.Input;
        var pointer = PointerPosition;
        if (!Enabled)
        {
            if (Pressed != null || _pressInProgress) Release(null);
            SetHovered(null);
            IsPointerOverInterface = false;
            _lastPointer = pointer;
            return;
        }

        var hit = HitTest(pointer)?.Node;
        IsPointerOverInterface = hit != null;
        if (Pressed != null && !IsLive(Pressed)) { Pressed = null; EndDrag(); }

        if (input.PointerPressed)
        {
            SetHovered(hit);
            Select(hit);
            Pressed = hit;
            _pressStart = pointer;
            _dragStarted = false;
            _dragTarget = hit == null ? null : FindUp<IUIDragHandler>(hit, d => d.WantsDrag);
            _pressInProgress = true;
            _heldOver = hit;
            if (hit != null) Send<IUIPointerHandler>(hit, h => h.OnPress(true));
        }
        else if (input.PointerHeld && _pressInProgress && Pressed == null)
        {
            SetHeldOver(hit);
        }
        else if (input.PointerHeld && Pressed != null)
        {
            SetHeldOver(hit);
            if (!_dragStarted && Vector2.Distance(pointer, _pressStart) > DragThreshold)
            {
                _dragStarted = true;
                if (_dragTarget != null && IsLive(_dragTarget))
                {
                    // The pressed row lets go of its hover look while the list moves.
                    if (Hovered == Pressed) SetHovered(null);
                    Send<IUIDragHandler>(_dragTarget, d => d.OnDragStart());
                }
            }
            if (_dragStarted && _dragTarget != null && pointer != _lastPointer && IsLive(_dragTarget))
            {
                var delta = pointer - _lastPointer;
                Send<IUIDragHandler>(_dragTarget, d => d.OnDrag(delta));
            }
        }
        else if (input.PointerReleased || (!input.PointerHeld && (Pressed != null || _pressInProgress)))
        {
            Release(hit);
        }

        if (Pressed == null) SetHovered(hit);

        if (input.ScrollDelta != 0 && hit != null)
        {
            var target = FindUp<IUIScrollHandler>(hit, s => s.WantsScroll);
            var notches = input.ScrollDelta / 120f;
            if (target != null) Send<IUIScrollHandler>(target, s => s.OnScroll(notches));
        }
        _lastPointer = pointer;
    }

    private void Release(Node? hit)
    {
        var pressed = Pressed;
        var dragTaken = _dragStarted && _dragTarget != null;
        var slidOnto = _heldOver;
        Pressed = null;
        _pressInProgress = false;
        _heldOver = null;
        if (slidOnto != null && slidOnto != pressed && IsLive(slidOnto)) Send<IUIPointerHandler>(slidOnto, h => h.OnDragOver(false));
        if (pressed != null && IsLive(pressed))
        {
            Send<IUIPointerHandler>(pressed, h => h.OnPress(false));
            // A tap that comes up where it went down clicks what it pressed, even when that shrank
            // from under the pointer meanwhile (a button's pressed look, a bounce).
            var tapInPlace = !_dragStarted && Vector2.Distance(PointerPosition, _pressStart) <= DragThreshold;
            if (!dragTaken && (hit == pressed || tapInPlace)) Send<IUIPointerHandler>(pressed, h => h.OnClick());
        }
        EndDrag();
    }

    private void EndDrag()
    {
        if (_dragStarted && _dragTarget != null && IsLive(_dragTarget))
        {
            var target = _dragTarget;
            Send<IUIDragHandler>(target, d => d.OnDragEnd());
        }
        _dragStarted = false;
        _dragTarget = null;
    }

    /// <summary>The collider under the held pointer changed: the one left hears it, then the one come over.</summary>
    private void SetHeldOver(Node? node)
    {
        if (_heldOver == node) return;
        var old = _heldOver;
        _heldOver = node;
        if (old != null && IsLive(old)) Send<IUIPointerHandler>(old, h => h.OnDragOver(false));
        if (node != null) Send<IUIPointerHandler>(node, h => h.OnDragOver(true));
    }

    private void SetHovered(Node? node)
    {
        if (Hovered == node) return;
        var old = Hovered;
        Hovered = node;
        if (old != null && IsLive(old)) Send<IUIPointerHandler>(old, h => h.OnHover(false));
        if (node != null) Send<IUIPointerHandler>(node, h => h.OnHover(true));
    }

    private static bool IsLive(Node node) => !node.IsDestroyed && node.ActiveInHierarchy;

    private static Node? FindUp<T>(Node from, Func<T, bool> wants) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T t && c.IsActiveAndEnabled && wants(t)) return n;
        return null;
    }

    private static void Send<T>(Node node, Action<T> call) where T : class
    {
        foreach (var c in node.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler); }
            catch (Exception ex) { node.Runtime.ErrorSink(ex, c.GetType().Name + " UI event on " + node.Name); }
        }
    }

    // Hit testing mirrors the scene drawer's walk: the same transforms, clips and draw groups.

    private readonly record struct GroupState(bool Sorted, int GroupDepth, int DepthOffset)
    {
        public static GroupState None => new(false, 0, 0);

        public GroupState Enter(IDrawGroup group)
        {
            if (group.SortDepth is not { } depth) return this;
            return Sorted ? this with { DepthOffset = DepthOffset + depth } : this with { Sorted = true, GroupDepth = depth };
        }
    }

    private readonly record struct Hit(UICollider Collider, int SortingLayer, int GroupDepth, int Depth, int Sequence)
    {
        public int CameraOrder { get; init; }
        public int RootIndex { get; init; }
    }

    private static int Compare(in Hit a, in Hit b)
    {
        var c = a.CameraOrder.CompareTo(b.CameraOrder);
        if (c != 0) return c;
        c = a.RootIndex.CompareTo(b.RootIndex);
        if (c != 0) return c;
        c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.GroupDepth.CompareTo(b.GroupDepth);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private void Walk(Node node, Matrix parentWorld, Matrix view, ScreenRect? clip, GroupState group, Vector2 pixel, ref int sequence)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        var world = node.LocalMatrix * parentWorld;
        var toScreen = world * view;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ClipRect rect && rect.IsActiveAndEnabled)
            {
                var r = rect.ToScreen(toScreen);
                clip = clip is { } outer ? outer.Intersect(r) : r;
            }
            if (components[i] is IDrawGroup g && components[i].IsActiveAndEnabled) group = group.Enter(g);
        }
        sequence++;

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UICollider collider || !collider.IsActiveAndEnabled) continue;
            if (clip is { } c && !(pixel.X >= c.X && pixel.X <= c.Right && pixel.Y >= c.Y && pixel.Y <= c.Bottom)) continue;
            var local = Vector2.Transform(pixel, Matrix.Invert(toScreen));
            if (!collider.Box.Contains(local)) continue;
            var (layer, depth) = DepthOf(node);
            _hits.Add(new Hit(collider, layer, group.GroupDepth, depth + group.DepthOffset, sequence));
        }

        for (var i = 0; i < node.ChildCount; i++)
            Walk(node.GetChild(i), world, view, clip, group, pixel, ref sequence);
    }

    /// <summary>
    /// The sorting layer and depth a collider is hit at: those of the widget on its node; else of the
    /// lowest widget beneath it; else of the nearest widget above; else 0.
    /// </summary>
    private static (int Layer, int Depth) DepthOf(Node node)
    {
        if (node.GetComponent<Widget>() is { } own) return (own.SortingLayer, own.Depth);
        Widget? lowest = null;
        foreach (var w in node.GetComponentsInChildren<Widget>())
            if (w.IsActiveAndEnabled && (lowest == null || w.Depth < lowest.Depth)) lowest = w;
        if (lowest != null) return (lowest.SortingLayer, lowest.Depth);
        var above = node.Parent?.GetComponentInParent<Widget>();
        return above != null ? (above.SortingLayer, above.Depth) : (0, 0);
    }
}
