using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A fixed pool of mapX × mapY recyclable objects laid out as a grid of cells around a moving
/// transform. The object at pool column i, pool row j has index i + j × mapX for ever; when the
/// transform crosses a cell border, whole pool columns or rows are re-targeted to the opposite side,
/// so nothing is created or destroyed after the pool is built. It ticks at a fixed rate of real time.
/// </summary>
/// <remarks>
/// Window units: ux = x / cell width and uy = y / cell height of the transform, truncated toward
/// zero; below the surface uy is one more than the transform's cell row.
/// </remarks>
public abstract class IMapXYReplaceable : Component
{
    public const long NO_POSITION = -999999;

    /// <summary>Ticks per second of real time while the game runs, and while it is paused (time scale below 0.1).</summary>
    public const float TICKS_PER_SECOND = 24f;
    public const float TICKS_PER_SECOND_PAUSED = 8f;

    /// <summary>Tick numbers run 1..1001, then start again at 1.</summary>
    public const int MAX_FRAME_NUMBER = 1000;

    public readonly List<IReplacebleXYObject> objectArray = new();

    public long prevPositionX = NO_POSITION;
    public long prevPositionY = NO_POSITION;

    /// <summary>The size of one cell in scene units.</summary>
    public Vector2 oneObjectSize = new(1.28f, 1.28f);

    public int mapX = 9;
    public int mapY = 17;

    /// <summary>A tile of the column or row moved last (bookkeeping only).</summary>
    public IReplacebleXYObject? activeUserPositionObject;

    /// <summary>The transform the window follows (the digger).</summary>
    public Node? movableObject;

    public float timerWaiting;
    public float updateNumberPerSecond = TICKS_PER_SECOND;
    public int frameNumber;

    public long differenceUpdateX;
    public long differenceUpdateY;

    // ------------------------------------------------------------ hooks, in slot order

    /// <summary>The slow work of every fifth tick.</summary>
    protected abstract void onRefreshWorldItems();

    /// <summary>The work of every twentieth tick.</summary>
    protected virtual void onRefreshFieldForSpecialAnimations() { }

    protected abstract void refreshReplacableField(IReplacebleXYObject tile);

    /// <summary>The per-tick behaviour check of one tile.</summary>
    protected abstract void updateActionForReplacableField(IReplacebleXYObject tile);

    /// <summary>Every frame, before the tick clock.</summary>
    protected virtual void onUpdate() { }

    /// <summary>Tells a tile the cell it now shows.</summary>
    protected virtual void updateItem(IReplacebleXYObject tile, int x, int y) { }

    public virtual double getObjectWidth() => oneObjectSize.X;
    public virtual double getObjectHeight() => oneObjectSize.Y;

    /// <summary>Where the tile of cell (x, y) stands: the cell's centre, deeper and further right a little further back.</summary>
    public virtual Vector3 newPositionFor(int x, int y, IReplacebleXYObject tile) => new(
        (float)((x + 0.5) * getObjectWidth()),
        (float)((y + 0.5) * getObjectHeight()),
        2f + 0.01f * x - 0.01f * y);

    public virtual void setPositionForObject(IReplacebleXYObject tile, Vector3 position) => tile.Node.LocalPosition = position;

    public virtual Vector3 getPositionForObject(IReplacebleXYObject tile) => tile.Node.LocalPosition;

    /// <summary>The tile at a place of the pool grid (column, row), none outside it.</summary>
    public IReplacebleXYObject? getObjectAt(int column, int row)
    {
        if (column < 0 || column >= mapX || row < 0 || row >= mapY) return null;
        var index = column + row * mapX;
        return index < objectArray.Count ? objectArray[index] : null;
    }

    // ------------------------------------------------------------ the tick

    protected override void Update()
    {
        updateNumberPerSecond = Runtime.Time.TimeScale < 0.1f ? TICKS_PER_SECOND_PAUSED : TICKS_PER_SECOND;
        onUpdate();
        timerWaiting -= Runtime.Time.UnscaledDeltaTime;
        if (timerWaiting > 0f) return;
        timerWaiting = 1f / updateNumberPerSecond;
        tickNow();
    }

    /// <summary>Runs one tick now: the tick number goes up (1..1001, then back to 1) and the tick work runs.</summary>
    public void tickNow()
    {
        frameNumber++;
        customUpdate();
        if (frameNumber > MAX_FRAME_NUMBER) frameNumber = 0;
    }

    /// <summary>The tick: follow the transform, check every tile, and the slower work of every 5th and 20th tick.</summary>
    protected virtual void customUpdate()
    {
        followTransform();
        for (var i = 0; i < objectArray.Count; i++) updateActionForReplacableField(objectArray[i]);
        if (frameNumber % 5 == 0) onRefreshWorldItems();
        if (frameNumber % 20 == 0) onRefreshFieldForSpecialAnimations();
    }

    /// <summary>Re-targets whole pool columns and rows after the transform crossed cell borders.</summary>
    protected void followTransform()
    {
        if (objectArray.Count == 0 || movableObject == null || movableObject.IsDestroyed) return;
        var (ux, uy) = windowUnits();

        if (ux > prevPositionX)
        {
            differenceUpdateX = ux - prevPositionX;
            prevPositionX = ux;
            for (long k = 0; k < differenceUpdateX; k++) moveColumn(columnShowing(smallest: true), mapX);
        }
        else if (ux < prevPositionX)
        {
            differenceUpdateX = prevPositionX - ux;
            prevPositionX = ux;
            for (long k = 0; k < differenceUpdateX; k++) moveColumn(columnShowing(smallest: false), -mapX);
        }

        // Absolute values: at or above the surface (uy >= 0) no rows move, as the layout keeps the top rows there.
        differenceUpdateY = Math.Abs(prevPositionY) - Math.Abs(uy);
        if (uy > prevPositionY && differenceUpdateY > 0)
        {
            for (long k = 0; k < differenceUpdateY; k++) moveRow(rowShowing(lowest: true), mapY);
        }
        else if (uy < prevPositionY)
        {
            for (long k = 0; k < -differenceUpdateY; k++) moveRow(rowShowing(lowest: false), -mapY);
        }
        prevPositionY = uy;
    }

    /// <summary>The transform's position in window units, truncated toward zero.</summary>
    protected (long ux, long uy) windowUnits()
    {
        var p = movableObject!.WorldPosition;
        return ((long)(p.X / getObjectWidth()), (long)(p.Y / getObjectHeight()));
    }

    // The pool column whose tiles show the smallest (or largest) cell column, by the first pool row; the first found wins.
    private int columnShowing(bool smallest)
    {
        var best = 0;
        for (var i = 1; i < mapX; i++)
        {
            var x = objectArray[i].objectPositionX;
            var bx = objectArray[best].objectPositionX;
            if (smallest ? x < bx : x > bx) best = i;
        }
        return best;
    }

    // The pool row whose tiles show the lowest (or highest) cell row, by the first pool column.
    private int rowShowing(bool lowest)
    {
        var best = 0;
        for (var j = 1; j < mapY; j++)
        {
            var y = objectArray[j * mapX].objectPositionY;
            var by = objectArray[best * mapX].objectPositionY;
            if (lowest ? y < by : y > by) best = j;
        }
        return best;
    }

    private void moveColumn(int column, int byColumns)
    {
        for (var j = 0; j < mapY; j++)
        {
            var tile = objectArray[column + j * mapX];
            retarget(tile, tile.objectPositionX + byColumns, tile.objectPositionY);
        }
        activeUserPositionObject = objectArray[column];
    }

    private void moveRow(int row, int byRows)
    {
        for (var i = 0; i < mapX; i++)
        {
            var tile = objectArray[i + row * mapX];
            retarget(tile, tile.objectPositionX, tile.objectPositionY + byRows);
        }
        activeUserPositionObject = objectArray[row * mapX];
    }

    private void retarget(IReplacebleXYObject tile, int x, int y)
    {
        tile.objectPositionX = x;
        tile.objectPositionY = y;
        setPositionForObject(tile, newPositionFor(x, y, tile));
        updateItem(tile, x, y);
    }

    /// <summary>
    /// Lays the whole window out around the transform: centred on its cell below the surface, at the
    /// top rows while it is above; every tile is cleared and told its cell; then the world-items work.
    /// </summary>
    public void forceUpdateAll()
    {
        if (objectArray.Count == 0 || movableObject == null || movableObject.IsDestroyed) return;
        var (ux, uy) = windowUnits();
        var firstColumn = (int)(ux - mapX / 2);
        var firstRow = (int)(Math.Min(uy, 0) - 1 - mapY / 2);
        for (var i = 0; i < mapX; i++)
        for (var j = 0; j < mapY; j++)
        {
            var tile = objectArray[i + j * mapX];
            int x = firstColumn + i, y = firstRow + j;
            tile.clearObject();
            tile.Node.SetActive(false);
            setPositionForObject(tile, newPositionFor(x, y, tile));
            tile.objectPositionX = x;
            tile.objectPositionY = y;
            tile.Node.SetActive(true);
            updateItem(tile, x, y);
        }
        onRefreshWorldItems();
    }
}
