using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Scene;

/// <summary>
/// A scene object: a named node of the scene tree with an own active flag, a transform and components.
/// Positions are in scene units; rotation is about z in degrees, and the y-rotation (degrees) flips the
/// node horizontally, drawn as an x-scale of cos(θ).
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    // The transform and its matrices, kept until the transform (or, for the world matrix, one of the
    // parents' transforms or the parent itself) changes. A node whose world matrix is current has
    // current parents, so a stale node has stale descendants and invalidation stops at the first one.
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _rotation;
    private float _yRotation;
    private Matrix _localMatrix = Matrix.Identity;
    private Matrix _worldMatrix = Matrix.Identity;
    private bool _localStale = true;
    private bool _worldStale = true;

    // Cameras among the components of this node and its descendants: the scene drawer looks for the
    // frame's cameras only in subtrees that hold one, rather than through the whole tree every frame.
    private int _camerasInSubtree;

    public Node(string name, Node? parent = null)
        : this(parent?.Runtime ?? EngineRuntime.Current ?? throw new InvalidOperationException("No engine runtime exists"), name, parent)
    {
    }

    public Node(EngineRuntime runtime, string name, Node? parent = null)
    {
        Runtime = runtime;
        Name = name;
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
        }
        else
        {
            runtime.AddRoot(this);
        }
    }

    public EngineRuntime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when another scene is loaded (only meaningful on a root node).</summary>
    public bool SurvivesSceneLoad { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetTransform(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetTransform(ref _localScale, value);
    }

    /// <summary>Rotation about z, degrees.</summary>
    public float Rotation
    {
        get => _rotation;
        set => SetTransform(ref _rotation, value);
    }

    /// <summary>Rotation about y, degrees; 180 mirrors the node horizontally.</summary>
    public float YRotation
    {
        get => _yRotation;
        set => SetTransform(ref _yRotation, value);
    }

    /// <summary>Stores a part of the local transform; a change makes this node's and its children's matrices stale.</summary>
    private void SetTransform<T>(ref T field, T value)
    {
        var changed = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        if (changed) InvalidateLocal();
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n._activeSelf || n.IsDestroyed) return false;
            return true;
        }
    }

    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        var now = ActiveInHierarchy;
        if (was != now) Runtime.PropagateActivation(this, now);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node {Name} is destroyed");
        component.Node = this;
        _components.Add(component);
        DrawRoles = UnknownDrawRoles;
        if (component is Rendering.Camera2D) CountCameras(1);
        if (ActiveInHierarchy) Runtime.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>The first component of the type on this node or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        into.AddRange(GetComponents<T>());
        foreach (var child in _children) child.CollectComponents(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The direct child of that name, or a descendant when the name is a '/'-separated path.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node._children)
                if (child.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant with the name, depth first.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A node cannot become its own descendant");
        var world = WorldPosition;
        var was = ActiveInHierarchy;
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent.CountCameras(-_camerasInSubtree);
        }
        else Runtime.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            parent.CountCameras(_camerasInSubtree);
        }
        else Runtime.AddRoot(this);
        InvalidateWorld();
        if (keepWorldPosition) WorldPosition = world;
        var now = ActiveInHierarchy;
        if (was != now) Runtime.PropagateActivation(this, now);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    /// <summary>Local-to-world transform.</summary>
    public Matrix WorldMatrix
    {
        get
        {
            if (_worldStale)
            {
                _worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldStale = false;
            }
            return _worldMatrix;
        }
    }

    public Matrix LocalMatrix
    {
        get
        {
            if (_localStale)
            {
                _localMatrix = ComposeLocal(_localPosition, _localScale, _rotation, _yRotation);
                _localStale = false;
            }
            return _localMatrix;
        }
    }

    /// <summary>
    /// Scale (the y-rotation drawn as an x-scale of its cosine), then rotation about z, then translation.
    /// Most nodes are not rotated: theirs is written down at once, the same matrix without the trigonometry.
    /// </summary>
    internal static Matrix ComposeLocal(Vector3 position, Vector3 scale, float rotation, float yRotation)
    {
        if (rotation == 0f && yRotation == 0f)
            return new Matrix(
                scale.X, 0f, 0f, 0f,
                0f, scale.Y, 0f, 0f,
                0f, 0f, scale.Z, 0f,
                position.X, position.Y, position.Z, 1f);
        var flip = MathF.Cos(MathHelper.ToRadians(yRotation));
        return Matrix.CreateScale(scale.X * flip, scale.Y, scale.Z)
               * Matrix.CreateRotationZ(MathHelper.ToRadians(rotation))
               * Matrix.CreateTranslation(position);
    }

    private void InvalidateLocal()
    {
        _localStale = true;
        InvalidateWorld();
    }

    private void InvalidateWorld()
    {
        if (_worldStale) return;
        _worldStale = true;
        for (var i = 0; i < _children.Count; i++) _children[i].InvalidateWorld();
    }

    public Vector3 WorldPosition
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Matrix.Invert(Parent.WorldMatrix));
    }

    /// <summary>Product of the scales from the root down to this node.</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>Destroys this node, its descendants and their components at once.</summary>
    public void Destroy() => Runtime.DestroyNode(this);

    public void DestroyComponent(Component component) => Runtime.DestroyComponent(component);

    internal void MarkDestroyed() => IsDestroyed = true;
    internal void DetachFromParent()
    {
        if (Parent == null || !Parent._children.Remove(this)) return;
        Parent.CountCameras(-_camerasInSubtree);
    }

    internal void RemoveComponentEntry(Component c)
    {
        if (!_components.Remove(c)) return;
        DrawRoles = UnknownDrawRoles;
        if (c is Rendering.Camera2D) CountCameras(-1);
    }

    /// <summary>Whether this node or one of its descendants holds a camera (destroyed ones included until their node goes).</summary>
    internal bool HasCameraInSubtree => _camerasInSubtree > 0;

    private void CountCameras(int change)
    {
        if (change == 0) return;
        for (var n = this; n != null; n = n.Parent) n._camerasInSubtree += change;
    }

    // The lists themselves, for the drawer's walk: indexing them through the read-only interfaces costs
    // an interface call per element.
    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    internal const int UnknownDrawRoles = -1;

    /// <summary>
    /// What the scene drawer found this node's components to be (drawing, clipping, grouping, a camera),
    /// kept for it between frames; back to <see cref="UnknownDrawRoles"/> whenever a component comes or goes.
    /// </summary>
    internal int DrawRoles { get; set; } = UnknownDrawRoles;

    public override string ToString() => Name;
}
