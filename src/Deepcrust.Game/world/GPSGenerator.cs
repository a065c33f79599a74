using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The GPS trail: finds a route through the world from the digger's cell to the compass's target
/// cell and shows it as a trail of marks, one per cell of the route (at most 401, those nearest the
/// target). The same price grid answers the stuck test: can the digger still reach a cell?
///
/// A search copies the world on the main thread, prices and searches the copy on a worker, and
/// reaches the scene only in its completion on the main thread. Every search has a generation
/// number: asking for a new route, or removing the trail, makes any search still running stale, and
/// a stale answer is dropped (its worker is also told to stop). Closing the game stops them all.
/// Columns count from 0 at the left, rows from 0 at the surface downwards. What a run keeps (the
/// last target, the marks shown, the search still running) is its <see cref="GPSTrail"/>.
/// </summary>
public static class GPSGenerator
{
    /// <summary>The last target before any search and after <see cref="clearPrev"/>.</summary>
    public const int NO_TARGET = 9999;

    /// <summary>The last target after a search that found no route.</summary>
    public const int NOT_FOUND = 99999;

    /// <summary>The trail stops growing once it holds more marks than this.</summary>
    public const int MAX_TRAIL = 400;

    /// <summary>The effect of one mark.</summary>
    public const string MARK_EFFECT = "GPSPath";

    /// <summary>Cells one search may expand: the whole world, since each cell is expanded at most once.</summary>
    public const int DEFAULT_NODE_BUDGET = SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT;

    // Work arrays of the path finder, reused by later searches (a world's finder holds about 12 MB). They
    // hold no answer between searches, so every run shares them.
    private static readonly ConcurrentBag<GridPathFinder> finders = new();
    private const int KEPT_FINDERS = 2;

    private static GPSTrail run => WorldContext.current.gps;

    /// <summary>Target of the last route search (column, row); main thread.</summary>
    public static int prevX { get => run.prevX; set => run.prevX = value; }
    public static int prevY { get => run.prevY; set => run.prevY = value; }

    /// <summary>The marks of the trail shown now.</summary>
    public static List<ITAVEffect> gpsList => run.gpsList;

    /// <summary>
    /// Starts a route search to column <paramref name="fPosX"/>, row <paramref name="fPosY"/>; main
    /// thread. A negative column or row removes the trail; the target of the last search is not searched
    /// again (the trail stays). <paramref name="newBuildRoute"/> is not used.
    /// </summary>
    public static void generatePath(int fPosX, int fPosY, bool newBuildRoute) => run.generatePath(fPosX, fPosY);

    /// <summary>Removes the trail; a search still running is dropped.</summary>
    public static void stopGeneratedPath() => run.stopGeneratedPath();

    /// <summary>Forgets the last target, so that the next <see cref="generatePath"/> searches even for the same one.</summary>
    public static void clearPrev() => run.clearPrev();

    /// <summary>
    /// The stuck test: true when the digger at column <paramref name="posXPlayer"/>, row
    /// <paramref name="posYPlayer"/> has no way to column <paramref name="fPosX"/>, row
    /// <paramref name="fPosY"/> that avoids practically closed cells. Copies the active world itself;
    /// for a worker, prefer the overload that takes a copy made on the main thread.
    /// </summary>
    public static bool generatePathToTopIfWeAreStuck(int fPosX, int fPosY, int posXPlayer, int posYPlayer) =>
        generatePathToTopIfWeAreStuck(WorldSearchSnapshot.take(GameWorldHelper.activeWorld()), fPosX, fPosY, posXPlayer, posYPlayer, null);

    /// <summary>
    /// The stuck test over a copy of the world, on the caller's worker: prices with the digger's row,
    /// then the cheapest route; stuck when there is none or it enters a cell dearer than 9999 (the
    /// digger's own cell does not count: it is already there). A search that is stopped or runs out of
    /// budget counts as stuck, as does any error.
    /// </summary>
    public static bool generatePathToTopIfWeAreStuck(WorldSearchSnapshot world, int fPosX, int fPosY, int posXPlayer, int posYPlayer,
        Func<bool>? isCancelled)
    {
        try
        {
            // Benchmarks and tools search without a composed game: they get the whole budget.
            var budget = WorldContext.find()?.gps.nodeBudget ?? DEFAULT_NODE_BUDGET;
            var prices = GPSCostGrid.build(world, posYPlayer);
            var result = withFinder(world, finder =>
                finder.findPath(prices, posXPlayer, posYPlayer, fPosX, fPosY, budget, isCancelled));
            if (result.status is GridPathStatus.Cancelled or GridPathStatus.BudgetExceeded)
            {
                TAVBaseAbstract.d("Too much time...");
                return true;
            }
            if (!result.found || result.path.Count == 0) return true;
            for (var i = 1; i < result.path.Count; i++)
            {
                var cell = result.path[i];
                if (prices[cell.X + cell.Y * world.width] > GPSCostGrid.CLOSED_ABOVE) return true;
            }
            return false;
        }
        catch (Exception)
        {
            TAVBaseAbstract.d("Can't find path to top...");
            return true;
        }
    }

    /// <summary>The row of a tile y; a digger above the surface is searched from the surface row.</summary>
    public static int rowOf(int tileY) => tileY >= 0 ? 0 : -tileY;

    /// <summary>The scene position of a mark: the middle of its cell.</summary>
    public static Vector2 markPosition(int column, int row) =>
        new(GC.worldBoxSize.x * column + GC.halfWorldBoxSize.x, -GC.worldBoxSize.y * row + GC.halfWorldBoxSize.y);

    /// <summary>Runs one search with a pooled path finder sized for the copy.</summary>
    internal static GridPathResult withFinder(WorldSearchSnapshot world, Func<GridPathFinder, GridPathResult> search)
    {
        GridPathFinder? finder = null;
        var tries = KEPT_FINDERS;
        while (tries-- > 0 && finders.TryTake(out var kept))
        {
            if (kept.width == world.width && kept.height == world.rows)
            {
                finder = kept;
                break;
            }
        }
        finder ??= new GridPathFinder(world.width, world.rows);
        try
        {
            return search(finder);
        }
        finally
        {
            if (finders.Count < KEPT_FINDERS) finders.Add(finder);
        }
    }

    /// <summary>A "GPSPath" effect of the effect pool made into a trail mark at (x, y); none without the pool.</summary>
    public static ITAVEffect? emitMarkFromEffectPool(float x, float y)
    {
        if (GCEffectMgr.get() == null) return null;
        var reference = GCEffectMgr.GetPrefab<ITAVEffect>(MARK_EFFECT);
        if (reference == null) return null;
        var mark = GCEffectMgr.Emit(reference, new Vector3(x, y, 0f));
        if (mark == null) return null;
        GPSRoadActivity.attachTo(mark);
        mark.Play();
        return mark;
    }
}
