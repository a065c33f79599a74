using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// What the GPS keeps for one run: the target of the last route search, the marks of the trail
/// shown now and the search still running. Its search generation makes answers stale: asking for a
/// new route, or removing the trail, drops any search still running. Everything but the worker's own
/// part runs on the main thread.
/// </summary>
public sealed class GPSTrail
{
    /// <summary>Cells one search may expand.</summary>
    public int nodeBudget = GPSGenerator.DEFAULT_NODE_BUDGET;

    /// <summary>Target of the last route search (column, row).</summary>
    public int prevX = GPSGenerator.NO_TARGET, prevY = GPSGenerator.NO_TARGET;

    /// <summary>The marks of the trail shown now.</summary>
    public readonly List<ITAVEffect> gpsList = new();

    /// <summary>Emits one mark at a scene position; the effect pool's "GPSPath" unless a test records them.</summary>
    public Func<float, float, ITAVEffect?> emitMark = GPSGenerator.emitMarkFromEffectPool;

    /// <summary>Runs on the worker before a route search (tests hold a search back with it).</summary>
    internal Action<GPSSearch>? beforeSearch;

    private int generation;
    private TAVSearchThread? running;

    /// <summary>The generation of the newest search or removal; an answer of an older one is stale.</summary>
    public int searchGeneration => generation;

    /// <summary>Route searches started in this run.</summary>
    public int searchesStarted { get; private set; }

    /// <summary>Starts a route search to a column and row; see <see cref="GPSGenerator.generatePath"/>.</summary>
    public void generatePath(int fPosX, int fPosY)
    {
        try
        {
            if (fPosX < 0 || fPosY < 0)
            {
                stopGeneratedPath();
                return;
            }
            if (fPosX == prevX && fPosY == prevY) return;

            var (column, tileY) = StateContext.current.digger.diggerField();
            var world = WorldSearchSnapshot.take(GameWorldHelper.activeWorld());
            prevX = fPosX;
            prevY = fPosY;
            var search = new GPSSearch(++generation, new Point(column, GPSGenerator.rowOf(tileY)), new Point(fPosX, fPosY));
            running?.Abort();
            searchesStarted++;
            var budget = nodeBudget;
            running = TAVSearchThread.start(null, task =>
            {
                beforeSearch?.Invoke(search);
                search.run(world, budget, () => task.shouldStop);
            }, () => onSearchDone(search));
        }
        catch (Exception)
        {
            TAVBaseAbstract.d("Error in generating patch...");
        }
    }

    /// <summary>Removes the trail; a search still running is dropped.</summary>
    public void stopGeneratedPath()
    {
        generation++;
        running?.Abort();
        running = null;
        removeTrail();
    }

    /// <summary>Forgets the last target, so that the next search runs even for the same one.</summary>
    public void clearPrev()
    {
        prevX = GPSGenerator.NO_TARGET;
        prevY = GPSGenerator.NO_TARGET;
    }

    private void onSearchDone(GPSSearch search)
    {
        if (search.generation != generation)
        {
            TAVBaseAbstract.d("GPS answer dropped: a newer search was asked");
            return;
        }
        running = null;
        removeTrail();
        if (search.error != null) TAVBaseAbstract.d("Error in generating patch...");
        if (!search.hasRoute)
        {
            prevX = GPSGenerator.NOT_FOUND;
            prevY = GPSGenerator.NOT_FOUND;
            return;
        }

        var route = search.result!.path;
        TAVBaseAbstract.i("GPSPath is " + route.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " Long");
        var walked = 0;
        for (var i = route.Count - 1; i >= 0 && walked <= GPSGenerator.MAX_TRAIL; i--, walked++)
        {
            var at = GPSGenerator.markPosition(route[i].X, route[i].Y);
            var mark = emitMark(at.X, at.Y);
            if (mark != null) gpsList.Add(mark);
        }
    }

    private void removeTrail()
    {
        foreach (var mark in gpsList)
        {
            try
            {
                if (!mark.IsDestroyed && !mark.Node.IsDestroyed) mark.StopAndKill();
            }
            catch (Exception)
            {
                // A mark its scene took with it is simply gone.
            }
        }
        gpsList.Clear();
    }
}
