/*
 * Tests the grid that builds a node for each entry and keeps them all, in contrast to a recycling
 * list. A recording subclass notes which positions are created and updated and how often sorting
 * runs, and the tests compare these lists after each call. They go on to the static form that
 * takes grid, template and list as arguments, then to scrolling limits and the entry animation.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Panels;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Grids;

public class PlainGridTests
{
    /// <summary>
    /// Overrides the hooks only to record them: a position enters created when its node is built
    /// and updated on each refresh, while sorted counts the layout passes. The lists grow across
    /// calls, so tests clear them before the step they measure.
    /// </summary>
    private sealed class ShortList : TovanGridPanel
    {
        public readonly List<int> created = new();
        public readonly List<int> updated = new();
        public int sorted;

        public override void OnCreateButton(Node newButton, int position) => created.Add(position);
        public override void OnUpdateButton(Node newButton, int position) => updated.Add(position);
        public override void addCustomSorting() => sorted++;
    }

    private static Node rowTemplate(EngineRuntime rt) => TemplateClone.build(rt, r =>
    {
        var n = new Node(r, "Row");
        new Node(r, "Inside", n);
        n.AddComponent(new RecyclingGridTests.RowView());
        return n;
    });

    /// <summary>
    /// The cells are 100 high and run downwards, so the item at position i lies at y = -100 * i.
    /// The template hangs under the root and not in the grid, so it takes up no cell.
    /// </summary>
    private static ShortList shortList(EngineRuntime rt)
    {
        var root = new Node(rt, "Short");
        var panel = root.AddComponent(new ShortList());
        panel.gridPanel = new Node(rt, "Grid", root).AddComponent(new UIGrid { CellHeight = 100, Arrangement = UIGridArrangement.Vertical });
        var template = rowTemplate(rt);
        template.SetParent(root);
        panel.oneGridItem = template;
        return panel;
    }

    [Fact]
    public void Building_up_to_a_count_builds_only_the_missing_items_and_refreshes_them_all()
    {
        using var ui = new PanelTestScope();
        var panel = shortList(ui.Runtime);
        panel.createGridWith(3, true);
        Assert.Equal(new[] { 0, 1, 2 }, panel.created);
        Assert.False(panel.oneGridItem!.ActiveSelf);
        panel.created.Clear();
        panel.updated.Clear();

        panel.createGridWith(5, true);

        // Growing from 3 to 5 creates only positions 3 and 4 but refreshes all five. The sort
        // count was not cleared, so 2 means one sort for each of the two calls.
        Assert.Equal(new[] { 3, 4 }, panel.created);
        Assert.Equal(2, panel.sorted);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, panel.updated);
        Assert.Equal(new Vector3(0, -400, 0), panel.getObjectAt(4)!.LocalPosition);
        Assert.NotNull(panel.getObjectButtonAt(4));
        // Five items occupy positions 0 to 4; asking one past the end gives null and does not
        // throw.
        Assert.Null(panel.getObjectAt(5));
    }

    [Fact]
    public void Asking_for_the_count_already_built_does_nothing_and_a_smaller_count_removes_nothing()
    {
        using var ui = new PanelTestScope();
        var panel = shortList(ui.Runtime);
        panel.createGridWith(5, false);
        panel.updated.Clear();

        panel.createGridWith(5, false);
        Assert.Empty(panel.updated);

        // The target of 2 is below the 5 already built, so nothing is removed. Each of the five
        // items is refreshed in two passes, which is why the positions appear twice.
        panel.updateGridToCount(2);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0, 1, 2, 3, 4 }, panel.updated);
        Assert.Equal(5, panel.getObjectsCount());

        panel.removeAllObjects();
        Assert.Equal(0, panel.getCountOfGrid());
    }

    [Fact]
    public void The_argument_form_calls_its_callback_when_an_item_is_built_and_again_when_it_is_laid_out()
    {
        using var ui = new PanelTestScope();
        var grid = new Node(ui.Runtime, "Grid").AddComponent(new UIGrid());
        var template = rowTemplate(ui.Runtime);
        List<Node>? items = new();
        var calls = new List<int>();

        TAVGridGuiPanelInterface.createGridWith(grid, template, ref items, 2, true, (_, p) => calls.Add(p));

        // The callback runs for 0 and 1 as the items are built, and then for both again after the
        // layout. An update to the count already present makes only the second kind of pass.
        Assert.Equal(new[] { 0, 1, 0, 1 }, calls);
        calls.Clear();
        TAVGridGuiPanelInterface.updateGridToCount(grid, template, ref items, 2, (_, p) => calls.Add(p));
        Assert.Equal(new[] { 0, 1 }, calls);

        List<Node>? none = new();
        TAVConst.isTestVersion = true;
        // An empty list and a null callback are accepted: in a test version the call ends in a log
        // message.
        TAVGridGuiPanelInterface.updateGrid(grid, ref none, null);
        Assert.Contains("There is no children !!!!", ui.log);
    }

    [Fact]
    public void Scrolling_to_the_last_entries_stops_where_the_last_cell_touches_the_bottom()
    {
        using var ui = new PanelTestScope();
        var panel = shortList(ui.Runtime);
        panel.createGridWith(10, true);
        var scrollNode = new Node(ui.Runtime, "Scroll");
        scrollNode.AddComponent(new UIPanel { Clipping = UIClipping.Clip, ClipRegion = new Vector4(0, 0, 600, 300) });
        var scroll = scrollNode.AddComponent(new UIScrollView());
        // The offset is set by hand and marked as counted, and the expected positions below all
        // subtract these 50 units.
        panel.biggestOffset = 50;
        panel.wasOffsetCounted = true;

        panel.scrollToPos(2, scroll);
        Assert.Equal(2 * 100 - 50f, scrollNode.LocalPosition.Y);
        Assert.Equal(-(2 * 100 - 50f), scroll.Panel.ClipOffset.Y);

        // Entry 9 alone would ask for 9 * 100 - 50 = 850. Ten cells end at 1000 and the view is
        // 300 high, so scrolling stops at 1000 - 50 - 300 = 650, where the last cell meets the
        // bottom edge.
        panel.scrollToPos(9, scroll);
        Assert.Equal(10 * 100 - 50 - 300f, scrollNode.LocalPosition.Y);

        panel.resetGridPos(scroll);
        // The start position is -50 and not 0 because the offset applies there too. The clip
        // offset is always the opposite of the node's movement, which keeps the visible window in
        // place.
        Assert.Equal(-50f, scrollNode.LocalPosition.Y);
        Assert.Equal(50f, scroll.Panel.ClipOffset.Y);
    }

    [Fact]
    public void The_items_of_a_plain_grid_start_their_entry_animation_20_ms_after_the_call()
    {
        using var ui = new PanelTestScope();
        var panel = shortList(ui.Runtime);
        panel.createGridWith(2, true);
        // Turns the inner nodes to -90 degrees, the pose from which the entry animation starts.
        panel.onHideGridAnim();
        var inner = panel.gridItemList.Select(i => i.GetComponent<TAVButtonBaseScript>()!.getParentObjForAnimation()!).ToList();
        Assert.All(inner, n => Assert.Equal(-90f, n.YRotation));

        panel.onShowListWithAnimation(40);
        // Three steps of 5 ms stay below the 20 ms delay, so nothing may have turned yet. The wait
        // that follows then sees every item leave -90 degrees.
        ui.Game.Steps(3, 0.005f); // 15 ms
        Assert.All(inner, n => Assert.Equal(-90f, n.YRotation));
        Assert.True(ui.waitUntil(() => inner.All(n => n.YRotation > -90f && panel.gridItemList.Count == 2)));
    }
}
