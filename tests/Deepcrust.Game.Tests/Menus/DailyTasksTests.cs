/*
 * Checks the daily tab of the tasks window: how tasks are sorted, what a row shows, and how claims
 * pay out. Tests set progress directly on the shared task data through task and finish, then open
 * the list, which sorts as it shows. A claim credits the rewards and saves before its popup opens,
 * while the callback and the new sorting wait for the popup to close, so tests call closePopup
 * between those checks.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The tasks window's day's tasks: their order, their rows, and claiming one or all.</summary>
public sealed class DailyTasksTests : IDisposable
{
    private readonly PlayHost host = new();

    /// <summary>
    /// The panel is registered so that openTasks can build it, level 2 unlocks the missions, and
    /// the cleared tasks give every test the same start.
    /// </summary>
    public DailyTasksTests()
    {
        ProgressionAtStart.run(host.Config);
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.TASKS, () => TasksUI.create());
        host.Config.userLevel = 2;
        DailyTaskUtils.clearDailyTask();
    }

    public void Dispose() => host.Dispose();

    private static DailyTask task(int id) => GameData.getDailyTaskForID(id)!;

    /// <summary>
    /// Only brings the progress up to the need. The task stays unclaimed, which is what makes it
    /// claimable.
    /// </summary>
    private static void finish(int id) => task(id).taskCurrentValue = task(id).taskNeedValue;

    private DailyTaskUI open()
    {
        var window = TasksUI.create()!;
        window.openTab(TasksUI.TAB_DAILY);
        host.Step();
        return (DailyTaskUI)window.getTab(TasksUI.TAB_DAILY)!;
    }

    /// <summary>
    /// Binds the grid's first row to the task's place in the list, so any task can be read without
    /// scrolling. Later calls can bind the same row again, so check one row before asking for the
    /// next. The id must be in idsList.
    /// </summary>
    private static BtnDailyTask rowFor(DailyTaskUI list, int id)
    {
        var row = list.gridPanel!.objectList.OfType<BtnDailyTask>().First();
        list.OnCreateButton(row, list.idsList.IndexOf(id));
        return row;
    }

    /// <summary>The reward popup's close: its icons were credited when it opened.</summary>
    private void closePopup()
    {
        var popup = GlobalRewardAchieveGUI.create()!;
        Assert.True(popup.isShowing);
        popup.onClickClose();
        Assert.True(host.WaitUntil(() => !popup.isShowing, 1000));
    }

    [Fact]
    public void Finished_tasks_come_first_then_unfinished_then_claimed_each_by_id_and_claim_all_shows_for_two_or_more()
    {
        finish(7);
        finish(3);
        // Task 1 needs 200, so 199 leaves it one short and among the unfinished.
        task(1).taskCurrentValue = 199;
        finish(0);
        task(0).wasClaimed = true;

        var list = open();

        // 3 and 7 are finished, 1, 2, 4 and 6 are unfinished, and 0 is claimed, so it comes last
        // despite the lowest id.
        Assert.Equal(new[] { 3, 7, 1, 2, 4, 6, 0 }, list.idsList);
        Assert.True(list.canClaimAll!.ActiveSelf);
        var row = rowFor(list, 3);
        Assert.True(row.objAvailable!.ActiveSelf);
        Assert.Equal("30 / 30", row.lCurrentValue!.Text);
        Assert.Equal(("1500", true, "2"), (row.valueReward1!.lValue!.Text, row.valueReward2!.Node.ActiveSelf, row.valueReward2.lValue!.Text));
        var claimed = rowFor(list, 0);
        Assert.True(claimed.objClaimed!.ActiveSelf);
        Assert.False(claimed.valueReward1!.Node.ActiveSelf);
        var fuel = rowFor(list, DailyTask.FUEL_TASK_ID);
        Assert.Equal("0.00 / 30.00", fuel.lCurrentValue!.Text);

        // With 7 claimed, only 3 is left to claim, and one task is too few for the claim-all
        // button.
        task(7).wasClaimed = true;
        list.onShowUpdate();
        Assert.False(list.canClaimAll.ActiveSelf);
    }

    [Fact]
    public void A_claim_marks_the_task_and_credits_both_rewards_in_one_save_before_the_popup_and_the_callback_waits_for_it()
    {
        finish(1);
        var (coins, diamonds, saves) = (host.Config.money, host.Config.diamonds, host.App.saves);
        var ended = 0;

        DailyTaskUI.claimRewardFor(task(1), () => ended++);

        Assert.True(task(1).wasClaimed);
        Assert.Equal((coins + 2500, diamonds + 2), (host.Config.money, host.Config.diamonds));
        Assert.Equal(saves + 1, host.App.saves);
        // The saved text holds the task's id, its 200 and a 1 for claimed, so the claim itself is
        // in the save and not just the coins.
        Assert.Contains("1,200,1|", host.Config.dailyTask);
        Assert.Equal(0, ended);
        closePopup();
        Assert.Equal(1, ended);

        // A claimed or unfinished task only runs the callback.
        DailyTaskUI.claimRewardFor(task(1), () => ended++);
        DailyTaskUI.claimRewardFor(task(2), () => ended++);
        DailyTaskUI.claimRewardFor(null, () => ended++);
        // One call from the first claim and one from each of the three that had nothing to claim,
        // which ran without a popup.
        Assert.Equal(4, ended);
        Assert.Equal((coins + 2500, diamonds + 2, saves + 1), (host.Config.money, host.Config.diamonds, host.App.saves));
        Assert.False(task(2).wasClaimed);
    }

    [Fact]
    public void Claim_all_claims_every_finished_task_and_credits_the_coin_diamond_and_wood_totals_in_one_save()
    {
        foreach (var id in new[] { 0, 1, 2, 7 }) finish(id);
        // Finished but already claimed, so task 7 must add nothing to the totals: 1200 + 2500 +
        // 3500 = 7200 coins.
        task(7).wasClaimed = true;
        var (coins, diamonds, wood, saves) = (host.Config.money, host.Config.diamonds, host.Config.wood, host.App.saves);
        var list = open();

        list.onClickClaimMultipleRewards();

        Assert.True(new[] { 0, 1, 2 }.All(id => task(id).wasClaimed));
        Assert.Equal((coins + 1200 + 2500 + 3500, diamonds + 2, wood + 3), (host.Config.money, host.Config.diamonds, host.Config.wood));
        Assert.Equal(saves + 1, host.App.saves);
        var popup = GlobalRewardAchieveGUI.create()!;
        Assert.Equal(new[] { 7200L, 2, 3 }, popup.itemsToShow.Select(i => i.toAdd));
        closePopup();
        // After the popup closes, the unfinished tasks lead and the four claimed ones follow, each
        // group by id.
        Assert.Equal(new[] { 3, 4, 6, 0, 1, 2, 7 }, list.idsList);
        Assert.False(list.canClaimAll!.ActiveSelf);
    }

    [Fact]
    public void A_rows_claim_button_claims_its_task_and_the_list_sorts_again_when_the_popup_closes()
    {
        finish(4);
        var list = open();
        // Task 4 is the only finished one, so it leads now, and as the only claimed one it ends
        // the list later.
        Assert.Equal(4, list.idsList[0]);

        rowFor(list, 4).onClickedClaimReward();

        Assert.True(task(4).wasClaimed);
        closePopup();
        Assert.Equal(4, list.idsList[^1]);
    }

    [Fact]
    public void With_missions_locked_the_window_shows_the_days_tasks_without_tab_buttons()
    {
        host.Config.userLevel = 1;
        var window = (TasksUI)UIController.getUI()!.openTasks()!;
        Assert.Equal(TasksUI.TAB_DAILY, window.getOpenedTab());
        Assert.All(window.tabBar!.tabButtons, b => Assert.False(b!.Node.ActiveSelf));
        window.onClickClose();
        // The window must be gone before the next opening, so that the second one is built anew
        // and its tab buttons follow level 2.
        Assert.True(host.WaitUntil(() => !window.exists, 1000), "the window was not discarded");

        host.Config.userLevel = 2;
        var next = (TasksUI)UIController.getUI()!.openTasks()!;
        Assert.NotSame(window, next);
        Assert.All(next.tabBar!.tabButtons, b => Assert.True(b!.Node.ActiveSelf));
    }
}
