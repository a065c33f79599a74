namespace Deepcrust.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The runtime drives the life cycle:
/// Awake once when the node is first active, OnEnable/OnDisable as the component or its node
/// switches, Start before the first Update, then Update / FixedUpdate / LateUpdate every frame,
/// OnDestroy once.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    public EngineRuntime Runtime => Node.Runtime;

    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && Node.ActiveInHierarchy) Node.Runtime.ApplyEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && Node.ActiveInHierarchy;

    public string Name => Node.Name;
    public string Tag => Node.Tag;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is quitting.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Runs <paramref name="step"/> once now and then once per frame after the frame's updates,
    /// until it answers true or this component's node is deactivated or destroyed.
    /// Nothing runs when the component is not active and enabled at the time of the call.
    /// </summary>
    public FrameLook? StartLook(Func<bool> step) => Runtime.StartLook(this, step);
}
