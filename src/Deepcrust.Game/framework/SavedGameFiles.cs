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
    /// The name of the copy, or null when it could not be made.
    /// </summary>
    public static string? keepAside(string name)
    {
        var path = TAVConst.gameSavePath + name;
        var keptThisRun = FrameworkContext.current.savedGamesKeptAside;
        lock (keptThisRun)
        {
            if (!keptThisRun.Add(path)) return null;
        }
        try
        {
            if (!File.Exists(path)) return null;
            var aside = name + ".unreadable-" + TAVUtils.getFormatedNowAsFileName();
            for (var n = 2; File.Exists(TAVConst.gameSavePath + aside); n++) aside = name + ".unreadable-" + TAVUtils.getFormatedNowAsFileName() + "-" + n;
            AtomicFile.WriteAllBytes(TAVConst.gameSavePath + aside, File.ReadAllBytes(path));
            TAVBaseAbstract.w("Kept the unreadable saved game " + name + " as " + aside);
            return aside;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Could not keep the unreadable saved game " + name);
            return null;
        }
    }
}
