/*
 * Checks that either half of a daily reward pair finds its own icon, and that kinds other than
 * coins, diamonds and wood get none.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Sprites;

public class RewardPairIconTests
{
    [Theory]
    [InlineData(GameIds.Ico_Coins, "coin")]
    [InlineData(GameIds.Ico_Diamonds, "diamond")]
    [InlineData(GameIds.Ico_Wood, "wood")]
    [InlineData(GameIds.Ico_Exp, null)]
    [InlineData(GameIds.ActionFuel, null)]
    public void A_reward_pair_shows_the_coin_diamond_or_wood_icon_of_either_kind_and_none_for_other_kinds(GameIds kind, string? icon)
    {
        TestRun.freshContext();
        var frames = SpriteTestData.fakeFrames();
        var icons = new GlobalSprites();
        // expIcon is filled although experience is expected to show nothing, so the null comes
        // from the rule and not from a gap in the table.
        icons.fill(SpriteTestData.parse("""{ "moneyIcon": "coin", "diamondIcon": "diamond", "woodIcon": "wood", "expIcon": "exp" }"""), frames);
        GlobalSprites.fac = icons;

        Assert.Same(frames(icon), DailyRewardObject.create(kind, 5, GameIds.Ico_Coins, 1).getRewardImage(true));
        // The kind under test moves to the second half, with coins in the first, so reading the
        // wrong half would show the coin.
        Assert.Same(frames(icon), DailyRewardObject.create(GameIds.Ico_Coins, 1, kind, 5).getRewardImage(false));
    }
}
