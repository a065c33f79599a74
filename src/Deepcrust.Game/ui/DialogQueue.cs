using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The standard dialogs of one run that wait for their template's dialog: a request shows at once when
/// its template's dialog is free, else it waits and shows, one by one, as the dialogs before it close.
/// Main thread only.
/// </summary>
public sealed class DialogQueue
{
    /// <summary>One request of a standard dialog: texts, which parts show, and the caller's callback.</summary>
    internal sealed record StandardDialog(
        string? title, string? message, bool showTitle, bool showOK, bool showNO, DelegateOnDialogClicked? callback);

    /// <summary>Requests waiting for their template's dialog to close, by template path.</summary>
    private readonly Dictionary<string, Queue<StandardDialog>> waiting = new(StringComparer.Ordinal);

    /// <summary>Template paths whose next waiting request is already scheduled.</summary>
    private readonly HashSet<string> dispatching = new(StringComparer.Ordinal);

    /// <summary>How many requests wait for the template's dialog.</summary>
    public int waitingCount(string path) => waiting.TryGetValue(path, out var queue) ? queue.Count : 0;

    internal void request(string path, int delayMs, StandardDialog dialog) =>
        TAVThread.onPostStart(null, delayMs, () => present(path, dialog));

    /// <summary>Shows the request now when its template's dialog is free, else queues it behind the others.</summary>
    private void present(string path, StandardDialog request)
    {
        var queue = queueFor(path);
        if (queue.Count == 0 && !isOpen(path) && !waitsForAnother(path))
        {
            show(path, request);
            return;
        }
        queue.Enqueue(request);
        if (waitsForAnother(path))
        {
            waitForTheOtherDialog(path);
            return;
        }
        // A dialog that vanished with its scene never reports its hide: move the queue on here.
        if (!isOpen(path) && !dispatching.Contains(path)) dispatchNext(path);
    }

    /// <summary>Milliseconds between looks at whether another dialog still covers the place of a waiting message.</summary>
    public const int MESSAGE_WAIT_MS = 200;

    /// <summary>
    /// A message to the player never opens over another dialog (the rate question, a Yes/No), on top
    /// of the panels or not: two boards of one size would lie on top of each other, the message among
    /// the other's stars and buttons, and an answer meant for one would go to the other. It waits
    /// until that one closes.
    /// </summary>
    private static bool waitsForAnother(string path)
    {
        if (path != DialogUtils.pathWithDifference(DialogUtils.DIALOG_MESSAGE)) return false;
        var message = TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path);
        if (TAVBaseAbstract.getActivePanel() is TAVDialogBase { isShowing: true } open && !ReferenceEquals(open, message)) return true;
        foreach (var dialog in TAVBaseAbstract.cachedDialogs())
            if (dialog is TAVDialogBase { isShowing: true } other && !ReferenceEquals(other, message)) return true;
        return false;
    }

    /// <summary>A message to the player shows or waits: no other dialog opens over it meanwhile.</summary>
    public bool isTellingPlayer
    {
        get
        {
            var path = DialogUtils.pathWithDifference(DialogUtils.DIALOG_MESSAGE);
            return isOpen(path) || waitingCount(path) > 0;
        }
    }

    private void waitForTheOtherDialog(string path)
    {
        if (!dispatching.Add(path)) return;
        TAVThread.onPostStart(null, MESSAGE_WAIT_MS, () =>
        {
            dispatching.Remove(path);
            if (waitsForAnother(path))
            {
                waitForTheOtherDialog(path);
                return;
            }
            dispatchNext(path);
        });
    }

    private void show(string path, StandardDialog request)
    {
        var dialog = TAVDialog.ShowDialog<TAVDialogBase>(path, request.title, request.message);
        if (dialog == null) return;
        dialog.setStateForTitle(request.showTitle);
        dialog.setStateForButtonOK(request.showOK);
        dialog.setStateForButtonNO(request.showNO);
        dialog.setDelegate(request.callback);
        dialog.hidden -= onStandardDialogHidden;
        dialog.hidden += onStandardDialogHidden;
    }

    private void onStandardDialogHidden(TAVDialogBase dialog)
    {
        foreach (var (path, queue) in waiting)
        {
            if (queue.Count == 0 || !ReferenceEquals(TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path), dialog)) continue;
            if (!dispatching.Add(path)) return;
            TAVThread.onPostStart(null, DialogUtils.SHOW_DELAY_MS, () => dispatchNext(path));
            return;
        }
    }

    private void dispatchNext(string path)
    {
        dispatching.Remove(path);
        var queue = queueFor(path);
        if (queue.Count == 0 || isOpen(path)) return;
        if (waitsForAnother(path))
        {
            waitForTheOtherDialog(path);
            return;
        }
        show(path, queue.Dequeue());
    }

    private static bool isOpen(string path) => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path)?.isShowing == true;

    private Queue<StandardDialog> queueFor(string path)
    {
        if (!waiting.TryGetValue(path, out var queue)) waiting[path] = queue = new Queue<StandardDialog>();
        return queue;
    }
}
