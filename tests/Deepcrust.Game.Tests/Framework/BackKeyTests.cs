/*
 * Checks what the back key does in each situation: nothing, pause the game, or close a panel. Some
 * tests send Escape through the host and so cover the whole key path, while others call
 * onClickBackButton directly with a chosen panel. Fakes stand in for the game scene, panels and
 * tutorial, and count what was opened or closed.
 */
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Framework;

public class BackKeyTests
{
    /// <summary>
    /// Installs a game scene that reports itself as present and records requests for the pause
    /// panel. The tests create it after their GameTestHost.
    /// </summary>
    private sealed class PauseRecorder
    {
        public readonly FakeGameScene scene;
        public int opened;
        public Action? onClose;

        public PauseRecorder()
        {
            scene = FakeGameScene.install();
            scene.exists = () => true;
            scene.openPause = (_, close) =>
            {
                opened++;
                // The callback is kept, not called, so the test decides when the panel closes and
                // can look at the paused state before that.
                onClose = close;
            };
        }
    }

    [Fact]
    public void In_the_start_scene_with_no_panel_the_back_key_does_nothing()
    {
        using var game = new GameTestHost();
        var opened = 0;
        FakeGameScene.install().openPause = (_, _) => opened++;
        game.Host.TapKey(Keys.Escape);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void In_the_game_scene_with_no_panel_the_back_key_pauses_and_opens_the_pause_panel_whose_closing_resumes()
    {
        using var game = new GameTestHost();
        var pause = new PauseRecorder();
        game.Host.TapKey(Keys.Escape);
        Assert.Equal(1, pause.opened);
        // Pausing shows as a time scale of 0; it stays so until the stored callback runs and
        // brings it back to 1.
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        pause.onClose!();
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_plain_panel_closes_and_a_tab_closes_its_parent()
    {
        using var game = new GameTestHost();
        var parent = new FakePanel(game.Runtime, "Shop");
        var tab = new FakePanel(game.Runtime, "ShopTab", parent);
        parent.onShow();
        tab.onShow();

        // The tab was shown last and has Shop as its parent. The close must reach the parent once
        // and leave the tab's own count at 0.
        game.App!.onClickBackButton(TAVBaseAbstract.getActivePanel());

        Assert.Equal(1, parent.closeCount);
        Assert.Equal(0, tab.closeCount);
    }

    /// <summary>
    /// Each name selects a branch of the switch below. A name without a branch would press nothing
    /// and still pass, so the two must be changed together.
    /// </summary>
    public static TheoryData<string> IgnoredCases => new() { "waiting panel", "tutorial", "dead digger", "pause panel" };

    [Theory]
    [MemberData(nameof(IgnoredCases))]
    public void The_back_key_is_ignored(string situation)
    {
        using var game = new GameTestHost();
        var panel = new FakePanel(game.Runtime);
        panel.onShow();
        switch (situation)
        {
            case "waiting panel":
                var waiting = new FakePanel(game.Runtime, "LoadingIAP");
                // The template has to be in place before startLoadingIAP, which is to bring up
                // this waiting panel.
                FrameworkContext.current.panels = new FakePanelTemplates(_ => waiting);
                TAVBaseAbstract.startLoadingIAP();
                game.App!.onClickBackButton(panel);
                break;
            case "tutorial":
                FrameworkContext.current.tutorial = new FakeTutorial { open = true };
                game.App!.onClickBackButton(panel);
                // The log line shows that the tutorial was the reason; the close count alone could
                // not tell one cause from another.
                Assert.Contains("Is tutorial open - can't close panel", game.LogBuffer);
                break;
            case "dead digger":
                // A saved world with activeLife 0 is what makes the digger count as dead.
                game.App!.gameConfig = new GameConfig { savedWorld = new SaveWorldV2 { activeLife = 0f } };
                game.App!.onClickBackButton(panel);
                Assert.Contains("Player is dead - can't close last view", game.LogBuffer);
                break;
            case "pause panel":
                FakeGameScene.install().ignoresBack = p => ReferenceEquals(p, panel);
                game.App!.onClickBackButton(panel);
                break;
        }
        Assert.Equal(0, panel.closeCount);
    }

    [Fact]
    public void On_the_heads_up_display_the_back_key_opens_the_pause_panel()
    {
        using var game = new GameTestHost();
        var pause = new PauseRecorder();
        var hud = new FakePanel(game.Runtime, "GameUI");
        // Marks this one panel as the heads-up display by identity. Without it the panel would be
        // an ordinary one, which the back key closes.
        pause.scene.isHud = p => ReferenceEquals(p, hud);
        hud.onShow();
        game.Host.TapKey(Keys.Escape);
        Assert.Equal(1, pause.opened);
        Assert.Equal(0, hud.closeCount);
    }

    [Fact]
    public void A_back_key_frame_skips_the_popup_check()
    {
        using var game = new GameTestHost();
        // With no pause between checks, a popup check is held back in the next frame by the key
        // alone.
        TAV.popupCheckPauseMs = 0;
        TAVConst.isGameStarted = true;
        game.Runtime.LoadSceneNow(1);
        game.Steps(70);
        game.App!.onAddDialogsAndPopups(1);

        // The key is pressed without a tap so that the test itself steps the one frame in which it
        // counts.
        game.Host.PressKey(Keys.Escape);
        game.Step();
        Assert.False(game.App.isCheckingPopups);

        game.Step();
        // Either the check is now running or no popups are left; both show that the key held it
        // back for one frame only.
        Assert.True(game.App.isCheckingPopups || game.App.popupCount == 0);
    }
}
