/*
 * Checks how RandomUtils picks a reward in two steps: a roll becomes a kind through the rows of
 * GameData.randomGlobalData, and the kind becomes an amount through the settings and the player's
 * level. Each test gets its own EconomyHost and a freshly seeded random source, so its draws
 * repeat from run to run. Tests that need an unusual table, item list or world change GameData or
 * the host's config first and draw afterwards. Drawn values are compared as sets or ranges, not as
 * a fixed sequence.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.State.Economy;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The random reward picker over the shipped table: kinds by roll, item draws, amounts by bucket.</summary>
public sealed class RandomRewardsTests : IDisposable
{
    private readonly EconomyHost host = new();

    public RandomRewardsTests()
    {
        // The source is static and shared, so it is set anew here; xUnit builds a new instance of
        // the class for each test case.
        TAVUtils.randomSource = new RandomSource(1234);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows meet without a gap: 10 is still diamonds and 11 is wood, 101 is experience and 102
    /// is past the last row. Rolls 37 to 45 are absent because they draw an item and have no fixed
    /// kind.
    /// </summary>
    [Theory]
    [InlineData(0, GameIds.Ico_Diamonds)]
    [InlineData(10, GameIds.Ico_Diamonds)]
    [InlineData(11, GameIds.Ico_Wood)]
    [InlineData(36, GameIds.Ico_Wood)]
    [InlineData(46, GameIds.Ico_Exp)]
    [InlineData(101, GameIds.Ico_Exp)]
    [InlineData(102, GameIds.Ico_Coins)]
    [InlineData(500, GameIds.Ico_Coins)]
    [InlineData(-1, GameIds.Ico_Coins)]
    public void A_roll_gives_the_kind_of_the_first_row_that_holds_it_bounds_included_and_coins_outside_every_row(int roll, GameIds kind)
    {
        Assert.Equal(kind, RandomUtils.randomWithValue(roll).gameID);
    }

    [Fact]
    public void An_item_roll_chooses_an_allowed_item_afresh_each_time_and_leaves_the_table_as_loaded()
    {
        // ToList copies the values now; a lazy query would read the table again at the end and
        // compare it with itself.
        var table = GameData.randomGlobalData.Select(r => (r.gameID, r.fromValue, r.toValue)).ToList();
        var drawn = new HashSet<GameIds>();
        for (var i = 0; i < 60; i++)
        {
            // 37 + i % 9 walks the rolls 37 to 45, so sixty draws use each of them at least six
            // times.
            var row = RandomUtils.randomWithValue(37 + i % 9);
            // Writing the drawn item into the table's own row would turn that row into one fixed
            // item for later rolls.
            Assert.DoesNotContain(row, GameData.randomGlobalData);
            Assert.InRange((int)row.gameID, 200, 239);
            // Item kinds start at 200, while the level check takes the item's own number: kind 203
            // is item 3.
            Assert.True(host.Config.isCorrectUserLevel((int)row.gameID - 200), row.gameID + " is not allowed at the player's level");
            drawn.Add(row.gameID);
        }
        Assert.True(drawn.Count > 1, "every item draw gave the same item");
        Assert.Equal(table, GameData.randomGlobalData.Select(r => (r.gameID, r.fromValue, r.toValue)).ToList());
    }

    [Fact]
    public void Without_a_world_to_play_an_item_roll_draws_again_and_never_gives_an_item()
    {
        host.Config.savedWorld = null;
        for (var i = 0; i < 50; i++)
        {
            // Roll 40 falls in the item row, so the kind returned here can only come from a
            // further draw.
            var kind = RandomUtils.randomWithValue(40).gameID;
            Assert.NotEqual(GameIds.Ico_ItemsActions, kind);
            Assert.False((int)kind is >= 200 and < 240, "an item was given without a world");
        }
    }

    [Fact]
    public void A_table_of_item_rows_only_gives_coins_without_a_world_instead_of_drawing_for_ever()
    {
        host.Config.savedWorld = null;
        // One item row covers 0 to 1001, so drawing again lands on the same row; the coins have to
        // come from a way out of the loop.
        GameData.randomGlobalData = new List<RandomRewardsData> { new(GameIds.Ico_ItemsActions, 0, 1001) };

        Assert.Equal(GameIds.Ico_Coins, RandomUtils.randomType().gameID);
    }

    [Fact]
    public void With_fewer_than_two_items_allowed_the_item_draw_gives_the_repair_tools()
    {
        // At most the fuel row is left. The expected repair tools are therefore a fixed fallback
        // and not the one item that remains.
        GameData.actionsArray = GameData.actionsArray.Where(r => r.ID == (int)GameIds.ActionFuel - 200).ToList();

        Assert.Equal(GameIds.ActionRepairTools, RandomUtils.randomAvailableAction());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(75, 1)]
    [InlineData(76, 2)]
    [InlineData(90, 2)]
    [InlineData(91, 3)]
    [InlineData(100, 3)]
    public void An_amount_roll_picks_its_bucket(int roll, int bucket)
    {
        // Each bucket includes its upper bound, so of the rolls 0 to 100 the buckets take 51, 25,
        // 15 and 10.
        Assert.Equal(bucket, RandomUtils.bucketOf(roll));
    }

    [Theory]
    [InlineData(GameIds.Ico_Coins, 0, new long[] { 800, 1000, 1500, 2500 })]
    [InlineData(GameIds.Ico_Exp, 0, new long[] { 40, 50, 75, 125 })]
    [InlineData(GameIds.Ico_Diamonds, 0, new long[] { 1, 2, 3 })]
    [InlineData(GameIds.ActionBomb, 0, new long[] { 1, 2, 3 })]
    [InlineData(GameIds.Ico_Coins, 15, new long[] { 2400, 3000, 4500, 7500 })]
    [InlineData(GameIds.Ico_Wood, 15, new long[] { 2, 4, 6 })]
    public void Amounts_come_from_the_buckets_of_the_settings_scaled_by_the_player_level(GameIds kind, int level, long[] amounts)
    {
        host.Config.userLevel = (byte)level;
        // Four hundred draws give the rarest amount ample chances, and the set drops repeats. The
        // comparison then fails on a missing amount as well as on an unexpected one: coins at
        // level 15 must give exactly three times their level 0 amounts, 800 becoming 2400.
        var drawn = Enumerable.Range(0, 400).Select(_ => RandomUtils.randomValueForType(kind)).ToHashSet();

        Assert.Equal(amounts.ToHashSet(), drawn);
    }

    [Fact]
    public void A_missing_amount_setting_gives_nothing()
    {
        host.settings.dictionaryIntArray!.Remove(RandomUtils.MONEY_AMOUNTS);
        host.settings.dictionaryIntArray!.Remove(RandomUtils.OTHER_AMOUNTS);

        Assert.Equal(0, RandomUtils.randomValueForType(GameIds.Ico_Coins));
        Assert.Equal(0, RandomUtils.randomValueForType(GameIds.Ico_Diamonds));
    }

    [Fact]
    public void The_same_seed_draws_the_same_rewards()
    {
        List<(GameIds, long)> draw(int seed)
        {
            // Without seeding inside the function, the second run would carry on where the first
            // stopped. ToList finishes all draws before the next call replaces the source.
            TAVUtils.randomSource = new RandomSource(seed);
            return Enumerable.Range(0, 20).Select(_ =>
            {
                var kind = RandomUtils.randomType().gameID;
                return (kind, RandomUtils.randomValueForType(kind));
            }).ToList();
        }

        Assert.Equal(draw(77), draw(77));
    }
}
