using BenchmarkDotNet.Attributes;
using Deepcrust.Engine;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using GC = Deepcrust.Game.Framework.GC;

namespace Deepcrust.Bench;

/// <summary>
/// The game scene's cost per frame headless (target: a median under 1 ms): a generated ice world,
/// the real game scene with its tile window, physics grid, digger and scenery, and the digger either
/// driving to and fro along a tunnel 60 rows down or digging its way down a column. Each invocation is
/// one frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameSceneBenchmarks
{
    private HeadlessHost _host = null!;
    private string _data = "";
    private int _frame;

    [Params("drive", "dig")]
    public string Mode { get; set; } = "drive";

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("deepcrust-bench-").FullName;
        _host = StartGameScene(_data);
    }

    /// <summary>Generates the world, loads the game scene with its data in <paramref name="data"/> and runs it until the digger is under way.</summary>
    internal static HeadlessHost StartGameScene(string data)
    {
        var _data = data;
        var runtime = new EngineRuntime();
        GameComposition.createContext(runtime);
        TAVConst.gameSavePath = _data + "/";
        TAVBaseAbstract.settingsStore = new SettingsStore(Path.Combine(_data, "settings.json"));
        EngineConsole.Sink = _ => { };
        var host = new HeadlessHost(runtime);
        var app = new Node(runtime, "Application").AddComponent<GC>();
        GC.useSavedLanguage();
        PlayerController.install();
        // The rules answer from the saved game, the player state and the world, as in the composed game.
        StateContext.current.playerRecord = new SavedGameRecord();
        StateContext.current.diggerConsumption = new SavedDiggerConsumption();
        StateContext.current.cellGate = new WorldCellGate();
        var settings = new TAVData();
        DataTablesLoader.loadRemoteSettingsInfo(settings);
        StateContext.current.settings = new BenchSettings(settings);
        ProgressionAtStart.install();
        DiggerMissionUtils.addAllTasks();
        TAVLocalization.loadLocalization();
        app.gameConfig = new GameConfig();
        GC.game!.getDigger(4)!.unlock();
        GC.game.addAllTutorials();
        GC.game.money = 1_000_000;
        var world = WorldRandomizerUtils.newGame(World.ice, 4) ?? throw new InvalidOperationException("no world");
        GC.game.savedWorld = world;
        const int row = 60, column = 30;
        for (var c = 10; c <= 50; c++) world.worldArray![c + SaveWorldV2.MAX_WIDTH * row] = (byte)MineralType.MineralEmpty;
        world.diggerPosX = column * 1.12f + 0.56f;
        world.diggerPosY = -row * 1.12f;
        world.activeFuel = 1_000_000f;

        FrameworkContext.current.gameScenePanels.register(GameScenePanels.DISPLAY, () => GameGUI.create());
        TAVBundles.register("main_world_0", () => new ContentPack("main_world_0")
            .Add("_worldFactory", FactoryWorldEarthSprite.template(0))
            .Add(WorldFieldContent.FIELD_ASSET, WorldFieldContent.fieldAsset(World.ice))
            .Add(ForegroundController.ASSET_NAME, ForegroundController.foregroundAsset(World.ice))
            .Add("mapFieldWorld_1", rt => new Node(rt, "mapFieldWorld_1"))
            .Add(WorldFieldContent.BASE_ASSET, WorldFieldContent.baseAsset(World.ice)));
        runtime.Scenes.Register(0, "empty", _ => { });
        runtime.Scenes.Register(1, GameScene.PHONE_NAME, GameScene.build);
        runtime.LoadSceneNow(1);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (InGameController.getPlayer() is not { waitForStart: false } && watch.ElapsedMilliseconds < 20000)
        {
            host.Step();
            Thread.Sleep(1);
        }
        if (InGameController.getPlayer() is not { waitForStart: false }) throw new InvalidOperationException("the game scene did not start");
        host.Steps(60);
        return host;
    }

    [Benchmark]
    public void Frame()
    {
        var input = DiggerInputManager.input!;
        _frame++;
        if (Mode == "drive")
        {
            // To and fro along the tunnel, a few seconds each way.
            var right = _frame / 240 % 2 == 0;
            input.simulateRightArrow(right);
            input.simulateLeftArrow(!right);
        }
        else
        {
            input.simulateDownArrow(true);
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => StopGameScene(_data);

    internal static void StopGameScene(string data)
    {
        TAVConst.isClosing = true;
        // The game gives the world write a thread of its own; it ends before the folder goes.
        SpinWait.SpinUntil(() => !PlayerController.get().isWritingWorld, 5000);
        try { Directory.Delete(data, true); } catch (IOException) { /* a worker may still hold a file */ }
    }

    /// <summary>The heads-up display as the game scene needs it, with the digger's display part.</summary>
    public sealed class GameGUI : TovanPanel
    {
        private static GameGUI? current;

        public static GameGUI? create()
        {
            if (current is { exists: true }) return current;
            var runtime = EngineRuntime.Current!;
            var root = InterfaceRoot.Latest(runtime);
            if (root == null) return null;
            var node = new Node(runtime, "GameUI", root.Node);
            node.SetActive(false);
            current = node.AddComponent<GameGUI>();
            PlayDisplay.build(runtime, node);
            return current;
        }
    }
}

/// <summary>The built-in tables' settings bag, given to the rules.</summary>
internal sealed class BenchSettings(TAVInterfaceData bag) : IGlobalSettings
{
    public TAVInterfaceData? data => bag;
}
