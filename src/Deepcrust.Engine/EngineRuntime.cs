using System.Buffers;
using Deepcrust.Engine.Input;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Timing;

namespace Deepcrust.Engine;

/// <summary>
/// One running engine: the scene tree, time, input, templates and scenes, and the fixed frame order
/// that the desktop and headless hosts share:
/// scene switch, input, time, application work (<see cref="BeforeUpdate"/>), Update, frame looks,
/// fixed steps on game time (FixedUpdate, then <see cref="PhysicsStep"/>), LateUpdate,
/// <see cref="AfterLateUpdate"/> (tweens, animators). Drawing is the host's, after the frame.
/// </summary>
public sealed class EngineRuntime
{
    private readonly List<Node> _roots = new();
    private readonly List<Component?> _live = new();
    private readonly List<FrameLook> _looks = new();
    private bool _liveHasHoles;
    private int? _pendingScene;
    private double _fixedAccumulator;

    public EngineRuntime(TimeProvider? clock = null)
    {
        Clock = clock ?? TimeProvider.System;
        Templates = new TemplateRegistry(this);
        Current = this;
    }

    // The current runtime follows the flow of execution (threads started from it and awaited work see
    // it too), so several runtimes, such as tests running side by side, each see their own.
    private static readonly AsyncLocal<EngineRuntime?> _current = new();

    /// <summary>
    /// The runtime of this flow of execution: the one created, activated or stepped last on it. Scene
    /// code that builds nodes without naming one uses it.
    /// </summary>
    public static EngineRuntime? Current
    {
        get => _current.Value;
        private set => _current.Value = value;
    }

    /// <summary>What the application keeps for this runtime, by type.</summary>
    public ServiceSlots Services { get; } = new();

    public TimeProvider Clock { get; set; }
    public EngineTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public TemplateRegistry Templates { get; }
    public SceneRegistry Scenes { get; } = new();

    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The application is in the background (window without focus or minimised).</summary>
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>The application object's frame work, before any component updates.</summary>
    public event Action? BeforeUpdate;

    /// <summary>One physics step of the given game seconds, after the components' FixedUpdate.</summary>
    public event Action<float>? PhysicsStep;

    /// <summary>Tweens and animators, after LateUpdate.</summary>
    public event Action? AfterLateUpdate;

    /// <summary>Called after a scene was built.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Errors thrown by components and callbacks; the frame goes on. Defaults to the engine console.</summary>
    public Action<Exception, string> ErrorSink { get; set; } =
        (ex, where) => EngineConsole.Error(where + ": " + ex);

    public void Activate() => Current = this;

    /// <summary>Loads a scene at the start of the next frame: every root not marked to survive is destroyed.</summary>
    public void LoadScene(int buildIndex) => _pendingScene = buildIndex;

    /// <summary>Loads a scene now (used by hosts for the first scene).</summary>
    public void LoadSceneNow(int buildIndex)
    {
        if (!Scenes.TryGet(buildIndex, out var scene))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), "No scene with build index " + buildIndex);
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneLoad) DestroyNode(root);
        ActiveSceneIndex = buildIndex;
        ActiveSceneName = scene.Name;
        Time.ResetSceneTime();
        scene.Build(this);
        SceneLoaded?.Invoke(buildIndex);
    }

    /// <summary>Runs one frame of the given real seconds with the given input.</summary>
    public void Frame(float unscaledDeltaTime, InputSnapshot? input = null)
    {
        Current = this;
        if (_pendingScene != null) LoadPendingScene();

        // Without new input the held keys carry over; characters are typed only once.
        var snapshot = input ?? Input.Current;
        if (snapshot.HasFocus == IsPaused) SetPaused(!snapshot.HasFocus);
        Input.Advance(snapshot, keepTyped: input != null);
        Time.Advance(unscaledDeltaTime);

        if (BeforeUpdate != null)
            // Walked without copying the list of handlers: the frame allocates nothing.
            foreach (var handler in Delegate.EnumerateInvocationList(BeforeUpdate))
                Guard(handler, "application frame");

        ForEachLive(c =>
        {
            if (!c.Started)
            {
                c.Started = true;
                c.CallStart();
            }
            if (c.IsActiveAndEnabled) c.CallUpdate();
        }, "Update");

        RunLooks();

        _fixedAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= step && step > 0 && steps < 8)
        {
            _fixedAccumulator -= step;
            steps++;
            ForEachLive(c => { if (c.Started) c.CallFixedUpdate(); }, "FixedUpdate");
            var physics = PhysicsStep;
            if (physics != null)
            {
                try { physics(step); }
                catch (Exception ex) { ErrorSink(ex, "physics"); }
            }
        }
        if (steps == 8) _fixedAccumulator = 0;

        ForEachLive(c => { if (c.Started) c.CallLateUpdate(); }, "LateUpdate");
        if (AfterLateUpdate != null)
            foreach (var handler in Delegate.EnumerateInvocationList(AfterLateUpdate))
                Guard(handler, "after late update");

        CompactLive();
    }

    // Apart from the frame: a lambda there capturing the scene would be allocated every frame.
    private void LoadPendingScene()
    {
        if (_pendingScene is not { } next) return;
        _pendingScene = null;
        Guard(() => LoadSceneNow(next), "scene load");
    }

    /// <summary>The host's window lost (true) or regained (false) focus.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(c => c.CallOnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>The application is closing: every component hears it once.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Broadcast(c => c.CallOnApplicationQuit(), "OnApplicationQuit");
    }

    /// <summary>Every component of every node (active or not), in tree order.</summary>
    public IEnumerable<Component> AllComponents()
    {
        var stack = new Stack<Node>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            foreach (var c in n.Components.ToArray())
                if (!c.IsDestroyed) yield return c;
            for (var i = n.ChildCount - 1; i >= 0; i--) stack.Push(n.GetChild(i));
        }
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in AllComponents())
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    private void Broadcast(Action<Component> call, string where)
    {
        foreach (var c in AllComponents().ToArray())
            if (c.Node.ActiveInHierarchy) Guard(() => call(c), where);
    }

    internal void Guard(Action action, string where)
    {
        try { action(); }
        catch (Exception ex) { ErrorSink(ex, where); }
    }

    private void ForEachLive(Action<Component> call, string where)
    {
        // Components enabled during the pass are appended and run in the same pass.
        for (var i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c == null || !c.IsActiveAndEnabled) continue;
            try { call(c); }
            catch (Exception ex) { ErrorSink(ex, c.GetType().Name + "." + where); }
        }
    }

    private void CompactLive()
    {
        if (!_liveHasHoles) return;
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c == null) continue;
            c.LiveIndex = kept;
            _live[kept++] = c;
        }
        _live.RemoveRange(kept, _live.Count - kept);
        _liveHasHoles = false;
    }

    internal FrameLook? StartLook(Component owner, Func<bool> step)
    {
        if (!owner.IsActiveAndEnabled) return null;
        var look = new FrameLook(owner, step);
        if (RunLook(look)) return look;
        _looks.Add(look);
        return look;
    }

    private void RunLooks()
    {
        for (var i = 0; i < _looks.Count; i++)
        {
            var look = _looks[i];
            if (RunLook(look)) look.IsFinished = true;
        }
        if (_looks.Count > 0) _looks.RemoveAll(l => l.IsFinished);
    }

    /// <summary>Runs one step of a look; true when the look is over.</summary>
    private bool RunLook(FrameLook look)
    {
        if (look.IsFinished) return true;
        if (look.Owner.IsDestroyed || !look.Owner.Node.ActiveInHierarchy) return true;
        try { return look.Step(); }
        catch (Exception ex)
        {
            ErrorSink(ex, "frame look of " + look.Owner.GetType().Name);
            return true;
        }
    }

    internal void AddRoot(Node node) => _roots.Add(node);
    internal void RemoveRoot(Node node) => _roots.Remove(node);

    /// <summary>First activation of a component on an active node: Awake, then OnEnable when enabled.</summary>
    internal void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            GuardCall(c, static x => x.CallAwake(), ".Awake");
            if (c.IsDestroyed || !c.Node.ActiveInHierarchy) return;
        }
        ApplyEnabledState(c);
    }

    internal void ApplyEnabledState(Component c)
    {
        var shouldRun = c.Enabled && c.Node.ActiveInHierarchy && !c.IsDestroyed;
        if (shouldRun == c.EnabledCalled) return;
        c.EnabledCalled = shouldRun;
        if (shouldRun)
        {
            c.LiveIndex = _live.Count;
            _live.Add(c);
            GuardCall(c, static x => x.CallOnEnable(), ".OnEnable");
        }
        else
        {
            RemoveLive(c);
            GuardCall(c, static x => x.CallOnDisable(), ".OnDisable");
        }
    }

    // Each live component knows its index, so leaving the list is O(1): the slot becomes a hole that
    // the end of the frame closes. Recycling hundreds of tiles a frame would otherwise scan the list each time.
    private void RemoveLive(Component c)
    {
        var i = c.LiveIndex;
        if (i < 0 || i >= _live.Count || !ReferenceEquals(_live[i], c)) return;
        _live[i] = null;
        c.LiveIndex = -1;
        _liveHasHoles = true;
    }

    // A component's call that throws is reported with its type and what was called; the label is made
    // only then, since tiles switched on and off as the view scrolls would otherwise allocate it each time.
    private void GuardCall(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception ex) { ErrorSink(ex, c.GetType().Name + what); }
    }

    internal void PropagateActivation(Node node, bool active)
    {
        // Walked over copies, as the callbacks may add or remove components and children; the copies
        // are pooled because scrolling the view switches tiles on and off every few frames.
        var components = node.Components;
        var count = components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) copy[i] = components[i];
            for (var i = 0; i < count; i++)
            {
                var c = copy[i];
                if (active) Activate(c);
                else if (c.Awoken) ApplyEnabledState(c);
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Component>.Shared.Return(copy);
        }
        var children = node.Children;
        var childCount = children.Count;
        if (childCount == 0) return;
        var nodes = ArrayPool<Node>.Shared.Rent(childCount);
        try
        {
            for (var i = 0; i < childCount; i++) nodes[i] = children[i];
            for (var i = 0; i < childCount; i++)
                if (nodes[i].ActiveSelf) PropagateActivation(nodes[i], active);
        }
        finally
        {
            Array.Clear(nodes, 0, childCount);
            ArrayPool<Node>.Shared.Return(nodes);
        }
    }

    internal void DestroyNode(Node node)
    {
        if (node.IsDestroyed) return;
        foreach (var child in node.Children.ToArray()) DestroyNode(child);
        foreach (var c in node.Components.ToArray()) DestroyComponentCore(c, removeEntry: false);
        node.MarkDestroyed();
        if (node.Parent != null) node.DetachFromParent();
        else _roots.Remove(node);
    }

    internal void DestroyComponent(Component c) => DestroyComponentCore(c, removeEntry: true);

    private void DestroyComponentCore(Component c, bool removeEntry)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            RemoveLive(c);
            GuardCall(c, static x => x.CallOnDisable(), ".OnDisable");
        }
        c.IsDestroyed = true;
        if (c.Awoken) GuardCall(c, static x => x.CallOnDestroy(), ".OnDestroy");
        if (removeEntry) c.Node.RemoveComponentEntry(c);
    }
}
