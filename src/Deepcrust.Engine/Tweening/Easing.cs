/*
 * Turns a tween's linear progress into a shaped one by plain arithmetic, keeping no state between
 * calls. Evaluate settles both ends first, then picks a formula by ease. Several curves are
 * derived from a sibling, mirrored as 1 - f(1 - t) or squeezed into half the run, so a change to
 * InBack, OutElastic or Bounce also changes the curves built on it.
 */
namespace Deepcrust.Engine.Tweening;

/// <summary>The ease curves: progress t in [0, 1] to eased progress, 0 and 1 kept exact.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Both ends are answered before the formulas because some miss them: OutExpo at 1 would
        // give 1 - 2^-10, about 0.999, leaving a tween short of its target.
        if (!(t > 0f)) return 0f; // also NaN
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(t * MathF.PI));
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? 0.5f * MathF.Pow(2f, 20f * t - 10f)
                    : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Dips below 0 before rising: t = 0.5 gives 0.25 * (1.35079 - 1.70158), about -0.088.
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack: return 1f - Evaluate(Ease.InBack, 1f - t);
            case Ease.InOutBack:
                return t < 0.5f
                    ? 0.5f * Evaluate(Ease.InBack, 2f * t)
                    : 1f - 0.5f * Evaluate(Ease.InBack, 2f - 2f * t);
            case Ease.InElastic: return 1f - Evaluate(Ease.OutElastic, 1f - t);
            // The sine is zero at t = 0.075, a quarter period, so the curve first reaches 1 there
            // and then swings around it with shrinking height.
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? 0.5f * Evaluate(Ease.InElastic, 2f * t)
                    : 0.5f + 0.5f * Evaluate(Ease.OutElastic, 2f * t - 1f);
            case Ease.InBounce: return 1f - Bounce(1f - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? 0.5f * (1f - Bounce(1f - 2f * t)) : 0.5f + 0.5f * Bounce(2f * t - 1f);
            default: return 1f - MathF.Pow(2f, -10f * t);
        }
    }

    private static float Cube(float x) => x * x * x;

    private static float Bounce(float t)
    {
        // n equals d squared, so the first arc reaches 1 at t = 1 / d; the added offsets make each
        // later arc start from 1 too, keeping the curve unbroken.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
