using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>The window losing its focus and getting it back, in play (which comes back paused), over a window and under a dialog: play always comes back.</summary>
public sealed class FocusTests
{
    [Theory]
    [InlineData("play")]
    [InlineData("window")]
    [InlineData("dialog")]
    public void After_the_focus_comes_back_and_what_was_open_closes_the_arrows_show_and_the_keys_drive(string openWhenLeaving)
    {
        using var game = new StartupHost();
        var play = new TutorialDriver(game);
        play.passStart();
        game.Config!.addAllTutorials();
        game.RunFor(500);
        if (openWhenLeaving == "window") GameGUI._GUI!.onClickedMoney();
        if (openWhenLeaving == "dialog") DialogUtils.showDialogYesNo("Sure?", "", _ => { });
        game.RunFor(800);

        game.Host.SetFocus(false);
        game.RunFor(200);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.False(TutorialDriver.input.areActive());
        game.Host.SetFocus(true);
        game.RunFor(300);
        // What was open stays open over the stopped game until it is closed; play comes back under the pause panel.
        Assert.Equal(0f, TAVUtils.getTimeScale());
        if (openWhenLeaving == "play") Assert.IsType<PauseGUI>(TAVBaseAbstract.getActivePanel());
        TAVBaseAbstract.getActivePanel()!.onClickClose();
        Assert.True(game.RunUntil(() => TAVUtils.getTimeScale() >= 1f && TutorialDriver.input.areActive(), 3000),
            "play did not come back: time scale " + TAVUtils.getTimeScale());

        game.Host.PressKey(Keys.Right);
        game.RunFor(100);
        Assert.Equal(1, TutorialDriver.input.getXAxis());
        game.Host.ReleaseKey(Keys.Right);
    }
}
