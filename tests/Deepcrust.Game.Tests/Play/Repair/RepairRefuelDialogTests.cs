/*
 * Covers the dialog that sells repairs and fuel for diamonds and grants a teleport or a change of
 * digger after a video. The price and cool-down rules are checked first as plain static functions,
 * then through the dialog opened from the display. Purchases and favours leave a time stamp in the
 * config, from which the cool-down is worked out, so tests move the game's clock forward instead
 * of waiting. The game stays paused while the dialog is open and resumes once it closes.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Repair;

/// <summary>The repair and refuel dialog over the real game scene: prices, cool-downs, paying in one save, the currency window when short, and the two favours after a video.</summary>
public sealed class RepairRefuelDialogTests : IDisposable
{
    private readonly PlayHost host = new();
    private readonly ScriptedAdverts adverts = new();

    public RepairRefuelDialogTests()
    {
        // Videos end only when a test calls watch, with true for one seen to the end and false for
        // one skipped.
        host.Play.adverts = adverts;
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.REPAIR_REFUEL, () => RepairRefuelDialog.create());
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read anew at each use, so it follows the game's clock as tests advance it.
    /// </summary>
    private static int now => TAVUtils.getTimeInSecondsAsInt();

    /// <summary>The display's hull-and-fuel bar, as a player taps it: the game just pauses and the dialog opens over it.</summary>
    private RepairRefuelDialog openFromTheDisplay()
    {
        GameGUI._GUI!.onClickedLifeFuel();
        var dialog = RepairRefuelDialog.create()!;
        Assert.True(dialog.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        return dialog;
    }

    /// <summary>
    /// First case: 40 of 100 missing is 40% of 12, or 4.8, cut to 4. With 3 missing the share is
    /// 0.36, which would cut to 0 and is raised to 1.
    /// </summary>
    [Theory]
    // max, current, full price → full, price
    [InlineData(100f, 60f, 12L, false, 4L)]
    [InlineData(100f, 97f, 12L, false, 1L)]   // 3 missing: at least 1 diamond
    [InlineData(100f, 98f, 12L, false, 1L)]
    [InlineData(100f, 99.5f, 12L, true, 0L)]  // the cut difference is 1: full
    [InlineData(100f, 0f, 14L, false, 14L)]
    [InlineData(75f, 30f, 0L, false, 1L)]     // no price list: every purchase costs 1
    public void The_price_is_the_missing_share_of_the_full_price_cut_to_whole_diamonds_and_at_least_one(float max, float current, long fullPrice,
        bool full, long price)
    {
        Assert.Equal(full, RepairRefuelDialog.isFull(max, current));
        // A full tank or hull has no price to check; the 0 in that row is only a filler.
        if (!full) Assert.Equal(price, RepairRefuelDialog.getPercentageOfMissing(max, current, fullPrice));
    }

    [Theory]
    // seconds since the stamp, wait → seconds of countdown left (0: none runs)
    [InlineData(599, 600L, 1L)]
    [InlineData(601, 600L, 0L)]
    [InlineData(1199, 1200L, 1L)]
    [InlineData(1201, 1200L, 0L)]
    [InlineData(799, 800L, 1L)]
    [InlineData(801, 800L, 0L)]
    [InlineData(-30, 600L, 0L)]   // a clock set back ends the cool-down
    [InlineData(0, 600L, 600L)]   // used this very second
    public void A_cool_down_runs_until_more_than_its_wait_has_passed(int elapsed, long wait, long left)
    {
        // The stamp is the time less the seconds passed: 599 gives 499,401, and 1 of 600 seconds
        // is left. With -30 the stamp lies 30 seconds in the future, which must give 0 and not
        // 630.
        var time = 500_000;
        Assert.Equal(left, RepairRefuelDialog.coolDownLeft(time - elapsed, time, wait));
        Assert.Equal(0L, RepairRefuelDialog.coolDownLeft(0, time, wait)); // never used
    }

    [Fact]
    public void A_dry_digger_is_refuelled_for_diamonds_in_one_save_and_only_the_refuel_cools_down()
    {
        (host.World.activeFuel, host.Config.diamonds) = (1f, 50);
        var max = host.State.getMaxFuel();
        // 14 is the full price of fuel and 12 that of a repair; with 1 unit left nearly all of it
        // is due.
        var price = RepairRefuelDialog.getPercentageOfMissing(max, 1f, 14);
        var dialog = openFromTheDisplay();
        Assert.Equal((true, false), (dialog.btnRefill!.ActiveSelf, dialog.icoFullFuel!.ActiveSelf));
        Assert.Equal(GUtils.formatMoney(price), dialog.icoFuel!.lValue!.Text);
        // A new digger's hull is full: the mark shows instead of the repair.
        Assert.Equal((false, true), (dialog.btnRepair!.ActiveSelf, dialog.icoFullRepair!.ActiveSelf));

        var saved = new List<(long diamonds, float fuel, int stamp)>();
        // Notes payment, fuel and stamp together at each save. The single entry expected below
        // proves they reach the disk in one go.
        host.App.onSave = () => saved.Add((host.Config.diamonds, host.World.activeFuel, host.Config.timeFuelForDiamonds));
        dialog.onClickedBuyFuel();

        Assert.Equal((50 - price, max), (host.Config.diamonds, host.World.activeFuel));
        // Each purchase has its own stamp, so the repair's stays at 0 and its cool-down does not
        // start.
        Assert.Equal((now, 0), (host.Config.timeFuelForDiamonds, host.Config.timeRepairForDiamonds));
        Assert.Equal(new[] { (50 - price, max, now) }, saved);
        Assert.True(host.WaitUntil(() => !dialog.isShowing && TAVUtils.getTimeScale() == 1f, 500), "the dialog did not close and resume play");

        // Opened again within the cool-down: the refuel counts down, the repair does not.
        host.World.activeLife = 10f;
        // 599 of the 600 seconds pass, so the timer reads one second.
        host.Game.Clock.Advance(TimeSpan.FromSeconds(599));
        dialog = openFromTheDisplay();
        Assert.Equal((false, true, "00:00:01"), (dialog.btnRefill!.ActiveSelf, dialog.timerFuel!.Node.ActiveSelf, dialog.timerFuel.lTimer!.Text));
        Assert.True(dialog.btnRepair!.ActiveSelf);
        dialog.onHide();
        // Brings the total to 601 seconds, just past the wait.
        host.Game.Clock.Advance(TimeSpan.FromSeconds(2));
        // The purchase filled the tank, and a full tank shows its mark instead of the button, so
        // it is drained again.
        host.World.activeFuel = 1f;
        dialog = openFromTheDisplay();
        Assert.Equal((true, false), (dialog.btnRefill!.ActiveSelf, dialog.timerFuel!.Node.ActiveSelf));
    }

    [Fact]
    public void A_double_tap_on_the_repair_pays_once_while_the_dialog_closes()
    {
        (host.World.activeLife, host.Config.diamonds) = (5f, 50);
        var price = RepairRefuelDialog.getPercentageOfMissing(host.State.getMaxLife(), 5f, 12);
        var dialog = openFromTheDisplay();
        host.Step(30);

        // Taps the button itself instead of calling its handler, so the second tap meets whatever
        // state the first one left.
        host.Tap(dialog.btnRepair!, taps: 2);

        Assert.Equal((50 - price, host.State.getMaxLife()), (host.Config.diamonds, host.World.activeLife));
        Assert.True(host.WaitUntil(() => !dialog.isShowing, 500), "the dialog did not close");
        // Checked once more after closing, in case the second tap were only served while the
        // dialog was going away.
        Assert.Equal(50 - price, host.Config.diamonds);
    }

    [Fact]
    public void Short_of_diamonds_nothing_is_taken_the_currency_window_opens_instead_and_the_dialog_comes_back_when_it_closes()
    {
        (host.World.activeLife, host.Config.diamonds) = (5f, 0);
        var dialog = openFromTheDisplay();
        var saves = host.App.saves;

        dialog.onClickedBuyLife();

        // Hull, diamonds and stamp are all untouched: a failed purchase must not start the
        // cool-down.
        Assert.Equal((5f, 0L, 0), (host.World.activeLife, host.Config.diamonds, host.Config.timeRepairForDiamonds));
        Assert.Equal(saves, host.App.saves);
        Assert.False(dialog.isShowing);
        var window = Assert.IsAssignableFrom<GemsGUI>(TAVBaseAbstract.getActivePanel());
        Assert.Equal(2, window.getOpenedTab());

        // The dialog was hidden, not finished. It returns when the window closes, and play resumes
        // only when the dialog itself is closed.
        window.onClickClose();
        Assert.True(host.WaitUntil(() => dialog.isShowing, 500), "the dialog did not come back");
        dialog.onClickClose();
        Assert.True(host.WaitUntil(() => TAVUtils.getTimeScale() == 1f, 500), "closing the dialog did not resume play");
    }

    [Fact]
    public void After_a_watched_video_a_stuck_digger_is_teleported_to_column_9_at_the_surface_and_a_skipped_one_changes_nothing()
    {
        var dialog = openFromTheDisplay();
        Assert.True(dialog.btnStuckTeleport!.ActiveSelf);

        dialog.onClickedFreeTeleport();
        // The button goes as soon as the video starts, so the favour cannot be asked for twice.
        Assert.False(dialog.btnStuckTeleport.ActiveSelf);
        adverts.watch(false);
        // After a skipped video the button is back, no stamp is set and the dialog is still open,
        // so the player can try again.
        Assert.Equal((true, 0, true), (dialog.btnStuckTeleport.ActiveSelf, host.Config.timeFreeStuckTeleport, dialog.isShowing));

        dialog.onClickedFreeTeleport();
        adverts.watch(true);
        // The stamp is set as the video ends, before the digger has arrived.
        Assert.Equal(now, host.Config.timeFreeStuckTeleport);
        Assert.True(host.WaitUntil(() => !dialog.isShowing && host.Digger.isReadyToPlay() && TAVUtils.getTimeScale() == 1f, 2000), "no teleport");
        Assert.Equal((9, 0), host.Field);

        // The teleport now cools down; without a ready video the button stays hidden even once it is over.
        dialog = openFromTheDisplay();
        Assert.Equal((false, true), (dialog.btnStuckTeleport!.ActiveSelf, dialog.timerStuckTeleport!.Node.ActiveSelf));
        dialog.onHide();
        adverts.ready = false;
        // One second past the teleport's wait of 1200.
        host.Game.Clock.Advance(TimeSpan.FromSeconds(1201));
        dialog = openFromTheDisplay();
        // The timer is gone because the cool-down is over, and the button stays hidden because no
        // video is ready.
        Assert.Equal((false, false), (dialog.btnStuckTeleport!.ActiveSelf, dialog.timerStuckTeleport!.Node.ActiveSelf));
        // Calls the handler despite the hidden button: it must check for itself and start no
        // video.
        dialog.onClickedFreeTeleport();
        Assert.False(adverts.isPlaying);
    }

    [Fact]
    public void After_a_watched_video_the_digger_chosen_on_the_card_takes_over_where_the_digger_stands()
    {
        // Gives the card a second digger to choose.
        host.Config.getDigger(1)!.unlock();
        var dialog = openFromTheDisplay();

        dialog.onClickedChangeDigger();
        var card = Assert.IsType<PlayerCardGUI>(TAVBaseAbstract.getActivePanel());
        // The choice comes first and the video after it, so backing out of the card costs no
        // video.
        Assert.Empty(adverts.played);
        // The card may open on digger 4. Moving on makes sure that the choice is a different one,
        // so the change can be seen.
        if (card.previewDiggerID == 4) card.onClickedNextPlayer();
        var chosen = card.previewDiggerID;
        Assert.NotEqual(4, chosen);
        card.onClickChangeIntoThisDigger();
        Assert.True(host.WaitUntil(() => adverts.isPlaying, 500), "no video after the choice");
        adverts.watch(true);

        Assert.Equal(now, host.Config.timeFreeChangeDigger);
        // The chosen digger is stored in the world, and the wait below covers its start and the
        // end of the pause.
        Assert.Equal(chosen, host.World.diggerSettingsId);
        Assert.True(host.WaitUntil(() => !dialog.isShowing && host.Digger.isReadyToPlay() && TAVUtils.getTimeScale() == 1f, 2000), "play did not resume");
    }

    [Fact]
    public void Without_a_stored_position_the_change_of_digger_passes_none_for_both_coordinates()
    {
        var changes = new List<(int, float, float)>();
        // Replaces the garage with one that picks digger 5 without showing a card and writes down
        // the change asked for.
        host.Game.Context.screens.diggerChoice = new ChoosingAtOnce(5, changes);
        // Both keys must go, as a stored coordinate would be passed on in place of NO_POSITION.
        TAVBaseAbstract.settingsStore.DeleteKey(PlayerController.POS_X_KEY);
        TAVBaseAbstract.settingsStore.DeleteKey(PlayerController.POS_Y_KEY);
        var dialog = openFromTheDisplay();

        dialog.onClickedChangeDigger();
        adverts.watch(true);

        // Comparing with a list of one also shows that the change was asked for just once.
        Assert.Equal(new[] { (5, RepairRefuelDialog.NO_POSITION, RepairRefuelDialog.NO_POSITION) }, changes);
    }

    /// <summary>A garage whose card picks one digger at once, recording the changes asked of it.</summary>
    private sealed class ChoosingAtOnce(int digger, List<(int, float, float)> changes) : IDiggerChoice
    {
        /// <summary>
        /// Answers before returning and ignores allowAutoChoose, so the video can be watched
        /// straight after the click.
        /// </summary>
        public void showUnlockedDiggers(Action<int> chosen, bool allowAutoChoose) => chosen(digger);
        public void changeDiggerInto(int diggerID, float x, float y) => changes.Add((diggerID, x, y));
    }
}
