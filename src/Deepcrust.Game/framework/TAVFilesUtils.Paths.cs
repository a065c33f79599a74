using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The one static class through which the game touches its data folder. Names are joined to the
/// save path by plain concatenation. No operation throws: failures go to the engine console and a
/// neutral value comes back.
/// </summary>
public static partial class TAVFilesUtils
{
    /// <summary>
    /// The data folder takes no more writes this run (after the developer's reset); every writer of the
    /// game asks. Where no game was composed (a worker of a rule's test, say) nothing closed it.
    /// </summary>
    public static bool isDataFolderClosed =>
        Deepcrust.Engine.EngineRuntime.Current?.Services.Find<FrameworkContext>() is { dataFolderClosed: true };

    /// <summary>Whether save path + name exists; a test that fails answers true so a save is never taken for missing.</summary>
    public static bool isFileExist(string name)
    {
        try { return File.Exists(TAVConst.gameSavePath + name); }
        catch (Exception ex) { EngineConsole.Error(ex.Message); return true; }
    }

    /// <summary>Deletes save path + name when it exists; logs when there is nothing to delete.</summary>
    public static void deleteIfExist(string name)
    {
        try
        {
            var path = TAVConst.gameSavePath + name;
            if (File.Exists(path)) File.Delete(path);
            else TAVBaseAbstract.i("File doesn't exist - skipping... " + name);
        }
        catch (Exception ex) { EngineConsole.Error(ex.Message); }
    }

    public static bool exist(string path)
    {
        try { return File.Exists(path); }
        catch (Exception ex) { EngineConsole.Error(ex.Message); return false; }
    }

    public static void deleteFile(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) { EngineConsole.Error(ex.Message); }
    }

    /// <summary>Length in bytes, 0 when the file is missing or unreadable.</summary>
    public static long getSizeOfFile(string path)
    {
        try { return File.Exists(path) ? new FileInfo(path).Length : 0; }
        catch (Exception ex) { EngineConsole.Error(ex.Message); return 0; }
    }

    public static void createFolder(string path)
    {
        if (isDataFolderClosed) return;
        try { if (!Directory.Exists(path)) Directory.CreateDirectory(path); }
        catch (Exception ex) { EngineConsole.Error(ex.Message); }
    }
}
