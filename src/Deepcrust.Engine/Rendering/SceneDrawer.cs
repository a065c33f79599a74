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
        c = a.GroupDepth.CompareTo(b.GroupDepth);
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
                Walk(runtime, camera, camera.Node, parentWorld, view, null, skipClaimed: false, Group.None);
            }
            else
            {
                for (var i = 0; i < roots.Count; i++)
                    Walk(runtime, camera, roots[i], Matrix.Identity, view, null, skipClaimed: true, Group.None);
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

    /// <summary>What the draw groups above a node hand down: opacity, the group depth and the depth offset.</summary>
    private readonly record struct Group(float Alpha, bool Sorted, int GroupDepth, int DepthOffset)
    {
        public static Group None => new(1f, false, 0, 0);

        public Group Enter(IDrawGroup group)
        {
            var next = this with { Alpha = Alpha * Math.Clamp(group.ChildAlpha, 0f, 1f) };
            if (group.SortDepth is not { } depth) return next;
            return Sorted ? next with { DepthOffset = DepthOffset + depth } : next with { Sorted = true, GroupDepth = depth };
        }
    }

    private void Walk(EngineRuntime runtime, Camera2D camera, Node node, Matrix parentWorld, Matrix view, ScreenRect? clip, bool skipClaimed,
        Group group)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        // Index loops: a foreach over the read-only list would allocate an enumerator per node per frame.
        if (skipClaimed)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Camera2D { ClaimsSubtree: true } other && other != camera && other.IsActiveAndEnabled) return;

        var world = node.LocalMatrix * parentWorld;
        var toScreen = world * view;
        var inner = group;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ClipRect rect && rect.IsActiveAndEnabled)
            {
                var r = rect.ToScreen(toScreen);
                clip = clip is { } outer ? outer.Intersect(r) : r;
            }
            if (components[i] is IDrawGroup g && components[i].IsActiveAndEnabled) inner = inner.Enter(g);
        }

        if ((camera.CullingMask & (1 << (node.Layer & 31))) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Renderable renderable || !renderable.IsActiveAndEnabled) continue;
                // A group on this node fades and sorts the node's other renderables, not itself.
                var own = renderable is IDrawGroup ? OwnGroup(components, renderable, group) : inner;
                renderable.InheritedAlpha = own.Alpha;
                _context.Prepare(renderable, toScreen, clip, own.GroupDepth, own.DepthOffset);
                try { renderable.Emit(_context); }
                catch (Exception ex)
                {
                    // Reported once per renderable: a broken one would otherwise fill the log every frame.
                    if (_failed.Add(renderable)) runtime.ErrorSink(ex, renderable.GetType().Name + ".Emit on " + node.Name);
                }
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
            Walk(runtime, camera, node.GetChild(i), world, view, clip, skipClaimed, inner);
    }

    /// <summary>The groups of a node applied to one of its renderables that is a group itself: all but its own.</summary>
    private static Group OwnGroup(IReadOnlyList<Scene.Component> components, Renderable self, Group group)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDrawGroup g && components[i] != self && components[i].IsActiveAndEnabled) group = group.Enter(g);
        // Its own sort depth still places it: a panel that draws sorts with what it holds.
        if (self is IDrawGroup selfGroup && selfGroup.SortDepth is { } depth)
            group = group.Sorted ? group with { DepthOffset = group.DepthOffset + depth } : group with { Sorted = true, GroupDepth = depth };
        return group;
    }
}
