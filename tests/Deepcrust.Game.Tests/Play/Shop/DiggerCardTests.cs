/*
 * Tests the digger card in both ways it can open: showUnlockedDiggers browses the owned diggers
 * and hands the choice to a callback, while showPlayerTooltip shows one given digger. Through the
 * card's statsTab the tests reach the stat rows, the switch to the maximum preview and the reset
 * that refunds bought levels. A host step follows each opening before buttons or rows are used.
 * The final test buys through the shop's garage instead, to settle which currency a digger with
 * two prices takes.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Shop;

/// <summary>The digger card: choosing among owned diggers, its stats and the reset, and the model shown in it.</summary>
public sealed class DiggerCardTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Switched-off nodes stay in the grid's list, so only active ones count as shown stats.
    /// </summary>
    private static List<BtnUserItemStatsScript> shownStats(DiggerStatsGUI stats) =>
        stats.gridItemList.Where(n => n.ActiveSelf).Select(n => n.GetComponent<BtnUserItemStatsScript>()!).ToList();

    [Fact]
    public void With_only_the_free_digger_a_chooser_that_may_choose_by_itself_gets_it_without_a_card_and_another_sees_a_card_without_choose()
    {
        var chosen = new List<int>();
        // With one candidate and automatic choice allowed, the callback runs inside the call and
        // null comes back in place of a card, so a caller must be ready for null.
        Assert.Null(PlayerCardGUI.showUnlockedDiggers(chosen.Add, allowAutoChoose: true));
        Assert.Equal(new[] { 4 }, chosen);

        var card = PlayerCardGUI.showUnlockedDiggers(chosen.Add, allowAutoChoose: false)!;
        host.Step();
        Assert.True(card.isShowing);
        Assert.Equal(4, card.previewDiggerID);
        Assert.False(card.btnChoose!.Node.ActiveSelf);
        Assert.False(card.btnNext!.Node.ActiveSelf);
        Assert.False(card.btnPrev!.Node.ActiveSelf);
    }

    [Fact]
    public void Browsing_owned_diggers_stays_in_the_list_and_choose_hands_over_the_one_shown()
    {
        host.Config.getDigger(0)!.unlock();
        host.Config.getDigger(7)!.unlock();
        var chosen = new List<int>();
        var card = PlayerCardGUI.showUnlockedDiggers(chosen.Add, allowAutoChoose: true)!;
        host.Step();
        // The list is in rising id order and browsing starts at its first entry, here 0, not at
        // the active digger 4.
        Assert.Equal(new[] { 0, 4, 7 }, card.unlockedDiggersList);
        Assert.Equal((0, true, false, true), (card.previewDiggerID, card.btnChoose!.Node.ActiveSelf, card.btnPrev!.Node.ActiveSelf, card.btnNext!.Node.ActiveSelf));

        // A press at the lower end must leave the first digger in place and not wrap round to 7.
        card.onClickedPrevPlayer();
        Assert.Equal(0, card.previewDiggerID);
        // Two presses lead from 0 to 7; the other two must have no effect, which shows that the
        // position stops at the last entry.
        for (var i = 0; i < 4; i++) card.onClickedNextPlayer();
        Assert.Equal((7, true, false), (card.previewDiggerID, card.btnPrev.Node.ActiveSelf, card.btnNext.Node.ActiveSelf));
        Assert.Equal(7, card.statsTab!.diggerIDToShow);
        Assert.Equal(7, card.statsTab.levelPanel!.showingDiggerID);

        card.onClickChangeIntoThisDigger();
        Assert.True(host.WaitUntil(() => chosen.Count == 1, 2000), "the chooser heard nothing");
        Assert.Equal(new[] { 7 }, chosen);
    }

    [Fact]
    public void The_stats_never_show_the_ice_armour_and_the_maximum_shows_every_stat_at_its_last_level()
    {
        var card = PlayerCardGUI.showPlayerTooltip(0)!;
        host.Step();
        var stats = card.statsTab!;
        var shown = shownStats(stats);
        Assert.Equal(19, shown.Count);
        Assert.DoesNotContain(shown, r => r.btnID == (int)GameIds.Ico_Armor_Ice);

        var record = host.Config.getDigger(0)!;
        var fuel = shown.Single(r => r.btnID == (int)GameIds.Ico_Fuel_Max);
        Assert.Equal(TextsUtils.showUpdateDependsOn(6, 0, 0, false), fuel.lText!.Text);

        stats.currentPreviewType!.onClickedMax();
        // Levels count from 0, so the last one is the number of levels minus one. Each row has its
        // own last level, which the check over all rows below respects.
        var last = record.getMaxLevelFor(6) - 1;
        Assert.Equal(TextsUtils.showUpdateDependsOn(6, last, 0, true), fuel.lText.Text);
        Assert.All(shownStats(stats), r => Assert.Equal(record.getMaxLevelFor(r.btnID) - 1, r.shownLevel()));
        // The digger panel previews the fully upgraded digger: its fuel is the table's last entry.
        Assert.Equal(GameData.getDiggerFor(0)!.level_fuel![^1].ToString(System.Globalization.CultureInfo.InvariantCulture),
            stats.levelPanel!.valueFuel!.lValue!.Text);
    }

    [Fact]
    public void A_reset_takes_every_bought_level_back_but_the_price_upgrades_and_credits_what_they_cost_in_the_same_save()
    {
        var record = host.Config.getDigger(4)!;
        foreach (var (upgrade, level) in new[] { (0, 3), (6, 2), (22, 1) })
            for (var i = 0; i < level; i++) record.upgradeLevelFor(upgrade);
        // Upgrade 17 is set by hand as the one that the reset must spare; its levels must not
        // enter the refund either.
        record.levelArray![17] = 2;
        // Each level costs the price at the level before it: three levels of upgrade 0 cost the
        // prices at 0, 1 and 2, two of upgrade 6 those at 0 and 1, and the one of upgrade 22 that
        // at 0.
        var paid = record.getCostForUpdate(0, 0) + record.getCostForUpdate(0, 1) + record.getCostForUpdate(0, 2)
                   + record.getCostForUpdate(6, 0) + record.getCostForUpdate(6, 1) + record.getCostForUpdate(22, 0);
        Assert.Equal(paid, record.getFullUpgradeDiggerCost());
        // A starting balance of 7 tells a refund that is added to the coins from one that replaces
        // them.
        host.Config.money = 7;
        var card = PlayerCardGUI.showPlayerTooltip(4)!;
        host.Step();
        var saved = new List<(long money, int speed)>();
        host.App.onSave = () => saved.Add((host.Config.money, record.getLevelFor(0)));

        card.statsTab!.resetDigger(4);

        Assert.Equal(7 + paid, host.Config.money);
        // One save holds both the refund and the levels gone: a crash cannot keep the one without the other.
        Assert.Equal(new[] { (7 + paid, 0) }, saved);
        // Ids 11 to 15 rose together with 22 and must fall with it, although the refund counts the
        // price of 22 alone.
        Assert.All(new[] { 0, 6, 22, 11, 12, 13, 14, 15 }, id => Assert.Equal(0, record.getLevelFor(id)));
        Assert.Equal(2, record.getLevelFor(17));

        // Nothing bought: nothing comes back.
        card.statsTab.resetDigger(4);
        Assert.Equal(7 + paid, host.Config.money);
    }

    [Fact]
    public void A_digger_that_costs_diamonds_and_coins_is_sold_for_diamonds_only()
    {
        // Digger 2 gets a coin price in the game data beside its 200 diamonds, and unlockCost
        // returns the pair as diamonds, then coins. The purchase must take the diamonds only: 250
        // less 200 leaves 50, and the 9000 coins stay.
        GameData.getDiggerFor(2)!.dictionaryInt!["diggers_unlock_cost_coins"] = 5000;
        Assert.Equal((200, 5000), BtnChoosePlayerScript.unlockCost(2));
        host.Config.diamonds = 250;
        host.Config.money = 9000;
        var shop = GameShopUI.create()!;
        shop.openTab(GameShopUI.TAB_GARAGE);
        host.Step();
        var garage = (PlayerListGUI)shop.getTab(GameShopUI.TAB_GARAGE)!;
        garage.gridPanel!.objectList.OfType<BtnChoosePlayerScript>().Single(r => r.btnID == 2).onClickedUnlockChoose();

        Assert.Equal((50, 9000), (host.Config.diamonds, host.Config.money));
        Assert.True(host.Config.getDigger(2)!.isUnlocked());
    }
}
