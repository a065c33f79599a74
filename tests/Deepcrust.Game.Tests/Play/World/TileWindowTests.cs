/*
 * Checks the window of tiles that follows the digger: pool size, placement, recycling, tick rate
 * and the work done per tick. The tests change the screen, the camera or the digger's cell through
 * TileWindowScope, let the window tick, and compare the cells its tiles claim with expected
 * bounds. The phone class without a camera gives 17 by 11 tiles, which many expected numbers rest
 * on. Tests that need a camera or an empty window pass build: false and call build themselves,
 * because the pool gets its first size there.
 */
namespace Deepcrust.Game.Tests.Play.Underground;

public class TileWindowTests
{
    /// <summary>
    /// The bounds are inclusive and come from the tiles' own positions. Min and Max throw on an
    /// empty pool, so the window must be built first.
    /// </summary>
    private static (int minX, int maxX, int minY, int maxY) shownCells(GameWorld window)
    {
        var xs = window.objectArray.Select(t => t.objectPositionX).ToList();
        var ys = window.objectArray.Select(t => t.objectPositionY).ToList();
        return (xs.Min(), xs.Max(), ys.Min(), ys.Max());
    }

    /// <summary>
    /// Two tiles on one cell collapse into one entry, so a set as large as the pool proves that no
    /// cell is covered twice.
    /// </summary>
    private static HashSet<(int, int)> cellSet(GameWorld window) =>
        window.objectArray.Select(t => (t.objectPositionX, t.objectPositionY)).ToHashSet();

    [Theory]
    [InlineData(true, 17, 11)]
    [InlineData(false, 18, 15)]
    public void The_pool_size_follows_the_screen_class(bool phone, int mapX, int mapY)
    {
        using var scope = new TileWindowScope(phone: phone);
        Assert.Equal((mapX, mapY), (scope.window.mapX, scope.window.mapY));
        Assert.Equal(mapX * mapY, scope.window.objectArray.Count);
        Assert.Equal(mapX * mapY, cellSet(scope.window).Count);
    }

    // window size, the camera's half height → the pool's columns and rows (over the phone class's 17 x 11)
    [Theory]
    [InlineData(800, 600, 3.2f, 17, 11)]     // 4:3: the screen class's pool is enough
    [InlineData(1280, 720, 4.2f, 23, 13)]    // 16:9 at the big screen's size
    [InlineData(2560, 1080, 3.2f, 23, 11)]   // 21:9
    [InlineData(1200, 400, 4.2f, 31, 13)]    // 3:1
    public void The_pool_reaches_past_the_camera_wherever_its_look_ahead_puts_it(int width, int height, float size, int mapX, int mapY)
    {
        // Screen and camera have to be in place before build, which sizes the pool from them. At
        // 1280 x 720 and half height 4.2 the view is 14.9 units wide, about 13.3 cells; the 23
        // columns leave room for the look-ahead on both sides.
        using var scope = new TileWindowScope(build: false);
        scope.game.Runtime.Screen.Resize(width, height);
        var camera = withCamera(scope, size);
        scope.build();

        Assert.Equal((mapX, mapY), (scope.window.mapX, scope.window.mapY));
        assertViewCovered(scope, camera);
    }

    [Fact]
    public void A_window_resized_wider_grows_the_pool_and_resizing_back_keeps_it()
    {
        using var scope = new TileWindowScope(build: false);
        scope.game.Runtime.Screen.Resize(1280, 720);
        var camera = withCamera(scope, 4.2f);
        scope.build();
        Assert.Equal(23, scope.window.mapX);

        // One tick after the resize is enough for the window to notice it and grow; nothing calls
        // build again.
        scope.game.Runtime.Screen.Resize(1200, 400);
        scope.ticks();
        Assert.Equal((31, 13), (scope.window.mapX, scope.window.mapY));
        Assert.Equal(31 * 13, scope.window.objectArray.Count);
        assertViewCovered(scope, camera);

        // A copy of the list, so the comparison would show a tile removed, added or moved within
        // the pool by going back to the narrower screen.
        var tiles = scope.window.objectArray.ToList();
        scope.game.Runtime.Screen.Resize(1280, 720);
        scope.ticks();
        Assert.Equal(tiles, scope.window.objectArray);
    }

    private static Deepcrust.Engine.Rendering.WorldCamera withCamera(TileWindowScope scope, float size)
    {
        // The follow component has the digger as its target, and assertViewCovered reads its
        // look-ahead and offset to work out the furthest view.
        var node = new Deepcrust.Engine.Scene.Node(scope.game.Runtime, "Main Camera");
        var camera = node.AddComponent(new Deepcrust.Engine.Rendering.WorldCamera { OrthographicSize = size });
        node.AddComponent(new TAVCamera2DFollow { target = scope.digger });
        return camera;
    }

    /// <summary>Every cell the camera can show, with its look-ahead full either way, has a tile (the digger anywhere in its cell).</summary>
    private static void assertViewCovered(TileWindowScope scope, Deepcrust.Engine.Rendering.WorldCamera camera)
    {
        var follow = camera.GetComponent<TAVCamera2DFollow>()!;
        var half = camera.ViewSize(scope.game.Runtime.Screen.Width, scope.game.Runtime.Screen.Height) / 2f;
        var digger = scope.digger.WorldPosition;
        var cells = cellSet(scope.window);
        // The digger stands in the middle of its cell, so 0.49 of a cell either way nearly reaches
        // the edges without leaving it. Look-ahead shifts the view only sideways; the height
        // changes by the follow offset.
        foreach (var inCell in new[] { -0.49f, 0.49f })
        foreach (var ahead in new[] { -follow.lookAheadFactor, follow.lookAheadFactor })
        {
            var centre = new Microsoft.Xna.Framework.Vector2(digger.X + inCell * TileWindowScope.CELL + ahead, digger.Y + inCell * TileWindowScope.CELL + follow.offset.Y);
            // Floor is needed before the cast because cells go negative: -1.5 / 1.12 is about
            // -1.34 and lies in cell -2, while a bare cast would give -1.
            for (var x = (int)MathF.Floor((centre.X - half.X) / TileWindowScope.CELL); x <= (int)MathF.Floor((centre.X + half.X) / TileWindowScope.CELL); x++)
            for (var y = (int)MathF.Floor((centre.Y - half.Y) / TileWindowScope.CELL); y <= (int)MathF.Floor((centre.Y + half.Y) / TileWindowScope.CELL); y++)
                Assert.True(cells.Contains((x, y)), $"cell ({x}, {y}) in view has no tile");
        }
    }

    // digger cell → the window's columns and rows (phone class)
    [Theory]
    [InlineData(30, -100, 22, 38, -105, -95)]
    [InlineData(3, -1, -5, 11, -6, 4)]
    [InlineData(3, 0, -5, 11, -6, 4)]
    [InlineData(40, 6, 32, 48, -6, 4)]
    public void The_layout_centres_on_the_digger_below_ground_and_keeps_the_top_rows_above(
        int cellX, int cellY, int minX, int maxX, int minY, int maxY)
    {
        // The window spans eight columns and five rows either side of the digger: 30 gives 22 to
        // 38, -100 gives -105 to -95. Rows stop following above -1, so 0 and 6 give the same -6 to
        // 4 as -1, while columns may go negative.
        using var scope = new TileWindowScope(diggerX: cellX, diggerY: cellY);
        scope.window.repositionWorld();
        Assert.Equal((minX, maxX, minY, maxY), shownCells(scope.window));
        var tile = scope.tile(cellX == 40 ? 40 : cellX, minY);
        // Tiles sit in the middle of their cell, and z grows with column and depth. Cell (30,
        // -105) has z = 2 + 0.3 + 1.05 = 3.35.
        Assert.Equal(new Microsoft.Xna.Framework.Vector3((tile.fieldX + 0.5f) * 1.12f, (tile.fieldY + 0.5f) * 1.12f,
            2f + 0.01f * tile.fieldX - 0.01f * tile.fieldY), tile.Node.LocalPosition);
    }

    [Fact]
    public void Moving_recycles_whole_columns_and_rows_of_the_same_tiles()
    {
        using var scope = new TileWindowScope();
        var tiles = scope.window.objectArray.ToList();
        // Counts components over the whole scene, so anything created while moving would show up
        // even outside the pool.
        var nodes = scope.game.Runtime.AllComponents().Count();
        // The pool is stored row by row, so every mapX-th tile starting at 0 belongs to the
        // leftmost column.
        var column0 = Enumerable.Range(0, scope.window.mapY).Select(j => tiles[j * scope.window.mapX]).ToList();

        // A jump of three columns in one tick moves three pool columns, each by 17 columns.
        scope.placeDiggerInCell(33, -100);
        scope.ticks();
        Assert.Equal((25, 41, -105, -95), shownCells(scope.window));
        // Columns 22 to 24 leave the window on the left and come back as 39 to 41; the first one
        // therefore jumps from 22 to 39.
        Assert.All(column0, t => Assert.Equal(22 + 17, t.objectPositionX));

        scope.placeDiggerInCell(33, -102);
        scope.ticks();
        Assert.Equal((25, 41, -107, -97), shownCells(scope.window));
        // Twelve rows up is more than the eleven rows of the pool, combined here with three
        // columns back, so a jump past the whole window must also land right in one tick.
        scope.placeDiggerInCell(30, -90);
        scope.ticks();
        Assert.Equal((22, 38, -95, -85), shownCells(scope.window));

        Assert.Equal(tiles, scope.window.objectArray);
        Assert.Equal(nodes, scope.game.Runtime.AllComponents().Count());
        // The position a tile claims in the window and the field it displays must stay equal after
        // recycling.
        Assert.All(scope.window.objectArray, t => Assert.Equal(((Field)t).fieldX, t.objectPositionX));
    }

    /// <summary>
    /// The layout already treats rows from -1 up alike, so steps between them must leave the window
    /// as it is, in either direction.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Moving_at_or_above_the_surface_moves_no_rows(int fromUnitRow, int toUnitRow)
    {
        using var scope = new TileWindowScope(diggerX: 30, diggerY: fromUnitRow);
        scope.window.repositionWorld();
        var before = shownCells(scope.window);
        scope.placeDiggerInCell(30, toUnitRow);
        scope.ticks();
        Assert.Equal(before, shownCells(scope.window));
    }

    // A tick waits at least 1 / rate of real time, the remainder of a frame dropped: at most 24 a second.
    [Theory]
    [InlineData(1f, 24f, 20)]
    [InlineData(0f, 8f, 7)]
    public void The_window_ticks_24_times_a_second_and_8_while_paused(float timeScale, float rate, int atLeast)
    {
        using var scope = new TileWindowScope();
        scope.ticks(2);
        scope.game.Runtime.Time.TimeScale = timeScale;
        // One frame under the new time scale lets the window take over its rate before counting
        // starts.
        scope.game.Step(1f / 60f);
        var start = scope.tickNumber;
        // One second of real time in 300 frames. At rate 24 a tick needs 12.5 frames, so it comes
        // on the 13th and about 23 fit in; at rate 8 it comes on the 38th and 7 fit in. Hence the
        // lower bounds.
        scope.game.Host.Steps(300, 1f / 300f);
        Assert.Equal(rate, scope.window.updateNumberPerSecond);
        Assert.InRange(scope.tickNumber - start, atLeast, (int)rate);
    }

    [Fact]
    public void Tick_numbers_run_to_1001_with_the_slow_work_on_every_fifth()
    {
        using var scope = new TileWindowScope();
        // Starting just below the end reaches the wrap within a few ticks: 999, 1000, then 0 in
        // place of 1001.
        scope.window.frameNumber = 998;
        scope.foreground.Clear();
        scope.ticks();
        Assert.Equal(999, scope.tickNumber);
        Assert.Empty(scope.foreground);
        scope.ticks();
        Assert.Equal(1000, scope.tickNumber);
        Assert.Single(scope.foreground);
        scope.ticks();
        Assert.Equal(0, scope.tickNumber);
        // The wrap to 0 adds no foreground call, although 0 divides by five as well; the single
        // entry is still the one from tick 1000.
        Assert.Single(scope.foreground);
        scope.ticks();
        Assert.Equal(1, scope.tickNumber);
    }

    [Theory]
    [InlineData(-8, true)]
    [InlineData(-12, false)]
    public void The_foreground_shows_only_near_the_surface(int cellY, bool shown)
    {
        using var scope = new TileWindowScope(diggerY: cellY);
        scope.foreground.Clear();
        // Five ticks in a row are sure to include one that does the slow work, the only one that
        // reports the foreground. Last would throw if none had.
        scope.ticks(5);
        Assert.Equal(shown, scope.foreground.Last());
    }

    /// <summary>
    /// Ticking before any template is set must neither throw nor create tiles, and getField answers
    /// null for a cell without one. Building later gives the full 17 * 11 = 187.
    /// </summary>
    [Fact]
    public void A_window_without_a_template_stays_empty_until_it_gets_one()
    {
        using var scope = new TileWindowScope(build: false);
        scope.ticks(3);
        Assert.Empty(scope.window.objectArray);
        Assert.Null(scope.window.getField(30, -100));
        scope.build();
        Assert.Equal(187, scope.window.objectArray.Count);
        Assert.NotNull(scope.window.getField(30, -100));
    }

    /// <summary>
    /// The bare node stands for a tile object without its recipe; both have to fill the pool. The
    /// object passed in is switched off and only copied from, so it must not be among the tiles.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_content_tile_object_becomes_a_hidden_template_of_the_pool(bool withRecipe)
    {
        using var scope = new TileWindowScope(build: false);
        var rt = scope.game.Runtime;
        var tileObject = withRecipe ? WorldFieldContent.fieldAsset(World.ice)(rt) : new Deepcrust.Engine.Scene.Node(rt, "Field");
        var baseObject = new Deepcrust.Engine.Scene.Node(rt, "base");
        scope.window.createFromAssetsBundles(tileObject, baseObject);
        Assert.False(tileObject.ActiveSelf);
        Assert.Equal(187, scope.window.objectArray.Count);
        Assert.DoesNotContain(scope.window.objectArray, t => t.Node == tileObject);
        Assert.NotNull(scope.window.baseContrl!.baseToBuild);
    }

    [Fact]
    public void The_cell_gate_sees_the_window_while_it_exists()
    {
        using var scope = new TileWindowScope();
        Assert.True(GameWorldHelper.isFieldVisible(30, -100));
        Assert.False(GameWorldHelper.isFieldVisible(30, -200));
        // The helper is static and outlives the window. Once the window's node is destroyed, a
        // cell that was visible a moment ago must count as not visible.
        scope.window.Node.Destroy();
        Assert.False(GameWorldHelper.isFieldVisible(30, -100));
    }

    [Fact]
    public void Ticking_in_place_allocates_nothing()
    {
        using var scope = new TileWindowScope();
        // Several kinds of object are in view so that their behaviours run in the measured ticks,
        // not just plain ground.
        scope.setAndShow((30, -101, MineralType.MineralChest), (31, -100, MineralType.MineralWoodenTree),
            (29, -100, MineralType.MineralLawa_0), (32, -102, MineralType.MineralHardToDestroy_1));
        scope.surroundings.recordForeground = false;
        // Gets the start of the behaviours and other first-time work done before anything is
        // measured.
        scope.ticks(30);
        // A tick that allocates does so in every stretch; the least of three stretches keeps a one-off
        // allocation of the runtime's own (a method compiled anew while the machine is busy) out of it.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 3; stretch++)
        {
            // System.GC has to be written in full because GC here is the game's own class. The
            // count covers this thread only.
            var before = System.GC.GetAllocatedBytesForCurrentThread();
            // Calling tickNow directly keeps the host's frame work out of the count, and 200 ticks
            // include about 40 with the slow work.
            for (var i = 0; i < 200; i++) scope.window.tickNow();
            least = Math.Min(least, System.GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
