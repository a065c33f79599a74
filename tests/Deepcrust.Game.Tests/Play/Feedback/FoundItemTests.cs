/*
 * Checks what the player sees on finding something: a popup with a picture and a text, an icon
 * flying to the matching counter, and the mineral tooltip. Finds go in through the player
 * controller or ConsoleUtils, and the results are read from the host's popups and flying icons.
 * Rewards are compared before the icons land and again afterwards, since the credit belongs to the
 * find and not to the flight.
 */
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Feedback;

public sealed class FoundItemTests : IDisposable
{
    private readonly FeedbackHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_dug_mineral_shows_its_place_in_the_backpack_and_flies_to_the_backpack_icon()
    {
        // Four pieces of another mineral are put in directly, without a popup. Adding mineral 7
        // then shows 5, the load of the whole backpack, where a count of mineral 7 alone would
        // show 1.
        host.World.activeBackpackMinerals[2] = 4;

        Assert.True(host.Player.playerAddMineral(7));

        var popup = host.popups().Single();
        Assert.Equal("+1\n5/" + host.Player.getMaxMineralCapacity(), popup.text);
        Assert.Same(host.worldSprites.getMineral(7), popup.icon);
        var icon = FeedbackHost.flying().Single();
        Assert.Equal(host.target(EconomyNames.TARGET_BACKPACK).WorldPosition, icon.targetPosition);
    }

    [Fact]
    public void A_treasure_is_credited_once_flies_to_the_coins_and_shows_its_price_400_ms_later()
    {
        var before = host.Config.money;
        var price = GameData.getMineralCostFor(0, 31);

        host.Player.playerAddSpecial(31);

        // The money is there as soon as the call returns, before the price popup or the landing.
        Assert.Equal(before + price, host.Config.money);
        Assert.Equal((host.worldSprites.getTreasure(0), TAVLoc.Get("console_found_treasure")), (host.popups().Single().icon, host.popups().Single().text));
        Assert.Equal(host.target(EconomyNames.TARGET_MONEY).WorldPosition, FeedbackHost.flying().Single().targetPosition);
        // Looks for the price among the popups instead of expecting a single one, because the
        // treasure's own popup may still be on screen 400 ms in.
        Assert.True(host.StepUntil(() => host.popups().Any(p => p.text == "+" + price)));
        Assert.Same(host.worldSprites.getMoney(), host.popups().Single(p => p.text == "+" + price).icon);
        Assert.True(host.StepUntil(() => FeedbackHost.flying().Count == 0));
        Assert.Equal(before + price, host.Config.money);
    }

    /// <summary>
    /// Attribute arguments must be constants, so icons are given by name and FeedbackIcons.named
    /// turns them into frames. The null row is the id with no find behind it.
    /// </summary>
    [Theory]
    [InlineData(47, null, null)]
    [InlineData(52, "woodIcon", EconomyNames.TARGET_WOOD)]
    [InlineData(46, "diamondIcon", EconomyNames.TARGET_DIAMONDS)]
    [InlineData(50, "moneyIcon", EconomyNames.TARGET_MONEY)]
    public void A_special_find_flies_its_currency_to_its_counter_and_an_unknown_id_does_nothing(int id, string? icon, string? target)
    {
        var ended = false;
        ConsoleUtils.onPlaySpecialFoundAnim(id, () => ended = true);

        if (icon == null)
        {
            Assert.Empty(host.popups());
            Assert.Empty(FeedbackHost.flying());
            // Gives a late callback 1.5 seconds to turn up before checking that none came: for an
            // unknown id the end is not run at all.
            host.Run(1.5f);
            Assert.False(ended);
            return;
        }
        var frame = FeedbackIcons.named(icon);
        Assert.Equal((frame, "+1"), (host.popups().Single().icon, host.popups().Single().text));
        Assert.Equal(host.target(target!).WorldPosition, FeedbackHost.flying().Single().targetPosition);
        Assert.True(host.StepUntil(() => ended));
    }

    [Fact]
    public void The_tooltip_of_a_mineral_not_found_yet_is_unknown_and_a_found_one_shows_its_name_and_price()
    {
        // Only mineral 5 counts as found, whatever the world, so 3 and 5 give the unknown and the
        // known tooltip.
        StateContext.current.achievements = new AchievementsSpy((world, mineral) => mineral == 5);

        var unknown = MineralsTooltip.showMineralTooltip(3, 0)!;
        Assert.Equal(TAVLoc.Get("global_unknown").ToUpperInvariant(), unknown.lName!.Text);
        Assert.Equal((" ? ", " ? "), (unknown.lPrice!.Text, unknown.lDeep!.Text));
        Assert.Same(host.icons.moneyIcon, unknown.valueSprite!.Frame);
        Assert.Equal(TextsUtils.getWordName(0), unknown.lWorld!.Text);
        Assert.True(unknown.IsActiveAndEnabled);

        var found = MineralsTooltip.showMineralTooltip(5, 0)!;
        // While the tooltip is open a second call refills the same object, so everything about the
        // unknown mineral has to be checked before this call.
        Assert.Same(unknown, found);
        Assert.Equal(TextsUtils.getMineralName(5, 0), found.lName!.Text);
        Assert.Equal(GUtils.getMineralValueFor(5, 0).currentValue.ToString(), found.lPrice!.Text);

        // The rule above answers false for 48 as well, yet wood shows its name, a price of 1 and
        // the range 0 - 9999 instead of question marks.
        var wood = MineralsTooltip.showMineralTooltip(48, 0)!;
        Assert.Equal((TAVLoc.Get("global_wood"), " 1 ", "0 - 9999"), (wood.lName!.Text, wood.lPrice!.Text, wood.lDeep!.Text));
        Assert.Same(host.icons.woodIcon, wood.valueSprite!.Frame);

        // It is the toolkit's tooltip: a tap beside its board closes it, it is gone after the closing
        // animation, and the next one is built afresh.
        var panel = wood.Node.GetComponentInParent<TovanTooltipPanel>()!;
        Assert.True(panel.isShowing);
        UIEventSystem.SendClick(panel.Node.Find("Blocker")!);
        Assert.True(host.StepUntil(() => panel.Node.IsDestroyed));
        var next = MineralsTooltip.showMineralTooltip(5, 0)!;
        Assert.NotSame(wood, next);
        Assert.True(next.IsActiveAndEnabled);
    }
}
