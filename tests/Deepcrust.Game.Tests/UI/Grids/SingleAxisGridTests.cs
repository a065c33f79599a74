/*
 * Tests the separate horizontal and vertical list grids, which also reuse a pool of views but have
 * their own panel classes. The helpers build a clipped scroll view, a grid node and a row
 * template, and createGrid on the panel then fills the pool. Tests move the scroll node or ask the
 * panel to scroll, call updateTable to rebind, and compare the bound ids, content sizes and
 * positions with worked sums.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Panels;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Grids;

public class SingleAxisGridTests
{
    /// <summary>
    /// Only the entry count matters to these tests, so binding a view does nothing here.
    /// </summary>
    private sealed class HList : TovanHorizontalGridPanel
    {
        public int count;
        public override void OnCreateButton(TAVButtonBaseScript newButton, int position) { }
        public override int getCountOfGrid() => count;
    }

    private sealed class VList : TovanVerticalGridPanel
    {
        public int count;
        public override void OnCreateButton(TAVButtonBaseScript newButton, int position) { }
        public override int getCountOfGrid() => count;
    }

    /// <summary>
    /// Leaves the grid node with a collider but no grid script, so that the caller can add the
    /// horizontal or the vertical one.
    /// </summary>
    private static Node scrollWithGrid(EngineRuntime rt, Node root, out Node gridNode)
    {
        var scrollNode = new Node(rt, "Scroll", root);
        scrollNode.AddComponent(new UIPanel { Clipping = UIClipping.Clip, ClipRegion = new Vector4(0, 0, 800, 600) });
        scrollNode.AddComponent(new UIScrollView());
        gridNode = new Node(rt, "Grid", scrollNode);
        gridNode.AddComponent(new UICollider());
        return scrollNode;
    }

    private static Node rowTemplate(EngineRuntime rt, Node root)
    {
        var template = TemplateClone.build(rt, r =>
        {
            var n = new Node(r, "Row");
            n.AddComponent(new RecyclingGridTests.RowView());
            return n;
        });
        template.SetParent(root);
        return template;
    }

    private static HList horizontal(EngineRuntime rt, int count, int pool)
    {
        var root = new Node(rt, "H");
        var panel = root.AddComponent(new HList { count = count });
        scrollWithGrid(rt, root, out var gridNode);
        panel.gridPanel = gridNode.AddComponent(new TovanInfinityHorizontalGrid { startNumberOfItems = pool });
        panel.oneItem = rowTemplate(rt, root);
        // Grid and template must be set before this call. The helper never assigns the grid's
        // scrollMain; tests read it from the grid afterwards.
        panel.createGrid();
        return panel;
    }

    /// <summary>
    /// Unlike the recycling grid, a pool of 1 is raised to 5 here as well.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(4, 5)]
    [InlineData(8, 8)]
    public void The_single_axis_lists_build_at_least_5_views(int asked, int built)
    {
        using var ui = new PanelTestScope();
        Assert.Equal(built, horizontal(ui.Runtime, 50, asked).gridPanel!.objectList.Count);
    }

    /// <summary>
    /// The first entry lies half a pool, rounded down, before the visible one: 20 - 5 = 15 for ten
    /// views and 20 - 3 = 17 for seven. Near the start, 2 - 5 is held at 0. Position 53 is past the
    /// 50 entries and gives 45, so only entries 45 to 49 are left to bind.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 15)]
    [InlineData(7, 20, 17)]
    [InlineData(10, 53, 45)]
    [InlineData(10, 2, 0)]
    public void The_horizontal_list_starts_its_window_a_few_entries_before_the_first_visible_one(int pool, int visible, int first)
    {
        using var ui = new PanelTestScope();
        var panel = horizontal(ui.Runtime, 50, pool);
        var grid = panel.gridPanel!;
        var scroll = grid.scrollMain!.Node;
        // The grid node's own X is added so that the entry asked for, not the grid's origin, lands
        // at the view's edge.
        scroll.LocalPosition = new Vector3(-(visible * grid.cellWidth + grid.Node.LocalPosition.X), 0, 0);

        grid.updateTable();

        Assert.Equal(first, grid.objectList.Where(v => v.Node.ActiveSelf).Min(v => v.btnID));
    }

    [Fact]
    public void The_horizontal_list_sizes_its_content_edges_and_collider_for_the_entry_count()
    {
        using var ui = new PanelTestScope();
        var panel = horizontal(ui.Runtime, 3, 10);
        panel.updateGrid();
        var grid = panel.gridPanel!;
        // Three cells of 80 between 30 in front and 20 behind give 290. The edge objects stand
        // inside those margins, at 15 and at 280.
        Assert.Equal(30 + 80 * 3 + 20f, grid.totalWidth);
        Assert.Equal(new Vector3(15, 0, 1), grid.firstObj!.LocalPosition);
        Assert.Equal(new Vector3(30 + 80 * 3 + 10, 0, 1), grid.lastObj!.LocalPosition);
        Assert.Equal(new Vector2(grid.totalWidth, 800), grid.gridCollider!.Size);
        // Ten views for three entries leave seven unused, so the last in the pool must be a
        // disabled one.
        Assert.Equal("Item Disabled", grid.objectList[^1].Node.Name);
    }

    [Fact]
    public void The_vertical_list_scrolls_down_to_an_entry()
    {
        using var ui = new PanelTestScope();
        var root = new Node(ui.Runtime, "V");
        var panel = root.AddComponent(new VList { count = 40 });
        var scrollNode = scrollWithGrid(ui.Runtime, root, out var gridNode);
        panel.gridPanel = gridNode.AddComponent(new TovanInfinityVerticalGrid { cellHeight = 100 });
        panel.oneItem = rowTemplate(ui.Runtime, root);
        panel.createGrid();
        var grid = panel.gridPanel;
        // An offset of -250 makes 250 the resting Y of the scroll node, and scrolling to an entry
        // adds to it: entry 6 at 100 per cell gives 850.
        grid.biggestOffset = -250;
        grid.wasOffsetCounted = true;

        panel.resetPosition();
        Assert.Equal(250f, scrollNode.LocalPosition.Y);

        panel.scrollToPosition(6);
        Assert.Equal(250f + 600f, scrollNode.LocalPosition.Y);
        Assert.Equal(-250f - 600f, scrollNode.GetComponent<UIPanel>()!.ClipOffset.Y);
        // The table is updated explicitly before checking that entry 6 has an active view.
        grid.updateTable();
        Assert.Contains(grid.objectList, v => v.btnID == 6 && v.Node.ActiveSelf);
    }
}
