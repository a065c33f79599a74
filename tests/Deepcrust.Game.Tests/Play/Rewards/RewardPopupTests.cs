/*
 * Checks the popup that shows reward items cell by cell and then offers a close button. open fills
 * it with coin items and starts the sequence, which then advances with the host's steps or with
 * one call of onClickMakeItFaster per stage. The popup only displays: closing it changes no money.
 * The same panel object serves later openings, so each opening has to clear the cells, button and
 * titles left by the one before.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The shared reward popup over the running game: its cells, its timing on real time, taps that hurry it, and closing.</summary>
public sealed class RewardPopupTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private static GlobalRewardItems item(GameIds kind, long amount) => new() { rewardType = kind, toAdd = amount };

    private static GlobalRewardAchieveGUI open(int items)
    {
        TAVUtils.updateTime(0);
        var popup = GlobalRewardAchieveGUI.onShowWithItems(Enumerable.Range(0, items).Select(i => item(GameIds.Ico_Coins, 100 + i)))!;
        // The sequence starts at this call, so the steps a test counts begin here.
        popup.startShowing();
        return popup;
    }

    /// <summary>
    /// A cell waiting for its turn may be active at zero scale, so both are checked.
    /// </summary>
    private static bool shown(GlobalRewardBtnScript cell) => cell.Node.ActiveSelf && cell.Node.LocalScale != Vector3.Zero;

    private static bool closeShown(GlobalRewardAchieveGUI popup) => popup.btnCloseShow!.Node.ActiveSelf;

    [Theory]
    [InlineData(12345, "12K")]
    [InlineData(5000, "5000")]
    [InlineData(150000, "150K")]
    public void A_cell_shortens_an_amount_whose_text_would_not_fit_in_four_characters(long amount, string text)
    {
        var popup = GlobalRewardAchieveGUI.onShowWithItem(item(GameIds.Ico_Coins, amount))!;

        // 5000 fits in four characters and stays whole; 12345 needs five and becomes 12K, its
        // remainder dropped.
        Assert.Equal(text, popup.gridItems[0].tvCount!.Text);
    }

    [Fact]
    public void Three_items_show_one_cell_after_another_and_the_close_button_after_the_last_while_the_game_is_paused()
    {
        var popup = open(3);
        var cells = popup.gridItems;
        // Without a fourth cell the check on unused cells below would run over nothing and pass.
        Assert.True(cells.Length >= 4);
        Assert.All(cells.Take(3), c => Assert.False(shown(c)));
        Assert.All(cells.Skip(3), c => Assert.False(c.Node.ActiveSelf));

        // Seconds of real time after the start at which each step is due: cells at 0.6, 1.25, 1.9; close at 2.55.
        host.Step(33); // 0.55 s
        Assert.False(shown(cells[0]));
        // The steps add up to 33, 39, 78, 117, 150 and 156. At 60 a second they fall shortly
        // before or after the due times, which lie 0.65 s apart.
        host.Step(6); // 0.65 s
        Assert.True(shown(cells[0]));
        Assert.False(shown(cells[1]));
        host.Step(39); // 1.3 s
        Assert.True(shown(cells[1]));
        Assert.False(shown(cells[2]));
        host.Step(39); // 1.95 s
        Assert.True(shown(cells[2]));
        host.Step(33); // 2.5 s
        Assert.False(closeShown(popup));
        host.Step(6); // 2.6 s
        Assert.True(closeShown(popup));
        // The game has stood still throughout, so the sequence cannot be running on game time.
        Assert.Equal(0f, TAVUtils.getTimeScale());
    }

    [Fact]
    public void Each_tap_shows_the_next_cell_at_once_and_the_close_button_after_the_last()
    {
        var popup = open(3);
        var cells = popup.gridItems;

        // No step is made between the taps, so each one has to act within its own call. Three
        // items need four taps, the last for the close button.
        popup.onClickMakeItFaster();
        Assert.True(shown(cells[0]));
        Assert.False(shown(cells[1]));
        popup.onClickMakeItFaster();
        Assert.True(shown(cells[1]));
        popup.onClickMakeItFaster();
        Assert.True(shown(cells[2]));
        popup.onClickMakeItFaster();
        Assert.True(closeShown(popup));
    }

    [Fact]
    public void More_items_than_cells_show_as_many_as_there_are_cells_and_the_sequence_still_ends()
    {
        var popup = open(6);

        // Ten taps are more than the cells and the button need; the extra ones must change
        // nothing.
        for (var i = 0; i < 10; i++) popup.onClickMakeItFaster();

        Assert.All(popup.gridItems, c => Assert.True(shown(c)));
        Assert.True(closeShown(popup));
        // An id below EMPTY_CELL_ID marks a cell that holds an item, so this counts every cell as
        // filled.
        Assert.Equal(popup.gridItems.Length, popup.gridItems.Count(c => c.btnID < GlobalRewardBtnScript.EMPTY_CELL_ID));
    }

    [Fact]
    public void Closing_reports_once_100_ms_later_credits_nothing_and_a_new_opening_starts_over()
    {
        var money = host.Config.money;
        var popup = open(2);
        var closed = new List<TAVDialogButtonType>();
        popup.setDelegate(r => closed.Add(r));
        // Two items take three taps: two cells, then the close button.
        for (var i = 0; i < 3; i++) popup.onClickMakeItFaster();

        popup.onClickClose();
        host.Step(3); // 50 ms
        // Half of the delay has passed, so the popup must still be open.
        Assert.True(popup.isShowing);
        Assert.True(host.WaitUntil(() => !popup.isShowing, 200));
        Assert.Equal(new[] { TAVDialogButtonType.DialogClose }, closed);
        Assert.False(GlobalRewardAchieveGUI.isActiveGlobalRewardUI());
        Assert.Equal(money, host.Config.money);

        var again = open(1);
        Assert.Same(popup, again);
        Assert.False(shown(again.gridItems[0]));
        Assert.False(closeShown(again));
        // The second cell was used by the first opening and must be off again now that there is
        // one item.
        Assert.False(again.gridItems[1].Node.ActiveSelf);
        host.Step(60);
        // The new opening runs for a second without a further report to the first opening's
        // delegate.
        Assert.Single(closed);
    }

    [Fact]
    public void The_doubled_title_and_the_thank_you_line_show_only_when_asked_for()
    {
        var popup = GlobalRewardAchieveGUI.onShowWithItem(item(GameIds.Ico_Diamonds, 8))!;
        Assert.True(popup.normalTitle!.ActiveSelf);
        Assert.False(popup.doubledTitle!.ActiveSelf);
        Assert.False(popup.lSupportText!.ActiveSelf);

        popup.showDoubleTitle().showThankYouText();
        Assert.Equal((false, true, true), (popup.normalTitle.ActiveSelf, popup.doubledTitle.ActiveSelf, popup.lSupportText.ActiveSelf));

        GlobalRewardAchieveGUI.onShowWithItem(item(GameIds.Ico_Diamonds, 8));
        // The flags are read through the first variable, which still holds because the second
        // opening reuses the panel; both extras must be switched off again.
        Assert.Equal((true, false, false), (popup.normalTitle.ActiveSelf, popup.doubledTitle.ActiveSelf, popup.lSupportText.ActiveSelf));
    }
}
