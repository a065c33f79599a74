using Deepcrust.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Navigation;

public class GridPathFinderTests
{
    private static float[] grid(int w, int h, float fill = 1f)
    {
        var prices = new float[w * h];
        Array.Fill(prices, fill);
        return prices;
    }

    // Plain Dijkstra over the same step rule: the cost of the cheapest path, for comparison.
    private static double cheapestByDijkstra(float[] prices, int w, int h, Point from, Point to)
    {
        var best = new double[w * h];
        Array.Fill(best, double.PositiveInfinity);
        var queue = new PriorityQueue<int, double>();
        best[from.X + from.Y * w] = 0;
        queue.Enqueue(from.X + from.Y * w, 0);
        while (queue.TryDequeue(out var n, out var d))
        {
            if (d > best[n]) continue;
            int x = n % w, y = n / w;
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                var m = nx + ny * w;
                var nd = d + prices[m];
                if (nd >= best[m]) continue;
                best[m] = nd;
                queue.Enqueue(m, nd);
            }
        }
        return best[to.X + to.Y * w];
    }

    private static void assertWalkable(GridPathResult result, float[] prices, int w, Point from, Point to)
    {
        Assert.Equal(from, result.path[0]);
        Assert.Equal(to, result.path[^1]);
        double sum = 0;
        for (var i = 1; i < result.path.Count; i++)
        {
            var (a, b) = (result.path[i - 1], result.path[i]);
            Assert.Equal(1, Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y));
            sum += prices[b.X + b.Y * w];
        }
        Assert.Equal(sum, result.cost);
    }

    [Theory]
    [InlineData(1, 12, 9)]
    [InlineData(2, 30, 30)]
    [InlineData(3, 70, 40)]
    [InlineData(4, 5, 60)]
    public void The_path_found_is_a_cheapest_four_neighbour_path_over_mixed_prices(int seed, int w, int h)
    {
        var random = new RandomSource(seed);
        float[] kinds = { 1f, 15f, 999_999f, 100_000_000f };
        var prices = new float[w * h];
        for (var i = 0; i < prices.Length; i++) prices[i] = kinds[random.Range(0, 10) switch { < 5 => 0, < 8 => 1, < 9 => 2, _ => 3 }];
        var finder = new GridPathFinder(w, h);

        for (var trial = 0; trial < 5; trial++)
        {
            var from = new Point(random.Range(0, w), random.Range(0, h));
            var to = new Point(random.Range(0, w), random.Range(0, h));
            var result = finder.findPath(prices, from.X, from.Y, to.X, to.Y, int.MaxValue);

            Assert.Equal(GridPathStatus.Found, result.status);
            assertWalkable(result, prices, w, from, to);
            Assert.Equal(cheapestByDijkstra(prices, w, h, from, to), result.cost);
        }
    }

    [Fact]
    public void On_open_ground_the_search_expands_only_the_cells_of_one_route_running_along_the_row_first()
    {
        // The estimate is exact on open ground and ties go to the node with more cost so far, so the
        // search walks straight to the goal; between equal nodes the lower cell index (the next
        // column) wins, so the route runs along its row first, then down its column.
        const int w = 70, h = 100;
        var result = new GridPathFinder(w, h).findPath(grid(w, h), 5, 10, 60, 90, int.MaxValue);

        Assert.Equal(GridPathStatus.Found, result.status);
        Assert.Equal(135, result.cost);
        Assert.Equal(135, result.expandedNodes);
        Assert.Equal(136, result.path.Count);
        Assert.Equal(new Point(60, 10), result.path[55]);
        Assert.All(result.path.Take(56), p => Assert.Equal(10, p.Y));
        Assert.All(result.path.Skip(55), p => Assert.Equal(60, p.X));
    }

    [Fact]
    public void Over_open_and_diggable_cells_every_route_costs_what_a_plain_shortest_path_search_finds()
    {
        // Prices close to each other: an estimate that counted more than the cheapest price a step
        // would take a dearer straight dig for the cheapest route here.
        const int w = 40, h = 40;
        var random = new RandomSource(11);
        var prices = new float[w * h];
        for (var i = 0; i < prices.Length; i++) prices[i] = random.Range(0, 3) == 0 ? 1f : 15f;
        var finder = new GridPathFinder(w, h);

        for (var trial = 0; trial < 60; trial++)
        {
            var from = new Point(random.Range(0, w), random.Range(0, h));
            var to = new Point(random.Range(0, w), random.Range(0, h));
            var result = finder.findPath(prices, from.X, from.Y, to.X, to.Y, w * h);
            assertWalkable(result, prices, w, from, to);
            Assert.Equal(cheapestByDijkstra(prices, w, h, from, to), result.cost);
            Assert.True(result.expandedNodes <= w * h);
        }
    }

    [Fact]
    public void A_detour_just_cheaper_than_digging_through_is_taken()
    {
        // 11 x 13 open cells with a wall of diggable cells down column 5 (rows 1..11), start and goal
        // either side of its middle: round the wall costs 22 open steps, through it 9 + 15 = 24. An
        // estimate counting even a third more per step than the cheapest price digs through.
        const int w = 11, h = 13;
        var prices = grid(w, h);
        for (var y = 1; y <= 11; y++) prices[5 + y * w] = 15f;

        var result = new GridPathFinder(w, h).findPath(prices, 0, 6, 10, 6, int.MaxValue);

        Assert.Equal(22, result.cost);
        Assert.DoesNotContain(result.path, p => prices[p.X + p.Y * w] > 1f);
    }

    [Fact]
    public void A_long_detour_through_open_cells_beats_a_short_dig_and_a_gap_beats_a_wall()
    {
        // 9 x 5: a wall of closed cells across row 2 with one gap at column 8, and two diggable cells
        // straight below the start. Going round through the gap costs 12 open steps; digging through costs 30 and up.
        const int w = 9, h = 5;
        var prices = grid(w, h);
        for (var x = 0; x < w; x++) prices[x + 2 * w] = 999_999f;
        prices[8 + 2 * w] = 1f;
        prices[0 + 1 * w] = 15f;
        prices[0 + 2 * w] = 15f;

        var result = new GridPathFinder(w, h).findPath(prices, 0, 0, 0, 4, int.MaxValue);

        Assert.Equal(GridPathStatus.Found, result.status);
        Assert.Equal(20, result.cost); // 8 right, 4 down, 8 left
        Assert.Contains(new Point(8, 2), result.path);
        Assert.DoesNotContain(new Point(0, 1), result.path);
    }

    [Fact]
    public void The_search_stops_at_its_node_budget_and_finds_the_goal_with_enough()
    {
        // Mostly diggable cells and one open cell: the heuristic then counts 1 a step and the search spreads.
        const int w = 50, h = 50;
        var prices = grid(w, h, 15f);
        prices[0] = 1f;
        var finder = new GridPathFinder(w, h);

        var starved = finder.findPath(prices, 0, 0, 49, 49, 100);
        Assert.Equal(GridPathStatus.BudgetExceeded, starved.status);
        Assert.Equal(100, starved.expandedNodes);
        Assert.Empty(starved.path);

        var enough = finder.findPath(prices, 0, 0, 49, 49, w * h);
        Assert.Equal(GridPathStatus.Found, enough.status);
        Assert.Equal(98 * 15, enough.cost);
        Assert.True(enough.expandedNodes <= w * h);
    }

    [Fact]
    public void A_cancelled_search_ends_without_a_path()
    {
        var prices = grid(70, 400, 15f);
        prices[0] = 1f;
        var looks = 0;
        var result = new GridPathFinder(70, 400).findPath(prices, 0, 0, 69, 399, int.MaxValue, () => ++looks > 2);

        Assert.Equal(GridPathStatus.Cancelled, result.status);
        Assert.Empty(result.path);
        Assert.True(result.expandedNodes <= 2 * GridPathFinder.CANCEL_CHECK_INTERVAL);
    }

    [Theory]
    [InlineData(3, 3, 3, 3, GridPathStatus.Found, 1)]
    [InlineData(-1, 0, 3, 3, GridPathStatus.NoPath, 0)]
    [InlineData(0, 0, 10, 3, GridPathStatus.NoPath, 0)]
    [InlineData(0, 0, 3, 10, GridPathStatus.NoPath, 0)]
    public void A_goal_at_the_start_is_a_path_of_one_cell_and_cells_outside_the_grid_have_none(int sx, int sy, int gx, int gy,
        GridPathStatus status, int cells)
    {
        var result = new GridPathFinder(10, 10).findPath(grid(10, 10), sx, sy, gx, gy, 100);
        Assert.Equal(status, result.status);
        Assert.Equal(cells, result.path.Count);
        Assert.Equal(0, result.cost);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_price_that_is_not_a_finite_non_negative_number_is_refused(float bad)
    {
        var prices = grid(4, 4);
        prices[5] = bad;
        Assert.Throws<ArgumentException>(() => new GridPathFinder(4, 4).findPath(prices, 0, 0, 3, 3, 100));
    }

    [Fact]
    public void A_reused_finder_answers_each_search_as_a_fresh_one_would()
    {
        const int w = 30, h = 30;
        var random = new RandomSource(7);
        var prices = new float[w * h];
        for (var i = 0; i < prices.Length; i++) prices[i] = random.Range(0, 3) == 0 ? 15f : 1f;
        var reused = new GridPathFinder(w, h);
        reused.findPath(prices, 0, 0, 29, 29, int.MaxValue);
        reused.findPath(prices, 0, 0, 29, 29, 10);

        var again = reused.findPath(prices, 29, 0, 0, 29, int.MaxValue);
        var fresh = new GridPathFinder(w, h).findPath(prices, 29, 0, 0, 29, int.MaxValue);

        Assert.Equal(fresh.cost, again.cost);
        Assert.Equal(fresh.path, again.path);
    }
}
