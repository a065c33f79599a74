/*
 * Exercises the static helper that reads and writes world cells, using small fakes for the tile
 * window and the sounds. ActiveWorldScope starts a fresh run and hooks a world into it, after
 * which the static calls act on that run until another becomes active. Tests set cells directly,
 * call the helper, then compare the stored kind, the refreshed tiles and the sound count. World y
 * is 0 at the surface and falls with depth, so row r of the array is y = -r.
 */
using Deepcrust.Engine;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Underground;

/// <summary>A tile window over a set of shown cells that records which tiles re-read their cell.</summary>
internal sealed class FakeTileWindow : IWorldTileWindow
{
    public readonly HashSet<(int x, int y)> shown = new();
    /// <summary>
    /// Keeps call order and repeats, so tests can check both the sequence and the number of
    /// refreshes.
    /// </summary>
    public readonly List<(int x, int y)> refreshed = new();

    public bool isFieldVisible(int x, int y) => shown.Contains((x, y));

    /// <summary>
    /// Drops requests for cells that are not shown, so a missing entry alone does not prove that
    /// the helper made no request.
    /// </summary>
    public void refreshField(int x, int y)
    {
        if (shown.Contains((x, y))) refreshed.Add((x, y));
    }
}

/// <summary>A fresh run with an active world of 70 × 4000 cells of one kind behind the cell gate, counting the ice-break sounds.</summary>
internal sealed class ActiveWorldScope : IWorldSounds
{
    public readonly SaveWorldV2 world = new() { worldArray = new byte[70 * 4000] };
    public readonly FakeTileWindow window = new();
    public int iceBreaks;

    /// <summary>
    /// Creates a new run, so the newest scope is the one the static helper works on, and an older
    /// scope needs its run activated again. Without withWindow no window is attached, which changes
    /// how transient cells are written.
    /// </summary>
    public ActiveWorldScope(MineralType fill = MineralType.MineralGroundOnly_2, bool withWindow = false)
    {
        Array.Fill(world.worldArray!, (byte)fill);
        var run = TestRun.freshContext().world;
        run.worldOverride = world;
        if (withWindow) run.tileWindow = window;
        run.sounds = this;
    }

    public void playIceBreak() => iceBreaks++;

    /// <summary>
    /// Writes straight into the array, past the write rule and with no check of the column. (20,
    /// -100) lands at index 20 + 70 * 100 = 7020; x = 70 would silently hit the next row.
    /// </summary>
    public void set(int x, int y, MineralType type) => world.worldArray![x + 70 * -y] = (byte)type;

    public MineralType at(int x, int y) => (MineralType)world.worldArray![x + 70 * -y];
}

public class GameWorldHelperTests
{
    [Theory]
    [InlineData(5, 0, MineralType.MineralEmpty)]
    [InlineData(5, 3, MineralType.MineralEmpty)]
    [InlineData(-1, -10, MineralType.MineralImmortal)]
    [InlineData(70, -10, MineralType.MineralImmortal)]
    [InlineData(0, -4000, MineralType.MineralImmortal)]
    [InlineData(69, -3999, MineralType.Mineral_7)]
    [InlineData(3, -1, MineralType.MineralGroundOnly_2)]
    public void Reads_answer_fixed_kinds_above_and_outside_the_grid(int x, int y, MineralType expected)
    {
        var scope = new ActiveWorldScope();
        // The last element, index 279,999, is 69 + 70 * 3999, so reading it at (69, -3999) proves
        // that the deepest corner is still inside the grid while y = -4000 is not.
        scope.world.worldArray![^1] = (byte)MineralType.Mineral_7;
        Assert.Equal(expected, GameWorldHelper.getWorld(x, y));
        Assert.Equal(expected, GameWorldHelper.getMapWorldField(x, y));
    }

    [Fact]
    public void Without_a_world_every_read_is_empty_and_every_write_refused()
    {
        TestRun.freshContext();
        // With a world present this position reads as MineralImmortal. Without one it is empty, so
        // the missing world takes precedence over the bounds.
        Assert.Equal(MineralType.MineralEmpty, GameWorldHelper.getWorld(0, -4000));
        Assert.Equal(MineralType.MineralEmpty, GameWorldHelper.getWorld(10, -10));
        Assert.False(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 10, -10));
    }

    [Fact]
    public void Each_run_reads_and_writes_its_own_world_and_refreshes_its_own_tile_window()
    {
        var first = new ActiveWorldScope(withWindow: true);
        // Must be taken before the second scope is built, because that constructor makes its own
        // run the current one.
        var firstRun = EngineRuntime.Current!;
        var second = new ActiveWorldScope(MineralType.MineralStone_0, withWindow: true);
        first.window.shown.Add((4, -9));
        second.window.shown.Add((4, -9));

        // Goes to the second world, whose run is current. Activating the first run afterwards must
        // show its cell unchanged, which proves that no world or window is shared between runs.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 4, -9));
        firstRun.Activate();

        Assert.Equal(MineralType.MineralGroundOnly_2, GameWorldHelper.getWorld(4, -9));
        Assert.Equal(MineralType.MineralEmpty, second.at(4, -9));
        Assert.Empty(first.window.refreshed);
        Assert.Equal(new[] { (4, -9) }, second.window.refreshed);
    }

    // old kind, kind asked for, kind stored (null: refused), ice-break sounds
    [Theory]
    [InlineData(MineralType.Mineral_3, MineralType.MineralEmpty, MineralType.MineralEmpty, 0)]
    [InlineData(MineralType.MineralHardToDestroy_1, MineralType.MineralEmpty, MineralType.MineralHardToDestroy_AlmostDestroyed_1, 1)]
    [InlineData(MineralType.MineralHardToDestroy_2, MineralType.MineralStone_0, MineralType.MineralHardToDestroy_AlmostDestroyed_2, 1)]
    [InlineData(MineralType.MineralHardToDestroy_AlmostDestroyed_1, MineralType.MineralEmpty, MineralType.MineralEmpty, 0)]
    [InlineData(MineralType.MineralImmortal_Base, MineralType.MineralEmpty, null, 0)]
    [InlineData(MineralType.MineralBaseEmpty, MineralType.MineralEmpty, null, 0)]
    [InlineData(MineralType.MineralImmortal, MineralType.MineralEmpty, null, 0)]
    [InlineData(MineralType.MineralImmortal2, MineralType.MineralEmpty, null, 0)]
    [InlineData(MineralType.MineralEmpty, MineralType.MineralImmortal, MineralType.MineralImmortal, 0)]
    public void Writes_follow_the_old_kind_of_the_cell(MineralType old, MineralType asked, MineralType? stored, int sounds)
    {
        var scope = new ActiveWorldScope(withWindow: true);
        scope.set(20, -100, old);
        // The cell above is not shown, so a successful write yields exactly one refresh and a
        // refused one yields none.
        scope.window.shown.Add((20, -100));

        var written = GameWorldHelper.updateWorld(asked, 20, -100);

        // A hard kind reports success although the stored kind is not the one asked for:
        // MineralHardToDestroy_2 asked to become MineralStone_0 turns into its almost destroyed
        // form. A true result therefore means that the cell was written, not that it now holds the
        // requested kind.
        Assert.Equal(stored != null, written);
        Assert.Equal(stored ?? old, scope.at(20, -100));
        Assert.Equal(sounds, scope.iceBreaks);
        Assert.Equal(written ? 1 : 0, scope.window.refreshed.Count);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(5, 1)]
    [InlineData(-1, -10)]
    [InlineData(70, -10)]
    [InlineData(0, -4000)]
    public void Writes_above_the_surface_or_outside_the_grid_are_refused(int x, int y)
    {
        var scope = new ActiveWorldScope();
        // Comparing the whole array also catches a write that a bad index sends to a wrong cell,
        // such as (70, -10) landing at column 0 of row 11.
        var before = (byte[])scope.world.worldArray!.Clone();
        Assert.False(GameWorldHelper.updateWorld(MineralType.MineralStone_0, x, y));
        Assert.False(GameWorldHelper.updateWorldIfNotImmortal(MineralType.MineralStone_0, x, y));
        // Passing false switches off the write rule but not the bounds, so the direct write still
        // refuses these positions.
        Assert.False(GameWorldHelper.updateWorldPriv(MineralType.MineralStone_0, x, y, false));
        Assert.Equal(before, scope.world.worldArray);
    }

    [Theory]
    [InlineData(MineralType.MineralHardToDestroy_1, false, MineralType.MineralOpenedChest)]
    [InlineData(MineralType.MineralHardToDestroy_1, true, MineralType.MineralHardToDestroy_AlmostDestroyed_1)]
    [InlineData(MineralType.MineralChest, false, MineralType.MineralOpenedChest)]
    public void A_direct_write_skips_the_write_rule_unless_asked_to_check_it(MineralType old, bool checkRules, MineralType stored)
    {
        var scope = new ActiveWorldScope(withWindow: true);
        scope.set(20, -100, old);
        scope.window.shown.Add((20, -100));

        // With false the hard field takes the asked kind at once; with true it goes to its almost
        // destroyed form first. Both ways the call returns true and refreshes the tile.
        Assert.True(GameWorldHelper.updateWorldPriv(MineralType.MineralOpenedChest, 20, -100, checkRules));

        Assert.Equal(stored, scope.at(20, -100));
        Assert.Equal(new[] { (20, -100) }, scope.window.refreshed);
    }

    [Fact]
    public void A_hard_field_breaks_in_two_steps()
    {
        var scope = new ActiveWorldScope(MineralType.MineralHardToDestroy_1);
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 30, -50));
        Assert.Equal(MineralType.MineralHardToDestroy_AlmostDestroyed_1, scope.at(30, -50));
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 30, -50));
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -50));
        // The sound belongs to the first step; the second write empties the cell without another
        // one.
        Assert.Equal(1, scope.iceBreaks);
    }

    // old kind, kind asked for, kind stored when no tile shows the cell
    [Theory]
    [InlineData(MineralType.MineralDigging, MineralType.MineralEmpty, MineralType.MineralEmpty)]
    [InlineData(MineralType.MineralExplosion, MineralType.MineralStone_0, MineralType.MineralEmpty)]
    [InlineData(MineralType.MineralExplosion2, MineralType.Mineral_1, MineralType.MineralEmpty)]
    [InlineData(MineralType.Mineral_4, MineralType.MineralExplosion, MineralType.MineralExplosion)]
    public void A_transient_cell_that_no_tile_shows_is_emptied(MineralType old, MineralType asked, MineralType stored)
    {
        // A window is attached but shows nothing, which is the condition for emptying. The old
        // kind decides: an explosion cell asked to become stone ends empty, while Mineral_4 asked
        // to become an explosion keeps the explosion.
        var scope = new ActiveWorldScope(withWindow: true);
        scope.set(12, -40, old);
        Assert.True(GameWorldHelper.updateWorld(asked, 12, -40));
        Assert.Equal(stored, scope.at(12, -40));
    }

    [Fact]
    public void Without_a_tile_window_a_transient_cell_keeps_what_was_written()
    {
        // The emptying needs a window that says the cell is not shown. With no window at all, the
        // same old kind accepts the stone.
        var scope = new ActiveWorldScope();
        scope.set(12, -40, MineralType.MineralDigging);
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralStone_0, 12, -40));
        Assert.Equal(MineralType.MineralStone_0, scope.at(12, -40));
    }

    [Fact]
    public void A_write_refreshes_the_tile_of_the_cell_and_the_tile_above_it()
    {
        var scope = new ActiveWorldScope(withWindow: true);
        // Shows the cell, the one above (-19) and the one below (-21). The lower one must stay out
        // of the refreshed list, and the cell itself comes before the one above.
        scope.window.shown.UnionWith(new[] { (8, -20), (8, -19), (8, -21) });
        GameWorldHelper.updateWorld(MineralType.MineralEmpty, 8, -20);
        Assert.Equal(new[] { (8, -20), (8, -19) }, scope.window.refreshed);

        scope.window.refreshed.Clear();
        scope.window.shown.Remove((8, -19));
        // Refreshes -21 and then -20 as the tile above it. The next write adds only -20, since -19
        // is now hidden, which is why -20 appears twice.
        GameWorldHelper.updateWorld(MineralType.MineralEmpty, 8, -21);
        GameWorldHelper.updateWorld(MineralType.MineralEmpty, 8, -20);
        Assert.Equal(new[] { (8, -21), (8, -20), (8, -20) }, scope.window.refreshed);
    }

    [Fact]
    public void Refreshing_a_cell_no_tile_shows_refreshes_nothing()
    {
        var scope = new ActiveWorldScope(withWindow: true);
        // The tile above is shown and the fake would record it. An empty list therefore proves
        // that the refresh stops as soon as the cell itself is not shown.
        scope.window.shown.Add((8, -19));
        GameWorldHelper.updateActualStatus(8, -20);
        Assert.Empty(scope.window.refreshed);
        Assert.False(GameWorldHelper.isFieldVisible(8, -20));
        Assert.True(GameWorldHelper.isFieldVisible(8, -19));
    }

    [Fact]
    public void The_unlocked_writer_keeps_the_write_rule()
    {
        var scope = new ActiveWorldScope(MineralType.MineralImmortal_Base);
        Assert.False(GameWorldHelper.updateWorldUnlocked(MineralType.MineralEmpty, 5, -3991));
        scope.set(5, -3991, MineralType.MineralGroundOnly_2);
        // Storing an indestructible kind is allowed, because the rule looks at what the cell held
        // before, here plain ground.
        Assert.True(GameWorldHelper.updateWorldUnlocked(MineralType.MineralImmortal_Base, 5, -3991));
        Assert.Equal(MineralType.MineralImmortal_Base, scope.at(5, -3991));
    }

    /// <summary>
    /// Read from the enum, so a newly added kind joins these sweeps by itself and fails an
    /// exact-set test if a predicate accepts it and the expected list does not.
    /// </summary>
    private static readonly MineralType[] AllKinds = Enum.GetValues<MineralType>();

    /// <summary>
    /// Puts one kind after another into the same cell and collects those the predicate accepts. It
    /// uses the scope's direct set because updateWorld would refuse to replace an indestructible
    /// kind, and the sweep would stick there. Building the scope also switches the current run.
    /// </summary>
    private static HashSet<MineralType> kindsWhere(Func<int, int, bool> predicate)
    {
        var scope = new ActiveWorldScope();
        var set = new HashSet<MineralType>();
        foreach (var kind in AllKinds)
        {
            scope.set(15, -30, kind);
            if (predicate(15, -30)) set.Add(kind);
        }
        return set;
    }

    /// <summary>
    /// The shared base set from which the expected sets of the passability test are derived by
    /// adding or removing kinds.
    /// </summary>
    private static readonly MineralType[] OpenKinds =
    {
        MineralType.MineralWoodenTree, MineralType.MineralOpenedChest, MineralType.MineralChest, MineralType.MineralTeleport,
        MineralType.MineralWoodHolder, MineralType.MineralMetalHolder, MineralType.MineralDigging, MineralType.MineralExplosion,
        MineralType.MineralExplosion2, MineralType.MineralEmpty, MineralType.MineralDeath,
    };

    [Fact]
    public void The_passability_predicates_hold_for_exactly_their_kinds()
    {
        Assert.Equal(OpenKinds.ToHashSet(), kindsWhere(GameWorldHelper.isEmptyInWorld));
        Assert.Equal(OpenKinds.ToHashSet(), kindsWhere(GameWorldHelper.isEmptyInWorldForBackgroundObstacles));
        // Digging down differs by also accepting MineralBaseEmpty; the wood holder check below
        // differs by rejecting both holder kinds.
        Assert.Equal(OpenKinds.Append(MineralType.MineralBaseEmpty).ToHashSet(), kindsWhere(GameWorldHelper.isEmptyForDiggingDown));
        Assert.Equal(OpenKinds.Except(new[] { MineralType.MineralWoodHolder, MineralType.MineralMetalHolder }).ToHashSet(),
            kindsWhere(GameWorldHelper.isEmptyInWorldForWoodHolder));
        Assert.Equal(new HashSet<MineralType> { MineralType.MineralEmpty }, kindsWhere(GameWorldHelper.isEmptyForStones));
    }

    [Fact]
    public void Predicates_see_the_surface_as_empty_and_the_outside_as_rock()
    {
        // Filled with a solid kind, so the empty answer at (10, 0) comes from the surface rule and
        // not from the array, where row 0 holds Mineral_0 too.
        var scope = new ActiveWorldScope(MineralType.Mineral_0);
        Assert.True(GameWorldHelper.isEmptyForStones(10, 0));
        Assert.False(GameWorldHelper.isEmptyInWorld(-1, -5));
        Assert.False(GameWorldHelper.isEmptyForDiggingDown(10, -4000));
    }

    [Fact]
    public void Bombs_blow_up_everything_but_base_cells_and_the_first_indestructible_kind()
    {
        // Works on kinds alone and needs no world. MineralImmortal2 passes here although
        // updateWorld refuses to replace it, so this predicate and the write rule must not be
        // taken for the same list.
        var spared = AllKinds.Where(k => !GameWorldHelper.isForBombActions(k)).ToHashSet();
        Assert.Equal(new HashSet<MineralType> { MineralType.MineralImmortal_Base, MineralType.MineralBaseEmpty, MineralType.MineralImmortal }, spared);
        Assert.True(GameWorldHelper.isForBombActions(MineralType.MineralImmortal2));
    }

    /// <summary>
    /// Costs fall into three tiers: 1, 999,999 and 100,000,000. They do not follow the passability
    /// sets: a metal holder counts as open there but costs as much as Mineral_0, and
    /// MineralBaseEmpty costs 1 without being in OpenKinds.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralWoodHolder, 1f)]
    [InlineData(MineralType.MineralEmpty, 1f)]
    [InlineData(MineralType.MineralBaseEmpty, 1f)]
    [InlineData(MineralType.MineralDeath, 1f)]
    [InlineData(MineralType.MineralMetalHolder, 999_999f)]
    [InlineData(MineralType.Mineral_0, 999_999f)]
    [InlineData(MineralType.MineralImmortal, 100_000_000f)]
    [InlineData(MineralType.MineralImmortal2, 100_000_000f)]
    public void The_path_cost_of_a_kind(MineralType kind, float cost) =>
        Assert.Equal(cost, GameWorldHelper.isEmptyForGPS(kind));

    [Fact]
    public void Plain_ground_is_the_one_ground_kind()
    {
        Assert.Equal(MineralType.MineralGroundOnly_2, GameWorldHelper.randomGroundField());
        // Passes when exactly one kind satisfies the predicate, so widening it to a second kind
        // fails here.
        Assert.Single(AllKinds, GameWorldHelper.isGroundNormalField);
    }
}
