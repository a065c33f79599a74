/*
 * Runs the game twice over one folder to show that a claimed task is stored before the game ends.
 * The first run completes and claims a task, waits for the save and is then disposed, which writes
 * nothing more. The second run loads the same folder, checks the coins and the claim, and then
 * walks through the city's tiles and their windows.
 */
namespace Deepcrust.Game.Tests.Startup;

/// <summary>The game as composed for the desktop has the city, its tiles' windows and the tasks window, and a claim survives the game being killed at once.</summary>
public sealed class ComposedTasksAndCityTests
{
    [Fact]
    public void A_claimed_task_killed_right_after_reloads_claimed_and_paid_once_and_the_display_opens_the_built_tasks_and_city()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-tasks-").FullName;
        try
        {
            long coins;
            using (var game = new StartupHost(folder))
            {
                new TutorialDriver(game).passStart();
                var config = game.Config!;
                config.userLevel = 2;
                DailyTaskUtils.updateTask(3, 30);
                var display = GameGUI.create()!;
                display.updateTopRightIcons();
                Assert.True(display.btnTasks!.ActiveSelf);
                Assert.True(display.btnUserPanel!.ActiveSelf);

                display.onClickedTask();
                Assert.True(game.RunUntil(() => TasksUI.create() is { isShowing: true }), game.Log);
                var list = (DailyTaskUI)TasksUI.create()!.getTab(TasksUI.TAB_DAILY)!;
                // Read right before the claim, so coins gained earlier in the run do not count.
                // The claim must add exactly 1500.
                coins = config.money;
                list.onNotifyFromButton(3, DailyTaskUI.CLAIM_REPORT);
                coins += 1500;
                Assert.Equal(coins, config.money);
                // The claim starts a save that may still be running. Without this wait the host
                // could close first, and since closing does not save, the second run would not
                // find the claim.
                Assert.True(game.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));

                Assert.DoesNotContain("No screen is registered for the panel TasksUI", game.Log);
                Assert.DoesNotContain("No screen is registered for the panel UserCityUI", game.Log);
                // Killed here: nothing more is written (closing never saves).
            }

            using var again = new StartupHost(folder);
            Assert.True(again.RunUntil(() => again.IsPlaying), again.Log);
            Assert.Equal(coins, again.Config!.money);
            Assert.True(GameData.getDailyTaskForID(3)!.wasClaimed);
            Assert.False(DailyTaskUI.checkAvability());
            // Claiming the reloaded task a second time must pay nothing, so the coins stay at the
            // amount saved by the first run.
            DailyTaskUI.claimRewardFor(GameData.getDailyTaskForID(3), null);
            Assert.Equal(coins, again.Config.money);

            GameGUI.create()!.onClickedUserPanel();
            Assert.True(again.RunUntil(() => UserCityUI.create() is { isShowing: true }), again.Log);
            var city = UserCityUI.create()!;
            var hub = (UserCityPreviewUI)city.getTab(UserCityUI.TAB_HUB)!;
            // Every tile whose window the game has leads there, and closing that window brings the city back.
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, hub.shownTiles);
            // ToList takes a snapshot, so the loop does not depend on shownTiles staying unchanged
            // while windows open and close.
            foreach (var tile in hub.shownTiles.ToList())
            {
                hub.onNotifyFromButton(tile, -1);
                Assert.False(city.isShowing);
                var target = TAVBaseAbstract.getActivePanel();
                Assert.NotNull(target);
                Assert.Same(UIController.panelFor(UserCityPreviewUI.TILE_TARGETS[tile]), target);
                target.onClickClose();
                Assert.True(again.RunUntil(() => city.isShowing), "the city did not come back from tile " + tile);
            }
        }
        finally
        {
            // The folder may still be in use. An IOException here is swallowed so that cleaning up
            // cannot fail the test or hide its real result.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
