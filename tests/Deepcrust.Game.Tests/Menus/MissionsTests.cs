/*
 * Sets mission progress directly in a PlayHost game, then checks the tasks window's order, cards,
 * reward claim and badge. A claim passes from MissionsGUI.claimRewardFor to the reward cards of
 * DailyRewardGUI; the mission's level rises only when those cards are closed after a choice, and
 * the callback follows. The constructor sets player level 2, which the missions badge needs, and a
 * fixed random seed so that random draws repeat from run to run.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The tasks window's missions: their order and cards, and a claim paid through the reward cards.</summary>
public sealed class MissionsTests : IDisposable
{
    private readonly PlayHost host = new();

    public MissionsTests()
    {
        ProgressionAtStart.run(host.Config);
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.TASKS, () => TasksUI.create());
        host.Config.userLevel = 2;
        TAVUtils.randomSource = new RandomSource(3);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The value is set before the mission is fetched, since the fetched entry is used without a
    /// null check. The level counts the levels already claimed.
    /// </summary>
    private static void progress(int id, long value, byte level = 0)
    {
        DiggerMissionUtils.setMissionFor(id, value);
        DiggerMissionUtils.getMission(id)!.taskCurrentLVL = level;
    }

    private MissionsGUI open()
    {
        var window = TasksUI.create()!;
        window.openTab(TasksUI.TAB_MISSIONS);
        host.Step();
        return (MissionsGUI)window.getTab(TasksUI.TAB_MISSIONS)!;
    }

    /// <summary>
    /// Binds the first double row to the given mission with no partner, so any id can be looked at
    /// wherever it stands in the list.
    /// </summary>
    private static BtnMissionsScript card(int id)
    {
        var list = (MissionsGUI)TasksUI.create()!.getTab(TasksUI.TAB_MISSIONS)!;
        var row = list.gridPanel!.objectList.OfType<BtnDoubleMissionsScript>().First();
        row.initDoubleButton(id, MissionsGUI.NO_MISSION);
        return row.missionsScript1!;
    }

    /// <summary>The jungle world's first mineral mission (world 2).</summary>
    private static int jungleMission() => DiggerMissionUtils.getMissionDataAtPos(DiggerMissionUtils.getMissionCount() - 1)!.taskID;

    [Fact]
    public void Claimable_missions_come_first_then_the_open_ones_by_progress_then_the_locked_ones_two_to_a_row()
    {
        progress(1, 150);          // 75 % of 200
        progress(4, 5);            // reached
        progress(2, 5000);         // 50 % of 10000
        progress(50, 5);           // reached, but its mineral was never found
        var list = open();

        Assert.Equal(new[] { 4, 1, 2 }, list.allItemsList.Take(3));
        // Mission 50 has reached its target but is locked, so it comes even after 15, an open
        // mission without progress.
        Assert.True(list.allItemsList.IndexOf(50) > list.allItemsList.IndexOf(15));
        Assert.True(list.allItemsList.Skip(16).All(id => id >= 50));
        // Two missions fill a row and an odd one gets a row of its own, so 17 missions would take
        // 9 rows.
        Assert.Equal((list.allItemsList.Count + 1) / 2, list.getCount());
        Assert.Equal((4, 1), list.idsList[0]);
        if (list.allItemsList.Count % 2 == 1) Assert.Equal(MissionsGUI.NO_MISSION, list.idsList[^1].second);

        Assert.True(card(4).btnClaim!.ActiveSelf);
        var locked = card(50);
        Assert.False(locked.btnClaim!.ActiveSelf);
        Assert.Equal("", locked.lCountCurrent!.Text);
        Assert.Equal(BtnMissionsScript.LOCKED, locked.missionSprite!.Color);
        Assert.False(MissionsGUI.canClaim(50));
    }

    [Fact]
    public void A_card_shows_its_levels_as_stars_and_all_full_with_the_done_mark_once_every_level_is_claimed()
    {
        // One of three levels is claimed and the count stands at 2 of 3: three of the six stars
        // show, one of them full, and the bar stands at two thirds.
        progress(3, 2, level: 1);
        var partway = card(3);
        Assert.Equal(TextsUtils.getMissionName(3, 3), partway.lMissionName!.Text);
        Assert.Equal("2", partway.lCountCurrent!.Text);
        Assert.Equal(new[] { true, true, true, false, false, false }, partway.missionStars!.stars.Select(s => s!.Node.ActiveSelf));
        Assert.Equal(1, partway.missionStars.stars.Count(s => s!.Node.ActiveSelf && s.Frame == partway.missionStars.fullStar));
        Assert.Equal(2f / 3f, partway.currentProgress!.Value, 3);

        // Every level is claimed, so there is no next target: the name is asked for with -1 and
        // the bar is hidden.
        progress(3, 0, level: 3);
        var done = card(3);
        Assert.True(done.badgeDone!.ActiveSelf);
        Assert.False(done.btnClaim!.ActiveSelf);
        Assert.False(done.currentProgress!.Node.ActiveSelf);
        Assert.Equal(3, done.missionStars!.stars.Count(s => s!.Node.ActiveSelf && s.Frame == done.missionStars.fullStar));
        Assert.Equal(TextsUtils.getMissionName(3, -1), done.lMissionName!.Text);

        // An id with no mission hides the card.
        Assert.False(card(9999).Node.ActiveSelf);
    }

    [Fact]
    public void A_claimed_level_rises_in_the_save_of_the_card_reward_taken_and_not_before()
    {
        progress(5, 20);
        var ended = 0;
        var saves = host.App.saves;

        MissionsGUI.claimRewardFor(5, () => ended++);

        var cards = DailyRewardGUI.create()!;
        Assert.True(cards.isShowing);
        Assert.Equal(TAVLoc.Get(TaskTexts.MISSION_REWARD_TITLE), cards.lTitle!.Text);
        Assert.Equal(0, DiggerMissionUtils.getMission(5)!.taskCurrentLVL);
        // Opening the cards neither raises the level nor saves, so a game that ended here would
        // still have the reward to claim.
        Assert.Equal(saves, host.App.saves);

        cards.onNotifyFromButton(0, 0);
        host.Step(60);
        var savedLevels = new List<int>();
        // Hooked up only now, so the list holds just the saves made by closing the cards. A single
        // entry of 1 shows that the level had already risen when that save was made.
        host.App.onSave = () => savedLevels.Add(DiggerMissionUtils.getMission(5)!.taskCurrentLVL);
        cards.onManuallyClickedClose();

        Assert.Equal(new[] { 1 }, savedLevels);
        // Claiming takes the level's target off the progress: 20 falls to 5, so 15 were used up,
        // and the rest is not enough for the next level.
        Assert.Equal(5, DiggerMissionUtils.getMission(5)!.currentValue);
        Assert.True(host.WaitUntil(() => ended == 1, 1000), "the callback did not run");
        Assert.False(MissionsGUI.canClaim(5));
    }

    [Fact]
    public void The_mission_reward_title_stands_between_the_tasks_windows_counters_and_the_cards()
    {
        // The counters' template has to be registered before the window opens, or there would be
        // no strip to measure against.
        GlobalCountersTemplate.register(host.Runtime);
        progress(5, 20);
        var window = open();
        host.Run(1f);
        MissionsGUI.claimRewardFor(5, () => { });
        var cards = DailyRewardGUI.create()!;
        host.Run(1f);

        var root = InterfaceRoot.Latest(host.Runtime)!.Node;
        var strip = TAVUtils.AndAllChild(window.tabParent!.Node, true).Single(n => n.Name.StartsWith("GlobalCounters_", StringComparison.Ordinal));
        var counters = UIBounds.Calculate(root, strip, includeSelf: false)!.Value;
        var title = UIBounds.Calculate(root, cards.lTitle!.Node)!.Value;
        var firstCard = UIBounds.Calculate(root, cards.btnRewards[0].Node, includeSelf: false)!.Value;
        // Heights grow upwards here, so the title's top must not pass the counters' lower edge,
        // nor its bottom the cards' upper edge.
        Assert.True(title.Top <= counters.Bottom, $"the title {title} runs into the counters {counters}");
        Assert.True(title.Bottom >= firstCard.Top, $"the title {title} runs into the cards {firstCard}");
    }

    [Fact]
    public void Without_reward_cards_the_level_stays_to_claim_and_the_callback_runs_at_once()
    {
        progress(5, 20);
        // The template now yields a bare node without the cards' component, so the reward window
        // cannot be created.
        host.Runtime.Templates.Register(TAVGuiPanelInterface.PHONES_PATH + DailyRewardGUI.TEMPLATE, rt => new Deepcrust.Engine.Scene.Node(rt, "NotTheCards"));
        var ended = 0;

        MissionsGUI.claimRewardFor(5, () => ended++);
        // Mission 6 was given no progress, yet its callback runs as well, so a caller waiting for
        // the end of a claim is not left hanging.
        MissionsGUI.claimRewardFor(6, () => ended++);

        Assert.Equal(2, ended);
        Assert.Equal(0, DiggerMissionUtils.getMission(5)!.taskCurrentLVL);
        Assert.True(MissionsGUI.canClaim(5));
    }

    [Fact]
    public void A_claimable_mission_of_the_jungle_world_sets_the_missions_badge_and_the_tasks_open_on_the_missions()
    {
        var id = jungleMission();
        Assert.InRange(id, 150, 199);
        progress(id, 5);
        // The target is reached, but the mineral has not been found yet; the mission is locked,
        // gives no badge, and the tasks open on the daily tab.
        Assert.False(MissionsGUI.checkAvability());
        Assert.Equal(TasksUI.TAB_DAILY, UIController.getUI()!.openTasks()!.panelNode.GetComponent<TasksUI>()!.getOpenedTab());
        TasksUI.create()!.onHide();

        // Marks the mission's mineral as found. The slot is the id's offset from 150 within the
        // third block of the list, world 2 counting from 0, so id 150 uses the block's first slot.
        host.Config.achievementList[id - 150 + 2 * GameConfig.ACHIEVEMENTS_PER_WORLD] = 2;

        Assert.True(MissionsGUI.checkAvability());
        Assert.True(TasksUI.checkAvability());
        Assert.True(new BadgeScript { badgeType = BadgeType.BadgeDiggerMissions }.checkAvability());
        Assert.Equal(TasksUI.TAB_MISSIONS, ((TasksUI)UIController.getUI()!.openTasks()!).getOpenedTab());

        // Mission and mineral are unchanged; the lower player level alone turns the badge off.
        host.Config.userLevel = 1;
        Assert.False(MissionsGUI.checkAvability());
    }
}
