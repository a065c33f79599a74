/*
 * Follows RewardLadderUtils.claimDay from a reward row in the loaded tables to the credit, the
 * claimed mark and the saved file. Days are zero-based, so day ten is index 9. Where a test needs
 * a given state it writes it into the config before claiming. An ordinary day returns the items to
 * show, day ten unlocks a digger and opens two popups in turn, and a day that is not available
 * returns null.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Progression;

public class CalendarClaimTests
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    /// <summary>
    /// Stands in for the two popups. It replaces the handlers on the current spies, notes what was
    /// shown in order, and keeps the close callbacks so that a test decides when the player closes
    /// a popup. Create it before claiming, or the claim runs without these handlers.
    /// </summary>
    private sealed class Recorder
    {
        public readonly List<string> shown = new();
        public Action? closeUnlockPopup, closeCard;

        public Recorder()
        {
            UnlockPopupsSpy.current().onShowUnlockNewDigger = (id, onClosed) =>
            {
                shown.Add("popup " + id);
                closeUnlockPopup = onClosed;
            };
            UnlockPopupsSpy.current().onShowDiggerCard = (id, onClosed) =>
            {
                shown.Add("card " + id);
                closeCard = onClosed;
            };
        }
    }

    [Fact]
    public void claiming_an_available_day_credits_its_reward_at_once_and_marks_it_claimed()
    {
        using var host = new ProgressionHost();
        using var tables = new StateTestScope().loadBuiltInTables();
        // Day 0 gets no state by hand here, unlike the days in the other tests: the claim works
        // from what this recount leaves.
        host.Config.recountGameConfigTimes();
        var row = GameData.getActiveRewardFor(0)!;

        var shown = RewardLadderUtils.claimDay(0);

        Assert.Equal(RewardTypes.RewardClaimed, host.Config.getRewardsState(0));
        Assert.Equal(row.rewards_value, host.Config.money);
        var item = Assert.Single(shown!);
        Assert.Equal(GameIds.Ico_Coins, item.rewardType);
        Assert.Equal(row.rewards_value, item.toAdd);
        Assert.True(row.rewards_value > 0);
    }

    [Fact]
    public void an_experience_day_is_credited_when_claimed_as_well()
    {
        using var host = new ProgressionHost();
        using var tables = new StateTestScope().loadBuiltInTables();
        // The day is searched by its reward type, so the test does not depend on where the table
        // puts it. First throws if none of the 21 days gives experience.
        var expDay = Enumerable.Range(0, 21).First(d => GameData.getActiveRewardFor(d)!.rewards_type == (int)GameIds.Ico_Exp);
        host.Config.setUnlockedRewardsState(expDay, RewardTypes.RewardAvailable);
        RewardLadderUtils.claimDay(expDay);
        Assert.Equal((ulong)GameData.getActiveRewardFor(expDay)!.rewards_value, host.Config.userExp);
        Assert.Equal(0, host.Config.money);
        // The file is written in the background, so the test waits before reading it back; without
        // this it could find an old file or none.
        host.WaitForWrites();
        var saved = GameConfig.fromJSON(TAVFilesUtils.readSaveStringFromFile(TAVBaseAbstract.CONFIG_FILE_NAME));
        Assert.Equal(RewardTypes.RewardClaimed, saved.getRewardsState(expDay));
        Assert.Equal(host.Config.userExp, saved.userExp);
    }

    [Theory]
    [InlineData(RewardTypes.RewardLocked)]
    [InlineData(RewardTypes.RewardClaimed)]
    public void a_day_that_is_not_available_gives_nothing(RewardTypes state)
    {
        using var host = new ProgressionHost();
        using var tables = new StateTestScope().loadBuiltInTables();
        host.Config.setUnlockedRewardsState(3, state);
        // Null means the claim was refused. A claim that succeeds with no items to show returns an
        // empty list instead, as on day ten.
        Assert.Null(RewardLadderUtils.claimDay(3));
        Assert.Equal(0, host.Config.money + host.Config.diamonds + host.Config.wood);
        Assert.Equal(state, host.Config.getRewardsState(3));
    }

    [Fact]
    public void day_ten_unlocks_the_calendar_digger_then_its_card_and_closing_the_card_pauses_the_game()
    {
        using var host = new ProgressionHost();
        using var tables = new StateTestScope().loadBuiltInTables();
        var rec = new Recorder();
        host.Config.setUnlockedRewardsState(9, RewardTypes.RewardAvailable);

        Assert.Empty(RewardLadderUtils.claimDay(9)!);

        Assert.True(host.Config.getDigger(GameData.DIGGER_FOR_REWARDS)!.isUnlocked());
        Assert.Equal(RewardTypes.RewardClaimed, host.Config.getRewardsState(9));
        Assert.Equal(0, host.Config.money + host.Config.diamonds + host.Config.wood);
        Assert.Equal(new[] { "popup 11" }, rec.shown);
        // The two popups are chained: closing the first one is what opens the card, so the card
        // must not appear in the list before this call.
        rec.closeUnlockPopup!();
        Assert.Equal(new[] { "popup 11", "card 11" }, rec.shown);
        TAVUtils.updateTime(1);
        rec.closeCard!();
        // A time scale of 0 is the paused state, reached through the card's close callback.
        Assert.Equal(0f, host.Game.Runtime.Time.TimeScale);
        host.WaitForWrites();
        Assert.True(File.Exists(Path.Combine(host.Game.DataFolder, TAVBaseAbstract.CONFIG_FILE_NAME)));
    }

    [Fact]
    public void day_ten_with_the_digger_already_owned_only_marks_the_day()
    {
        using var host = new ProgressionHost();
        var rec = new Recorder();
        // The digger is unlocked before the claim, so the claim has nothing to give: no popup
        // opens, yet the day still becomes claimed and can't be taken again.
        host.Config.getDigger(GameData.DIGGER_FOR_REWARDS)!.unlock();
        host.Config.setUnlockedRewardsState(9, RewardTypes.RewardAvailable);
        RewardLadderUtils.claimDay(9);
        Assert.Empty(rec.shown);
        Assert.Equal(RewardTypes.RewardClaimed, host.Config.getRewardsState(9));
    }
}
