/*
 * Forwards each dialog request to DialogUtils, wrapping the plain close callbacks in lambdas that
 * drop any argument it passes.
 */
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The application object's standard dialogs, as the dialog helpers show them.</summary>
public sealed class StandardDialogs : IStandardDialogs
{
    public void showRateAppDialog(Action end) => DialogUtils.showRateAppDialog(() => end());
    public void showNoInternetDialog() => DialogUtils.showNoInternetDialog();

    /// <summary>
    /// A null callback goes on as null; wrapped in the lambda it would become a non-null delegate
    /// that throws when invoked.
    /// </summary>
    public void showOKDialog(string text, Action? onClosed) =>
        DialogUtils.showOKDialog(text, onClosed == null ? null : _ => onClosed());

    public void showMessageDialog(string text, Action? onClosed) =>
        DialogUtils.showMessageDialog(text, onClosed == null ? null : _ => onClosed());

    public void showUnclosableDialog(string text) => DialogUtils.showDialogUnclosableDialog(text);
    public void showUpdatedDialog(Action onClosed) => DialogUtils.showUpdatedDialog(_ => onClosed());
}
