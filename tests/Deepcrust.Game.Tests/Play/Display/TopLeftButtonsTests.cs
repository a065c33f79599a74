/*
 * Tests which buttons the display's top-left grid shows and how a window opens from it. Visibility
 * is worked out in updateTopRightIcons from the registered panels, the follow link and the
 * tutorials passed, so tests change one of these and call it again. A window either waits until
 * the display has closed, with game time already stopped, or opens above the display at once.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>The display's top-left buttons, the follow reward, and the two ways a window opens over the game.</summary>
public sealed class TopLeftButtonsTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private static GameGUI gui => GameGUI._GUI!;

    /// <summary>
    /// Gives the names of the active children in grid order, so a comparison checks both which
    /// buttons show and their sequence.
    /// </summary>
    private static string[] shownButtons() =>
        gui.topLeftGrid!.Node.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();

    [Fact]
    public void Only_the_buttons_of_windows_that_exist_show_and_the_grid_closes_up_behind_hidden_ones()
    {
        // No window is registered yet, so the grid is empty; the money button is checked as
        // disabled instead, not by its visibility.
        gui.updateTopRightIcons();
        Assert.Empty(shownButtons());
        Assert.False(gui.btnMoney!.Enabled);

        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.TASKS, () => new FakePanel(host.Runtime, "TasksUI"));
        gui.updateTopRightIcons();

        Assert.Equal(new[] { "Tasks" }, shownButtons());
        // Laid out from the grid's first cell although pause and the backpack before it are hidden.
        Assert.Equal(Microsoft.Xna.Framework.Vector3.Zero, gui.btnTasks!.LocalPosition);
    }

    [Fact]
    public void The_follow_button_gives_its_diamonds_once_per_saved_game_and_then_hides()
    {
        DefaultValues.fbFollowLink = "https://example.org/deepcrust";
        gui.updateTopRightIcons();
        Assert.True(gui.contentBtnFollowUsFB!.ActiveSelf);
        var diamonds = host.Config.diamonds;

        gui.onClickFollowFB();
        // The first click sets facebookAdded as it pays, so the second finds the reward already
        // given and adds nothing.
        gui.onClickFollowFB();

        Assert.Equal(diamonds + GameGUI.FOLLOW_DIAMONDS, host.Config.diamonds);
        Assert.True(host.Config.facebookAdded);
        Assert.False(gui.contentBtnFollowUsFB.ActiveSelf);
    }

    [Fact]
    public void Before_the_whole_tutorial_the_follow_button_hides()
    {
        // The link is set so that the missing tutorials are the only reason left for hiding the
        // button.
        DefaultValues.fbFollowLink = "https://example.org/deepcrust";
        host.Config.clearAllTutorials();
        gui.updateTopRightIcons();
        Assert.False(gui.contentBtnFollowUsFB!.ActiveSelf);
    }

    [Fact]
    public void A_window_opened_with_hide_opens_after_the_display_closed_and_its_close_resumes_the_game()
    {
        var tasks = new FakePanel(host.Runtime, "TasksUI");
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.TASKS, () => tasks);

        gui.onClickedTask();

        Assert.Equal(0f, TAVUtils.getTimeScale());
        // Time stops with the click, but the window is not shown until the display has finished
        // closing.
        Assert.Equal(0, tasks.showCount);
        Assert.True(host.WaitUntil(() => tasks.showCount == 1, 1000));
        Assert.False(gui.isShowing);

        tasks.onHide();
        tasks.closedCallback!();
        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.True(gui.isShowing);
    }

    [Fact]
    public void A_window_opened_above_leaves_the_display_up_with_the_game_just_paused()
    {
        var opened = false;
        gui.openAbove(() => opened = true);

        // The action has already run when openAbove returns, with no wait for a closing display.
        Assert.True(opened);
        Assert.True(gui.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
    }
}
