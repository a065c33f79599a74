namespace Deepcrust.Engine.Physics;

internal static class PhysicsMath
{
    // Cell indices far outside any grid are clamped well inside the int range so loops over them cannot overflow.
    private const double IndexLimit = 1 << 28;

    public static int FloorToInt(double v) => (int)Math.Clamp(Math.Floor(v), -IndexLimit, IndexLimit);
    public static int CeilToInt(double v) => (int)Math.Clamp(Math.Ceiling(v), -IndexLimit, IndexLimit);
    public static int RoundToInt(double v) => (int)Math.Clamp(Math.Round(v), -IndexLimit, IndexLimit);
}
