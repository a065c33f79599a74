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
//   crash-test play DIR    starts the whole game headless on DIR, digs and saves without a pause, and
//                          prints "playing" once play runs and "done N" whenever a saved game holding
//                          the counter N has reached its file; it runs until it is killed.
//   crash-test check DIR N reads every file of DIR through the game's own loaders and prints one line
//                          of findings; it fails when a file does not read or the saved game on disk
//                          holds less than N.
return args switch
{
    ["play", var folder] => Play(folder),
    ["check", var folder, var last] => Check(folder, long.Parse(last, System.Globalization.CultureInfo.InvariantCulture)),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: crash-test play DIR | crash-test check DIR LAST_DONE");
    return 64;
}

static int Play(string folder)
{
    var runtime = new EngineRuntime();
    runtime.Screen.Resize(1280, 720);
    GameComposition.install(runtime, folder, new NullAudioBackend());
    var host = new HeadlessHost(runtime);
    runtime.LoadSceneNow(0);
    var started = Stopwatch.StartNew();
    while (UIController.getUI() is not { isPlaying: true })
    {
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
            GC.get!.saveGame(ok =>
            {
                if (!ok) return;
                Console.WriteLine("done " + written);
                Console.Out.Flush();
            });
        }
        if (frame % 90 == 45) GC.get!.manualSave();
        host.Step(1f / 60f);
    }
}

static int Check(string folder, long lastDone)
{
    var runtime = new EngineRuntime();
    GameComposition.install(runtime, folder, new NullAudioBackend());
    var findings = new List<string>();
    var problems = 0;

    var (liveState, live) = SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME);
    var (backupState, backup) = SavedGameFiles.read(TAVBaseAbstract.BACKUP_FILE_NAME);
    var world = live?.savedWorld;
    var (worldState, _) = WorldFiles.read(SaveWorldV2.SAVE_NAME, world);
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
    var strays = Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories).Length;
    var aside = Directory.GetFileSystemEntries(folder, "*.unreadable-*", SearchOption.AllDirectories).Length
                + Directory.GetFileSystemEntries(folder, "*.bad", SearchOption.AllDirectories).Length;
    expect(aside == 0, aside + " files kept aside as unreadable");

    Console.WriteLine((problems == 0 ? "ok" : "FAIL") + " on-disk=" + onDisk + " last-done=" + lastDone + " strays=" + strays
                      + (findings.Count > 0 ? " : " + string.Join("; ", findings) : ""));
    TAVConst.isClosing = true;
    FrameworkContext.current.dataFolderLock?.Dispose();
    return problems == 0 ? 0 : 1;
}
