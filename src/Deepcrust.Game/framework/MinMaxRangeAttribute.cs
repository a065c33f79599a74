namespace Deepcrust.Game.Framework;

/// <summary>Marks a field that holds a value range; it only documents the limits.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute : Attribute
{
    public MinMaxRangeAttribute(float minLimit, float maxLimit)
    {
        this.minLimit = minLimit;
        this.maxLimit = maxLimit;
    }

    public float minLimit { get; }
    public float maxLimit { get; }
}
