/*
 * Checks how a new digger or world is announced through UnlockUI, and that a found puzzle part is
 * credited without it. The digger test goes through the state's unlockPopups and follows the popup
 * from opening to callback, while the world test calls UnlockUI directly and looks only at what it
 * shows. Both use one panel with a part for each case, of which one is switched on. Closing
 * destroys the panel, so the next unlock gets a new one.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The unlock popup for a new digger or world, and a found puzzle part.</summary>
public sealed class UnlockPopupTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives null when no unlock popup is found, which lets tests check that none is open.
    /// </summary>
    private static UnlockUI? popup() => TAVGuiPanelInterface.findUI(UnlockUI.TEMPLATE) as UnlockUI;

    [Fact]
    public void The_new_digger_popup_names_the_digger_pauses_offers_its_button_after_half_a_second_and_is_built_afresh_each_time()
    {
        var closed = 0;
        StateContext.current.unlockPopups.showUnlockNewDigger(7, () => closed++);

        var shown = popup();
        Assert.NotNull(shown);
        Assert.True(shown.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        var digger = (UnlockedNewDiggerPanelUI)shown.newDiggerPanelUI!;
        Assert.True(digger.Node.ActiveSelf);
        Assert.False(shown.newWorldPanelUI!.Node.ActiveSelf);
        Assert.Equal(TextsUtils.getDiggerName(7), digger.lDiggerName!.Text);
        Assert.True(shown.mainSprite!.Node.ActiveSelf);

        // A tap before the button shows does not close it.
        shown.onClickTapToHide();
        // 24 steps are 0.4 s and the later 12 make 0.6 s, one on each side of the half second at
        // which the button comes.
        host.Step(24); // 0.4 s
        Assert.False(shown.btnTapToHide!.Node.ActiveSelf);
        Assert.True(shown.isShowing);
        host.Step(12); // 0.6 s
        Assert.True(shown.btnTapToHide.Node.ActiveSelf);

        shown.onClickTapToHide();
        // The callback may run some time after the tap, so it is waited for.
        Assert.True(host.WaitUntil(() => closed == 1, 500), "the popup's callback did not run");
        Assert.True(shown.IsDestroyed || shown.Node.IsDestroyed);
        // The lookup must not find the destroyed popup either, or the next unlock could be shown
        // on it.
        Assert.Null(popup());

        StateContext.current.unlockPopups.showUnlockNewDigger(7, () => closed++);
        Assert.NotSame(shown, popup());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_new_world_popup_shows_the_world_its_name_and_not_the_digger_part(int world)
    {
        var shown = UnlockUI.create()!.showAsUnlockNewWorld(world);

        var part = (UnlockNewWorldUI)shown.newWorldPanelUI!;
        Assert.True(part.Node.ActiveSelf);
        Assert.False(shown.newDiggerPanelUI!.Node.ActiveSelf);
        Assert.Equal(TextsUtils.getWordName(world), part.lWorldName!.Text);
        Assert.True(shown.bigMainSprite!.Node.ActiveSelf);
        Assert.False(shown.mainSprite!.Node.ActiveSelf);
        // The big sprite takes the place of the small one here; of the two worlds tested, 1 uses
        // the cloud picture and 2 the jungle one.
        Assert.Equal(world == 1 ? part.cloudWorld : part.jungleWorld, shown.bigMainSprite.Frame);
    }

    [Fact]
    public void A_found_puzzle_part_credits_its_reward_once_opens_no_window_and_calls_back()
    {
        var (exp, diamonds) = (host.Config.totalExp, host.Config.diamonds);
        var called = 0;

        host.State.unlockNewPuzzleItem(() => called++);

        // No step is made in between, so the callback has to run before unlockNewPuzzleItem
        // returns.
        Assert.Equal(1, called);
        Assert.Equal(exp + GameData.expPerFoundPuzzleItem, host.Config.totalExp);
        Assert.Equal(diamonds + GameData.diamondsPerFoundPuzzleItem, host.Config.diamonds);
        Assert.Null(popup());
        // Three more seconds would show a late second credit, or a pause left behind by a popup.
        host.Run(3f);
        Assert.Equal(diamonds + GameData.diamondsPerFoundPuzzleItem, host.Config.diamonds);
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }
}
