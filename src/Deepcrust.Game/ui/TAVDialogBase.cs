using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A dialog: a panel with a title, a message and up to three buttons. Each button reports its result
/// to the caller's callback and hides the dialog at once (no closing animation); the callback stays
/// set and the dialog stays cached for the next request of its template.
/// </summary>
public class TAVDialogBase : TAVGuiPanelInterface
{
    /// <summary>Milliseconds after a show when the message is scrolled back to its start once more.</summary>
    public const int LATE_SCROLL_RESET_MS = 150;

    public Node? btnNO, btnOK, btnCustom1;
    public UILabel? tvTitle, tvMessage;

    /// <summary>The scroll view around a long message; may be missing.</summary>
    public UIScrollView? scrollTextView;

    /// <summary>An id a caller may give the dialog; the factory resets it to -1.</summary>
    public int dialogID = -1;

    /// <summary>Heard after the dialog has hidden (the standard dialogs' queue shows the next one).</summary>
    public event Action<TAVDialogBase>? hidden;

    public TAVDialogBase setDialogId(int dialId)
    {
        dialogID = dialId;
        return this;
    }

    public TAVDialogBase setStateForButtonOK(bool isVisible) => setState(btnOK, isVisible);
    public TAVDialogBase setStateForButtonNO(bool isVisible) => setState(btnNO, isVisible);
    public TAVDialogBase setStateForCustomButton1(bool isVisible) => setState(btnCustom1, isVisible);
    public TAVDialogBase setStateForTitle(bool isVisible) => setState(tvTitle?.Node, isVisible);

    private TAVDialogBase setState(Node? node, bool isVisible)
    {
        node?.SetActive(isVisible);
        return this;
    }

    /// <summary>Sets the texts of the labels that exist (null gives an empty text).</summary>
    public TAVDialogBase setTitleAndMessage(string? title, string? message)
    {
        // Labels lay their text out as they draw it, so a new text shows on the next frame.
        if (tvTitle != null) tvTitle.Text = title ?? "";
        if (tvMessage != null) tvMessage.Text = message ?? "";
        return this;
    }

    public virtual void onClickOK() => answer(TAVDialogButtonType.DialogOK);
    public virtual void onClickCancel() => answer(TAVDialogButtonType.DialogCancel);
    public virtual void onClickCustom1() => answer(TAVDialogButtonType.DialogCustom1);

    /// <summary>The close button and the back key: the result <see cref="TAVDialogButtonType.DialogClose"/>, at once.</summary>
    public override void onClickClose() => answer(TAVDialogButtonType.DialogClose);

    /// <summary>Click sound, the callback with the result, then the hide; the callback stays set.</summary>
    private void answer(TAVDialogButtonType result)
    {
        UIContext.current.sounds.playClickButton();
        try { delegateDialog?.Invoke(result); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the callback of the dialog " + Node.Name); }
        onHide();
    }

    public override void onHide()
    {
        var wasShown = isShowing;
        base.onHide();
        if (wasShown && !isShowing) hidden?.Invoke(this);
    }

    public override void onShowUpdate() => resetMessageScroll();

    public override void onShowLateUpdate() => postOnPanel(LATE_SCROLL_RESET_MS, resetMessageScroll);

    private void resetMessageScroll() => scrollTextView?.ResetPosition();

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions["onClickOK"] = onClickOK;
        actions["onClickCancel"] = onClickCancel;
        actions["onClickCustom1"] = onClickCustom1;
    }
}
