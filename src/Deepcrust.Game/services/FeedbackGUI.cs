using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The feedback form: the player's text and e-mail address, sent with the game's log. What is typed
/// and not sent is kept in the settings store until a send succeeds. The form is destroyed when it
/// closes. Its static operations are the other reports: the automatic start-up error report (locked
/// for five minutes after one was sent, across restarts) and the developer's test report.
/// </summary>
public sealed class FeedbackGUI : TovanPanel
{
    public const string TEMPLATE = "DialogFeedback";

    public const string HINT_FEEDBACK_KEY = "settingsui_your_feedback", HINT_EMAIL_KEY = "settingsui_your_email";
    public const string WRONG_EMAIL_KEY = "settingsui_wrong_email_format", ADD_FEEDBACK_KEY = "settingsui_add_your_feedback";
    public const string FAILED_KEY = "dialog_send_feedback_failed", SUCCESS_KEY = "dialog_send_feedback_success";
    public const string UNAVAILABLE_KEY = "dialog_feedback_unavailable";
    public const string TITLE_KEY = "feedbackui_title", SEND_KEY = "feedbackui_send";

    /// <summary>Settings-store keys of the unsent texts and of the last automatic report (minutes since 2010).</summary>
    public const string LATEST_FEEDBACK = "latest_feedback", LATEST_EMAIL = "latest_email", LAST_SEND_TIME = "last_feedback_send_time";

    /// <summary>Minutes after an automatic report before the next one (or a start-up report) may be sent.</summary>
    public const int LOCK_MINUTES = 5;

    /// <summary>A text this long or shorter is not feedback.</summary>
    public const int MIN_TEXT_LENGTH = 4;

    public const string FAST_ERROR_TEXT = "Error starting Terravox 2 game issue: ", FAST_TEST_TEXT = "Fast test feedback - auto send - TESTER";

    public ToolkitLabel? tvFeedback, tvEmail;
    public UIInput? inputFeedback, inputEmail;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, FeedbackTemplate.build);
    }

    /// <summary>Opens the form (destroyed when it closes); null when it cannot be built.</summary>
    public static FeedbackGUI? create()
    {
        var form = createForm();
        form?.onShow();
        return form;
    }

    /// <summary>The form, found or built and not yet shown (destroyed when it closes); null when it cannot be built.</summary>
    public static FeedbackGUI? createForm()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        var form = createDifferent<FeedbackGUI>(TEMPLATE);
        if (form != null) form.destroyOnHide = true;
        return form;
    }

    public override void onAwake(TAVData? data)
    {
        if (inputFeedback != null) inputFeedback.DefaultText = TAVLoc.Get(HINT_FEEDBACK_KEY);
        if (inputEmail != null) inputEmail.DefaultText = TAVLoc.Get(HINT_EMAIL_KEY);
    }

    /// <summary>The unsent texts come back; with no text, both fields show their hints.</summary>
    public override void onShowUpdate()
    {
        var text = TAVBaseAbstract.settingsGetS(LATEST_FEEDBACK, "");
        setTexts(text, text.Length == 0 ? "" : TAVBaseAbstract.settingsGetS(LATEST_EMAIL, ""));
    }

    private void setTexts(string text, string email)
    {
        if (inputFeedback != null) inputFeedback.Value = text;
        if (inputEmail != null) inputEmail.Value = email;
    }

    /// <summary>What was typed is kept as the unsent texts.</summary>
    public override void onHide()
    {
        if (exists && Node.ActiveSelf)
        {
            TAVBaseAbstract.settingsSave(LATEST_FEEDBACK, inputFeedback?.Value ?? "");
            TAVBaseAbstract.settingsSave(LATEST_EMAIL, inputEmail?.Value ?? "");
        }
        base.onHide();
    }

    /// <summary>The send button.</summary>
    public void onClickedSend()
    {
        UIContext.current.sounds.playClickButton();
        sendFeedback(inputEmail?.Value ?? "", inputFeedback?.Value ?? "", sent =>
        {
            if (!sent)
            {
                TAVBaseAbstract.i("Send feedback failed");
                DialogUtils.showOKDialog(TAVLoc.Get(FAILED_KEY), null);
                return;
            }
            TAVBaseAbstract.settingsSave(LATEST_FEEDBACK, "");
            TAVBaseAbstract.settingsSave(LATEST_EMAIL, "");
            if (exists) setTexts("", "");
            TAVBaseAbstract.i("Send feedback - True");
            TAVFilesUtils.removeLogFile();
            DialogUtils.showOKDialog(TAVLoc.Get(SUCCESS_KEY), null);
        });
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedSend)] = onClickedSend;
    }

    // --- the reports ---

    /// <summary>The feedback form's send: every check, then the upload with the feedback part.</summary>
    public static void sendFeedback(string email, string text, Action<bool>? delegateEnd)
    {
        if (!canSend(email)) return;
        if (text.Length <= MIN_TEXT_LENGTH || text == TAVLoc.Get(HINT_FEEDBACK_KEY))
        {
            DialogUtils.showOKDialog(TAVLoc.Get(ADD_FEEDBACK_KEY), null);
            return;
        }
        upload(() => FeedbackDescription.feedbackUserPart(email, text), delegateEnd);
    }

    /// <summary>
    /// The checks every form makes before it sends: online, an uploader, a web address (otherwise the
    /// player is told the feature is unavailable) and a valid address. False when one failed and was told.
    /// </summary>
    public static bool canSend(string email)
    {
        if (!TAVConst.isInternetConnection)
        {
            GC.showNoInternetDialog();
            return false;
        }
        if (!canUpload()) return false;
        if (!isValidEmail(email))
        {
            DialogUtils.showOKDialog(TAVLoc.Get(WRONG_EMAIL_KEY), null);
            return false;
        }
        return true;
    }

    /// <summary>The upload under the waiting panel; the callback hears the result when it hides.</summary>
    public static void upload(OnFeedbackDelegate userPart, Action<bool>? delegateEnd)
    {
        var feedback = uploader();
        if (feedback == null) return;
        TAVBaseAbstract.startLoadingIAP();
        feedback.sendFeedback(userPart, sent =>
        {
            TAVBaseAbstract.stopLoadingIAP();
            delegateEnd?.Invoke(sent);
        });
    }

    /// <summary>An upload without the checks of the form: only online and an uploader (a web address too, as nothing can go without one).</summary>
    public static void sendBugFeedback(string email, string text, Action<bool>? delegateEnd)
    {
        if (!TAVConst.isInternetConnection)
        {
            TAVBaseAbstract.i("No internet connection...");
            return;
        }
        if (canUpload()) upload(() => FeedbackDescription.feedbackUserPart(email, text), delegateEnd);
    }

    /// <summary>An uploader and a web address are there; otherwise the log says which is missing (and the player is told of the address).</summary>
    private static bool canUpload()
    {
        if (uploader() == null)
        {
            TAVBaseAbstract.i("Miss feedback script");
            return false;
        }
        if (TAVFeedback.isAvailable) return true;
        TAVBaseAbstract.i("Feedback is unavailable: no web address is set");
        DialogUtils.showOKDialog(TAVLoc.Get(UNAVAILABLE_KEY), null);
        return false;
    }

    /// <summary>Whether an automatic report was sent less than five minutes ago.</summary>
    public static bool isLocked() =>
        TAVUtils.getTimeInMinutesAsInt() - TAVBaseAbstract.settingsGetI(LAST_SEND_TIME, 0) < LOCK_MINUTES;

    /// <summary>The automatic start-up error report, at most one per five minutes; a failed one does not lock.</summary>
    public static void sendFastErrorFeedback()
    {
        if (isLocked()) return;
        sendBugFeedback(ServicesContext.current.webApi.developerEmail, FAST_ERROR_TEXT + TAVUtils.getUniqueID(), sent =>
        {
            if (!sent)
            {
                TAVBaseAbstract.i("Send bug feedback failed");
                DialogUtils.showOKDialog(TAVLoc.Get(FAILED_KEY), null);
                return;
            }
            TAVBaseAbstract.settingsSave(LAST_SEND_TIME, TAVUtils.getTimeInMinutesAsInt());
            TAVBaseAbstract.i("Send bug feedback - True");
            DialogUtils.showOKDialog(TAVLoc.Get(SUCCESS_KEY), null);
        });
    }

    /// <summary>The developer's test report.</summary>
    public static void sendFastFeedback() =>
        sendFeedback(ServicesContext.current.webApi.developerEmail, FAST_TEST_TEXT, sent =>
        {
            if (!sent)
            {
                DialogUtils.showOKDialog(TAVLoc.Get(FAILED_KEY), null);
                return;
            }
            TAVFilesUtils.removeLogFile();
            DialogUtils.showOKDialog(TAVLoc.Get(SUCCESS_KEY), null);
        });

    public static TAVFeedback? uploader() => GC.get?.Node.GetComponent<TAVFeedback>();

    /// <summary>The e-mail check (see <see cref="EmailAddress"/>).</summary>
    public static bool isValidEmail(string? email) => EmailAddress.isValid(email);
}
