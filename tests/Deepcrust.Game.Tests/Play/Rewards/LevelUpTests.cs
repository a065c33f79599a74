/*
 * Raises the player's level through the config and follows what comes after. The diamonds are
 * credited within that call, whether or not the level opens anything. If entries in the shared
 * contentToUnlock list match the level, UnlockContentUI stops the time scale and shows them one at
 * a time. Taps move each entry to its place, and a last one closes the list and lets play go on.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>A new level: its diamonds are credited at once, then the list of what it opens plays entry by entry.</summary>
public sealed class LevelUpTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The player one level below <paramref name="level"/>, with the experience for the next one.</summary>
    private void levelUpTo(int level)
    {
        host.Config.userLevel = (byte)(level - 1);
        host.Config.userExp = (ulong)host.Config.getNeededExpForNextLevel();
        host.Config.showUserNewLevelIfNeeded();
        Assert.Equal(level, host.Config.getUserLevel());
    }

    private static UnlockContentUI? list() => TAVGuiPanelInterface.findUI(UnlockContentUI.TEMPLATE) as UnlockContentUI;

    [Fact]
    public void A_level_that_opens_nothing_credits_two_diamonds_and_play_runs_on_without_a_list()
    {
        StateContext.current.contentToUnlock.Clear();
        var diamonds = host.Config.diamonds;

        levelUpTo(5);

        Assert.Equal(diamonds + UnlockUI.LEVEL_UP_DIAMONDS, host.Config.diamonds);
        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.False(list() is { isShowing: true });
        // Two seconds of play would reveal a late list credit or a second payment.
        host.Run(2f);
        Assert.Equal(diamonds + UnlockUI.LEVEL_UP_DIAMONDS, host.Config.diamonds);
    }

    [Fact]
    public void Two_entries_show_one_by_one_each_tap_moves_one_to_its_place_and_the_third_tap_closes_200_ms_later()
    {
        var content = StateContext.current.contentToUnlock;
        content.Clear();
        // Both entries are set for level 5, the level reached below, so both belong in the list.
        content.Add(new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_MISSIONS, 5));
        content.Add(new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_PUZZLE, 5));
        var diamonds = host.Config.diamonds;

        levelUpTo(5);

        Assert.Equal(diamonds + UnlockUI.LEVEL_UP_DIAMONDS, host.Config.diamonds);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        var panel = list();
        Assert.NotNull(panel);
        Assert.True(host.WaitUntil(() => panel.btnNext!.ActiveSelf, 1000), "the next button never came");
        Assert.Equal(2, panel.itemsToShow.Count);
        Assert.Equal(2, panel.itemsPositions.Count);
        Assert.Equal(content[0].getDescription(), panel.lDescription!.Text);
        Assert.Equal(content[0].getTitle(), panel.itemsToShow[0].lName!.Text);

        // The back key's close acts as the next button while it shows.
        panel.onClickClose();
        Assert.Equal(1, panel.currentShowingPos);
        Assert.Equal(content[1].getDescription(), panel.lDescription.Text);
        // The condition is never met, so this only lets 600 ms pass for the entry to reach its
        // place; the result is not needed.
        host.WaitUntil(() => false, 600);
        Assert.Equal(panel.itemsPositions[0].LocalPosition, panel.itemsToShow[0].Node.LocalPosition);

        // The second tap places the last entry and clears the description, but the list stays open
        // and the game stays stopped until another tap.
        panel.onClickNext();
        Assert.Equal("", panel.lDescription.Text);
        host.WaitUntil(() => false, 600);
        Assert.Equal(panel.itemsPositions[1].LocalPosition, panel.itemsToShow[1].Node.LocalPosition);
        Assert.True(panel.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());

        // The extra tap checks that a double press while closing does no harm: the button is
        // already gone, the list stays up at 100 ms and then closes once its 200 ms are over.
        panel.onClickNext();
        panel.onClickNext();
        Assert.False(panel.btnNext!.ActiveSelf);
        host.Step(6); // 100 ms
        Assert.True(panel.isShowing);
        Assert.True(host.WaitUntil(() => !panel.isShowing, 400), "the list did not close");
        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.Equal(diamonds + UnlockUI.LEVEL_UP_DIAMONDS, host.Config.diamonds);
    }
}
