/*
 * Checks where widgets end up, how opacity and depth pass down the tree, and which draw commands
 * sprites produce. Layout tests build nodes with UIBuild, trigger the layout by stepping a frame
 * or by calling UpdateAnchors or Reposition, then compare sizes and local positions. Drawing tests
 * read the commands from UITestScene.Draw, whose bounds are in window pixels with the interface
 * centre at (768, 384). Positions are relative to the parent and y grows upwards, so rows further
 * down have lower y values.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.UI;

public class WidgetLayoutTests
{
    [Fact]
    public void Anchored_widgets_follow_the_window_after_a_resize_and_run_once_anchors_stay_put()
    {
        var scene = new UITestScene();
        var frame = UIBuild.Widget(scene.Root.Node, "Frame", new Vector2(10, 10));
        // The offsets are left, bottom, right and top. The size becomes 1536 - 20 - 40 = 1476 by
        // 768 - 30 - 50 = 688, and the centre moves to ((20 - 40) / 2, (30 - 50) / 2) = (-10,
        // -10).
        frame.SetAnchor(null, 20, 30, -40, -50);
        var corner = UIBuild.Widget(frame.Node, "Corner", new Vector2(50, 50));
        corner.SetPivot(WidgetPivot.TopRight);
        corner.RightAnchor = Anchor.End(-10);
        corner.TopAnchor = Anchor.End(-10);
        var once = UIBuild.Widget(scene.Root.Node, "Once", new Vector2(10, 10));
        // Once keeps the first result, so this widget stays 1536 wide after the resize, while
        // OnResize follows to 1024.
        once.AnchorUpdate = AnchorUpdate.Once;
        once.SetAnchor(null);
        var onResize = UIBuild.Widget(scene.Root.Node, "OnResize", new Vector2(10, 10));
        onResize.AnchorUpdate = AnchorUpdate.OnResize;
        onResize.SetAnchor(null);
        scene.Host.Step();

        Assert.Equal(new Vector2(1476, 688), frame.Size);
        Assert.Equal(new Vector3(-10, -10, 0), frame.Node.LocalPosition);
        // The corner's pivot (its top right) sits 10 in from the frame's top-right corner.
        Assert.Equal(new Vector3(1476 / 2f - 10, 688 / 2f - 10, 0), corner.Node.LocalPosition);

        // Only the width changes. The height of 768 keeps virtual and window pixels equal, so the
        // new width can be used directly in the expected values.
        scene.Runtime.Screen.Resize(1024, 768);
        scene.Host.Step();

        Assert.Equal(1024f - 60f, frame.Width);
        Assert.Equal(new Vector3((1024 - 60) / 2f - 10, 688 / 2f - 10, 0), corner.Node.LocalPosition);
        Assert.Equal(1024f, onResize.Width);
        Assert.Equal(1536f, once.Width);
    }

    [Fact]
    public void A_widget_anchored_to_another_rectangle_takes_that_rectangles_edges()
    {
        var scene = new UITestScene();
        var header = UIBuild.Widget(scene.Root.Node, "Header", new Vector2(400, 60), new Vector2(100, 200));
        var title = UIBuild.Widget(scene.Root.Node, "Title", new Vector2(10, 10));
        // Header spans x from -100 to 300, so the edges land at -80 and 280: 360 wide, centred on
        // 100. Top and bottom both measure from its middle at y = 200, 15 either way, which gives
        // a height of 30.
        title.LeftAnchor = new Anchor(header, 0f, 20);
        title.RightAnchor = new Anchor(header, 1f, -20);
        title.BottomAnchor = new Anchor(header, 0.5f, -15);
        title.TopAnchor = new Anchor(header, 0.5f, 15);

        title.UpdateAnchors();

        Assert.Equal(new Vector2(360, 30), title.Size);
        Assert.Equal(new Vector3(100, 200, 0), title.Node.LocalPosition);
    }

    [Fact]
    public void Opacity_multiplies_down_the_tree_into_every_renderable_beneath()
    {
        var scene = new UITestScene();
        var panel = UIBuild.Panel(scene.Root.Node, "Window", 0);
        panel.Alpha = 0.5f;
        var group = UIBuild.Widget(panel.Node, "Group", new Vector2(100, 100));
        group.Alpha = 0.5f;
        var sprite = UIBuild.Sprite(group.Node, "Icon", UITestScene.White(), new Vector2(20, 20));
        // A node with no widget of its own, to show that opacity also reaches a plain
        // SpriteRenderer.
        var plain = new Node(scene.Runtime, "Plain", group.Node);
        plain.AddComponent(new SpriteRenderer { Frame = UITestScene.White() });
        var faded = UIBuild.Sprite(group.Node, "Faded", UITestScene.White(), new Vector2(20, 20), new Vector2(50, 0));
        faded.Color = new Color(255, 255, 255, 128);

        // ToDictionary throws on a repeated key, so each named node must produce just one command.
        var commands = scene.Draw().ToDictionary(c => c.Source.Node.Name);

        // 0.5 * 0.5 = 0.25, and 255 * 0.25 rounds to 64. Faded starts from 128 and ends at 32. The
        // colour channels are scaled together with alpha, so white becomes 64 in all four.
        Assert.Equal(0.25f, sprite.FinalAlpha, 3);
        Assert.Equal(64, commands["Icon"].Color.A);
        Assert.Equal(64, commands["Plain"].Color.A);
        Assert.Equal(32, commands["Faded"].Color.A);
        Assert.Equal(new Color(64, 64, 64, 64), commands["Icon"].Color);
    }

    [Fact]
    public void Panels_order_whole_windows_and_nested_panels_offset_their_widgets_depths()
    {
        var scene = new UITestScene();
        var back = UIBuild.Panel(scene.Root.Node, "Back", 10);
        UIBuild.Sprite(back.Node, "BackHigh", UITestScene.White(), new Vector2(20, 20), depth: 50);
        var front = UIBuild.Panel(scene.Root.Node, "Front", 20);
        UIBuild.Sprite(front.Node, "FrontFrame", UITestScene.White(), new Vector2(20, 20), depth: 5);
        // The nested panel adds its depth to its widgets instead of competing with whole windows:
        // Row counts as 1 + 3 = 4 inside Front, so it is drawn before FrontFrame at 5.
        var list = UIBuild.Panel(front.Node, "List", 1);
        UIBuild.Sprite(list.Node, "Row", UITestScene.White(), new Vector2(20, 20), depth: 3);
        UIBuild.Sprite(scene.Root.Node, "Loose", UITestScene.White(), new Vector2(20, 20), depth: 100);

        var order = scene.Draw().Select(c => c.Source.Node.Name).ToList();

        // Commands run from back to front. Loose belongs to no panel and comes first despite its
        // depth of 100, and BackHigh at 50 stays under everything in Front.
        Assert.Equal(new[] { "Loose", "BackHigh", "Row", "FrontFrame" }, order);
    }

    /// <summary>
    /// Cell1 is inactive in every case. When it is hidden the other three close up; when it is not,
    /// it keeps its slot and leaves a gap at x = 100. A limit of 2 wraps the third cell to a new
    /// line, and a centred pivot shifts three cells by half their 200 span, to -100, 0 and 100.
    /// </summary>
    public static TheoryData<UIGridArrangement, int, bool, float, float, float[]> GridCases => new()
    {
        // arrangement, max per line, hide inactive, pivot x, pivot y, expected x,y per active child
        { UIGridArrangement.Horizontal, 0, true, 0f, 1f, new float[] { 0, 0, 100, 0, 200, 0 } },
        { UIGridArrangement.Horizontal, 2, true, 0f, 1f, new float[] { 0, 0, 100, 0, 0, -50 } },
        { UIGridArrangement.Vertical, 2, true, 0f, 1f, new float[] { 0, 0, 0, -50, 100, 0 } },
        { UIGridArrangement.Horizontal, 0, false, 0f, 1f, new float[] { 0, 0, 200, 0, 300, 0 } },
        { UIGridArrangement.Horizontal, 0, true, 0.5f, 0.5f, new float[] { -100, 0, 0, 0, 100, 0 } },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void A_grid_lays_its_children_into_cells(UIGridArrangement arrangement, int maxPerLine, bool hideInactive, float px, float py, float[] expected)
    {
        var scene = new UITestScene();
        var gridNode = UIBuild.Child(scene.Root.Node, "Grid");
        var grid = gridNode.AddComponent(new UIGrid
        {
            Arrangement = arrangement, MaxPerLine = maxPerLine, HideInactive = hideInactive, CellWidth = 100, CellHeight = 50,
            Pivot = new Vector2(px, py),
        });
        // The widgets are smaller than the 100x50 cells, so the expected spacing can only come
        // from the cell size.
        var cells = Enumerable.Range(0, 4).Select(i => UIBuild.Widget(gridNode, "Cell" + i, new Vector2(90, 40)).Node).ToList();
        cells[1].SetActive(false);

        grid.Reposition();

        // The expected pairs cover active cells alone, in creation order.
        var active = cells.Where(c => c.ActiveSelf).ToList();
        for (var i = 0; i < active.Count; i++)
            Assert.Equal(new Vector2(expected[i * 2], expected[i * 2 + 1]), new Vector2(active[i].LocalPosition.X, active[i].LocalPosition.Y));
    }

    [Fact]
    public void A_grid_sorted_by_name_reorders_its_children()
    {
        var scene = new UITestScene();
        var gridNode = UIBuild.Child(scene.Root.Node, "Grid");
        var grid = gridNode.AddComponent(new UIGrid { CellWidth = 10, Sorting = UIGridSorting.Alphabetic });
        foreach (var name in new[] { "Russian", "English", "French" }) UIBuild.Widget(gridNode, name, new Vector2(5, 5));

        grid.Reposition();

        // Sorting changes the order of the children themselves as well as their positions. Russian
        // comes third, so it lands at 2 * 10 = 20.
        Assert.Equal(new[] { "English", "French", "Russian" }, gridNode.Children.Select(c => c.Name));
        Assert.Equal(20f, gridNode.Find("Russian")!.LocalPosition.X);
    }

    [Fact]
    public void A_table_stacks_rows_of_different_heights_with_padding()
    {
        var scene = new UITestScene();
        var tableNode = UIBuild.Child(scene.Root.Node, "Table");
        // Padding applies above and below each row, so a row takes up its height plus 10.
        var table = tableNode.AddComponent(new UITable { Padding = new Vector2(0, 5) });
        var a = UIBuild.Widget(tableNode, "A", new Vector2(200, 40));
        var b = UIBuild.Widget(tableNode, "B", new Vector2(200, 100));
        var c = UIBuild.Widget(tableNode, "C", new Vector2(200, 20));

        table.Reposition();

        // Centre-pivot rows: each row's top is 5 below the previous row's bottom plus 5.
        Assert.Equal(-5f - 20f, a.Node.LocalPosition.Y);
        Assert.Equal(-(40f + 10f + 5f) - 50f, b.Node.LocalPosition.Y);
        Assert.Equal(-(40f + 10f + 100f + 10f + 5f) - 10f, c.Node.LocalPosition.Y);
        // The column starts at x = 0, which puts the centre of a 200 wide row at 100.
        Assert.All(new[] { a, b, c }, w => Assert.Equal(100f, w.Node.LocalPosition.X));
    }

    /// <summary>
    /// Three steps allow the values 0, 0.5 and 1. So 0.4 * 2 = 0.8 rounds to 1 and gives 0.5, while
    /// 0.2 * 2 = 0.4 rounds to 0. Zero steps means clamping without snapping.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(1.7f, 0, 1f)]
    [InlineData(-0.2f, 0, 0f)]
    [InlineData(0.4f, 3, 0.5f)]
    [InlineData(0.2f, 3, 0f)]
    public void A_progress_bar_clamps_and_snaps_its_value_onto_a_filled_sprite(float value, int steps, float shown)
    {
        var scene = new UITestScene();
        var bar = UIBuild.Child(scene.Root.Node, "Bar").AddComponent(new UIProgressBar { Size = new Vector2(200, 20), Steps = steps });
        bar.Foreground = UIBuild.Sprite(bar.Node, "Fill", UITestScene.White(), new Vector2(200, 20));
        // For a filled sprite the bar drives FillAmount instead of changing the width.
        bar.Foreground.Type = UISpriteType.Filled;

        bar.Value = value;

        Assert.Equal(shown, bar.Value, 4);
        Assert.Equal(shown, bar.Foreground.FillAmount, 4);
        Assert.Equal(UIFillDirection.Horizontal, bar.Foreground.FillDirection);
    }

    [Fact]
    public void A_progress_bar_with_a_sliced_fill_sizes_it_from_the_left_but_never_below_its_end_caps()
    {
        var scene = new UITestScene();
        var bar = UIBuild.Child(scene.Root.Node, "Bar").AddComponent(new UIProgressBar { Size = new Vector2(200, 20) });
        var fill = UIBuild.Sprite(bar.Node, "Fill", UITestScene.White(border: new Art.SliceBorder(4, 4, 4, 4)), new Vector2(200, 20));
        // With a left pivot the node stays on the bar's left edge, x = -100, and the fill grows to
        // the right.
        fill.SetPivot(WidgetPivot.Left);
        bar.Foreground = fill;

        bar.Value = 0.25f;
        Assert.Equal(50f, fill.Width);
        Assert.Equal(-100f, fill.Node.LocalPosition.X);

        // 0.01 * 200 is only 2, less than the left and right borders together, so the width is
        // held at 4 + 4 = 8.
        bar.Value = 0.01f;
        Assert.Equal(8f, fill.Width);

        // At zero the fill is switched off, since the minimum width would otherwise still show its
        // end caps.
        bar.Value = 0f;
        Assert.False(fill.Enabled);
    }

    /// <summary>
    /// The frame is 16 pixels wide: borders of 4 leave a middle of 8, and borders of 8 use it all
    /// up.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void A_sliced_sprite_covers_its_whole_rectangle_even_when_its_borders_leave_no_middle(int border)
    {
        var scene = new UITestScene();
        var frame = UITestScene.White(border: new Art.SliceBorder(border, border, border, border));
        UIBuild.Sprite(scene.Root.Node, "Board", frame, new Vector2(100, 60));

        var pieces = scene.Draw();

        Assert.Equal(9, pieces.Count);
        // The area adds up to the whole rectangle and the outer edges match, so the nine pieces
        // must still stretch over the middle when the source has none.
        var area = pieces.Sum(c => c.Bounds.Width * c.Bounds.Height);
        Assert.Equal(100f * 60f, area, 0);
        Assert.Equal(768f - 50f, pieces.Min(c => c.Bounds.X), 3);
        Assert.Equal(768f + 50f, pieces.Max(c => c.Bounds.Right), 3);
    }

    [Fact]
    public void A_filled_sprite_draws_the_part_its_fill_shows()
    {
        var scene = new UITestScene();
        var sprite = UIBuild.Sprite(scene.Root.Node, "Bar", UITestScene.White(), new Vector2(200, 20));
        sprite.Type = UISpriteType.Filled;
        sprite.FillAmount = 0.25f;

        var horizontal = Assert.Single(scene.Draw());
        // A quarter of 200 is 50, measured from the left edge at 768 - 100.
        Assert.Equal(new ScreenRect(768 - 100, 384 - 10, 50, 20), horizontal.Bounds);

        sprite.FillDirection = UIFillDirection.Radial360;
        sprite.FillAmount = 0.25f;
        var radial = Assert.Single(scene.Draw());
        Assert.Equal(DrawKind.Mesh, radial.Kind);
        // A quarter sweep from straight up, clockwise: the top-right quarter of the rectangle.
        Assert.Equal(new ScreenRect(768, 384 - 10, 100, 10), radial.Bounds);

        sprite.ApplyGradient = true;
        sprite.SetGradient(Color.White, Color.Black);
        sprite.FillDirection = UIFillDirection.Vertical;
        // A full fill keeps both ends of the gradient, so pure black and pure white must each
        // appear on some vertex.
        sprite.FillAmount = 1f;
        var gradient = Assert.Single(scene.Draw());
        Assert.Equal(DrawKind.Mesh, gradient.Kind);
        Assert.Contains(gradient.Vertices!, v => v.Color == Color.Black);
        Assert.Contains(gradient.Vertices!, v => v.Color == Color.White);
    }
}
