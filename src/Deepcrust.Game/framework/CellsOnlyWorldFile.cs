using System.Globalization;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The world file of a game without the player state: the cells only, written and read through the
/// file layer under the file lock, and the digger position read from the settings store.
/// </summary>
public sealed class CellsOnlyWorldFile : IWorldFile
{
    // Taken when no application object lends its file lock.
    private readonly object ownLock = new();
    private long worldWritesAsked, worldWriteOnDisk;

    private object fileLock => TAV.instance?.fileLockThis ?? ownLock;

    public void saveWorld(bool useThreads, bool backupSave)
    {
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "saves");
        var world = GC.game?.savedWorld;
        // A copy taken here, on the main thread: the worker never reads cells the game may be changing.
        var cells = world?.worldArray is { } live ? (byte[])live.Clone() : null;
        if (backupSave && cells != null && WorldFiles.mayBackUp(world, cells))
        {
            TAVFilesUtils.SaveFastBinary(SavedGameConstants.WORLD_BACKUP_NAME, cells, SavedGameConstants.SAVES_FOLDER);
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
                    atomicWorldWrite(folder, cells);
                    worldWriteOnDisk = sequence;
                }
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "Error while saving game");
                FrameworkContext.current.saveProblems.report(ex, folder + SavedGameConstants.SAVES_FOLDER + SaveWorldV2.SAVE_NAME + TAVFilesUtils.SAVE_EXTENSION);
            }
        }
        var app = TAVBaseAbstract._instance;
        if (useThreads && app != null && app.IsActiveAndEnabled) TAVThread.onStart(app, () => write(), null);
        else write();
    }

    private static void atomicWorldWrite(string saveFolder, byte[] cells) =>
        Deepcrust.Engine.Platform.AtomicFile.WriteAllBytes(
            saveFolder + SavedGameConstants.SAVES_FOLDER + SaveWorldV2.SAVE_NAME + TAVFilesUtils.SAVE_EXTENSION, NrbfWriter.byteArrayStream(cells));

    public SavedGameReadState loadWorld()
    {
        var world = GC.game?.savedWorld;
        var state = SavedGameReadState.Missing;
        lock (fileLock)
        {
            if (world != null) state = WorldFiles.readInto(world, SaveWorldV2.SAVE_NAME, "Found game save - loading it...");
        }
        if (world?.worldArray == null) TAVBaseAbstract.e("Load game and world is null !!!!!");
        return state;
    }

    public SavedGameReadState loadWorldBackup()
    {
        var world = GC.game?.savedWorld;
        var state = world == null ? SavedGameReadState.Missing
            : WorldFiles.readInto(world, SavedGameConstants.WORLD_BACKUP_NAME, "Found backup game save - loading it...");
        if (world?.worldArray == null) TAVBaseAbstract.e("Load backup game and world is null !!!!!");
        return state;
    }

    /// <summary>Only the player state knows the digger's position.</summary>
    public void saveDiggerPos(bool isBackup) => TAVBaseAbstract.e("saveDiggerPos not created!");

    public void loadDiggerPos(bool isBackup)
    {
        var suffix = isBackup ? "_BCK" : "";
        var x = TAVBaseAbstract.settingsGetF("_PX" + suffix, 999999f);
        var y = TAVBaseAbstract.settingsGetF("_PY" + suffix, 999999f);
        TAVBaseAbstract.i("Loading playerPOS: " + x.ToString(CultureInfo.InvariantCulture) + " " + y.ToString(CultureInfo.InvariantCulture));
        if (x > SavedGameConstants.NO_POSITION || y > SavedGameConstants.NO_POSITION) (x, y) = SavedGameConstants.PLAYER_RESET_POSITION;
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

    public bool isWorldCorrect() => GC.game?.savedWorld?.worldArray is { Length: > 9 };
}
