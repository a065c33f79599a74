/*
 * Checks how a UIScrollView moves its content under drags, flicks, the wheel and set amounts, and
 * how it reports that to a scroll bar. List builds a view with clickable rows, Drag plays a
 * pointer movement frame by frame, and Y reads the content offset, which grows as the list scrolls
 * towards its end. Content height less the 200 high region gives the furthest offset, so ten rows
 * allow 1000 - 200 = 800. The clip offset runs opposite to the content, which keeps the region
 * still on screen.
 */
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.UI;

public class ScrollViewTests
{
    private const float Step = 1f / 60f;

    /// <summary>A 200x200 vertical list at the centre with rows 100 high, the first row's top at the region's top.</summary>
    private static (UITestScene Scene, UIScrollView View, List<string> Clicks) List(int rows)
    {
        var scene = new UITestScene();
        var view = UIBuild.ScrollView(scene.Root.Node, "List", new Vector2(200, 200));
        var clicks = new List<string>();
        for (var i = 0; i < rows; i++)
        {
            // Declared inside the loop so that each click handler captures its own name.
            var name = "Row" + i;
            // Row0 is centred at 50 and Row1 at -50, which is why the tests press at those
            // heights.
            var row = UIBuild.Button(view.Node, name, UITestScene.White(), new Vector2(200, 100), new Vector2(0, 50 - 100 * i));
            row.OnClick.Add(() => clicks.Add(name));
        }
        scene.Host.Step();
        return (scene, view, clicks);
    }

    /// <summary>
    /// Spreads the movement evenly over the frames, and the last one lands exactly on from + by.
    /// Passing release as false keeps the pointer down, so a test can read the offset before any
    /// glide or spring starts.
    /// </summary>
    private static void Drag(UITestScene scene, Vector2 from, Vector2 by, int frames, bool release = true)
    {
        scene.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            scene.PointAt(from + by * i / frames);
            scene.Host.Step(Step);
        }
        if (release) scene.Release();
    }

    private static float Y(UIScrollView view) => view.Node.LocalPosition.Y;

    [Fact]
    public void A_flick_glides_on_after_release_slows_down_and_stays_inside_the_content()
    {
        var (scene, view, clicks) = List(10);

        // 300 over ten frames is 30 per frame, and inside its ends the content follows the pointer
        // one to one.
        Drag(scene, new Vector2(0, -50), new Vector2(0, 300), 10, release: false);
        Assert.Equal(300f, Y(view), 2);
        scene.Release();
        var atRelease = Y(view);
        Assert.True(view.IsMoving);

        var previous = atRelease;
        var steps = new List<float>();
        // The cap of 240 steps, four seconds, ends the loop if the glide never settles, and the
        // check on IsMoving then fails.
        for (var i = 0; i < 240 && view.IsMoving; i++)
        {
            scene.Host.Step(Step);
            steps.Add(Y(view) - previous);
            previous = Y(view);
        }

        Assert.False(view.IsMoving);
        Assert.True(Y(view) > atRelease + 100f, "the content glided on");
        Assert.True(Y(view) <= 800.01f, "it never rests past the end of the content");
        // Indexing steps[5] needs the glide to last at least six frames.
        Assert.True(steps[5] < steps[0], "the glide slows down");
        // The clip region stayed put on the window while the content moved.
        Assert.Equal(-Y(view), view.Panel.ClipOffset.Y, 2);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Content_dragged_past_its_start_follows_at_half_speed_and_springs_back_on_real_time()
    {
        var (scene, view, _) = List(10);
        // With game time stopped, the content can spring back only if the view runs on unscaled
        // time.
        scene.Runtime.Time.TimeScale = 0f;

        Drag(scene, new Vector2(0, 50), new Vector2(0, -100), 10, release: false);
        // The first step is free (the content was at its start); every later step is halved.
        Assert.Equal(-10f - 90f / 2f, Y(view), 2);
        scene.Release();

        for (var i = 0; i < 120 && view.IsMoving; i++) scene.Host.Step(Step);

        Assert.False(view.IsMoving);
        Assert.Equal(0f, Y(view), 3);
        Assert.Equal(0f, view.Panel.ClipOffset.Y, 3);
    }

    [Fact]
    public void A_tap_without_a_drag_still_clicks_a_row_and_a_drag_does_not()
    {
        var (scene, _, clicks) = List(10);

        scene.Tap(new Vector2(0, -50));
        // The drag starts on Row0, so a click wrongly raised by it would add "Row0" to the list.
        Drag(scene, new Vector2(0, 50), new Vector2(0, 60), 3);

        Assert.Equal(new[] { "Row1" }, clicks);
    }

    [Fact]
    public void Drag_amounts_place_the_content_and_the_wheel_scrolls_it_inside_its_ends()
    {
        var (scene, view, _) = List(10);

        view.SetDragAmount(0f, 1f);
        Assert.Equal(800f, Y(view), 2);
        Assert.Equal(new Vector2(0, 1), view.DragAmount);

        view.ResetPosition();
        Assert.Equal(0f, Y(view), 2);

        scene.PointAt(new Vector2(0, 0));
        // A wheel delta of -240 moves the content 120 towards its end, half a pixel per unit.
        scene.Host.Input.ScrollDelta = -240;
        scene.Host.Step(Step);
        Assert.Equal(120f, Y(view), 2);

        // 600 would move 300 back, but only 120 is left, so the content must finish at its start.
        scene.Host.Input.ScrollDelta = 600;
        scene.Host.Step(Step);
        for (var i = 0; i < 120 && view.IsMoving; i++) scene.Host.Step(Step);
        Assert.Equal(0f, Y(view), 2);
    }

    [Fact]
    public void The_wheel_and_a_drag_over_a_gap_between_the_rows_scroll_the_view()
    {
        var scene = new UITestScene();
        var view = UIBuild.ScrollView(scene.Root.Node, "List", new Vector2(200, 200));
        // Rows 60 high every 100: the pointer at y -30 is over nothing but the view.
        for (var i = 0; i < 10; i++) UIBuild.Button(view.Node, "Row" + i, UITestScene.White(), new Vector2(200, 60), new Vector2(0, 50 - 100 * i));
        scene.Host.Step();

        scene.PointAt(new Vector2(0, -30));
        scene.Host.Input.ScrollDelta = -120;
        scene.Host.Step(Step);
        scene.Host.Input.ScrollDelta = 0;
        Assert.Equal(60f, Y(view), 2);

        // With the content up by 60, Row1 spans -20 to 40 and Row2 -120 to -60, so this press at
        // -30 falls between them.
        Drag(scene, new Vector2(0, -30), new Vector2(0, 100), 5);
        Assert.True(Y(view) > 150f, $"the drag moved the content to {Y(view)}");
    }

    [Fact]
    public void Content_that_fits_refuses_drags_when_asked_and_the_scroll_bar_follows_the_content()
    {
        // Two rows of 100 fill the 200 high region exactly, leaving nothing to scroll.
        var (scene, view, _) = List(2);
        view.DisableDragIfFits = true;

        Drag(scene, new Vector2(0, 50), new Vector2(0, 100), 5);
        Assert.Equal(0f, Y(view), 3);
        Assert.False(view.ShouldMove);

        var (scene2, view2, _) = List(10);
        var track = UIBuild.Sprite(scene2.Root.Node, "Track", UITestScene.White(), new Vector2(10, 200), new Vector2(120, 0));
        var thumb = UIBuild.Sprite(track.Node, "Thumb", UITestScene.White(), new Vector2(10, 10));
        var bar = track.Node.AddComponent(new UIScrollBar { Foreground = thumb });
        view2.VerticalScrollBar = bar;
        view2.SetDragAmount(0, 0.5f);

        // The bar shows the visible share, 200 / 1000 = 0.2, making the thumb 0.2 * 200 = 40 high.
        // At half way it sits in the middle of the track. No frame is stepped first, so
        // SetDragAmount itself must bring the bar up to date.
        Assert.Equal(0.2f, bar.BarSize, 3);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(40f, thumb.Height, 3);
        Assert.Equal(0f, thumb.Node.LocalPosition.Y, 3);
    }
}
