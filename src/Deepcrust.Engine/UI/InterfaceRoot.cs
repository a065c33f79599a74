using System.Runtime.CompilerServices;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.UI;

/// <summary>
/// The root of an interface: its node carries the <see cref="InterfaceCamera"/>, which fits
/// <see cref="InterfaceCamera.DesignHeight"/> virtual pixels to the window's height (origin at the
/// window's centre, y up), and its rectangle is the window in virtual pixels. Every frame, after the
/// updates, it places the anchored rectangles beneath it, parents first. Panels built from templates
/// go under the most recently created root (<see cref="Latest"/>).
/// </summary>
public sealed class InterfaceRoot : UIRect
{
    private static readonly ConditionalWeakTable<EngineRuntime, List<InterfaceRoot>> Roots = new();
    private readonly List<UIRect> _scratch = new();
    private Vector2 _lastSize;

    public InterfaceCamera Camera { get; private set; } = null!;

    /// <summary>Virtual pixels across and up the window (768 up; 1365.33 across at 1280x720).</summary>
    public Vector2 VirtualSize => InterfaceCamera.VirtualSize(Math.Max(1, Runtime.Screen.Width), Math.Max(1, Runtime.Screen.Height));

    public float Width => VirtualSize.X;
    public float Height => VirtualSize.Y;

    public override UIBox LocalBox => UIBox.FromCenter(Vector2.Zero, VirtualSize);

    /// <summary>The window was resized since the last layout pass (true during that pass).</summary>
    public bool ResizedThisFrame { get; private set; }

    /// <summary>Builds a root node with its camera and this component.</summary>
    public static InterfaceRoot Create(EngineRuntime runtime, string name = "UI Root", Node? parent = null)
    {
        var node = new Node(runtime, name, parent);
        return node.AddComponent(new InterfaceRoot());
    }

    /// <summary>The interface root created last that still exists, or null.</summary>
    public static InterfaceRoot? Latest(EngineRuntime runtime)
    {
        if (!Roots.TryGetValue(runtime, out var list)) return null;
        list.RemoveAll(r => r.IsDestroyed || r.Node.IsDestroyed);
        return list.Count > 0 ? list[^1] : null;
    }

    /// <summary>The latest root of the current runtime.</summary>
    public static InterfaceRoot? Last => EngineRuntime.Current is { } rt ? Latest(rt) : null;

    /// <summary>Every root of the runtime that still exists, oldest first.</summary>
    public static IReadOnlyList<InterfaceRoot> All(EngineRuntime runtime)
    {
        if (!Roots.TryGetValue(runtime, out var list)) return Array.Empty<InterfaceRoot>();
        list.RemoveAll(r => r.IsDestroyed || r.Node.IsDestroyed);
        return list;
    }

    protected override void Awake()
    {
        Camera = Node.GetComponent<InterfaceCamera>() ?? Node.AddComponent(new InterfaceCamera());
        Roots.GetOrCreateValue(Runtime).Add(this);
        UIEventSystem.For(Runtime);
        _lastSize = VirtualSize;
    }

    protected override void OnDestroy()
    {
        if (Roots.TryGetValue(Runtime, out var list)) list.Remove(this);
    }

    /// <summary>A window pixel (origin top left, y down) in the root's virtual pixels (origin at the centre, y up).</summary>
    public Vector2 ScreenToInterface(Vector2 pixel) => ScreenToLocal(pixel, Node);

    public Vector2 ScreenToInterface(Point pixel) => ScreenToInterface(new Vector2(pixel.X, pixel.Y));

    /// <summary>A point of the root's space on the window.</summary>
    public Vector2 InterfaceToScreen(Vector2 point) =>
        Vector2.Transform(Vector2.Transform(point, Node.WorldMatrix), View());

    /// <summary>A window pixel in the local space of a node beneath this root.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel, Node node)
    {
        var toScreen = node.WorldMatrix * View();
        return Vector2.Transform(pixel, Matrix.Invert(toScreen));
    }

    /// <summary>Window pixels per virtual pixel.</summary>
    public float PixelsPerUnit => InterfaceCamera.FitScale(Math.Max(1, Runtime.Screen.Height));

    internal Matrix View() => Camera.GetViewMatrix(Math.Max(1, Runtime.Screen.Width), Math.Max(1, Runtime.Screen.Height));

    protected override void OnAnchor(float? left, float? bottom, float? right, float? top)
    {
    }

    protected override void LateUpdate() => Layout();

    /// <summary>Places every anchored rectangle beneath the root that is due, parents before children.</summary>
    public void Layout()
    {
        var size = VirtualSize;
        ResizedThisFrame = size != _lastSize;
        _lastSize = size;
        Collect(Node, _scratch);
        foreach (var rect in _scratch)
            if (rect.IsActiveAndEnabled && rect.AnchorsDue(ResizedThisFrame))
                Runtime.Guard(rect.UpdateAnchors, rect.GetType().Name + ".UpdateAnchors on " + rect.Node.Name);
        _scratch.Clear();
    }

    private static void Collect(Node node, List<UIRect> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UIRect r && r.IsAnchored) into.Add(r);
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into);
    }
}
