/*
 * Checks values derived from table rows: upgrade counts, price factors, reward amounts, goals,
 * costs and world parts. The scope loads the shipped tables before each test, so expectations on
 * digger 4 and the reward ladder depend on that data, while the other tests build their rows in
 * code.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State;

public sealed class TableRowsTests : IDisposable
{
    private readonly StateTestScope scope = new StateTestScope().loadBuiltInTables();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Upgrade_level_counts_follow_their_arrays_and_the_separate_armours_follow_the_combined_one()
    {
        var d4 = GameData.getDiggerFor(4);
        // Upgrade 13 has the same count as the combined armour, 22. An upgrade ID past the last
        // one, or no digger, counts as 0.
        Assert.Equal(3, GUtils.getMaxCountForUpgrade(13, d4));
        Assert.Equal(3, GUtils.getMaxCountForUpgrade(22, d4));
        Assert.Equal(7, GUtils.getMaxCountForUpgrade(0, d4));
        Assert.Equal(1, GUtils.getMaxCountForUpgrade(18, d4));
        Assert.Equal(0, GUtils.getMaxCountForUpgrade(23, d4));
        Assert.Equal(0, GUtils.getMaxCountForUpgrade(0, null));
    }

    [Fact]
    public void A_price_factor_outside_the_array_is_one()
    {
        var digger = new DiggerData();
        digger.addFArray("level_counter_for_price", Enumerable.Repeat(0.5f, 10).ToArray());
        Assert.Equal(0.5f, digger.getCounterForPrice(9));
        // Index 22 is past the ten entries and gives the neutral factor 1, as does a row without
        // the array.
        Assert.Equal(1f, digger.getCounterForPrice(22));
        Assert.Equal(1f, new DiggerData().getCounterForPrice(0));
        Assert.Equal(1, new DiggerData().getStars());
    }

    [Theory]
    [InlineData(1f, 16, 100000L, 20, 50L)]
    [InlineData(1.5f, 16, 150000L, 20, 50L)]
    [InlineData(2f, 16, 200000L, 20, 50L)]
    [InlineData(3f, 16, 300000L, 20, 100L)]
    public void Ladder_amounts_scale_with_the_player_level(float multiplier, int coinDay, long coins, int diamondDay, long diamonds)
    {
        // Set after the tables were loaded, so the amounts must take the multiplier in later.
        // Coins scale directly (100,000 * 1.5 = 150,000), while the diamonds stay at 50 up to
        // factor 2 and reach 100 at 3.
        PlayerRecordSpy.current().onUserLevelMultiplier = () => multiplier;
        var ladder = GameData.rewardsArray[0];
        Assert.Equal(coins, ladder[coinDay].rewards_value);
        Assert.Equal(diamonds, ladder[diamondDay].rewards_value);
    }

    [Fact]
    public void Goals_are_read_from_groups_and_keep_the_position_of_skipped_groups()
    {
        // Groups are split at the bar. The space before 999 is accepted, "broken" is skipped but
        // still uses up position 1, and the empty group at the end adds no goal.
        var goals = GoalData.create("100, 999|broken|101,25|");
        Assert.Equal(new[] { 0, 2 }, goals.Select(g => g.ID));
        Assert.Equal((GameIds.Goal_Dig_Deep, 999L), (goals[0].type, goals[0].needValue));
        Assert.Equal(1, goals[1].getGoalValueAsID());
        Assert.Equal(534, goals[1].experience);
    }

    [Fact]
    public void Type_and_value_groups_take_a_text_only_from_three_parts()
    {
        // Two parts give an empty text, three use the third part, and four give an empty text
        // again. A single part throws.
        var costs = TypeValueData.create("51,10|52,3,wood please|50,100,a,b");
        Assert.Equal(new[] { "", "wood please", "" }, costs.Select(c => c.desc));
        Assert.Equal(GameIds.Ico_Wood, costs[1].type);
        Assert.Throws<FormatException>(() => TypeValueData.create("51"));
    }

    [Fact]
    public void A_mineral_price_record_tells_its_loss_in_percent()
    {
        // (1000 - 940) / 1000 is 6 percent. A start value of 0 gives 0 instead of a division by
        // zero.
        Assert.Equal(6f, MineralValueAppreciation.create(1000, 940).lostValueInPercent, 3);
        Assert.Equal(0f, MineralValueAppreciation.create(0, 0).lostValueInPercent);
        var full = MineralValueAppreciation.createFull(500);
        Assert.Equal((500UL, 500UL, 0f), (full.startValue, full.currentValue, full.lostValueInPercent));
    }

    [Fact]
    public void A_world_part_states_its_depth_range_and_fixed_id()
    {
        var part = new WorldData(21, 1, "part") { availableGoals = new[] { GoalData.createTest() } };
        Assert.Equal("1000 - 2000", part.deepData);
        Assert.Equal(1, part.getFixedID());
        Assert.Equal(1, part.getGoalSize());
        // The part has one goal, at index 0, so index 1 gives null rather than an exception.
        Assert.Null(part.getGoalFor(1));
    }
}
