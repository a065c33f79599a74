using Deepcrust.Engine.Platform;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>How a saved-game file read.</summary>
public enum SavedGameReadState
{
    Missing,
    Readable,

    /// <summary>The file is there but is no saved game this game can read (damaged, cut short, another key, a member of the wrong kind).</summary>
    Unreadable,
}

/// <summary>Reading a saved-game file whole, and keeping a damaged one aside.</summary>
public static class SavedGameFiles
{
    /// <summary>The saved game in the data folder's file, with how it read; the game is null unless readable.</summary>
    public static (SavedGameReadState state, GameConfig? game) read(string name)
    {
        var path = TAVConst.gameSavePath + name;
        if (DataFile.IsInTheWay(path))
        {
            // Something stands where the save should be (a folder, a FIFO, a device): never a first
            // open, which would write over it, and never opened, which could block for ever.
            TAVBaseAbstract.e("The saved game " + name + " is a folder or a special file, not a file");
            return (SavedGameReadState.Unreadable, null);
        }
        if (!TAVFilesUtils.isFileExist(name)) return (SavedGameReadState.Missing, null);
        var text = TAVFilesUtils.readSaveStringFromFile(name);
        if (text == null)
        {
            // Empty, one character, or the older binary object form, which this game never wrote.
            TAVBaseAbstract.e("The saved game " + name + " holds no save text");
            return (SavedGameReadState.Unreadable, null);
        }
        var game = GameConfig.fromJSON(text, out var failed);
        return failed ? (SavedGameReadState.Unreadable, null) : (SavedGameReadState.Readable, game);
    }

    /// <summary>
    /// Copies a damaged file beside itself under a name of its own ("name.unreadable-MMddyyyy_HHmmss"),
    /// once per run, so no later write can lose it. The original stays until a good save replaces it.
    /// What cannot be copied (a folder in the file's place, a file that cannot be opened) is moved
    /// aside under that name instead, so the game's own writes can reach the file's place again.
    /// The name kept aside (relative to the data folder), or null when there was nothing to keep or
    /// it could not be kept.
    /// </summary>
    public static string? keepAside(string name)
    {
        var path = TAVConst.gameSavePath + name;
        var keptThisRun = FrameworkContext.current.savedGamesKeptAside;
        lock (keptThisRun)
        {
            if (!keptThisRun.Add(path)) return null;
        }
        // A folder or a special file in the file's place is moved, never read (a FIFO would block).
        var isFolder = DataFile.IsInTheWay(path);
        if (!isFolder && !File.Exists(path)) return null;
        var aside = name + ".unreadable-" + TAVUtils.getFormatedNowAsFileName();
        for (var n = 2; File.Exists(TAVConst.gameSavePath + aside) || Directory.Exists(TAVConst.gameSavePath + aside); n++)
            aside = name + ".unreadable-" + TAVUtils.getFormatedNowAsFileName() + "-" + n;
        try
        {
            if (!isFolder)
            {
                AtomicFile.WriteAllBytes(TAVConst.gameSavePath + aside, DataFile.ReadAllBytes(path));
                TAVBaseAbstract.w("Kept the unreadable file " + name + " as " + aside);
                return aside;
            }
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Could not copy the unreadable file " + name + " - moving it aside");
        }
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, TAVConst.gameSavePath + aside);
            else File.Move(path, TAVConst.gameSavePath + aside);
            AtomicFile.FlushFolder(Path.GetDirectoryName(TAVConst.gameSavePath + aside)!);
            TAVBaseAbstract.w("Moved the unreadable " + (isFolder ? "folder or special file " : "file ") + name + " aside as " + aside);
            return aside;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Could not keep the unreadable file " + name);
            return null;
        }
    }
}
