/*
 * Follows a reward notice from a finished task or mission to its payment. The constructor builds a
 * running game at user level 2 with cleared daily tasks; each test then sets one task or mission
 * to its goal, runs the game a little over a second until the notice is up, and taps it. Both end
 * by waiting for time scale 1, since the reward windows hold the game until they are closed.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The display's reward notices of finished daily tasks and missions, claimed by the tasks window's own claims.</summary>
public sealed class TaskNoticesTests : IDisposable
{
    private readonly PlayHost host = new();

    public TaskNoticesTests()
    {
        // A fixed seed makes whatever is drawn from the shared random source the same on each run.
        TAVUtils.randomSource = new RandomSource(7);
        DialogTemplates.registerAll();
        GlobalSprites.create(host.Runtime);
        ProgressionAtStart.run(host.Config);
        host.Config.userLevel = 2;
        DailyTaskUtils.clearDailyTask();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static TopPanelScript reward => GameGUI._GUI!.unlockTopPanelScript!.rewardClaimTopPanel!;

    private static void tap(TopPanelScript panel) => panel.Node.Find("Board")!.GetComponent<UIButton>()!.SimulateClick();

    [Fact]
    public void A_finished_daily_task_is_offered_and_a_tap_claims_and_pays_it_once()
    {
        var task = GameData.getDailyTaskForID(3)!;
        // Setting the current value to the needed one is enough to finish the task; the notice has
        // to find that out by itself during the run.
        task.taskCurrentValue = task.taskNeedValue;
        var coins = host.Config.money;

        host.Run(1.1f);
        Assert.True(reward.isCurrentlyVisible);
        Assert.Equal(UnlockedStuffType.UnlockDailyTask, reward.currentlyVisible!.type);
        tap(reward);

        Assert.True(task.wasClaimed);
        Assert.Equal(coins + 1500, host.Config.money);
        var popup = GlobalRewardAchieveGUI.create()!;
        Assert.True(popup.isShowing);
        popup.onClickClose();
        Assert.True(host.WaitUntil(() => !popup.isShowing && TAVUtils.getTimeScale() == 1f, 1000), "play did not resume");
    }

    [Fact]
    public void A_mission_that_can_be_claimed_is_offered_and_a_tap_deals_its_reward_cards_but_a_locked_one_is_not_offered()
    {
        // Mission 50 has its count but is still locked, so no notice may come. Mission 4 then gets
        // the same count and must be offered, which leaves the lock as the difference.
        DiggerMissionUtils.setMissionFor(50, 5);
        host.Run(1.1f);
        Assert.False(reward.isCurrentlyVisible);

        DiggerMissionUtils.setMissionFor(4, 5);
        host.Run(1.1f);
        Assert.True(reward.isCurrentlyVisible);
        Assert.Equal(4L, reward.currentlyVisible!.idOfStuff);
        tap(reward);

        var cards = DailyRewardGUI.create()!;
        Assert.True(cards.isShowing);
        Assert.Equal(TAVLoc.Get(TaskTexts.MISSION_REWARD_TITLE), cards.lTitle!.Text);
        // The mission's level is still 0 while the cards lie open and becomes 1 only when they are
        // closed, so the claim is completed by the closing.
        Assert.Equal(0, DiggerMissionUtils.getMission(4)!.taskCurrentLVL);
        cards.onNotifyFromButton(0, 0);
        host.Step(60);
        cards.onManuallyClickedClose();
        Assert.Equal(1, DiggerMissionUtils.getMission(4)!.taskCurrentLVL);
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 1000), "play did not resume");
    }
}
