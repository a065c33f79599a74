/*
 * Checks the statistics window from two sides: cell() reads what the open list really shows, and
 * filled() calls the list's fill callback on a loose node for ids that may lie further down. Ids
 * carry the kind of number: from 0 the totals, 20 + item for bought, 100 + item for used, and 200
 * + 100 * world + position for minerals, with -1 for an empty half of a row. The tests write to
 * the config of the shared host first and open the window or fill the cell afterwards.
 */
using Deepcrust.Game.Tests.State.Economy;

namespace Deepcrust.Game.Tests.Menus;

/// <summary>The statistics window: which numbers it lists in which pairs, what each cell shows, and that every opening reads them afresh.</summary>
public sealed class StatisticsWindowTests : IDisposable
{
    private readonly EconomyHost host = new();
    private readonly GlobalSprites icons;

    public StatisticsWindowTests()
    {
        // The sprite table is reached through a static factory, so one that is already there is
        // reused and a new one is made only when there is none.
        icons = GlobalSprites.factory() ?? GlobalSprites.create(host.Game.Runtime);
        StateContext.current.achievements = new SavedGameAchievements();
    }

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;

    private static StatisticsUI open()
    {
        var window = StatisticsUI.create()!;
        window.onShow();
        Assert.True(window.isShowing);
        return window;
    }

    /// <summary>The cell of a statistics id among the rows the list shows from its start: its icon, title and value.</summary>
    private static (Deepcrust.Engine.Art.SpriteFrame? icon, string title, string value) cell(StatisticsUI window, int id)
    {
        var list = window.statisticsList!;
        // The index into idsList is also the btnID of the row that shows the pair, which is how
        // the visible row is found below. An unlisted id gives -1 and stops at the assert.
        var row = list.idsList.FindIndex(p => p.left == id || p.right == id);
        Assert.True(row >= 0, "no row lists " + id);
        var shown = list.gridPanel!.objectList.OfType<BtnDoubleStats>().First(r => r.btnID == row && r.Node.ActiveSelf);
        // The left id of a pair is shown by missionsScript1 and the right one by missionsScript2.
        // Id 1 sits in row 0 as (0, 1), so it is read from the second.
        var c = list.idsList[row].left == id ? shown.missionsScript1! : shown.missionsScript2!;
        return (c.icoSprite!.Frame, c.lTitle!.Text, c.lValue!.Text);
    }

    /// <summary>What the list's fill callback writes into a cell for a statistics id (the rows further down get it as they scroll in).</summary>
    private (Deepcrust.Engine.Art.SpriteFrame? icon, string title, string value) filled(int id)
    {
        var node = new Deepcrust.Engine.Scene.Node(host.Game.Runtime, "Cell");
        var (icon, title, value) = (node.AddComponent(new Deepcrust.Engine.UI.UISprite()),
            new Deepcrust.Engine.Scene.Node(host.Game.Runtime, "Title", node).AddComponent(new Deepcrust.Engine.UI.UILabel()),
            new Deepcrust.Engine.Scene.Node(host.Game.Runtime, "Value", node).AddComponent(new Deepcrust.Engine.UI.UILabel()));
        StatisticsListUI.refreshDelegateFunc(id, icon, title, value);
        return (icon.Frame, title.Text, value.Text);
    }

    [Fact]
    public void The_rows_pair_the_totals_then_each_offered_item_bought_and_used_then_the_minerals_of_each_world()
    {
        var ids = open().statisticsList!.idsList;

        Assert.Equal(new[] { (0, 1), (2, 3), (4, 5), (6, 7), (8, -1) }, ids.Take(5));
        // The numbers left out (2, 4, 6 and 16) must not appear in the list at all. Item 3, for
        // instance, gives the pair (23, 103).
        var items = new[] { 0, 1, 3, 5, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17, 18, 19, 20 };
        Assert.Equal(items.Select(i => (20 + i, 100 + i)), ids.Skip(5).Take(items.Length));

        var minerals = new List<int>();
        // The expected ids are built world by world and position by position, skipping positions
        // without a sprite, because the list must keep that order. Position 5 of world 1 is 200 +
        // 100 + 5 = 305.
        for (var world = 0; world < 3; world++)
            for (var position = 0; position < 45; position++)
                if (icons.getMineralSprite(position, world) != null) minerals.Add(200 + 100 * world + position);
        Assert.True(minerals.Count > 40, "the icon table lists " + minerals.Count + " minerals");
        var paired = ids.Skip(5 + items.Length).SelectMany(p => new[] { p.left, p.right }).ToList();
        // The minerals run on through the pairs across worlds, so an odd total leaves the last
        // right half empty, which the list marks with -1.
        if (minerals.Count % 2 == 1) minerals.Add(-1);
        Assert.Equal(minerals, paired);
    }

    [Fact]
    public void Each_cell_shows_its_number_with_its_icon_and_title_and_the_cell_beside_the_wood_is_empty()
    {
        (game.userLevel, game.adsWatched, game.totalMoney, game.totalWoods) = (0, 3, 12345, 17);
        // The stats arrays are indexed by the action id less 200. Bought and used get different
        // numbers, so a mix-up of the two arrays is noticed.
        game.actionStats[(int)GameIds.ActionTeleport - 200] = 4;
        game.actionUsedStats[(int)GameIds.ActionTeleport - 200] = 2;
        var window = open();

        Assert.Equal((icons.levelIcon, EconomyHost.text("statistics_row_user_lvl"), "0"), cell(window, 0));
        Assert.Equal((icons.adsIcon, EconomyHost.text("statistics_row_watch_ads"), "3"), cell(window, 1));
        Assert.Equal((icons.moneyCollection, EconomyHost.text("statistics_row_c_money"), "12345"), cell(window, 7));
        Assert.Equal("17", cell(window, 8).value);
        var woodRow = window.statisticsList!.gridPanel!.objectList.OfType<BtnDoubleStats>().First(r => r.btnID == 4);
        // Row 4 is the pair (8, -1), and the half for -1 must be switched off, not merely left
        // blank.
        Assert.False(woodRow.missionsScript2!.Node.ActiveSelf);

        var teleport = TextsUtils.getActionName(7);
        // Id 27 is 20 + 7 and reads the bought count, while 107 is 100 + 7 and reads the used
        // count of the same item.
        Assert.Equal((icons.getActionItem(7), EconomyHost.text("statistics_row_bought") + " " + teleport, "4"), filled(27));
        Assert.Equal((icons.getActionItem(7), EconomyHost.text("statistics_row_used_of") + " " + teleport, "2"), filled(107));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 0)]
    public void A_mineral_never_found_in_a_world_shows_the_unknown_icon_and_the_waiting_text_with_its_count_until_it_is(int world, int mineral)
    {
        var stats = world switch { 0 => game.worldMineralStats0, 1 => game.worldMineralStats1, _ => game.worldMineralStats2 };
        stats[mineral] = 6;
        var id = 200 + 100 * world + mineral;

        // The count is shown even while the mineral is unknown; only the icon and the title are
        // held back.
        Assert.Equal((icons.unknownIcon, EconomyHost.text("statistics_row_waiting_found"), "6"), filled(id));

        // The achievement list is one flat array with a block for each world. The entry for this
        // world and mineral decides between the unknown and the real look, and the value 2 counts
        // as found.
        game.achievementList[world * GameConfig.ACHIEVEMENTS_PER_WORLD + mineral] = 2;
        Assert.Equal((icons.getMineralSprite(mineral, world), TextsUtils.getMineralName(mineral, world), "6"), filled(id));
    }

    [Fact]
    public void A_statistics_array_shorter_than_the_list_shows_0_past_its_end()
    {
        // Mineral 5 of world 1 lies past the end of a two-element array, and the cell must show 0
        // where a plain index would throw.
        game.worldMineralStats1 = new long[2];
        Assert.Equal("0", filled(300 + 5).value);
    }

    [Fact]
    public void The_window_is_discarded_when_it_closes_so_the_next_opening_reads_the_numbers_again()
    {
        game.adsWatched = 1;
        var first = open();
        Assert.Equal("1", cell(first, 1).value);

        first.onClickClose();
        // The closed window needs some frames before it is destroyed, so the host is stepped
        // before the next one is opened.
        host.Step(10);
        game.adsWatched = 2;
        var second = open();

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.Equal("2", cell(second, 1).value);
    }
}
