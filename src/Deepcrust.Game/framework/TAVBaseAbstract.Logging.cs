namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    /// <summary>Debug entry: only in test mode.</summary>
    public static void d(string? text)
    {
        if (TAVConst.isTestVersion) TAVLogController.logd(text);
    }

    /// <summary>Filtered debug entry: only in test mode, as "filter> text".</summary>
    public static void fd(string? text, string? filter)
    {
        if (TAVConst.isTestVersion) TAVLogController.logd(filter + "> " + text);
    }

    public static void i(string? text) => TAVLogController.logi(text);
    public static void w(string? text) => TAVLogController.logw(text);
    public static void e(string? text) => TAVLogController.loge(text);
    public static void exc(Exception? exception, string? caption) => TAVLogController.logexc(exception, caption);

    /// <summary>Native platform log; the desktop has none.</summary>
    public static void nativeLOG(string? message) { }
}
