using System.Diagnostics;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The desktop's review bridge and browser. The desktop has no review screen, so the bridge answers
/// with its error and the game's own prompt shows; links open only over https, never through a shell.
/// </summary>
public sealed class DesktopPlatformLinks : IPlatformLinks
{
    public void rateApplication(Action<bool> done, Action error) => TAVLibBridge.onRateApplication(done, error);

    public void openUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            TAVBaseAbstract.w("Not opening a link that is not https");
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Could not open the browser");
        }
    }
}
