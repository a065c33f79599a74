/*
 * Exercises GUtils.onAddUnknownGlobalRewardItem, which takes one reward item and decides by its
 * type where it goes. Currencies reach the balance, teleports go to the bag, and fuel, hull and
 * experience are left alone. xUnit builds a new instance for each test case, so each starts with
 * its own EconomyHost, and the tests read balances, saves, icon flights and events back from it.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Economy;

public sealed class RewardItemTests : IDisposable
{
    private readonly EconomyHost host = new();

    public void Dispose() => host.Dispose();

    private static GlobalRewardItems reward(GameIds type, long amount) => new() { rewardType = type, toAdd = amount };

    [Theory]
    [InlineData(GameIds.RewardsDiamonds, 3L, 0L, 3L, 0L, EconomyNames.TARGET_DIAMONDS)]
    [InlineData(GameIds.RewardsCoins, 500L, 500L, 0L, 0L, EconomyNames.TARGET_MONEY)]
    [InlineData(GameIds.RewardsWood, 2L, 0L, 0L, 2L, EconomyNames.TARGET_WOOD)]
    public void A_currency_reward_is_credited_and_saved_at_once_and_its_icons_only_show_it(GameIds type, long amount,
        long coins, long diamonds, long wood, string target)
    {
        GUtils.onAddUnknownGlobalRewardItem(reward(type, amount), EventEarnOn.Earn_DailyReward);

        Assert.Equal((coins, diamonds, wood), (host.Config.money, host.Config.diamonds, host.Config.wood));
        Assert.Equal(1, host.App.saves);
        Assert.Equal(target, host.flights.Single().target);
        Assert.Equal("daily_reward", host.events.Single().parameters["earnOn"]);
    }

    [Fact]
    public void An_item_reward_goes_to_the_bag_and_flies_to_the_backpack_only_while_the_display_is_shown()
    {
        // These 2 teleports are credited although no icon flies. With the 1 added after the
        // display opens they make the 3 checked below, so the credit does not depend on the
        // display.
        GUtils.onAddUnknownGlobalRewardItem(reward(GameIds.RewardsTeleport, 2), EventEarnOn.Earn_Reward);
        Assert.Empty(host.flights);

        DisplaySpy.current().onIsOpen = () => true;
        GUtils.onAddUnknownGlobalRewardItem(reward(GameIds.RewardsTeleport, 1), EventEarnOn.Earn_Reward);

        Assert.Equal(3, host.Player.getActionNumberForId((int)GameIds.ActionTeleport));
        Assert.Equal(EconomyNames.TARGET_BACKPACK, host.flights.Single().target);
    }

    [Theory]
    [InlineData(GameIds.RewardsFuelAdd)]
    [InlineData(GameIds.RewardsLifeAdd)]
    [InlineData(GameIds.RewardsExpAdd)]
    public void Fuel_hull_and_experience_rewards_are_not_credited_here(GameIds type)
    {
        // Fuel and hull are read before the call, so the comparison holds whatever the host starts
        // with; experience is compared with a fixed 0.
        var (fuel, life) = (host.World.activeFuel, host.World.activeLife);

        GUtils.onAddUnknownGlobalRewardItem(reward(type, 10), EventEarnOn.Earn_Reward);

        Assert.Equal((fuel, life, 0UL), (host.World.activeFuel, host.World.activeLife, host.Config.userExp));
        Assert.Empty(host.flights);
    }
}
