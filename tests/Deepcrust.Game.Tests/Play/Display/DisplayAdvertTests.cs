/*
 * Follows rewarded adverts from loading to payment over the simulated network, for the display's
 * diamonds button and for the tree button. The constructor starts the network and makes the
 * display its listener, so a loaded or finished advert reaches the buttons. A diamonds click opens
 * the card directly, while a tree click opens a claim dialog first; after the card, a reward popup
 * keeps the game paused until it is closed. Waits use real time where loading or closing is not
 * tied to a set number of frames.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>The display's diamonds advert over the simulated network: when its button shows, and the card that pays it.</summary>
public sealed class DisplayAdvertTests : IDisposable
{
    private readonly PlayHost host = new();

    public DisplayAdvertTests()
    {
        // What the game's start-up does: the network starts with the consent step, the display listens once the scene is up.
        ads.initAds();
        ads.clearAndAddRewardedListener(gui);
    }

    public void Dispose() => host.Dispose();

    private static GameGUI gui => GameGUI._GUI!;
    private static GameAds ads => GameAds.get();
    private static bool buttonShown => gui.btnGameAds!.ActiveSelf;
    private SimulatedAdvertCard? card => SimulatedAdvertCard.current(host.Runtime);
    /// <summary>
    /// Asks whether a popup is active before fetching it, so tests can use null to mean that none
    /// is open.
    /// </summary>
    private static GlobalRewardAchieveGUI? popup => GlobalRewardAchieveGUI.isActiveGlobalRewardUI() ? GlobalRewardAchieveGUI.get() : null;

    [Fact]
    public void The_button_shows_once_an_advert_is_loaded_and_pays_its_diamonds_after_the_card_then_comes_back()
    {
        // The advert has not loaded yet at this point, so the button must start hidden.
        Assert.False(buttonShown);
        Assert.True(host.WaitUntil(() => buttonShown));
        var diamonds = host.Config.diamonds;
        // The base amount of 8 is adjusted for the player's level, so the expected reward is
        // computed, not written as 8.
        var amount = GameData.countDependsOnUserLevelForDiamonds(8);

        gui.onClickRewardsAds();

        Assert.False(buttonShown);
        Assert.NotNull(card);
        Assert.True(card!.isRewarded);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.True(ads.isAdsOpen());
        // After 4.9 seconds the card has still paid nothing; the reward must come only when it
        // finishes, within the wait below.
        host.Game.Host.RunFor(4.9f, 1f / 60f);
        Assert.Equal(diamonds, host.Config.diamonds);

        Assert.True(host.WaitUntil(() => popup != null, 1000));
        Assert.Null(card);
        Assert.Equal(diamonds + amount, host.Config.diamonds);
        Assert.False(ads.isAdsOpen());
        // A completed advert is counted towards the day's limit, which can later hide the button.
        Assert.Equal(1, AdvertiseUtils.todayCountFor(AdvertiseUtils.ADS_REWARDS_DAILY));

        popup!.onClickClose();
        // Both conditions are needed: the popup must be gone and the time scale back to 1 before
        // play goes on.
        Assert.True(host.WaitUntil(() => popup == null && TAVUtils.getTimeScale() == 1f, 1000));
        Assert.True(host.WaitUntil(() => buttonShown, 1000));
    }

    [Fact]
    public void A_card_closed_early_pays_nothing_and_the_button_comes_back()
    {
        Assert.True(host.WaitUntil(() => buttonShown));
        var diamonds = host.Config.diamonds;
        gui.onClickRewardsAds();
        // One second is well short of the card's full run, so closing it now is an early exit.
        host.Game.Host.RunFor(1f, 1f / 60f);

        card!.closeButton!.SimulateClick();

        Assert.True(host.WaitUntil(() => buttonShown && TAVUtils.getTimeScale() == 1f, 1000));
        Assert.Equal(diamonds, host.Config.diamonds);
        Assert.Null(popup);
    }

    [Fact]
    public void With_adverts_off_the_button_never_shows()
    {
        StateContext.current.remoteConfig = new FixedRemoteConfig(key => key == GameAds.ADVERTS_SETTING ? "false" : null);
        // Gives the network two seconds to load, so the button staying hidden is not just an
        // advert that has yet to arrive.
        host.Game.Host.RunFor(2f, 1f / 60f);
        gui.updateAdsVisibility();
        Assert.False(buttonShown);
    }

    [Fact]
    public void At_the_days_cap_and_before_the_whole_tutorial_the_button_hides()
    {
        Assert.True(host.WaitUntil(() => buttonShown));
        // The first limit is the one for the diamonds advert. Set to 1, it is reached by the
        // single increment below, while the others stay far off at 99.
        AdvertiseUtils.loadMaxValueDict(new[] { 1, 99, 99, 99, 99, 99, 99, 99 });
        AdvertiseUtils.incrementAdsFor(AdvertiseUtils.ADS_REWARDS_DAILY);
        gui.updateAdsVisibility();
        Assert.False(buttonShown);

        // Raising the limits to 99 removes the first reason for hiding, so the cleared tutorials
        // alone must keep the button hidden.
        AdvertiseUtils.loadMaxValueDict(Enumerable.Repeat(99, 8).ToArray());
        host.Config.clearAllTutorials();
        gui.updateAdsVisibility();
        Assert.False(buttonShown);
    }

    private static ShopButtonsScript strip => gui.showHideButtonScript!;

    private const int X = 30, Y = -10;

    /// <summary>A tree at the field, an advert loaded, and the digger at the tree: its button shows.</summary>
    private void offerTree()
    {
        host.setCell(X, Y, MineralType.MineralWoodenTree);
        // The advert is awaited before the button is requested, because the tree can only be cut
        // by watching one.
        Assert.True(host.WaitUntil(() => ads.isRewardAdsAvailable()));
        WorldContext.current.contextButtons.updateBottomBtnVisibility(ButtonShowType.ButtonTree, true, X, Y);
    }
    private static bool treeShown => strip.buttons[(int)ButtonShowType.ButtonTree]!.ActiveSelf;

    [Fact]
    public void The_tree_buttons_advert_cuts_the_tree_for_4_wood_and_takes_the_button_with_it()
    {
        offerTree();
        Assert.True(treeShown);
        var wood = host.Config.wood;

        gui.onClickedBottomVisibleButton();
        // The claim dialog offers the wood first; the advert plays once it is claimed.
        Assert.Null(card);
        // Compared as formatted text, since the dialog shows the amount through formatMoney.
        Assert.Equal(GUtils.formatMoney(GameAds.TREE_WOOD), claimDialog!.icoCurrentValue!.lValue!.Text);
        claimDialog.onClickedYes();
        Assert.True(host.WaitUntil(() => card != null, 1000));
        // The longer limit of 6 seconds covers the whole run of the card, which opens the popup
        // when it ends.
        Assert.True(host.WaitUntil(() => popup != null, 6000));
        Assert.Equal(MineralType.MineralEmpty, host.cell(X, Y));
        Assert.Equal(wood + GameAds.TREE_WOOD, host.Config.wood);

        popup!.onClickClose();
        Assert.True(host.WaitUntil(() => popup == null && TAVUtils.getTimeScale() == 1f, 1000));
        Assert.False(treeShown);
        // Checked again after closing, so that the popup cannot add the wood a second time.
        Assert.Equal(wood + GameAds.TREE_WOOD, host.Config.wood);
    }

    [Fact]
    public void A_tree_claim_dialog_closed_without_claiming_plays_no_advert_and_leaves_the_tree()
    {
        offerTree();
        var wood = host.Config.wood;

        gui.onClickedBottomVisibleButton();
        claimDialog!.onClickClose();

        // The dialog counts as closed only when the property below reads null, and the game must
        // be running again too.
        Assert.True(host.WaitUntil(() => claimDialog == null && TAVUtils.getTimeScale() == 1f, 1000));
        Assert.Null(card);
        Assert.Equal(MineralType.MineralWoodenTree, host.cell(X, Y));
        Assert.Equal(wood, host.Config.wood);
    }

    /// <summary>
    /// A panel that is found may be hidden or no longer exist, so both flags are checked and such a
    /// panel reads as null.
    /// </summary>
    private static BalloonRewardUI? claimDialog =>
        TAVGuiPanelInterface.findUI(BalloonRewardUI.TEMPLATE) is BalloonRewardUI { exists: true, isShowing: true } dialog ? dialog : null;

    [Fact]
    public void A_tree_button_left_over_a_field_without_a_tree_shows_no_advert_and_pays_nothing()
    {
        // No tree is placed here, so the field is still the ground that newWorld fills in. With an
        // advert loaded, the missing tree is the only thing that can stop the click.
        Assert.True(host.WaitUntil(() => ads.isRewardAdsAvailable()));
        WorldContext.current.contextButtons.updateBottomBtnVisibility(ButtonShowType.ButtonTree, true, X, Y);
        var wood = host.Config.wood;

        gui.onClickedBottomVisibleButton();

        Assert.Null(card);
        Assert.False(treeShown);
        Assert.Equal(wood, host.Config.wood);
        // The click must not leave the game paused when it leads to no advert.
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 1000));
    }
}
