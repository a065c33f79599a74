using StandardDialog = Deepcrust.Game.UI.DialogQueue.StandardDialog;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The game's ready-made dialogs: OK, Yes/No, the dialog that cannot be closed, the no-internet
/// notice, the update notes, the text tooltip and the rate prompt. Each request returns at once and
/// the dialog appears a few milliseconds later on the main thread. Requests for a template whose
/// dialog is already open wait their turn and show, one by one, as the dialogs before them close;
/// no request ever takes over an open dialog and its callback.
/// </summary>
public static partial class DialogUtils
{
    public const string DIALOG_OK_NO = "DialogAutoOKNO";
    public const string DIALOG_START_QUESTION = "DialogStartQuestion";
    public const string DIALOG_RATE = "DialogRate";
    public const string DIALOG_MESSAGE = "DialogMessage";
    public const string DIALOG_UPDATE = "DialogUpdateVersionUI";
    public const string TOOLTIP_WITH_TEXT = "tooltipWithText";

    /// <summary>Milliseconds before a requested dialog is built and shown.</summary>
    public const int SHOW_DELAY_MS = 10;

    /// <summary>Milliseconds before the update notes are shown.</summary>
    public const int UPDATE_SHOW_DELAY_MS = 100;

    /// <summary>Milliseconds before the dialog that cannot be closed comes back.</summary>
    public const int UNCLOSABLE_REOPEN_MS = 50;

    /// <summary>Where players report problems; named in the update notes (a build setting).</summary>
    public const string supportAddress = "support@deepcrust.example";

    /// <summary>How many requests wait for the template's dialog.</summary>
    public static int waitingCount(string path) => UIContext.current.dialogQueue.waitingCount(path);

    private static void request(string path, int delayMs, StandardDialog dialog) =>
        UIContext.current.dialogQueue.request(path, delayMs, dialog);

    public static string pathWithDifference(string dialogName) => TAVGuiPanelInterface.PHONES_PATH + dialogName;

    public static void showOKDialog(string? message, DelegateOnDialogClicked? dialogDel) => showOKDialog(message, "", dialogDel);

    /// <summary>One button; the title is set but stays hidden.</summary>
    public static void showOKDialog(string? message, string? title, DelegateOnDialogClicked? dialogDel) =>
        request(pathWithDifference(DIALOG_OK_NO), SHOW_DELAY_MS, new StandardDialog(title, message, false, true, false, dialogDel));

    /// <summary>A message to the player in its own dialog: the text and one OK button.</summary>
    public static void showMessageDialog(string? message, DelegateOnDialogClicked? dialogDel) =>
        request(pathWithDifference(DIALOG_MESSAGE), SHOW_DELAY_MS, new StandardDialog("", message, false, true, false, dialogDel));

    public static void showDialogYes(DelegateOnDialogClicked? delegateForDialog, string? text) => showOKDialog(text, "", delegateForDialog);

    /// <summary>Title, Yes (OK) and No.</summary>
    public static void showDialogYesNo(string? message, string? title, DelegateOnDialogClicked? delegateForDialog) =>
        request(pathWithDifference(DIALOG_OK_NO), SHOW_DELAY_MS, new StandardDialog(title, message, true, true, true, delegateForDialog));

    /// <summary>
    /// Title, Yes (OK) and No, drawn over the loading view: a question start-up waits on, which the
    /// player must see and be able to answer while the loading view is up.
    /// </summary>
    public static void showStartQuestion(string? message, string? title, DelegateOnDialogClicked? delegateForDialog) =>
        request(pathWithDifference(DIALOG_START_QUESTION), SHOW_DELAY_MS, new StandardDialog(title, message, true, true, true, delegateForDialog));

    /// <summary>No buttons; closing it any way (back key included) brings it back with the same text.</summary>
    public static void showDialogUnclosableDialog(string? text) =>
        request(pathWithDifference(DIALOG_OK_NO), SHOW_DELAY_MS, new StandardDialog(text, text, false, false, false,
            _ => TAVThread.onPostStart(null, UNCLOSABLE_REOPEN_MS, () => showDialogUnclosableDialog(text))));

    /// <summary>The no-internet notice, once the game has started.</summary>
    public static void showNoInternetDialog()
    {
        if (!TAVConst.isGameStarted) return;
        TAVThread.onPostStart(null, SHOW_DELAY_MS,
            () => showOKDialog(TAVLoc.Get("global_dialog_no_internet"), TAVLoc.Get("global_warning"), null));
    }

    /// <summary>The notes of this version.</summary>
    public static void showUpdatedDialog(DelegateOnDialogClicked? dialogDel) =>
        request(pathWithDifference(DIALOG_UPDATE), UPDATE_SHOW_DELAY_MS,
            new StandardDialog("", updateMessage(), false, true, false, dialogDel));

    /// <summary>The update notes as the dialog shows them, with the toolkit's bold and colour mark-up.</summary>
    public static string updateMessage() =>
        "[b][D95F16]                          UPDATE[-][/b]\r\n\nWhat changed:\r\n"
        + DefaultValues.FULL_UPDATE_TEXT
        + "\n\r\nThanks for playing!\r\n\r\nPlease report any issues to " + supportAddress + "\n\n";

    /// <summary>The text tooltip; it is destroyed when closed.</summary>
    public static void showTooltip(string? textToShow)
    {
        var tooltip = TAVDialog.CreateViewAsTooltip<TAVToolTipInterface>(pathWithDifference(TOOLTIP_WITH_TEXT));
        if (tooltip == null) return;
        tooltip.destroyOnHide = true;
        tooltip.onShowAsTooltipStatic(textToShow);
    }
}
