/*
 * Checks the rules that decide which mineral may appear at which depth: reading them from text,
 * raising a chance with depth, and drawing a kind for a row. Rule texts and constructors feed rule
 * objects, and ruleDraw picks from a list of them with a seeded random source. Depths given in
 * metres correspond to rows at 2.5 metres each.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Underground;

public class PlacementRuleTests
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    [Fact]
    public void A_rule_text_reads_one_to_four_fields_per_entry()
    {
        // Bars part the entries and commas the fields: kind, from, to, percent. Depths are divided
        // by 2.5, so 100 becomes 40 and 50 becomes 20; a missing end reads as 400 and a missing
        // percent as 100. Type 1005 comes out as 5, and the blank entries and the one with x are
        // dropped.
        var rules = RandomizerData.create("7 | | 1005, 100 |40,10,50|3 , 10 , 50 , 30|x,1|");
        Assert.Equal(
            new[] { (7, 0, 400, 100, true), (5, 40, 400, 100, true), (40, 4, 20, 100, false), (3, 4, 20, 30, true) },
            rules.Select(r => (r.typeOfDataForMap, r.fromDepth, r.toDepth, r.avabilityPercent, r.isMineral)));
        Assert.Empty(RandomizerData.create(null));
        Assert.Equal((9, 0, 400, 100), ((Func<RandomizerData, (int, int, int, int)>)(r => (r.typeOfDataForMap, r.fromDepth, r.toDepth, r.avabilityPercent)))(RandomizerData.createTest(9)));
    }

    [Fact]
    public void A_deepening_rule_raises_its_chance_slice_after_slice_up_to_99()
    {
        // stepFor changes the rule's own chance, so the slices must be asked for in order and once
        // each.
        var rule = new NewRandomizerData((int)MineralType.MineralWater_0, 300, 40, 2, 150);
        Assert.Null(rule.stepFor(0, 200));
        var first = rule.stepFor(200, 400)!;
        // The slice begins at 200 but the rule at 300, so the result covers 300 to 400 metres,
        // which is rows 120 to 160.
        Assert.Equal((40, 120, 160), (first.avabilityPercent, first.fromDepth, first.toDepth));
        Assert.Equal(41, rule.stepFor(400, 600)!.avabilityPercent); // 100 m below the start: +1
        Assert.Equal(45, rule.stepFor(600, 800)!.avabilityPercent); // 300 m below: +4 more, the raises add up
        for (var i = 4; i < 50; i++) rule.stepFor(200 * i, 200 * (i + 1));
        Assert.Equal(99, rule.avabilityPercent);
    }

    [Fact]
    public void A_rule_draw_keeps_each_kind_to_its_rows()
    {
        var run = new WorldRandomizerUtils(World.ice, new RandomSource(5));
        var deepOnly = new[] { new RandomizerData(7, 250, 1000, 100), new RandomizerData(8, 250, 1000, 100) };
        var single = new[] { new RandomizerData(9, 0, 1000, 100) };
        for (var n = 0; n < 200; n++)
        {
            Assert.Equal((byte)MineralType.MineralGroundOnly_2, run.ruleDraw(deepOnly, 50, 3));
            // Row 150 qualifies although 150 is less than 250, because the rule's start is a
            // depth: 250 / 2.5 = row 100.
            Assert.Contains(run.ruleDraw(deepOnly, 150, 0), new byte[] { 7, 8 });
            Assert.Equal(9, run.ruleDraw(single, 10, 0));
        }
        Assert.Equal((byte)MineralType.MineralGroundOnly_2, run.ruleDraw(Array.Empty<RandomizerData>(), 10, 3));
    }

    [Fact]
    public void Four_kinds_come_in_two_looks()
    {
        var run = new WorldRandomizerUtils(World.ice, new RandomSource(6));
        var seen = new HashSet<byte>();
        foreach (var type in new[] { 105, 107, 111, 112 })
            for (var n = 0; n < 100; n++)
                seen.Add(run.ruleDraw(new[] { new RandomizerData(type, 0, 1000, 100), new RandomizerData(type, 0, 1000, 100) }, 5, 0));
        // Four requested types yield eight numbers. The draws are sorted first, so the expected
        // list has to be in ascending order.
        Assert.Equal(new byte[] { 105, 106, 107, 108, 111, 112, 113, 114 }, seen.Order());
    }
}
