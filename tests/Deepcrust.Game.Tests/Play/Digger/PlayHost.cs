using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>The application object, counting the saves it is asked for; they are written as in the game.</summary>
public sealed class SavingGC : GC
{
    public int saves;

    /// <summary>Runs at each save, before it is written (a test notes what the save holds).</summary>
    public Action? onSave;

    public override void saveGame()
    {
        saves++;
        onSave?.Invoke();
        base.saveGame();
    }
}

/// <summary>
/// A headless game in its game scene: the application object with the built-in tables, a saved game
/// (digger 4, every tutorial passed) whose ice world is ground with the built surface base at column
/// 10, the world's content (sprites, tiles, foreground, base), and the real game scene: its camera,
/// interface root and controller, whose start chain builds the game-scene root. The digger starts on
/// the surface at column 17. Input is injected as keys; all process-wide state is put back on both ends.
/// </summary>
public sealed class PlayHost : IDisposable
{
    public const int START_COLUMN = 17;

    public readonly TAVData settings = new();
    public readonly List<(string icon, string text)> console = new();

    public PlayHost(Action<SaveWorldV2>? shapeWorld = null, bool start = true)
    {
        resetStatics();
        Game = new GameTestHost(withApplicationObject: false);
        App = new Node(Game.Runtime, "Application").AddComponent<SavingGC>();
        FirebaseUtils.current.sink = new RecordingAnalytics((_, _) => { });
        GC.useSavedLanguage();
        PlayerController.install();
        // The rules answer from the saved game, the player state and the world, as in the composed game.
        StateContext.current.playerRecord = new SavedGameRecord();
        StateContext.current.diggerConsumption = new SavedDiggerConsumption();
        StateContext.current.cellGate = new WorldCellGate();
        DataTablesLoader.loadRemoteSettingsInfo(settings);
        StateContext.current.settings = new FixedSettings(() => settings);
        ProgressionAtStart.install();
        DiggerMissionUtils.addAllTasks();
        TAVLocalization.loadLocalization();
        ConsoleSpy.current().onIcon = (icon, text, _) => console.Add((icon, text));
        ConsoleSpy.current().onText = (text, _) => console.Add(("", text));

        App.gameConfig = new GameConfig();
        Config.getDigger(4)!.unlock();
        Config.addAllTutorials();
        Config.savedWorld = newWorld();
        shapeWorld?.Invoke(World);

        Game.Context.framework.gameScenePanels.register(GameScenePanels.DISPLAY, () => GameGUI.create());
        TAVBundles.register("main_world_0", () => WorldBundleContent.build("main_world_0", (int)Deepcrust.Game.State.World.ice));
        Runtime.Scenes.Register(1, GameScene.PHONE_NAME, GameScene.build);
        Runtime.Screen.Width = 1280;
        Runtime.Screen.Height = 720;
        if (start) startGameScene();
    }

    public GameTestHost Game { get; }
    public SavingGC App { get; }
    public EngineRuntime Runtime => Game.Runtime;
    public GameConfig Config => GC.game!;
    public GameplayContext Play => Game.Context.gameplay;
    public SaveWorldV2 World => Config.savedWorld!;
    public PlayerController State => PlayerController.get();
    public Player Digger => InGameController.getPlayer()!;
    public DiggerMove Move => Digger.playerMove!;
    public Vector3 Position => Digger.Node.WorldPosition;
    public (int x, int y) Field => (Digger.getPlayerFieldX(), Digger.getPlayerFieldY());

    /// <summary>Ground everywhere, the surface base 0 built at column 10 on its floor, the digger on the surface at column 17.</summary>
    public static SaveWorldV2 newWorld()
    {
        var world = new SaveWorldV2
        {
            diggerSettingsId = 4,
            worldArray = new byte[SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT],
            baseBuildsData = new List<BuildData> { new() { ID = 0, baseTeleportX = 10, baseTeleportY = 0, isBuild = true } },
            diggerPosX = START_COLUMN * 1.12f + 0.56f,
            diggerPosY = 0f,
        };
        Array.Fill(world.worldArray, (byte)MineralType.MineralGroundOnly_2);
        for (var c = 5; c <= 14; c++) world.worldArray[c + SaveWorldV2.MAX_WIDTH] = (byte)MineralType.MineralImmortal_Base;
        return world;
    }

    public void setCell(int x, int y, MineralType type) => World.worldArray![x + SaveWorldV2.MAX_WIDTH * -y] = (byte)type;

    public MineralType cell(int x, int y) => (MineralType)World.worldArray![x + SaveWorldV2.MAX_WIDTH * -y];

    /// <summary>Loads the game scene and waits (real time: the start chain has real delays) until the digger can move.</summary>
    public void startGameScene()
    {
        Runtime.LoadScene(1);
        Assert.True(Game.StepUntil(() => UIController.getUI() is { isPlaying: true } && InGameController.getPlayer() is { waitForStart: false }, 10000),
            "the game scene did not start");
    }

    // --- stepping ---

    public void Step(int frames = 1) => Game.Host.Steps(frames, 1f / 60f);

    /// <summary>Game seconds of frames at 60 a second.</summary>
    public void Run(float seconds) => Game.Host.RunFor(seconds, 1f / 60f);

    /// <summary>Frames until the condition holds (at most the game seconds given); true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 20f)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps frames until the condition holds, for the real-time delays of the digger's start.</summary>
    public bool WaitUntil(Func<bool> condition, int timeoutMs = 10000) => Game.StepUntil(condition, timeoutMs);

    public void Press(params Keys[] keys)
    {
        foreach (var k in keys) Game.Host.PressKey(k);
    }

    public void Release(params Keys[] keys)
    {
        foreach (var k in keys) Game.Host.ReleaseKey(k);
    }

    public void ReleaseAll() => Game.Host.Input.KeysDown.Clear();

    /// <summary>The player taps the node of the interface, <paramref name="taps"/> times one frame after the other (a double tap for 2).</summary>
    public void Tap(Node node, int taps = 1)
    {
        InterfacePointer.pointAt(Game.Host, node);
        InterfacePointer.tap(Game.Host, taps);
    }

    // --- state ---

    private static void resetStatics()
    {
        TAVUtils.updateTime(1);
    }

    public void Dispose()
    {
        // A world write still waiting for its worker runs now (the stepped scheduler runs it inline), before the folder goes.
        Game.Workers.runAll();
        Game.Dispose();
        resetStatics();
    }
}
