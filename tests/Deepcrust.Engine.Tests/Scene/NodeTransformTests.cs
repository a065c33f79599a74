/*
 * Compares the matrices a node returns with ones rebuilt from its transform properties, and the
 * place it is drawn with positions worked out by hand. The matrix tests go through Composed, which
 * multiplies up the parent chain, and AssertNear, which allows for rounding. The drawing tests
 * build a scene with a camera and read one sprite's rectangle through DrawnBounds. Order matters
 * in them: a matrix is read or a frame drawn before the next change, so a value kept too long
 * would show up.
 */
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tests.Rendering;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Scene;

/// <summary>
/// Nodes keep their local and world matrices between frames; whatever changes a transform, a parent's
/// transform or the parent itself must show in the matrices and in what is drawn.
/// </summary>
public class NodeTransformTests
{
    /// <summary>The transform worked out from scratch, the way a node composes it: scale (with the y-rotation's flip), rotation, translation, then the parents'.</summary>
    private static Matrix Composed(Node node)
    {
        // At 180 degrees the cosine is -1, which mirrors the node along X; at 0 it is 1 and the
        // scale is left alone.
        var flip = MathF.Cos(MathHelper.ToRadians(node.YRotation));
        var local = Matrix.CreateScale(node.LocalScale.X * flip, node.LocalScale.Y, node.LocalScale.Z)
                    * Matrix.CreateRotationZ(MathHelper.ToRadians(node.Rotation))
                    * Matrix.CreateTranslation(node.LocalPosition);
        // Row vectors are multiplied from the left, so the node's own matrix comes first and the
        // parents' follow. The recursion ends at a node without a parent, so a cycle in the tree
        // would never return.
        return node.Parent == null ? local : local * Composed(node.Parent);
    }

    private static void AssertNear(Matrix expected, Matrix actual, string because)
    {
        var e = Matrix.ToFloatArray(expected);
        var a = Matrix.ToFloatArray(actual);
        // The tolerance grows with the expected element: 0.0001 at 0, about 0.01 at 100. A NaN
        // fails as well, because its comparison is false.
        for (var i = 0; i < 16; i++)
            Assert.True(MathF.Abs(e[i] - a[i]) <= 1e-4f * (1 + MathF.Abs(e[i])), $"{because}: element {i} is {a[i]}, expected {e[i]}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(3.5f, -2.25f, 7f, 2f, 0.5f, 1f)]
    [InlineData(-1f, 1e6f, 0f, -1f, 3f, 0f)]
    [InlineData(0.001f, -0.001f, -4f, 0f, 0f, 2f)]
    public void An_unrotated_node_has_exactly_the_matrix_of_the_full_composition(float x, float y, float z, float sx, float sy, float sz)
    {
        var node = new Node(new EngineRuntime(), "n") { LocalPosition = new Vector3(x, y, z), LocalScale = new Vector3(sx, sy, sz) };

        var full = Matrix.CreateScale(sx * MathF.Cos(0f), sy, sz) * Matrix.CreateRotationZ(0f) * Matrix.CreateTranslation(x, y, z);

        // No tolerance here, unlike AssertNear: a shortcut for unrotated nodes must give the same
        // floats as the full product, also with zero or negative scales and an offset of 1e6.
        Assert.Equal(Matrix.ToFloatArray(full), Matrix.ToFloatArray(node.LocalMatrix));
    }

    [Fact]
    public void Every_change_to_a_transform_or_a_parent_shows_in_the_world_matrices_of_the_whole_tree()
    {
        // A scripted mix of transform changes, reparenting and reads (a read makes matrices current, so
        // the next change must find and invalidate them), checked against matrices worked out afresh.
        var runtime = new EngineRuntime();
        var nodes = new List<Node> { new(runtime, "root") };
        // Builds a binary tree: nodes 1 and 2 hang under the root, 3 and 4 under 1, 5 and 6 under
        // 2, and 7 under 3, so a change near the top has to reach three levels down.
        for (var i = 1; i < 8; i++) nodes.Add(new Node(runtime, "n" + i, nodes[(i - 1) / 2]));
        // The fixed seed makes a failing step number reproducible.
        var random = new Random(1234);

        for (var step = 0; step < 400; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            var value = (float)(random.NextDouble() * 4 - 2);
            var operation = random.Next(7);
            switch (operation)
            {
                case 0: node.LocalPosition += new Vector3(value, -value / 2, 0); break;
                // Keeps the X scale at least 0.5 away from zero on either side: -0.1 becomes -0.6
                // and 0 becomes 0.5. Y stays between 0.5 and 1.5.
                case 1: node.LocalScale = new Vector3(value < 0 ? value - 0.5f : value + 0.5f, 1 + value / 4, 1); break;
                case 2: node.Rotation = random.Next(4) == 0 ? 0f : value * 90f; break;
                case 3: node.YRotation = random.Next(2) == 0 ? 0f : 180f; break;
                case 4:
                    var parent = nodes[random.Next(nodes.Count)];
                    var cycle = false;
                    // Walks up from the proposed parent; meeting the node means the parent is the
                    // node itself or one of its descendants, and the move is skipped.
                    for (var p = parent; p != null; p = p.Parent) cycle |= p == node;
                    if (!cycle) node.SetParent(random.Next(5) == 0 ? null : parent);
                    break;
                // Takes operations 5 and 6, so about two steps in seven change nothing.
                default: _ = nodes[random.Next(nodes.Count)].WorldMatrix; break;
            }
            // Checking the whole tree also reads each matrix, so the next step's change meets
            // matrices that are already worked out.
            foreach (var n in nodes) AssertNear(Composed(n), n.WorldMatrix, $"step {step} (operation {operation}) on {n.Name}");
        }
    }

    [Fact]
    public void Reparenting_carries_the_child_with_its_new_parent_or_keeps_it_in_place_when_asked()
    {
        var runtime = new EngineRuntime();
        var left = new Node(runtime, "left") { LocalPosition = new Vector3(-10, 0, 0) };
        var right = new Node(runtime, "right") { LocalPosition = new Vector3(10, 5, 0), LocalScale = new Vector3(2, 2, 1) };
        var child = new Node(runtime, "child", left) { LocalPosition = new Vector3(1, 1, 0) };
        Assert.Equal(new Vector3(-9, 1, 0), child.WorldPosition);

        child.SetParent(right);
        // The child keeps its local (1, 1), now doubled by the new parent's scale: 10 + 2 and 5 +
        // 2.
        Assert.Equal(new Vector3(12, 7, 0), child.WorldPosition);
        right.LocalPosition = new Vector3(20, 5, 0);
        Assert.Equal(new Vector3(22, 7, 0), child.WorldPosition);

        child.SetParent(left, keepWorldPosition: true);
        // To stay at (22, 7) under a parent at (-10, 0), the local position has to become (32, 7);
        // the move of that parent to -20 below then gives 12.
        Assert.Equal(new Vector3(22, 7, 0), child.WorldPosition);
        left.LocalPosition = new Vector3(-20, 0, 0);
        Assert.Equal(new Vector3(12, 7, 0), child.WorldPosition);

        // Without the keep flag the local position stays as it was, so it becomes the world
        // position.
        child.SetParent(null);
        Assert.Equal(child.LocalPosition, child.WorldPosition);
    }

    /// <summary>
    /// Draws a new frame at each call. Single throws if the named node gave no command or more than
    /// one.
    /// </summary>
    private static ScreenRect DrawnBounds(RenderTestScene scene, string name) =>
        scene.Draw().SelectMany(p => p.Commands).Single(c => c.Source.Node.Name == name).Bounds;

    [Fact]
    public void A_child_is_drawn_where_its_parents_put_it_frame_after_frame()
    {
        var scene = new RenderTestScene();
        new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        var window = new Node(scene.Runtime, "window");
        var tile = new Node(scene.Runtime, "tile", window);
        scene.Sprite("picture", tile, 0, 0, new Vector3(0.5f, 0, 0));
        var first = DrawnBounds(scene, "picture");

        window.LocalPosition = new Vector3(1, -0.5f, 0);
        var moved = DrawnBounds(scene, "picture");
        // Ten world units fill the screen's height.
        var pixelsPerUnit = scene.Runtime.Screen.Height / (2f * 5f);
        Assert.Equal(first.X + pixelsPerUnit, moved.X, 3);
        Assert.Equal(first.Y + 0.5f * pixelsPerUnit, moved.Y, 3);
        Assert.Equal(first.Width, moved.Width, 3);

        // The tile's origin on the window, and the picture's centre relative to it.
        var origin = new Vector2(scene.Runtime.Screen.Width / 2f + pixelsPerUnit, scene.Runtime.Screen.Height / 2f + 0.5f * pixelsPerUnit);
        Vector2 Offset(ScreenRect r) => new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2) - origin;
        Assert.Equal(0.5f * pixelsPerUnit, Offset(moved).X, 2);

        tile.LocalScale = new Vector3(2, 2, 1);
        var scaled = DrawnBounds(scene, "picture");
        // The tile's scale doubles the picture and also its distance from the tile's origin, from
        // 0.5 to 1 unit.
        Assert.Equal(2 * first.Width, scaled.Width, 3);
        Assert.Equal(1f * pixelsPerUnit, Offset(scaled).X, 2);

        tile.Rotation = 90f;
        var turned = Offset(DrawnBounds(scene, "picture"));
        Assert.Equal(0f, turned.X, 2);
        Assert.Equal(-1f * pixelsPerUnit, turned.Y, 2); // window y runs down

        tile.Rotation = 0f;
        tile.YRotation = 180f;
        var mirrored = DrawnBounds(scene, "picture");
        Assert.Equal(scaled.Width, mirrored.Width, 2);
        // The half turn about Y throws the centre from 1 unit right of the origin to 1 unit left,
        // while the width stays positive.
        Assert.Equal(-1f * pixelsPerUnit, Offset(mirrored).X, 2);
    }

    [Fact]
    public void A_subtree_moved_while_inactive_is_drawn_at_its_new_place_when_it_shows_again()
    {
        var scene = new RenderTestScene();
        new Node(scene.Runtime, "Camera").AddComponent<WorldCamera>();
        var field = new Node(scene.Runtime, "field");
        var slot = new Node(scene.Runtime, "slot", field);
        scene.Sprite("look", slot, 0, 0);
        var before = DrawnBounds(scene, "look");

        slot.SetActive(false);
        Assert.Empty(scene.Draw().SelectMany(p => p.Commands));
        // Moves the parent while the slot is hidden; the slot's own transform is not touched, so
        // the new place can reach it through the parent alone.
        field.LocalPosition = new Vector3(-1, 0, 0);
        slot.SetActive(true);

        var after = DrawnBounds(scene, "look");
        Assert.Equal(before.X - scene.Runtime.Screen.Height / 10f, after.X, 3);
    }
}
