using System.Text;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

public static partial class TAVFilesUtils
{
    public const string LOG_NAME = "log.log";

    /// <summary>Log files beyond this many whole KiB are deleted at start.</summary>
    public const long MAX_LOG_KIB = 1500;

    private static readonly object LogGate = new();
    private static readonly StringBuilder logToAdd = new();

    /// <summary>Device facts for the log header; filled at start-up.</summary>
    public static Func<string> deviceBlock = () => TAVUtils.getDeviceInfoForLogString();

    /// <summary>The text gathered and not yet written (whole lines).</summary>
    public static string bufferedLog
    {
        get { lock (LogGate) return logToAdd.ToString(); }
    }

    /// <summary>Starts the log of a run: the old log name goes, a log over the size limit goes, a header is appended.</summary>
    public static void createNewLogFile()
    {
        deleteIfExist("logs.log");
        var path = TAVConst.gameSavePath + LOG_NAME;
        try
        {
            if (File.Exists(path))
            {
                var kib = new FileInfo(path).Length / 1024;
                EngineConsole.Log("SIZE OF LOG FILE: " + kib);
                if (kib > MAX_LOG_KIB) File.Delete(path);
            }
        }
        catch (Exception ex) { EngineConsole.Error(ex.Message); }

        var header = "\n\n" + new string('=', 44) + "\nNEW LOG FILE\n" + deviceBlock()
                     + "\nDATE: " + TAVUtils.getFormatedRightNowTime() + "\n";
        lock (LogGate) writeLogToFile(header, path, false);
    }

    /// <summary>
    /// Adds one entry. Once the game has started, the buffer plus this entry go to the file when the
    /// entry asks for it or the buffer already holds more than 511 characters; otherwise the entry is buffered.
    /// </summary>
    public static void attachToLog(string line, bool alwaysSave)
    {
        try
        {
            var stamped = TAVUtils.getFormatedRightNowTime() + " | " + line;
            lock (LogGate)
            {
                if (TAVConst.isGameStarted && (alwaysSave || logToAdd.Length > 511))
                {
                    var block = logToAdd + stamped;
                    logToAdd.Clear();
                    writeLogToFile(block, TAVConst.gameSavePath + LOG_NAME, false);
                }
                else
                {
                    logToAdd.Append(stamped).Append('\n');
                }
            }
        }
        catch (Exception ex) { EngineConsole.Error(ex.Message); }
    }

    /// <summary>Appends the text and a line feed; with forceCreationNewFile the log file is deleted first.</summary>
    public static void writeLogToFile(string text, string path, bool forceCreationNewFile)
    {
        try
        {
            if (string.IsNullOrEmpty(TAVConst.gameSavePath)) return;
            if (forceCreationNewFile) deleteFile(TAVConst.gameSavePath + LOG_NAME);
            File.AppendAllText(path, text + "\n", new UTF8Encoding(false));
        }
        catch (Exception ex) { EngineConsole.Error(ex.Message); }
    }

    /// <summary>Writes everything gathered, with a closing entry, before the log is sent or shown.</summary>
    public static void addBeforeSending()
    {
        lock (LogGate)
        {
            var block = logToAdd + TAVUtils.getFormatedRightNowTime() + " | Sending logs....";
            logToAdd.Clear();
            writeLogToFile(block, TAVConst.gameSavePath + LOG_NAME, false);
        }
    }

    /// <summary>Writes whatever is gathered to the log file and empties the buffer, in one step (the end of a run).</summary>
    public static void flushLog()
    {
        lock (LogGate)
        {
            if (logToAdd.Length == 0) return;
            var block = logToAdd.ToString().TrimEnd('\n');
            logToAdd.Clear();
            writeLogToFile(block, TAVConst.gameSavePath + LOG_NAME, false);
        }
    }

    public static void removeLogFile()
    {
        deleteFile(TAVConst.gameSavePath + LOG_NAME);
        createNewLogFile();
    }

    /// <summary>Forgets the gathered entries (a fresh run in tests).</summary>
    public static void clearLogBuffer()
    {
        lock (LogGate) logToAdd.Clear();
    }
}
