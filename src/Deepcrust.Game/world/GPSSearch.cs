using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// One GPS route search and its answer. The main thread makes it with its generation number, the
/// digger's cell and the target cell (column, row counted downwards); the worker fills in
/// <see cref="result"/> or <see cref="error"/>; the completion on the main thread draws it only when
/// no newer search was asked meanwhile.
/// </summary>
public sealed class GPSSearch
{
    public GPSSearch(int generation, Point start, Point target)
    {
        this.generation = generation;
        this.start = start;
        this.target = target;
    }

    public int generation { get; }
    public Point start { get; }
    public Point target { get; }

    /// <summary>Written by the worker before it reports done; read on the main thread after.</summary>
    public GridPathResult? result { get; private set; }

    public Exception? error { get; private set; }

    /// <summary>Whether the search gave a route to draw.</summary>
    public bool hasRoute => result is { found: true, path.Count: > 0 };

    /// <summary>The worker's part: prices from the copy, then the path finder.</summary>
    internal void run(WorldSearchSnapshot world, int nodeBudget, Func<bool> shouldStop)
    {
        try
        {
            var prices = GPSCostGrid.build(world, start.Y);
            result = GPSGenerator.withFinder(world, finder =>
                finder.findPath(prices, start.X, start.Y, target.X, target.Y, nodeBudget, shouldStop));
        }
        catch (Exception ex)
        {
            error = ex;
        }
    }
}
