using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Navigation;

/// <summary>
/// A headless game with a 70-column world of one kind as the active world, a digger whose cell and
/// position the test sets, the effect pool holding a "GPSPath" mark, and the GPS and compass state
/// fresh. Disposing puts every process-wide setting back.
/// </summary>
internal sealed class NavigationScope : IDisposable
{
    public const float CELL = 1.12f;

    public readonly GameTestHost game;
    public readonly SaveWorldV2 world;
    public (int x, int tileY) diggerCell = (30, -10);
    public Vector2 diggerPosition;
    private readonly StandInDigger digger = new();

    public NavigationScope(MineralType fill = MineralType.MineralEmpty, int rows = SaveWorldV2.MAX_HEIGHT)
    {
        resetStatics();
        game = new GameTestHost();
        game.App!.gameConfig = new GameConfig();
        world = new SaveWorldV2 { world = World.ice, worldArray = new byte[SaveWorldV2.MAX_WIDTH * rows] };
        Array.Fill(world.worldArray, (byte)fill);
        GC.game!.savedWorld = world;
        game.Context.world.worldOverride = world;
        PlayerRecordSpy.current().onActiveWorldId = () => world.world;
        StateContext.current.cellGate = new GroundGate(StateContext.current.cellGate, GameWorldHelper.isGroundNormalField);
        StateContext.current.digger = digger;
        placeDigger(30, -10);

        var pool = new Node(game.Runtime, "Effects").AddComponent<GCEffectMgr>();
        pool.addTemplate<TovanParticleEffect>(rt =>
        {
            var node = new Node(rt, GPSGenerator.MARK_EFFECT);
            node.AddComponent(new ParticleEmitter { Duration = 1f, PlayOnEnable = false, RatePerSecond = 12f });
            node.AddComponent(new TovanParticleEffect());
            return node;
        });
    }

    /// <summary>Stands the digger in cell (x, tile y): its origin is at its feet, on the cell's floor, half a cell in.</summary>
    public void placeDigger(int x, int tileY)
    {
        diggerCell = (x, tileY);
        diggerPosition = new Vector2(CELL * x + CELL / 2f, CELL * tileY);
        digger.field = diggerCell;
        digger.position = (diggerPosition.X, diggerPosition.Y);
    }

    /// <summary>Writes a cell at (column, row counted downwards).</summary>
    public void set(int x, int row, MineralType type) => world.worldArray![x + SaveWorldV2.MAX_WIDTH * row] = (byte)type;

    public void fillRows(int fromRow, int toRow, MineralType type)
    {
        for (var row = fromRow; row <= toRow; row++)
        for (var x = 0; x < SaveWorldV2.MAX_WIDTH; x++)
            set(x, row, type);
    }

    public BuildData addBase(int x, int row, bool built)
    {
        var b = new BuildData { ID = world.getBases().Count, baseTeleportX = (short)x, baseTeleportY = (short)row, isBuild = built };
        world.baseBuildsData!.Add(b);
        return b;
    }

    /// <summary>The marks of the trail that still exist, as cells (column, row).</summary>
    public List<Point> trailCells() => GPSGenerator.gpsList
        .Where(m => !m.IsDestroyed && !m.Node.IsDestroyed)
        .Select(m => new Point((int)MathF.Floor(m.Node.WorldPosition.X / CELL), (int)MathF.Floor(-m.Node.WorldPosition.Y / CELL) + 1))
        .ToList();

    /// <summary>A compass with its widgets, set up and shown as the heads-up display does it.</summary>
    public PlayerNavigationScript compass()
    {
        var runtime = game.Runtime;
        var node = new Node(runtime, "Compass");
        var script = node.AddComponent<PlayerNavigationScript>();
        script.icoDefaultNav = new Node(runtime, "icoDefaultNav", node);
        script.childWithArrow = new Node(runtime, "arrow", node);
        script.tvDistance = new Node(runtime, "distance", node).AddComponent<UILabel>();
        script.currentWorkingNavigationItem = new Node(runtime, "modeIcon", node).AddComponent<UISprite>();
        script.onAwake();
        script.onShowUpdate();
        return script;
    }

    /// <summary>Runs one search of the compass and waits for its result step.</summary>
    public void searchOnce(PlayerNavigationScript compass)
    {
        var shown = compass.resultsShown;
        compass.countCompas();
        Assert.True(stepUntil(() => compass.resultsShown > shown));
    }

    /// <summary>Lets game time pass frame by frame, ticking the compass as the display does.</summary>
    public void play(PlayerNavigationScript compass, float seconds)
    {
        const float dt = 1f / 60f;
        for (var t = 0f; t < seconds; t += dt)
        {
            compass.onUpdate(dt);
            game.Step(dt);
        }
    }

    public bool stepUntil(Func<bool> condition, int timeoutMs = 5000) => game.StepUntil(condition, timeoutMs);

    /// <summary>The run's GPS trail.</summary>
    public GPSTrail gps => game.Context.world.gps;

    private static void resetStatics()
    {
    }

    public void Dispose()
    {
        game.Dispose();
        resetStatics();
    }
}
