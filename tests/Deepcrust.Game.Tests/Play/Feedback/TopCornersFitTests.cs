/*
 * Checks that TopCornersFit keeps the two top corner groups apart and the centre group clear of
 * them as the window changes size. The constructor builds three widgets with fixed content under
 * an interface root and hands them to the component. Each test resizes the screen, runs frames,
 * and then reads the scale or measures the groups in the root's space.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Feedback;

/// <summary>The display's top groups on a narrow and a wide window: apart at full size when they fit, shrunk together when not, the centre group below them.</summary>
public sealed class TopCornersFitTests : IDisposable
{
    private readonly GameTestHost game = new(withApplicationObject: false);
    private readonly InterfaceRoot root;
    private readonly Widget left, right, centre;
    private readonly TopCornersFit fit;

    public TopCornersFitTests()
    {
        root = InterfaceRoot.Create(game.Runtime);
        // Makes a small widget anchored 12 below the top edge, with its content as an offset
        // child. Just one of the side anchors is given, which together with the pivot makes the
        // group grow inward from its own corner.
        Widget corner(string name, Vector2 pivot, Anchor? leftAnchor, Anchor? rightAnchor, Vector2 contentAt, float width)
        {
            var w = UIBuild.Widget(root.Node, name, new Vector2(10, 10));
            w.Pivot = pivot;
            w.LeftAnchor = leftAnchor;
            w.RightAnchor = rightAnchor;
            w.TopAnchor = Anchor.End(-12f);
            UIBuild.Sprite(w.Node, "Content", null, new Vector2(width, 100), contentAt);
            return w;
        }
        // The bars reach 440 from the left corner, the counters 580 from the right one (the display's own reaches).
        left = corner("TopLeft", new Vector2(0, 1), Anchor.Start(16f), null, new Vector2(220, -50), 440);
        right = corner("TopRight", new Vector2(1, 1), null, Anchor.End(-16f), new Vector2(-290, -50), 580);
        centre = UIBuild.Widget(root.Node, "TopCentre", Vector2.Zero);
        centre.Pivot = new Vector2(0.5f, 1f);
        centre.TopAnchor = Anchor.End(0f);
        UIBuild.Sprite(centre.Node, "Bar", null, new Vector2(420, 40), new Vector2(0, -105));
        // The initialiser sets the three widgets before the component is added, so it never runs
        // without them.
        fit = root.Node.AddComponent(new TopCornersFit { left = left, right = right, centre = centre });
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Measures a group's content in the root's space, leaving out the widget's own 10 by 10
    /// rectangle, which says nothing about how far the group reaches.
    /// </summary>
    private UIBox box(Widget w) => UIBounds.Calculate(root.Node, w.Node, includeSelf: false)!.Value;

    /// <summary>
    /// At full size the groups and their margins need 16 + 440 + 580 + 16 = 1052 units across,
    /// before any gap between them.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(600, 680)]
    public void On_a_narrow_window_the_corner_groups_shrink_alike_and_the_centre_drops_below_them(int width, int height)
    {
        game.Runtime.Screen.Resize(width, height);
        game.Steps(2);

        Assert.True(fit.cornerScale < 1f);
        Assert.Equal(left.Node.LocalScale, right.Node.LocalScale);
        // Half a unit of tolerance absorbs rounding in the scale. Y grows upward here, so in the
        // next check a centre top below the lower corner bottom is the smaller number.
        Assert.True(box(right).Left - box(left).Right >= TopCornersFit.GAP - 0.5f);
        Assert.True(box(centre).Top <= Math.Min(box(left).Bottom, box(right).Bottom) - TopCornersFit.GAP + 0.5f, "the centre group still meets a corner");
    }

    [Fact]
    public void On_a_wide_window_everything_keeps_its_size_and_place_and_a_narrow_one_widened_again_restores_them()
    {
        // Starts narrow on purpose: the groups have been shrunk and the centre lowered first, so
        // the checks cover the way back and not just an untouched layout.
        game.Runtime.Screen.Resize(800, 600);
        game.Steps(2);
        game.Runtime.Screen.Resize(2560, 1080);
        game.Steps(2);

        Assert.Equal(1f, fit.cornerScale);
        Assert.Equal(Vector3.One, left.Node.LocalScale);
        // 0 is the offset the constructor gave the centre's top anchor.
        Assert.Equal(0f, centre.TopAnchor!.Value.Absolute);
    }
}
