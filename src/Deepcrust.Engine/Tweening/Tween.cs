using Deepcrust.Engine.Scene;

namespace Deepcrust.Engine.Tweening;

/// <summary>
/// One running tween, owned by the <see cref="TweenRunner"/> of its runtime. Configure it fluently right
/// after starting it (the settings are read from the next frame on):
/// <c>node.TweenMove(to, 0.3f).SetEase(Ease.OutBack).SetRealTime().OnComplete(done)</c>.
/// Without other settings a tween runs once, on game time, with <see cref="Ease.OutExpo"/>.
/// A tween of a node waits while the node is inactive in the hierarchy and ends silently (no completion)
/// when the node is destroyed.
/// </summary>
public sealed class Tween
{
    // A sum of float frame times can land a hair under a duration it should have reached.
    private const double EndTolerance = 1e-5;

    private readonly Action? _begin;
    private readonly Action<float> _apply;
    private readonly bool _eased;
    private Action? _onComplete;
    private Action? _onUpdate;
    private double _time;
    private float _delayLeft;
    private int _cycle;
    private bool _begun;

    /// <summary>The tween sits in its runner's list (the runner drops it after it ends).</summary>
    internal bool Listed;

    internal Tween(TweenRunner runner, Node? node, float seconds, Action? begin, Action<float> apply, bool eased)
    {
        Runner = runner;
        Node = node;
        Duration = seconds > 0 && float.IsFinite(seconds) ? seconds : 0f;
        _begin = begin;
        _apply = apply;
        _eased = eased;
    }

    public TweenRunner Runner { get; }

    /// <summary>The node the tween belongs to: stopping this node's tweens stops it. None for a free value tween.</summary>
    public Node? Node { get; }

    public string? Name { get; private set; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutExpo;
    public bool UsesRealTime { get; private set; }
    public float Delay { get; private set; }

    /// <summary>Number of cycles; -1 runs forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Multiplies the time the tween receives (1 = as its clock runs).</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>True until the tween completes or is stopped.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween ran all its cycles (or was stopped with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Cycles finished so far.</summary>
    public int CompletedCycles => _cycle;

    public Tween SetName(string? name)
    {
        Name = name;
        return this;
    }

    /// <summary>The ease of the progress; punches and shakes keep their own envelope and ignore it.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real (unscaled) time: it goes on while the game's time scale is 0.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Runs on game (scaled) time, the default.</summary>
    public Tween SetGameTime() => SetRealTime(false);

    /// <summary>Waits this many seconds (on the tween's clock) before the first cycle; not repeated by loops.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0 && float.IsFinite(seconds) ? seconds : 0f;
        if (!_begun) _delayLeft = Delay;
        return this;
    }

    /// <summary>Runs <paramref name="cycles"/> cycles (-1 or any negative: forever).</summary>
    public Tween SetLoops(int cycles, LoopType type = LoopType.Restart)
    {
        Loops = cycles < 0 ? -1 : Math.Max(1, cycles);
        LoopType = type;
        return this;
    }

    public Tween SetSpeed(float speed)
    {
        Speed = speed >= 0 && float.IsFinite(speed) ? speed : 0f;
        return this;
    }

    /// <summary>Called once after the last cycle; never for a tween that was stopped or whose node died.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Called after every step that applied a value.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Ends the tween where it stands; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Stop(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && Loops > 0 && !NodeIsGone)
        {
            Begin();
            if (IsActive) Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Runs the tween again from its start (the same start values), re-arming its delay.</summary>
    public Tween Restart()
    {
        _time = 0;
        _cycle = 0;
        _delayLeft = Delay;
        IsComplete = false;
        IsActive = true;
        Runner.Add(this);
        return this;
    }

    private bool NodeIsGone => Node is { IsDestroyed: true };

    /// <summary>One frame: the runner passes the game and the real frame time.</summary>
    internal void Advance(float gameDelta, float realDelta)
    {
        if (!IsActive) return;
        if (NodeIsGone)
        {
            IsActive = false;
            return;
        }
        if (Node is { ActiveInHierarchy: false }) return;

        var dt = (UsesRealTime ? realDelta : gameDelta) * Speed;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }

        Begin();
        if (!IsActive) return;

        if (Duration <= 0)
        {
            if (Loops < 0)
            {
                Apply(1f);
                return;
            }
            Finish();
            return;
        }

        _time += dt;
        while (_time >= Duration - EndTolerance)
        {
            if (Loops > 0 && _cycle + 1 >= Loops)
            {
                Finish();
                return;
            }
            _time = Math.Max(0, _time - Duration);
            _cycle++;
        }
        Apply((float)(_time / Duration));
    }

    private void Begin()
    {
        if (_begun) return;
        _begun = true;
        if (_begin != null && !Guard(_begin)) IsActive = false;
    }

    /// <summary>Applies raw progress <paramref name="t"/> of the current cycle.</summary>
    private void Apply(float t)
    {
        if (LoopType == LoopType.Yoyo && (_cycle & 1) == 1) t = 1f - t;
        var value = _eased ? Easing.Evaluate(Ease, t) : t;
        // Called straight, not through a lambda: a running tween applies a value every frame.
        try
        {
            _apply(value);
        }
        catch (Exception ex)
        {
            IsActive = false;
            Runner.Report(ex, this);
            return;
        }
        if (_onUpdate != null) Guard(_onUpdate);
    }

    private void Finish()
    {
        _cycle = Loops > 0 ? Loops - 1 : _cycle;
        Apply(1f);
        if (!IsActive) return;
        _cycle = Loops > 0 ? Loops : _cycle + 1;
        IsActive = false;
        IsComplete = true;
        if (_onComplete != null) Guard(_onComplete);
    }

    /// <summary>Runs one of the tween's callbacks; a throwing one is reported and ends the tween (once, not every frame).</summary>
    private bool Guard(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception ex)
        {
            IsActive = false;
            Runner.Report(ex, this);
            return false;
        }
    }

    public override string ToString() =>
        $"tween{(Name != null ? " '" + Name + "'" : "")}{(Node != null ? " on " + Node.Name : "")} {Duration}s";
}
