using System.Diagnostics;
using Deepcrust.Engine;
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Hosting;
using Deepcrust.Engine.Platform;
using Deepcrust.Game;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework.Input;
using GC = Deepcrust.Game.Framework.GC;

// The two halves of the crash test that crash-test.sh runs:
//   crash-test play DIR [ANSWER]
//                            starts the whole game headless on DIR, digs and saves without a pause,
//                            and prints "playing" once play runs, "done N" whenever a saved game
//                            holding the counter N has reached its file and "world N" whenever the
//                            world file on disk holds the counter N; it runs until it is killed.
//                            When start-up asks the broken-save question it prints "asking"; with
//                            ANSWER "yes" it answers it with the Enter key (the backup is restored),
//                            with "wait" it leaves it open. "manual" follows each manual save that
//                            wrote both saved games.
//   crash-test check DIR N W reads every file of DIR through the game's own loaders and prints one
//                            line of findings; it fails when a file does not read, or the saved game
//                            on disk holds less than N, or the world file less than W.
return args switch
{
    ["play", var folder] => Play(folder, null),
    ["play", var folder, var answer and ("yes" or "wait")] => Play(folder, answer),
    ["check", var folder, var last, var lastWorld] => Check(folder, long.Parse(last, System.Globalization.CultureInfo.InvariantCulture),
        long.Parse(lastWorld, System.Globalization.CultureInfo.InvariantCulture)),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: crash-test play DIR [yes|wait] | crash-test check DIR LAST_DONE LAST_WORLD");
    return 64;
}

static int Play(string folder, string? answer)
{
    var runtime = new EngineRuntime();
    runtime.Screen.Resize(1280, 720);
    GameComposition.install(runtime, folder, new NullAudioBackend());
    var host = new HeadlessHost(runtime);
    runtime.LoadSceneNow(0);
    var started = Stopwatch.StartNew();
    var asked = false;
    for (var frame = 0; UIController.getUI() is not { isPlaying: true }; frame++)
    {
        // A first visit to a world opens with its story: click through it, as a player would.
        if (frame % 30 == 29 && TAVBaseAbstract.getActivePanel() is Deepcrust.Game.Screens.ComicsUI comic) comic.onClickedGoNext();
        if (!asked && TAVBaseAbstract.getActivePanel() is Deepcrust.Game.UI.TAVDialogBase { isShowing: true, tvMessage.Text: GC.BROKEN_SAVE_QUESTION })
        {
            asked = true;
            Console.WriteLine("asking");
            Console.Out.Flush();
            if (answer == "yes") host.TapKey(Keys.Enter);
        }
        if (answer == "wait") started.Restart();
        host.Step(1f / 60f);
        if (started.Elapsed > TimeSpan.FromSeconds(120))
        {
            Console.WriteLine("not-playing");
            return 2;
        }
    }
    // What this start had to say about its files: a restored or lost save would show here.
    var told = string.Join(" | ", FrameworkContext.current.pendingPlayerMessages());
    Console.WriteLine("playing" + (told.Length > 0 ? " told: " + told : ""));
    Console.Out.Flush();

    // The driver is the progress: every save it asks for carries a counter one higher in the saved
    // game's money, so the counter on disk says which save reached it last.
    var game = GC.game!;
    long counter = game.money;
    var keys = new[] { Keys.Down, Keys.Down, Keys.Left, Keys.Down, Keys.Right, Keys.Down, Keys.Up };
    var seenWorldWrites = Deepcrust.Game.Gameplay.PlayerController.get().worldFileWriter.writtenCount;
    for (long frame = 0; ; frame++)
    {
        if (frame % 40 == 0)
        {
            foreach (var key in keys) host.ReleaseKey(key);
            host.PressKey(keys[(int)(frame / 40 % keys.Length)]);
        }
        if (frame % 6 == 0)
        {
            var current = GC.game ?? game;
            current.money = ++counter;
            var written = counter;
            if (current.savedWorld?.worldArray is { } cells)
                lock (Deepcrust.Game.Underground.GameWorldHelper.worldLock) WorldCounter.write(cells, counter);
            GC.get!.saveGame(ok =>
            {
                if (!ok) return;
                Console.WriteLine("done " + written);
                Console.Out.Flush();
            });
        }
        if (frame % 90 == 45)
            GC.get!.manualSave(ok =>
            {
                if (!ok) return;
                Console.WriteLine("manual");
                Console.Out.Flush();
            });
        host.Step(1f / 60f);
        // A world write finished: what the file holds now is at least what that write carried.
        var worldWrites = Deepcrust.Game.Gameplay.PlayerController.get().worldFileWriter.writtenCount;
        if (worldWrites != seenWorldWrites)
        {
            seenWorldWrites = worldWrites;
            var (state, onDisk) = WorldFiles.read(SaveWorldV2.SAVE_NAME, GC.game?.savedWorld);
            if (state == SavedGameReadState.Readable && onDisk != null)
            {
                Console.WriteLine("world " + WorldCounter.read(onDisk));
                Console.Out.Flush();
            }
        }
    }
}

static int Check(string folder, long lastDone, long lastWorld)
{
    // Counted before the game's own start would delete them.
    var strays = Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories).Length;
    var runtime = new EngineRuntime();
    GameComposition.install(runtime, folder, new NullAudioBackend());
    var findings = new List<string>();
    var problems = 0;

    var (liveState, live) = SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME);
    var (backupState, backup) = SavedGameFiles.read(TAVBaseAbstract.BACKUP_FILE_NAME);
    var world = live?.savedWorld;
    var (worldState, worldCells) = WorldFiles.read(SaveWorldV2.SAVE_NAME, world);
    var (worldBackupState, _) = WorldFiles.read(SavedGameConstants.WORLD_BACKUP_NAME, backup?.savedWorld ?? world);
    var settings = new SettingsStore(Path.Combine(folder, GameComposition.SETTINGS_FILE));
    var settingsBackup = new SettingsStore(Path.Combine(folder, GameComposition.SETTINGS_BACKUP_FILE));

    void expect(bool ok, string what)
    {
        if (ok) return;
        problems++;
        findings.Add(what);
    }
    expect(liveState == SavedGameReadState.Readable, "unreadable saved game (" + liveState + ")");
    expect(backupState == SavedGameReadState.Readable, "lost backup (" + backupState + ")");
    expect(worldState == SavedGameReadState.Readable, "unreadable world file (" + worldState + ")");
    expect(worldBackupState == SavedGameReadState.Readable, "lost world backup (" + worldBackupState + ")");
    expect(settings.LoadOutcome == SettingsLoadOutcome.Loaded, "unreadable settings (" + settings.LoadOutcome + ")");
    expect(settingsBackup.LoadOutcome == SettingsLoadOutcome.Loaded, "lost settings backup (" + settingsBackup.LoadOutcome + ")");
    var onDisk = live?.money ?? -1;
    expect(onDisk >= lastDone, "progress lost: " + onDisk + " on disk, " + lastDone + " saved");
    var worldOnDisk = worldCells == null ? -1 : WorldCounter.read(worldCells);
    expect(worldOnDisk >= lastWorld, "world progress lost: " + worldOnDisk + " on disk, " + lastWorld + " written");
    var aside = Directory.GetFileSystemEntries(folder, "*.unreadable-*", SearchOption.AllDirectories).Length
                + Directory.GetFileSystemEntries(folder, "*.bad", SearchOption.AllDirectories).Length;
    expect(aside == 0, aside + " files kept aside as unreadable");

    Console.WriteLine((problems == 0 ? "ok" : "FAIL") + " on-disk=" + onDisk + " last-done=" + lastDone + " world=" + worldOnDisk + " last-world=" + lastWorld + " strays=" + strays
                      + (findings.Count > 0 ? " : " + string.Join("; ", findings) : ""));
    TAVConst.isClosing = true;
    FrameworkContext.current.dataFolderLock?.Dispose();
    return problems == 0 ? 0 : 1;
}

/// <summary>
/// The driver's counter kept in the world itself: eight cells at the end of the last row (solid rock
/// the digger never reaches in a run this short) hold its decimal digits as the cell kinds 0 to 9.
/// </summary>
static class WorldCounter
{
    private const int Digits = 8;

    public static void write(byte[] cells, long value)
    {
        for (var k = 0; k < Digits; k++)
        {
            cells[cells.Length - 1 - k] = (byte)(value % 10);
            value /= 10;
        }
    }

    public static long read(byte[] cells)
    {
        long value = 0;
        for (var k = Digits - 1; k >= 0; k--)
        {
            var digit = cells[cells.Length - 1 - k];
            if (digit > 9) return 0;
            value = value * 10 + digit;
        }
        return value;
    }
}
