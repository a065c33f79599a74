namespace Deepcrust.Engine.Physics;

/// <summary>Which way row numbers grow in scene space (scene y points up).</summary>
public enum GridRowDirection
{
    /// <summary>Row 0 is the top row; its top edge lies at the grid origin's y and later rows go down.</summary>
    Down,

    /// <summary>Row 0 is the bottom row; its bottom edge lies at the grid origin's y and later rows go up.</summary>
    Up,
}
