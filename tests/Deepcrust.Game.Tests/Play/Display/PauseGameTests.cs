/*
 * Opens the pause panel over running play by Escape, by the pause button or by a return from the
 * background, and follows game time, the save count and the advert network. The constructor
 * registers the panel, wires the real advert manager to a scripted network and waits until the
 * digger drives. With adverts on, a manual save goes through three stages: the button waits for a
 * loaded interstitial, the click shows it, and the save with its backup follows once it closes.
 * With adverts off the save starts at once.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Services.Adverts;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>
/// The pause panel over the real game scene and the real advert manager (over a network the test
/// drives): how play pauses and saves, the manual save with adverts on and off, and that no pause
/// loses a running tutorial step.
/// </summary>
public sealed class PauseGameTests : IDisposable
{
    private readonly PlayHost host = new();
    private readonly ScriptedAdvertNetwork network = new();
    private readonly GameAds ads;

    public PauseGameTests()
    {
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.PAUSE, () => PauseGUI.create());
        ads = new GameAds(network);
        AdvertWiring.use(host.Game.Context, ads);
        ads.initAds();
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
    }

    public void Dispose() => host.Dispose();

    private static PauseGUI? pausePanel() => TAVGuiPanelInterface.findUI(GameScenePanels.PAUSE) as PauseGUI;

    /// <summary>
    /// Compares counts instead of looking for the line, since the log may already hold it from an
    /// earlier save. Split returns one piece more than there are matches, hence the minus 1: two
    /// matches give three pieces.
    /// </summary>
    private bool backupWritten() => host.Game.WholeLog.Split("Create backup save!").Length - 1 > backupsAtStart;

    private int backupsAtStart;

    private PauseGUI pauseWithEscape()
    {
        // Counted before the key is pressed, so a backup made by the pause's own save would count
        // as well. The interstitial test relies on that when it expects no backup before the
        // advert closes.
        backupsAtStart = host.Game.WholeLog.Split("Create backup save!").Length - 1;
        host.Game.Host.TapKey(Keys.Escape);
        Assert.True(host.WaitUntil(() => pausePanel() is { isShowing: true }, 500), "Escape did not open the pause panel");
        return pausePanel()!;
    }

    /// <summary>
    /// Answers "false" for the adverts setting and null for all other keys. The test calls it
    /// before pausing, so the panel opens with adverts already off.
    /// </summary>
    private void turnAdvertsOff() =>
        StateContext.current.remoteConfig = new FixedRemoteConfig(key => key == GameAds.ADVERTS_SETTING ? "false" : null);

    [Fact]
    public void Escape_over_the_game_pauses_it_saves_and_continue_saves_and_resumes()
    {
        // Read before the pause and again before continue, because each of the two must save by
        // itself.
        var saves = host.App.saves;

        var pause = pauseWithEscape();

        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.False(GameGUI._GUI!.isShowing);
        Assert.True(host.App.saves > saves, "showing the pause panel did not save");
        host.Step(30);
        Assert.Equal(0f, TAVUtils.getTimeScale());

        saves = host.App.saves;
        pause.onClickedContinue();

        Assert.True(host.App.saves > saves);
        Assert.False(pause.isShowing);
        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.True(GameGUI._GUI.isShowing);
    }

    [Fact]
    public void Coming_back_from_the_background_opens_the_pause_panel_over_the_stopped_game()
    {
        host.App.onGameIsInactive(1);
        host.App.onGameIsActive(1);

        Assert.True(pausePanel() is { isShowing: true });
        Assert.Equal(0f, TAVUtils.getTimeScale());
        pausePanel()!.onClickClose();
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    [Fact]
    public void With_adverts_on_the_manual_save_waits_for_an_interstitial_and_saves_with_its_backup_after_it_then_waits_for_the_next()
    {
        var pause = pauseWithEscape();
        Assert.False(pause.isSaveEnabled);
        // A click while the button is off must do nothing, so the network has shown no
        // interstitial.
        pause.onClickedManualSave();
        Assert.Equal(0, network.interstitialsShown);

        Assert.True(host.WaitUntil(() => pause.isSaveEnabled, 1100), "the save button did not wait for the interstitial");
        pause.onClickedManualSave();

        Assert.Equal(1, network.interstitialsShown);
        Assert.True(pause.isSaving);
        // The advert has been asked for but not yet opened; ten frames go by and the save must
        // still be waiting.
        host.Step(10);
        Assert.False(backupWritten());
        // The test acts as the network here: opening and then closing the interstitial is what
        // lets the pending save go ahead.
        network.openInterstitial();
        network.closeInterstitial();
        Assert.True(host.WaitUntil(() => !pause.isSaving, 1000), "the manual save did not end");
        Assert.True(backupWritten());
        Assert.True(pause.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        // The next manual save of this pause waits for the next advert.
        Assert.False(pause.isSaveEnabled);
        Assert.True(host.WaitUntil(() => pause.isSaveEnabled, 1100), "the save button did not come back with the next advert");
    }

    [Fact]
    public void With_adverts_on_and_no_interstitial_coming_the_manual_save_stays_off()
    {
        network.failLoads = true;
        var pause = pauseWithEscape();

        // Loads fail, so no interstitial is ever ready. The wait is more than twice the 1.1 s the
        // other test allows for the button to come on.
        Assert.False(host.WaitUntil(() => pause.isSaveEnabled, 2500));
        pause.onClickedManualSave();
        Assert.False(pause.isSaving);
    }

    [Fact]
    public void With_adverts_off_the_manual_save_is_on_at_once_and_saves_without_an_advert()
    {
        turnAdvertsOff();
        var pause = pauseWithEscape();
        Assert.True(pause.isSaveEnabled);

        pause.onClickedManualSave();

        Assert.True(host.WaitUntil(() => !pause.isSaving, 1000), "the manual save did not end");
        Assert.True(backupWritten());
        Assert.Equal(0, network.interstitialsShown);
        // Unlike with adverts on, a finished save does not send the button back to waiting, and it
        // is still on 90 frames later.
        host.Step(90);
        Assert.True(pause.isSaveEnabled);
    }

    /// <summary>Starts the start tutorial again from its first step and takes it to its second, where the player drives.</summary>
    private TutorialController runStartTutorialToItsDrivingStep()
    {
        var tutorial = TutorialController.get();
        // The passed tutorials are cleared first so that the start tutorial counts as not yet
        // shown and can be opened again.
        tutorial.clearAllTutorials();
        Assert.True(tutorial.showTutorialFor(TutorialIds.START, 0));
        var overlay = tutorial.lastTutorial!;
        // The overlay offers its next button only after a while, so the click waits for the
        // button's text to appear.
        Assert.True(host.WaitUntil(() => overlay.lHideBtnText!.Node.ActiveSelf, 2000));
        overlay.onClickedNext();
        Assert.True(host.WaitUntil(() => overlay.currentTutorial is { tutID: 2 }, 1000));
        return tutorial;
    }

    [Fact]
    public void No_pause_loses_a_running_tutorial_step_and_the_step_still_finishes_the_tutorial()
    {
        var tutorial = runStartTutorialToItsDrivingStep();
        var step = tutorial.lastTutorial!.currentTutorial;

        // Escape is pressed once with the interface as it is and once after clearUI; neither press
        // may open the pause or drop the step.
        host.Game.Host.TapKey(Keys.Escape);
        TAVBaseAbstract.clearUI();
        host.Game.Host.TapKey(Keys.Escape);
        host.Step(10);
        Assert.False(pausePanel() is { isShowing: true });
        Assert.True(tutorial.isTutorialOpen());
        // Checks for the same object, not an equal one: a step that was closed and started afresh
        // would fail here.
        Assert.Same(step, tutorial.lastTutorial!.currentTutorial);

        // The display's own pause button lies beside the step the player drives in: the step stays under the pause.
        GameGUI._GUI!.onClickedPause();
        Assert.True(host.WaitUntil(() => pausePanel() is { isShowing: true }, 500));
        pausePanel()!.onClickedContinue();
        Assert.True(tutorial.isTutorialOpen());
        Assert.Same(step, tutorial.lastTutorial.currentTutorial);

        // Digging down is what the second step waits for, so this proves that the step kept under
        // the pause still reacts and completes the tutorial.
        tutorial.onFirstDigDown();
        Assert.True(host.Config.wasTutorialShownFor(TutorialIds.START));
        Assert.False(tutorial.isTutorialOpen());
    }
}
