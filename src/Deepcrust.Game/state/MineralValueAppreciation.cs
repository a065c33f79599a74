namespace Deepcrust.Game.State;

/// <summary>The price of a mineral now against its full price.</summary>
public class MineralValueAppreciation
{
    public ulong startValue;
    public ulong currentValue;

    /// <summary>100 − current × 100 / start; 0 when the full price is 0.</summary>
    public float lostValueInPercent;

    public static MineralValueAppreciation create(ulong startValue, ulong currentValue) => new()
    {
        startValue = startValue,
        currentValue = currentValue,
        lostValueInPercent = startValue == 0 ? 0f : 100f - currentValue * 100f / startValue,
    };

    public static MineralValueAppreciation createFull(ulong startValue) => new() { startValue = startValue, currentValue = startValue };

    public static MineralValueAppreciation createZero() => new();
}
