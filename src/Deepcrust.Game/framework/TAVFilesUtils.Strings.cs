using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Small enciphered texts ("data.dat", the leaderboard cache): the text goes through the save
/// cipher to Base64, and the Base64 is stored as one serialised string.
/// </summary>
public static partial class TAVFilesUtils
{
    public const string DATA_FILE_NAME = "data.dat";

    /// <summary>Replaces the file at path with the serialised string of the enciphered text.</summary>
    public static void writeStringToFile(string text, string path)
    {
        if (isDataFolderClosed) return;
        try
        {
            AtomicFile.WriteAllBytes(path, NrbfWriter.stringStream(SaveCipher.encryptToBase64(text)));
        }
        catch (Exception ex)
        {
            EngineConsole.Error(ex.ToString());
        }
    }

    /// <summary>The deciphered text of the file at path; null when it is missing, damaged or enciphered with another key.</summary>
    public static string? readStringFromFile(string path)
    {
        try
        {
            var base64 = NrbfReader.readString(DataFile.ReadAllBytes(path));
            return base64 == null ? null : SaveCipher.decryptFromBase64(base64);
        }
        catch (Exception ex)
        {
            EngineConsole.Error(ex.ToString());
            return null;
        }
    }

    public static void saveData(string text) => writeStringToFile(text, TAVConst.gameSavePath + DATA_FILE_NAME);

    /// <summary>
    /// Puts the deciphered "data.dat" into <see cref="TAVConst.dataString"/>. A missing file keeps the
    /// built-in text; so does an unreadable one, which is logged instead of replacing the text with nothing.
    /// </summary>
    public static void loadData()
    {
        var path = TAVConst.gameSavePath + DATA_FILE_NAME;
        if (!exist(path))
        {
            TAVBaseAbstract.w("File with mechanic doesn't exist - load default");
            return;
        }
        var text = readStringFromFile(path);
        if (text == null)
        {
            TAVBaseAbstract.e("File with mechanic could not be read - load default");
            return;
        }
        TAVConst.dataString = text;
        TAVBaseAbstract.i("Loaded mechanic from file");
    }
}
