using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The tile window of the small world preview: a fixed number of <see cref="MapField"/> tiles, made
/// once, laid out around the scroll position (<see cref="movableObject"/>) whenever the screen asks,
/// each showing the cell under it. Tiles at or above the surface are hidden.
/// </summary>
public class MapSmallWorldXY : Component
{
    /// <summary>Columns and rows of tiles of the map screen, and of a test map.</summary>
    public const int MAP_X = 32, MAP_Y = 20, TEST_MAP_X = 30, TEST_MAP_Y = 50;

    /// <summary>The depth every tile stands at in the map's local space.</summary>
    public const float TILE_Z = 2f;

    public const string MISSING_TEMPLATE_ERROR = "Field for map doesn't exist - need to redownload...";

    /// <summary>The tiles, each numbered by its index.</summary>
    public readonly List<MapField> objectArray = new();

    public Vector2 oneObjectSize = Vector2.One;
    public Vector2 halfSize = Vector2.One / 2f;

    public int mapX = MAP_X;
    public int mapY = MAP_Y;

    /// <summary>The parent of the tiles; the screen moves it opposite to the scroll.</summary>
    public Node? worldParentObj;

    /// <summary>The tile template; its copies are made by <see cref="tileBuilder"/>.</summary>
    public MapField? oneLineXObj;

    /// <summary>Makes one copy of the tile template (a scene object cannot be copied).</summary>
    public Func<Node?>? tileBuilder;

    /// <summary>The scroll position (its local position).</summary>
    public Node? movableObject;

    protected override void Start() => useMapTileSize();

    /// <summary>A tile is one map cell.</summary>
    protected void useMapTileSize()
    {
        oneObjectSize = new Vector2(GC.mapBoxSize.x, GC.mapBoxSize.y);
        halfSize = oneObjectSize / 2f;
    }

    /// <summary>
    /// The set-up shared by the map screen and the tool: takes the tile template (hidden) and its
    /// copier, the map tile size and the scroll position at the origin. Without a template the error is
    /// logged, the content of a downloaded world is fetched anew, and false is answered.
    /// </summary>
    protected bool takeTemplate(Node? mapField)
    {
        var template = mapField?.GetComponent<MapField>() ?? mapField?.GetComponentInChildren<MapField>(true);
        if (template == null)
        {
            TAVBaseAbstract.e(MISSING_TEMPLATE_ERROR);
            // The cloud and jungle worlds come as content packs that can be installed again; the
            // built-in world cannot, so nothing of it is deleted.
            var world = GameWorldHelper.activeWorld()?.world;
            if (world is World.cloud or World.jungle) FrameworkContext.current.contentPacks.deleteWorldAssets((int)world);
            return false;
        }
        oneLineXObj = template;
        template.Node.SetActive(false);
        var builder = mapField!.GetComponent<FieldTemplateSource>()?.builder;
        if (builder == null)
        {
            // A template without a recipe gets the map tile of the world being played.
            var runtime = Runtime;
            var world = GameWorldHelper.activeWorld()?.world ?? World.ice;
            builder = () => MapFieldTemplate.build(runtime, world);
        }
        tileBuilder = builder;
        useMapTileSize();
        worldParentObj ??= new Node(Runtime, "WorldParent", Node);
        movableObject ??= new Node(Runtime, "ScrollPosition", Node);
        movableObject.LocalPosition = new Vector3(0f, 0f, 1f);
        return true;
    }

    /// <summary>
    /// Makes the tiles once: mapX × mapY copies of the template, each first showing (0, 0) (hidden),
    /// prepared for the map and numbered under the tile parent; then one lay-out with distance 0,
    /// level 0 and the digger at the origin.
    /// </summary>
    public void createGameWorld()
    {
        if (tileBuilder == null || objectArray.Count > 0) return;
        worldParentObj ??= new Node(Runtime, "WorldParent", Node);
        for (var k = 0; k < mapX * mapY; k++)
        {
            var node = tileBuilder();
            var tile = node?.GetComponent<MapField>();
            if (node == null || tile == null)
            {
                TAVBaseAbstract.e("The map tile template makes no map tile");
                node?.Destroy();
                foreach (var made in objectArray) made.Node.Destroy();
                objectArray.Clear();
                return;
            }
            tile.initAsField(0, 0, 0f, 0, Vector2.Zero);
            tile.prepareAllForMapPreview();
            addObject(tile);
        }
        updateWorld(0f, 0, Vector2.Zero, false);
        oneLineXObj?.Node.SetActive(false);
    }

    /// <summary>The same with the rows and columns of a test map.</summary>
    public void createAsTestGameWorld()
    {
        mapX = TEST_MAP_X;
        mapY = TEST_MAP_Y;
        createGameWorld();
    }

    /// <summary>Numbers a tile and puts it, switched on and unscaled, under the tile parent.</summary>
    public void addObject(MapField newObject)
    {
        newObject.objectID = objectArray.Count;
        objectArray.Add(newObject);
        newObject.Node.SetParent(worldParentObj);
        newObject.Node.LocalScale = Vector3.One;
        newObject.Node.SetActive(true);
    }

    /// <summary>
    /// Lays the tiles out around the scroll position and refreshes those below the surface with the
    /// screen's map distance, map level and the digger's map position; nothing without tiles or before
    /// the world's sprites are loaded. <paramref name="updateZOrder"/> is not used.
    /// </summary>
    public void updateWorld(float mapMaxDistance, int mapUserLvl, Vector2 userLocalPos, bool updateZOrder)
    {
        if (objectArray.Count == 0 || FactoryWorldEarthSprite.factory() == null) return;
        var p = scrollPosition();
        var cx = (int)(p.X / getObjectWidth()) + 1;
        var y0 = (int)(p.Y / getObjectHeight()) - mapY / 2 + 1;
        for (var k = 0; k < objectArray.Count; k++)
        {
            var tile = objectArray[k];
            var column = k % mapX + cx - mapX / 2;
            var y = y0 + k / mapX;
            setPositionForObject(tile, newPositionFor(column, y, tile));
            if (y < 0)
            {
                if (!tile.Node.ActiveSelf) tile.Node.SetActive(true);
                tile.initAsField(column, y, mapMaxDistance, mapUserLvl, userLocalPos);
            }
            else
            {
                tile.fieldX = tile.objectPositionX = column;
                tile.fieldY = tile.objectPositionY = y;
                if (tile.Node.ActiveSelf) tile.Node.SetActive(false);
            }
        }
    }

    /// <summary>The scroll position in map units; the origin without one.</summary>
    public Vector2 scrollPosition() =>
        movableObject is { IsDestroyed: false } m ? new Vector2(m.LocalPosition.X, m.LocalPosition.Y) : Vector2.Zero;

    public double getObjectWidth() => oneObjectSize.X;
    public double getObjectHeight() => oneObjectSize.Y;

    /// <summary>Where the tile of cell (x, y) stands in the map's local space.</summary>
    public Vector3 newPositionFor(int newPositionX, int newPositionY, MapField? baseObj) => new(
        (float)(newPositionX * getObjectWidth() - halfSize.X),
        (float)(newPositionY * getObjectHeight() - halfSize.Y),
        TILE_Z);

    public Vector3 getPositionForObject(MapField obj) => obj.Node.LocalPosition;

    public void setPositionForObject(MapField obj, Vector3 pos) => obj.Node.LocalPosition = pos;

    /// <summary>The tile that shows cell (x, y), or none.</summary>
    public MapField? tileShowing(int x, int y)
    {
        foreach (var tile in objectArray)
            if (tile.fieldX == x && tile.fieldY == y) return tile;
        return null;
    }
}
