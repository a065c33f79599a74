using System.Collections;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// A strike effect on a curved path: with t running from 1 to 0 at <see cref="_speed"/> per second of
/// game time, the position is target + t (start − target) + t (1 − t) offset, so it bulges sideways by
/// up to a quarter of the offset halfway and lands exactly on the target after 1 / speed seconds.
/// </summary>
public class NodeEffect : StrikeEffect
{
    public float _speed;
    public Vector3 offset;

    /// <summary>Ranges of the draws as (minimum, maximum); the angle is in degrees.</summary>
    public Vector2 speedMinMax = new(1f, 1f);
    public Vector2 offsetDistaceMinMax = Vector2.Zero;
    public Vector2 offsetAngleMinMax = Vector2.Zero;

    public float time = 1f;

    public override void Initialize()
    {
        var random = TAVUtils.randomSource;
        _speed = random.Range(speedMinMax.X, speedMinMax.Y);
        var angle = MathHelper.ToRadians(random.Range(offsetAngleMinMax.X, offsetAngleMinMax.Y));
        var distance = random.Range(offsetDistaceMinMax.X, offsetDistaceMinMax.Y);
        offset = new Vector3(distance * MathF.Cos(angle), distance * MathF.Sin(angle), 0f);
    }

    public override Vector3 GetNewPosition(Vector3 targetPosition) => pathAt(advance(Runtime.Time.DeltaTime), targetPosition);

    /// <summary>Runs the progress down by the elapsed seconds, never below 0; the remaining progress.</summary>
    protected float advance(float seconds)
    {
        time = Math.Max(0f, time - seconds * _speed);
        return time;
    }

    protected Vector3 pathAt(float t, Vector3 targetPosition) =>
        targetPosition + t * (startPosition - targetPosition) + t * (1f - t) * offset;

    /// <summary>A routine that would wait for a trail to fade; effects here have no trail.</summary>
    public IEnumerator Death()
    {
        yield break;
    }
}
