using System.Text;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

public static partial class TAVFilesUtils
{
    public const string LOG_NAME = "log.log";

    /// <summary>Log files beyond this many whole KiB are deleted at start.</summary>
    public const long MAX_LOG_KIB = 1500;

    // Each run gathers its own entries.
    private static GatheredLog gathered => FrameworkContext.current.gatheredLog;

    /// <summary>The text gathered and not yet written (whole lines).</summary>
    public static string bufferedLog
    {
        get
        {
            var log = gathered;
            lock (log.gate) return log.text.ToString();
        }
    }

    /// <summary>Starts the log of a run: the old log name goes, a log over the size limit goes, a header is appended.</summary>
    public static void createNewLogFile()
    {
        deleteIfExist("logs.log");
        var path = TAVConst.gameSavePath + LOG_NAME;
        try
        {
            if (FileKinds.Of(path) == FileKind.Regular)
            {
                var kib = new FileInfo(path).Length / 1024;
                EngineConsole.Log("SIZE OF LOG FILE: " + kib);
                if (kib > MAX_LOG_KIB) File.Delete(path);
            }
        }
        catch (Exception ex) { EngineConsole.Error(ex.Message); }

        var header = "\n\n" + new string('=', 44) + "\nNEW LOG FILE\n" + TAVUtils.getDeviceInfoForLogString()
                     + "\nDATE: " + TAVUtils.getFormatedRightNowTime() + "\n";
        lock (gathered.gate) writeLogToFile(header, path, false);
    }

    /// <summary>
    /// Adds one entry. Once the game has started, the buffer plus this entry go to the file when the
    /// entry asks for it or the buffer already holds more than 511 characters; otherwise the entry is buffered.
    /// </summary>
    public static void attachToLog(string line, bool alwaysSave)
    {
        if (isDataFolderClosed) return;
        try
        {
            var stamped = TAVUtils.getFormatedRightNowTime() + " | " + line;
            var log = gathered;
            lock (log.gate)
            {
                var logToAdd = log.text;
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

    /// <summary>
    /// Appends the text and a line feed; with forceCreationNewFile the log file is deleted first. A
    /// link in the log's place is replaced by a plain file rather than followed, and a folder or a
    /// special file there is never opened (the entries go to standard error, as for any log that
    /// cannot be written), so the log never writes outside the data folder or blocks.
    /// </summary>
    public static void writeLogToFile(string text, string path, bool forceCreationNewFile)
    {
        try
        {
            if (string.IsNullOrEmpty(TAVConst.gameSavePath) || isDataFolderClosed) return;
            if (forceCreationNewFile) deleteFile(TAVConst.gameSavePath + LOG_NAME);
            DataFile.AppendText(path, text + "\n", new UTF8Encoding(false));
        }
        catch (Exception ex)
        {
            // A log that cannot be written (a full disk, a read-only folder) must not swallow what it
            // would have said: the entries go to standard error instead.
            try
            {
                Console.Error.WriteLine("deepcrust: the log cannot be written (" + ex.Message + "); its entries follow");
                Console.Error.WriteLine(text);
            }
            catch (Exception)
            {
                // No standard error either: nothing is left to write to.
            }
        }
    }

    /// <summary>Writes everything gathered, with a closing entry, before the log is sent or shown.</summary>
    public static void addBeforeSending()
    {
        var log = gathered;
        lock (log.gate)
        {
            var logToAdd = log.text;
            var block = logToAdd + TAVUtils.getFormatedRightNowTime() + " | Sending logs....";
            logToAdd.Clear();
            writeLogToFile(block, TAVConst.gameSavePath + LOG_NAME, false);
        }
    }

    /// <summary>Writes whatever is gathered to the log file and empties the buffer, in one step (the end of a run).</summary>
    public static void flushLog()
    {
        var log = gathered;
        lock (log.gate)
        {
            var logToAdd = log.text;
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

    /// <summary>Forgets the entries this run has gathered so far.</summary>
    public static void clearLogBuffer()
    {
        var log = gathered;
        lock (log.gate) log.text.Clear();
    }
}
