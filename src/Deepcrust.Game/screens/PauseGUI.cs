using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The pause panel over the stopped world: continue, and the manual save that also writes the backup.
/// Every showing saves the game. While adverts are on, the manual save comes after an interstitial, so
/// its button is enabled only while one is ready (looked at once a second); with adverts off it is
/// always enabled and saves at once. Built once per game scene and kept. The settings and feedback
/// buttons open their windows in the pause panel's place (each shows while its window exists), and play
/// resumes when that window closes; the share buttons share the game's text. The developer button shows
/// only in test mode and opens the developer menu in the same way.
/// </summary>
public sealed class PauseGUI : TovanPanel
{
    public const string TEMPLATE = "PauseUI";

    public const string TITLE_KEY = "pauseui_title", CONTINUE_KEY = "pauseui_continue", SAVE_KEY = "pauseui_save";

    /// <summary>Seconds of real time between looks at whether the manual save may run.</summary>
    public const float SAVE_CHECK_SECONDS = 1f;

    /// <summary>Milliseconds of real time between the advert's end and the manual save.</summary>
    public const int SAVE_AFTER_ADVERT_MS = 20;

    /// <summary>The button of the developer menu, shown only in test mode.</summary>
    public Node? btnDevMode;

    public DiggerButton? btnSave;

    /// <summary>The buttons of the settings window and the feedback form (set in the template).</summary>
    public Node? btnSettings, btnFeedback;

    /// <summary>Seconds until the save button is looked at again.</summary>
    public float timerUpdate = SAVE_CHECK_SECONDS;

    /// <summary>The manual save may be pressed.</summary>
    public bool isSaveEnabled { get; private set; }

    /// <summary>A manual save runs: the waiting overlay is up until it has been written.</summary>
    public bool isSaving { get; private set; }

    private static IPlayAdverts adverts => GameplayContext.current.adverts;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, PauseTemplate.build);
    }

    /// <summary>The panel of this game scene, found or made (inactive); none when it cannot be built.</summary>
    public static PauseGUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return create<PauseGUI>(PHONES_PATH + TEMPLATE, GameScenePanels.PAUSE);
    }

    public override void onShowUpdate()
    {
        TAV.checkInternetConnection();
        btnDevMode?.SetActive(TAVConst.isTestVersion);
        var panels = FrameworkContext.current.gameScenePanels;
        btnSettings?.SetActive(panels.isRegistered(GameScenePanels.SETTINGS));
        btnFeedback?.SetActive(panels.isRegistered(GameScenePanels.FEEDBACK));
    }

    /// <summary>The settings window on its options tab in the pause panel's place, over the stopped world; play resumes when it closes.</summary>
    public void onClickedSettings()
    {
        UIContext.current.sounds.playClickButton();
        onHide();
        TAVUtils.updateTime(0);
        openInstead(UIController.panelFor(GameScenePanels.SETTINGS)?.openTab(SETTINGS_TAB));
    }

    /// <summary>The feedback form in the pause panel's place; play resumes when it closes.</summary>
    public void onClickedFeedback()
    {
        UIContext.current.sounds.playClickButton();
        onHide();
        openInstead(UIController.panelFor(GameScenePanels.FEEDBACK)?.onShow());
    }

    /// <summary>The settings window's tab the pause panel opens: its options.</summary>
    public const int SETTINGS_TAB = 1;

    private static void openInstead(ITAVPanel? window)
    {
        var scene = FrameworkContext.current.gameScene;
        if (window == null) scene.resumeGame();
        else window.setClosedCallback(scene.resumeGame);
    }

    public void onClickShareFacebook() => UIContext.current.sharing.shareFacebook();
    public void onClickShareTwitter() => UIContext.current.sharing.shareTwitter();
    public void onClickShareInstagram() => UIContext.current.sharing.shareInstagram();
    public void onClickShareWhatsApp() => UIContext.current.sharing.shareWhatsApp();
    public void onClickShareEmail() => UIContext.current.sharing.shareAll();

    /// <summary>After the panel shows: the scores go out, the game is saved, adverts are asked for, and the manual save waits for one.</summary>
    public override void onShowLateUpdate()
    {
        FrameworkContext.current.gameServices.onUpdateGameCenterData();
        GC.get?.saveGame();
        adverts.requestAdverts();
        timerUpdate = SAVE_CHECK_SECONDS;
        setSaveEnabled(!adverts.areAdvertsOn());
    }

    protected override void Update()
    {
        base.Update();
        timerUpdate -= Runtime.Time.UnscaledDeltaTime;
        if (timerUpdate > 0) return;
        timerUpdate = SAVE_CHECK_SECONDS;
        refreshSaveButton();
    }

    /// <summary>The manual save may run without adverts, or with an interstitial ready to come first.</summary>
    public void refreshSaveButton() => setSaveEnabled(!adverts.areAdvertsOn() || adverts.isInterstitialAdsAvailable());

    private void setSaveEnabled(bool enabled)
    {
        isSaveEnabled = enabled;
        if (btnSave == null) return;
        if (enabled) btnSave.enableBtn();
        else btnSave.disableBtn();
    }

    /// <summary>Saves, then closes; the opener's callback resumes the game.</summary>
    public void onClickedContinue()
    {
        UIContext.current.sounds.playClickButton();
        GC.get?.saveGame();
        onClickClose();
    }

    /// <summary>
    /// The manual save, under the waiting overlay: with adverts on the interstitial of the manual save
    /// comes first (or is skipped when none can show) and the save 20 ms after it; with adverts off the
    /// save runs at once. It clears the broken-save question, saves, forces the backup, and the overlay
    /// goes once both are written. The panel stays open.
    /// </summary>
    public void onClickedManualSave()
    {
        if (!isSaveEnabled || isSaving) return;
        UIContext.current.sounds.playClickButton();
        isSaving = true;
        TAVBaseAbstract.startLoadingIAP();
        if (!adverts.areAdvertsOn())
        {
            save();
            return;
        }
        adverts.showGameAds(AdsPlacements.MANUAL_SAVE, () => TAVThread.onPostStart(null, SAVE_AFTER_ADVERT_MS, save));
    }

    private void save()
    {
        var app = GC.get;
        if (app == null)
        {
            savingEnded();
            return;
        }
        app.manualSave(_ => savingEnded());
    }

    /// <summary>The overlay goes; the next manual save of this pause waits for a new advert, asked for now.</summary>
    private void savingEnded()
    {
        isSaving = false;
        TAVBaseAbstract.stopLoadingIAP();
        if (!adverts.areAdvertsOn()) return;
        adverts.requestAdverts();
        refreshSaveButton();
    }

    /// <summary>The developer menu in the pause panel's place, over the stopped world; play resumes when it closes.</summary>
    public void onClickedDevMode()
    {
        UIContext.current.sounds.playClickButton();
        onHide();
        TAVUtils.updateTime(0);
        openInstead(UIController.panelFor(GameScenePanels.DEVELOPER)?.onShow());
    }

    /// <summary>The opener hears the close first, then the panel hides at once.</summary>
    public override void onClickClose()
    {
        var callback = delegateDialog;
        if (!dontRemoveDelegate) delegateDialog = null;
        try { callback?.Invoke(TAVDialogButtonType.DialogClose); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the close callback of the pause panel"); }
        onHide();
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedContinue)] = onClickedContinue;
        actions[nameof(onClickedManualSave)] = onClickedManualSave;
        actions[nameof(onClickedSettings)] = onClickedSettings;
        actions[nameof(onClickedFeedback)] = onClickedFeedback;
        actions[nameof(onClickedDevMode)] = onClickedDevMode;
    }
}
