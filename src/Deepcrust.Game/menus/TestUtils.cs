using System.Globalization;
using System.Text;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The interface test recorder: while recording is allowed (test mode, from the developer menu) the
/// player's taps, list drags and digger arrows are recorded with the time between them; a recording is a
/// folder under "UI_Rec" in the data folder holding its recording file and copies of the saved game and
/// the world file as they were when it began. A replay puts those copies in the player's place (the
/// player's own files are kept aside and come back after it), plays the steps again and compares the end
/// with the recording's (<see cref="TestUtils"/>' replay). Names read from the folder are bare names only.
/// </summary>
public static partial class TestUtils
{
    public const string FOLDER = "UI_Rec";
    public const string RECORDING_FILE = "recording.json";
    public const string SAVED_GAME_COPY = TAVBaseAbstract.CONFIG_FILE_NAME;
    public const string WORLD_COPY = SaveWorldV2.SAVE_NAME + TAVFilesUtils.SAVE_EXTENSION;
    public const string SAVE_MARK = ".save";

    /// <summary>A recording's folder holds exactly this many entries: the recording file and the two copies.</summary>
    public const int ENTRIES = 3;

    private static TestRecorderState state => MenusContext.current.testRecorder;

    private static readonly Encoding NoByteOrderMark = new UTF8Encoding(false);

    // --- recording ---

    /// <summary>Steps may be added: test mode is on, recording is allowed and no replay runs.</summary>
    public static bool canAdd()
    {
        if (!TAVConst.isTestVersion || TAVConst.isRunningTest || !TAVConst.allowRecordingTest) return false;
        state.recordedPoints ??= new List<RecordTestUIPoint>();
        return true;
    }

    /// <summary>A new, empty recording starting now.</summary>
    public static void addStartGamePoint()
    {
        state.recordedPoints = new List<RecordTestUIPoint>();
        state.lastTimespan = TAVUtils.getTimeInMiliseconds();
    }

    public static void addRecordItem(Vector2 point) => add(wait => new RecordTestUIPoint(count, wait, point), "Record tap");

    public static void addMovewItem(Vector2 point, float moved) => add(wait => new RecordTestUIPoint(count, wait, point, moved), "Record dragpanel");

    public static void addRecordMoveStart(int keyCode) =>
        add(wait => new RecordTestUIPoint(count, wait, true, keyCode), "Record start moving " + RecordTestUIPoint.keyName(keyCode));

    public static void addRecordMoveEnd(int keyCode) =>
        add(wait => new RecordTestUIPoint(count, wait, false, keyCode), "Record stop moving " + RecordTestUIPoint.keyName(keyCode));

    public static void addScreenshot() => add(wait => new RecordTestUIPoint(count, wait, Vector2.Zero).setAsScreenshot(), "Record screenshot");

    private static int count => state.recordedPoints?.Count ?? 0;

    private static void add(Func<long, RecordTestUIPoint> step, string logLine)
    {
        if (!canAdd()) return;
        var now = TAVUtils.getTimeInMiliseconds();
        state.recordedPoints!.Add(step(now - state.lastTimespan));
        state.lastTimespan = now;
        TAVBaseAbstract.i(logLine);
    }

    /// <summary>The steps of the recording being made or loaded.</summary>
    public static IReadOnlyList<RecordTestUIPoint> steps => state.recordedPoints ?? (IReadOnlyList<RecordTestUIPoint>)Array.Empty<RecordTestUIPoint>();

    /// <summary>A recording is being made.</summary>
    public static bool isRecording => TAVConst.allowRecordingTest && state.recording != null;

    /// <summary>
    /// Starts a recording: its folder, named by the time, with copies of the saved game and the world as
    /// they are now; then every step is recorded until <see cref="stopRecording"/>. None outside test
    /// mode, during a replay, without a game, or when the copies cannot be written (said in the log).
    /// </summary>
    public static TestingBasicFileInfo? startRecording()
    {
        if (!TAVConst.isTestVersion || TAVConst.isRunningTest || isRecording || GC.game is not GameConfig game || GameWorldHelper.activeWorld() is not { worldArray: { } cells }) return null;
        var name = "rec_" + TAVUtils.clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        var folder = TAVConst.gameSavePath + FOLDER + "/" + name + "/";
        try
        {
            Directory.CreateDirectory(folder);
            var job = TAVBaseAbstract.takeSnapshot(game, FOLDER + "/" + name + "/" + SAVED_GAME_COPY, false);
            if (job == null || !SavedGameWriter.write(job)) throw new IOException("the saved game could not be copied");
            byte[] copy;
            lock (GameWorldHelper.worldLock) copy = (byte[])cells.Clone();
            AtomicFile.WriteAllBytes(folder + WORLD_COPY, NrbfWriter.byteArrayStream(copy));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.exc(ex, "The recording could not be started");
            return null;
        }
        state.recording = new TestingBasicFileInfo(name, RECORDING_FILE);
        state.recordingStart = StateContext.current.digger.diggerExists() ? StateContext.current.digger.diggerPosition() : null;
        TAVConst.allowRecordingTest = true;
        addStartGamePoint();
        TestRecordModule.ensure();
        TAVBaseAbstract.w("Recording started - " + FOLDER + "/" + name);
        return state.recording;
    }

    /// <summary>Ends the recording being made and stores it; nothing without one.</summary>
    public static void stopRecording()
    {
        var info = state.recording;
        state.recording = null;
        TAVConst.allowRecordingTest = false;
        if (info != null) save(info);
    }

    /// <summary>
    /// Writes the steps and the game's state now (the expected end) to the recording's file, then forgets
    /// the steps; nothing without steps. The folder must exist; a failure is said in the log.
    /// </summary>
    public static void save(TestingBasicFileInfo info)
    {
        if (state.recordedPoints is not { Count: > 0 } points) return;
        var path = pathOf(info.directory, info.fileName);
        if (path == null) return;
        try
        {
            AtomicFile.WriteAllBytes(path, NoByteOrderMark.GetBytes(TAVJson.serialize(recordingObject(points)) + "\n"));
            TAVBaseAbstract.w("Saved recording!! - " + FOLDER + "/" + info.directory + "/" + info.fileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.exc(ex, "The recording could not be written: " + FOLDER + "/" + info.directory + "/" + info.fileName);
        }
        state.recordedPoints = null;
        state.lastTimespan = 0;
    }

    private static Dictionary<string, object?> recordingObject(List<RecordTestUIPoint> points)
    {
        var game = GC.game;
        var world = GameWorldHelper.activeWorld();
        var position = StateContext.current.digger.diggerExists() ? StateContext.current.digger.diggerPosition() : (0f, 0f);
        var map = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["record"] = points.Select(p => (object?)p.getJSON()).ToList(),
            ["money"] = game?.money ?? 0,
            ["wood"] = game?.wood ?? 0,
            ["diamonds"] = game?.diamonds ?? 0,
            ["startResX"] = TAVUtils.getWidth(),
            ["startResY"] = TAVUtils.getHeight(),
            ["world"] = (int)(world?.world ?? World.ice),
            ["worldPart"] = world?.worldPart ?? 0,
            ["activeLife"] = (int)(world?.activeLife ?? 0),
            ["activeFuel"] = (int)(world?.activeFuel ?? 0),
            ["diggerPosX"] = (int)position.Item1,
            ["diggerPosY"] = (int)position.Item2,
        };
        // Where the digger stood at the start: a replay puts it there, wherever the player's own digger is.
        if (state.recordingStart is var (x, y))
        {
            map["startPosX"] = x;
            map["startPosY"] = y;
        }
        return map;
    }

    // --- the stored recordings ---

    /// <summary>
    /// The recordings in "UI_Rec", by folder name: each folder of exactly three entries, all of them plain
    /// files, with the entry whose name holds no ".save" as its recording file. Other folders (a link to
    /// one among them), and names that are not bare, are left out.
    /// </summary>
    public static List<TestingBasicFileInfo> getAvailableRecords()
    {
        var records = new List<TestingBasicFileInfo>();
        var root = TAVConst.gameSavePath + FOLDER;
        TAVFilesUtils.createFolder(root);
        if (!Directory.Exists(root)) return records;
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(root).Order(StringComparer.Ordinal))
            {
                var directory = Path.GetFileName(folder);
                if (!isBareName(directory) || FileKinds.Of(folder) != FileKind.Directory) continue;
                var entries = Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).ToList();
                if (entries.Count != ENTRIES || !entries.All(e => isPlainFile(Path.Combine(folder, e!)))) continue;
                var file = entries.LastOrDefault(e => e != null && !e.Contains(SAVE_MARK, StringComparison.Ordinal));
                if (file != null && isBareName(file)) records.Add(new TestingBasicFileInfo(directory, file));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.exc(ex, "The recordings could not be listed");
        }
        return records;
    }

    /// <summary>Deletes a recording's folder; false when the names are not bare or it cannot be deleted.</summary>
    public static bool delete(TestingBasicFileInfo info)
    {
        if (pathOf(info.directory, null) is not { } folder || FileKinds.Of(folder) != FileKind.Directory) return false;
        try
        {
            DeveloperReset.emptyFolder(folder);
            Directory.Delete(folder);
            TAVBaseAbstract.i("Deleted recording " + info.directory);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.exc(ex, "The recording could not be deleted: " + info.directory);
            return false;
        }
    }

    /// <summary>A regular file at the path itself, not a link (which could lead out of the data folder) nor anything else.</summary>
    public static bool isPlainFile(string path)
    {
        try { return FileKinds.Of(path) == FileKind.Regular; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>A name without a folder part, "." or "..", and not empty.</summary>
    public static bool isBareName(string? name) =>
        !string.IsNullOrEmpty(name) && name is not "." and not ".." && name.IndexOfAny(new[] { '/', '\\', '\0' }) < 0;

    /// <summary>The full path of a recording's folder (or a file in it), when the names are bare and it lies inside "UI_Rec"; null otherwise.</summary>
    public static string? pathOf(string directory, string? fileName)
    {
        if (!isBareName(directory) || (fileName != null && !isBareName(fileName)) || string.IsNullOrEmpty(TAVConst.gameSavePath)) return null;
        var root = Path.GetFullPath(TAVConst.gameSavePath + FOLDER) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine(root, directory, fileName ?? ""));
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
