using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.State.Economy;

/// <summary>The application object, counting the saves and counter refreshes it is asked for; the saved game is written only when asked.</summary>
public sealed class CountingGC : GC
{
    public int saves, refreshes;
    public bool writeFiles;

    /// <summary>Runs at each save, before it is written (a test notes what the save holds).</summary>
    public Action? onSave;

    public override void saveGame()
    {
        saves++;
        onSave?.Invoke();
        if (writeFiles) base.saveGame();
    }

    public override void refreshCounters()
    {
        refreshes++;
        base.refreshCounters();
    }
}

/// <summary>The digger entity as the item and player-state rules see it, installed as the run's digger.</summary>
public sealed class FakeDigger : IDiggerEntity
{
    public bool exists = true, dead, may = true, bossMode, immortal;
    public float x = 30.5f, y = -112f;
    public int fieldX = 30, fieldY = -100;
    public int bossBombs, afterTeleport;
    public readonly List<(float x, float y)> teleports = new();
    public readonly List<(SaveWorldV2? world, (float x, float y) at)> restarts = new();

    public void install() => StateContext.current.digger = this;

    public bool diggerExists() => exists;
    public bool isDiggerDead() => dead;
    public bool mayDoAction() => may;
    public bool isBossMode() => bossMode;
    public (float x, float y) diggerPosition() => (x, y);
    public (int x, int y) diggerField() => (fieldX, fieldY);
    public void setDiggerImmortal(bool value) => immortal = value;
    public void playBossBombs() => bossBombs++;

    public void teleportPlayerToCoordinates(float tx, float ty, Action? end)
    {
        teleports.Add((tx, ty));
        end?.Invoke();
    }

    public void updateAfterTeleport() => afterTeleport++;
    public void restartPlayer(SaveWorldV2? w, (float x, float y) at) => restarts.Add((w, at));
}

/// <summary>
/// A headless game for the economy and player-state rules: the counting application object, the
/// built-in tables, a fresh saved game whose active world (digger 4) is a 70 × 4000 grid of ground,
/// the player controller installed, a fake digger, and every view (sounds, console, dialogs,
/// analytics) recorded. All process-wide state is put back on both ends.
/// </summary>
public sealed class EconomyHost : IDisposable
{
    public const int DIGGER = 4;

    public readonly TAVData settings = new();
    public readonly FakeDigger digger = new();
    public readonly List<string> sounds = new();
    public readonly List<(string icon, string text, Color color)> console = new();
    public readonly List<(int item, string text, int value)> actionTexts = new();
    public readonly List<string> dialogs = new();
    public readonly List<(string icon, long count, string target)> flights = new();
    public readonly List<(string name, Dictionary<string, object?> parameters)> events = new();

    public EconomyHost(bool withWorld = true, bool withDigger = true)
    {
        resetStatics();
        Game = new GameTestHost(withApplicationObject: false);
        App = new Node(Game.Runtime, "Application").AddComponent<CountingGC>();
        GC.useSavedLanguage();
        PlayerController.install();
        // The rules answer from the saved game, the player state and the world, as in the composed game.
        StateContext.current.playerRecord = new SavedGameRecord();
        StateContext.current.diggerConsumption = new SavedDiggerConsumption();
        StateContext.current.cellGate = new WorldCellGate();
        DataTablesLoader.loadRemoteSettingsInfo(settings);
        StateContext.current.settings = new FixedSettings(() => settings);
        DiggerMissionUtils.addAllTasks();
        FirebaseUtils.current.sink = new RecordingAnalytics((name, parameters) => events.Add((name, parameters.ToDictionary(p => p.Key, p => p.Value))));
        AnalyticsGates.open();
        StateContext.current.sounds = new SoundsSpy(sounds.Add);
        ConsoleSpy.current().onIcon = (icon, text, color) => console.Add((icon, text, color));
        ConsoleSpy.current().onText = (text, color) => console.Add(("", text, color));
        ConsoleSpy.current().onActionText = (item, text, value) => actionTexts.Add((item, text, value));
        DisplaySpy.current().onFlyIcons = (icon, count, target) => flights.Add((icon, count, target));
        StateContext.current.dialog = new DialogSpy((text, closed) =>
        {
            dialogs.Add(text);
            closed();
        });
        App.gameConfig = new GameConfig();
        TAVLocalization.loadLocalization();
        Config.getDigger(DIGGER)!.unlock();
        if (withWorld) Config.savedWorld = newWorld();
        if (withDigger) digger.install();
    }

    public GameTestHost Game { get; }
    public CountingGC App { get; }
    public GameConfig Config => GC.game!;
    public SaveWorldV2 World => Config.savedWorld!;
    public PlayerController Player => PlayerController.get();

    /// <summary>A world of digger 4, every cell ground.</summary>
    public static SaveWorldV2 newWorld(MineralType fill = MineralType.MineralGroundOnly_2)
    {
        var world = new SaveWorldV2 { diggerSettingsId = DIGGER, worldArray = new byte[SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT] };
        Array.Fill(world.worldArray, (byte)fill);
        return world;
    }

    /// <summary>The English text of a key, which must exist.</summary>
    public static string text(string key)
    {
        var value = TAVLoc.Get(key);
        Assert.False(string.IsNullOrEmpty(value), "no English text for " + key);
        return value;
    }

    public MineralType cell(int x, int y) => (MineralType)World.worldArray![x + SaveWorldV2.MAX_WIDTH * -y];

    public void setCell(int x, int y, MineralType type) => World.worldArray![x + SaveWorldV2.MAX_WIDTH * -y] = (byte)type;

    /// <summary>Sets an item's upgrade level in the saved game (unlocked at that level).</summary>
    public void setItemLevel(GameIds item, int level) => Config.actionLevels[(int)item - 200] = (byte)(GameConfig.UNLOCKED_ACTION_CODE + level);

    /// <summary>Sets the active digger's level of an upgrade.</summary>
    public void setUpgradeLevel(GameIds upgrade, int level) => Config.getDigger(DIGGER)!.levelArray![(int)upgrade] = (byte)level;

    /// <summary>Runs the frames' posted work (settings writes, timers).</summary>
    public void Step(int frames = 1, float dt = 1f / 60f) => Game.Steps(frames, dt);

    private static void resetStatics()
    {
    }

    public void Dispose()
    {
        // A world write still waiting for its worker runs now (the stepped scheduler runs it inline), before the folder goes.
        Game.Workers.runAll();
        Game.Dispose();
        resetStatics();
    }
}
