using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The answer of one grid path search: how it ended, the cells of the path from the start to the goal
/// (both included; empty unless found), the summed prices of the cells entered after the start, and
/// how many cells the search expanded.
/// </summary>
public sealed class GridPathResult
{
    public static readonly IReadOnlyList<Point> NoCells = Array.Empty<Point>();

    public GridPathResult(GridPathStatus status, IReadOnlyList<Point> path, double cost, int expandedNodes)
    {
        this.status = status;
        this.path = path;
        this.cost = cost;
        this.expandedNodes = expandedNodes;
    }

    public GridPathStatus status { get; }

    /// <summary>(column, row) cells, start first, goal last.</summary>
    public IReadOnlyList<Point> path { get; }

    public double cost { get; }
    public int expandedNodes { get; }

    public bool found => status == GridPathStatus.Found;
}
