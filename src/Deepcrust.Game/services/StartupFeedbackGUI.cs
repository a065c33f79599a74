using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The start-up problem report, opened from the logo's report button: the player picks one of three
/// reasons, gives an address and sends it with the log; "Other" opens the feedback form instead. The
/// send button does nothing for five minutes after an automatic report. Destroyed when it closes.
/// </summary>
public sealed class StartupFeedbackGUI : TovanPanel
{
    public const string TEMPLATE = "StartupFeedbackGUI";

    /// <summary>What each reason button sends, by its id.</summary>
    public static readonly string[] possibleReasons = { "Game is not opening", "My save is broken (I lost my progress)", "Games freeze" };

    /// <summary>The captions of the reason buttons, by id.</summary>
    public static readonly string[] REASON_KEYS = { "startupfeedback_reason_0", "startupfeedback_reason_1", "startupfeedback_reason_2" };

    public const string NO_REASON_TEXT = "Please select one of the reasons or click other for writing different reason. Thank you.";
    public const string TITLE_KEY = "startupfeedback_title", OTHER_KEY = "startupfeedback_other";

    public ToolkitLabel? tvEmail;
    public UIInput? inputEmail;
    public TAVTabButtonScript?[] tabBtns = Array.Empty<TAVTabButtonScript?>();

    /// <summary>The chosen reason's id; -1 while none is chosen.</summary>
    public int selectedReason = -1;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, StartupFeedbackTemplate.build);
    }

    /// <summary>Opens the report; null when it cannot be built.</summary>
    public static StartupFeedbackGUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        var report = createDifferent<StartupFeedbackGUI>(TEMPLATE);
        if (report == null) return null;
        report.onShow();
        return report;
    }

    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        for (var id = 0; id < tabBtns.Length; id++)
        {
            tabBtns[id]?.initAsTabButton(id, false, changedTabBar);
            tabBtns[id]?.deselectButton();
        }
        if (inputEmail != null) inputEmail.DefaultText = TAVLoc.Get(FeedbackGUI.HINT_EMAIL_KEY);
    }

    public void changedTabBar(int tabBarId, bool state)
    {
        deselectAll();
        selectedReason = tabBarId;
        if (tabBarId >= 0 && tabBarId < tabBtns.Length) tabBtns[tabBarId]?.selectButton();
    }

    private void deselectAll()
    {
        foreach (var button in tabBtns) button?.deselectButton();
        selectedReason = -1;
    }

    /// <summary>The send button.</summary>
    public void onClickedFeedback()
    {
        if (FeedbackGUI.isLocked()) return;
        UIContext.current.sounds.playClickButton();
        if (selectedReason < 0)
        {
            DialogUtils.showOKDialog(NO_REASON_TEXT, null);
            return;
        }
        var reason = possibleReasons[selectedReason < possibleReasons.Length ? selectedReason : 0];
        var email = inputEmail?.Value ?? "";
        if (!FeedbackGUI.canSend(email)) return;
        FeedbackGUI.upload(() => FeedbackDescription.errorIssueUserPart(email, reason), sent =>
        {
            if (!sent)
            {
                TAVBaseAbstract.i("Send feedback failed");
                DialogUtils.showOKDialog(TAVLoc.Get(FeedbackGUI.FAILED_KEY), null);
                return;
            }
            TAVBaseAbstract.i("Send feedback - True");
            TAVFilesUtils.removeLogFile();
            DialogUtils.showOKDialog(TAVLoc.Get(FeedbackGUI.SUCCESS_KEY), _ =>
            {
                if (exists) onClickClose();
            });
        });
    }

    /// <summary>"Other": the feedback form instead; the report counts as closed when the form closes.</summary>
    public void onClickedOther()
    {
        UIContext.current.sounds.playClickButton();
        deselectAll();
        var closed = delegateDialog;
        delegateDialog = null;
        onClickClose();
        var form = FeedbackGUI.create();
        if (form == null) closed?.Invoke(TAVDialogButtonType.DialogClose);
        else form.setDelegate(result => closed?.Invoke(result));
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedFeedback)] = onClickedFeedback;
        actions[nameof(onClickedOther)] = onClickedOther;
    }
}
