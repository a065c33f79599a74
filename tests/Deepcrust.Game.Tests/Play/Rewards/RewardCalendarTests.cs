/*
 * Drives the reward calendar, RewardGUI, over a running game. The state under test lives in the
 * config: rewardsListToClaim holds one byte per day, and timeLastRewardUnlocked holds the last
 * unlock in minutes. Tests write these first and then call open, which goes through the UI
 * controller and the panel registered in the constructor. To see a later change of the saved state
 * they close the calendar with reopen and call open again. Days are indexed from 0, so day 10 is
 * index 9.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The reward calendar over a running game: its countdown, the days' looks and claims, and the display's button that opens it.</summary>
public sealed class RewardCalendarTests : IDisposable
{
    private readonly PlayHost host = new();

    public RewardCalendarTests()
    {
        // The panel is registered as a function, so the calendar is made when it is asked for and
        // not here.
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.REWARDS, () => RewardGUI.create());
    }

    public void Dispose() => host.Dispose();

    private GameConfig config => host.Config;

    /// <summary>Day 1 claimed, the rest locked, the last unlock <paramref name="secondsLeft"/> seconds short of a day ago.</summary>
    private void firstDayClaimed(long secondsLeft)
    {
        Array.Fill(config.rewardsListToClaim, (byte)RewardTypes.RewardLocked);
        config.rewardsListToClaim[0] = (byte)RewardTypes.RewardClaimed;
        var now = TAVUtils.getTimeInSeconds();
        // The unlock is stamped in whole minutes: the clock's seconds make up the rest.
        var unlockedAt = now + secondsLeft - TAVSavableGameConfig.LADDER_STEP_SECONDS;
        // The double remainder stays within 0 to 59 even for a negative time. The clock moves on
        // by what is missing to the next full minute: an unlock at second 125 has remainder 5, so
        // it moves 55 seconds.
        host.Game.Clock.Advance(TimeSpan.FromSeconds(60 - (unlockedAt % 60 + 60) % 60));
        // The stamp moves by the same seconds as the clock, so the time left stays as asked. The
        // sum is a multiple of 60 and the division loses nothing: 125 + 55 = 180 gives minute 3.
        config.timeLastRewardUnlocked = (unlockedAt + (60 - (unlockedAt % 60 + 60) % 60)) / 60;
        // Guards the setup itself, so that a wrong countdown in a test points at the calendar and
        // not at this helper.
        Assert.Equal(secondsLeft, config.getNeedTimeToNextReview());
    }

    private RewardGUI open()
    {
        var calendar = (RewardGUI)UIController.getUI()!.openDailyRewards()!;
        // Lets the game run on after the opening before a test reads the calendar's parts.
        host.Step();
        return calendar;
    }

    /// <summary>Closes the calendar and waits until it is gone: the next opening builds it anew.</summary>
    private void reopen(RewardGUI calendar)
    {
        calendar.onClickClose();
        Assert.True(host.WaitUntil(() => !calendar.exists, 500), "the calendar is not destroyed when it closes");
    }

    /// <summary>
    /// The card is looked up in the calendar passed in, so after a reopen the new calendar has to
    /// be given.
    /// </summary>
    private BtnRewardScript day(RewardGUI calendar, int index) => calendar.gridItemList[index].GetComponent<BtnRewardScript>()!;

    [Fact]
    public void The_countdown_shows_hours_minutes_and_seconds_left_each_second_then_refreshes_the_calendar_after_zero()
    {
        // 3725 seconds are 3600 + 120 + 5, shown as 01:02:05.
        firstDayClaimed(3725);
        var calendar = open();
        var timer = calendar.rewardTimeScript!;
        Assert.True(calendar.objTimer!.ActiveSelf);
        Assert.False(calendar.objClaimedAll!.ActiveSelf);
        Assert.Equal("01:02:05", timer.lTimer!.Text);
        // Slightly more than one second, so that one tick falls inside the run and a second one
        // does not.
        host.Game.Host.RunFor(1.02f);
        Assert.Equal("01:02:04", timer.lTimer.Text);

        // Hours are not wrapped at a day.
        timer.startTimerFrom(25 * 3600);
        Assert.Equal("25:00:00", timer.lTimer.Text);

        // The last second: 00:00:01; the tick that shows 00:00:00 refreshes the calendar, so day 2
        // unlocks and the next day's countdown starts in its place.
        host.Game.Clock.Advance(TimeSpan.FromSeconds(3725));
        // The clock has already passed the unlock time; setting the timer to one second saves
        // playing through the whole hour.
        timer.startTimerFrom(1);
        Assert.Equal("00:00:01", timer.lTimer.Text);
        // Day 2 is due by the clock but still locked: passing time alone does not unlock it, the
        // calendar's refresh does.
        Assert.Equal(RewardTypes.RewardLocked, config.getRewardsState(1));
        host.Game.Host.RunFor(1.02f);
        Assert.Equal(RewardTypes.RewardAvailable, config.getRewardsState(1));
        Assert.True(day(calendar, 1).available!.ActiveSelf);
        // The new countdown is a full day of 86400 seconds, written as 24 hours and not wrapped to
        // zero.
        Assert.Equal("24:00:00", timer.lTimer.Text);

        // Stopped, the label is empty.
        timer.startTimerFrom(-1);
        Assert.Equal("", timer.lTimer.Text);
    }

    [Fact]
    public void Each_day_shows_its_reward_and_saved_state_and_only_an_available_day_is_claimed_credited_and_saved_at_once()
    {
        firstDayClaimed(3725);
        // Written over the first-day state, this puts a claimed, an available and a locked day
        // side by side in one calendar.
        config.rewardsListToClaim[1] = (byte)RewardTypes.RewardAvailable;
        var calendar = open();
        Assert.Equal(RewardGUI.REWARD_NUMBER, calendar.gridItemList.Count);
        var second = day(calendar, 1);
        // The expected amount and sprite are read from the table's row, so the test follows the
        // table when its values change.
        var row = GameData.getActiveRewardFor(1)!;
        Assert.Equal(TAVLoc.Get("rewardsui_day") + " 2", second.lDay!.Text);
        Assert.Equal("x" + GUtils.formatMoney(row.rewards_value), second.lCount!.Text);
        Assert.Same(GlobalSprites.factory()?.rewardTypesToGlobalSprites(row.rewards_type), second.rewardSprite!.Frame);
        Assert.True(second.available!.ActiveSelf);
        Assert.True(second.sunObj!.ActiveSelf);
        Assert.True(day(calendar, 0).claimed!.ActiveSelf);
        Assert.True(day(calendar, 2).locked!.ActiveSelf);
        Assert.False(day(calendar, 2).sunObj!.ActiveSelf);
        // Day 10 gives a digger, so its count label carries the digger's name where other days
        // show an amount.
        Assert.Equal(TextsUtils.getDiggerName(GameData.DIGGER_FOR_REWARDS), day(calendar, 9).lCount!.Text);

        // Locked and claimed days take no tap.
        var before = (config.money, config.diamonds, config.wood, config.userExp);
        day(calendar, 2).onClickedClaim();
        day(calendar, 0).onClickedClaim();
        Assert.Equal(before, (config.money, config.diamonds, config.wood, config.userExp));
        Assert.False(GlobalRewardAchieveGUI.isActiveGlobalRewardUI());

        var saves = host.App.saves;
        // A function and not a value, because the balance is read before and after the claim. The
        // reward's type chooses which balance; anything but coins, diamonds and wood counts as
        // experience.
        var amount = () => row.rewards_type switch
        {
            (int)GameIds.Ico_Coins => config.money,
            (int)GameIds.Ico_Diamonds => config.diamonds,
            (int)GameIds.Ico_Wood => config.wood,
            _ => (long)config.userExp,
        };
        var had = amount();
        second.onClickedClaim();
        Assert.Equal(had + row.rewards_value, amount());
        Assert.Equal(RewardTypes.RewardClaimed, config.getRewardsState(1));
        // Only an increase is asked for, as one claim may save more than once.
        Assert.True(host.App.saves > saves, "the claimed day was not saved at once");
        Assert.True(second.claimed!.ActiveSelf);
        Assert.True(GlobalRewardAchieveGUI.isActiveGlobalRewardUI());
        // The day is claimed by now, so a second tap must leave the balance at a single reward.
        second.onClickedClaim();
        Assert.Equal(had + row.rewards_value, amount());
    }

    [Fact]
    public void A_days_lock_and_tick_leave_its_amount_and_its_name_in_view()
    {
        firstDayClaimed(3725);
        var calendar = open();
        // Day 17 has the longest amount; day 10 names the digger.
        foreach (var (index, mark) in new[] { (0, "Claimed"), (16, "Locked"), (9, "Locked") })
        {
            var card = day(calendar, index);
            var markNode = card.mainInsideObj!.Find(mark)!.Find("Mark")!;
            // Both boxes are built from local positions, so the comparison counts on the mark's
            // parent and the labels' parents sharing one origin.
            var markBox = box(markNode.LocalPosition, markNode.GetComponent<UISprite>()!.Size);
            foreach (var label in new[] { card.lCount!, card.lDay! })
                Assert.False(markBox.Intersects(box(label.Node.LocalPosition, label.PrintedSize)),
                    "the " + mark + " mark of day " + (index + 1) + " covers \"" + label.Text + "\"");
        }
    }

    /// <summary>
    /// Turns a centre and a size into a rectangle with its corner at the lowest x and y: centre
    /// (10, 20) with size (8, 4) starts at (6, 18). Fractions are cut off, and boxes that only
    /// share an edge do not intersect.
    /// </summary>
    private static Microsoft.Xna.Framework.Rectangle box(Microsoft.Xna.Framework.Vector3 centre, Microsoft.Xna.Framework.Vector2 size) =>
        new((int)(centre.X - size.X / 2), (int)(centre.Y - size.Y / 2), (int)size.X, (int)size.Y);

    [Fact]
    public void The_first_day_is_drawn_from_its_saved_state_and_once_every_day_is_unlocked_the_countdown_gives_way()
    {
        Array.Fill(config.rewardsListToClaim, (byte)RewardTypes.RewardLocked);
        // The last unlock is now, so no day falls due while the calendar opens and the first one
        // stays locked.
        config.timeLastRewardUnlocked = TAVUtils.getTimeInMinutes();
        var calendar = open();
        Assert.True(day(calendar, 0).locked!.ActiveSelf);
        reopen(calendar);

        // The old calendar is gone before the list changes, so the next one is built from the new
        // state.
        Array.Fill(config.rewardsListToClaim, (byte)RewardTypes.RewardClaimed);
        config.rewardsListToClaim[20] = (byte)RewardTypes.RewardAvailable;
        calendar = open();
        // One day still waits to be claimed, yet the countdown is gone: it depends on locked days,
        // not on unclaimed ones.
        Assert.True(calendar.objClaimedAll!.ActiveSelf);
        Assert.False(calendar.objTimer!.ActiveSelf);
        Assert.Equal("", calendar.rewardTimeScript!.lTimer!.Text);
        Assert.True(day(calendar, 20).available!.ActiveSelf);
    }

    [Fact]
    public void Day_10_unlocks_the_calendars_digger_with_its_popup_and_shows_claimed_once_the_digger_is_owned()
    {
        var digger = config.getDigger(GameData.DIGGER_FOR_REWARDS)!;
        // The digger has to start locked, or finding it unlocked after the claim would prove
        // nothing.
        Assert.False(digger.isUnlocked());
        // Days are unlocked in order: the first nine are behind the player.
        Array.Fill(config.rewardsListToClaim, (byte)RewardTypes.RewardLocked);
        // Indexes 0 to 8 are days 1 to 9, which leaves index 9 as the one day to claim.
        for (var d = 0; d < 9; d++) config.setUnlockedRewardsState(d, RewardTypes.RewardClaimed);
        config.setUnlockedRewardsState(9, RewardTypes.RewardAvailable);
        config.timeLastRewardUnlocked = TAVUtils.getTimeInMinutes();
        var calendar = open();
        var before = (config.money, config.diamonds, config.wood, config.userExp);

        day(calendar, 9).onClickedClaim();

        Assert.True(digger.isUnlocked());
        Assert.Equal(RewardTypes.RewardClaimed, config.getRewardsState(9));
        // The digger is the whole prize of this day, so no balance may move.
        Assert.Equal(before, (config.money, config.diamonds, config.wood, config.userExp));
        // The popup may come some time after the claim. The check asks create on each try, so it
        // passes only when create hands back a panel that is already showing.
        Assert.True(host.WaitUntil(() => UnlockUI.create() is { isShowing: true }, 1000), "the digger's unlock popup did not show");
        Assert.False(GlobalRewardAchieveGUI.isActiveGlobalRewardUI());

        // A day 10 claimed in a saved game whose digger is locked is offered again; an owned digger's day shows claimed.
        digger.lockDigger();
        // The day is saved as claimed while its digger is locked; opening the calendar has to
        // settle the two, which the next check reads from the config.
        reopen(calendar);
        calendar = open();
        Assert.Equal(RewardTypes.RewardAvailable, config.getRewardsState(9));
        // The day is marked available at this point, so owning the digger is what must make it
        // show as claimed.
        digger.unlock();
        reopen(calendar);
        calendar = open();
        Assert.True(day(calendar, 9).claimed!.ActiveSelf);
    }

    [Fact]
    public void The_displays_calendar_button_shows_while_a_day_can_be_claimed_and_opens_the_calendar_which_the_back_key_closes()
    {
        var display = GameGUI._GUI!;
        Array.Fill(config.rewardsListToClaim, (byte)RewardTypes.RewardClaimed);
        // One day is still to come but none can be claimed, which must not be enough to show the
        // button.
        config.rewardsListToClaim[3] = (byte)RewardTypes.RewardLocked;
        config.timeLastRewardUnlocked = TAVUtils.getTimeInMinutes();
        display.updateTopRightIcons();
        Assert.False(display.contentBtnRewardsUI!.ActiveSelf);

        config.rewardsListToClaim[3] = (byte)RewardTypes.RewardAvailable;
        // The list is written directly, so the display has to be told to look at it again.
        display.updateTopRightIcons();
        Assert.True(display.contentBtnRewardsUI.ActiveSelf);
        Assert.True(RewardGUI.checkAvability());

        display.onClickedRewards();
        Assert.True(host.WaitUntil(() => TAVGuiPanelInterface.findUI(RewardGUI.TEMPLATE) is { isShowing: true }, 500), "the calendar did not open");
        var calendar = (RewardGUI)TAVGuiPanelInterface.findUI(RewardGUI.TEMPLATE)!;
        // Gives the opened calendar a moment to run before the key is pressed.
        host.Game.Host.RunFor(0.3f);
        host.Game.Host.TapKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.True(host.WaitUntil(() => !calendar.exists, 500), "the back key did not close the calendar");
        // Waited for separately, since the time scale may return only after the calendar is gone.
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 500), "play did not resume");
    }
}
