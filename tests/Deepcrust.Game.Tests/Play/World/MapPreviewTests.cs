/*
 * Checks the map preview, in which a fixed pool of MapField tiles is laid out anew around the
 * scroll position instead of one tile existing per cell. initWorld builds the pool and the base
 * markers from a template. After that each updateWorld call takes a range, a map level and the
 * digger's position, assigns cells to tiles and decides how much each may reveal. A test therefore
 * writes the world, scrolls, calls updateWorld and only then reads tiles, because neither writing
 * nor scrolling is followed by a check on its own.
 */
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

public class MapPreviewTests
{
    /// <summary>
    /// Side of a map cell in map units. A tile's node sits half a cell, 29 units, left of and below
    /// its cell's multiple of this.
    /// </summary>
    private const float CELL = 58f;

    /// <summary>A world of ground with the ice world's pictures, and a map preview built from the world's map tile.</summary>
    private sealed class MapScope : IDisposable
    {
        public readonly TileWindowScope scope;
        public readonly MapWorld map;
        public readonly List<int> deletedWorlds = new();

        public MapScope(World world = World.ice, int mapX = MapSmallWorldXY.MAP_X, int mapY = MapSmallWorldXY.MAP_Y,
            List<BuildData>? bases = null, bool init = true)
        {
            scope = new TileWindowScope(worldId: world, pictures: true, build: false);
            var run = scope.game.Context.framework;
            // The wrapper has to be in place before initWorld, which may ask for a world's content
            // to be deleted.
            run.contentPacks = new DeletesRecorded(run.contentPacks, deletedWorlds);
            scope.world.baseBuildsData = bases ?? new List<BuildData> { new() { ID = 0, baseTeleportX = 10, isBuild = true } };
            map = new Node(scope.game.Runtime, "Map").AddComponent<MapWorld>();
            // The pool's size is fixed when initWorld builds it, so both dimensions are set first.
            map.mapX = mapX;
            map.mapY = mapY;
            if (init) map.initWorld(MapFieldTemplate.build(scope.game.Runtime, world), false);
        }

        public void scrollTo(float x, float y) => map.movableObject!.LocalPosition = new Vector3(x, y, 0);

        /// <summary>
        /// Only cells inside the current layout have a tile, so a wrong scroll position fails here
        /// with the cell named and not later as a null.
        /// </summary>
        public MapField tile(int x, int y) => map.tileShowing(x, y) ?? throw new InvalidOperationException($"no map tile shows ({x}, {y})");

        /// <summary>The slots shown on a tile, by the kind their component was made for.</summary>
        public static List<int> shownSlots(MapField tile) => Enumerable.Range(0, tile.specialMapField!.allComponents.Length)
            .Where(i => tile.specialMapField.allComponents[i]?.Node.ActiveSelf == true).ToList();

        /// <summary>The picture a slot's component draws on the map.</summary>
        public static Deepcrust.Engine.Art.SpriteFrame? ownPicture(MapField tile, FieldComponentsPositions slot) =>
            tile.specialMapField!.allComponents[(int)slot]!.insideMapSprite!.Frame;

        public void Dispose() => scope.Dispose();
    }

    /// <summary>The run's content packs, with the deletions of a world's content recorded instead of done.</summary>
    private sealed class DeletesRecorded : IContentPacks
    {
        private readonly IContentPacks _packs;
        private readonly List<int> _deleted;

        public DeletesRecorded(IContentPacks packs, List<int> deleted)
        {
            _packs = packs;
            _deleted = deleted;
        }

        /// <summary>
        /// The one call that is not passed on; the others go to the wrapped packs unchanged.
        /// </summary>
        public void deleteWorldAssets(int world) => _deleted.Add(world);
        public void checkWhichResourcesWeNeedToDownload(bool forceDownload, Action<bool> done) => _packs.checkWhichResourcesWeNeedToDownload(forceDownload, done);
        public bool existWorld(int world) => _packs.existWorld(world);
        public bool arePlayersDownloadedCorrectly() => _packs.arePlayersDownloadedCorrectly();
        public string getWorldNameFor(int world) => _packs.getWorldNameFor(world);
        public void fetchBossPack(Action done) => _packs.fetchBossPack(done);
    }

    /// <summary>
    /// Turns a cell into map units for the digger's position: (10, -17) becomes (580, -986).
    /// </summary>
    private static Vector2 mapPos(int column, int y) => new(column * CELL, y * CELL);

    [Fact]
    public void The_tiles_are_laid_out_around_the_scroll_position_and_hidden_at_and_above_the_surface()
    {
        using var s = new MapScope();
        Assert.Equal(640, s.map.objectArray.Count);
        Assert.Equal(Enumerable.Range(0, 640), s.map.objectArray.Select(t => t.objectID));

        // cx = 600 / 58 → 10, + 1 = 11; y0 = -1000 / 58 → -17, - 10 + 1 = -26.
        s.scrollTo(600, -1000);
        s.map.updateWorld(15, 0, mapPos(10, -17), false);
        // The pool is 32 columns by 20 rows, filled row by row from the lowest. Index 33 is 1 × 32
        // + 1, one column and one row from the corner (-5, -26), and 639 is 19 × 32 + 31, the
        // opposite corner (26, -7). The division truncates towards zero, so -17.2 gives -17, not
        // -18.
        foreach (var (k, column, y) in new[] { (0, -5, -26), (33, -4, -25), (639, 26, -7) })
        {
            var tile = s.map.objectArray[k];
            Assert.Equal((column, y), tile.getFieldPos());
            Assert.Equal(new Vector3(CELL * column - 29, CELL * y - 29, 2), tile.Node.LocalPosition);
        }

        // Near the top: y0 = -120 / 58 → -2, - 9 = -11, so rows -11..8; the surface row and above hide.
        s.scrollTo(600, -120);
        s.map.updateWorld(15, 0, mapPos(10, -2), false);
        Assert.Equal((-11, 8), (s.map.objectArray.Min(t => t.fieldY), s.map.objectArray.Max(t => t.fieldY)));
        Assert.All(s.map.objectArray, t => Assert.Equal(t.fieldY < 0, t.Node.ActiveSelf));
    }

    [Fact]
    public void Only_tiles_within_the_map_distance_show_and_those_within_350_units_in_full_detail()
    {
        using var s = new MapScope();
        s.scope.set(12, -20, MineralType.MineralTeleport);
        s.scrollTo(12 * CELL, -20 * CELL);

        // The digger 5 rows above: 320 units away, so the teleport shows even at map level 0.
        s.map.updateWorld(15, 0, mapPos(12, -15), false);
        // The tile's half-cell offset enters the distance: 29 across and 5 × 58 + 29 = 319 down
        // give about 320. That is within the (15 + 5) × 20 = 400 units shown, and under 350, so
        // the level is ignored.
        var tile = s.tile(12, -20);
        Assert.True(tile.isSpecialVisible);
        Assert.Equal(new List<int> { (int)FieldComponentsPositions.POS_TELEPORT }, MapScope.shownSlots(tile));
        Assert.NotNull(MapScope.ownPicture(tile, FieldComponentsPositions.POS_TELEPORT));

        // 10 rows above (609 units): within a range of 100 it shows by the map level, which at 4 hides a teleport.
        s.map.updateWorld(100, 4, mapPos(12, -10), false);
        // The disguise changes only what is drawn; fieldType keeps the real kind, so a higher
        // level can reveal it without the world changing.
        Assert.Equal(MineralType.MineralTeleport, tile.fieldType);
        Assert.False(tile.isGroundVisible);
        Assert.False(tile.isSpecialVisible);
        s.map.updateWorld(100, 5, mapPos(12, -10), false);
        Assert.True(tile.isSpecialVisible);
        Assert.NotNull(MapScope.ownPicture(tile, FieldComponentsPositions.POS_TELEPORT));

        // Beyond (range + 5) × 20 = 100 units nothing shows and the tile forgets its kind.
        s.map.updateWorld(0, 99, mapPos(12, -10), false);
        // Forgetting the kind makes the tile count as changed when it comes back into range, so it
        // is drawn again.
        Assert.Equal(MineralType.MineralUnknown, tile.prevFieldType);
        Assert.False(tile.isGroundVisible || tile.isSpecialVisible || tile.isUnknownVisible);
    }

    [Theory]
    [InlineData(46, 5, 251)]
    [InlineData(51, 0, 251)]
    [InlineData(48, 6, 48)]
    [InlineData(97, 4, 249)]
    [InlineData(97, 5, 97)]
    [InlineData(110, 3, 251)]
    [InlineData(110, 4, 110)]
    [InlineData(96, 0, 96)]
    [InlineData(5, 0, 5)]
    [InlineData(110, 99, 110)]
    public void Low_map_levels_disguise_special_treasures_teleports_and_base_floors(int kind, int level, int shownAs) =>
        Assert.Equal((MineralType)shownAs, MapField.disguised((MineralType)kind, level));

    // kind → ground, special, the slot shown (-1 none); all at full detail
    [Theory]
    [InlineData(200, false, false, -1)]
    [InlineData(249, false, false, -1)]
    [InlineData(250, false, false, -1)]
    [InlineData(251, true, false, -1)]
    [InlineData(253, true, false, -1)]
    [InlineData(47, false, false, -1)]
    [InlineData(5, true, true, (int)FieldComponentsPositions.POS_MINERAL_TREASURE)]
    [InlineData(110, true, true, (int)FieldComponentsPositions.POS_IMMORTAL_BASE)]
    [InlineData(204, false, true, (int)FieldComponentsPositions.POS_EXPLOSION)]
    public void A_tile_looks_as_its_kind_and_shows_only_the_slot_of_that_kind(int kind, bool ground, bool special, int slot)
    {
        using var s = new MapScope(mapX: 6, mapY: 6);
        // Starting from a teleport gives the tile an active slot that the second kind must switch
        // off. Without it, a slot left on by mistake would go unnoticed.
        s.scope.set(3, -3, MineralType.MineralTeleport);
        s.scrollTo(3 * CELL, -3 * CELL);
        s.map.updateWorld(15, 0, mapPos(3, -3), false);
        var tile = s.tile(3, -3);
        Assert.True(tile.isSpecialVisible, "the teleport is shown first");

        s.scope.set(3, -3, (MineralType)kind);
        s.map.updateWorld(15, 0, mapPos(3, -3), false);

        Assert.Equal((ground, special), (tile.isGroundVisible, tile.isSpecialVisible));
        Assert.Equal(slot < 0 ? new List<int>() : new List<int> { slot }, MapScope.shownSlots(tile));
    }

    [Fact]
    public void A_mineral_shows_its_picture_and_a_far_treasure_at_a_low_level_is_marked_unknown()
    {
        // Twelve rows are needed to hold both cells: scrolled to row -6, the pool covers rows -11
        // to 0.
        using var s = new MapScope(mapX: 6, mapY: 12);
        s.scope.set(3, -3, (MineralType)5);
        s.scope.set(3, -10, (MineralType)35);
        s.scrollTo(3 * CELL, -6 * CELL);
        s.map.updateWorld(100, 1, mapPos(3, -3), false);

        // This tile is about 41 units from the digger, so level 1 does not affect it. The
        // treasure, seven rows down, is about 436 units away, past the 350 limit, and is judged by
        // the level.
        var mineral = s.tile(3, -3);
        Assert.NotNull(mineral.fieldSprite!.Frame);
        Assert.False(mineral.isUnknownVisible);
        var treasure = s.tile(3, -10);
        Assert.True(treasure.isUnknownVisible);
        Assert.True(treasure.isGroundVisible);
        Assert.Null(treasure.fieldSprite!.Frame);
        Assert.Null(MapScope.ownPicture(treasure, FieldComponentsPositions.POS_MINERAL_TREASURE));
    }

    [Fact]
    public void Columns_outside_the_world_read_as_indestructible()
    {
        using var s = new MapScope();
        s.scrollTo(MapUI.MIN_X, -20 * CELL);
        s.map.updateWorld(100, 99, mapPos(0, -20), false);
        foreach (var column in new[] { -1, 70 })
        {
            // The scroll is chosen so that the outside column falls within the pool: at column 60
            // the 32 columns run from 45 to 76 and include 70.
            s.scrollTo(column < 0 ? MapUI.MIN_X : 60 * CELL, -20 * CELL);
            s.map.updateWorld(100, 99, mapPos(column, -20), false);
            var tile = s.tile(column, -20);
            Assert.Equal(MineralType.MineralImmortal, tile.fieldType);
            Assert.Equal(new List<int> { (int)FieldComponentsPositions.POS_IMMORTAL }, MapScope.shownSlots(tile));
        }
    }

    [Fact]
    public void Each_base_gets_one_marker_with_its_world_look_and_the_surface_base_always_shows_built()
    {
        var bases = Enumerable.Range(0, 14).Select(i => new BuildData
        {
            ID = i, baseTeleportX = (short)(5 + i), baseTeleportY = (short)(100 * i), isBuild = i % 2 == 1,
        }).ToList();
        bases[0].isBuild = false;
        using var s = new MapScope(World.cloud, mapX: 4, mapY: 4, bases: bases);
        // MapScope has already called initWorld once. A second call must replace the markers, not
        // add to them, so the count stays 14.
        s.map.initWorld(MapFieldTemplate.build(s.scope.game.Runtime, World.cloud), false);
        Assert.Equal(14, s.map.mapPreviewBaseList.Count);
        Assert.All(s.map.mapPreviewBaseList, m => Assert.False(m.Node.ActiveSelf));

        s.map.reloadBasesInfo();

        for (var i = 0; i < 14; i++)
        {
            var marker = s.map.mapPreviewBaseList[i];
            // Base 0 is the surface base and shows as built even though its isBuild is false. The
            // others follow their flag, which is set for odd numbers.
            var built = i == 0 || i % 2 == 1;
            Assert.Equal(built, marker.isShowingBuilt(World.cloud));
            Assert.Equal(!built, marker.isShowingUnfinished(World.cloud));
            Assert.False(marker.isShowingBuilt(World.ice) || marker.isShowingUnfinished(World.ice) || marker.isShowingBuilt(World.jungle));
            // The teleport depth is stored as a positive number and the marker sits one row lower:
            // base 3 is at x = 58 × 8 = 464 and y = -17400 - 58 = -17458.
            Assert.Equal(new Vector3(CELL * (5 + i), -CELL * 100 * i - CELL, 0), marker.Node.LocalPosition);
        }
    }

    [Theory]
    [InlineData(World.ice, false, -1)]
    [InlineData(World.cloud, false, 1)]
    [InlineData(World.jungle, true, 2)]
    public void Without_a_map_tile_template_the_error_is_logged_nothing_is_built_and_only_a_fetched_world_is_fetched_anew(
        World world, bool emptyTemplate, int deleted)
    {
        // The scope skips its own initWorld so that the failing call below is the only one. A bare
        // node without a map tile on it has to be treated like null.
        using var s = new MapScope(world, init: false);
        s.map.initWorld(emptyTemplate ? new Node(s.scope.game.Runtime, "mapFieldWorld_1") : null, false);

        Assert.Contains(MapSmallWorldXY.MISSING_TEMPLATE_ERROR, s.scope.game.LogBuffer);
        Assert.Empty(s.map.objectArray);
        Assert.Empty(s.map.mapPreviewBaseList);
        // A deletion makes the content be fetched again. The ice world's row expects none; the
        // others record their own world number.
        Assert.Equal(deleted < 0 ? new List<int>() : new List<int> { deleted }, s.deletedWorlds);
    }

    [Fact]
    public void The_tool_preview_reveals_every_cell_around_its_scroll_position()
    {
        using var s = new MapScope(init: false);
        s.scope.set(20, -40, (MineralType)50);
        var tool = new Node(s.scope.game.Runtime, "Tool").AddComponent<ToolMapWorld>();
        tool.initWorld(MapFieldTemplate.build(s.scope.game.Runtime, World.ice));
        Assert.Equal(25 * 35, tool.objectArray.Count);

        tool.movableObject!.LocalPosition = new Vector3(20 * CELL, -40 * CELL, 0);
        // This version takes no digger, range or level, so nothing is hidden by distance or
        // disguised, and the treasure shows its own slot.
        tool.updateWorld();

        var tile = tool.tileShowing(20, -40)!;
        Assert.True(tile.isSpecialVisible);
        Assert.Equal(new List<int> { (int)FieldComponentsPositions.POS_MINERAL_TREASURE }, MapScope.shownSlots(tile));
    }
}
