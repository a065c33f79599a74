/*
 * Checks how the game decides that a digger can no longer reach a built base. Tests first lay out
 * a small world in a NavigationScope and then ask the search about it, mostly through the stuck
 * helper, which goes straight to PlayerNavigationScript.isStuck on a new snapshot. Two tests look
 * below that answer, at when a WorldSearchSnapshot copies its data and at the costs GPSCostGrid
 * builds from it. The last one takes the whole route through areWeStuck, where workers search and
 * game steps deliver the callback.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Navigation;

public class StuckTestTests
{
    /// <summary>
    /// Takes a new snapshot on every call, so a cell changed between two calls counts in the
    /// second. Rows grow downwards while world y falls, so row 40 becomes y = -40 * CELL.
    /// </summary>
    private static bool stuck(NavigationScope scope, int column, int row) =>
        PlayerNavigationScript.isStuck(WorldSearchSnapshot.take(scope.world), column, row,
            new Vector2(NavigationScope.CELL * column, -NavigationScope.CELL * row));

    [Fact]
    public void A_digger_with_an_open_shaft_up_to_the_base_is_not_stuck_but_one_that_must_dig_upwards_is()
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2, rows: 60);
        scope.fillRows(0, 0, MineralType.MineralEmpty);
        scope.addBase(10, 0, built: true);
        // With row 0 cleared, this shaft in column 30 gives an open way from row 40 up to the
        // surface and along it to the base at column 10.
        for (var row = 1; row <= 40; row++) scope.set(30, row, MineralType.MineralEmpty);

        Assert.False(stuck(scope, 30, 40));
        Assert.False(GPSGenerator.generatePathToTopIfWeAreStuck(10, 0, 30, 40));

        scope.set(30, 20, MineralType.MineralGroundOnly_2); // the shaft filled in above the digger
        Assert.True(stuck(scope, 30, 40));
    }

    [Fact]
    public void A_search_copies_the_cells_when_it_first_reads_them_and_then_sees_no_later_write()
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2, rows: 60);
        var snapshot = WorldSearchSnapshot.take(scope.world);
        // Taken on the main thread, read on the search's own: a write in between is the world it searches.
        scope.set(30, 20, MineralType.MineralEmpty);
        // The write came after take but before the first read, so the snapshot shows the new cell.
        Assert.Equal(MineralType.MineralEmpty, snapshot.cellAtRow(30, 20));

        scope.set(30, 20, MineralType.MineralImmortal);
        Assert.Equal(MineralType.MineralEmpty, snapshot.cellAtRow(30, 20));
        // read takes a negative world row where cellAtRow takes a positive one: -20 and 20 name
        // the same cell, and both give the copy made earlier.
        Assert.Equal(MineralType.MineralEmpty, snapshot.read(30, -20));
    }

    [Fact]
    public void A_base_below_that_the_digger_can_dig_down_to_is_reachable()
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2, rows: 60);
        scope.addBase(20, 50, built: true);
        Assert.False(stuck(scope, 20, 10));
    }

    [Fact]
    public void A_base_reachable_only_through_indestructible_cells_leaves_the_digger_stuck()
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2, rows: 60);
        scope.addBase(20, 50, built: true);
        // Row 45 lies between the digger at row 10 and the base at row 50, so digging down ends
        // there.
        scope.fillRows(45, 45, MineralType.MineralImmortal);
        Assert.True(stuck(scope, 20, 10));
    }

    [Fact]
    public void Without_a_built_base_the_digger_is_never_stuck()
    {
        // Nothing here can be dug, so only the lack of a built base can make the answer false.
        using var scope = new NavigationScope(MineralType.MineralImmortal, rows: 60);
        scope.addBase(20, 50, built: false);
        Assert.False(stuck(scope, 20, 10));
    }

    [Fact]
    public void The_test_aims_at_the_nearest_built_base_even_when_a_farther_one_is_open()
    {
        using var scope = new NavigationScope(MineralType.MineralEmpty, rows: 60);
        scope.addBase(10, 0, built: true); // far, and open all the way
        scope.addBase(40, 30, built: true); // near, but sealed in
        // The two loops close a box around the near base at (40, 30): columns 38 to 42, rows 28 to
        // 32.
        for (var x = 38; x <= 42; x++)
        {
            scope.set(x, 28, MineralType.MineralImmortal);
            scope.set(x, 32, MineralType.MineralImmortal);
        }
        for (var row = 28; row <= 32; row++)
        {
            scope.set(38, row, MineralType.MineralImmortal);
            scope.set(42, row, MineralType.MineralImmortal);
        }
        // The near base is 10 rows away, the open one 30 columns and 40 rows. A search that fell
        // back to the farther base would answer false.
        Assert.True(stuck(scope, 40, 40));
    }

    [Fact]
    public void The_golden_drill_opens_stone_below_the_digger()
    {
        using var scope = new NavigationScope(MineralType.MineralStone_0, rows: 30);
        StateContext.current.player = PlayerController.get();
        var snapshotWithout = WorldSearchSnapshot.take(scope.world);
        // Written between the two snapshots. Both grids are built later, yet only the second opens
        // the stone, so the drill's state is fixed when a snapshot is taken, unlike the cells.
        scope.world.activeShieldsOrAura[(int)GameIds.ActionGoldenDrill - 200] = 50;
        var snapshotWith = WorldSearchSnapshot.take(scope.world);

        // The grid index is column + 70 * row, so 10 + 70 * 20 = 1410 is column 10, row 20, below
        // the digger's row 5.
        Assert.Equal(999_999f, GPSCostGrid.build(snapshotWithout, 5)[10 + 70 * 20]);
        Assert.Equal(GPSCostGrid.DIGGABLE, GPSCostGrid.build(snapshotWith, 5)[10 + 70 * 20]);
        Assert.Equal(999_999f, GPSCostGrid.build(snapshotWith, 5)[10 + 70 * 4]); // still closed above the digger
    }

    [Fact]
    public void The_stuck_answer_reaches_its_callback_on_the_main_thread_and_an_aborted_test_never_answers()
    {
        using var scope = new NavigationScope(MineralType.MineralImmortal, rows: 60);
        scope.addBase(10, 50, built: true);
        scope.placeDigger(10, -10);
        var main = Environment.CurrentManagedThreadId;
        (bool answer, int thread)? heard = null;

        PlayerNavigationScript.areWeStuck(answer => heard = (answer, Environment.CurrentManagedThreadId));
        Assert.True(scope.stepUntil(() => heard != null));
        Assert.Equal((true, main), heard!.Value);

        var aborted = false;
        var task = PlayerNavigationScript.areWeStuck(_ => aborted = true);
        task.Abort();
        // Runs the search after the abort, and the steps that follow give a late answer its chance
        // to arrive. Without both, the last check would pass for lack of time.
        scope.game.Workers.runAll();
        Assert.True(task.IsDone);
        scope.game.Steps(5);
        Assert.False(aborted);
    }
}
