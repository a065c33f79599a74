/*
 * Handles the clicks of the options page, with the switches left to their own scripts. Each
 * handler plays the click sound first, then either opens a screen in place of the settings window
 * or shows a dialog over it. Screens go through instead, which lets SettingsGUI.showInstead hide
 * the window and bring it back; the privacy page, the rating and the share text leave it showing.
 * SettingsTemplate binds the handlers directly, and registerNamedActions also offers them by name.
 */
using Deepcrust.Game.Framework;
using Deepcrust.Game.Services;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The settings window's options page: its buttons open the feedback form, the credits, the privacy page, the languages, the rating and the achievements and leaderboards.</summary>
public sealed class SettingsMainGUI : TAVShareInterface
{
    public const string SHARE_TEXT = "Here will be share";

    /// <summary>The buttons of the game-services windows, shown while those windows exist.</summary>
    public Deepcrust.Engine.Scene.Node? btnAchievements, btnLeaderboards;

    /// <summary>
    /// Null when the page's tab parent is not a SettingsGUI; instead then opens the screen without
    /// hiding anything.
    /// </summary>
    private SettingsGUI? window => tabParent as SettingsGUI;

    private static void click() => UIContext.current.sounds.playClickButton();

    public override void onShowUpdate()
    {
        var panels = FrameworkContext.current.gameScenePanels;
        // Checked again at each showing, so a panel registered since the last one gets its button
        // then.
        btnAchievements?.SetActive(panels.isRegistered(GameScenePanels.ACHIEVEMENTS));
        btnLeaderboards?.SetActive(panels.isRegistered(GameScenePanels.LEADERBOARDS));
    }

    /// <summary>
    /// The opener is passed uncalled because the window must hide before the new screen is made. A
    /// null result brings the settings straight back.
    /// </summary>
    private void instead(Func<TAVGuiPanelInterface?> open)
    {
        if (window is { } settings) settings.showInstead(open);
        else open();
    }

    public void onClickedFeedback()
    {
        click();
        instead(FeedbackGUI.create);
    }

    public void onClickedAbout()
    {
        click();
        instead(AboutDialog.create);
    }

    public void onClickedLanguages()
    {
        click();
        instead(LanguageDialog.showLanguageDialog);
    }

    /// <summary>Opens the publisher's privacy page in the browser; without its web host set, says the page is unavailable.</summary>
    public void onClickedPrivacyPolicy()
    {
        click();
        if (ServicesContext.current.webApi.privacyPolicyPage is { } page) FrameworkContext.current.platformLinks.openUrl(page.AbsoluteUri);
        else DialogUtils.showOKDialog(TAVLoc.Get("dialog_page_unavailable"), null);
    }

    /// <summary>There are no online saves.</summary>
    public void onClickedOnlineSavesLoad() { }

    public void onClickedRateGame()
    {
        click();
        // Set on the click itself, before the dialog opens, so it says nothing of whether the
        // player went on to rate.
        if (GC.game is { } game) game.wasRateClicked = true;
        DialogUtils.justShowRateAppDialog(() => { });
    }

    public void onClickedShare()
    {
        click();
        DialogUtils.showDialogYes(null, SHARE_TEXT);
    }

    public void onClickedAchievements()
    {
        click();
        // A panel that is missing, or whose onShow gives no TAVGuiPanelInterface, yields null, and
        // the settings window shows again.
        instead(() => UIController.panelFor(GameScenePanels.ACHIEVEMENTS)?.onShow() as TAVGuiPanelInterface);
    }

    public void onClickedLeaderboards()
    {
        click();
        instead(() => UIController.panelFor(GameScenePanels.LEADERBOARDS)?.onShow() as TAVGuiPanelInterface);
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        // The keys are the methods' own names, so renaming a handler also changes the name it is
        // looked up by.
        actions[nameof(onClickedFeedback)] = onClickedFeedback;
        actions[nameof(onClickedAbout)] = onClickedAbout;
        actions[nameof(onClickedPrivacyPolicy)] = onClickedPrivacyPolicy;
        actions[nameof(onClickedLanguages)] = onClickedLanguages;
        actions[nameof(onClickedOnlineSavesLoad)] = onClickedOnlineSavesLoad;
        actions[nameof(onClickedRateGame)] = onClickedRateGame;
        actions[nameof(onClickedShare)] = onClickedShare;
        actions[nameof(onClickedAchievements)] = onClickedAchievements;
        actions[nameof(onClickedLeaderboards)] = onClickedLeaderboards;
    }
}
