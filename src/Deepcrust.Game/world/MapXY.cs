using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>A tile window whose pool is made from a tile template under one parent object.</summary>
public abstract class MapXY : IMapXYReplaceable
{
    /// <summary>Ticks per second until the first tick after the pool is built (which sets the real rate).</summary>
    public const float FIRST_TICK_RATE = 10f;

    /// <summary>The parent of every tile.</summary>
    public Node? worldParentObj;

    /// <summary>The tile template: builds one new tile tree (a node carrying a <see cref="Field"/>).</summary>
    public Func<Node?>? oneLineXObj;

    /// <summary>Sizes the window and takes the world's settings when it wakes.</summary>
    protected abstract void onAwake();

    protected override void updateItem(IReplacebleXYObject tile, int x, int y) =>
        (tile as FieldInterface)?.initAsField(x, y, true);

    /// <summary>
    /// Builds the pool once: mapX × mapY tiles from the template, each first showing cell (0, 0),
    /// numbered by their place, under the parent; then the first tick runs at once and the window is
    /// laid out. Nothing happens without a template or once the pool exists.
    /// </summary>
    public void createGameWorld()
    {
        if (oneLineXObj == null || objectArray.Count > 0) return;
        updateNumberPerSecond = FIRST_TICK_RATE;
        // Where the transform already stands, so the first tick does not slide the fresh layout away.
        (prevPositionX, prevPositionY) = movableObject is { IsDestroyed: false } ? windowUnits() : (0, 0);
        worldParentObj ??= new Node(Runtime, "WorldParent", Node);
        for (var k = 0; k < mapX * mapY; k++)
        {
            var node = oneLineXObj();
            var tile = node?.GetComponent<FieldInterface>() ?? node?.GetComponentInChildren<FieldInterface>(true);
            if (node == null || tile == null)
            {
                TAVBaseAbstract.e("The tile template makes no field tile");
                node?.Destroy();
                clearPool();
                return;
            }
            node.SetParent(worldParentObj);
            node.LocalScale = Vector3.One;
            tile.initAsField(0, 0, false);
            tile.objectID = objectArray.Count;
            objectArray.Add(tile);
            node.SetActive(true);
        }
        timerWaiting = 0f;
        forceUpdateAll();
    }

    /// <summary>Re-lays the whole window around the transform's current position.</summary>
    public void repositionWorld()
    {
        if (movableObject == null || movableObject.IsDestroyed) return;
        (prevPositionX, prevPositionY) = windowUnits();
        forceUpdateAll();
    }

    /// <summary>
    /// Builds the pool again at a new size (the old tiles go), laid out around the transform; nothing
    /// without a template.
    /// </summary>
    public void rebuildPool(int columns, int rows)
    {
        if (oneLineXObj == null) return;
        clearPool();
        activeUserPositionObject = null;
        mapX = columns;
        mapY = rows;
        createGameWorld();
    }

    private void clearPool()
    {
        foreach (var tile in objectArray) tile.Node.Destroy();
        objectArray.Clear();
    }
}
