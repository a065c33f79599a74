/*
 * Checks how the shown coin, diamond and wood counters roll towards the saved amounts frame by
 * frame. A pending amount is queued for a counter, each game step moves part of it into the shown
 * value, and the status becomes 0 when nothing is left. The tests cover the step sizes, losses,
 * the final correction to the saved value, 64-bit limits and the reset.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class CounterAnimationTests
{
    /// <summary>A saved game holding <paramref name="saved"/> of the counter's currency and none of the others.</summary>
    private static GameConfig savedGame(int type, long saved) => new()
    {
        money = type == (int)CounterType.Ico_Coins ? saved : 0,
        diamonds = type == (int)CounterType.Ico_Diamonds ? saved : 0,
        wood = type == (int)CounterType.Ico_Wood ? saved : 0,
    };

    /// <summary>
    /// The saved value is set before the amount is queued, because the last step lands on it. One
    /// shown value is recorded per frame, and the limit of 1000 frames ends the loop if the counter
    /// does not settle.
    /// </summary>
    private static List<long> roll(GC app, GameTestHost game, int type, long amount, long saved)
    {
        app.gameConfig = savedGame(type, saved);
        app.setActiveCounterValue(amount, type);
        var shown = new List<long>();
        for (var frame = 0; frame < 1000 && app.getCurrentToAddStatus(type) != 0; frame++)
        {
            game.Step();
            shown.Add(app.getActiveCounterValue(type));
        }
        return shown;
    }

    [Fact]
    public void A_large_gain_rolls_by_a_tenth_of_what_is_left_then_by_smaller_steps_and_lands_on_the_saved_value()
    {
        using var game = new GameTestHost();
        var app = game.App!;
        var shown = roll(app, game, (int)CounterType.Ico_Coins, 25_000, saved: 25_000);

        // A tenth of 25,000 is 2,500, which leaves 22,500, so the second frame adds 2,250 and
        // shows 4,750.
        Assert.Equal(2_500, shown[0]);
        Assert.Equal(2_500 + 2_250, shown[1]);
        Assert.Equal(25_000, shown[^1]);
        var steps = shown.Zip(shown.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal(1, steps[^1]);
        Assert.True(steps.SequenceEqual(steps.OrderByDescending(s => s)), "steps never grow");
    }

    [Fact]
    public void A_loss_moves_the_shown_value_down_with_the_same_steps()
    {
        using var game = new GameTestHost();
        var app = game.App!;
        // The shown value starts at 600 so that a loss of 500 ends on the saved 100. The first
        // step is 50, giving 550.
        app.activeCounterValue[1] = 600;
        var shown = roll(app, game, (int)CounterType.Ico_Diamonds, -500, saved: 100);

        Assert.Equal(550, shown[0]);
        Assert.Equal(100, shown[^1]);
        Assert.Equal(0, app.getCurrentToAddStatus(1));
    }

    [Fact]
    public void The_last_step_replaces_any_drift_with_the_saved_value()
    {
        using var game = new GameTestHost();
        var app = game.App!;
        // 7 plus the pending 3 would end at 10, but the saved amount is 42, so landing on 42
        // proves the last step takes the saved value.
        app.activeCounterValue[2] = 7;
        var shown = roll(app, game, (int)CounterType.Ico_Wood, 3, saved: 42);
        Assert.Equal(42, shown[^1]);
    }

    /// <summary>
    /// The sign does not affect the step: -250 gives 50. Above 10,000 it is a tenth rounded down,
    /// so 10,001 gives 1,000. The magnitude of long.MinValue does not fit in a long, so its step is
    /// a tenth of long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(25_000, 2_500)]
    [InlineData(10_001, 1_000)]
    [InlineData(10_000, 1_000)]
    [InlineData(5_000, 200)]
    [InlineData(1_000, 50)]
    [InlineData(200, 20)]
    [InlineData(100, 5)]
    [InlineData(11, 5)]
    [InlineData(10, 1)]
    [InlineData(-250, 50)]
    [InlineData(long.MinValue, long.MaxValue / 10)]
    public void The_step_follows_the_amount_left(long pending, long step) => Assert.Equal(step, GC.counterStep(pending));

    [Fact]
    public void Sixty_four_bit_amounts_add_up_without_overflowing()
    {
        using var game = new GameTestHost();
        var app = game.App!;
        app.setActiveCounterValue(long.MaxValue - 5, 0);
        // The sum would pass long.MaxValue by 95, so the pending amount stops at the maximum. The
        // shown value, set one below the maximum, must stop there too.
        app.setActiveCounterValue(100, 0);
        Assert.Equal(long.MaxValue, app.toAdd[0]);
        Assert.Equal(1, app.getCurrentToAddStatus(0));

        app.activeCounterValue[0] = long.MaxValue - 1;
        game.Step();
        Assert.Equal(long.MaxValue, app.activeCounterValue[0]);
    }

    [Fact]
    public void Resetting_shows_the_saved_values_and_clears_what_was_pending()
    {
        using var game = new GameTestHost();
        var app = game.App!;
        app.gameConfig = new GameConfig { money = 100, diamonds = 200, wood = 300 };
        app.setActiveCounterValue(50, 0);
        app.resetCounters();
        Assert.Equal(new long[] { 100, 200, 300 }, app.activeCounterValue);
        Assert.Equal(new long[] { 0, 0, 0 }, app.toAdd);
    }
}
