using System.Diagnostics;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.UI;

/// <summary>
/// The places where the panels, dialogs and the logo view ask the layers above them or services not
/// yet composed: sounds, analytics, the currency window, the language dialog, the start-up feedback
/// panel, the review bridge, the browser and the device's country. Each later layer fills its hooks
/// when the game is composed; the defaults describe a game without them.
/// </summary>
public static class UIHooks
{
    /// <summary>The interface root that new panels are parented under: the one created last; null leaves them at the top.</summary>
    public static Func<Node?> interfaceRoot = () => InterfaceRoot.Last?.Node;

    /// <summary>A picture of the interface's house kit by name; null when the kit has none of that name.</summary>
    public static Func<string, SpriteFrame?> kitSprite = _ => null;

    /// <summary>The click sound of buttons and dialogs.</summary>
    public static Action playClickButton = () => { };

    /// <summary>The tab-change sound.</summary>
    public static Action playChangeTab = () => { };

    /// <summary>Opens the currency window on a tab; the callback hears how it closed.</summary>
    public static Action<int, DelegateOnDialogClicked> openCurrencyWindow = (_, _) => { };

    /// <summary>The view-content analytics call of the currency window.</summary>
    public static Action logViewContent = () => { };

    /// <summary>An analytics event by name.</summary>
    public static Action<string> logEvent = _ => { };

    /// <summary>
    /// Asks the platform's in-app review: rated (true), not rated (false), or the error callback.
    /// The desktop has no review screen, so it answers with the error and the game's own prompt shows.
    /// </summary>
    public static Action<Action<bool>, Action> rateApplication = (_, error) => error();

    /// <summary>Opens a page in the system browser; only https addresses, never through a shell.</summary>
    public static Action<string> openUrl = openHttpsInBrowser;

    /// <summary>Opens the language dialog with a language callback and answers it (null when it cannot).</summary>
    public static Func<OnChoosedNewLanguage?, TAVLanguagePanel?> showLanguageDialog = TAVLanguagePanel.showDefaultLanguageDialog;

    /// <summary>Opens the start-up feedback panel; the callback hears how it closed.</summary>
    public static Action<DelegateOnDialogClicked> showStartupFeedback = done => done(TAVDialogButtonType.DialogClose);

    /// <summary>The device's country code.</summary>
    public static Func<string> getCountry = () => TAVUtils.ToCountryCode(TAVUtils.getSystemLanguage());

    /// <summary>The device's country is known (neither empty nor "N/A").</summary>
    public static Func<bool> isCountrySet = () => isKnownCountry(getCountry());

    /// <summary>Lets the sound play again after the start (the game starts with the sound off).</summary>
    public static Action clearSoundOffOnStart = () => { };

    /// <summary>The saved game exists.</summary>
    public static Func<bool> hasSavedGame = () => GC.game != null;

    public static bool isKnownCountry(string? code) =>
        !string.IsNullOrEmpty(code) && !code.Contains("N/A", StringComparison.Ordinal);

    private static void openHttpsInBrowser(string url)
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

    /// <summary>Puts every hook back to its default (a fresh game in tests).</summary>
    public static void reset()
    {
        interfaceRoot = () => InterfaceRoot.Last?.Node;
        kitSprite = _ => null;
        playClickButton = () => { };
        playChangeTab = () => { };
        openCurrencyWindow = (_, _) => { };
        logViewContent = () => { };
        logEvent = _ => { };
        rateApplication = (_, error) => error();
        openUrl = openHttpsInBrowser;
        showLanguageDialog = TAVLanguagePanel.showDefaultLanguageDialog;
        showStartupFeedback = done => done(TAVDialogButtonType.DialogClose);
        isCountrySet = () => isKnownCountry(getCountry());
        getCountry = () => TAVUtils.ToCountryCode(TAVUtils.getSystemLanguage());
        clearSoundOffOnStart = () => { };
        hasSavedGame = () => GC.game != null;
    }
}
