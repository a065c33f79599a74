/*
 * Digs fields in a running game and checks each stage: whether a dig may start, what it changes at
 * once, when it ends and when control returns. Some tests hold real keys and others call
 * digInDirection or digDown, whose result tells whether a dig began. DiggerMove.isDigging stays
 * true beyond the dig's end until control is back, so the tests take a rising save count as the
 * sign of the end. Waits are given as fractions of 1 / v, where v is the dig speed for that depth.
 */
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>The dig of fields from the held keys: its checks, its timeline on game time, chaining, mines and golden digs.</summary>
public sealed class DiggingTests : IDisposable
{
    private const int COLUMN = PlayHost.START_COLUMN;

    private readonly PlayHost host = new();

    /// <summary>
    /// A full tank and a digger that has settled are needed before the tests, as an empty tank or a
    /// recent fall makes the game refuse a dig.
    /// </summary>
    public DiggingTests()
    {
        host.World.activeFuel = host.State.getMaxFuel();
        Assert.True(host.RunUntil(() => host.Move.isDriving && host.Move.historyMove.Count >= 2, 2f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lets the key go as soon as the dig has begun. Held any longer, it would chain the next
    /// field.
    /// </summary>
    private void digDownOnce()
    {
        host.Press(Keys.Down);
        Assert.True(host.RunUntil(() => DiggerMove.isDigging, 1f), "no dig started");
        host.Release(Keys.Down);
    }

    [Fact]
    public void One_dig_down_follows_its_timeline_in_game_time_and_ends_with_a_save()
    {
        host.setCell(COLUMN, -1, MineralType.Mineral_5);
        // Despite its name the result is used as a speed: a dig lasts about 1 / v seconds, so a
        // value of 3 means a third of a second.
        var v = host.State.getCountedDigTime(-1, false);
        var exp = host.Config.userExp;
        digDownOnce();
        Assert.Equal(MineralType.MineralDigging, host.cell(COLUMN, -1));
        // The mineral is in the backpack from the start of the dig, not from its end.
        Assert.Equal(1, host.World.activeBackpackMinerals[5]);
        var saves = host.App.saves;

        // Paused half-way: nothing moves.
        host.Run(0.4f / v);
        var halfWay = host.Position;
        // A time factor of 0 stops game time. Two seconds of running would be enough to finish
        // most digs, so an unchanged position shows that the timeline does not use real time.
        TAVUtils.updateTime(0);
        host.Run(2f);
        Assert.Equal(halfWay, host.Position);
        TAVUtils.updateTime(1);

        Assert.True(host.RunUntil(() => host.App.saves > saves, 1.5f / v), "the dig never ended");
        Assert.Equal(exp + 1, host.Config.userExp);
        // At the moment of the save the cell still counts as being dug. It turns empty within the
        // next 0.1 s, and only after that does control return.
        Assert.Equal(MineralType.MineralDigging, host.cell(COLUMN, -1));
        Assert.True(DiggerMove.isDigging, "control came back at once");
        host.Run(0.1f);
        Assert.Equal(MineralType.MineralEmpty, host.cell(COLUMN, -1));
        Assert.True(host.RunUntil(() => !DiggerMove.isDigging, 0.3f), "control did not come back");
        Assert.Equal(-1, host.Field.y + 0);
    }

    // The digger stands with its middle over a field it cannot dig (the base's floor, rock, a hole) and
    // one track on ground: holding down digs the ground under that track.
    [Theory]
    [InlineData(MineralType.MineralImmortal_Base)]
    [InlineData(MineralType.MineralImmortal)]
    [InlineData(MineralType.MineralEmpty)]
    public void Down_digs_the_ground_under_a_track_when_the_field_under_the_middle_cannot_be_dug(MineralType underMiddle)
    {
        host.setCell(COLUMN, -1, underMiddle);
        host.setCell(COLUMN + 1, -1, MineralType.MineralGroundOnly_2);
        // setCell changes the stored world only, so the fields are refreshed to bring the scene
        // into line with it.
        host.Game.Context.world.gameWorld!.refreshField(COLUMN, -1);
        host.Game.Context.world.gameWorld!.refreshField(COLUMN + 1, -1);
        var cell = GC.worldBoxSize.x;
        var p = host.Digger.Node.LocalPosition;
        // Puts the middle 0.2 to the left of the border between the two columns, so the right
        // track stands over the next one.
        host.Digger.Node.LocalPosition = new Microsoft.Xna.Framework.Vector3((COLUMN + 1) * cell - 0.2f, p.Y, p.Z);
        host.Run(0.3f);
        // Dividing by the cell size and cutting the rest gives the column under the middle. It
        // must still be COLUMN after the digger has settled.
        Assert.Equal(COLUMN, (int)(host.Position.X / cell));

        digDownOnce();
        Assert.Equal(MineralType.MineralDigging, host.cell(COLUMN + 1, -1));
        Assert.Equal(underMiddle, host.cell(COLUMN, -1));
    }

    [Fact]
    public void Holding_down_chains_three_fields_and_saves_once_at_the_end_of_the_last()
    {
        // Rock in row -4 ends the chain after exactly three fields, although the key stays down.
        host.setCell(COLUMN, -4, MineralType.MineralImmortal);
        var saves = host.App.saves;
        host.Press(Keys.Down);
        Assert.True(host.RunUntil(() => host.Field.y == -3 && !DiggerMove.isDigging, 20f), "depth " + host.Field.y);
        // One save for three fields: the digs that were followed by another must not have saved.
        Assert.Equal(saves + 1, host.App.saves);
        for (var y = -1; y >= -3; y--) Assert.Equal(MineralType.MineralEmpty, host.cell(COLUMN, y));
    }

    [Fact]
    public void A_dig_into_a_field_above_an_empty_one_gives_control_back_after_180_ms_and_the_digger_falls()
    {
        // Two empty rows under the dug field give the digger somewhere to fall, which is what
        // shortens the return of control.
        host.setCell(COLUMN, -2, MineralType.MineralEmpty);
        host.setCell(COLUMN, -3, MineralType.MineralEmpty);
        digDownOnce();
        var v = host.State.getCountedDigTime(-1, false);
        var saves = host.App.saves;
        Assert.True(host.RunUntil(() => host.App.saves > saves, 1.5f / v));
        Assert.True(host.Move.isFlying);
        // 0.15 s after the end the controls are still held, and 0.21 s after it they are free,
        // which puts the limit of 180 ms in between.
        host.Run(0.15f);
        Assert.True(DiggerMove.isDigging);
        host.Run(0.06f);
        Assert.False(DiggerMove.isDigging);
        Assert.True(host.RunUntil(() => host.Field.y == -3 && host.Move.isDriving, 3f), "it did not fall to the floor");
    }

    [Fact]
    public void A_fast_fall_refuses_a_dig_down_for_the_next_steps()
    {
        // The digger stands still, so only the recorded speeds can cause the refusal. One entry of
        // -5 among slower ones is enough.
        host.Move.historySpeed.Clear();
        host.Move.historySpeed.AddRange(new[] { new Microsoft.Xna.Framework.Vector2(0, -5), new(0, -1), new(0, 0) });
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        Assert.False(DiggerMove.isDigging);
    }

    [Fact]
    public void An_empty_tank_refuses_digging_with_a_text_at_most_every_3_seconds_unless_it_is_the_test_version()
    {
        host.World.activeFuel = 0;
        var text = TAVLoc.Get("console_no_fuel");
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        // Refused again at once, but without a second text, because less than 3 seconds have
        // passed.
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        Assert.Single(host.console, c => c.text == text);
        host.Game.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        Assert.Equal(2, host.console.Count(c => c.text == text));

        // The tank is still empty here, so the dig can only start because of the test version.
        TAVConst.isTestVersion = true;
        Assert.True(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
    }

    [Fact]
    public void Between_the_full_backpack_and_the_open_base_tutorials_digging_down_is_refused_but_sideways_works()
    {
        // Mid-tutorial: the whole tutorial and the open-base step not passed yet.
        host.Config.removeTutorial(TutorialIds.FINISH);
        host.Config.removeTutorial(TutorialIds.OPEN_BASE);
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        Assert.Contains(host.console, c => c.text == TAVLoc.Get("console_cant_dig_down_for_tutorial"));

        // Into the ground beside the digger, one row down: a dig down into the open shaft first.
        host.Config.addTutorial(TutorialIds.OPEN_BASE);
        // OPEN_BASE counts as passed for this one dig only, which brings the digger down beside
        // solid ground.
        digDownOnce();
        Assert.True(host.RunUntil(() => !DiggerMove.isDigging, 5f));
        // The ban on digging down is back in force, so the sideways dig that follows proves that
        // it covers only that direction.
        host.Config.removeTutorial(TutorialIds.OPEN_BASE);
        host.Press(Keys.Right);
        Assert.True(host.RunUntil(() => DiggerMove.isDigging, 1f), "no dig sideways");
        Assert.Equal(MineralType.MineralDigging, host.cell(COLUMN + 1, -1));
    }

    [Fact]
    public void With_a_full_backpack_the_dig_goes_on_the_mineral_is_lost_and_its_counters_still_count()
    {
        // Mineral 0 alone fills the whole capacity, so there is no room for the one dug next.
        host.World.activeBackpackMinerals[0] = (short)host.State.getMaxMineralCapacity();
        host.setCell(COLUMN, -1, MineralType.Mineral_7);
        var found = host.Config.foundMinerals;
        digDownOnce();
        Assert.Equal(0, host.World.activeBackpackMinerals[7]);
        // The lost mineral still counts as found, although the backpack did not take it.
        Assert.Equal(found + 1, host.Config.foundMinerals);
        Assert.Contains(host.console, c => c.text == TAVLoc.Get("console_backpack_is_full"));
    }

    [Theory]
    [InlineData(PanelResult.DIALOG_CLOSE, false)]
    [InlineData(PanelResult.DIALOG_OK, true)]
    public void A_mine_is_dug_only_once_disarmed(int answer, bool dug)
    {
        host.setCell(COLUMN, -1, MineralType.MineralMine_0);
        var game = new AnsweringMineGame(answer);
        host.Play.mineGame = game;
        // The call returns false for both answers, because the mine game has to be settled first.
        // A later dig is started by its answer and not by this call.
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        Assert.Equal(1, game.asked);
        if (dug)
        {
            // Disarmed, the three reward cards come first; once one is taken the dig goes on.
            var cards = (DailyRewardGUI)TAVGuiPanelInterface.findUI(DailyRewardGUI.TEMPLATE)!;
            // While the cards are open the mine must still be in its cell, so the dig has not
            // begun behind them.
            Assert.Equal(MineralType.MineralMine_0, host.cell(COLUMN, -1));
            cards.btnRewards[0].GetComponent<Deepcrust.Engine.UI.UIButton>()!.SimulateClick();
            cards.onClickMakeItFaster();
            cards.onClickMakeItFaster();
            // The dig waits for the cards to be closed, so taking one and hurrying the animation
            // along is not enough.
            cards.onManuallyClickedClose();
            Assert.True(host.WaitUntil(() => host.cell(COLUMN, -1) == MineralType.MineralDigging, 500), "the dig did not go on after the cards");
        }
        host.Run(0.1f);
        // Not disarmed, the mine detonates and the dig ends at once: the cell empties 80 ms later.
        if (!dug) Assert.Equal(MineralType.MineralEmpty, host.cell(COLUMN, -1));
        // Holds for both answers: after disarming, the dig is under way, and after the explosion,
        // control has not come back yet.
        Assert.True(DiggerMove.isDigging);
    }

    [Fact]
    public void A_golden_dig_uses_a_charge_and_goes_through_stone_at_speed_3()
    {
        host.setCell(COLUMN, -1, MineralType.MineralStone_0);
        // Stone refuses an ordinary dig, so the success further down must come from the golden
        // charge.
        Assert.False(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        host.State.setAura((int)GameIds.ActionGoldenDrill, 2);
        Assert.Equal(PlayerController.GOLDEN_DIG_SPEED, host.State.getCountedDigTime(-1, true));
        Assert.True(host.Move.digInDirection(DIG_DIRECTION.DIG_DOWN));
        // The charge is taken when the dig starts, leaving one of the two.
        Assert.Equal(1, host.State.getAura((int)GameIds.ActionGoldenDrill));
        var saves = host.App.saves;
        // At speed 3 the dig takes about 0.33 s, which fits into the limit of 0.4 s.
        Assert.True(host.RunUntil(() => host.App.saves > saves, 0.4f), "a golden dig takes a third of a second");
    }

    [Fact]
    public void A_dig_below_row_90_passes_the_whole_tutorial()
    {
        host.Config.clearAllTutorials();
        // The end of a dig is reported directly at row 91, the first row below 90, so nothing has
        // to be dug to get there.
        host.Move.stopDigging(COLUMN, -91, true, false, true);
        Assert.True(host.Config.isTutorialPassed());
    }

    [Fact]
    public void A_late_step_of_an_abandoned_dig_never_ends_the_next_one()
    {
        var v = host.State.getCountedDigTime(-1, false);
        digDownOnce();
        // Each dig has its own number, by which the steps of an older dig can be told from those
        // of the current one.
        var first = host.Move.digNumber;
        host.Run(0.5f / v);
        // The digger is restarted mid-dig, then digs again at once.
        host.Move.stopMoving();
        host.Move.setPlayerPhisicsState(true);
        // Recorded movement from before the restart could make the next dig be refused, so it is
        // cleared.
        host.Move.historySpeed.Clear();
        // The second field is tried only if the first refuses, as the abandoned dig may already
        // have changed it.
        Assert.True(host.Move.digDown(COLUMN, -1, null) || host.Move.digDown(COLUMN, -2, null));
        Assert.NotEqual(first, host.Move.digNumber);
        var saves = host.App.saves;
        // The first dig would now be at about 0.5 + 0.6 = 1.1 of its length and so past its end,
        // while the second is only at 0.6. A new save or returned control here could only come
        // from the abandoned one.
        host.Run(0.6f / v);
        Assert.Equal(saves, host.App.saves);
        Assert.True(DiggerMove.isDigging);
    }
}
