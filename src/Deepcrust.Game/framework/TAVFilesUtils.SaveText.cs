using System.Text;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

public static partial class TAVFilesUtils
{
    private static readonly byte[] Utf8Mark = { 0xEF, 0xBB, 0xBF };

    /// <summary>
    /// Writes the saved-game text to save path + name as one line: the UTF-8 byte-order mark, the
    /// text, one line feed, nothing else. The file is replaced atomically, so a crash mid-write
    /// leaves the previous save whole.
    /// </summary>
    public static void writeSaveStringToFile(string text, string name)
    {
        if (isDataFolderClosed) return;
        try
        {
            var body = Encoding.UTF8.GetBytes(text);
            var bytes = new byte[Utf8Mark.Length + body.Length + 1];
            Utf8Mark.CopyTo(bytes, 0);
            body.CopyTo(bytes, Utf8Mark.Length);
            bytes[^1] = (byte)'\n';
            AtomicFile.WriteAllBytes(TAVConst.gameSavePath + name, bytes);
        }
        catch (Exception ex)
        {
            EngineConsole.Error("writeSaveStringToFile: " + name + " " + ex);
        }
    }

    /// <summary>
    /// The whole text of save path + name (byte-order mark detected and dropped, UTF-8 by default),
    /// line feed included. Null when the file is missing or unreadable, when the text has fewer than
    /// 2 characters, or when it starts with NUL: that is the older binary form, read elsewhere.
    /// </summary>
    public static string? readSaveStringFromFile(string name)
    {
        try
        {
            var text = DataFile.ReadAllText(TAVConst.gameSavePath + name, Encoding.UTF8);
            if (text.Length < 2 || text[0] == '\0') return null;
            return text;
        }
        catch (Exception ex)
        {
            EngineConsole.Error("readSaveStringFromFile: " + name + " " + ex);
            return null;
        }
    }
}
