using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;

namespace Deepcrust.Engine.Animation;

/// <summary>
/// A small state machine standing in for an animator: named states on layers, float, bool and trigger
/// parameters, transitions by parameter conditions, and <see cref="Play"/> to jump to a state.
/// Each frame (after LateUpdate, on game or real time) every layer advances its state, then takes the
/// first transition whose conditions hold (any-state transitions first); the triggers it tested are
/// consumed. The first state added to a layer is entered on the first frame.
/// Skins are named sprite sets: the active skin renames the sprite names the clips show
/// (a name the skin does not list stays itself) and gives sprites to slots no clip is showing.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    // The layers in rising order of their index: a handful, kept in lists (a sorted dictionary's
    // enumerator allocates every time it walks, and the frame walks them every frame).
    private readonly List<int> _layerIndices = new();
    private readonly List<LayerPlayback> _layers = new();
    private readonly List<LayerPlayback> _stepping = new();
    private bool _inStep;
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _skins = new();
    private IReadOnlyDictionary<string, string>? _skin;

    /// <summary>Multiplies the time every state receives.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advances on real (unscaled) time, so it plays on while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    public string? CurrentSkin { get; private set; }

    /// <summary>A state was entered (by a transition or by <see cref="Play"/>).</summary>
    public event Action<Animator, string>? StateEntered;

    /// <summary>A state finished: its clip that does not loop ran out, or its recipe's tweens all completed.</summary>
    public event Action<Animator, string>? StateFinished;

    /// <summary>The sprite shown in a slot changed (slot, sprite name through the skin).</summary>
    public event Action<string, string>? SpriteChanged;

    /// <summary>Whether any layer plays a state.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var layer in _layers)
                if (layer.State != null) return true;
            return false;
        }
    }

    /// <summary>The node's main sprite as the clips and the skin give it; none when nothing shows.</summary>
    public string? CurrentSprite => GetSprite("");

    public AnimatorState AddState(string name, FrameClip clip, int layer = 0) => Add(new AnimatorState(name, layer, clip, null));

    public AnimatorState AddState(string name, Action<Animator> recipe, int layer = 0) => Add(new AnimatorState(name, layer, null, recipe));

    /// <summary>A state that shows and does nothing (it never finishes).</summary>
    public AnimatorState AddState(string name, int layer = 0) => Add(new AnimatorState(name, layer, null, null));

    public bool HasState(string name) => _states.ContainsKey(name);

    public AnimatorTransition AddTransition(string from, string to)
    {
        RequireState(from);
        RequireState(to);
        var transition = new AnimatorTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition from whatever state the target's layer plays.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        RequireState(to);
        var transition = new AnimatorTransition(null, to);
        _transitions.Add(transition);
        return transition;
    }

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Enters the state now, from its start (or from <paramref name="normalizedTime"/> of its clip). False for an unknown name.</summary>
    public bool Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var target))
        {
            EngineConsole.Warning($"Animator on {Node.Name}: no state \"{state}\"");
            return false;
        }
        var layer = LayerOf(target.Layer);
        layer.Entered = true;
        Enter(layer, target);
        if (target.Clip != null && normalizedTime > 0f)
        {
            layer.Time = normalizedTime * target.Clip.Length;
            ShowFrame(layer);
        }
        return true;
    }

    /// <summary>Stops every layer: nothing plays (and the recipes' tweens stop) until the next <see cref="Play"/>.</summary>
    public void Stop()
    {
        foreach (var layer in _layers.ToArray())
        {
            layer.Entered = true;
            Leave(layer);
        }
    }

    public string? CurrentState(int layer = 0) => TryGetLayer(layer, out var l) ? l.State?.Name : null;

    public bool IsInState(string name)
    {
        foreach (var layer in _layers)
            if (layer.State?.Name == name) return true;
        return false;
    }

    /// <summary>Seconds the layer's state has played (scaled by the speeds).</summary>
    public double StateTime(int layer = 0) => TryGetLayer(layer, out var l) ? l.Time : 0;

    public void AddSkin(string name, IReadOnlyDictionary<string, string> sprites) =>
        _skins[name] = new Dictionary<string, string>(sprites);

    public bool HasSkin(string name) => _skins.ContainsKey(name);

    /// <summary>Applies a skin; false (and the skin unchanged) when there is none of that name.</summary>
    public bool SetSkin(string name)
    {
        if (!_skins.TryGetValue(name, out var skin)) return false;
        _skin = skin;
        CurrentSkin = name;
        foreach (var layer in _layers.ToArray())
            if (layer.State?.Clip is { } clip && layer.Frame >= 0)
                Raise(SpriteChanged, clip.Slot, Resolve(clip.Frames[layer.Frame]));
        return true;
    }

    /// <summary>The sprite a slot shows: the frame of the highest layer's clip for that slot, else the skin's sprite for the slot.</summary>
    public string? GetSprite(string slot)
    {
        for (var i = _layers.Count - 1; i >= 0; i--)
            if (_layers[i] is var layer && layer.State?.Clip is { } clip && clip.Slot == slot && layer.Frame >= 0)
                return Resolve(clip.Frames[layer.Frame]);
        return _skin != null && _skin.TryGetValue(slot, out var sprite) ? sprite : null;
    }

    /// <summary>A sprite name as the active skin renames it.</summary>
    public string Resolve(string spriteName) =>
        _skin != null && _skin.TryGetValue(spriteName, out var renamed) ? renamed : spriteName;

    /// <summary>Advances every layer by <paramref name="seconds"/> (before the speeds); the frame does this by itself.</summary>
    public void Step(float seconds)
    {
        var dt = Math.Max(0f, seconds) * Speed;
        // A copy: entering a state may add a layer. The copy is kept from frame to frame unless a step
        // runs inside another.
        var layers = _inStep ? new List<LayerPlayback>(_layers) : _stepping;
        if (!_inStep)
        {
            _stepping.Clear();
            _stepping.AddRange(_layers);
        }
        var outer = !_inStep;
        _inStep = true;
        try
        {
            StepLayers(layers, dt);
        }
        finally
        {
            if (outer) _inStep = false;
        }
    }

    private void StepLayers(List<LayerPlayback> layers, float dt)
    {
        foreach (var layer in layers)
        {
            if (layer.State == null && !layer.Entered)
            {
                layer.Entered = true;
                if (layer.DefaultState != null) Enter(layer, layer.DefaultState);
            }
            if (layer.State == null) continue;
            Advance(layer, dt);
            TakeTransition(layer);
        }
    }

    protected override void OnEnable() => Stage.Join(this);

    protected override void OnDisable() => Stage.Leave(this);

    protected override void OnDestroy() => Stop();

    private LateStage<Animator> Stage =>
        LateStage<Animator>.For(Runtime, a => a.Step(a.UseRealTime ? a.Runtime.Time.UnscaledDeltaTime : a.Runtime.Time.DeltaTime));

    private AnimatorState Add(AnimatorState state)
    {
        if (!_states.TryAdd(state.Name, state))
            throw new ArgumentException($"The animator already has a state \"{state.Name}\"", nameof(state));
        LayerOf(state.Layer).DefaultState ??= state;
        return state;
    }

    private void RequireState(string name)
    {
        if (!_states.ContainsKey(name))
            throw new ArgumentException($"The animator has no state \"{name}\"", nameof(name));
    }

    private LayerPlayback LayerOf(int index)
    {
        if (TryGetLayer(index, out var layer)) return layer;
        var at = _layerIndices.BinarySearch(index);
        at = ~at;
        layer = new LayerPlayback();
        _layerIndices.Insert(at, index);
        _layers.Insert(at, layer);
        return layer;
    }

    private bool TryGetLayer(int index, out LayerPlayback layer)
    {
        var at = _layerIndices.BinarySearch(index);
        layer = at >= 0 ? _layers[at] : null!;
        return at >= 0;
    }

    private void Advance(LayerPlayback layer, float dt)
    {
        var state = layer.State!;
        layer.Time += dt * state.Speed;
        if (state.Clip != null)
        {
            ShowFrame(layer);
            if (!layer.Finished && state.Clip.IsFinishedAt(layer.Time)) Finish(layer);
        }
        else if (state.Recipe != null && !layer.Finished && layer.Tweens.All(t => !t.IsActive))
        {
            Finish(layer);
        }
    }

    private void TakeTransition(LayerPlayback layer)
    {
        var current = layer.State;
        if (current == null) return;
        AnimatorTransition? chosen = null;
        foreach (var t in _transitions)
        {
            if (t.From != null || _states[t.To].Layer != current.Layer) continue;
            if (!t.CanTransitionToSelf && t.To == current.Name) continue;
            if (t.Holds(this, layer.Finished)) { chosen = t; break; }
        }
        if (chosen == null)
            foreach (var t in _transitions)
            {
                if (t.From != current.Name) continue;
                if (t.Holds(this, layer.Finished)) { chosen = t; break; }
            }
        if (chosen == null) return;
        chosen.ConsumeTriggers(this);
        Enter(layer, _states[chosen.To]);
    }

    private void Enter(LayerPlayback layer, AnimatorState state)
    {
        Leave(layer);
        layer.State = state;
        layer.Time = 0;
        layer.Finished = false;
        layer.Frame = -1;
        Raise(StateEntered, this, state.Name);
        if (layer.State != state) return; // a handler moved on already
        if (state.Clip != null) ShowFrame(layer);
        if (state.Recipe != null) RunRecipe(layer, state);
    }

    private void RunRecipe(LayerPlayback layer, AnimatorState state)
    {
        var runner = TweenRunner.For(Runtime);
        var outer = runner.Capture;
        runner.Capture = layer.Tweens;
        try { state.Recipe!(this); }
        catch (Exception ex) { Runtime.ErrorSink(ex, $"animator state \"{state.Name}\" on {Node.Name}"); }
        finally { runner.Capture = outer; }
        // A state's tweens run on the animator's clock.
        foreach (var tween in layer.Tweens)
        {
            if (UseRealTime) tween.SetRealTime();
            tween.SetSpeed(tween.Speed * Speed * state.Speed);
        }
    }

    private void Leave(LayerPlayback layer)
    {
        foreach (var tween in layer.Tweens) tween.Stop();
        layer.Tweens.Clear();
        layer.State = null;
        layer.Frame = -1;
    }

    private void Finish(LayerPlayback layer)
    {
        layer.Finished = true;
        Raise(StateFinished, this, layer.State!.Name);
    }

    private void ShowFrame(LayerPlayback layer)
    {
        var clip = layer.State!.Clip!;
        var frame = clip.FrameAt(layer.Time);
        if (frame == layer.Frame) return;
        layer.Frame = frame;
        Raise(SpriteChanged, clip.Slot, Resolve(clip.Frames[frame]));
    }

    /// <summary>A throwing listener is reported and the animator goes on.</summary>
    private void Raise<TA, TB>(Action<TA, TB>? handler, TA a, TB b)
    {
        if (handler == null) return;
        try { handler(a, b); }
        catch (Exception ex) { Runtime.ErrorSink(ex, "animator event on " + Node.Name); }
    }

    private sealed class LayerPlayback
    {
        public AnimatorState? DefaultState;
        public AnimatorState? State;
        public bool Entered;
        public double Time;
        public bool Finished;
        public int Frame = -1;
        public readonly List<Tween> Tweens = new();
    }
}
