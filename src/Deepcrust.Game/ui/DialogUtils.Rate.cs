using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

public static partial class DialogUtils
{
    /// <summary>The settings key of the UTC day of the year on which the rate prompt last showed.</summary>
    public const string RATE_DAY_KEY = "todayRateDialogShown";

    /// <summary>What the settings answer for a prompt never answered: far enough from every day of the year.</summary>
    public const int NO_RATE_DAY = -10;

    /// <summary>
    /// Asks the player to rate the game, unless this is a first open, one of the first two sessions,
    /// the player agreed before, or the prompt showed today or yesterday (by day of the year).
    /// Otherwise <paramref name="endCallback"/> runs at once.
    /// </summary>
    public static void showRateAppDialog(Action? endCallback)
    {
        if (canAskForRating()) justShowRateAppDialog(endCallback);
        else endCallback?.Invoke();
    }

    public static bool canAskForRating()
    {
        if (TAVConst.isFirstOpen || TAV.getSessionNumber() <= 2) return false;
        if (GC.game?.wasRateClicked == true) return false;
        var answeredOn = TAVBaseAbstract.settingsGetI(RATE_DAY_KEY, NO_RATE_DAY);
        var today = TAVUtils.getTodaysDay();
        return answeredOn != today && answeredOn + 1 != today;
    }

    /// <summary>
    /// Stops time and asks, without the conditions; the end callback (which resumes the game) runs after
    /// the answer. The day is stored as the prompt shows, and again with the answer: a game that ends
    /// with the prompt still open does not ask again that day or the next.
    /// </summary>
    public static void justShowRateAppDialog(Action? endCallback)
    {
        TAVUtils.updateTime(0);
        TAVBaseAbstract.settingsSave(RATE_DAY_KEY, TAVUtils.getTodaysDay());
        _showRateAppDialog(() =>
        {
            TAVBaseAbstract.settingsSave(RATE_DAY_KEY, TAVUtils.getTodaysDay());
            endCallback?.Invoke();
        });
    }

    /// <summary>Asks the platform's review; its answers are handled on the main thread. An error falls back to the game's own prompt.</summary>
    public static void _showRateAppDialog(AdsDelegateEndAds closeDialogDelegate)
    {
        TAV.runOnMain(() => FrameworkContext.current.platformLinks.rateApplication(
            rated => TAV.runOnMain(() =>
            {
                UIContext.current.analytics.logEvent(rated ? "click_ok_rate" : "click_no_rate");
                if (GC.game is { } game) game.wasRateClicked = rated;
                closeDialogDelegate();
            }),
            () => TAV.runOnMain(() => _rateAndroidDialogApp(closeDialogDelegate))));
        GC.game?.updateLastShowRateDialogDate();
    }

    /// <summary>The game's own rate prompt: OK opens the store page.</summary>
    public static void _rateAndroidDialogApp(AdsDelegateEndAds closeDialogDelegate)
    {
        // Never over a message the game is telling the player: the prompt waits until it is read.
        if (UIContext.current.dialogQueue.isTellingPlayer)
        {
            TAVThread.onPostStart(null, DialogQueue.MESSAGE_WAIT_MS, () => _rateAndroidDialogApp(closeDialogDelegate));
            return;
        }
        var dialog = TAVDialog.ShowDialog<TAVDialogBase>(pathWithDifference(DIALOG_RATE), "", "", result =>
        {
            if (result == TAVDialogButtonType.DialogOK)
            {
                UIContext.current.analytics.logEvent("click_ok_rate");
                if (GC.game is { } game) game.wasRateClicked = true;
                FrameworkContext.current.platformLinks.openUrl(DefaultValues.getGameLink());
            }
            else
            {
                UIContext.current.analytics.logEvent("click_no_rate");
            }
            closeDialogDelegate();
        });
        if (dialog == null) closeDialogDelegate();
    }
}
