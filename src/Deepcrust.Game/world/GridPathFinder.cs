using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A* over a two-dimensional grid of per-cell prices with 4-neighbour moves. Every cell is walkable;
/// a step costs the price of the cell it enters, so a dear cell is only avoided, never forbidden.
/// Path costs add up in double precision, so prices of a hundred million stay exact along a route of
/// thousands of cells. The heuristic is the Manhattan distance times the grid's lowest price, which
/// never overestimates: the path found is a cheapest one.
///
/// Ties: on equal estimated total the node with the larger cost so far is expanded first (it is nearer
/// the goal), then the lower cell index, so the same grid always gives the same path.
///
/// An instance keeps its work arrays between searches (stamped, never cleared) and is not thread-safe:
/// one search at a time per instance. The prices are only read.
/// </summary>
public sealed class GridPathFinder
{
    /// <summary>Expansions between two looks at the caller's cancel test.</summary>
    public const int CANCEL_CHECK_INTERVAL = 1024;

    // One open node: its estimated total, its cost so far and its cell index.
    private struct Entry
    {
        public double f;
        public double g;
        public int node;
    }

    private readonly double[] costSoFar;
    private readonly int[] cameFrom;
    private readonly int[] stamp;     // == search: costSoFar, cameFrom and heapIndex hold this search's values
    private readonly int[] heapIndex; // position in the open heap, CLOSED once expanded
    private readonly Entry[] heap;
    private int heapCount;
    private int search;

    private const int CLOSED = -1;

    // The goal and heuristic scale of the running search.
    private int goalX, goalY;
    private double minPrice;

    public GridPathFinder(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The grid needs at least one cell");
        this.width = width;
        this.height = height;
        var cells = checked(width * height);
        costSoFar = new double[cells];
        cameFrom = new int[cells];
        stamp = new int[cells];
        heapIndex = new int[cells];
        heap = new Entry[cells];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>
    /// The cheapest path from (startX, startY) to (goalX, goalY); x is the column, y the row, and
    /// prices[x + y * width] the price of entering a cell. At most <paramref name="nodeBudget"/> cells
    /// are expanded; <paramref name="isCancelled"/> is asked every <see cref="CANCEL_CHECK_INTERVAL"/>
    /// expansions. Prices must be finite and not negative.
    /// </summary>
    public GridPathResult findPath(float[] prices, int startX, int startY, int goalX, int goalY, int nodeBudget,
        Func<bool>? isCancelled = null)
    {
        ArgumentNullException.ThrowIfNull(prices);
        if (prices.Length != costSoFar.Length)
            throw new ArgumentException($"The prices hold {prices.Length} cells, the grid {width} x {height}", nameof(prices));
        if (nodeBudget <= 0) throw new ArgumentOutOfRangeException(nameof(nodeBudget), "The budget must allow one expansion");
        if (!inside(startX, startY) || !inside(goalX, goalY))
            return new GridPathResult(GridPathStatus.NoPath, GridPathResult.NoCells, 0, 0);

        minPrice = lowestPrice(prices);
        this.goalX = goalX;
        this.goalY = goalY;
        beginSearch();

        var goal = goalX + goalY * width;
        relax(startX + startY * width, startX, startY, 0, -1);

        var expanded = 0;
        var untilLook = 0;
        while (heapCount > 0)
        {
            if (isCancelled != null && --untilLook <= 0)
            {
                if (isCancelled()) return new GridPathResult(GridPathStatus.Cancelled, GridPathResult.NoCells, 0, expanded);
                untilLook = CANCEL_CHECK_INTERVAL;
            }

            var node = pop();
            if (node == goal) return new GridPathResult(GridPathStatus.Found, pathTo(goal), costSoFar[goal], expanded);
            if (expanded >= nodeBudget)
                return new GridPathResult(GridPathStatus.BudgetExceeded, GridPathResult.NoCells, 0, expanded);
            expanded++;

            var y = node / width;
            var x = node - y * width;
            var g = costSoFar[node];
            if (x + 1 < width) relax(node + 1, x + 1, y, g + prices[node + 1], node);
            if (x > 0) relax(node - 1, x - 1, y, g + prices[node - 1], node);
            if (y + 1 < height) relax(node + width, x, y + 1, g + prices[node + width], node);
            if (y > 0) relax(node - width, x, y - 1, g + prices[node - width], node);
        }
        // Every cell is walkable, so the goal is always reached; kept for completeness.
        return new GridPathResult(GridPathStatus.NoPath, GridPathResult.NoCells, 0, expanded);
    }

    private bool inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    private static double lowestPrice(float[] prices)
    {
        var lowest = float.PositiveInfinity;
        foreach (var p in prices)
        {
            if (!float.IsFinite(p) || p < 0) throw new ArgumentException("A cell price is negative or not finite", nameof(prices));
            if (p < lowest) lowest = p;
        }
        return lowest;
    }

    private void beginSearch()
    {
        heapCount = 0;
        if (++search == int.MaxValue)
        {
            Array.Clear(stamp);
            search = 1;
        }
    }

    /// <summary>Opens the cell (x, y) with cost g from <paramref name="from"/>, or lowers its cost while it is open.</summary>
    private void relax(int node, int x, int y, double g, int from)
    {
        int at;
        if (stamp[node] == search)
        {
            at = heapIndex[node];
            if (at == CLOSED || g >= costSoFar[node]) return;
        }
        else
        {
            stamp[node] = search;
            at = heapCount++;
            heap[at].node = node;
        }
        costSoFar[node] = g;
        cameFrom[node] = from;
        heap[at].g = g;
        heap[at].f = g + minPrice * (Math.Abs(x - goalX) + Math.Abs(y - goalY));
        siftUp(at);
    }

    private IReadOnlyList<Point> pathTo(int goal)
    {
        var cells = new List<Point>();
        for (var n = goal; n >= 0; n = cameFrom[n]) cells.Add(new Point(n % width, n / width));
        cells.Reverse();
        return cells;
    }

    // ------------------------------------------------------------------ the open heap

    private static bool before(in Entry a, in Entry b)
    {
        if (a.f != b.f) return a.f < b.f;
        if (a.g != b.g) return a.g > b.g;
        return a.node < b.node;
    }

    private int pop()
    {
        var top = heap[0].node;
        heapIndex[top] = CLOSED;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            siftDown(0);
        }
        return top;
    }

    private void siftUp(int i)
    {
        var entry = heap[i];
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!before(entry, heap[parent])) break;
            heap[i] = heap[parent];
            heapIndex[heap[i].node] = i;
            i = parent;
        }
        heap[i] = entry;
        heapIndex[entry.node] = i;
    }

    private void siftDown(int i)
    {
        var entry = heap[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && before(heap[child + 1], heap[child])) child++;
            if (!before(heap[child], entry)) break;
            heap[i] = heap[child];
            heapIndex[heap[i].node] = i;
            i = child;
        }
        heap[i] = entry;
        heapIndex[entry.node] = i;
    }
}
