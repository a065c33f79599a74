namespace Deepcrust.Engine.Tweening;

/// <summary>
/// Shapes of a tween's progress. Every ease starts at exactly 0 and ends at exactly 1; back and elastic
/// overshoot in between. <see cref="OutExpo"/> is what a tween uses when nobody chose one.
/// </summary>
public enum Ease
{
    OutExpo,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
