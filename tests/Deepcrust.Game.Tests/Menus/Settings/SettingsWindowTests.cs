/*
 * Plays one long session through a real StartupHost: start, pause panel, settings, language list,
 * back to the settings and out to play, then a second host on the same folder to see what was
 * kept. The steps depend on each other, since each panel is reached from the one before it. Panels
 * need time to appear, so the test waits with RunUntil for a state before it clicks on.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Startup;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Menus.Settings;

/// <summary>The settings window in the whole game: opened from the pause panel, its switches, its language list, and what a restart keeps.</summary>
public class SettingsWindowTests
{
    private static SettingsGUI? window() => TAVGuiPanelInterface.findUI(SettingsGUI.TEMPLATE) as SettingsGUI;

    /// <summary>
    /// First throws when no node has the name, so a renamed switch or caption fails at the lookup
    /// and not at a later assert.
    /// </summary>
    private static Node find(TAVGuiPanelInterface panel, string name) =>
        TAVUtils.AndAllChild(panel.Node, true).First(n => n.Name == name);

    [Fact]
    public void The_switches_and_the_language_chosen_in_the_settings_are_kept_over_a_restart_and_the_language_changes_at_once()
    {
        // A fresh folder for each run means the first host finds no earlier save, and it is the
        // only thing handed from the first host to the second.
        var folder = Directory.CreateTempSubdirectory("deepcrust-settings-").FullName;
        try
        {
            using (var game = new StartupHost(folder))
            {
                Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
                // Past the tutorial, whose steps the back key leaves alone.
                game.Config!.addAllTutorials();
                // The back key is of use only once neither a tutorial nor the waiting screen is
                // up, so both are waited out before Escape is tapped.
                Assert.True(game.RunUntil(() => !FrameworkContext.current.tutorial.isTutorialOpen() && !TAVBaseAbstract.isLoadingWaitingScreen(), 3000));
                game.Host.TapKey(Keys.Escape);
                Assert.True(game.RunUntil(() => TAVGuiPanelInterface.findUI(GameScenePanels.PAUSE) is { isShowing: true }, 2000));
                var pause = (PauseGUI)TAVGuiPanelInterface.findUI(GameScenePanels.PAUSE)!;
                Assert.True(pause.btnSettings!.ActiveSelf && pause.btnFeedback!.ActiveSelf);

                game.Click(pause.btnSettings);
                Assert.True(game.RunUntil(() => window() is { isShowing: true }, 2000));
                var settings = window()!;
                Assert.False(pause.isShowing);
                Assert.Equal(SettingsGUI.TAB_OPTIONS, settings.tabBar!.lastAndFirstTab);
                // Time stands still while the settings are open. The matching check after closing
                // expects 1 again, so the pause must be lifted although the pause panel was left
                // on the way.
                Assert.Equal(0f, TAVUtils.getTimeScale());
                game.RunFor(400);

                game.Click(find(settings, "Switch_" + TAVButtonToogleType.soundButton));
                game.Click(find(settings, "Switch_" + TAVButtonToogleType.notificationButton));
                Assert.False(game.Config!.isSound);
                Assert.False(game.Config.isNotification);
                // Music was not touched, so it must stay on: this shows that each switch writes
                // its own setting alone.
                Assert.True(game.Config.isMusic);

                game.Click(find(settings, "BtnLanguages"));
                Assert.True(game.RunUntil(() => TAVGuiPanelInterface.findUI(TAVLanguagePanel.DIALOG_LANGUAGES) is { isShowing: true }, 2000));
                var languages = (LanguageDialog)TAVGuiPanelInterface.findUI(TAVLanguagePanel.DIALOG_LANGUAGES)!;
                Assert.False(settings.isShowing);
                Assert.True(languages.btnClose!.Node.ActiveSelf);
                game.RunFor(400);
                // Single demands exactly one child for French, so a missing or doubled language
                // row throws here.
                UIEventSystem.SendClick(languages.gridLangs!.Node.Children.Single(c => c.Name == TAVLocalization.FRENCH));

                // The settings come back in French, the pause panel behind them too.
                Assert.True(game.RunUntil(() => settings.isShowing, 2000));
                Assert.Equal(TAVLocalization.FRENCH, game.Config.language);
                Assert.Equal("Réglages", find(settings, "Title").GetComponent<UILabel>()!.Text);
                Assert.Equal("Son", find(settings, "Caption_" + TAVButtonToogleType.soundButton).GetComponent<UILabel>()!.Text);
                // The pause panel is hidden behind the settings at this point, so its label is
                // found only with inactive nodes included.
                Assert.Equal(TAVLoc.Get(PauseGUI.CONTINUE_KEY), find(pause, "BtnContinue").GetComponentInChildren<UILabel>(includeInactive: true)!.Text);
                Assert.Equal("Continuer", TAVLoc.Get(PauseGUI.CONTINUE_KEY));

                settings.onClickClose();
                Assert.True(game.RunUntil(() => !settings.exists, 2000));
                Assert.Equal(1f, TAVUtils.getTimeScale());
            }

            // The first host was disposed at the end of its using block, so this one starts from
            // what is in the folder and not from the first one's objects.
            using var again = new StartupHost(folder);
            Assert.True(again.RunUntil(() => again.IsPlaying), again.Log);
            Assert.False(again.Config!.isSound);
            Assert.False(again.Config.isNotification);
            Assert.True(again.Config.isMusic);
            Assert.Equal(TAVLocalization.FRENCH, again.Config.language);
            Assert.DoesNotContain("No screen is registered for the panel " + GameScenePanels.SETTINGS, again.Log);
        }
        finally
        {
            // A folder that is still held by something must not turn a passed test into a failed
            // one, nor hide the real failure, so an IOException is swallowed here.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
