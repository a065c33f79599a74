/*
 * Follows the two notice panels of UnlockedTopPanelScript, which picks what they show while each
 * TopPanelScript slides, holds and hides its own notice. The special panel carries tutorial tasks,
 * the stuck offer and the doubled sale; the reward panel carries claimable rewards. What may
 * appear depends on the tutorials passed, the registry of claims and the boss fight, so tests set
 * these first and then run the host. Taps go through the board's button, and the scripted adverts
 * and recorded coin flights show what a tap led to.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Play.Repair;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>
/// The display's two notice panels over the running game: the tutorial's tasks, the stuck and
/// doubled-sale offers on the special panel, and the reward notices, which wait for the window that
/// claims them and are offered once.
/// </summary>
public sealed class TopPanelTests : IDisposable
{
    private readonly PlayHost host = new();
    private readonly ScriptedAdverts adverts = new();

    /// <summary>
    /// Holds each flight of icons the display asks for, in order, so a test can demand that there
    /// was exactly one.
    /// </summary>
    private readonly List<(string icon, long count, string target)> flights = new();

    public TopPanelTests()
    {
        host.Play.adverts = adverts;
        // A fixed seed makes the draws for the sale offer the same in each run, so the counted
        // share cannot vary.
        TAVUtils.randomSource = new RandomSource(11);
        // What the start scene has made by the time play runs: the standard dialogs and the icon table.
        DialogTemplates.registerAll();
        GlobalSprites.create(host.Runtime);
        host.Step();
        DailyTaskUtils.loadDailyTask("");
        DisplaySpy.current().onFlyIcons = (icon, count, target) => flights.Add((icon, count, target));
    }

    public void Dispose() => host.Dispose();

    private static GameGUI gui => GameGUI._GUI!;
    private static UnlockedTopPanelScript owner => gui.unlockTopPanelScript!;
    private static TopPanelScript special => owner.specialTopPanel!;
    private static TopPanelScript reward => owner.rewardClaimTopPanel!;

    /// <summary>
    /// Null while no reward popup is active; get() is asked only after the check, so tests can use
    /// this property to wait for the popup to close.
    /// </summary>
    private static GlobalRewardAchieveGUI? popup => GlobalRewardAchieveGUI.isActiveGlobalRewardUI() ? GlobalRewardAchieveGUI.get() : null;

    /// <summary>
    /// Makes the named tutorials the only ones passed. The controller's cache is cleared last,
    /// because it would otherwise go on answering from before the change.
    /// </summary>
    private void passOnly(params string[] tutorials)
    {
        host.Config.clearAllTutorials();
        foreach (var id in tutorials) host.Config.addTutorial(id);
        TutorialController.get().clearPassedCache();
    }

    private static void tap(TopPanelScript panel) => panel.Node.Find("Board")!.GetComponent<UIButton>()!.SimulateClick();

    /// <summary>A registry of claims that records the notices it was asked to claim and ends each at once.</summary>
    private List<UnlockedStuff> registerClaims(params UnlockedStuffType[] types)
    {
        var claimed = new List<UnlockedStuff>();
        var claims = new RewardNoticeClaims();
        // Each handler calls done within the tap itself, so the claim is over at once and the game
        // is not left waiting for a window.
        foreach (var type in types) claims.register(type, (notice, done) => { claimed.Add(notice); done(); });
        // Replaces the registry as a whole: types registered by an earlier call lose their
        // claimer, and a call without types leaves no notice claimable.
        ScreensContext.current.noticeClaims = claims;
        return claimed;
    }

    // ------------------------------------------------------------------ the tutorial's tasks

    [Theory]
    [InlineData(new[] { "st" }, 100L)]
    [InlineData(new[] { "st", "fbt" }, 101L)]
    [InlineData(new[] { "st", "fbt", "asr", "obt" }, 102L)]
    [InlineData(new[] { "st", "fbt", "asr", "obt", "dd200", "mdt" }, null)]
    [InlineData(new string[0], null)]
    public void The_special_panel_shows_the_task_of_the_tutorial_reached(string[] passed, long? task)
    {
        // The two null cases are the ends of the chain: no task is shown before "st" is passed,
        // and none remains once "dd200" and "mdt" are passed too.
        passOnly(passed);
        gui.updateUnlockTopPanelScript(false);
        // 0.7 s is just longer than the 0.6 s slide, so the panel has come to rest at TO.
        host.Run(0.7f);

        if (task == null)
        {
            Assert.False(special.isCurrentlyVisible);
            return;
        }
        Assert.Equal((UnlockedStuffType.TutorialSpecial, task.Value), (special.currentlyVisible!.type, special.currentlyVisible.idOfStuff));
        Assert.Equal(TopPanelScript.TO, special.Node.LocalPosition.X);
        Assert.NotEqual("", special.lDesc3Line!.Text);
    }

    [Fact]
    public void A_task_slides_in_over_0_6_s_and_stays_past_its_10_s_while_it_counts_the_backpack()
    {
        passOnly("st");
        gui.updateUnlockTopPanelScript(false);
        Assert.Equal(TopPanelScript.FROM, special.Node.LocalPosition.X);
        Assert.Equal("Collect 10 minerals", special.lDesc3Line!.Text);
        Assert.Equal("0/10", special.lTaskValue!.Text);
        host.Run(0.3f);
        // Half-way through the slide the panel must be clearly between its ends, with one unit of
        // margin on either side.
        Assert.InRange(special.Node.LocalPosition.X, TopPanelScript.FROM + 1f, TopPanelScript.TO - 1f);

        host.State.setMineralCountFor(3, 4);
        // 12 s is past the 10 s after which a notice would slide out; a task stays, and its
        // counter has followed the backpack to 4.
        host.Run(12f);
        Assert.True(special.isCurrentlyVisible);
        Assert.Equal("4/10", special.lTaskValue.Text);

        // The same task asked again stays as it is; the next task replaces it at once.
        gui.updateUnlockTopPanelScript(false);
        // A restarted slide would put the panel back at FROM, so standing at TO proves that the
        // repeated request was ignored.
        Assert.Equal(TopPanelScript.TO, special.Node.LocalPosition.X);
        passOnly("st", "fbt");
        gui.updateUnlockTopPanelScript(false);
        Assert.Equal(TopPanelScript.TASK_BACK_TO_BASE, special.currentlyVisible!.idOfStuff);
        // The new task begins its own slide from FROM without waiting for the old one to slide
        // out.
        Assert.Equal(TopPanelScript.FROM, special.Node.LocalPosition.X);
    }

    [Fact]
    public void The_dig_to_200_m_task_counts_the_depth_and_goes_as_soon_as_the_digger_is_below_row_80()
    {
        passOnly("st", "fbt", "asr", "obt");
        gui.updateUnlockTopPanelScript(false);
        host.Run(1f);
        Assert.Equal("0/200", special.lTaskValue!.Text);

        // A row is 1.12 units high, so this places the digger half-way through a row near -40. At
        // 2.5 m a row, row -41 reads as 102 after the cast to int, and row -40 as 100.
        host.Digger.Node.WorldPosition = new Microsoft.Xna.Framework.Vector3(host.Position.X, -40.5f * 1.12f, 0f);
        host.Step();
        Assert.Equal((int)(host.Field.y * -2.5f) + "/200", special.lTaskValue.Text);
        Assert.InRange(host.Field.y, -41, -40);
        // Row -80 is 200 m deep, so half a row further down the task is fulfilled and the panel is
        // switched off as well as emptied.
        host.Digger.Node.WorldPosition = new Microsoft.Xna.Framework.Vector3(host.Position.X, -80.5f * 1.12f, 0f);
        host.Step(2);
        Assert.False(special.isCurrentlyVisible);
        Assert.False(special.Node.ActiveSelf);
    }

    [Fact]
    public void An_open_tutorial_overlay_slides_the_task_out_and_a_tap_on_a_task_explains_it_and_keeps_it()
    {
        passOnly("st");
        gui.updateUnlockTopPanelScript(false);
        host.Run(0.7f);
        // A tap on a task stops time and shows its text in a dialog; confirming resumes play and,
        // unlike with an offer, leaves the task in place.
        tap(special);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.True(host.WaitUntil(() => TAVBaseAbstract.getActivePanel() is TAVDialogBase { isShowing: true }, 2000));
        var dialog = (TAVDialogBase)TAVBaseAbstract.getActivePanel()!;
        Assert.Equal(special.lDesc3Line!.Text, dialog.tvMessage!.Text);
        dialog.onClickOK();
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 2000));
        Assert.True(special.isCurrentlyVisible);

        // Switching the overlay's node on is enough for isTutorialOpen to report an open tutorial,
        // so no tutorial has to be started.
        TutorialController.get().getTutorialUI()!.Node.SetActive(true);
        Assert.True(TutorialController.get().isTutorialOpen());
        gui.updateUnlockTopPanelScript(false);
        host.Run(0.3f);
        Assert.False(special.isCurrentlyVisible);
    }

    [Fact]
    public void A_forced_hide_takes_both_panels_away_at_once()
    {
        passOnly("st");
        gui.updateUnlockTopPanelScript(false);
        host.Run(0.1f);
        Assert.True(special.isCurrentlyVisible);

        gui.updateUnlockTopPanelScript(true);

        // Checked with no frame in between: the panel was still sliding in, and a forced hide
        // drops it without a slide out.
        Assert.False(special.isCurrentlyVisible);
        Assert.False(special.Node.ActiveSelf);
    }

    // ------------------------------------------------------------------ the offers

    [Fact]
    public void A_sale_is_offered_for_doubling_60_times_in_100_and_never_while_the_special_panel_is_taken()
    {
        var offered = 0;
        for (var i = 0; i < 400; i++)
        {
            owner.addDoubleCoinDialog(100);
            if (special.isCurrentlyVisible) offered++;
            // Empties the panel after each try so that the next draw finds it free. At 60 in 100,
            // 400 tries should give about 240 offers, and the range leaves 40 either way.
            special.onHideUpdate();
        }
        Assert.InRange(offered, 200, 280);

        owner.addAsStuckDialog();
        // Twenty draws at these odds would almost surely bring at least one sale, so the stuck
        // offer can only survive if a taken panel refuses it.
        for (var i = 0; i < 20; i++) owner.addDoubleCoinDialog(100);
        Assert.Equal(UnlockedStuffType.StuckDialog, special.currentlyVisible!.type);
    }

    [Fact]
    public void The_stuck_and_doubling_offers_wait_for_their_tutorials_and_come_on_the_next_frame()
    {
        // Only "obt" is missing from the base tutorials, and that is enough for both offers to
        // bring nothing.
        passOnly("st", "fbt", "asr");
        host.Play.stuckNotice.onShowStuckMessage();
        host.Play.doubleCoinOffer.allowShowDoubleCoinDialog(500);
        host.Step(2);
        Assert.False(special.Node.ActiveSelf);

        host.Config.addAllTutorials();
        TutorialController.get().clearPassedCache();
        host.Play.stuckNotice.onShowStuckMessage();
        // The call only asks for the offer; the panel is still empty until the next frame puts it
        // up.
        Assert.False(special.isCurrentlyVisible);
        host.Step();
        Assert.Equal(UnlockedStuffType.StuckDialog, special.currentlyVisible!.type);
    }

    [Fact]
    public void A_tap_on_the_stuck_offer_opens_the_repair_dialog_and_its_close_takes_the_offer_away_and_resumes()
    {
        owner.addAsStuckDialog();
        host.Run(0.7f);
        tap(special);

        Assert.Equal(0f, TAVUtils.getTimeScale());
        var dialog = TAVGuiPanelInterface.findUI(RepairRefuelDialog.TEMPLATE) as RepairRefuelDialog;
        Assert.True(dialog is { isShowing: true });
        dialog!.onClickClose();
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 2000));
        Assert.False(special.isCurrentlyVisible);
    }

    private void offerDoubling(long coins)
    {
        owner.addDoubleCoinDialog(coins);
        // One call brings an offer only 60 times in 100, so it is repeated up to 20 times and
        // stops as soon as the panel is filled.
        for (var i = 0; i < 20 && !special.isCurrentlyVisible; i++) owner.addDoubleCoinDialog(coins);
        Assert.Equal(UnlockedStuffType.UnlockDoubleCoins, special.currentlyVisible!.type);
        Assert.Equal(coins.ToString(), special.lDoubleValue!.Text);
        Assert.True(special.goCoin!.ActiveSelf);
        host.Run(0.7f);
    }

    [Fact]
    public void A_doubled_sale_is_credited_and_saved_when_its_advert_is_watched_then_shown_and_its_coins_fly_once()
    {
        offerDoubling(2500);
        var coins = host.Config.money;
        tap(special);
        // The second tap comes while the first is being handled and must not play another advert.
        tap(special);

        Assert.Equal(new[] { "double sale" }, adverts.played);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        var saves = host.App.saves;
        adverts.watch(toTheEnd: true);

        // Coins and save are already in place while the popup is still open, so the payment does
        // not depend on closing it.
        Assert.Equal(coins + 2500, host.Config.money);
        Assert.True(host.App.saves > saves);
        Assert.NotNull(popup);
        Assert.True(popup!.doubledTitle!.ActiveSelf);
        Assert.True(popup.lSupportText!.ActiveSelf);
        Assert.Equal(0f, TAVUtils.getTimeScale());

        popup.onClickClose();
        Assert.True(host.WaitUntil(() => popup == null && TAVUtils.getTimeScale() == 1f, 2000));
        host.Run(0.3f);
        Assert.False(special.isCurrentlyVisible);
        // Single fails on a second flight. The money is compared again 3 s later to show that the
        // flying coins add nothing to the sum already credited.
        Assert.Equal((EconomyNames.ICON_COIN, 2500L, EconomyNames.TARGET_MONEY), flights.Single());
        host.Run(3f);
        Assert.Equal(coins + 2500, host.Config.money);
    }

    [Fact]
    public void A_doubling_advert_not_watched_to_the_end_pays_nothing_and_play_resumes()
    {
        offerDoubling(300);
        var coins = host.Config.money;
        tap(special);
        adverts.watch(toTheEnd: false);

        Assert.Null(popup);
        Assert.Equal(coins, host.Config.money);
        // With no popup to close, time runs again as soon as the advert ends.
        Assert.Equal(1f, TAVUtils.getTimeScale());
        host.Run(0.3f);
        Assert.False(special.isCurrentlyVisible);
    }

    // ------------------------------------------------------------------ the reward notices

    private void finishDailyTask(int position)
    {
        var task = GameData.getDailyTaskFor(position)!;
        // A task counts for a notice when its value reaches the need and it is not yet claimed, so
        // both are set whatever state it was loaded in.
        task.taskCurrentValue = task.taskNeedValue;
        task.wasClaimed = false;
    }

    [Fact]
    public void A_finished_daily_task_waits_for_the_window_that_claims_it_and_is_then_offered_once()
    {
        // With an empty registry nobody can claim the task, so 3 s of play bring no notice.
        // alreadyVisible stays empty too: the task has not used up its one offer.
        registerClaims();
        finishDailyTask(0);
        host.Run(3f);
        Assert.False(reward.isCurrentlyVisible);
        Assert.Empty(owner.alreadyVisible);

        var claimed = registerClaims(UnlockedStuffType.UnlockDailyTask);
        host.Run(0.1f);
        Assert.True(reward.isCurrentlyVisible);
        Assert.Equal(UnlockedStuffType.UnlockDailyTask, reward.currentlyVisible!.type);
        Assert.True(reward.lClaimText!.ActiveSelf);

        // Ignored, it slides out after 10 s, holds its place 3 s more, and never comes back.
        host.Run(10.5f);
        Assert.True(reward.isHiding);
        host.Run(3.2f);
        Assert.False(reward.isCurrentlyVisible);
        host.Run(3f);
        Assert.False(reward.isCurrentlyVisible);
        Assert.Empty(claimed);

        // A second finished task has its own id, so it is offered although the first one has been
        // used up.
        finishDailyTask(1);
        host.Run(1.1f);
        Assert.Equal(GameData.getDailyTaskFor(1)!.taskID, reward.currentlyVisible!.idOfStuff);
        tap(reward);
        Assert.Single(claimed);
        // The handler ended the claim within the tap, so time is running again, and the notice
        // slides out.
        Assert.Equal(1f, TAVUtils.getTimeScale());
        host.Run(0.3f);
        Assert.True(reward.isHiding);
    }

    [Fact]
    public void A_reward_notice_sliding_out_while_a_window_hides_the_display_still_frees_its_panel()
    {
        registerClaims(UnlockedStuffType.UnlockDailyTask);
        finishDailyTask(0);
        host.Run(1.2f);
        Assert.True(reward.isCurrentlyVisible);
        host.Run(10.5f);
        Assert.True(reward.isHiding);

        // A window opened with the display hidden, over a paused game, for longer than the hold.
        gui.Node.SetActive(false);
        TAVUtils.updateTime(0);
        // 3.5 s is longer than the 3 s hold, but the display's node is off and game time stands
        // still throughout.
        host.Run(3.5f);
        TAVUtils.updateTime(1);
        gui.Node.SetActive(true);

        // Checked before another frame runs, so the panel must already be free when the display
        // returns. The second task then proves that it can take a new notice.
        Assert.False(reward.isCurrentlyVisible);
        finishDailyTask(1);
        host.Run(1.2f);
        Assert.Equal(GameData.getDailyTaskFor(1)!.taskID, reward.currentlyVisible!.idOfStuff);
    }

    [Fact]
    public void Reward_notices_wait_for_the_base_tutorial_and_take_the_second_row_while_the_special_panel_shows()
    {
        registerClaims(UnlockedStuffType.UnlockDailyTask, UnlockedStuffType.UnlockMission, UnlockedStuffType.UnlockAchievement);
        passOnly("st", "fbt", "asr");
        finishDailyTask(0);
        host.Run(2f);
        Assert.False(reward.isCurrentlyVisible);

        // Passing "obt" lets reward notices through and also brings up the 200 m task, so both
        // panels fill and the reward moves down one ROW_STEP.
        passOnly("st", "fbt", "asr", "obt");
        gui.updateUnlockTopPanelScript(false);
        host.Run(2f);
        Assert.True(special.isCurrentlyVisible);
        Assert.True(reward.isCurrentlyVisible);
        Assert.Equal(0f, special.Node.LocalPosition.Y);
        Assert.Equal(TopPanelScript.ROW_STEP, reward.Node.LocalPosition.Y);
    }

    [Fact]
    public void An_unlocked_achievement_of_the_ice_or_cloud_world_is_offered_but_a_claimed_one_or_one_of_the_jungle_is_not()
    {
        var claimed = registerClaims(UnlockedStuffType.UnlockAchievement);
        var list = host.Config.achievementList;
        // Everything is locked first, so only the entries set below can lead to a notice.
        Array.Fill(list, AchievementsUtils.STATE_LOCKED);
        // The list runs world by world, so an index is the world times ACHIEVEMENTS_PER_WORLD plus
        // the mineral. This is mineral 1 of world 2, the jungle; index 3 below lies in world 0 and
        // is already claimed.
        list[2 * GameConfig.ACHIEVEMENTS_PER_WORLD + 1] = AchievementsUtils.STATE_UNLOCKED;
        list[3] = AchievementsUtils.STATE_CLAIMED;
        host.Run(2f);
        Assert.False(reward.isCurrentlyVisible);

        list[GameConfig.ACHIEVEMENTS_PER_WORLD + 4] = AchievementsUtils.STATE_UNLOCKED;
        host.Run(0.1f);
        var notice = reward.currentlyVisible!;
        // The notice carries the index split up again: world 1 and mineral 4.
        Assert.Equal((UnlockedStuffType.UnlockAchievement, 1, 4), (notice.type, notice.worldID, notice.mineralID));
        Assert.StartsWith("New mineral discovered!\n", reward.lDesc2Line!.Text);
        tap(reward);
        Assert.Same(notice, claimed.Single());
    }

    [Fact]
    public void During_the_boss_fight_neither_panel_shows_and_no_reward_is_offered()
    {
        registerClaims(UnlockedStuffType.UnlockDailyTask);
        // Gives the special panel something to show, so that its being empty below is the work of
        // the boss fight.
        owner.addAsStuckDialog();
        var cage = new Node(host.Runtime, "Cage");
        cage.SetActive(false);
        // The fight is reduced to one fact here: the registered arena says that the player is in
        // the cage, while its node stays off.
        var arena = cage.AddComponent(new BossCageController { isPlayerInCage = true });
        host.Play.registerBossArena(arena);
        finishDailyTask(0);

        host.Run(3f);

        Assert.False(special.isCurrentlyVisible);
        Assert.False(reward.isCurrentlyVisible);
        // The finished task is not marked as offered during the fight, so its single offer is not
        // spent unseen.
        Assert.Empty(owner.alreadyVisible);
    }
}
