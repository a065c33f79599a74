/*
 * Runs the standard dialogs through their whole life: request, delayed appearance, answer, hiding
 * and reuse. Requests go through DialogUtils, which shows a dialog some frames later and makes a
 * second request for the same path wait, so the tests poll with waitUntil before they touch a
 * dialog. Answers come from calling the click handlers or tapping Escape, and lists collect what
 * each caller hears. The yes/no, OK, unclosable and no-internet dialogs are all looked up under
 * one path and share one cached instance.
 */
using Deepcrust.Game.Tests.UI.Panels;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.UI.Dialogs;

public class DialogTests
{
    private static readonly string OkNoPath = DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO);

    /// <summary>
    /// The caller owns the returned scope and must dispose it. Templates are registered here, since
    /// a path without one gives no dialog.
    /// </summary>
    private static PanelTestScope scope()
    {
        var ui = new PanelTestScope();
        DialogTemplates.registerAll();
        return ui;
    }

    /// <summary>
    /// Only looks the dialog up and never creates it, so null means that none has been built at
    /// this path yet. It is looked up afresh on each call, which lets a waiting condition notice
    /// the dialog when it appears.
    /// </summary>
    private static TAVDialogBase? okNo() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(OkNoPath) as TAVDialogBase;

    /// <summary>
    /// Treats a dialog that does not exist yet as not showing, so it can be polled before the first
    /// one is built.
    /// </summary>
    private static bool shows(TAVDialogBase? dialog) => dialog?.isShowing == true;

    [Fact]
    public void A_yes_no_dialog_appears_a_moment_later_and_its_answer_reaches_the_caller_before_it_hides()
    {
        using var ui = scope();
        var answers = new List<(TAVDialogButtonType, bool)>();
        // The callback records whether the dialog is still showing at the moment it is called; the
        // true expected below proves that the answer is delivered before the hide.
        DialogUtils.showDialogYesNo("Start again?", "Warning", r => answers.Add((r, okNo()!.isShowing)));

        Assert.Null(okNo());
        Assert.True(ui.waitUntil(() => shows(okNo())));
        var dialog = okNo()!;
        Assert.Equal(("Warning", "Start again?"), (dialog.tvTitle!.Text, dialog.tvMessage!.Text));
        Assert.True(dialog.tvTitle.Node.ActiveSelf);
        Assert.True(dialog.btnOK!.ActiveSelf && dialog.btnNO!.ActiveSelf);
        Assert.False(dialog.btnCustom1!.ActiveSelf);
        Assert.Same(dialog, TAVBaseAbstract.getActivePanel());

        dialog.onClickCancel();

        Assert.Equal(new[] { (TAVDialogButtonType.DialogCancel, true) }, answers);
        Assert.False(dialog.isShowing);
        // Hiding keeps both the callback and the instance: the dialog stays cached under its path
        // for the next request.
        Assert.NotNull(dialog.delegateDialog);
        Assert.Same(dialog, okNo());
    }

    [Fact]
    public void An_ok_dialog_keeps_its_title_hidden_and_the_back_key_answers_close_at_once()
    {
        using var ui = scope();
        var answers = new List<TAVDialogButtonType>();
        DialogUtils.showOKDialog("Saved.", "Title", answers.Add);
        Assert.True(ui.waitUntil(() => shows(okNo())));
        var dialog = okNo()!;
        // The title text is set although its label is hidden, so visibility and content have to be
        // checked separately.
        Assert.False(dialog.tvTitle!.Node.ActiveSelf);
        Assert.Equal("Title", dialog.tvTitle.Text);
        Assert.False(dialog.btnNO!.ActiveSelf);

        ui.Game.Host.TapKey(Keys.Escape);

        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, answers);
        Assert.False(dialog.isShowing);
    }

    [Fact]
    public void A_second_standard_dialog_waits_for_the_first_and_each_caller_hears_only_its_own_answer()
    {
        using var ui = scope();
        var first = new List<TAVDialogButtonType>();
        var second = new List<TAVDialogButtonType>();
        DialogUtils.showDialogYesNo("Restore the backup?", "Saves", first.Add);
        DialogUtils.showOKDialog("Not enough diamonds.", second.Add);

        // Waits until the first dialog is up and the second request is counted as waiting. The
        // further 40 ms give the second a chance to overwrite the first, which it must not do.
        Assert.True(ui.waitUntil(() => shows(okNo()) && DialogUtils.waitingCount(OkNoPath) == 1));
        var dialog = okNo()!;
        ui.waitMs(40);
        Assert.Equal("Restore the backup?", dialog.tvMessage!.Text);
        Assert.True(dialog.btnNO!.ActiveSelf);

        dialog.onClickOK();
        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, first);
        Assert.Empty(second);

        Assert.True(ui.waitUntil(() => shows(okNo())));
        // The same instance now carries the second request, so its message and its buttons must
        // both have been set anew. The first caller's list must still hold one answer after the
        // second OK.
        Assert.Equal("Not enough diamonds.", dialog.tvMessage.Text);
        Assert.False(dialog.btnNO.ActiveSelf);
        Assert.Equal(0, DialogUtils.waitingCount(OkNoPath));

        dialog.onClickOK();
        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, first);
        Assert.Equal(new[] { TAVDialogButtonType.DialogOK }, second);
    }

    /// <summary>
    /// The callback runs while its own dialog is still showing, so the request it makes has to
    /// queue behind that dialog. When onClickOK returns the dialog is hidden, and the next wait can
    /// therefore only be met by the follow-up.
    /// </summary>
    [Fact]
    public void A_request_made_by_a_dialogs_own_callback_shows_after_it_closes()
    {
        using var ui = scope();
        var followUp = new List<TAVDialogButtonType>();
        DialogUtils.showDialogYesNo("Open the store?", "", _ => DialogUtils.showOKDialog("Store opened.", followUp.Add));
        Assert.True(ui.waitUntil(() => shows(okNo())));
        okNo()!.onClickOK();

        Assert.True(ui.waitUntil(() => shows(okNo())));
        Assert.Equal("Store opened.", okNo()!.tvMessage!.Text);
        okNo()!.onClickClose();
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, followUp);
    }

    [Fact]
    public void The_dialog_that_cannot_be_closed_comes_back_with_the_same_text_after_the_back_key()
    {
        using var ui = scope();
        DialogUtils.showDialogUnclosableDialog("Please update the game.");
        Assert.True(ui.waitUntil(() => shows(okNo())));
        var dialog = okNo()!;
        Assert.False(dialog.btnOK!.ActiveSelf || dialog.btnNO!.ActiveSelf);

        // Escape does hide this dialog, but only for a while: the same instance shows itself again
        // with its message intact.
        ui.Game.Host.TapKey(Keys.Escape);
        Assert.False(dialog.isShowing);

        Assert.True(ui.waitUntil(() => dialog.isShowing));
        Assert.Equal("Please update the game.", dialog.tvMessage!.Text);
    }

    [Fact]
    public void A_cached_dialog_is_reused_and_a_show_without_a_callback_clears_the_old_one()
    {
        using var ui = scope();
        // ShowDialog works at once, without the delay of the DialogUtils requests, so its result
        // can be used on the next line. It returns null for a path that has no template.
        var first = TAVDialog.ShowDialog<TAVDialogBase>(OkNoPath, "a", "b", _ => { });
        first!.onClickOK();
        Assert.NotNull(first.delegateDialog);

        var again = TAVDialog.ShowDialog<TAVDialogBase>(OkNoPath, "c", "d");

        Assert.Same(first, again);
        // A reused instance must not keep the callback of its former caller, or that caller would
        // receive an answer meant for somebody else.
        Assert.Null(again!.delegateDialog);
        Assert.Equal(-1, again.dialogID);
        Assert.Null(TAVDialog.ShowDialog<TAVDialogBase>("Panels/Phones/NoSuchDialog", "", ""));
    }

    [Fact]
    public void The_no_internet_notice_waits_for_the_game_to_start()
    {
        using var ui = scope();
        DialogUtils.showNoInternetDialog();
        // Dialogs normally appear a moment after the request, so a check made at once would pass
        // even if one were on its way.
        ui.waitMs(60);
        Assert.Null(okNo());

        TAVConst.isGameStarted = true;
        DialogUtils.showNoInternetDialog();
        Assert.True(ui.waitUntil(() => shows(okNo())));
    }

    [Fact]
    public void The_update_notes_show_the_version_text_in_a_scroll_view_with_one_button()
    {
        using var ui = scope();
        DialogUtils.showUpdatedDialog(null);
        var path = DialogUtils.pathWithDifference(DialogUtils.DIALOG_UPDATE);
        Assert.True(ui.waitUntil(() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path)?.isShowing == true));
        var dialog = (TAVDialogBase)TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path)!;
        // Only the fixed start and end are spelled out, including their mixed line endings. The
        // version text comes from DefaultValues, so new notes do not break the test as long as the
        // frame around them stays.
        Assert.StartsWith("[b][D95F16]                          UPDATE[-][/b]\r\n\nWhat changed:\r\n" + DefaultValues.FULL_UPDATE_TEXT,
            dialog.tvMessage!.Text);
        Assert.EndsWith("\n\r\nThanks for playing!\r\n\r\nPlease report any issues to " + DialogUtils.supportAddress + "\n\n", dialog.tvMessage.Text);
        Assert.NotNull(dialog.scrollTextView);
        Assert.True(dialog.btnOK!.ActiveSelf);
        Assert.False(dialog.btnNO!.ActiveSelf);
    }
}
