using System.Globalization;

namespace Deepcrust.Game.State;

/// <summary>
/// Where the saved game and its saving rules ask the layers built on them: the daily-task text, the
/// world file and the digger position (player state), the digger entity, the dialogs, the analytics,
/// the game services, the fonts and the scene change. Each later layer fills its hooks when the game
/// is composed. The defaults keep a headless game whole: the world file's cells are written and read
/// through the file layer, the digger position is taken from the settings store, and every message
/// meant for the player is logged and kept in <see cref="playerMessages"/> until a dialog layer shows it.
/// </summary>
public static class SavedGameHooks
{
    /// <summary>Name of the world backup file in the "saves/" folder.</summary>
    public const string WORLD_BACKUP_NAME = "wBCP";
    public const string SAVES_FOLDER = "saves/";

    /// <summary>A stored position above this means none is stored.</summary>
    public const float NO_POSITION = 999990f;

    /// <summary>Where the digger starts when no position is stored.</summary>
    public static readonly (float x, float y) PLAYER_RESET_POSITION = (16f, 0f);

    // --- player state: world file and digger position ---

    /// <summary>Today's daily tasks in their save form; null keeps the saved game's text as it is.</summary>
    public static Func<string?> saveDailyTask = () => null;

    /// <summary>Writes the world file (on a worker when asked), and first the world backup when asked.</summary>
    public static Action<bool, bool> saveWorld = defaultSaveWorld;

    /// <summary>Reads the world file into the active world record.</summary>
    public static Action loadWorld = defaultLoadWorld;

    /// <summary>Reads the world backup into the active world record.</summary>
    public static Action loadWorldBackup = defaultLoadWorldBackup;

    /// <summary>Stores the digger position in the settings store (true: the backup keys).</summary>
    public static Action<bool> saveDiggerPos = _ => TAVBaseAbstract.e("saveDiggerPos not created!");

    /// <summary>Reads the digger position (true: the backup keys) into the active world record.</summary>
    public static Action<bool> loadDiggerPos = defaultLoadDiggerPos;

    /// <summary>The active world is usable: it exists and holds more than 9 cells.</summary>
    public static Func<bool> isWorldCorrect = () => GC.game?.savedWorld?.worldArray is { Length: > 9 };

    /// <summary>The digger entity exists in the game scene.</summary>
    public static Func<bool> diggerEntityExists = () => false;

    // --- screens and services ---

    /// <summary>
    /// Tells the player something about the saves (a damaged save restored, a new game started).
    /// The default logs it and keeps it for the dialog layer.
    /// </summary>
    public static Action<string> tellPlayer = defaultTellPlayer;

    /// <summary>Messages told to the player that no dialog has shown yet (the default <see cref="tellPlayer"/> fills it).</summary>
    public static readonly List<string> playerMessages = new();

    /// <summary>A Yes/No question (text, title, answer: true for yes). The default answers no at once.</summary>
    public static Action<string, string, Action<bool>> askYesNo = (_, _, answer) => answer(false);

    /// <summary>The normal start of the game after the broken-save question was answered no.</summary>
    public static Action continueStartGame = () => { };

    /// <summary>The scene change into the game scene with the loading panel, after the backup was restored.</summary>
    public static Action reloadGameScene = () => { };

    /// <summary>The level-up popup, with the level shown to the player (stored level plus one).</summary>
    public static Action<int> showLevelUp = _ => { };

    /// <summary>The analytics event of a passed tutorial step, and of the whole tutorial passed.</summary>
    public static Action<string> tutorialStepEvent = _ => { };
    public static Action tutorialCompletedEvent = () => { };

    /// <summary>The game-services achievement of owning a digger, by digger id.</summary>
    public static Action<int> reportDiggerOwned = _ => { };

    /// <summary>The font manager re-applies the fonts after a language change.</summary>
    public static Action refreshFonts = () => { };

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        saveDailyTask = () => null;
        saveWorld = defaultSaveWorld;
        loadWorld = defaultLoadWorld;
        loadWorldBackup = defaultLoadWorldBackup;
        saveDiggerPos = _ => TAVBaseAbstract.e("saveDiggerPos not created!");
        loadDiggerPos = defaultLoadDiggerPos;
        isWorldCorrect = () => GC.game?.savedWorld?.worldArray is { Length: > 9 };
        diggerEntityExists = () => false;
        tellPlayer = defaultTellPlayer;
        lock (playerMessages) playerMessages.Clear();
        askYesNo = (_, _, answer) => answer(false);
        continueStartGame = () => { };
        reloadGameScene = () => { };
        showLevelUp = _ => { };
        tutorialStepEvent = _ => { };
        tutorialCompletedEvent = () => { };
        reportDiggerOwned = _ => { };
        refreshFonts = () => { };
    }

    private static void defaultTellPlayer(string message)
    {
        TAVBaseAbstract.w("Told the player: " + message);
        lock (playerMessages) playerMessages.Add(message);
    }

    // --- the default world file: the cells only, through the file layer, under the file lock ---

    private static object fileLock => TAV.instance?.fileLockThis ?? playerMessages;

    private static long worldWritesAsked, worldWriteOnDisk;

    private static void defaultSaveWorld(bool useThreads, bool backupSave)
    {
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "saves");
        var world = GC.game?.savedWorld;
        // A copy taken here, on the main thread: the worker never reads cells the game may be changing.
        var cells = world?.worldArray is { } live ? (byte[])live.Clone() : null;
        if (backupSave && cells != null)
        {
            TAVFilesUtils.SaveFastBinary(WORLD_BACKUP_NAME, cells, SAVES_FOLDER);
            saveDiggerPos(true);
        }
        var folder = TAVConst.gameSavePath;
        var sequence = Interlocked.Increment(ref worldWritesAsked);
        void write()
        {
            if (cells == null)
            {
                TAVBaseAbstract.e(useThreads ? "arrayWorldToSave is null - do not save" : "arrayWorldToSave1 is null - do not save");
                return;
            }
            try
            {
                lock (fileLock)
                {
                    // Workers may take the lock in any order: a copy older than the one on disk is skipped.
                    if (sequence < worldWriteOnDisk) return;
                    AtomicWorldWrite(folder, cells);
                    worldWriteOnDisk = sequence;
                }
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error while saving game");
            }
        }
        var app = TAVBaseAbstract._instance;
        if (useThreads && app != null && app.IsActiveAndEnabled) TAVThread.onStart(app, () => write(), null);
        else write();
    }

    private static void AtomicWorldWrite(string saveFolder, byte[] cells) =>
        Deepcrust.Engine.Platform.AtomicFile.WriteAllBytes(
            saveFolder + SAVES_FOLDER + SaveWorldV2.SAVE_NAME + TAVFilesUtils.SAVE_EXTENSION, NrbfWriter.byteArrayStream(cells));

    private static void defaultLoadWorld()
    {
        var world = GC.game?.savedWorld;
        lock (fileLock)
        {
            if (world != null && TAVFilesUtils.ExistSave(SaveWorldV2.SAVE_NAME, SAVES_FOLDER))
            {
                TAVBaseAbstract.i("Found game save - loading it...");
                world.worldArray = TAVFilesUtils.LoadFastBinary(SaveWorldV2.SAVE_NAME, SAVES_FOLDER);
            }
        }
        if (world?.worldArray == null) TAVBaseAbstract.e("Load game and world is null !!!!!");
    }

    private static void defaultLoadWorldBackup()
    {
        var world = GC.game?.savedWorld;
        if (world != null && TAVFilesUtils.ExistSave(WORLD_BACKUP_NAME, SAVES_FOLDER))
        {
            TAVBaseAbstract.i("Found backup game save - loading it...");
            world.worldArray = TAVFilesUtils.LoadFastBinary(WORLD_BACKUP_NAME, SAVES_FOLDER);
        }
        if (world?.worldArray == null) TAVBaseAbstract.e("Load backup game and world is null !!!!!");
    }

    private static void defaultLoadDiggerPos(bool isBackup)
    {
        var suffix = isBackup ? "_BCK" : "";
        var x = TAVBaseAbstract.settingsGetF("_PX" + suffix, 999999f);
        var y = TAVBaseAbstract.settingsGetF("_PY" + suffix, 999999f);
        TAVBaseAbstract.i("Loading playerPOS: " + x.ToString(CultureInfo.InvariantCulture) + " " + y.ToString(CultureInfo.InvariantCulture));
        if (x > NO_POSITION || y > NO_POSITION) (x, y) = PLAYER_RESET_POSITION;
        var world = GC.game?.savedWorld;
        if (world == null)
        {
            TAVBaseAbstract.settingsDelete("_PX" + suffix);
            TAVBaseAbstract.settingsDelete("_PY" + suffix);
            return;
        }
        world.diggerPosX = x;
        world.diggerPosY = y;
        TAVBaseAbstract.i("Reposition playerPOS: " + x.ToString(CultureInfo.InvariantCulture) + " " + y.ToString(CultureInfo.InvariantCulture));
    }
}
