using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Gameplay;

// The world file ("saves/gameSaveV2.save": the active world's cells as a serialised byte array),
// its backup ("saves/wBCP.save"), the digger position in the settings store ("_PX", "_PY", and with
// "_BCK" for the backup) and the start of a new world.
public sealed partial class PlayerController
{
    public const string SAVES_FOLDER = SavedGameConstants.SAVES_FOLDER;
    public const string POS_X_KEY = "_PX";
    public const string POS_Y_KEY = "_PY";
    public const string BACKUP_KEY_SUFFIX = "_BCK";

    /// <summary>What a missing position key reads as; anything above <see cref="SavedGameConstants.NO_POSITION"/> means none is stored.</summary>
    public const float MISSING_POSITION = 999999f;

    /// <summary>
    /// A stored position higher than this above the surface lies outside the world: old versions
    /// stored the boss arena's restart cell as a column and a row, which reads as thousands of units up.
    /// </summary>
    public const float MAX_HEIGHT_ABOVE_SURFACE = 100f;

    private readonly WorldFileWriter worldWriter = new();

    /// <summary>The world file's one writer.</summary>
    public WorldFileWriter worldFileWriter => worldWriter;

    public static string worldFilePath => TAVFilesUtils.saveFilePath(SaveWorldV2.SAVE_NAME, SAVES_FOLDER);

    /// <summary>
    /// Writes the world file, on a worker with <paramref name="useThreads"/>, and first (with
    /// <paramref name="backupSave"/>) the world backup and the backup position. The cells are copied
    /// here, on the main thread, so the worker never reads cells the game is changing.
    /// </summary>
    public void save(bool useThreads, bool backupSave)
    {
        if (FrameworkContext.current.savesHeld) return;
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "saves");
        var w = world();
        lastSaveTimeInSeconds = TAVUtils.getTimeInSeconds();
        var cells = takeCellsCopy(w);
        if (backupSave && cells != null && WorldFiles.mayBackUp(w, cells))
        {
            TAVFilesUtils.SaveFastBinary(BACKUP_NAME, cells, SAVES_FOLDER);
            saveDiggerPos(true);
        }
        if (cells == null)
        {
            TAVBaseAbstract.e(useThreads ? "arrayWorldToSave is null - do not save" : "arrayWorldToSave1 is null - do not save");
            return;
        }
        if (useThreads) worldWriter.request(cells, worldFilePath, recycleAfter: true);
        else worldWriter.writeNow(cells, worldFilePath, recycleAfter: true);
    }

    /// <summary>A copy of the world's cells from the writer's pool, taken under the world-grid lock; null without cells.</summary>
    public byte[]? takeCellsCopy(SaveWorldV2? w)
    {
        var live = w?.worldArray;
        if (live == null) return null;
        lock (GameWorldHelper.worldLock) return worldWriter.copyOf(live);
    }

    /// <summary>
    /// Reads the world file into the active world record under the file lock; a world of the old
    /// 100-column format is converted. A missing file leaves the record as it is (without cells); an
    /// unreadable one, or one whose cells fail their check, is kept aside and leaves it without cells.
    /// </summary>
    public SavedGameReadState load()
    {
        var w = world();
        var state = SavedGameReadState.Missing;
        lock (WorldFileWriter.fileLock)
        {
            if (w != null) state = WorldFiles.readInto(w, SaveWorldV2.SAVE_NAME, "Found game save - loading it...");
        }
        if (w?.worldArray == null)
        {
            TAVBaseAbstract.e("Load game and world is null !!!!!");
            return state;
        }
        if (w.xSize == SaveWorldV2.OLD_FORMAT_WIDTH && w.worldPart != 10)
        {
            TAVBaseAbstract.w("OLD SAVE - CONVERTING");
            var converted = WorldRandomizerUtils.convertOldGame(w);
            if (converted != null) game()!.savedWorld = converted;
            else TAVBaseAbstract.e("The old world could not be converted; it is kept as it was");
        }
        return state;
    }

    /// <summary>Reads the world backup into the active world record, checked as <see cref="load"/> checks the world file.</summary>
    public SavedGameReadState loadBckp()
    {
        var w = world();
        var state = w == null ? SavedGameReadState.Missing : WorldFiles.readInto(w, BACKUP_NAME, "Found backup game save - loading it...");
        if (w?.worldArray == null) TAVBaseAbstract.e("Load backup game and world is null !!!!!");
        return state;
    }

    /// <summary>
    /// Stores the digger's scene position in the keys (or the backup keys). In the boss arena the
    /// arena's restart position is stored, in scene units as a paid respawn there puts the digger; a
    /// dead digger stores none (hull and fuel are stored full, so the next start is at (16, 0)).
    /// </summary>
    public void saveDiggerPos(bool isBackup)
    {
        var suffix = isBackup ? BACKUP_KEY_SUFFIX : "";
        try
        {
            var w = world();
            if (!StateContext.current.digger.diggerExists() || w == null)
            {
                TAVBaseAbstract.e("saveDiggerPos not created!");
                return;
            }
            if (StateContext.current.digger.isBossMode())
            {
                if (w.boss == null)
                {
                    deletePositionKeys(suffix);
                    return;
                }
                var (x, y) = bossRestartPosition(w.boss);
                storePosition(suffix, x, y);
                return;
            }
            if (StateContext.current.digger.isDiggerDead())
            {
                restartLifeAndFuelAfterDeath(false);
                w.resetUserPosition();
                TAVBaseAbstract.i("Saving when player is dead - reset his position");
                deletePositionKeys(suffix);
                return;
            }
            var (px, py) = StateContext.current.digger.diggerPosition();
            storePosition(suffix, px, py);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in saveDiggerPos!");
            deletePositionKeys(suffix);
        }
    }

    /// <summary>Where a paid respawn in the arena puts the digger: one cell right of the restart cell's left edge plus 0.5, on its row.</summary>
    public static (float x, float y) bossRestartPosition(BossData boss) =>
        (GC.worldBoxSize.x + (GC.worldBoxSize.x * boss.diggerRestartX + 0.5f), GC.worldBoxSize.y * -boss.diggerRestartY);

    private static void storePosition(string suffix, float x, float y)
    {
        TAVBaseAbstract.settingsSave(POS_X_KEY + suffix, x);
        TAVBaseAbstract.settingsSave(POS_Y_KEY + suffix, y);
    }

    private static void deletePositionKeys(string suffix)
    {
        TAVBaseAbstract.settingsDelete(POS_X_KEY + suffix);
        TAVBaseAbstract.settingsDelete(POS_Y_KEY + suffix);
    }

    /// <summary>
    /// Reads the position keys (or the backup keys) into the world record: a missing position gives
    /// (16, 0), and a position outside the world (an old save's) is brought back into it.
    /// </summary>
    public void loadDiggerPos(bool isBackup)
    {
        var suffix = isBackup ? BACKUP_KEY_SUFFIX : "";
        var x = TAVBaseAbstract.settingsGetF(POS_X_KEY + suffix, MISSING_POSITION);
        var y = TAVBaseAbstract.settingsGetF(POS_Y_KEY + suffix, MISSING_POSITION);
        TAVBaseAbstract.i("Loading playerPOS: " + x.ToString(CultureInfo.InvariantCulture) + " " + y.ToString(CultureInfo.InvariantCulture));
        if (x > SavedGameConstants.NO_POSITION || y > SavedGameConstants.NO_POSITION) (x, y) = SavedGameConstants.PLAYER_RESET_POSITION;
        var w = world();
        if (w == null)
        {
            deletePositionKeys(suffix);
            return;
        }
        (x, y) = bringIntoGrid(w, x, y);
        w.diggerPosX = x;
        w.diggerPosY = y;
        TAVBaseAbstract.i("Reposition playerPOS: " + x.ToString(CultureInfo.InvariantCulture) + " " + y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A scene position inside the world's columns, not below its last row and not far above the
    /// surface. A position out of it is moved to the nearest column (at its usual 0.5 offset), onto
    /// the last row, or onto the surface; a position that is not a number becomes (16, 0).
    /// </summary>
    public static (float x, float y) bringIntoGrid(SaveWorldV2 w, float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) return SavedGameConstants.PLAYER_RESET_POSITION;
        var cell = GC.worldBoxSize.x;
        var columns = Math.Max(1, (int)w.xSize);
        var rows = Math.Max(1, (int)w.ySize);
        var moved = false;
        if (x < 0f || x > cell * columns)
        {
            x = cell * Math.Clamp((int)(x / cell), 0, columns - 1) + 0.5f;
            moved = true;
        }
        var bottom = -GC.worldBoxSize.y * (rows - 1);
        if (y < bottom)
        {
            y = bottom;
            moved = true;
        }
        else if (y > MAX_HEIGHT_ABOVE_SURFACE)
        {
            y = SavedGameConstants.PLAYER_RESET_POSITION.y;
            moved = true;
        }
        if (moved) TAVBaseAbstract.w("The stored digger position was outside the world - moved into it");
        return (x, y);
    }

    /// <summary>
    /// Starts a new world of the id for the digger: the position keys are removed (the backup keys
    /// stay), the digger restarts on it when it exists, and the start is reported. False (and no
    /// world) when generation failed.
    /// </summary>
    public bool newGame(World worldID, int worldPart, int mapWorldType, int diggerID)
    {
        var config = game();
        if (config == null) return false;
        var created = WorldRandomizerUtils.newGame(worldID, diggerID);
        config.savedWorld = created;
        if (created == null) return false;
        deletePositionKeys("");
        created.resetUserPosition();
        // The caches may hold another digger's stats.
        invalidateStats();
        updateDiggerSettings();
        if (StateContext.current.digger.diggerExists()) StateContext.current.digger.restartPlayer(created, SavedGameConstants.PLAYER_RESET_POSITION);
        StateContext.current.analytics.logStartLevelEvent(worldPart, (int)worldID);
        StateContext.current.analytics.logEvent("start_with_digger_" + diggerID.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
