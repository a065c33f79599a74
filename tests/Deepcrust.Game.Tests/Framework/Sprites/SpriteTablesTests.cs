/*
 * Checks the shipped sprite tables against the shipped art files, so that a renamed file or a
 * missing table entry fails here and not as a blank picture in the game. One group of tests works
 * on names: each must be a drawable file of the right size inside the art folder. The other fills
 * the world, digger and icon lookups from the shipped tables and asks for the ids the game shows.
 * SpriteTestData supplies the tables, the files and the frames for both.
 */
using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Tests.Framework.Sprites;

/// <summary>The shipped sprite tables against the shipped art: every name draws, every id and cell kind has its picture.</summary>
public class SpriteTablesTests
{
    /// <summary>
    /// Icons, worlds and diggers may share a name; Distinct keeps each file from being rasterised
    /// more than once.
    /// </summary>
    private static IEnumerable<string> everyTableName() =>
        SpriteTestData.iconTable().allNames()
            .Concat(SpriteTestData.worldTables().Values.SelectMany(t => t.allNames()))
            .Concat(SpriteTestData.diggerTables().Values.SelectMany(t => t.allNames()))
            .Distinct(StringComparer.Ordinal);

    [Fact]
    public void Every_sprite_name_in_the_tables_is_an_svg_file_the_art_loader_draws()
    {
        var names = everyTableName().ToList();
        // With tables that failed to load, the loop below would have nothing to check and the test
        // would pass, so a minimum count comes first.
        Assert.True(names.Count > 500, $"only {names.Count} names in the tables");
        // Missing and undrawable files are collected and reported together, so one run shows the
        // whole list.
        var broken = new List<string>();
        foreach (var name in names)
        {
            var svg = SpriteTestData.shippedSvg(name);
            if (svg == null) { broken.Add(name + ": no file"); continue; }
            try
            {
                var image = SvgRasterizer.Rasterize(svg, GameArt.RASTER_SCALE).Image;
                // Pictures that fill a cell must be 128 by 128 pixels. Scenery, backgrounds, bases
                // and decorations have sizes of their own and are exempt.
                if (name.StartsWith("world/", StringComparison.Ordinal) && !name.Contains("/scenery/") &&
                    !name.EndsWith("/back", StringComparison.Ordinal) && !name.Contains("/base") && !name.Contains("/deco_"))
                    Assert.Equal((128, 128), (image.Width, image.Height));
            }
            catch (FormatException ex) { broken.Add(name + ": " + ex.Message); }
        }
        Assert.Empty(broken);
    }

    [Fact]
    public void A_cell_picture_is_one_cell_big_in_the_scene_and_a_digger_part_shares_its_canvas_and_pivot()
    {
        using var atlas = GameArt.buildAtlas("check", new[] { "world/ice/mineral_00", "digger/d4/body_lvl1", "digger/d4/wheels_2" }, GameArt.worldOptions);

        var cell = atlas.Get("world/ice/mineral_00")!;
        Assert.Equal(GC.worldBoxSize.x, cell.Size.X, 3);
        Assert.Equal(GC.worldBoxSize.y, cell.Size.Y, 3);
        var body = atlas.Get("digger/d4/body_lvl1")!;
        var wheels = atlas.Get("digger/d4/wheels_2")!;
        // Equal size and pivot let the parts of a digger be drawn at the same position and still
        // line up.
        Assert.Equal(body.Size, wheels.Size);
        Assert.Equal(body.Pivot, wheels.Pivot);
    }

    [Fact]
    public void A_name_that_points_outside_the_art_folder_has_no_file()
    {
        // Parent folders, absolute paths, empty or single-dot segments, backslashes and an empty
        // name are all refused. The plain name after the loop shows that fileOf does not simply
        // refuse everything.
        foreach (var name in new[] { "../Data/Tables/mainInfo", "/etc/passwd", "icons//fuel", "icons/./fuel", "icons\\fuel", "" })
            Assert.Null(GameArt.fileOf(name));
        Assert.NotNull(GameArt.fileOf("icons/fuel"));
    }

    // Kinds that show no picture of their own: being dug, the two explosions, empty, the inside of a base, never stored.
    private static readonly int[] NO_PICTURE = { 200, 204, 205, 249, 250, 253 };

    /// <summary>
    /// The second number is how many treasures the world has.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    public void Every_cell_kind_has_its_look_in_each_world(int world, int treasures)
    {
        Assert.True(SpriteTestData.worldTables().TryGetValue(world, out var table));
        var factory = new FactoryWorldEarthSprite();
        factory.fill(world, table!, SpriteTestData.framesOfShippedFiles());

        // Kinds 31 to 45 are treasures, and only those the world owns need a picture: with 10
        // treasures kind 40 (40 - 31 = 9) is checked and kind 41 is skipped. All other kinds
        // outside NO_PICTURE must have a look in each world.
        var missing = Enum.GetValues<MineralType>().Select(k => (int)k)
            .Where(k => !NO_PICTURE.Contains(k) && (k is < 31 or > 45 || k - 31 < treasures))
            .Where(k => factory.getCellLook(k) == null).ToList();
        Assert.Empty(missing);

        // Empty entries are not counted, so a name without a file lowers the number and fails
        // here.
        Assert.Equal(31, factory.worldMinerals!.Count(f => f != null));
        Assert.Equal(treasures, factory.worldTreasures!.Length);
        Assert.All(new[] { factory.getDiamond(), factory.getWood(), factory.getFuel(), factory.getPuzzle(), factory.getMoney(),
            factory.getWorldBombs(0), factory.getWorldBombs(1), factory.getWorldMines(0), factory.getWorldMines(1),
            factory.getGround(0), factory.getUnknown(), factory.getGraveIcon(), factory.getParachute(), factory.getTeleport(),
            factory.background, factory.groundTop, factory.getCellOverlay(112), factory.getCellOverlay(114) }, Assert.NotNull);
        // One frame would not move, and a null among the frames would make the cell blink.
        foreach (var animated in new[] { 100, 101, 102, 103, 107, 108, 109, 115 })
            Assert.True(factory.getCellFrames(animated).Length >= 2 && factory.getCellFrames(animated).All(f => f != null), $"frames of {animated}");
        foreach (var direction in new[] { 1, 2, 3 })
            Assert.Equal(3, factory.getCracks(direction).Count(f => f != null));
        Assert.Equal(8, factory.decorationsTop!.Count(f => f != null));
    }

    [Fact]
    public void Every_digger_has_a_body_for_each_of_its_skins_and_all_its_moving_parts()
    {
        for (var id = 0; id < GameData.DIGGER_UPDATES_NUMBER.Length; id++)
        {
            var parts = DiggerSprites.partsOf(id);
            Assert.NotNull(parts);
            // The body list has one picture per upgrade level, so changing DIGGER_UPDATES_NUMBER
            // calls for art to match.
            Assert.Equal(GameData.DIGGER_UPDATES_NUMBER[id], parts!.body.Length);
            Assert.Equal((3, 3, 3, 2), (parts.wheels.Length, parts.drillSide.Length, parts.drillDown.Length, parts.thrust.Length));
            Assert.All(parts.allNames(), n => Assert.True(SpriteTestData.shippedSvg(n) != null, n));

            var skins = DiggerSprites.skinsOf(id);
            Assert.Equal(parts.body[0], skins[DiggerSprites.SKIN_DEFAULT][DiggerSprites.SLOT_BODY]);
            // Skin names count levels from 1 while the body array counts from 0, so level 1 shows
            // body[0], the same picture as the default skin.
            for (var lvl = 1; lvl <= parts.body.Length; lvl++)
                Assert.Equal(parts.body[lvl - 1], skins[DiggerSprites.SKIN_PREFIX + lvl][DiggerSprites.SLOT_BODY]);
        }
        // An unknown digger gives null parts but an empty skin list, so only the parts need a null
        // check.
        Assert.Null(DiggerSprites.partsOf(13));
        Assert.Empty(DiggerSprites.skinsOf(-1));
    }

    [Fact]
    public void The_icon_table_has_a_picture_for_every_id_the_game_shows()
    {
        var icons = new GlobalSprites();
        icons.fill(SpriteTestData.iconTable(), SpriteTestData.framesOfShippedFiles());

        // Range takes a start and a count, so these are ids 0 to 22, 35 to 43 and 49 to 59.
        var ids = Enumerable.Range(0, 23).Concat(Enumerable.Range(35, 9)).Concat(Enumerable.Range(49, 11));
        Assert.All(ids, id => Assert.True(icons.getSprite(id) != null, $"icon {id}"));
        Assert.All(Enumerable.Range(100, 12), id => Assert.True(icons.getGoalItems(id) != null, $"goal {id}"));
        // Ids 200 to 220, except 202, which must stay without a picture.
        Assert.All(Enumerable.Range(200, 21).Where(id => id != 202), id => Assert.True(icons.getActionItem(id) != null, $"item {id}"));
        Assert.Null(icons.getActionItem(202));
        Assert.All(Enumerable.Range(0, 13), id => Assert.True(icons.getDiggerIcon(id) != null && icons.getDiggerFullIcon(id) != null, $"digger {id}"));
        Assert.All(Enumerable.Range(0, 16), id => Assert.True(icons.getMissionTaskSprite(id) != null, $"mission {id}"));
        // Id 5 is left out here, and id 2 in the content pictures below; neither is checked.
        Assert.All(new[] { 0, 1, 2, 3, 4, 6, 7 }, id => Assert.True(icons.getDailyTask(id) != null, $"daily task {id}"));
        Assert.All(new[] { 0, 1, 3, 4, 5 }, id => Assert.True(icons.getContentSprite(id) != null, $"content {id}"));
        Assert.All(Enumerable.Range(0, 9), id => Assert.True(icons.getNavigation(id) != null, $"compass target {id}"));
        Assert.All(Enumerable.Range(0, 3), w => Assert.True(icons.getGraveIcon(w) != null && icons.getBouildedBases(w) != null && icons.getDestroyedBases(w) != null));
        Assert.All(new[] { icons.getBackpack(), icons.getLock(), icons.getPuzzel(), icons.getDiamond(), icons.getMoney(), icons.getLifeIcon(),
            icons.getMoneyCollection(), icons.getFuel(), icons.getLevel(), icons.getUnknown(), icons.getUpgrades(), icons.getWood(), icons.getExp(),
            icons.getOK(), icons.getActionUnlockIcon(), icons.getMineralsCollection(), icons.getActionCollection(), icons.getAdsIcon(),
            icons.getTreasureCollection(), icons.getDiggingCollection(), icons.spriteSelectedTab, icons.spriteNormalTab }, Assert.NotNull);
    }

    /// <summary>
    /// The last treasure id agrees with the treasure counts of the cell test: 15 treasures from 31
    /// end at 45, and 10 end at 40.
    /// </summary>
    [Theory]
    [InlineData(0, 45)]
    [InlineData(1, 40)]
    [InlineData(2, 40)]
    public void A_world_lists_only_the_minerals_and_treasures_it_generates_so_every_mission_for_one_can_be_done(int world, int lastTreasure)
    {
        var icons = new GlobalSprites();
        icons.fill(SpriteTestData.iconTable(), SpriteTestData.framesOfShippedFiles());

        // The range runs on to 49, so special treasures, which have icons but belong to no world's
        // list, would show up if they were listed.
        var listed = Enumerable.Range(0, 50).Where(m => icons.isSpriteMineralOrTreasureExist(m, world)).ToList();

        // The list must be exactly minerals 0 to 19 and then the world's treasures; for world 1,
        // 40 - 30 = 10 ids from 31. An extra id fails as well as a missing one, since a mission
        // could then ask for something the world never holds.
        Assert.Equal(Enumerable.Range(0, 20).Concat(Enumerable.Range(31, lastTreasure - 30)), listed);
        // 1012 is read as mineral 12, which each world lists.
        Assert.True(icons.isSpriteMineralOrTreasureExist(1000 + 12, world));
    }
}
