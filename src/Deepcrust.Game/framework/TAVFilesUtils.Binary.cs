using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Byte arrays on disk: the world file and its backup as the serialised byte-array stream
/// (N + 28 bytes), and raw downloads. Files written whole are replaced atomically; the append
/// forms add to the end of the existing file.
/// </summary>
public static partial class TAVFilesUtils
{
    public const string SAVE_EXTENSION = ".save";

    /// <summary>save path + folder + name + ".save"; the folder is given with its trailing "/" or empty.</summary>
    public static string saveFilePath(string name, string folder) => TAVConst.gameSavePath + folder + name + SAVE_EXTENSION;

    /// <summary>Whether the save file exists; a test that fails answers true so a save is never taken for missing.</summary>
    public static bool ExistSave(string name, string folder)
    {
        try { return File.Exists(saveFilePath(name, folder)); }
        catch (Exception ex) { EngineConsole.Error(ex.ToString()); return true; }
    }

    public static void DeleteSave(string name, string folder) => deleteFile(saveFilePath(name, folder));

    /// <summary>Replaces the save file with the serialised stream of the array.</summary>
    public static void SaveFastBinary(string name, byte[]? bytes, string folder) =>
        writeByteToFile(bytes, saveFilePath(name, folder), true);

    /// <summary>The array of the save file; null when it is missing, cut short or not a byte-array stream.</summary>
    public static byte[]? LoadFastBinary(string name, string folder) => readByteFromFile(saveFilePath(name, folder));

    /// <summary>Serialises the array into a new file (forced) or appends the serialised stream to the file.</summary>
    public static void writeByteToFile(byte[]? bytes, string path, bool forceCreationNewFile)
    {
        if (isDataFolderClosed) return;
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            var stream = NrbfWriter.byteArrayStream(bytes);
            if (forceCreationNewFile) AtomicFile.WriteAllBytes(path, stream);
            else appendBytes(path, stream);
        }
        catch (Exception ex)
        {
            EngineConsole.Error(ex.ToString());
            // The world backup goes through here: a failed write is the player's to know.
            if (bytes != null) FrameworkContext.current.saveProblems.report(ex, path);
        }
    }

    /// <summary>Null when the file is missing or is no byte-array stream (reported); a null root also reads as null.</summary>
    public static byte[]? readByteFromFile(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            return NrbfReader.readByteArray(DataFile.ReadAllBytes(path));
        }
        catch (Exception ex)
        {
            EngineConsole.Error("readByteFromFile: " + path + " " + ex);
            return null;
        }
    }

    public static void SaveFastBinaryWithNoSaves(string name, byte[]? bytes) =>
        writeByteToFile(bytes, TAVConst.gameSavePath + name, true);

    /// <summary>The raw bytes, unframed, as a new file at save path + name (downloads).</summary>
    public static void SaveFastBinaryNew(string name, byte[]? bytes) =>
        writeByteToFileNew(bytes, TAVConst.gameSavePath + name, true);

    /// <summary>The raw bytes, unframed, into a new file (forced) or appended.</summary>
    public static void writeByteToFileNew(byte[]? bytes, string path, bool forceCreationNewFile)
    {
        if (isDataFolderClosed) return;
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            if (forceCreationNewFile) AtomicFile.WriteAllBytes(path, bytes);
            else appendBytes(path, bytes);
        }
        catch (Exception ex)
        {
            EngineConsole.Error(ex.ToString());
        }
    }

    /// <summary>Not forced and the file exists: the raw bytes are appended; otherwise a new file holds the serialised stream.</summary>
    public static void writeOrAttachByteToFile(byte[]? bytes, string path, bool forceCreating)
    {
        if (isDataFolderClosed) return;
        try
        {
            ArgumentNullException.ThrowIfNull(bytes);
            if (!forceCreating && File.Exists(path)) appendBytes(path, bytes);
            else AtomicFile.WriteAllBytes(path, NrbfWriter.byteArrayStream(bytes));
        }
        catch (Exception ex)
        {
            EngineConsole.Error(ex.ToString());
        }
    }

    /// <summary>Null when save path + name is missing; otherwise the byte array serialised in it.</summary>
    public static byte[]? readFileForSending(string name)
    {
        var path = TAVConst.gameSavePath + name;
        return exist(path) ? readByteFromFile(path) : null;
    }

    /// <summary>The raw bytes of a downloaded image, replacing save path + name.</summary>
    public static void saveAsJPGImage(byte[]? bytes, string name) =>
        writeByteToFileNew(bytes, TAVConst.gameSavePath + name, true);

    private static void appendBytes(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }
}
