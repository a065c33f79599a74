/*
 * Tests the offers that pay into the world, the purse or the bag: cutting the tree and the
 * balloons. An offer first asks the claim dialog and shows its advert only on a yes; watch then
 * reports the reward and the close, the credit is booked, and the popup opens. Closing the popup
 * flies the icons and runs the completion, so the tests check the state on both sides of
 * popup.closeAll. The constructor supplies a willing claim, one loaded advert and a tree.
 */
namespace Deepcrust.Game.Tests.Services.Adverts;

/// <summary>The tree's and the balloons' adverts: what they credit when watched, what a refusal or a skipped advert leaves.</summary>
public sealed class AdvertPayingOffersTests : IDisposable
{
    private const int TREE_X = 5, TREE_Y = -5;
    private readonly AdvertHost host = new();

    public AdvertPayingOffersTests()
    {
        // The player claims every offer unless a test says otherwise (the dialog itself has its own tests).
        StateContext.current.rewardClaimDialog = new Claim(true);
        host.network.loadRewarded();
        host.economy.setCell(TREE_X, TREE_Y, MineralType.MineralWoodenTree);
    }

    public void Dispose() => host.Dispose();

    private ScriptedAdvertNetwork network => host.network;

    /// <summary>A claim dialog that answers as the test says.</summary>
    private sealed class Claim(bool claimed) : IRewardClaimDialog
    {
        public GlobalRewardItems? offered;

        /// <summary>
        /// Answers inside the call, so the offer moves on to its advert, or ends, before the call
        /// that started it returns.
        /// </summary>
        public void showDialog(GlobalRewardItems reward, Action<bool> answer)
        {
            offered = reward;
            answer(claimed);
        }
    }

    /// <summary>
    /// Needs an advert already on show. The 0.12 s outlast the 100 ms allowed for a late reward,
    /// after which the result is settled; a paying offer's completion still waits for its popup.
    /// </summary>
    private void watch()
    {
        network.grantReward();
        network.closeRewarded();
        host.Run(0.12f);
    }

    [Fact]
    public void A_watched_tree_advert_empties_the_tree_and_credits_and_saves_4_wood_before_the_popup_flies_them()
    {
        var wood = host.Config.wood;
        var ended = 0;
        host.ads.onPlayCutTreeReward(TREE_X, TREE_Y, () => ended++);
        watch();

        Assert.Equal(MineralType.MineralEmpty, host.economy.cell(TREE_X, TREE_Y));
        Assert.Equal(wood + 4, host.Config.wood);
        Assert.True(host.popup.shown.Single().thankYou);
        // Tree and wood have changed by now while the completion is still held back, so the credit
        // does not depend on the player closing the popup.
        Assert.Equal(0, ended);
        host.popup.closeAll();
        Assert.Equal(1, ended);
        Assert.Equal((EconomyNames.ICON_WOOD, 4L, EconomyNames.TARGET_WOOD), host.economy.flights.Single());
        // Other events are filtered out, which leaves the order to check: the tree's own success
        // comes before the general one.
        Assert.Equal(new[] { GameAds.CUT_TREE_SUCCEEDED, "successRewardAds" }, host.events.Where(e => e is GameAds.CUT_TREE_SUCCEEDED or "successRewardAds"));
    }

    [Fact]
    public void A_skipped_tree_advert_leaves_the_tree_and_a_refused_claim_shows_no_advert()
    {
        var wood = host.Config.wood;
        var ended = 0;
        host.ads.onPlayCutTreeReward(TREE_X, TREE_Y, () => ended++);
        // A close with no reward before it is a skipped advert. The wait is needed here too, since
        // the game cannot tell until the late reward's time is over.
        network.closeRewarded();
        host.Run(0.12f);

        StateContext.current.rewardClaimDialog = new Claim(false);
        host.ads.onPlayCutTreeReward(TREE_X, TREE_Y, () => ended++);

        // Both ways out run the completion, once for the skipped advert and once for the refused
        // claim, but only the first showed an advert.
        Assert.Equal(2, ended);
        Assert.Equal(1, network.rewardedShown);
        Assert.Equal(MineralType.MineralWoodenTree, host.economy.cell(TREE_X, TREE_Y));
        Assert.Equal(wood, host.Config.wood);
        // The two endings are told apart in the events: failed for the skipped advert, canceled
        // for the refused claim.
        Assert.Equal(new[] { GameAds.CUT_TREE_FAILED, GameAds.CUT_TREE_CANCELED }, host.events);
    }

    [Theory]
    [InlineData(BalloonType.BalloonDiamonds, GameIds.Ico_Diamonds, 9)]
    [InlineData(BalloonType.BalloonWoods, GameIds.Ico_Wood, 8)]
    public void A_watched_balloon_credits_its_reward_counts_it_and_reports_its_placement(BalloonType type, GameIds currency, long amount)
    {
        var claim = new Claim(true);
        StateContext.current.rewardClaimDialog = claim;
        var before = currency == GameIds.Ico_Diamonds ? host.Config.diamonds : host.Config.wood;
        bool? result = null;

        host.ads.onPlayBalloonReward(type, GameIds.None, AdsPlacements.RewardAds_InGameBalloon, ok => result = ok);
        // The dialog has been given the final amount before anything is watched, and the same 9
        // diamonds or 8 wood must be credited below.
        Assert.Equal((currency, amount), (claim.offered!.rewardType, claim.offered.toAdd));
        watch();

        Assert.Equal(before + amount, currency == GameIds.Ico_Diamonds ? host.Config.diamonds : host.Config.wood);
        Assert.Equal(1, AdvertiseUtils.todayCountFor(AdvertiseUtils.ADS_BALLOON_REWARDS));
        Assert.Equal("R_InGameBalloon", host.economy.events.Single(e => e.name == "successRewardAds").parameters["placement"]);
        host.popup.closeAll();
        Assert.True(result);
    }

    [Fact]
    public void An_item_balloon_puts_its_item_in_the_bag_as_the_advert_succeeds()
    {
        var bombs = host.economy.Player.getActionNumberForId((int)GameIds.ActionBomb);
        host.ads.onPlayBalloonReward(BalloonType.BalloonAction, GameIds.ActionBomb, AdsPlacements.RewardAds_InGameBalloon, _ => { });
        watch();

        // The amount may be one or two, hence the range. It is read before the popup closes, so
        // the item must already be in the bag by then.
        Assert.InRange(host.economy.Player.getActionNumberForId((int)GameIds.ActionBomb) - bombs, 1, 2);
        host.popup.closeAll();
        Assert.Equal(EconomyNames.TARGET_BACKPACK, host.economy.flights.Single().target);
    }

    [Fact]
    public void A_completion_that_opens_the_next_advert_keeps_that_adverts_own_completion()
    {
        var second = (bool?)null;
        // This completion runs inside the first watch and starts another offer from there. If the
        // game cleared its stored completion after calling it instead of before, the second
        // offer's would be wiped and second would stay null.
        host.ads.onPlayStuckTeleport(_ =>
        {
            // The first show used up the loaded advert, so the nested offer needs a new one.
            network.loadRewarded();
            host.ads.onPlayChangeDigger(ok => second = ok);
        });
        watch();
        Assert.Equal(2, network.rewardedShown);

        watch();
        Assert.True(second);
    }
}
