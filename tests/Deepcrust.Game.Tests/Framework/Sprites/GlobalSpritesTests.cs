/*
 * Checks the icon table that maps item, reward, mineral, mission and goal ids to sprite frames.
 * The lookup tests fill it from TABLE with fake frames and compare the frame returned with the
 * frame of the expected name. Another test feeds the parser broken fields, and the last creates
 * the real component twice to check the shared slot and the shipped art.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Sprites;

public class GlobalSpritesTests
{
    // Each table entry is named after its field and index, so a lookup shows which entry it reached.
    private const string TABLE = """
        {
          "_note": "skipped",
          "spriteTable": { "0": "t0", "49": "t49", "55": "t55", "56": "t56", "59": "t59" },
          "moneyIcon": "coin", "moneyCollection": "heap", "diamondIcon": "diamond", "woodIcon": "wood",
          "fuelIcon": "fuel", "lifeIcon": "life", "expIcon": "exp",
          "gameItemActions": ["i0", "i1", null, "i3", "i4", "i5"],
          "missionSprites": ["m0", "m1"],
          "worldSprite0": { "0": "w0_0" }, "worldSprite1": { "10": "w1_10", "20": "w1_20" }, "worldSprite2": ["w2_0"],
          "goalItems": ["g100", "g101"]
        }
        """;

    /// <summary>
    /// The frame function is returned with the icons because the tests compare by reference: it
    /// must be the same one the table was filled with.
    /// </summary>
    private static (GlobalSprites icons, Func<string?, SpriteFrame?> frame) table()
    {
        var frames = SpriteTestData.fakeFrames();
        var icons = new GlobalSprites();
        icons.fill(SpriteTestData.parse(TABLE), frames);
        return (icons, frames);
    }

    /// <summary>
    /// Action items count from 200, for rewards too: 205 - 200 = 5 gives i5, while a small id such
    /// as 3 is used as the index itself. Mineral ids from 1000 drop the thousand: 1046 becomes 46,
    /// the diamond in whichever world, and 1010 becomes entry 10 of world 1. Mission ids from 100
    /// point into world 1, so 120 gives entry 20, and those from 150 into world 2. Goals count from
    /// 100.
    /// </summary>
    public static TheoryData<string, string?> Lookups => new()
    {
        { "getSprite(56)", "t49" },          // the life id shows the table's entry 49
        { "getSprite(49)", "t49" },
        { "getSprite(55)", "t55" },
        { "getSprite(50)", "coin" },
        { "getSprite(53)", "fuel" },
        { "getSprite(57)", "exp" },
        { "getSprite(-1)", null },
        { "getSprite(60)", null },
        { "getLifeIcon()", "life" },
        { "reward(50)", "heap" },            // a coin reward shows the heap, the id the single coin
        { "reward(51)", "diamond" },
        { "reward(56)", "t49" },
        { "reward(205)", "i5" },
        { "reward(3)", "i3" },
        { "reward(202)", null },
        { "item(205)", "i5" },
        { "item(5)", "i5" },
        { "item(221)", null },
        { "mineral(1046,1)", "diamond" },
        { "mineral(48,0)", "wood" },
        { "mineral(1010,1)", "w1_10" },
        { "mineral(0,0)", "w0_0" },
        { "mineral(10,3)", null },
        { "mission(1)", "m1" },
        { "mission(120)", "w1_20" },
        { "mission(150)", "w2_0" },
        { "mission(200)", null },
        { "goal(101)", "g101" },
        { "goal(99)", null },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Lookups_reach_their_entry_and_answer_none_outside_the_tables(string call, string? expected)
    {
        var (icons, frame) = table();
        // The text between the brackets becomes the arguments. Empty pieces are dropped, so
        // getLifeIcon() gives no arguments instead of failing to parse an empty string.
        var args = call[(call.IndexOf('(') + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        var result = call[..call.IndexOf('(')] switch
        {
            "getSprite" => icons.getSprite(args[0]),
            "getLifeIcon" => icons.getLifeIcon(),
            "reward" => icons.rewardTypesToGlobalSprites(args[0]),
            "item" => icons.getActionItem(args[0]),
            "mineral" => icons.getMineralSprite(args[0], args[1]),
            "mission" => icons.getMissionTaskSprite(args[0]),
            "goal" => icons.getGoalItems(args[0]),
            _ => throw new ArgumentException(call),
        };
        // An expected null gives a null frame, so the same comparison also covers the lookups that
        // must find nothing.
        Assert.Same(frame(expected), result);
    }

    [Fact]
    public void Whether_a_world_lists_a_mineral_counts_special_ids_from_1000_and_only_the_three_worlds()
    {
        var (icons, _) = table();
        // 1020 and 20 are the same mineral, listed in world 1 under the key 20; 19 has no entry
        // there.
        Assert.True(icons.isSpriteMineralOrTreasureExist(1020, 1));
        Assert.True(icons.isSpriteMineralOrTreasureExist(20, 1));
        Assert.False(icons.isSpriteMineralOrTreasureExist(19, 1));
        Assert.False(icons.isSpriteMineralOrTreasureExist(0, 3));
        Assert.False(icons.isSpriteMineralOrTreasureExist(46, 0)); // the diamond shows an icon but is not a world's mineral
    }

    [Fact]
    public void A_broken_table_field_is_logged_and_left_empty_while_the_rest_loads()
    {
        using var host = new GameTestHost(withApplicationObject: false);
        // Three kinds of damage: a number where a name belongs, a key that is not a number, and a
        // number inside a list of names.
        var data = SpriteTestData.parse("""{ "fuelIcon": 12, "lifeIcon": "life", "goalItems": { "x": "a", "1": "b" }, "missionSprites": [3, "m1"] }""");

        Assert.Null(data.single("fuelIcon"));
        Assert.Equal("life", data.single("lifeIcon"));
        // An object's keys are used as indexes, so the highest key, 1, makes a table of two with a
        // null in the gap at 0.
        Assert.Equal(new string?[] { null, "b" }, data.table("goalItems"));
        Assert.Equal(new string?[] { null, "m1" }, data.table("missionSprites"));
        Assert.Contains("'fuelIcon'", host.LogBuffer);
        Assert.Contains("'x'", host.LogBuffer);
    }

    [Fact]
    public void The_icon_table_loads_the_shipped_art_and_a_second_one_destroys_itself()
    {
        using var host = new GameTestHost(withApplicationObject: false);

        var first = GlobalSprites.create(host.Runtime);
        // The losing copy is still returned by create, but its node is already destroyed and the
        // slot keeps the first.
        var second = GlobalSprites.create(host.Runtime);

        Assert.Same(first, GlobalSprites.factory());
        Assert.True(second.Node.IsDestroyed);
        Assert.False(first.Node.IsDestroyed);
        // The icons stay across scenes, unlike the world's sprite factory, which is made anew for
        // each scene.
        Assert.True(first.Node.SurvivesSceneLoad);
        Assert.Equal("ui/icon_coin", first.getSprite(50)!.Name);
        // With the shipped table too, id 56 leads to the life picture.
        Assert.Equal("icons/life", first.getSprite(56)!.Name);
        Assert.Equal(128, first.getSprite(0)!.Source.Width);
        Assert.Null(TAVFactorySprites.instance); // the icon table keeps its own slot
    }
}
