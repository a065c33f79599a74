using System.Runtime.CompilerServices;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tweening;

/// <summary>
/// Owns every tween of one runtime and advances them once a frame, after LateUpdate, in the order they
/// were started. A tween started by another tween's callback takes its first step in the next frame.
/// A throwing callback goes to <see cref="EngineRuntime.ErrorSink"/>, ends its own tween, and the rest go on.
/// </summary>
public sealed class TweenRunner
{
    private static readonly ConditionalWeakTable<EngineRuntime, TweenRunner> Runners = new();

    private readonly List<Tween> _tweens = new();

    private TweenRunner(EngineRuntime runtime)
    {
        Runtime = runtime;
        runtime.AfterLateUpdate += Advance;
    }

    /// <summary>The runner of a runtime, made and hooked into its frame on first use.</summary>
    public static TweenRunner For(EngineRuntime runtime) => Runners.GetValue(runtime, r => new TweenRunner(r));

    public EngineRuntime Runtime { get; }

    /// <summary>Where shakes draw their offsets unless a shake is given its own source.</summary>
    public RandomSource Random { get; set; } = RandomSource.Shared;

    /// <summary>Tweens that have not ended yet.</summary>
    public IEnumerable<Tween> ActiveTweens => _tweens.Where(t => t.IsActive);

    public int ActiveCount => _tweens.Count(t => t.IsActive);

    /// <summary>Collects the tweens started while it is set (an animator state learns which tweens its recipe made).</summary>
    internal List<Tween>? Capture { get; set; }

    /// <summary>A free value tween that belongs to no node (stopped only by itself or by name).</summary>
    public Tween Value(float from, float to, float seconds, Action<float> onValue) =>
        Start(null, seconds, null, t => onValue(Lerp(from, to, t)));

    public Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> onValue) =>
        Start(null, seconds, null, t => onValue(Lerp(from, to, t)));

    public Tween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> onValue) =>
        Start(null, seconds, null, t => onValue(Lerp(from, to, t)));

    public Tween Value(Color from, Color to, float seconds, Action<Color> onValue) =>
        Start(null, seconds, null, t => onValue(Lerp(from, to, t)));

    /// <summary>
    /// Starts a tween of <paramref name="seconds"/> per cycle: <paramref name="begin"/> runs once when the
    /// first cycle starts (after any delay; capture start values there), <paramref name="apply"/> gets the
    /// eased progress 0..1 each step (raw progress when <paramref name="eased"/> is false).
    /// </summary>
    public Tween Start(Node? node, float seconds, Action? begin, Action<float> apply, bool eased = true)
    {
        var tween = new Tween(this, node, seconds, begin, apply, eased);
        Add(tween);
        Capture?.Add(tween);
        return tween;
    }

    /// <summary>Stops the tweens of a node (and of its descendants when asked); answers how many.</summary>
    public int StopAll(Node node, bool includeChildren = false, bool complete = false) =>
        StopWhere(t => t.Node != null && (t.Node == node || (includeChildren && IsUnder(t.Node, node))), complete);

    /// <summary>Stops every tween of that name, whatever its node.</summary>
    public int StopByName(string name, bool complete = false) => StopWhere(t => t.Name == name, complete);

    /// <summary>Stops the tweens of that name on one node.</summary>
    public int Stop(Node node, string name, bool complete = false) =>
        StopWhere(t => t.Node == node && t.Name == name, complete);

    public int StopEverything() => StopWhere(_ => true, false);

    public bool IsTweening(Node node) => _tweens.Any(t => t.IsActive && t.Node == node && !node.IsDestroyed);

    public bool IsTweening(string name) => _tweens.Any(t => t.IsActive && t.Name == name);

    internal void Add(Tween tween)
    {
        if (tween.Listed) return;
        tween.Listed = true;
        _tweens.Add(tween);
    }

    internal void Report(Exception ex, Tween tween) => Runtime.ErrorSink(ex, tween.ToString());

    private int StopWhere(Func<Tween, bool> match, bool complete)
    {
        var stopped = 0;
        // Completion callbacks may start or stop tweens: work on a copy.
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive || !match(tween)) continue;
            tween.Stop(complete);
            stopped++;
        }
        return stopped;
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var p = node.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private void Advance()
    {
        var game = Runtime.Time.DeltaTime;
        var real = Runtime.Time.UnscaledDeltaTime;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++) _tweens[i].Advance(game, real);
        _tweens.RemoveAll(t =>
        {
            if (t.IsActive) return false;
            t.Listed = false;
            return true;
        });
    }

    // Written so that t = 1 gives exactly the end value and t = 0 exactly the start value.
    internal static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    internal static Color Lerp(Color a, Color b, float t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static int Channel(byte a, byte b, float t) => (int)MathF.Round(Math.Clamp(Lerp(a, b, t), 0f, 255f));
}
