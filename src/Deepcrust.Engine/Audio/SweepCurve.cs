namespace Deepcrust.Engine.Audio;

/// <summary>How a pitch or filter sweep moves from its start value to its end value over a layer.</summary>
public enum SweepCurve
{
    /// <summary>Equal musical steps in equal times (the natural choice for pitch).</summary>
    Exponential,
    Linear,
}
