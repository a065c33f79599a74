/*
 * Checks the world's line casts and box overlaps against one small map, without running a step.
 * Positions are given as cell coordinates through PhysicsRig.At, where whole numbers are cell
 * centres and halves lie on cell borders. The queries answer with a nullable PhysicsHit that names
 * either a grid cell or a body, so the tests look at IsCell, Cell, Body or Node to see which was
 * found.
 */
using Deepcrust.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The solid cells are (0, 0), (5, 2) and the whole of row 5, written as (column, row).
    /// </summary>
    private static readonly string[] Map =
    {
        "#.........",
        "..........",
        ".....#....",
        "..........",
        "..........",
        "##########",
    };

    /// <summary>
    /// A column of -1 stands for no hit expected. Rows count downwards while y grows upwards, so a
    /// cast down column 5 meets the top face with normal (0, 1). The fifth case ends at row 9,
    /// below the six rows of the map, and still stops at the floor.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 9, 2, 5, 2, -1, 0)] // right along row 2
    [InlineData(9, 2, 1, 2, 5, 2, 1, 0)] // left along row 2
    [InlineData(5, 0, 5, 4, 5, 2, 0, 1)] // down column 5
    [InlineData(5, 4, 5, 0, 5, 2, 0, -1)] // up column 5
    [InlineData(2, 3, 2, 9, 2, 5, 0, 1)] // down to the floor
    [InlineData(8, 1, 1, 1, -1, -1, 0, 0)] // along an empty row: no hit
    public void A_line_cast_hits_the_first_solid_cell_on_its_way(float fc, float fr, float tc, float tr, int col, int row, float nx, float ny)
    {
        var rig = new PhysicsRig(Map);
        var hit = rig.World.LineCast(PhysicsRig.At(fc, fr), PhysicsRig.At(tc, tr));
        if (col < 0)
        {
            Assert.Null(hit);
            return;
        }
        Assert.NotNull(hit);
        var h = hit.Value;
        Assert.True(h.IsCell);
        Assert.Equal(new Point(col, row), h.Cell);
        Assert.Equal(new Vector2(nx, ny), h.Normal);
        var bounds = rig.Grid.CellBounds(col, row);
        Assert.InRange(h.Point.X, bounds.Min.X - 0.001f, bounds.Max.X + 0.001f);
        Assert.InRange(h.Point.Y, bounds.Min.Y - 0.001f, bounds.Max.Y + 0.001f);
        // Cast right along row 2, the line starts at x = 1.68 and meets the cell's left edge at
        // 5.6, a distance of 3.92.
        Assert.Equal(Vector2.Distance(PhysicsRig.At(fc, fr), h.Point), h.Distance, 3);
    }

    [Theory]
    [InlineData(true, true, "cell")]
    [InlineData(false, true, "crate")]
    [InlineData(false, false, "nothing")]
    public void A_line_cast_sees_only_the_layers_in_its_mask(bool gridLayer, bool bodyLayer, string expected)
    {
        var rig = new PhysicsRig(Map);
        rig.Grid.Layer = 4;
        var crate = rig.Body(PhysicsRig.At(7, 2), name: "crate");
        crate.Node.Layer = 6;
        // The cell in column 5 lies before the crate in column 7, so it wins when both layers are
        // in the mask. With neither, the mask is 0 and must match nothing.
        var mask = (gridLayer ? PhysicsWorld.LayerBit(4) : 0) | (bodyLayer ? PhysicsWorld.LayerBit(6) : 0);

        var hit = rig.World.LineCast(PhysicsRig.At(1, 2), PhysicsRig.At(9, 2), mask);

        var seen = hit == null ? "nothing" : hit.Value.IsCell ? "cell" : hit.Value.Node!.Name;
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_line_cast_from_inside_a_cell_hits_at_its_start_and_can_skip_its_own_body()
    {
        var rig = new PhysicsRig(Map);
        var from = PhysicsRig.At(0, 0);
        var inside = rig.World.LineCast(from, PhysicsRig.At(4, 0))!.Value;
        Assert.Equal(0f, inside.Fraction);
        Assert.Equal(from, inside.Point);

        var self = rig.Body(PhysicsRig.At(2, 3), name: "self");
        // The line starts at the body's own centre, so without the ignored node the body itself
        // would be in the way.
        var toFloor = rig.World.LineCast(self.Position, self.Position - new Vector2(0, 5), ignore: self.Node)!.Value;
        Assert.True(toFloor.IsCell);
        Assert.Equal(new Point(2, 5), toFloor.Cell);
    }

    [Fact]
    public void A_box_overlap_finds_cells_then_bodies_and_touching_is_not_overlapping()
    {
        var rig = new PhysicsRig(Map);
        var crate = rig.Body(PhysicsRig.At(8, 3), new Vector2(1.12f, 1.12f), name: "crate");

        var cell = rig.World.OverlapBox(PhysicsRig.At(5, 2.5f), new Vector2(0.5f, 1.5f))!.Value;
        Assert.Equal(new Point(5, 2), cell.Cell);

        Assert.Same(crate, rig.World.OverlapBox(PhysicsRig.At(7.6f, 3), new Vector2(0.5f, 0.5f))!.Value.Body);
        // The box spans x from 7.84 to 8.96, and the crate's left edge is at 8.96.
        Assert.Null(rig.World.OverlapBox(PhysicsRig.At(7, 3), new Vector2(1.12f, 1.12f))); // shares an edge with the crate

        var all = new List<PhysicsHit>();
        // The box covers the full width and y from -4.176 to -6.576. That takes in the ten floor
        // cells and the lower part of the crate, 11 hits, with the body listed after the cells.
        Assert.Equal(11, rig.World.OverlapBoxAll(PhysicsRig.At(4.5f, 4.3f), new Vector2(10 * 1.12f, 2.4f), all));
        Assert.Same(crate, all[^1].Body);
    }
}
