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

    /// <summary>Where this component sits in the runtime's list of live components; -1 when it is not there.</summary>
    internal int LiveIndex = -1;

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

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is quitting.</summary>
    protected virtual void OnApplicationQuit() { }

    // The runtime calls the life cycle through these, so subclasses in any assembly override with plain `protected override`.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// Runs <paramref name="step"/> once now and then once per frame after the frame's updates,
    /// until it answers true or this component's node is deactivated or destroyed.
    /// Nothing runs when the component is not active and enabled at the time of the call.
    /// </summary>
    public FrameLook? StartLook(Func<bool> step) => Runtime.StartLook(this, step);
}
