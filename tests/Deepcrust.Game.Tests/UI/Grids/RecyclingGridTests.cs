/*
 * Exercises the recycling list grid, in which a limited pool of row views is placed and bound
 * again as the list scrolls. The list helper builds the scene and runs the first layout. A
 * scrolling test then shifts the scroll node and brings on a relayout, either by calling the grid
 * directly or by stepping the game, and reads back which entries are bound and where their views
 * stand. Expected positions are written as sums: a leading margin of 20, the cells before the
 * entry, then half a cell, because a view is placed by its centre.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Panels;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Grids;

public class RecyclingGridTests
{
    /// <summary>
    /// Internal rather than private because SingleAxisGridTests builds its row template from it
    /// too. Binding is observed through the panel and the view's ids, so initButton has nothing to
    /// do.
    /// </summary>
    internal sealed class RowView : TAVButtonBaseScript
    {
        public override void initButton(object? dataObj) { }
    }

    private sealed class ListPanel : TovanInfinityGridPanel
    {
        public int count;
        public Func<int, float>? sizes;
        /// <summary>
        /// Goes up with each OnCreateButton call, which lets a test tell whether a relayout ran
        /// between two frames.
        /// </summary>
        public int binds;

        public override void OnCreateButton(TAVButtonBaseScript newButton, int position) => binds++;
        public override int getCount() => count;
        /// <summary>
        /// Without a sizes function the conditional call yields null and the base size applies,
        /// which the expected positions show to be 200.
        /// </summary>
        public override float sizeForPos(int pos) => sizes?.Invoke(pos) ?? base.sizeForPos(pos);
    }

    /// <summary>A list panel with a 800 x 600 clipped scroll view and a pool built from a row template.</summary>
    private static ListPanel list(EngineRuntime rt, int count, int pool = 10, bool horizontal = false, bool twoRows = false,
        Func<int, float>? sizes = null)
    {
        var root = new Node(rt, "List");
        var panel = root.AddComponent(new ListPanel { count = count, sizes = sizes });
        var scrollNode = new Node(rt, "Scroll", root);
        // The assertions rely on this view size: short content is stretched to 600 high in a
        // vertical list and 800 wide in a horizontal one.
        scrollNode.AddComponent(new UIPanel { Clipping = UIClipping.Clip, ClipRegion = new Vector4(0, 0, 800, 600) });
        var scroll = scrollNode.AddComponent(new TovanScrollView { Movement = horizontal ? UIScrollMovement.Horizontal : UIScrollMovement.Vertical });
        var gridNode = new Node(rt, "Grid", scrollNode);
        gridNode.AddComponent(new Widget());
        gridNode.AddComponent(new UICollider());
        var grid = gridNode.AddComponent(new TovanInfinityGridScript { startNumberOfItems = pool, isHorizontal = horizontal, useAsGrid = twoRows });
        var item = TemplateClone.build(rt, r =>
        {
            var n = new Node(r, "Row");
            n.AddComponent(new Widget { Size = new Vector2(700, 180) });
            n.AddComponent(new RowView());
            return n;
        });
        item.SetParent(root);
        // The panel needs its scroll view, grid and template before createGrid, which builds the
        // pool from them; refreshGrid follows so that tests start with entries already bound.
        panel.mainScrollView = scroll;
        panel.gridPanel = grid;
        panel.oneItem = item;
        panel.createGrid();
        panel.refreshGrid();
        return panel;
    }

    /// <summary>
    /// Parked views are inactive and carry -99 as id, so they are filtered out. The ids come in
    /// pool order, not sorted, so comparing with a range also checks the order of the views.
    /// </summary>
    private static List<int> boundEntries(ListPanel panel) =>
        panel.gridPanel!.objectList.Where(v => v.Node.ActiveSelf).Select(v => v.btnID).ToList();

    /// <summary>
    /// Content moves against the reading direction: up (+Y) to show later rows, left (-X) to show
    /// later columns. For example, a distance of 4000 in a vertical list puts the node at Y = 4000.
    /// </summary>
    private static void scrollTo(ListPanel panel, float distance)
    {
        var node = panel.mainScrollView!.Node;
        node.LocalPosition = panel.gridPanel!.isHorizontal ? new Vector3(-distance, 0, 0) : new Vector3(0, distance, 0);
    }

    [Fact]
    public void A_short_list_binds_its_entries_parks_the_rest_and_is_as_tall_as_the_visible_area()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 2);
        var views = panel.gridPanel!.objectList;

        Assert.Equal(10, views.Count);
        Assert.Equal(new[] { 0, 1 }, boundEntries(panel));
        Assert.All(views.Skip(2), v => Assert.Equal((false, -99, -99), (v.Node.ActiveSelf, v.btnID, v.positionID)));
        // Two rows need only 20 + 2 * 200 + 20 = 440, less than the view, so the content takes the
        // view's height of 600.
        Assert.Equal(600f, panel.gridPanel.mainMovableWidget!.Height);
        Assert.True(panel.gridPanel.mainBoxColider!.Enabled);
        Assert.Equal(new Vector3(0, -(20 + 100), 0), views[0].Node.LocalPosition);
        Assert.Equal(new Vector3(0, -(20 + 200 + 100), 0), views[1].Node.LocalPosition);
    }

    [Fact]
    public void An_empty_list_parks_every_view_and_stops_catching_drags()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 0);
        Assert.Empty(boundEntries(panel));
        Assert.False(panel.gridPanel!.mainBoxColider!.Enabled);
    }

    /// <summary>
    /// The raise is not a plain minimum of 5: asking for 3 builds 5 views, while 0 and 1 are kept
    /// as asked, and so is 12.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    public void The_pool_size_of_the_template_is_raised_to_5_from_2_to_4(int asked, int built)
    {
        using var ui = new PanelTestScope();
        Assert.Equal(built, list(ui.Runtime, 40, asked).gridPanel!.objectList.Count);
    }

    [Fact]
    public void At_scroll_index_20_the_pool_covers_entries_16_to_25()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 100);
        // Twenty cells of 200 make 4000 units. The pool of ten then starts four entries earlier,
        // at 16, and ends at 25; entry 16 is centred at 20 + 3200 + 100 = 3320 below the top.
        scrollTo(panel, 20 * 200);

        panel.gridPanel!.updateTableItemsAndPositions();

        Assert.Equal(Enumerable.Range(16, 10), boundEntries(panel));
        Assert.Equal(new Vector3(0, -(20 + 16 * 200 + 100), 0), panel.gridPanel.objectList[0].Node.LocalPosition);
    }

    [Fact]
    public void A_vertical_list_with_entries_of_other_sizes_places_and_binds_the_rows_in_view()
    {
        using var ui = new PanelTestScope();
        // Rows of 100 with the default cell size of 200: rows 20 to 25 fill the view at 2000 units down.
        var panel = list(ui.Runtime, 100, sizes: _ => 100f);
        scrollTo(panel, 2000);

        ui.Game.Step();

        var bound = boundEntries(panel);
        Assert.Equal(Enumerable.Range(16, 10), bound);
        var row20 = panel.gridPanel!.objectList.Single(v => v.btnID == 20);
        // Half a row is 50 here, not 100, so row 20 is centred at 20 + 2000 + 50 = 2070 below the
        // top. The lookup goes by btnID because the row's place in the pool is not what matters.
        Assert.Equal(-(20 + 20 * 100 + 50f), row20.Node.LocalPosition.Y);
        Assert.Equal(20 + 100 * 100 + 20, panel.gridPanel.mainMovableWidget!.Height);
    }

    [Fact]
    public void Rows_of_other_sizes_stay_bound_while_the_list_is_dragged_slowly()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 200, sizes: k => k % 2 == 0 ? 60f : 90f);
        // Steps of 37 are smaller than the smallest row of 60, so no row is jumped over. They also
        // stay far below the 400 units that set off a relayout, so rows must stay bound between
        // relayouts.
        for (var d = 0f; d < 6000f; d += 37f)
        {
            scrollTo(panel, d);
            ui.Game.Step();
            var top = rowAt(panel, d);
            var bound = boundEntries(panel);
            // Six rows from the top one cover 450 units, as three pairs of 60 + 90. The last
            // distance is 5994, where the top row is 79, so the range stays well inside the 200
            // entries.
            Assert.True(Enumerable.Range(top, 6).All(bound.Contains), $"rows {top}.. not all bound at {d}: {string.Join(",", bound)}");
        }
    }

    /// <summary>
    /// Works out the top row independently of the grid by adding up row sizes, leaving out the
    /// leading margin. With rows of 60 and 90, a distance of 74 gives row 1, since 60 is not above
    /// 74 but 150 is. A distance past the end gives the last row.
    /// </summary>
    private static int rowAt(ListPanel panel, float distance)
    {
        var sum = 0f;
        for (var k = 0; k < panel.count; k++)
        {
            sum += panel.sizeForPos(k);
            if (sum > distance) return k;
        }
        return panel.count - 1;
    }

    [Fact]
    public void A_relayout_follows_a_move_of_400_units_and_the_frame_after_and_then_waits()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 100);
        ui.Game.Steps(3);
        // The first frames may still bind views from the initial layout, so counting starts only
        // after they have passed.
        panel.binds = 0;

        scrollTo(panel, 399);
        ui.Game.Steps(3);
        Assert.Equal(0, panel.binds);

        // This is 800 units from the start, where the last layout took place, and so beyond the
        // threshold that 399 stayed under.
        scrollTo(panel, 800);
        ui.Game.Step();
        var afterMove = panel.binds;
        ui.Game.Step();
        var afterNext = panel.binds;
        ui.Game.Steps(3);

        Assert.True(afterMove > 0);
        // The second frame binds as many views again as the first, and the three frames after that
        // add none.
        Assert.Equal(afterMove * 2, afterNext);
        Assert.Equal(afterNext, panel.binds);
    }

    [Fact]
    public void In_the_two_row_grid_entries_share_columns_and_the_content_counts_the_columns()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 5, horizontal: true, twoRows: true);
        var views = panel.gridPanel!.objectList;

        Assert.Equal(new Vector3(20 + 100, 130, 0), views[0].Node.LocalPosition);
        Assert.Equal(new Vector3(20 + 100, -130, 0), views[1].Node.LocalPosition);
        Assert.Equal(new Vector3(20 + 300, 130, 0), views[2].Node.LocalPosition);
        // Five entries in two rows fill three columns, the last one half empty, which makes 600.
        // With margins that is 640, still under the view's 800, so the content width is 800.
        Assert.Equal(3 * 200f, panel.gridPanel.getTotalSizeForPos());
        Assert.Equal(800f, panel.gridPanel.mainMovableWidget!.Width);
    }

    [Fact]
    public void Scrolling_to_an_entry_moves_a_vertical_list_down_its_own_axis_and_stops_at_its_end()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 30);
        var grid = panel.gridPanel!;
        // With the offset fixed at 0 and marked as counted, the expected scroll positions hold
        // only the margin and the rows.
        grid.biggestOffset = 0f;
        grid.wasOffsetCounted = true;
        var node = panel.mainScrollView!.Node;
        var clip = panel.mainScrollView.Panel;

        grid.scrollToPosition(5);
        Assert.Equal(new Vector3(0, 20 + 5 * 200, 0), node.LocalPosition);
        // The clip offset runs opposite to the node's movement, which keeps the visible window in
        // place while the content passes through it.
        Assert.Equal(-(20 + 5 * 200f), clip.ClipOffset.Y);
        Assert.Equal(0f, node.LocalPosition.X);

        grid.scrollToPosition(29);
        // Entry 29 would start at 20 + 29 * 200 = 5820, but the content is 6040 high and the view
        // 600, so scrolling stops at 5440.
        Assert.Equal(20 + 30 * 200 + 20 - 600f, node.LocalPosition.Y);

        grid.scrollToPosition(0);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void A_horizontal_list_scrolls_to_an_entry_along_x()
    {
        using var ui = new PanelTestScope();
        var panel = list(ui.Runtime, 30, horizontal: true);
        var grid = panel.gridPanel!;
        grid.biggestOffset = 0f;
        grid.wasOffsetCounted = true;
        grid.scrollToPosition(3);
        Assert.Equal(new Vector3(-(3 * 200 + 20), 0, 0), panel.mainScrollView!.Node.LocalPosition);
    }

    [Fact]
    public void A_template_without_an_item_script_leaves_the_grid_unbuilt()
    {
        using var ui = new PanelTestScope();
        // A pool of 0 leaves the first grid without views; the panel only supplies a scroll view
        // and an owner for the second grid.
        var panel = list(ui.Runtime, 3, pool: 0);
        var grid = new Node(ui.Runtime, "Grid2", panel.mainScrollView!.Node).AddComponent(new TovanInfinityGridScript());
        var plain = TemplateClone.build(ui.Runtime, r => new Node(r, "Plain"));
        grid.createGrid(plain, panel);
        Assert.False(grid.wasCreated);
        Assert.Contains("btnBaseScript is not an instance of TAVButtonBaseScript", ui.log);
    }
}
