using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

public partial class TAVGuiPanelInterface
{
    /// <summary>Milliseconds of the closing animation before a closed panel hides.</summary>
    public const int CLOSE_ANIMATION_MS = 60;

    /// <summary>Hides the panel at once, without animation.</summary>
    public virtual void onHide() => onHideWithoutDestroy();

    /// <summary>
    /// The hide itself: off the panel stack, tab pages hidden, main panel and animator off, object
    /// inactive. True when nothing was done (gone, already closing, or not shown).
    /// </summary>
    public bool onHideWithoutDestroy()
    {
        if (!exists || isClosing || !Node.ActiveSelf) return true;
        isClosing = true;
        // A panel under another one takes its own entry out too, so the back key and the pause
        // rule never land on a panel that is no longer shown.
        if (TAVBaseAbstract.popUI(tavGUIPanelId) == -1) TAVBaseAbstract.removeFromStack(tavGUIPanelId);
        if (tabBar != null)
        {
            lastOpenedTab = tabBar.lastAndFirstTab;
            tabBar.onHide();
        }
        TAVUtils.disable(mainUIPanel);
        if (panelAnimator != null)
        {
            panelAnimator.Stop();
            panelAnimator.Enabled = false;
        }
        isClosing = false;
        Node.SetActive(false);
        return false;
    }

    /// <summary>Plays the closing animation, hides the panel <paramref name="timeToHide"/> ms of real time later, then runs <paramref name="closedWindow"/>.</summary>
    public void onHideWithAnim(RunOnThreadFinish? closedWindow, int timeToHide)
    {
        if (isClosing) return;
        isClosing = true;
        playAnimation(hideAnimation);
        TAVThread.onPostStart(null, timeToHide, () =>
        {
            if (!exists) return;
            isClosing = false;
            onHide();
            closedWindow?.Invoke();
        });
    }

    /// <summary>
    /// The close action (close button, back key): closing animation, hide 60 ms later, then the
    /// result <see cref="TAVDialogButtonType.DialogClose"/>; a panel marked so is then destroyed.
    /// </summary>
    public virtual void onClickClose() => onHideWithAnim(finishClose, CLOSE_ANIMATION_MS);

    private void finishClose() => finishWith(TAVDialogButtonType.DialogClose);

    /// <summary>
    /// The end of a panel that has hidden: its callback hears <paramref name="result"/> (and is dropped
    /// unless the panel keeps it), then a panel marked so is destroyed.
    /// </summary>
    protected void finishWith(TAVDialogButtonType result)
    {
        if (!exists) return;
        // The callback is taken off before it runs, so a callback that shows this panel again with
        // a new callback keeps the new one.
        var callback = delegateDialog;
        if (!dontRemoveDelegate) delegateDialog = null;
        try { callback?.Invoke(result); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the " + result + " callback of " + Node.Name); }
        if (!destroyOnHide || !exists) return;
        try
        {
            // Only this panel's own entry goes: another panel may have taken the name since.
            var registry = createdInstance();
            if (registry != null && registry.TryGetValue(Node.Name, out var entry) && ReferenceEquals(entry, this)) registry.Remove(Node.Name);
            Node.Destroy();
        }
        catch (Exception)
        {
            // A panel that cannot be torn down stays hidden; the next create replaces its entry.
        }
    }
}
