/*
 * Pins the numbers that GUtils and GameData compute for prices, rewards and shortened amounts.
 * Most tests first write the player level, the mineral finds or a table setting into the fresh
 * EconomyHost, then call the calculation, which reads those values at call time. Results are whole
 * numbers with the fraction cut off, so a switch to rounding would break several rows.
 */
namespace Deepcrust.Game.Tests.State.Economy;

public sealed class PriceTests : IDisposable
{
    private readonly EconomyHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The price does not rise steadily with the missing amount: 49.9 costs 179 but 50 costs only
    /// 60. Fractions are cut, so 9.9 at 2 coins each is 19.8 and costs 19.
    /// </summary>
    [Theory]
    [InlineData(5f, 10L)]
    [InlineData(9.9f, 19L)]
    [InlineData(10f, 20L)]
    [InlineData(30f, 100L)]
    [InlineData(49.9f, 179L)]
    [InlineData(50f, 60L)]
    [InlineData(99f, 354L)]
    [InlineData(100f, 1200L)]
    public void Refuel_and_repair_prices_follow_their_steps_including_the_drops(float missing, long price)
    {
        Assert.Equal(price, GUtils.recountFuelPrice(missing));
        Assert.Equal(price, GUtils.recountLifePrice(missing));
    }

    /// <summary>
    /// Level 40 must give the same packs as level 12, which shows that growth stops there.
    /// </summary>
    [Theory]
    [InlineData(0, 2000L, 2000L, 4000L)]
    [InlineData(1, 2200L, 2300L, 4500L)]
    [InlineData(5, 3200L, 4100L, 7300L)]
    [InlineData(12, 6200L, 11000L, 17000L)]
    [InlineData(40, 6200L, 11000L, 17000L)]
    public void Coin_packs_grow_with_the_player_level_up_to_level_12(int level, long pack0, long pack1, long pack2)
    {
        host.Config.userLevel = (byte)level;

        Assert.Equal((pack0, pack1, pack2), (GUtils.getMoneyForMoneyUI(0), GUtils.getMoneyForMoneyUI(1), GUtils.getMoneyForMoneyUI(2)));
    }

    /// <summary>
    /// An unknown mineral such as 99 costs 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 80L)]
    [InlineData(1, 0, 136L)]
    [InlineData(2, 0, 157L)]
    [InlineData(0, 99, 0L)]
    public void Mineral_prices_come_from_the_world_table_with_the_cloud_and_jungle_factors(int world, int mineral, long price)
    {
        Assert.Equal(price, GameData.getMineralCostFor(world, mineral));
    }

    /// <summary>
    /// Only full steps of 250 count: 499 finds are one step, 3 %, so 600 becomes 582. At 7500 finds
    /// thirty steps reach the 90 % limit, and 100000 finds take no more.
    /// </summary>
    [Theory]
    [InlineData(0L, 600UL, 0f)]
    [InlineData(249L, 600UL, 0f)]
    [InlineData(499L, 582UL, 3f)]
    [InlineData(500L, 564UL, 6f)]
    [InlineData(7500L, 60UL, 90f)]
    [InlineData(100000L, 60UL, 90f)]
    public void A_mineral_loses_3_percent_per_250_found_in_its_world_down_to_10_percent(long found, ulong current, float lost)
    {
        host.Config.worldMineralStats0[5] = found;

        var value = GUtils.getMineralValueFor(5, 0);

        Assert.Equal((600UL, current), (value.startValue, value.currentValue));
        // The last argument is the number of decimal places compared, as the lost percentage is a
        // float.
        Assert.Equal(lost, value.lostValueInPercent, 3);
    }

    [Theory]
    [InlineData(100, 7.5f, 250L, 510UL)]    // two steps of 7.5 points: 85 %
    [InlineData(100, 2.5f, 399L, 558UL)]    // three steps, 7.5 points cut to 7: 93 %
    [InlineData(40, 3f, 1600L, 60UL)]       // forty steps would take 120 points: the 10 % floor
    [InlineData(0, 3f, 100000L, 600UL)]     // no finds per step: the price never falls
    public void The_price_loss_follows_the_tables_finds_per_step_and_points_per_step(int findsPerStep, float pointsPerStep, long found, ulong current)
    {
        // The host hands out this same settings object, so entries replaced here reach the
        // calculation. Points are cut to whole after multiplying by the steps: cutting 7.5 first
        // would lose 14 points and give 516, not 510.
        host.settings.dictionaryInt!["mineralNeedToFindToLostValue"] = findsPerStep;
        host.settings.dictionaryFloat!["mineralOneTimeLostValueInPercent"] = pointsPerStep;
        host.Config.worldMineralStats0[5] = found;

        Assert.Equal((600UL, current), (GUtils.getMineralValueFor(5, 0).startValue, GUtils.getMineralValueFor(5, 0).currentValue));
    }

    [Fact]
    public void Finds_in_one_world_do_not_lower_the_price_in_another_and_treasures_have_no_value_record()
    {
        // 7500 finds would push the price to its floor in world 0, so an unchanged 136 in world 1
        // shows that finds are kept per world.
        host.Config.worldMineralStats0[0] = 7500;

        Assert.Equal(136UL, GUtils.getMineralValueFor(0, 1).currentValue);
        var treasure = GUtils.getMineralValueFor(31, 0);
        Assert.Equal((0UL, 0UL, 0f), (treasure.startValue, treasure.currentValue, treasure.lostValueInPercent));
    }

    /// <summary>
    /// A unit is used until the number before it would reach 10000, so 9999999 is still 9999K and
    /// 10000000 becomes 10M. Digits are cut, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(99999L, "99999")]
    [InlineData(100000L, "100K")]
    [InlineData(9999999L, "9999K")]
    [InlineData(10000000L, "10M")]
    [InlineData(9999999999L, "9999M")]
    [InlineData(25000000000L, "25B")]
    [InlineData(12000000000000L, "12T")]
    [InlineData(-5000L, "-5000")]
    public void Long_amounts_are_shortened_by_thousands(long value, string text) => Assert.Equal(text, GUtils.formatMoney(value));

    /// <summary>
    /// Thousands start at 10000 here, not at 100000 as in formatMoney, and 12.0M keeps its zero.
    /// </summary>
    [Theory]
    [InlineData(9999L, "9999")]
    [InlineData(10000L, "10K")]
    [InlineData(999999L, "999K")]
    [InlineData(1500000L, "1.5M")]
    [InlineData(12000000L, "12.0M")]
    public void The_shorter_text_shows_millions_with_one_decimal(long value, string text) => Assert.Equal(text, GUtils.formatMoneyShort(value));

    /// <summary>
    /// Levels 5 and 15 give 1.5 and 3 times the level 4 amounts; 25 × 1.5 is 37.5, cut to 37.
    /// </summary>
    [Theory]
    [InlineData(4, 25L, 2L)]
    [InlineData(5, 37L, 3L)]
    [InlineData(15, 75L, 6L)]
    public void Achievement_experience_and_diamonds_scale_with_the_player_level(int level, long exp, long diamonds)
    {
        host.Config.userLevel = (byte)level;

        Assert.Equal((exp, diamonds), (GameData.getAchievementExpFor(0, 0), GameData.getAchievementRewardFor(0, 0)));
        // An unknown achievement number gives 0 experience.
        Assert.Equal(0L, GameData.getAchievementExpFor(0, 999));
    }

    /// <summary>
    /// A star count outside the known ones, such as 7, leaves the cost unchanged.
    /// </summary>
    [Theory]
    // 184 × 0.01 is 1.8399999 in 32-bit floats, so 1000 coins at two stars cost 1839.
    [InlineData(0, 1000L, 1000L)]
    [InlineData(1, 1000L, 1350L)]
    [InlineData(2, 1000L, 1839L)]
    [InlineData(7, 1000L, 1000L)]
    public void The_star_factor_scales_a_price_in_percent_in_32_bit_floats(int stars, long cost, long price) =>
        Assert.Equal(price, GUtils.getRecountedValueDependsOnStars(stars, cost));
}
