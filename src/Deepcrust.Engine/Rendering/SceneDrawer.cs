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

    // The order of a pass is sorted as small keys, not as the commands themselves (a command is a few
    // hundred bytes); the buffer is kept from frame to frame.
    private DrawOrderKey[] _order = new DrawOrderKey[256];

    /// <summary>Where a command goes: sorting layer, group depth, depth, then the order it was emitted in (its index).</summary>
    private readonly struct DrawOrderKey(int sortingLayer, int groupDepth, int depth, int sequence) : IComparable<DrawOrderKey>
    {
        private readonly int _sortingLayer = sortingLayer;
        private readonly int _groupDepth = groupDepth;
        private readonly int _depth = depth;
        public readonly int Sequence = sequence;

        public int CompareTo(DrawOrderKey other)
        {
            var c = _sortingLayer.CompareTo(other._sortingLayer);
            if (c != 0) return c;
            c = _groupDepth.CompareTo(other._groupDepth);
            if (c != 0) return c;
            c = _depth.CompareTo(other._depth);
            return c != 0 ? c : Sequence.CompareTo(other.Sequence);
        }
    }

    public SceneDrawer() => _context = new DrawContext(_commands);

    /// <summary>Commands drawn in the last frame, over all cameras.</summary>
    public int LastCommandCount { get; private set; }

    /// <summary>
    /// Leaves out the sprites that opaque sprites drawn over them hide completely. The window turns it
    /// on (filling pixels nobody sees is what a software rasteriser spends its time on); off, every
    /// command reaches the renderer, as the tests read them.
    /// </summary>
    public bool CullHidden { get; set; }

    /// <summary>Sprites left out as hidden in the last frame, over all cameras.</summary>
    public int LastCulledCount { get; private set; }

    private readonly OcclusionCuller _culler = new();
    private bool[] _hidden = Array.Empty<bool>();
    private bool[] _isTrimmed = Array.Empty<bool>();
    private DrawCommand[] _trimmed = Array.Empty<DrawCommand>();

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
        LastCulledCount = 0;
        LastTrimmedCount = 0;
        foreach (var camera in ordered)
        {
            _commands.Clear();
            _context.BeginCamera(camera, width, height);
            var view = camera.GetViewMatrix(width, height);
            if (camera.ClaimsSubtree)
                Walk(runtime, camera, camera.Node, view, null, skipClaimed: false, Group.None);
            else
                for (var i = 0; i < roots.Count; i++)
                    Walk(runtime, camera, roots[i], view, null, skipClaimed: true, Group.None);
            var commands = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
            var count = commands.Length;
            if (_order.Length < count) _order = new DrawOrderKey[Math.Max(count, 2 * _order.Length)];
            for (var i = 0; i < count; i++)
            {
                ref readonly var command = ref commands[i];
                _order[i] = new DrawOrderKey(command.SortingLayer, command.GroupDepth, command.Depth, i);
            }
            Array.Sort(_order, 0, count);

            renderer.BeginCamera(camera);
            if (CullHidden)
            {
                FindHidden(commands, count, width, height);
                if (camera == ordered[0] && _culler.CoversWindow()) renderer.WindowCovered();
            }
            var first = 0;
            if (camera.KeepBelowSortingLayer is { } keepBelow)
            {
                while (first < count && commands[_order[first].Sequence].SortingLayer < keepBelow) first++;
                if (first > 0) DrawKept(renderer, commands, first);
            }
            for (var i = first; i < count; i++)
            {
                if (!CullHidden) renderer.Draw(in commands[_order[i].Sequence]);
                else if (_hidden[i]) continue;
                else if (_isTrimmed[i]) renderer.Draw(in _trimmed[i]);
                else renderer.Draw(in commands[_order[i].Sequence]);
            }
            renderer.EndCamera();
            LastCommandCount += _commands.Count;
        }
        _commands.Clear();
        renderer.EndFrame();
    }

    private DrawCommand[] _keptAll = Array.Empty<DrawCommand>();
    private DrawCommand[] _keptShown = Array.Empty<DrawCommand>();

    /// <summary>Hands the renderer the back of the pass that its camera keeps: all of it, and what of it shows.</summary>
    private void DrawKept(IRenderer renderer, ReadOnlySpan<DrawCommand> commands, int count)
    {
        if (_keptAll.Length < count)
        {
            _keptAll = new DrawCommand[Math.Max(count, 2 * _keptAll.Length)];
            _keptShown = new DrawCommand[_keptAll.Length];
        }
        var shown = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var command = ref commands[_order[i].Sequence];
            _keptAll[i] = command;
            if (!CullHidden) _keptShown[shown++] = command;
            else if (_hidden[i]) continue;
            else _keptShown[shown++] = _isTrimmed[i] ? _trimmed[i] : command;
        }
        renderer.DrawKept(_keptAll.AsSpan(0, count), _keptShown.AsSpan(0, shown));
        // The kept copies hold references to renderables and pages only until the next frame's.
    }

    /// <summary>
    /// Marks, in drawing order, the sprites of this camera's pass that later opaque sprites hide, and
    /// cuts those they hide in part to what still shows.
    /// </summary>
    private void FindHidden(ReadOnlySpan<DrawCommand> commands, int count, int width, int height)
    {
        if (_hidden.Length < count)
        {
            var size = Math.Max(count, 2 * _hidden.Length);
            _hidden = new bool[size];
            _isTrimmed = new bool[size];
            _trimmed = new DrawCommand[size];
        }
        _culler.Begin(width, height);
        for (var i = count - 1; i >= 0; i--)
        {
            ref readonly var command = ref commands[_order[i].Sequence];
            var hidden = _culler.IsHidden(command);
            _hidden[i] = hidden;
            _isTrimmed[i] = false;
            if (hidden)
            {
                LastCulledCount++;
                continue;
            }
            // Cut by what lies in front of it only, before its own pixels count as covered.
            if (_culler.Trim(command, out _trimmed[i]))
            {
                _isTrimmed[i] = true;
                LastTrimmedCount++;
            }
            _culler.Offer(command);
        }
    }

    /// <summary>Sprites cut to the part that still shows in the last frame, over all cameras.</summary>
    public int LastTrimmedCount { get; private set; }

    private void CollectCameras(Node node)
    {
        if (!node.HasCameraInSubtree || !node.ActiveSelf || node.IsDestroyed) return;
        var components = node.ComponentList;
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

    // The walk only enters active, living nodes from a node active in the hierarchy, so a component met
    // on the way is drawn when it is enabled and alive: asking IsActiveAndEnabled would climb the tree
    // again for every component.
    private static bool Live(Scene.Component component) => component.Enabled && !component.IsDestroyed;

    [Flags]
    private enum Roles
    {
        None = 0,
        Draws = 1,
        Clips = 2,
        Groups = 4,
        Camera = 8,
    }

    /// <summary>What a node's components do for drawing, worked out once and kept on the node until its components change.</summary>
    private static Roles RolesOf(Node node)
    {
        if (node.DrawRoles != Node.UnknownDrawRoles) return (Roles)node.DrawRoles;
        var roles = Roles.None;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Renderable) roles |= Roles.Draws;
            if (component is ClipRect) roles |= Roles.Clips;
            if (component is IDrawGroup) roles |= Roles.Groups;
            if (component is Camera2D) roles |= Roles.Camera;
        }
        node.DrawRoles = (int)roles;
        return roles;
    }

    private void Walk(EngineRuntime runtime, Camera2D camera, Node node, Matrix view, ScreenRect? clip, bool skipClaimed, Group group)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var roles = RolesOf(node);
        if (roles == Roles.None)
        {
            // Most nodes only hold others.
            var inert = node.ChildList;
            for (var i = 0; i < inert.Count; i++)
            {
                // Inactive children (most of a tile's) are passed over without a call.
                var child = inert[i];
                if (child.ActiveSelf && !child.IsDestroyed) Walk(runtime, camera, child, view, clip, skipClaimed, group);
            }
            return;
        }
        var components = node.ComponentList;
        // Index loops: a foreach over the read-only list would allocate an enumerator per node per frame.
        if (skipClaimed && (roles & Roles.Camera) != 0)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Camera2D { ClaimsSubtree: true } other && other != camera && Live(other)) return;

        // Window space is worked out only for a node that clips or draws; most nodes of a tile only hold others.
        Matrix toScreen = default;
        var haveScreen = false;
        var inner = group;
        var drawsHere = (roles & Roles.Draws) != 0;
        for (var i = 0; (roles & (Roles.Clips | Roles.Groups)) != 0 && i < components.Count; i++)
        {
            var component = components[i];
            if (component is ClipRect rect && Live(rect))
            {
                if (!haveScreen) { toScreen = node.WorldMatrix * view; haveScreen = true; }
                var r = rect.ToScreen(toScreen);
                clip = clip is { } outer ? outer.Intersect(r) : r;
            }
            if (component is IDrawGroup g && Live(component)) inner = inner.Enter(g);
        }

        if (drawsHere && (camera.CullingMask & (1 << (node.Layer & 31))) != 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Renderable renderable || !Live(renderable)) continue;
                if (!haveScreen) { toScreen = node.WorldMatrix * view; haveScreen = true; }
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

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed) Walk(runtime, camera, child, view, clip, skipClaimed, inner);
        }
    }

    /// <summary>The groups of a node applied to one of its renderables that is a group itself: all but its own.</summary>
    private static Group OwnGroup(List<Scene.Component> components, Renderable self, Group group)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDrawGroup g && components[i] != self && Live(components[i])) group = group.Enter(g);
        // Its own sort depth still places it: a panel that draws sorts with what it holds.
        if (self is IDrawGroup selfGroup && selfGroup.SortDepth is { } depth)
            group = group.Sorted ? group with { DepthOffset = group.DepthOffset + depth } : group with { Sorted = true, GroupDepth = depth };
        return group;
    }
}
