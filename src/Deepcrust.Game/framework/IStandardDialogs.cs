namespace Deepcrust.Game.Framework;

/// <summary>The standard dialogs the application object opens.</summary>
public interface IStandardDialogs
{
    /// <summary>Shows the rate question and calls back when it is answered or skipped.</summary>
    void showRateAppDialog(Action end);

    /// <summary>Shows the standard no-internet dialog.</summary>
    void showNoInternetDialog();

    /// <summary>A one-button dialog; its closing, by any button, runs <paramref name="onClosed"/>.</summary>
    void showOKDialog(string text, Action? onClosed);

    /// <summary>
    /// A message to the player (a save restored, a save that failed) in the message dialog of its own:
    /// the text and one OK button, nothing borrowed from a question's dialog.
    /// </summary>
    void showMessageDialog(string text, Action? onClosed) => showOKDialog(text, onClosed);

    /// <summary>A dialog without buttons that comes back whenever it is closed.</summary>
    void showUnclosableDialog(string text);

    /// <summary>The notes of a new version; closing them runs <paramref name="onClosed"/>.</summary>
    void showUpdatedDialog(Action onClosed);
}
