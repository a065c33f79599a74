using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The logo over the start scene while the game starts: it shows the start-up status, offers a
/// button to report a start-up problem, settles the language on a first open (from the device's
/// country, or by the player on the language chooser) and fades out when the game starts.
/// </summary>
public class TAVPopupLogoView : Component
{
    /// <summary>Milliseconds before the chooser opens on a first open whose country gives no language.</summary>
    public const int CHOOSER_DELAY_MS = 300;

    /// <summary>Milliseconds before a later start goes on.</summary>
    public const int LATER_START_DELAY_MS = 50;

    /// <summary>Seconds of the fade-out, and milliseconds after which the faded logo is destroyed.</summary>
    public const float FADE_SECONDS = 0.2f;
    public const int DESTROY_AFTER_MS = 500;

    /// <summary>The start-up's callback, run with OK once the language is settled.</summary>
    public DelegateOnDialogClicked? onChoosedDel;

    /// <summary>The status text (set in the scene).</summary>
    public UILabel? tvState;

    /// <summary>The report-a-problem button (set in the scene).</summary>
    public Node? btnReportIssue;

    protected override void Awake() => updateStatus();

    protected override void Start() => showReportIssueButton();

    protected override void Update() => updateStatus();

    /// <summary>Shows the framework's status text.</summary>
    public void updateStatus()
    {
        if (tvState != null) tvState.Text = TAVConst.TAVStatus ?? "";
    }

    public void showReportIssueButton() => TAVUtils.enable(btnReportIssue);

    /// <summary>
    /// Settles the language and then runs the callback with OK: on a first open from the device's
    /// country when it names a language, else by the chooser opened 300 ms later; on a later start
    /// 50 ms after the logo was first drawn, whatever the country.
    /// </summary>
    public void onShowWithDelegate(bool isFirstOpen, DelegateOnDialogClicked? onChoosedLanguage)
    {
        onChoosedDel = onChoosedLanguage;
        if (!isFirstOpen)
        {
            // Counted from the next frame, when this one (with the logo) has been drawn: a slow first
            // frame would otherwise use up the 50 ms before the logo is ever on screen.
            TAV.runOnMain(() => TAVThread.onPostStart(null, LATER_START_DELAY_MS, languageSettled));
            return;
        }
        if (UIContext.current.country.isCountrySet())
        {
            var country = UIContext.current.country.getCountry();
            if (TAVUtils.isLanguageSet(country))
            {
                TAVBaseAbstract.i("Auto language choose for " + country + " > " + TAVLocalization.savedLanguage());
                languageSettled();
                return;
            }
        }
        TAVThread.onPostStart(null, CHOOSER_DELAY_MS, chooseLanguage);
    }

    /// <summary>
    /// The first open's choice, which must end even when the language dialog cannot be shown: the game
    /// then goes on in English.
    /// </summary>
    private void chooseLanguage()
    {
        if (UIContext.current.languageDialog.showLanguageDialog(_ => languageSettled()) != null) return;
        TAVBaseAbstract.e("The language chooser cannot be shown - the game goes on in English");
        TAVLocalization.updateLanguage(TAVLocalization.ENGLISH);
        TAV.runOnMain(languageSettled);
    }

    private void languageSettled() => onChoosedDel?.Invoke(TAVDialogButtonType.DialogOK);

    /// <summary>Lets the sound play, fades the logo out and destroys it half a second later.</summary>
    public void onDismissLogo()
    {
        try
        {
            UIContext.current.sounds.allowSoundAfterStart();
            if (tvState != null) tvState.Enabled = false;
            Node.TweenAlpha(0f, FADE_SECONDS).SetEase(Ease.OutQuad).SetRealTime();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("onDismissLogo error");
            TAVBaseAbstract.exc(ex, "onDismissLogo");
        }
        TAVThread.onPostStart(null, DESTROY_AFTER_MS, () =>
        {
            try
            {
                if (Node.IsDestroyed) return;
                Node.SetActive(false);
                Node.Destroy();
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.e("onPostStart onDismissLogo error");
                TAVBaseAbstract.exc(ex, "onDismissLogo");
            }
        });
    }

    /// <summary>Opens the start-up feedback panel once; the button stays hidden afterwards.</summary>
    public void onClickedReportIssue()
    {
        if (TAVConst.isSendingFeedback) return;
        TAVUtils.disable(btnReportIssue);
        TAVConst.isSendingFeedback = true;
        TAVBaseAbstract.e("sendFastErrorFeedback");
        FrameworkContext.current.startupFeedback.show(() => TAVConst.isSendingFeedback = false);
    }
}
