using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The game scene's tile window: a pool of <see cref="Field"/> tiles laid out around the digger and
/// recycled as it moves, the cell gate's view of which tile shows a cell, the world's ground tint,
/// and the bases part that follows the digger.
/// </summary>
public sealed class GameWorld : MapXY, IWorldTileWindow
{
    /// <summary>Pool sizes: a tablet-class screen, and any other.</summary>
    public const int TABLET_MAP_X = 18, TABLET_MAP_Y = 15;
    public const int PHONE_MAP_X = 17, PHONE_MAP_Y = 11;

    /// <summary>The foreground layer shows while the digger is at or above this height (scene units).</summary>
    public const float FOREGROUND_MIN_Y = -10f;

    /// <summary>Game seconds before the tiles check their behaviours and sparkle.</summary>
    public const double BEHAVIOUR_START_SECONDS = 0.1;

    /// <summary>The bases part (on this window's object).</summary>
    public BaseControllerScript? baseContrl;

    /// <summary>Spare columns and rows kept beyond the view on each side, for the cells crossed between two ticks.</summary>
    public const int SPARE_CELLS = 1;

    // The camera whose view the pool covers, and the view it was last fitted to.
    private WorldCamera? _camera;
    private TAVCamera2DFollow? _follow;
    private Vector3 _fittedView;

    protected override void Awake()
    {
        oneObjectSize = new Vector2(GC.worldBoxSize.x, GC.worldBoxSize.y);
        onAwake();
        baseContrl ??= GetComponent<BaseControllerScript>();
        WorldContext.current.tileWindow = this;
        if (oneLineXObj != null) createGameWorld();
    }

    protected override void OnDestroy()
    {
        // The scene may be torn down from another flow of execution than the one that runs it.
        var run = Runtime.Services.Find<WorldContext>();
        if (run?.tileWindow == this) run.tileWindow = null;
    }

    protected override void onAwake()
    {
        if (TAVUtils.isiPad())
        {
            mapX = TABLET_MAP_X;
            mapY = TABLET_MAP_Y;
        }
        else
        {
            mapX = PHONE_MAP_X;
            mapY = PHONE_MAP_Y;
        }
        var world = GameWorldHelper.activeWorld();
        if (world != null) takeTintOf(world.world);
    }

    /// <summary>Takes the ground tint of a world for the run's tiles; any other id keeps the tint it had.</summary>
    public static void takeTintOf(World world)
    {
        if (!WorldTint.tryGetFor(world, out var color, out var change)) return;
        var run = WorldContext.current;
        run.groundColor = color;
        run.groundColorChanges = change;
    }

    /// <summary>
    /// Called once when the world's content is loaded, with the content's tile object and base object
    /// (either may be none: without a base object the world's base template is used); the tile object
    /// becomes the template, stays hidden, and the pool is built from it.
    /// </summary>
    public void createFromAssetsBundles(Node? oneField, Node? worldBase)
    {
        Func<Node?>? builder = null;
        if (oneField != null)
        {
            builder = oneField.GetComponent<FieldTemplateSource>()?.builder;
            oneField.SetActive(false);
            if (builder == null)
            {
                // A content whose tile object carries no recipe gets the world's own tile.
                var world = GameWorldHelper.activeWorld()?.world ?? World.ice;
                TAVBaseAbstract.i("The world's tile object has no tile recipe; using the tile of world " + (int)world);
                var runtime = Runtime;
                builder = () => FieldTemplate.build(runtime, world);
            }
        }
        createFromAssetsBundles(builder, worldBase);
    }

    /// <summary>The same with the tile template as a builder of one tile.</summary>
    public void createFromAssetsBundles(Func<Node?>? oneField, Node? worldBase)
    {
        if (oneField != null) oneLineXObj = oneField;
        baseContrl ??= GetComponent<BaseControllerScript>() ?? Node.AddComponent<BaseControllerScript>();
        baseContrl.prepareBases(worldBase);
        var (columns, rows) = sizeForView();
        (mapX, mapY) = (Math.Max(mapX, columns), Math.Max(mapY, rows));
        createGameWorld();
    }

    /// <summary>
    /// The pool a view needs: enough columns and rows on each side of the digger's cell to reach past
    /// the camera's view wherever its look-ahead puts it (the look-ahead and the camera's offset added
    /// to half the view), plus <see cref="SPARE_CELLS"/>; an odd count, so the digger's cell is the
    /// middle one. No camera: none needed.
    /// </summary>
    public static (int columns, int rows) sizeForView(Vector2 halfView, float lookAhead, Vector2 offset, float cell)
    {
        int side(float reach) => (int)MathF.Ceiling(reach / cell - 0.001f) + SPARE_CELLS;
        return (2 * side(halfView.X + lookAhead + Math.Abs(offset.X)) + 1, 2 * side(halfView.Y + Math.Abs(offset.Y)) + 1);
    }

    private (int columns, int rows) sizeForView()
    {
        if (_camera == null || _camera.IsDestroyed)
        {
            _camera = Runtime.FindComponent<WorldCamera>();
            _follow = _camera?.GetComponent<TAVCamera2DFollow>();
        }
        if (_camera == null) return (0, 0);
        var screen = Runtime.Screen;
        _fittedView = new Vector3(screen.Width, screen.Height, _camera.OrthographicSize);
        var half = _camera.ViewSize(Math.Max(1, screen.Width), Math.Max(1, screen.Height)) / 2f;
        var offset = _follow?.offset ?? Vector3.Zero;
        return sizeForView(half, _follow?.lookAheadFactor ?? 0f, new Vector2(offset.X, offset.Y), (float)getObjectWidth());
    }

    /// <summary>
    /// A window made larger, or a camera that sees more, than the pool was built for: the pool grows
    /// so the world still reaches the view's edges (it never shrinks, so resizing back and forth
    /// builds nothing more).
    /// </summary>
    protected override void onUpdate()
    {
        if (objectArray.Count == 0) return;
        var screen = Runtime.Screen;
        if (_camera != null && !_camera.IsDestroyed
            && _fittedView == new Vector3(screen.Width, screen.Height, _camera.OrthographicSize)) return;
        var (columns, rows) = sizeForView();
        if (columns <= mapX && rows <= mapY) return;
        TAVBaseAbstract.i("The view grew: the tile window becomes " + Math.Max(mapX, columns) + " x " + Math.Max(mapY, rows));
        rebuildPool(Math.Max(mapX, columns), Math.Max(mapY, rows));
    }

    /// <summary>The tile that currently shows cell (x, y), or none.</summary>
    public Field? getField(int x, int y)
    {
        for (var i = 0; i < objectArray.Count; i++)
        {
            var tile = objectArray[i];
            if (tile.objectPositionX == x && tile.objectPositionY == y) return tile as Field;
        }
        return null;
    }

    public bool isFieldVisible(int x, int y) => getField(x, y) != null;

    public void refreshField(int x, int y) => getField(x, y)?.refreshField();

    /// <summary>Hides (true) or shows (false) every tile.</summary>
    public void pauseResumeGameWorld(bool isPause) => worldParentObj?.SetActive(!isPause);

    /// <summary>The scene point of a column and a row (positive downwards): the column's left edge at the row's bottom.</summary>
    public Vector3 getRecountedFieldPos(int x, int row) =>
        new(GC.worldBoxSize.x * x, -GC.worldBoxSize.y * row, 0f);

    protected override void refreshReplacableField(IReplacebleXYObject tile) => (tile as Field)?.refreshField();

    protected override void updateActionForReplacableField(IReplacebleXYObject tile) => (tile as Field)?.updateFieldActions();

    protected override void onRefreshWorldItems()
    {
        var digger = movableObject;
        if (digger == null || digger.IsDestroyed) return;
        var position = digger.WorldPosition;
        // The view rises no higher than the camera's ceiling: a digger flying above it leaves the ground
        // it flew from on screen, so the bases are looked for from the highest point the view reaches.
        var seen = new Vector3(position.X, Math.Min(position.Y, TAVCamera2DFollow.MAX_Y), position.Z);
        baseContrl?.updateBaseData(seen, position.Y, false);
        WorldContext.current.effects.setStateForForeground(position.Y >= FOREGROUND_MIN_Y);
    }

    protected override void onRefreshFieldForSpecialAnimations()
    {
        if (Runtime.Time.TimeSinceSceneLoad < BEHAVIOUR_START_SECONDS) return;
        for (var i = 0; i < objectArray.Count; i++) (objectArray[i] as Field)?.updateFieldSpecialAnimations();
    }
}
