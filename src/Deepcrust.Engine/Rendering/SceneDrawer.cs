using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Gathers a frame from the active scene tree and hands it to a renderer: one pass per active
/// camera in <see cref="Camera2D.Order"/>, each pass's commands sorted by sorting layer, depth and
/// tree order. The same gathering serves the window and the headless <see cref="NullRenderer"/>.
/// </summary>
public sealed class SceneDrawer
{
    private readonly List<Camera2D> _cameras = new();
    private readonly List<DrawCommand> _commands = new();
    private readonly HashSet<Renderable> _failed = new(ReferenceEqualityComparer.Instance);
    private readonly DrawContext _context;

    private static readonly Comparison<DrawCommand> DrawOrder = (a, b) =>
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    public SceneDrawer() => _context = new DrawContext(_commands);

    /// <summary>Commands drawn in the last frame, over all cameras.</summary>
    public int LastCommandCount { get; private set; }

    public void Draw(EngineRuntime runtime, IRenderer renderer)
    {
        var width = Math.Max(1, runtime.Screen.Width);
        var height = Math.Max(1, runtime.Screen.Height);

        _cameras.Clear();
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++) CollectCameras(roots[i]);
        // Insertion sort: stable (tree order among equal orders) and there are only a few cameras.
        for (var i = 1; i < _cameras.Count; i++)
            for (var j = i; j > 0 && _cameras[j - 1].Order > _cameras[j].Order; j--)
                (_cameras[j - 1], _cameras[j]) = (_cameras[j], _cameras[j - 1]);
        var ordered = _cameras;

        var clear = ordered.Count > 0 ? ordered[0].Background ?? Color.Black : Color.Black;
        renderer.BeginFrame(width, height, clear);
        LastCommandCount = 0;
        foreach (var camera in ordered)
        {
            _commands.Clear();
            _context.BeginCamera(camera, width, height);
            var view = camera.GetViewMatrix(width, height);
            if (camera.ClaimsSubtree)
            {
                var parentWorld = camera.Node.Parent?.WorldMatrix ?? Matrix.Identity;
                Walk(runtime, camera, camera.Node, parentWorld, view, null, skipClaimed: false);
            }
            else
            {
                for (var i = 0; i < roots.Count; i++)
                    Walk(runtime, camera, roots[i], Matrix.Identity, view, null, skipClaimed: true);
            }
            _commands.Sort(DrawOrder);

            renderer.BeginCamera(camera);
            for (var i = 0; i < _commands.Count; i++) renderer.Draw(_commands[i]);
            renderer.EndCamera();
            LastCommandCount += _commands.Count;
        }
        _commands.Clear();
        renderer.EndFrame();
    }

    private void CollectCameras(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Camera2D camera && camera.IsActiveAndEnabled) _cameras.Add(camera);
        for (var i = 0; i < node.ChildCount; i++) CollectCameras(node.GetChild(i));
    }

    private void Walk(EngineRuntime runtime, Camera2D camera, Node node, Matrix parentWorld, Matrix view, ScreenRect? clip, bool skipClaimed)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        // Index loops: a foreach over the read-only list would allocate an enumerator per node per frame.
        if (skipClaimed)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Camera2D { ClaimsSubtree: true } other && other != camera && other.IsActiveAndEnabled) return;

        var world = node.LocalMatrix * parentWorld;
        var toScreen = world * view;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ClipRect rect && rect.IsActiveAndEnabled)
            {
                var r = rect.ToScreen(toScreen);
                clip = clip is { } outer ? outer.Intersect(r) : r;
            }
        }

        if ((camera.CullingMask & (1 << (node.Layer & 31))) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Renderable renderable || !renderable.IsActiveAndEnabled) continue;
                _context.Prepare(renderable, toScreen, clip);
                try { renderable.Emit(_context); }
                catch (Exception ex)
                {
                    // Reported once per renderable: a broken one would otherwise fill the log every frame.
                    if (_failed.Add(renderable)) runtime.ErrorSink(ex, renderable.GetType().Name + ".Emit on " + node.Name);
                }
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
            Walk(runtime, camera, node.GetChild(i), world, view, clip, skipClaimed);
    }
}
