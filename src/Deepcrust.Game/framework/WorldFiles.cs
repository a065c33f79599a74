using Deepcrust.Engine.Platform;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Reading the world file and its backup ("saves/gameSaveV2.save", "saves/wBCP.save") whole, with
/// the check of their cells, for every loader of the world.
/// </summary>
public static class WorldFiles
{
    public const string WORLD_FILE = SavedGameConstants.SAVES_FOLDER + SaveWorldV2.SAVE_NAME + TAVFilesUtils.SAVE_EXTENSION;
    public const string WORLD_BACKUP_FILE = SavedGameConstants.SAVES_FOLDER + SavedGameConstants.WORLD_BACKUP_NAME + TAVFilesUtils.SAVE_EXTENSION;

    /// <summary>
    /// The cells of the world file of that name in "saves/", with how it read: missing, readable (the
    /// framing holds and the cells pass <see cref="WorldCellsCheck"/> for the record), or unreadable
    /// (a folder in its place, a file that cannot be opened or read, a broken framing, cells that
    /// cannot be this world's). The cells are null unless readable.
    /// </summary>
    public static (SavedGameReadState state, byte[]? cells) read(string name, SaveWorldV2? record)
    {
        var file = SavedGameConstants.SAVES_FOLDER + name + TAVFilesUtils.SAVE_EXTENSION;
        var path = TAVConst.gameSavePath + file;
        if (DataFile.IsInTheWay(path))
        {
            TAVBaseAbstract.e("The world file " + file + " is a folder or a special file, not a file");
            return (SavedGameReadState.Unreadable, null);
        }
        if (!File.Exists(path)) return (SavedGameReadState.Missing, null);
        byte[]? cells;
        try
        {
            cells = NrbfReader.readByteArray(DataFile.ReadAllBytes(path));
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "The world file " + file + " could not be read");
            return (SavedGameReadState.Unreadable, null);
        }
        var problem = WorldCellsCheck.problemOf(record, cells);
        if (problem != null)
        {
            TAVBaseAbstract.e("The world file " + file + " failed its check: " + problem);
            return (SavedGameReadState.Unreadable, null);
        }
        return (SavedGameReadState.Readable, cells);
    }

    /// <summary>
    /// Reads the file into the record: readable cells replace the record's; an unreadable file is
    /// kept aside and leaves the record without cells; a missing one leaves the record as it is.
    /// </summary>
    public static SavedGameReadState readInto(SaveWorldV2 record, string name, string foundLog)
    {
        var (state, cells) = read(name, record);
        switch (state)
        {
            case SavedGameReadState.Readable:
                TAVBaseAbstract.i(foundLog);
                record.worldArray = cells;
                break;
            case SavedGameReadState.Unreadable:
                record.worldArray = null;
                SavedGameFiles.keepAside(SavedGameConstants.SAVES_FOLDER + name + TAVFilesUtils.SAVE_EXTENSION);
                break;
        }
        return state;
    }

    /// <summary>
    /// Whether these cells may replace the world backup: only a world that passes the same check as
    /// a world file read from disk, so a damaged world never takes the place of a good backup.
    /// </summary>
    public static bool mayBackUp(SaveWorldV2? record, byte[] cells)
    {
        var problem = WorldCellsCheck.problemOf(record, cells);
        if (problem == null) return true;
        TAVBaseAbstract.e("The world fails its check (" + problem + ") - its backup is not written");
        return false;
    }
}
