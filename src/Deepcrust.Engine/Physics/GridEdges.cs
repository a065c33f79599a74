namespace Deepcrust.Engine.Physics;

/// <summary>
/// Which of the regions beyond a grid's columns and rows count as solid. A cell outside both ranges
/// (beyond a corner) is solid when either of its two edges is.
/// </summary>
[Flags]
public enum GridEdges
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    Sides = Left | Right,
    All = Left | Right | Top | Bottom,
}
