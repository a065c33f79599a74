using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The connectivity check: a quick request for the connectivity page sets the framework's internet
/// flag. Run on worker threads. Without a web address set there is nothing to reach, so the check is
/// skipped and the flag keeps its value (true unless a check said otherwise).
/// </summary>
public static class TAVDataRequestUtils
{
    /// <summary>Milliseconds the page may take to open.</summary>
    public const int TIMEOUT_MS = 3000;

    /// <summary>The check, except while one runs or the game is in the background.</summary>
    public static void checkInternetConnection()
    {
        if (TAVConst.isChecking || TAVConst.isInBackground || page == null) return;
        TAVBaseAbstract.i("Starting checking internet connection (" + TAVConst.isInternetConnection + ")");
        forceCheckInternetConnection();
    }

    /// <summary>The check without its guards.</summary>
    public static void forceCheckInternetConnection()
    {
        if (page == null) return;
        TAVConst.isChecking = true;
        var result = getHtmlFromUrl();
        TAVConst.isInternetConnection = result;
        TAVBaseAbstract.i("Internet status - " + result);
        TAVConst.isChecking = false;
    }

    /// <summary>Opens the connectivity page and closes it at once: true when it opened; any failure or the time-out is false.</summary>
    public static bool getHtmlFromUrl() => page is { } p && ServicesContext.current.web.openPage(p, TIMEOUT_MS);

    private static Uri? page => ServicesContext.current.webApi.connectivityPage;
}
