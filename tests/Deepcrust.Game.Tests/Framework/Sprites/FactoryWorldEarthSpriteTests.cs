/*
 * Checks how the world sprite factory turns cell kinds, rows and dig directions into sprite
 * frames, and how it keeps a single live instance. The lookup tests fill a bare factory from TABLE
 * with fake frames, so the name of a frame tells which table entry was reached. The last test
 * builds whole nodes from the factory's template with the shipped art and follows the shared slot
 * through a duplicate, a destroy and a successor.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Sprites;

public class FactoryWorldEarthSpriteTests
{
    /// <summary>
    /// Kinds with their own entry use a key ending in the kind number: cell_ lists still looks,
    /// frames_ an animation and overlay_ a picture drawn on top. The other kinds index the shared
    /// lists.
    /// </summary>
    private const string TABLE = """
        {
          "worldGrounds": "ground", "groundBands": ["band0", "band1", "band2", "band3"], "groundTop": "top",
          "worldMinerals": ["m0"], "worldTreasures": ["t0", "t1"],
          "worldSpecialTreasures": ["s0", "s1", "s2", "s3", "s4", "s5", "s6"],
          "worldBombs": ["b0", "b1"], "worldMines": ["n0", "n1"],
          "cell_94": ["tree0", "tree1"], "cell_104": ["stone"], "frames_100": ["lava0", "lava1"], "overlay_112": ["crack"],
          "cracksDown": ["d1", "d2", "d3"], "cracksLeft": ["l1", "l2", "l3"], "cracksRight": ["r1", "r2", "r3"]
        }
        """;

    private static (FactoryWorldEarthSprite factory, Func<string?, SpriteFrame?> frame) world()
    {
        var frames = SpriteTestData.fakeFrames();
        var factory = new FactoryWorldEarthSprite();
        factory.fill(2, SpriteTestData.parse(TABLE), frames);
        return (factory, frames);
    }

    [Fact]
    public void Getters_read_their_tables_and_the_ground_is_the_same_whatever_the_index()
    {
        var (f, frame) = world();

        Assert.Same(frame("ground"), f.getGround(7));
        Assert.Same(frame("ground"), f.getGround(-3));
        // The getters read fixed places in worldSpecialTreasures: diamond 0, wood 2, fuel 3,
        // puzzle 5 and money 6. Reordering that list would swap the icons.
        Assert.Equal(new[] { "s0", "s2", "s3", "s5", "s6" },
            new[] { f.getDiamond(), f.getWood(), f.getFuel(), f.getPuzzle(), f.getMoney() }.Select(s => s!.Name));
        Assert.Same(frame("b1"), f.getWorldBombs(1));
        // Both mines have index 0 or 1, so 2 is just past the end; a bad index gives null instead
        // of throwing.
        Assert.Null(f.getWorldMines(2));
        Assert.Null(f.getTreasure(-1));
        Assert.Equal(2, f.worldID);
    }

    /// <summary>
    /// Treasures start at kind 31 and special treasures at 46: 32 - 31 = 1 gives t1, 48 - 46 = 2
    /// gives s2, and 33 - 31 = 2 is past the two treasures in TABLE, so it gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "m0")]        // minerals, treasures and special treasures from their tables
    [InlineData(32, 0, "t1")]
    [InlineData(48, 0, "s2")]
    [InlineData(94, 8, "tree0")]    // the tree's second look stands in odd columns
    [InlineData(94, 7, "tree1")]
    [InlineData(104, 3, "stone")]
    [InlineData(100, 0, "lava0")]   // an animated kind shows its first frame
    [InlineData(249, 0, null)]
    [InlineData(33, 0, null)]       // a treasure the world does not have
    public void A_cell_kind_shows_its_look(int kind, int column, string? expected)
    {
        var (f, frame) = world();
        Assert.Same(frame(expected), f.getCellLook(kind, column));
    }

    /// <summary>
    /// Row 1 is the surface with its own picture. Band 0 covers rows 2 to 199 and band 1 begins at
    /// exactly 200; rows 800 and 3999 fall in bands 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, "top")]
    [InlineData(2, "band0")]
    [InlineData(199, "band0")]
    [InlineData(200, "band1")]
    [InlineData(800, "band2")]
    [InlineData(3999, "band3")]
    public void The_ground_of_a_row_follows_its_depth_band(int row, string expected)
    {
        var (f, frame) = world();
        Assert.Same(frame(expected), f.getGroundForRow(row));
    }

    [Fact]
    public void A_dig_takes_the_crack_stages_of_its_direction_and_no_direction_takes_none()
    {
        var (f, _) = world();
        // Directions are 1 down, 2 left and 3 right, each with three stages in order.
        Assert.Equal(new[] { "d1", "d2", "d3" }, f.getCracks(1).Select(s => s!.Name));
        Assert.Equal("l3", f.getCracks(2)[2]!.Name);
        Assert.Equal("r1", f.getCracks(3)[0]!.Name);
        // No direction gives an empty array, not null, so callers can read its length without a
        // check.
        Assert.Empty(f.getCracks(0));
        Assert.Equal("crack", f.getCellOverlay(112)!.Name);
        Assert.Null(f.getCellOverlay(111));
        Assert.Equal(2, f.getCellFrames(100).Length);
        // Kind 104 has only a still look, so it has no frames to animate.
        Assert.Empty(f.getCellFrames(104));
    }

    [Fact]
    public void The_world_content_makes_one_factory_a_second_destroys_itself_and_the_next_scenes_copy_takes_the_slot()
    {
        using var host = new GameTestHost(withApplicationObject: false);
        var template = FactoryWorldEarthSprite.template(0);

        var first = template(host.Runtime);
        // The first factory is initialised before its node is activated; the second is only
        // activated, finds the slot taken and destroys itself.
        first.GetComponent<FactoryWorldEarthSprite>()!.initFactory();
        first.SetActive(true);
        var second = template(host.Runtime);
        second.SetActive(true);

        var factory = FactoryWorldEarthSprite.factory()!;
        Assert.Same(first.GetComponent<FactoryWorldEarthSprite>(), factory);
        Assert.Equal(FactoryWorldEarthSprite.OBJECT_NAME, first.Name);
        Assert.True(second.IsDestroyed);
        Assert.False(first.SurvivesSceneLoad);
        Assert.Equal("world/ice/mineral_00", factory.getMineral(0)!.Name);
        // A mineral is exactly one cell wide in scene units, so neighbouring cells meet without
        // gaps.
        Assert.Equal(GC.worldBoxSize.x, factory.getMineral(0)!.Size.X, 3);

        // The factory does not survive a scene load, so its destruction must free the slot;
        // otherwise the next scene's copy would take itself for a duplicate.
        first.Destroy();
        var next = template(host.Runtime);
        next.SetActive(true);
        Assert.Same(next.GetComponent<FactoryWorldEarthSprite>(), FactoryWorldEarthSprite.factory());
    }
}
