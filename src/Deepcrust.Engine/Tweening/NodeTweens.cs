using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tweening;

/// <summary>
/// The tweens of a node. Each starts at once in the node's runtime and reads its start values when its
/// first cycle begins (after any delay), so a tween started after another stopped picks up where that one left.
/// Rotations are about z in degrees; positions, scales and paths are local unless the name says world.
/// </summary>
public static class NodeTweens
{
    private const int DefaultVibrato = 6;

    public static TweenRunner Tweens(this Node node) => TweenRunner.For(node.Runtime);

    /// <summary>A value from one number to another handed to <paramref name="onValue"/>; owned by the node.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> onValue) =>
        node.Tweens().Start(node, seconds, null, t => onValue(TweenRunner.Lerp(from, to, t)));

    public static Tween TweenValue(this Node node, Vector2 from, Vector2 to, float seconds, Action<Vector2> onValue) =>
        node.Tweens().Start(node, seconds, null, t => onValue(TweenRunner.Lerp(from, to, t)));

    public static Tween TweenValue(this Node node, Vector3 from, Vector3 to, float seconds, Action<Vector3> onValue) =>
        node.Tweens().Start(node, seconds, null, t => onValue(TweenRunner.Lerp(from, to, t)));

    public static Tween TweenValue(this Node node, Color from, Color to, float seconds, Action<Color> onValue) =>
        node.Tweens().Start(node, seconds, null, t => onValue(TweenRunner.Lerp(from, to, t)));

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween TweenMove(this Node node, Vector3 to, float seconds)
    {
        var from = Vector3.Zero;
        return node.Tweens().Start(node, seconds,
            () => from = node.LocalPosition,
            t => node.LocalPosition = TweenRunner.Lerp(from, to, t));
    }

    /// <summary>Moves the world position to <paramref name="to"/> (the target holds even if a parent moves meanwhile).</summary>
    public static Tween TweenMoveWorld(this Node node, Vector3 to, float seconds)
    {
        var from = Vector3.Zero;
        return node.Tweens().Start(node, seconds,
            () => from = node.WorldPosition,
            t => node.WorldPosition = TweenRunner.Lerp(from, to, t));
    }

    public static Tween TweenScale(this Node node, Vector3 to, float seconds)
    {
        var from = Vector3.One;
        return node.Tweens().Start(node, seconds,
            () => from = node.LocalScale,
            t => node.LocalScale = TweenRunner.Lerp(from, to, t));
    }

    public static Tween TweenScale(this Node node, Vector3 from, Vector3 to, float seconds) =>
        node.Tweens().Start(node, seconds, null, t => node.LocalScale = TweenRunner.Lerp(from, to, t));

    /// <summary>Turns about z to <paramref name="toDegrees"/> (no wrapping: 0 to 360 is a full turn).</summary>
    public static Tween TweenRotation(this Node node, float toDegrees, float seconds)
    {
        var from = 0f;
        return node.Tweens().Start(node, seconds,
            () => from = node.Rotation,
            t => node.Rotation = TweenRunner.Lerp(from, toDegrees, t));
    }

    /// <summary>Fades every <see cref="ITintTarget"/> of the node (and its active descendants) from its own alpha.</summary>
    public static Tween TweenAlpha(this Node node, float to, float seconds, bool includeChildren = true) =>
        AlphaTween(node, null, to, seconds, includeChildren);

    public static Tween TweenAlpha(this Node node, float from, float to, float seconds, bool includeChildren = true) =>
        AlphaTween(node, from, to, seconds, includeChildren);

    /// <summary>Tints every <see cref="ITintTarget"/> of the node (and its active descendants) from its own colour.</summary>
    public static Tween TweenColor(this Node node, Color to, float seconds, bool includeChildren = true) =>
        ColorTween(node, null, to, seconds, includeChildren);

    public static Tween TweenColor(this Node node, Color from, Color to, float seconds, bool includeChildren = true) =>
        ColorTween(node, from, to, seconds, includeChildren);

    /// <summary>
    /// A punch of the scale: it swings about its start by up to <paramref name="amount"/>, dying away,
    /// and is back exactly at the start at the end. <paramref name="vibrato"/> is the number of half swings.
    /// </summary>
    public static Tween PunchScale(this Node node, Vector3 amount, float seconds, int vibrato = DefaultVibrato)
    {
        var start = Vector3.One;
        return node.Tweens().Start(node, seconds,
            () => start = node.LocalScale,
            t => node.LocalScale = start + amount * Punch(t, vibrato),
            eased: false);
    }

    /// <summary>A punch of the local position, back exactly at the start at the end.</summary>
    public static Tween PunchPosition(this Node node, Vector3 amount, float seconds, int vibrato = DefaultVibrato)
    {
        var start = Vector3.Zero;
        return node.Tweens().Start(node, seconds,
            () => start = node.LocalPosition,
            t => node.LocalPosition = start + amount * Punch(t, vibrato),
            eased: false);
    }

    /// <summary>
    /// Jolts the local position by a fresh random offset each frame, each axis within ±<paramref name="amount"/>
    /// shrinking linearly to nothing; back exactly at the start at the end.
    /// </summary>
    public static Tween ShakePosition(this Node node, Vector3 amount, float seconds, RandomSource? random = null)
    {
        var start = Vector3.Zero;
        var runner = node.Tweens();
        return runner.Start(node, seconds,
            () => start = node.LocalPosition,
            t => node.LocalPosition = t >= 1f ? start : start + Jolt(random ?? runner.Random, amount) * (1f - t),
            eased: false);
    }

    /// <summary>Jolts the rotation about z within ±<paramref name="degrees"/>, shrinking to nothing; back at the start at the end.</summary>
    public static Tween ShakeRotation(this Node node, float degrees, float seconds, RandomSource? random = null)
    {
        var start = 0f;
        var runner = node.Tweens();
        return runner.Start(node, seconds,
            () => start = node.Rotation,
            t => node.Rotation = t >= 1f ? start : start + (random ?? runner.Random).Range(-degrees, degrees) * (1f - t),
            eased: false);
    }

    /// <summary>
    /// Moves the local position from where it stands through <paramref name="points"/> (local coordinates) in
    /// straight segments at an even speed, the whole path in <paramref name="seconds"/>.
    /// </summary>
    public static Tween TweenPath(this Node node, IReadOnlyList<Vector3> points, float seconds)
    {
        var path = new List<Vector3>(points.Count + 1);
        var lengths = new List<float>(points.Count + 1);
        return node.Tweens().Start(node, seconds,
            () =>
            {
                path.Add(node.LocalPosition);
                path.AddRange(points);
                lengths.Add(0f);
                for (var i = 1; i < path.Count; i++) lengths.Add(lengths[i - 1] + Vector3.Distance(path[i - 1], path[i]));
            },
            t => node.LocalPosition = PointOnPath(path, lengths, t));
    }

    public static int StopTweens(this Node node, bool includeChildren = false, bool complete = false) =>
        node.Tweens().StopAll(node, includeChildren, complete);

    public static int StopTween(this Node node, string name, bool complete = false) =>
        node.Tweens().Stop(node, name, complete);

    public static bool IsTweening(this Node node) => node.Tweens().IsTweening(node);

    private static Tween AlphaTween(Node node, float? from, float to, float seconds, bool includeChildren)
    {
        var targets = new List<(ITintTarget Target, float From)>();
        return node.Tweens().Start(node, seconds,
            () =>
            {
                foreach (var target in Targets(node, includeChildren)) targets.Add((target, from ?? target.Alpha));
            },
            t =>
            {
                foreach (var (target, start) in targets) target.Alpha = TweenRunner.Lerp(start, to, t);
            });
    }

    private static Tween ColorTween(Node node, Color? from, Color to, float seconds, bool includeChildren)
    {
        var targets = new List<(ITintTarget Target, Color From)>();
        return node.Tweens().Start(node, seconds,
            () =>
            {
                foreach (var target in Targets(node, includeChildren)) targets.Add((target, from ?? target.Color));
            },
            t =>
            {
                foreach (var (target, start) in targets) target.Color = TweenRunner.Lerp(start, to, t);
            });
    }

    private static IEnumerable<ITintTarget> Targets(Node node, bool includeChildren) =>
        includeChildren ? node.GetComponentsInChildren<ITintTarget>() : node.GetComponents<ITintTarget>();

    /// <summary>The punch envelope: 0 at both ends, first swing near +1, each later swing smaller.</summary>
    internal static float Punch(float t, int vibrato)
    {
        if (t <= 0f || t >= 1f) return 0f;
        return MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI) * (1f - t);
    }

    private static Vector3 Jolt(RandomSource random, Vector3 amount) =>
        new(random.Range(-amount.X, amount.X), random.Range(-amount.Y, amount.Y), random.Range(-amount.Z, amount.Z));

    private static Vector3 PointOnPath(List<Vector3> path, List<float> lengths, float t)
    {
        if (path.Count == 0) return Vector3.Zero;
        var total = lengths[^1];
        if (t >= 1f || total <= 0f) return t >= 1f ? path[^1] : path[0];
        var along = Math.Max(0f, t) * total;
        var i = 1;
        while (i < path.Count - 1 && lengths[i] < along) i++;
        var span = lengths[i] - lengths[i - 1];
        var local = span > 0f ? (along - lengths[i - 1]) / span : 1f;
        return TweenRunner.Lerp(path[i - 1], path[i], local);
    }
}
