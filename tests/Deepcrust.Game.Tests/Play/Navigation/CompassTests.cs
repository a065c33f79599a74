/*
 * Checks how the compass picks a target for its mode, shows it and passes it on to the GPS. Most
 * tests build a small world in a NavigationScope, choose a mode, let the compass search and then
 * read its arrow, its texts and the GPS target; others call the search methods directly on a
 * snapshot of the world. Rows are counted downwards as positive numbers when cells and bases are
 * set, while the digger and the search use negative rows. The GPS target and the waiting console
 * lines are static, so they are read from their classes and not from the compass.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Navigation;

public class CompassTests
{
    [Theory]
    [InlineData(CompasType.compasTeleport, MineralType.MineralTeleport)]
    [InlineData(CompasType.compasFindTreasure, MineralType.Mineral_Treasure_0)]
    [InlineData(CompasType.compasFindTreasure, MineralType.Mineral_Treasure_14)]
    [InlineData(CompasType.compasFindGems, MineralType.Mineral_Special_Treasure_1)]
    [InlineData(CompasType.compasFindGems, MineralType.Mineral_Special_Treasure_3)]
    [InlineData(CompasType.compasFindPuzzle, MineralType.Mineral_Special_Treasure_6)]
    [InlineData(CompasType.compasFindNearestGrave, MineralType.MineralDeath)]
    [InlineData(CompasType.compasFindNearestChest, MineralType.MineralChest)]
    [InlineData(CompasType.compasFindNearestTree, MineralType.MineralWoodenTree)]
    public void Each_cell_mode_finds_its_kind_turns_the_arrow_and_asks_the_GPS_for_that_cell(CompasType mode, MineralType kind)
    {
        // Every mode runs against the same layout: its own kind five rows down, and a chest beside
        // it as a decoy. In chest mode the cell at (30, 15) is a chest too, and it has to win over
        // the one at (31, 15).
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2);
        scope.placeDigger(30, -10);
        scope.set(30, 15, kind); // five rows below the digger
        scope.set(31, 15, MineralType.MineralChest); // a chest is no treasure, gem, tree...: only chest mode may take it
        scope.world.compasType = mode;
        var compass = scope.compass();

        scope.searchOnce(compass);

        // A cell is 1.12 scene units wide and y points up, so column 30, row 15 lies at (33.6,
        // -16.8).
        var expected = new Vector2(1.12f * 30, -1.12f * 15);
        Assert.Equal(expected, compass.searchingPosition);
        Assert.Equal(Vector2.Distance(scope.diggerPosition, expected), compass.lastDistance);
        // The label cuts the fraction off and does not round: a distance of 6.9 would read 6.
        Assert.Equal(((int)compass.lastDistance).ToString(System.Globalization.CultureInfo.InvariantCulture), compass.tvDistance!.Text);
        Assert.True(compass.childWithArrow!.ActiveSelf);
        // The arrow's angle is that of the line from digger to target, in degrees counted from the
        // right, so straight down is -90.
        var toTarget = expected - scope.diggerPosition;
        Assert.Equal(MathF.Atan2(toTarget.Y, toTarget.X) * 180f / 3.1415927f, compass.childWithArrow.Rotation);
        Assert.InRange(compass.childWithArrow.Rotation, -100f, -80f); // about straight down
        Assert.True(compass.currentWorkingNavigationItem!.Node.ActiveSelf);
        Assert.False(compass.icoDefaultNav!.ActiveSelf);
        // The GPS takes the row as a positive number, 15, though the scene position is negative.
        Assert.Equal((30, 15), (GPSGenerator.prevX, GPSGenerator.prevY));
    }

    [Theory]
    [InlineData(CompasType.compasFindNearestChest, MineralType.MineralChest, false)]
    [InlineData(CompasType.compasFindNearestTree, MineralType.MineralWoodenTree, false)]
    [InlineData(CompasType.compasFindNearestGrave, MineralType.MineralDeath, true)]
    public void Only_graves_are_searched_above_the_digger(CompasType mode, MineralType kind, bool found)
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2);
        scope.placeDigger(30, -10);
        // Nothing else in the world matches, so a mode that skips the rows above the digger must
        // end with no target.
        scope.set(30, 8, kind); // two rows above
        scope.world.compasType = mode;
        var compass = scope.compass();

        scope.searchOnce(compass);

        Assert.Equal(found, compass.childWithArrow!.ActiveSelf);
        // A search without a hit leaves UNKNOWN in both coordinates, and the arrow stays hidden.
        Assert.Equal(found ? new Vector2(1.12f * 30, -1.12f * 8) : new Vector2(PlayerNavigationScript.UNKNOWN), compass.searchingPosition);
    }

    [Fact]
    public void A_ring_is_scanned_edge_by_edge_so_its_first_cell_in_order_wins_over_a_nearer_one()
    {
        // A ring is the set of cells whose larger offset, across or down, equals its number. From
        // (30, -10), the offsets (-3, -3) and (3, -1) both belong to ring 3.
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2);
        scope.set(27, 13, MineralType.MineralChest); // ring 3, corner of the lower edge: 4.2 cells away
        scope.set(33, 11, MineralType.MineralChest); // ring 3, right side: 3.2 cells away
        var chest = new[] { MineralType.MineralChest };

        var world = WorldSearchSnapshot.take(scope.world);
        // Ring 2 alone holds neither chest, which shows that both are first met on the same ring
        // and that the order within it decides.
        Assert.Null(PlayerNavigationScript.checkRange(world, 30, -10, 2, chest, true));
        Assert.Equal(new Point(27, -13), PlayerNavigationScript.getNearestItem(world, chest, 30, -10, true, 25));

        scope.set(27, 13, MineralType.MineralGroundOnly_2);
        // A new snapshot is taken after the cell has changed, so the search runs on the world
        // without the corner chest.
        world = WorldSearchSnapshot.take(scope.world);
        Assert.Equal(new Point(33, -11), PlayerNavigationScript.getNearestItem(world, chest, 30, -10, true, 25));
        // An empty list of kinds matches nothing and gives null.
        Assert.Null(PlayerNavigationScript.getNearestItem(world, Array.Empty<MineralType>(), 30, -10, true, 25));
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(25, false)]
    public void A_target_beyond_the_last_ring_below_the_GPS_range_is_not_found(int ringsAway, bool found)
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2);
        // The target is straight below the digger, so its ring number equals the rows between
        // them. With rings: 25 the last ring searched is 24.
        scope.set(30, 10 + ringsAway, MineralType.MineralTeleport);
        var world = WorldSearchSnapshot.take(scope.world);

        var hit = PlayerNavigationScript.getNearestItem(world, new[] { MineralType.MineralTeleport }, 30, -10, true, rings: 25);

        Assert.Equal(found, hit.HasValue);
    }

    [Fact]
    public void Mode_0_offers_only_unbuilt_bases_mode_1_only_built_ones_and_both_within_the_base_range()
    {
        // Bases get their ids in the order they are added, from 0. Two lie near the top and two
        // far down, one built and one unbuilt in each pair.
        using var scope = new NavigationScope();
        scope.addBase(10, 0, built: true);
        scope.addBase(40, 30, built: false);
        scope.addBase(50, 900, built: true);
        scope.addBase(20, 950, built: false);
        var world = WorldSearchSnapshot.take(scope.world);
        Vector2 at(int x, int row) => new(1.12f * x, -1.12f * row);

        // From (30, 20) the unbuilt base 1 is about 15.8 units away and the built base 0 about
        // 31.7. Asking for built bases must return base 0 although base 1 is nearer.
        Assert.Equal(1, PlayerNavigationScript.getNearestBase(world, at(30, 20), false, false, 1000f)?.id);
        Assert.Equal(0, PlayerNavigationScript.getNearestBase(world, at(30, 20), true, false, 1000f)?.id);
        Assert.Equal(3, PlayerNavigationScript.getNearestBase(world, at(30, 920), false, false, 1000f)?.id);
        Assert.Equal(2, PlayerNavigationScript.getNearestBase(world, at(30, 920), true, false, 1000f)?.id);
        Assert.Null(PlayerNavigationScript.getNearestBase(world, at(30, 920), true, false, 30f)); // 31.7 units away
        // The search for a path takes no range, so base 2 is found here without a limit being
        // given.
        Assert.Equal(2, PlayerNavigationScript.getNearestBaseForPath(world, at(30, 920), true)?.id);
    }

    [Fact]
    public void The_GPS_is_sent_to_the_base_cell_itself_even_where_scene_units_do_not_divide_back_evenly()
    {
        // A row whose scene position divided by the cell size truncates to the row above.
        var row = Enumerable.Range(1, 3999).First(r => (int)(-1.12f * r / 1.12f) != -r);
        using var scope = new NavigationScope();
        scope.addBase(12, row, built: true);
        // The digger stands 20 rows above the base, about 22 units, well outside the two units
        // that count as arriving and would switch the compass off.
        scope.placeDigger(12, -(row - 20));
        scope.world.compasType = CompasType.compasFindNearBase;
        var compass = scope.compass();

        scope.searchOnce(compass);

        // Turning the scene position back into a row by division and a cast would give one row too
        // few here, so the cell has to come from the base itself.
        Assert.Equal((12, row), (GPSGenerator.prevX, GPSGenerator.prevY));
    }

    [Fact]
    public void Arriving_within_two_units_switches_the_compass_off_and_announces_it_once()
    {
        // The chest is near enough for the first search to count as an arrival, so finding it and
        // switching off happen together.
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2);
        scope.placeDigger(30, -10);
        scope.set(30, 11, MineralType.MineralChest); // the cell below: 1.8 units away
        scope.world.compasType = CompasType.compasFindNearestChest;
        var compass = scope.compass();

        scope.searchOnce(compass);

        Assert.Equal(CompasType.compasNone, scope.world.compasType);
        Assert.False(compass.childWithArrow!.ActiveSelf);
        Assert.True(compass.icoDefaultNav!.ActiveSelf);
        Assert.Empty(ConsoleUtils.waitingLines); // 100 ms of game time later
        // Two more seconds leave time for the delayed line, and for a second one if the arrival
        // were announced again.
        scope.play(compass, 2f);
        var line = Assert.Single(ConsoleUtils.waitingLines);
        Assert.Equal(ConsoleUtils.GREEN, line.textColor);
    }

    [Fact]
    public void The_searching_line_for_nothing_found_shows_at_most_once_every_ten_and_a_half_seconds()
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2);
        scope.world.compasType = CompasType.compasFindPuzzle;
        var compass = scope.compass();

        // The first line about 1 s in (a search at 0.5 s, the line 0.5 s later); the next no sooner than 10.5 s after it.
        scope.play(compass, 11.4f);
        // 11.4 seconds stops just short of the earliest second line, at about 11.5; the 1.2
        // seconds played further down go past it.
        var first = Assert.Single(ConsoleUtils.waitingLines);
        Assert.Equal(ConsoleUtils.BLUE, first.textColor);
        Assert.False(compass.childWithArrow!.ActiveSelf);
        Assert.Equal("", compass.tvDistance!.Text);

        scope.play(compass, 1.2f);
        Assert.Equal(2, ConsoleUtils.waitingLines.Count);
    }

    [Fact]
    public void A_stale_compass_answer_is_dropped_when_a_newer_search_or_a_hide_came_after_it()
    {
        using var scope = new NavigationScope(MineralType.MineralGroundOnly_2);
        scope.placeDigger(30, -10);
        scope.set(30, 13, MineralType.MineralChest);
        scope.world.compasType = CompasType.compasFindNearestChest;
        var compass = scope.compass();
        // Held workers keep the searches waiting, so the test decides in which order they finish.
        scope.game.Workers.holding = true;

        compass.countCompas(); // sees the chest three rows down, and is overtaken
        scope.set(30, 13, MineralType.MineralGroundOnly_2);
        scope.set(30, 16, MineralType.MineralChest);
        compass.countCompas();
        // The second search finishes first and its answer is shown after a step of the game. The
        // first one then ends late with the chest at row 13, which is no longer there, and must
        // not replace row 16.
        scope.game.Workers.runNewest();
        scope.game.Step();
        Assert.Equal(1, compass.resultsShown);
        scope.game.Workers.runAll();
        scope.game.Steps(10);

        Assert.Equal(1, compass.resultsShown);
        Assert.Equal(new Vector2(1.12f * 30, -1.12f * 16), compass.searchingPosition);

        // The same rule for hiding: the search is already under way when the compass is hidden, so
        // its answer must neither count as shown nor bring the arrow back.
        compass.countCompas();
        compass.onHideUpdate();
        scope.game.Workers.runAll();
        scope.game.Steps(10);
        Assert.Equal(1, compass.resultsShown);
        Assert.False(compass.childWithArrow!.ActiveSelf);
    }

    [Fact]
    public void A_mode_outside_the_table_is_set_to_none_and_the_compass_hides()
    {
        using var scope = new NavigationScope();
        // C# lets an enum hold a number that has no name, so a mode like this can reach the
        // compass.
        scope.world.compasType = (CompasType)42;
        var compass = scope.compass();
        // A target left over from before, so that the check for NO_TARGET shows it being cleared
        // and not merely unset.
        GPSGenerator.prevX = 5;

        // One update of a full refresh interval is enough to make the compass look at its mode.
        compass.onUpdate(PlayerNavigationScript.REFRESH_TIME);

        Assert.Equal(CompasType.compasNone, scope.world.compasType);
        Assert.True(compass.icoDefaultNav!.ActiveSelf);
        Assert.Equal(GPSGenerator.NO_TARGET, GPSGenerator.prevX);
        Assert.Equal(0, compass.resultsShown);
    }
}
