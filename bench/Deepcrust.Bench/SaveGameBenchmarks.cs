using BenchmarkDotNet.Attributes;
using Deepcrust.Engine;
using Deepcrust.Game;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Bench;

/// <summary>
/// Saving and loading a saved game of a player far into the game (every digger upgraded, 60 graves,
/// 30 missions, a world with 15 bases and 40 teleports). The snapshot is what the main thread pays
/// per save and should stay well under 1 ms; the write (cipher and atomic file replace) and the read
/// run on a worker and at start-up.
/// </summary>
[MemoryDiagnoser]
public class SaveGameBenchmarks
{
    private string _folder = null!;
    private GameConfig _game = null!;
    private SavedGameWriter.Job _job = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameComposition.createContext(new EngineRuntime());
        _folder = Directory.CreateTempSubdirectory("deepcrust-bench-").FullName;
        TAVConst.gameSavePath = _folder + "/";
        _game = LateGame();
        _job = TAVBaseAbstract.takeSnapshot(_game, TAVBaseAbstract.CONFIG_FILE_NAME, false)!;
        SavedGameWriter.write(_job);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>Main thread: the daily tasks refreshed and the JSON text taken.</summary>
    [Benchmark]
    public int MainThreadSnapshot() => TAVBaseAbstract.takeSnapshot(_game, TAVBaseAbstract.CONFIG_FILE_NAME, false)!.json.Length;

    /// <summary>Worker: AES and Base64 of the text, then the temp file, flush and rename.</summary>
    [Benchmark]
    public bool WorkerWrite() => SavedGameWriter.write(_job);

    /// <summary>Start-up: the file read, deciphered, parsed and read into a new saved game.</summary>
    [Benchmark]
    public long ReadAtStart()
    {
        var (_, game) = SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME);
        return game!.money;
    }

    private static GameConfig LateGame()
    {
        var random = new Random(7);
        var game = new GameConfig
        {
            userID = "TAV_LNX_ab12c78901234Qw3rTy9Z",
            userLevel = 41,
            money = 12_345_678_901,
            diamonds = 99_999,
            saveSync = 4_812,
            dailyTask = "3#120#0|7#5#1|12#0#0",
            passedLevels = "0|20|",
        };
        foreach (var badge in Enum.GetValues<BadgeType>()) game.badgeDailyStuff[badge] = random.Next();
        foreach (var stats in new[] { game.actionStats, game.actionUsedStats, game.worldMineralStats0, game.worldMineralStats1, game.worldMineralStats2 })
            for (var k = 0; k < stats.Length; k++) stats[k] = random.Next(0, 90_000);
        for (var k = 0; k <= 20; k++) game.actionLevels[k] = (byte)(10 + random.Next(0, 6));
        game.passedTutorialLvls = GameConfig.ALL_TUTORIAL_IDS.Cast<string?>().ToList();
        for (var k = 0; k < 20; k++) game.advertiseUtilsData["placement_" + k] = (k * 37).ToString();
        foreach (var digger in game.diggersData)
        {
            digger!.isDiggerUnlocked = true;
            for (var type = 0; type < 23; type++) digger.levelArray![type] = (byte)random.Next(0, 10);
        }
        for (var animal = 0; animal < 8; animal++)
            for (var part = 0; part < 30; part++) game.animalUnlockParts[animal]!.partsToUnlock[part] = (byte)random.Next(0, 3);
        for (var k = 0; k < 30; k++)
        {
            var task = new DiggerTask();
            task.createEmpty(k);
            task.currentValue = random.NextInt64(0, 10_000_000);
            game.diggerMissions.Add(task);
        }
        for (var k = 0; k < 60; k++)
            game.addANewGrave(random.Next(0, 70), random.Next(1, 4000),
                Enumerable.Range(0, 30).Select(_ => (short)random.Next(0, 40)).ToArray(),
                Enumerable.Range(0, 30).Select(_ => (short)random.Next(0, 5)).ToArray(), random.NextInt64(0, 5_000_000_000));
        var world = new SaveWorldV2 { diggerSettingsId = 7, activeFuel = 61.25f, activeLife = 133.5f };
        for (var k = 0; k < SaveWorldV2.NUMBER_OF_BASES; k++)
            world.baseBuildsData!.Add(new BuildData { ID = k, baseTeleportX = (short)random.Next(0, 70), baseTeleportY = (short)(k * 260), isBuild = k < 9 });
        for (var k = 0; k < 40; k++)
            world.otherBuildsData!.Add(new BuildData { ID = k, baseTeleportX = (short)random.Next(0, 70), baseTeleportY = (short)random.Next(1, 4000), isBuild = true, isTeleport = true });
        world.createBossData(35, 3900);
        game.savedWorld = world;
        return game;
    }
}
