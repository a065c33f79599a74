/*
 * Drives the respawn dialog inside a running PlayHost, with ScriptedAdverts standing in for the
 * real adverts. A test sets coins, diamonds and load first, then kills the digger and waits for
 * the dialog, because the offers and losses shown depend on that state. It then calls one of the
 * dialog's click handlers, waits until the digger can play again and checks the purse, the load,
 * the day's death count and the graves. Save hooks record what a save would hold, so payment and
 * outcome can be checked together.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Repair;

/// <summary>The respawn dialog after a death, through the real game scene: its offers, its price ladder, and the three ways on.</summary>
public sealed class RespawnDialogTests : IDisposable
{
    private readonly PlayHost host = new();
    /// <summary>
    /// Starts with no video ready, so the dialog offers only diamonds or the base unless a test
    /// turns the video on.
    /// </summary>
    private readonly ScriptedAdverts adverts = new() { ready = false };

    /// <summary>
    /// The scripted adverts go in before any death, and the wait for driving makes each test start
    /// from a digger already in play.
    /// </summary>
    public RespawnDialogTests()
    {
        host.Play.adverts = adverts;
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Zero life is the only trigger; the running scene has to notice it and bring up the dialog
    /// itself. The returned object comes from another create() call, so the helper relies on that
    /// call giving back the dialog seen showing.
    /// </summary>
    private RespawnGUI dieAndWaitForTheDialog()
    {
        host.World.activeLife = 0;
        Assert.True(host.WaitUntil(() => RespawnGUI.create() is { isShowing: true }, 8000), "no respawn dialog");
        return RespawnGUI.create()!;
    }

    private void waitForTheDigger() => Assert.True(host.WaitUntil(() => !host.Digger.isDead && host.Digger.isReadyToPlay(), 8000), "no new start");

    /// <summary>
    /// Cell 0 holds lost coins, 1 minerals and 2 actions. A missing or inactive cell gives null,
    /// which keeps "not shown" apart from an empty text.
    /// </summary>
    private static string? cell(RespawnGUI dialog, int i) => dialog.itemsWithLostCount[i] is { Node.ActiveSelf: true } c ? c.lValue!.Text : null;

    [Fact]
    public void A_respawn_for_diamonds_is_paid_with_the_day_counted_in_one_save_keeps_the_whole_load_and_makes_the_next_dearer()
    {
        (host.Config.money, host.Config.diamonds) = (1234, 100);
        host.World.activeBackpackMinerals[3] = 2;
        host.World.activeBackpackActions[1] = 1;
        var dialog = dieAndWaitForTheDialog();

        // The base here is 10 and the day's count is 1, so the price is 10 plus a quarter of 10,
        // with the half dropped: 12.
        Assert.Equal(12, dialog.costOfLife);
        Assert.Equal((false, true, false), (dialog.btnFreeRespawn!.ActiveSelf, dialog.btnDiamondRespawn!.ActiveSelf, dialog.lNoRestore!.ActiveSelf));
        Assert.Equal(("-123", "-2", "-1"), (cell(dialog, 0), cell(dialog, 1), cell(dialog, 2)));
        // Nothing is taken while the dialog shows: quitting now loses nothing.
        Assert.Equal((1234L, 2, 1), (host.Config.money, host.State.getCurrentMineralCapacity(), host.State.getCurrentActionCapacity()));

        var saved = new List<(long diamonds, int deaths, int minerals)>();
        // Hooked up only once the dialog shows, so saves made while dying stay out of the list.
        // Each recorded save must already hold 100 - 12 = 88 diamonds, a count of 2 and both
        // minerals; a save between paying and counting would fail the check below.
        host.App.onSave = () => saved.Add((host.Config.diamonds, host.Config.userDeathToday, host.State.getCurrentMineralCapacity()));
        dialog.onClickedRespawn();
        waitForTheDigger();

        Assert.NotEmpty(saved);
        Assert.All(saved, s => Assert.Equal((88L, 2, 2), s));
        Assert.Equal((88L, 1234L), (host.Config.diamonds, host.Config.money));
        Assert.Equal((2, 1), (host.State.getCurrentMineralCapacity(), host.State.getCurrentActionCapacity()));
        Assert.Equal(1, adverts.diamondRespawnsCounted);
        Assert.Equal(0, adverts.deathAdverts);
        Assert.Empty(host.Config.gravesOfLostItems);
        Assert.Equal(PlayHost.START_COLUMN, host.Field.x);

        // The paid respawn raised the count to 2, so the price is 10 + 5 = 15. Dying again adds
        // nothing to the count itself.
        Assert.Equal(15, dieAndWaitForTheDialog().costOfLife);
    }

    [Fact]
    public void Going_to_the_base_takes_a_tenth_of_the_coins_and_the_load_into_a_grave_in_one_save_before_the_death_advert()
    {
        (host.Config.money, host.Config.diamonds) = (1234, 100);
        host.World.activeBackpackMinerals[3] = 2;
        var dialog = dieAndWaitForTheDialog();
        var saved = new List<(long coins, int graves)>();
        host.App.onSave = () => saved.Add((host.Config.money, host.Config.gravesOfLostItems.Count));

        dialog.onClickedNoRespawn();
        waitForTheDigger();

        // A tenth of 1234 is 123 with the fraction dropped, leaving 1111. Saves from before the
        // loss are tolerated, but none may hold the reduced coins without the grave that stores
        // them.
        Assert.Contains((1111L, 1), saved);
        Assert.DoesNotContain((1111L, 0), saved);
        var grave = Assert.Single(host.Config.gravesOfLostItems);
        Assert.Equal((123L, 2, PlayHost.START_COLUMN), (grave.lostMoney, grave.getNumberOfMinerals(), grave.gravePosX));
        Assert.Equal((1111L, 100L, 0), (host.Config.money, host.Config.diamonds, host.State.getCurrentMineralCapacity()));
        Assert.Equal(1, adverts.deathAdverts);
        // Going to the base leaves the count at 1, so the next diamond price does not rise.
        Assert.Equal(1, host.Config.userDeathToday);
    }

    [Fact]
    public void A_watched_video_brings_the_digger_back_for_free_without_raising_the_price_and_a_skipped_one_leads_to_the_grave()
    {
        adverts.ready = true;
        (host.Config.money, host.Config.diamonds) = (1000, 5);
        host.World.activeBackpackMinerals[0] = 4;
        var dialog = dieAndWaitForTheDialog();
        Assert.Equal((true, false), (dialog.btnFreeRespawn!.ActiveSelf, dialog.btnDiamondRespawn!.ActiveSelf));

        // The click only starts the advert; the outcome waits in the scripted adverts until
        // watch() reports how it ended.
        dialog.onClickedFreeRespawn();
        Assert.Equal(new[] { "respawn" }, adverts.played);
        adverts.watch(true);
        waitForTheDigger();
        Assert.Equal((1000L, 5L, 1, 4), (host.Config.money, host.Config.diamonds, host.Config.userDeathToday, host.State.getCurrentMineralCapacity()));
        Assert.Empty(host.Config.gravesOfLostItems);

        // The free respawn kept the four minerals, so this second death still has a load to lose.
        // Skipping the video then costs a tenth of 1000 coins and puts all four in the grave.
        dieAndWaitForTheDialog().onClickedFreeRespawn();
        adverts.watch(false);
        waitForTheDigger();
        Assert.Equal((900L, 5L), (host.Config.money, host.Config.diamonds));
        Assert.Equal(4, Assert.Single(host.Config.gravesOfLostItems).getNumberOfMinerals());
    }

    [Theory]
    // diamonds, video ready, video cap open, diamonds cap open → video offered, diamonds offered, "no way back" line
    [InlineData(12, false, true, true, false, true, false)]
    [InlineData(11, false, true, true, false, false, true)]   // one diamond short, no video: only the way to the base
    [InlineData(11, true, true, true, true, false, false)]
    [InlineData(500, true, false, false, false, false, true)] // both caps reached
    public void The_ways_back_in_place_are_offered_only_while_they_can_be_taken(long diamonds, bool ready, bool videoCap, bool diamondsCap,
        bool video, bool forDiamonds, bool none)
    {
        (adverts.ready, adverts.respawnCapOpen, adverts.diamondsCapOpen) = (ready, videoCap, diamondsCap);
        // The first price of the day is 12, so 12 diamonds are exactly enough and 11 are not.
        host.Config.diamonds = diamonds;
        var dialog = dieAndWaitForTheDialog();
        Assert.Equal((video, forDiamonds, none), (dialog.btnFreeRespawn!.ActiveSelf, dialog.btnDiamondRespawn!.ActiveSelf, dialog.lNoRestore!.ActiveSelf));

        // A click on a way not offered takes nothing.
        dialog.onClickedRespawn();
        // Where diamonds are offered the same click pays, so the balance is compared only in the
        // other cases.
        if (!forDiamonds) Assert.Equal(diamonds, host.Config.diamonds);
    }

    /// <summary>
    /// The loss is a tenth of the coins, rounded down: 500 gives 50, while 9 gives 0 and its cell
    /// stays hidden. Zero or negative coins lose nothing.
    /// </summary>
    [Theory]
    [InlineData(0L, null)]
    [InlineData(-500L, null)]   // a debt is not halved by a death
    [InlineData(9L, null)]
    [InlineData(500L, "-50")]
    public void An_empty_load_shows_only_the_coins_the_death_costs_and_none_without_coins(long coins, string? shown)
    {
        host.Config.money = coins;
        var dialog = dieAndWaitForTheDialog();
        Assert.Equal((shown, (string?)null, (string?)null), (cell(dialog, 0), cell(dialog, 1), cell(dialog, 2)));
        dialog.onClickedNoRespawn();
        waitForTheDigger();
        Assert.Equal(coins - (shown == null ? 0 : 50), host.Config.money);
    }

    /// <summary>
    /// The price is base + base * deaths / 4, with the fraction dropped only at the end. For base
    /// 10 and two deaths that is 10 + 20 / 4 = 15; rounding the quarter to 2 first would give 14.
    /// With three deaths, 30 / 4 = 7.5 becomes 7, so the price is 17.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 12)]
    [InlineData(10, 2, 15)]
    [InlineData(10, 3, 17)]
    [InlineData(10, 4, 20)]
    [InlineData(10, 5, 22)]
    [InlineData(10, 6, 25)]
    [InlineData(30, 1, 37)]   // the base without the setting
    public void Each_respawn_for_diamonds_today_raises_the_price_by_a_quarter_of_the_base(int baseCost, int deathsToday, int price) =>
        Assert.Equal(price, RespawnGUI.respawnCost(baseCost, deathsToday));
}
