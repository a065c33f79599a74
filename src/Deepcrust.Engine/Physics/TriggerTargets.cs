namespace Deepcrust.Engine.Physics;

/// <summary>What a <see cref="Trigger2D"/> reports overlaps with.</summary>
[Flags]
public enum TriggerTargets
{
    None = 0,
    Bodies = 1,

    /// <summary>Solid cells of the world's grid, one overlap per cell.</summary>
    Cells = 2,

    /// <summary>Other triggers (reported to this trigger's side only).</summary>
    Triggers = 4,
}
