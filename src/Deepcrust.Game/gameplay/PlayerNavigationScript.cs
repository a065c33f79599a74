using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The compass of the heads-up display, a display script ticked with the frame time. Twice a second it
/// searches the world for the nearest target of the mode stored in the world record (bases within a
/// range, or cells of the target kinds in square rings around the digger), turns its arrow toward it,
/// shows the distance in scene units and asks the GPS for a trail; within 2 units of the target the mode
/// switches itself off. It also answers the digger's stuck test.
///
/// A search copies the world on the main thread and runs on a worker; its answer reaches the widgets
/// only in the result step on the main thread, and only when no newer search (or a hide) came since.
/// </summary>
public sealed class PlayerNavigationScript : UpdateScriptBase
{
    /// <summary>Seconds between two searches.</summary>
    public const float REFRESH_TIME = 0.5f;

    /// <summary>Coordinate and distance of "no target".</summary>
    public const int UNKNOWN = 9999999;

    /// <summary>Scene units within which the target counts as reached.</summary>
    public const float MIN_RANGE = 2f;

    /// <summary>Game-time delays of the arrival line, the searching line and the pause before it may show again.</summary>
    public const int ARRIVAL_DELAY_MS = 100, CANT_FIND_DELAY_MS = 500, CANT_FIND_PAUSE_MS = 10000;

    /// <summary>Most rings one search scans, whatever the digger table says: rings beyond the world's height find nothing.</summary>
    public const int MAX_RINGS = SaveWorldV2.MAX_HEIGHT;

    /// <summary>The compass icon shown while no mode is active.</summary>
    public Node? icoDefaultNav;

    /// <summary>The arrow, turned toward the target.</summary>
    public Node? childWithArrow;

    public UILabel? tvDistance;

    /// <summary>The icon of the active mode.</summary>
    public UISprite? currentWorkingNavigationItem;

    /// <summary>Scene position of the last target found, (UNKNOWN, UNKNOWN) when none.</summary>
    public Vector2 searchingPosition = new(UNKNOWN, UNKNOWN);

    /// <summary>Ring search radius in cells; the active digger's GPS range once shown.</summary>
    public int maxRangeOfGPS = 25;

    /// <summary>Base search radius in scene units; the active digger's long GPS range once shown.</summary>
    public float maxRangeOfBase = 1000f;

    public List<MineralType> GEMS = new() { MineralType.Mineral_Special_Treasure_1, MineralType.Mineral_Special_Treasure_3 };

    /// <summary>The treasures of this world (31 onwards), filled when the script is first set up.</summary>
    public List<MineralType> TREASURE = new();

    public List<MineralType> PUZZLE = new() { MineralType.Mineral_Special_Treasure_6 };
    public List<MineralType> CHEST = new() { MineralType.MineralChest };
    public List<MineralType> GRAVE = new() { MineralType.MineralDeath };
    public List<MineralType> TREE = new() { MineralType.MineralWoodenTree };
    public List<MineralType> TELEPORTS = new() { MineralType.MineralTeleport };

    /// <summary>The searching line for a search that found nothing may show.</summary>
    public bool allowShowingInfo = true;

    /// <summary>Distance to the target of the last search shown, UNKNOWN when it found none.</summary>
    public float lastDistance;

    /// <summary>The icon of a mode: the navigation screen's icon of it.</summary>
    public static SpriteFrame? getSpriteForNavigation(int navPos) => spriteFromIconTable(navPos);

    private int generation;
    private TAVSearchThread? running;

    /// <summary>The generation of the newest search or hide; an older answer is dropped.</summary>
    public int searchGeneration => generation;

    /// <summary>Answers the result step has shown (dropped stale ones not counted).</summary>
    public int resultsShown { get; private set; }

    // ------------------------------------------------------------------ display-script hooks

    public override void onAwake()
    {
        var first = (int)MineralType.Mineral_Treasure_0;
        TREASURE = Enumerable.Range(first, GameData.getAvailableTreasuresCount()).Select(t => (MineralType)t).ToList();
    }

    public override void onShowUpdate()
    {
        var digger = GC.game?.getActiveDigger();
        if (digger != null)
        {
            maxRangeOfGPS = digger.getGPSSmallDistance();
            maxRangeOfBase = digger.getGPSLongDistance();
        }
        deltaTimerValue = REFRESH_TIME;
    }

    public override void onUpdate(float uValue)
    {
        deltaTimerValue -= uValue;
        if (deltaTimerValue > 0) return;
        if (currentMode() == CompasType.compasNone)
        {
            // The timer stays run out: the compass hides again on the next frame.
            onHideUpdate();
            return;
        }
        deltaTimerValue = REFRESH_TIME;
        countCompas();
    }

    /// <summary>Hides the compass: default icon, no arrow, no trail, the GPS's last target forgotten; a search still running is dropped.</summary>
    public override void onHideUpdate()
    {
        generation++;
        running?.Abort();
        running = null;
        setActive(currentWorkingNavigationItem?.Node, false);
        setActive(icoDefaultNav, true);
        GPSGenerator.stopGeneratedPath();
        GPSGenerator.clearPrev();
        lastDistance = 0f;
        setActive(childWithArrow, false);
    }

    // ------------------------------------------------------------------ a search

    /// <summary>The mode of the world record; a value outside the table is set to none there.</summary>
    public static CompasType currentMode()
    {
        var world = GameWorldHelper.activeWorld();
        if (world == null) return CompasType.compasNone;
        if (!Enum.IsDefined(world.compasType)) world.compasType = CompasType.compasNone;
        return world.compasType;
    }

    private static void setMode(CompasType mode)
    {
        var world = GameWorldHelper.activeWorld();
        if (world != null) world.compasType = mode;
    }

    /// <summary>One search of the current mode on a worker, shown by the result step; main thread.</summary>
    public void countCompas()
    {
        var mode = currentMode();
        if (mode == CompasType.compasNone) return;
        if (currentWorkingNavigationItem != null)
        {
            currentWorkingNavigationItem.Frame = getSpriteForNavigation((int)mode);
            setActive(currentWorkingNavigationItem.Node, true);
        }
        setActive(icoDefaultNav, false);

        var (column, tileY) = StateContext.current.digger.diggerField();
        var (px, py) = StateContext.current.digger.diggerPosition();
        var world = WorldSearchSnapshot.take(GameWorldHelper.activeWorld());
        var result = new CompassSearchResult(++generation, mode, new Point(column, tileY), new Vector2(px, py));
        var types = typesFor(mode).ToArray();
        int rings = maxRangeOfGPS;
        var baseRange = maxRangeOfBase;

        running?.Abort();
        running = TAVSearchThread.start(this, task => search(world, result, types, rings, baseRange, () => task.shouldStop),
            () => onSearchResult(result));
    }

    private IReadOnlyList<MineralType> typesFor(CompasType mode) => mode switch
    {
        CompasType.compasTeleport => TELEPORTS,
        CompasType.compasFindTreasure => TREASURE,
        CompasType.compasFindGems => GEMS,
        CompasType.compasFindPuzzle => PUZZLE,
        CompasType.compasFindNearestGrave => GRAVE,
        CompasType.compasFindNearestChest => CHEST,
        CompasType.compasFindNearestTree => TREE,
        _ => Array.Empty<MineralType>(),
    };

    /// <summary>The worker's part: the search of the result's mode over the copy.</summary>
    internal static void search(WorldSearchSnapshot world, CompassSearchResult result, IReadOnlyList<MineralType> types, int rings,
        float baseRange, Func<bool> shouldStop)
    {
        var from = result.diggerPosition;
        switch (result.mode)
        {
            case CompasType.compasBuildBase:
            case CompasType.compasFindNearBase:
                var wanted = result.mode == CompasType.compasFindNearBase;
                if (getNearestBase(world, from, wanted, false, baseRange) is { } b)
                    result.setTarget(b.position, new Point(b.x, -b.row), Vector2.Distance(from, b.position));
                break;
            case CompasType.compasNone:
                break;
            default:
                var onlyDown = result.mode != CompasType.compasFindNearestGrave;
                if (getNearestItem(world, types, result.diggerField.X, result.diggerField.Y, onlyDown, rings, shouldStop) is { } cell)
                {
                    var position = new Vector2(GC.worldBoxSize.x * cell.X, GC.worldBoxSize.y * cell.Y);
                    result.setTarget(position, cell, Vector2.Distance(from, position));
                }
                break;
        }
    }

    /// <summary>
    /// The nearest base whose built flag is <paramref name="shouldBeBuilded"/>, by straight distance
    /// from the scene position, not further than <paramref name="range"/>; on equal distance the first
    /// in the list. <paramref name="isTeleport"/> is not used.
    /// </summary>
    public static WorldSearchSnapshot.BaseSpot? getNearestBase(WorldSearchSnapshot world, Vector2 plGlobPos, bool shouldBeBuilded,
        bool isTeleport, float range)
    {
        WorldSearchSnapshot.BaseSpot? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var b in world.bases)
        {
            if (b.isBuild != shouldBeBuilded) continue;
            var distance = Vector2.Distance(plGlobPos, b.position);
            if (distance > range || distance >= bestDistance) continue;
            best = b;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>The nearest built (or not built) base by straight distance, without a range; the stuck test's target.</summary>
    public static WorldSearchSnapshot.BaseSpot? getNearestBaseForPath(WorldSearchSnapshot world, Vector2 plGlobPos, bool shouldBeBuilded) =>
        getNearestBase(world, plGlobPos, shouldBeBuilded, false, float.PositiveInfinity);

    /// <summary>
    /// The first cell of the kinds in the rings 1, 2, ... below <paramref name="rings"/> around the
    /// digger's cell (column, tile y); none for an empty kind list. Ring order, not geometry, decides
    /// between two cells of one ring.
    /// </summary>
    public static Point? getNearestItem(WorldSearchSnapshot world, IReadOnlyList<MineralType> minTypeToFind, int playerX, int playerY,
        bool searchOnlyDown, int rings, Func<bool>? shouldStop = null)
    {
        if (minTypeToFind.Count == 0) return null;
        var last = Math.Min(rings, MAX_RINGS);
        for (var range = 1; range < last; range++)
        {
            if (shouldStop != null && shouldStop()) return null;
            if (checkRange(world, playerX, playerY, range, minTypeToFind, searchOnlyDown) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>
    /// Scans one square ring of cells at <paramref name="range"/> around (pX, pY), tile y negative
    /// downwards: along the lower and upper edges column by column (lower cell first), then the two side
    /// columns between them. Searching downward only, the upper edge is the digger's own row, so only
    /// the lower half of the ring is read. The first cell of a wanted kind is the hit.
    /// </summary>
    public static Point? checkRange(WorldSearchSnapshot world, int pX, int pY, int range, IReadOnlyList<MineralType> minTypeToFind,
        bool searchOnlyDown)
    {
        var lower = pY - range;
        var upper = searchOnlyDown ? pY : pY + range;
        for (var x = pX - range; x <= pX + range; x++)
        {
            if (checkIfContains(world.read(x, lower), minTypeToFind)) return new Point(x, lower);
            if (checkIfContains(world.read(x, upper), minTypeToFind)) return new Point(x, upper);
        }
        for (var y = lower + 1; y < upper; y++)
        {
            if (checkIfContains(world.read(pX - range, y), minTypeToFind)) return new Point(pX - range, y);
            if (checkIfContains(world.read(pX + range, y), minTypeToFind)) return new Point(pX + range, y);
        }
        return null;
    }

    public static bool checkIfContains(MineralType checkingItem, IReadOnlyList<MineralType> minTypeToFind)
    {
        for (var i = 0; i < minTypeToFind.Count; i++)
            if (minTypeToFind[i] == checkingItem) return true;
        return false;
    }

    // ------------------------------------------------------------------ the result step

    private void onSearchResult(CompassSearchResult result)
    {
        if (result.generation != generation || IsDestroyed) return;
        running = null;
        resultsShown++;
        var mode = currentMode();
        if (mode == CompasType.compasNone)
        {
            onHideUpdate();
            return;
        }
        // The player chose another mode while this one was searched: the next tick searches the new one.
        if (mode != result.mode) return;

        lastDistance = result.lastDistance;
        searchingPosition = result.searchingPosition;
        setDistance(((int)lastDistance).ToString(CultureInfo.InvariantCulture));

        if (Math.Abs(lastDistance) < MIN_RANGE)
        {
            setMode(CompasType.compasNone);
            onHideUpdate();
            TAVSyncThread.onPostStart(ARRIVAL_DELAY_MS, ConsoleUtils.onPlayNavigationArrived);
            return;
        }

        if (result.found)
        {
            if (childWithArrow != null)
            {
                setActive(childWithArrow, true);
                var d = searchingPosition - result.diggerPosition;
                childWithArrow.Rotation = MathF.Atan2(d.Y, d.X) * 180f / 3.1415927f;
            }
            var cell = result.targetCell;
            if (cell.Y <= 0)
            {
                GPSGenerator.generatePath(cell.X, -cell.Y, false);
            }
            else
            {
                TAVBaseAbstract.e("VY jest wieksze niz 0");
                GPSGenerator.stopGeneratedPath();
            }
            return;
        }

        setActive(childWithArrow, false);
        setDistance("");
        if (!allowShowingInfo) return;
        allowShowingInfo = false;
        TAVSyncThread.onPostStart(CANT_FIND_DELAY_MS, () =>
        {
            ConsoleUtils.onPlayNavigationCantFind();
            GPSGenerator.stopGeneratedPath();
            GPSGenerator.clearPrev();
            TAVSyncThread.onPostStart(CANT_FIND_PAUSE_MS, allowInfoAgain);
        });
    }

    private void allowInfoAgain()
    {
        if (IsDestroyed || Node.IsDestroyed) return;
        // Game time stands still in the background, so this rarely fires there; if it does, ask again
        // later rather than never showing the searching line again.
        if (TAVConst.isInBackground)
        {
            TAVSyncThread.onPostStart(CANT_FIND_PAUSE_MS, allowInfoAgain);
            return;
        }
        allowShowingInfo = true;
    }

    private void setDistance(string text)
    {
        if (tvDistance != null) tvDistance.Text = text;
    }

    private static void setActive(Node? node, bool active)
    {
        if (node is { IsDestroyed: false }) node.SetActive(active);
    }

    // ------------------------------------------------------------------ the stuck test

    /// <summary>
    /// Starts the stuck test and answers its worker, which the caller may abort (the callback then never
    /// runs): can the digger still reach the nearest built base (by straight distance, without range)?
    /// Without a built base it is not stuck. The digger's cell and position and the world are taken now,
    /// on the main thread; <paramref name="areWeStuckDel"/> receives the answer on the main thread.
    /// </summary>
    public static TAVSearchThread areWeStuck(Action<bool> areWeStuckDel)
    {
        var (column, tileY) = StateContext.current.digger.diggerField();
        var (px, py) = StateContext.current.digger.diggerPosition();
        var world = WorldSearchSnapshot.take(GameWorldHelper.activeWorld());
        var answer = false;
        return TAVSearchThread.start(null,
            task => answer = isStuck(world, column, GPSGenerator.rowOf(tileY), new Vector2(px, py), () => task.shouldStop),
            () => areWeStuckDel(answer));
    }

    /// <summary>The stuck test over a copy of the world: digger at (column, row counted downwards) and a scene position.</summary>
    public static bool isStuck(WorldSearchSnapshot world, int column, int row, Vector2 position, Func<bool>? shouldStop = null)
    {
        var target = getNearestBaseForPath(world, position, true);
        if (target is not { } b) return false;
        return GPSGenerator.generatePathToTopIfWeAreStuck(world, b.x, b.row, column, row, shouldStop);
    }

    // ------------------------------------------------------------------ icons

    /// <summary>The navigation screen's icon of a mode: the world's unbuilt base (0), built base (1) and grave (6), else the mode's own.</summary>
    public static SpriteFrame? spriteFromIconTable(int navPos)
    {
        var sprites = GlobalSprites.factory();
        if (sprites == null) return null;
        var worldId = (int)(GameWorldHelper.activeWorld()?.world ?? World.ice);
        return navPos switch
        {
            0 => sprites.getDestroyedBases(worldId),
            1 => sprites.getBouildedBases(worldId),
            6 => sprites.getGraveIcon(worldId),
            _ => sprites.getNavigation(navPos),
        };
    }
}
