using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Routes log entries to the engine console (outside release builds) and to the text log "log.log".
/// Never throws to its caller.
/// </summary>
public static class TAVLogController
{
    /// <summary>True while the game runs inside a development tool that shows coloured console text; never on the desktop build.</summary>
    public static bool isEditor => TAVUtils.isEditor();

    public static void logd(string? text)
    {
        if (!isEditor && TAVConst.isRelease) return;
        Console(text ?? "", null);
        TAVFilesUtils.attachToLog("D: " + text, false);
    }

    public static void logi(string? text) => log("I: ", text, "green", false);
    public static void logw(string? text) => log("W: ", text, "yellow", false);
    public static void loge(string? text) => log("E: ", text, "red", false);

    /// <summary>An entry that goes to the log file at once (background and session entries).</summary>
    public static void logAtOnce(string prefixedText) => TAVFilesUtils.attachToLog(prefixedText, true);

    public static void logexc(Exception? exception, string? text)
    {
        if (exception == null) return;
        TAVFilesUtils.attachToLog("EXC: " + (text ?? "") + "\n" + exception.Message, false);
        TAVFilesUtils.attachToLog("EXC: " + exception.StackTrace, false);
    }

    private static void log(string prefix, string? text, string colour, bool atOnce)
    {
        if (isEditor) Console(text ?? "", colour);
        else if (!TAVConst.isRelease) Console(text ?? "", null);
        TAVFilesUtils.attachToLog(prefix + text, atOnce);
    }

    private static void Console(string text, string? colour) =>
        EngineConsole.Log(colour == null ? text : "<color=" + colour + ">" + text + "</color>");
}
