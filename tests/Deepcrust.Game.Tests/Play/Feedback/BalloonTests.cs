/*
 * Follows the reward balloon from its countdown to the payout, on a host whose clock the tests
 * advance by hand. On the paying path a balloon flies, a tap removes it and stops game time, the
 * claim dialog opens, its button starts the advert card, and an advert watched to the end credits
 * the reward. The shared helpers launchWoodBalloon and claim need a tap between them. The private
 * properties look their objects up again at each use, so dialogs and cards can come and go during
 * a test.
 */
using Deepcrust.Game.Tests.Support;
namespace Deepcrust.Game.Tests.Play.Feedback;

public sealed class BalloonTests : IDisposable
{
    private readonly FeedbackHost host = new(withAdverts: true);

    public void Dispose() => host.Dispose();

    private BalloonController balloons => host.display.balloonController!;

    private bool inFlight => balloons.leftBalloonObjParent!.Node.ActiveSelf || balloons.rightBalloonObjParent!.Node.ActiveSelf;

    /// <summary>
    /// Gives the right-hand balloon whenever the left one is not visible, so the result describes a
    /// flight just while inFlight holds.
    /// </summary>
    private BalloonObject flying => balloons.isVisibleLeftBalloon ? balloons.leftBalloonObjParent! : balloons.rightBalloonObjParent!;

    private SimulatedAdvertCard? card => SimulatedAdvertCard.current(host.Runtime);

    private static GlobalRewardAchieveGUI? popup => GlobalRewardAchieveGUI.isActiveGlobalRewardUI() ? GlobalRewardAchieveGUI.get() : null;

    /// <summary>
    /// A reference can outlive its dialog, so a dialog must both exist and be showing; otherwise
    /// this reads as null.
    /// </summary>
    private static BalloonRewardUI? claimDialog => TAVGuiPanelInterface.findUI(BalloonRewardUI.TEMPLATE) is BalloonRewardUI { exists: true, isShowing: true } d ? d : null;

    /// <summary>The claim dialog offers the balloon's reward; its claim button plays the advert.</summary>
    private void claim()
    {
        Assert.NotNull(claimDialog);
        // A second tap on the claim finds no button: one advert only.
        var button = claimDialog!.btnClaim!.GetComponent<Deepcrust.Engine.UI.UIButton>()!;
        button.SimulateClick();
        button.SimulateClick();
        host.Run(0.1f);
        Assert.Null(claimDialog);
    }

    [Fact]
    public void With_the_built_in_table_a_balloon_comes_220_seconds_after_the_display_starts_and_the_next_220_after_it_ended()
    {
        Assert.Equal(220f, balloons.refreshBalloonTimeInS);
        host.Run(219f, 0.25f);
        Assert.False(inFlight);
        host.Run(1.5f, 0.25f);
        Assert.True(inFlight);
        Assert.True(host.StepUntil(() => flying.balloonObj!.ActiveSelf));

        host.Run(20f, 0.25f);
        Assert.False(inFlight);
        // A countdown restarted at launch would already have lost over 20 s and stand below 200,
        // so this range shows that it restarts when the flight ends.
        Assert.InRange(balloons.deltaTimerValue, 200f, 220f);
    }

    [Fact]
    public void Without_a_ready_rewarded_advert_no_balloon_flies_and_the_next_try_comes_a_full_interval_later()
    {
        var adverts = new NoAdvertReady();
        host.economy.Game.Context.gameplay.balloonAdverts = adverts;

        host.Run(221f, 0.25f);
        Assert.False(inFlight);
        Assert.Equal(1, adverts.requests);
        Assert.Contains(BalloonController.NO_ADVERT_WARNING, host.economy.Game.LogBuffer);
        // 221 + 218 = 439 s is still short of the second try at 440 s, and the next 3 s pass it. A
        // failed try thus costs a whole interval instead of repeating on the next frame.
        host.Run(218f, 0.25f);
        Assert.Equal(1, adverts.requests);
        host.Run(3f, 0.25f);
        Assert.Equal(2, adverts.requests);
    }

    [Fact]
    public void The_count_down_stands_still_while_a_tutorial_is_open()
    {
        FrameworkContext.current.tutorial = new FakeTutorial { open = true };
        // 300 s would be enough for a launch at 220 s; the untouched timer shows that the
        // countdown itself is held, not just the launch.
        host.Run(300f, 0.25f);
        Assert.False(inFlight);
        Assert.Equal(220f, balloons.deltaTimerValue);
    }

    [Fact]
    public void An_item_balloon_offers_only_items_the_player_may_own_and_small_repair_kits_when_there_are_none()
    {
        var offered = Enumerable.Range(0, 200).Select(_ => BalloonObject.randomAvailableActionItem()).Distinct().ToList();
        Assert.NotEmpty(offered);
        Assert.All(offered, id => Assert.True(host.Config.isCorrectUserLevel((int)id), id + " is not for this level"));
        // Keeps the check above from passing for nothing: at least one existing action among ids
        // 200 to 239 must be barred at this level.
        Assert.Contains(Enumerable.Range(200, 40), id => !host.Config.isCorrectUserLevel(id) && GameData.getActionByType(id) != null);

        GameData.clearLoadedTables();
        Assert.Equal(GameIds.ActionRepairTools, BalloonObject.randomAvailableActionItem());
    }

    private void launchWoodBalloon()
    {
        // Starts a flight without the countdown. The wood type is set once the balloon is active,
        // so the reward does not depend on the type the launch gave it.
        balloons.playEditorBalloon();
        Assert.True(host.StepUntil(() => flying.balloonObj!.ActiveSelf));
        flying.playBalloon(BalloonType.BalloonWoods);
    }

    [Fact]
    public void A_tapped_balloon_goes_at_once_and_its_advert_watched_to_the_end_credits_the_wood_then_flies_it()
    {
        var wood = host.Config.wood;
        launchWoodBalloon();

        flying.getBtnInside()!.SimulateClick();

        Assert.False(inFlight);
        Assert.Equal(220f, balloons.deltaTimerValue);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        // The claim dialog comes first, with the wood it offers; the advert only after the claim.
        Assert.Null(card);
        Assert.Equal("8", claimDialog!.icoCurrentValue!.lValue!.Text);
        Assert.Same(GlobalSprites.factory()!.woodIcon, claimDialog.icoCurrentValue.icoSprite!.Frame);
        claim();
        Assert.NotNull(card);
        // claim already ran 0.1 s, so the card stands at about 4.6 s and nothing is paid yet. The
        // later 0.65 s bring it to about 5.25 s, past the close at 5.1 s.
        host.Run(4.5f);
        Assert.Equal(wood, host.Config.wood);

        // The card ends at 5 s and the network's close is taken 100 ms later: the wood is credited
        // and saved then, and shown in the reward popup; its icons fly when the popup closes.
        host.Run(0.65f);
        Assert.Null(card);
        Assert.Equal(wood + 8, host.Config.wood);
        Assert.NotNull(popup);
        Assert.Empty(FeedbackHost.flying());
        popup!.onClickClose();
        host.Run(0.2f);
        Assert.Null(popup);
        Assert.Equal(1f, TAVUtils.getTimeScale());
        // Seven icons fly for eight wood, so their number is not the amount. The credit is already
        // made, and the total checked after they land would reveal a second one.
        Assert.Equal(7, FeedbackHost.flying().Count);
        Assert.All(FeedbackHost.flying(), f => Assert.Equal(host.target(EconomyNames.TARGET_WOOD).WorldPosition, f.targetPosition));
        Assert.True(host.StepUntil(() => FeedbackHost.flying().Count == 0));
        Assert.Equal(wood + 8, host.Config.wood);
    }

    [Fact]
    public void An_advert_closed_before_its_end_pays_nothing_and_the_game_runs_again()
    {
        var wood = host.Config.wood;
        launchWoodBalloon();
        balloons.onClickedBalloon();
        claim();
        host.Run(2f);

        card!.closeButton!.SimulateClick();
        // Runs past the moment when the whole advert would have paid, so a late credit would be
        // caught too.
        host.Run(5f);

        Assert.Null(card);
        Assert.Equal(wood, host.Config.wood);
        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.Empty(FeedbackHost.flying());
    }

    [Fact]
    public void A_claim_dialog_closed_without_claiming_plays_no_advert_pays_nothing_and_the_game_runs_again()
    {
        var wood = host.Config.wood;
        launchWoodBalloon();
        balloons.onClickedBalloon();
        var dialog = claimDialog!;

        dialog.onClickClose();
        host.Run(0.2f);

        Assert.Null(claimDialog);
        // claimDialog is null for a hidden dialog as well, so the saved reference is asked whether
        // the dialog is really gone.
        Assert.False(dialog.exists);
        Assert.Null(card);
        Assert.Null(popup);
        Assert.Equal(wood, host.Config.wood);
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    [Theory]
    [InlineData(BalloonType.BalloonWoods, (int)GameIds.Ico_Wood, 8)]
    [InlineData(BalloonType.BalloonDiamonds, (int)GameIds.Ico_Diamonds, 9)]
    public void A_wood_balloon_gives_the_advert_amount_and_a_diamond_balloon_one_more(BalloonType type, int id, long amount) =>
        Assert.Equal((id, amount), GameAds.balloonRewardFor(type, GameIds.None));

    [Fact]
    public void An_item_balloon_gives_one_piece_and_now_and_then_two()
    {
        var amounts = Enumerable.Range(0, 400).Select(_ => GameAds.balloonRewardFor(BalloonType.BalloonAction, GameIds.ActionBomb)).ToList();
        Assert.All(amounts, a => Assert.Equal((int)GameIds.ActionBomb, a.id));
        Assert.Contains(amounts, a => a.amount == 2);
        // At most 60 of 400 draws, or 15%, may give two pieces: room for chance, yet doubles
        // becoming common would fail.
        Assert.InRange(amounts.Count(a => a.amount == 2), 1, 60);
        Assert.All(amounts, a => Assert.InRange(a.amount, 1, 2));
    }

    /// <summary>An advert network with no rewarded advert ready, counting the requests for one.</summary>
    private sealed class NoAdvertReady : IBalloonAdverts
    {
        public int requests;

        public bool isRewardAdsAvailable() => false;
        public void requestRewardAds() => requests++;
        /// <summary>
        /// Answers false at once, which reports an advert that earned nothing and leaves no caller
        /// waiting for endRewards.
        /// </summary>
        public void onPlayBalloonReward(BalloonType type, GameIds item, int placement, Action<bool> endRewards) => endRewards(false);
    }
}
