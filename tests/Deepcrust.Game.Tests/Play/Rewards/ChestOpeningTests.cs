/*
 * Places chest cells in a PlayHost world and opens them through ChestOpening.openChest, which
 * returns the drawn reward, or null when nothing opens. The tests compare that reward with the
 * change in the purse, the cell, the saves and the popup. Crediting happens inside the call, so
 * the popup may be hurried or closed without changing the purse again. Opening also stops the
 * game's time scale, and closing the popup sets it back to 1.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>Opening a chest: the chest opens once, its reward is credited and saved at once, and the popup only shows it.</summary>
public sealed class ChestOpeningTests : IDisposable
{
    private const int X = 20, Y = -1;

    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read afresh at each call, so a purse taken before opening can be compared with later ones.
    /// </summary>
    private (long diamonds, long coins, long wood) purse() => (host.Config.diamonds, host.Config.money, host.Config.wood);

    [Fact]
    public void A_chest_opens_once_credits_and_saves_its_reward_at_once_and_shows_it_in_the_popup_over_a_paused_game()
    {
        host.setCell(X, Y, MineralType.MineralChest);
        var before = purse();
        var saves = host.App.saves;

        var reward = ChestOpening.openChest(X, Y);

        Assert.NotNull(reward);
        var r = reward.Value;
        Assert.Equal(MineralType.MineralOpenedChest, host.cell(X, Y));
        Assert.Equal((before.diamonds + r.diamonds, before.coins + r.coins, before.wood + r.wood), purse());
        Assert.True(host.App.saves > saves, "the reward was not saved");
        Assert.Equal(0f, TAVUtils.getTimeScale());

        var popup = TAVGuiPanelInterface.findUI(GlobalRewardAchieveGUI.TEMPLATE) as GlobalRewardAchieveGUI;
        Assert.NotNull(popup);
        Assert.True(popup.isShowing);
        Assert.Equal(new[] { GameIds.Ico_Diamonds, GameIds.Ico_Coins, GameIds.Ico_Wood }, popup.itemsToShow.Select(i => i.rewardType));
        Assert.Equal(new[] { r.diamonds, r.coins, r.wood }, popup.itemsToShow.Select(i => i.toAdd));
        Assert.Equal(GUtils.formatMoney(r.diamonds), popup.gridItems[0].tvCount!.Text);

        // The cell is now an opened chest, so a second try returns null and credits nothing.
        Assert.Null(ChestOpening.openChest(X, Y));
        Assert.Equal((before.diamonds + r.diamonds, before.coins + r.coins, before.wood + r.wood), purse());

        // Hurrying the popup along and closing it must not pay again. The three further seconds of
        // play would reveal a credit that arrives late.
        for (var i = 0; i < 4; i++) popup.onClickMakeItFaster();
        popup.onClickClose();
        Assert.True(host.WaitUntil(() => !popup.isShowing && TAVUtils.getTimeScale() == 1f, 500), "closing the popup did not resume play");
        host.Run(3f);
        Assert.Equal((before.diamonds + r.diamonds, before.coins + r.coins, before.wood + r.wood), purse());
    }

    [Fact]
    public void A_chest_is_saved_opened_with_its_whole_reward_in_one_save()
    {
        host.setCell(X, Y, MineralType.MineralChest);
        var saved = new List<((long, long, long) purse, MineralType cell)>();
        host.App.onSave = () => saved.Add((purse(), host.cell(X, Y)));

        ChestOpening.openChest(X, Y);

        // A game killed after the first save to reach the disk keeps the chest opened with all of its reward.
        Assert.NotEmpty(saved);
        // The purse here is the final one. A save made before the credit, or with the chest still
        // closed, would differ from it and fail.
        Assert.All(saved, s => Assert.Equal((purse(), MineralType.MineralOpenedChest), s));
    }

    [Fact]
    public void Chests_hold_4_to_9_diamonds_5000_to_39999_coins_and_5_to_14_wood()
    {
        // A fixed seed repeats the same draws on each run, so the exact minimum and maximum below
        // cannot fail by chance.
        TAVUtils.randomSource = new RandomSource(99);
        var drawn = new List<ChestOpening.ChestReward>();
        for (var x = 0; x < SaveWorldV2.MAX_WIDTH; x++)
        for (var y = -2; y >= -5; y--)
        {
            host.setCell(x, y, MineralType.MineralChest);
            // The popup of the chest before is not closed in between, so opening must work while
            // one is still up.
            drawn.Add(ChestOpening.openChest(x, y)!.Value);
        }

        Assert.Equal((4L, 9L), (drawn.Min(d => d.diamonds), drawn.Max(d => d.diamonds)));
        Assert.Equal((5L, 14L), (drawn.Min(d => d.wood), drawn.Max(d => d.wood)));
        // Diamonds have 6 possible values and wood 10, so the draws reach both ends. Coins have
        // 35,000, so only their bounds are checked.
        Assert.InRange(drawn.Min(d => d.coins), 5000, 39999);
        Assert.InRange(drawn.Max(d => d.coins), 5000, 39999);
    }

    [Theory]
    [InlineData(-1, -1, MineralType.MineralChest)]
    [InlineData(X, Y, MineralType.MineralOpenedChest)]
    [InlineData(X, Y, MineralType.MineralGroundOnly_2)]
    public void No_field_or_no_closed_chest_opens_nothing_and_leaves_the_game_running(int x, int y, MineralType cell)
    {
        // The cell is set at X, Y even in the case that asks for column -1, so a closed chest
        // elsewhere must stay closed.
        host.setCell(X, Y, cell);
        var before = purse();

        Assert.Null(ChestOpening.openChest(x, y));

        Assert.Equal(before, purse());
        Assert.Equal(cell, host.cell(X, Y));
        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.False(GlobalRewardAchieveGUI.isActiveGlobalRewardUI());
    }
}
