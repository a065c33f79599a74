/*
 * Checks which collider the pointer reaches and what buttons, listeners and pointer handlers are
 * then told. Each test builds its own UITestScene, lays out widgets in interface coordinates and
 * drives the pointer with Tap, Press, MoveTo and Release, which step frames as they go. Callbacks
 * append to a string list, so the assertions cover the order of calls as well as their number. An
 * earlier input decides what a later one reports, since hover, press and selection carry over
 * between frames.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Each button records its own name when clicked, so a test reads from the list which collider
    /// won a tap. Without a size it is 100x100, reaching 50 either side of its position.
    /// </summary>
    private static UIButton Button(UITestScene scene, Node parent, string name, Vector2 position, int depth, List<string> clicks, Vector2? size = null)
    {
        var button = UIBuild.Button(parent, name, UITestScene.White(), size ?? new Vector2(100, 100), position, depth);
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void The_front_most_collider_takes_the_tap_by_panel_then_depth_then_tree_order()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        var low = UIBuild.Panel(scene.Root.Node, "Low", 0);
        var high = UIBuild.Panel(scene.Root.Node, "High", 5);
        // Panel depth outranks widget depth: 0 in the panel at 5 beats 90 in the panel at 0.
        Button(scene, high.Node, "UnderInHighPanel", new Vector2(0, 0), 0, clicks);
        Button(scene, low.Node, "DeepInLowPanel", new Vector2(0, 0), 90, clicks);
        Button(scene, low.Node, "A", new Vector2(300, 0), 3, clicks);
        // A and B tie on panel and depth, so the later sibling, B, takes the tap; Lower loses on
        // depth alone.
        Button(scene, low.Node, "B", new Vector2(300, 0), 3, clicks);
        Button(scene, low.Node, "Lower", new Vector2(300, 0), 2, clicks);

        scene.Tap(new Vector2(0, 0));
        scene.Tap(new Vector2(300, 0));

        Assert.Equal(new[] { "UnderInHighPanel", "B" }, clicks);
    }

    [Fact]
    public void A_full_screen_blocker_stops_taps_and_disabled_or_clipped_colliders_are_passed_over()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        var window = UIBuild.Panel(scene.Root.Node, "Window", 0);
        var below = Button(scene, window.Node, "Below", new Vector2(0, 0), 0, clicks);
        var disabled = Button(scene, window.Node, "Disabled", new Vector2(0, 0), 5, clicks);
        // Disabled has the higher depth of the two at the centre, so only its being switched off
        // lets the tap through to Below.
        disabled.IsEnabled = false;
        var list = UIBuild.ScrollView(window.Node, "List", new Vector2(100, 100), position: new Vector2(400, 0));
        // The list region reaches 50 above and below its centre. This button sits at 150, outside
        // it, so the clip rules it out in spite of its depth and the tap goes to BehindList.
        Button(scene, list.Node, "ScrolledAway", new Vector2(0, 150), 5, clicks);
        Button(scene, window.Node, "BehindList", new Vector2(400, 150), 0, clicks);

        scene.Tap(new Vector2(0, 0));
        scene.Tap(new Vector2(400, 150));

        var popup = UIBuild.Panel(scene.Root.Node, "Popup", 10);
        var blocker = UIBuild.Sprite(popup.Node, "Blocker", null, new Vector2(4000, 4000));
        // A bare collider has no click handler, yet it still ends the search, so the third tap
        // adds nothing to the list.
        blocker.Node.AddComponent(new UICollider());
        scene.Tap(new Vector2(0, 0));

        Assert.Equal(new[] { "Below", "BehindList" }, clicks);
        Assert.Equal(blocker.Node, scene.Events.HitTest(scene.ToScreen(new Vector2(0, 0)))!.Node);
        Assert.True(scene.Events.IsPointerOverInterface);
    }

    [Fact]
    public void A_button_shows_hover_pressed_and_disabled_and_clicks_only_when_released_over_it()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        var button = Button(scene, scene.Root.Node, "Ok", Vector2.Zero, 0, clicks);
        // A zero duration makes colour and scale changes land within the frame that caused them; a
        // longer one would leave the assertions reading values partway through.
        button.Duration = 0f;
        button.HoverColor = Color.Yellow;
        button.PressedColor = Color.Gray;
        button.DisabledColor = Color.DarkGray;
        var hoverFrame = UITestScene.White("hover");
        button.HoverSprite = hoverFrame;
        button.PressedScale = new Vector3(0.9f, 0.9f, 1f);
        var target = (UISprite)button.Target!;
        scene.Host.Step();

        scene.MoveTo(new Vector2(10, 10));
        Assert.Equal(UIButtonState.Hover, button.State);
        Assert.Equal(Color.Yellow, target.Color);
        Assert.Same(hoverFrame, target.Frame);

        scene.Press(new Vector2(10, 10));
        Assert.Equal(UIButtonState.Pressed, button.State);
        Assert.Equal(Color.Gray, target.Color);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), button.Node.LocalScale);

        // The pointer moves off and comes up in the same frame, which must cancel the click and
        // also put the scale back.
        scene.Release(new Vector2(500, 300));
        Assert.Empty(clicks);
        Assert.Equal(UIButtonState.Normal, button.State);
        Assert.Equal(Vector3.One, button.Node.LocalScale);

        scene.Tap(new Vector2(0, 0));
        Assert.Equal(new[] { "Ok" }, clicks);

        // The list already holds one click, so Assert.Single below proves that the tap on the
        // disabled button added none.
        button.IsEnabled = false;
        scene.Tap(new Vector2(0, 0));
        Assert.Equal(UIButtonState.Disabled, button.State);
        Assert.Equal(Color.DarkGray, target.Color);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_tap_at_the_edge_of_a_button_that_shrinks_while_pressed_still_clicks_it()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        var popup = UIBuild.Panel(scene.Root.Node, "Popup", 5);
        var catcher = UIBuild.Sprite(popup.Node, "TapCatcher", null, new Vector2(4000, 4000));
        // The catcher lies behind the button and covers the screen, so a pointer that falls
        // outside the shrunken button hits another collider instead of nothing.
        catcher.Node.AddComponent(new UICollider());
        var ok = Button(scene, popup.Node, "Ok", Vector2.Zero, 3, clicks);
        ok.PressedScale = new Vector3(0.8f, 0.8f, 1f);
        ok.Duration = 0f;

        // At full size the button reaches x = 50, but at 0.8 only 40. A press at 47 starts on it
        // and is outside its scaled rectangle by the time of release, and must still count as a
        // click.
        scene.Press(new Vector2(47, 0));
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), ok.Node.LocalScale);
        scene.Release();
        Assert.Equal(new[] { "Ok" }, clicks);

        // Slid off it before coming up: no click.
        scene.Press(new Vector2(47, 0));
        // 300 is beyond even the full-size edge at 50, so this release is a real slide off.
        scene.MoveTo(new Vector2(300, 0));
        scene.Release();
        Assert.Single(clicks);
    }

    [Fact]
    public void A_click_handler_that_throws_is_logged_and_the_next_handler_still_runs()
    {
        var scene = new UITestScene();
        var errors = new List<string>();
        // The sink collects the exception's location instead of the exception. One entry shows
        // that the throw was reported once and did not stop the handlers after it.
        scene.Runtime.ErrorSink = (ex, where) => errors.Add(where);
        var button = UIBuild.Button(scene.Root.Node, "Ok", UITestScene.White(), new Vector2(100, 100));
        var ran = false;
        button.OnClick.Add(() => throw new InvalidOperationException("broken"));
        button.OnClick.Add(() => ran = true);

        scene.Tap(Vector2.Zero);

        Assert.True(ran);
        Assert.Single(errors);
    }

    [Fact]
    public void The_event_listener_hears_press_click_and_selection_and_the_selection_moves_with_the_next_press()
    {
        var scene = new UITestScene();
        var log = new List<string>();
        var a = UIBuild.Sprite(scene.Root.Node, "A", null, new Vector2(100, 100));
        a.Node.AddComponent(new UICollider());
        var listener = UIEventListener.Get(a.Node);
        listener.Pressed = p => log.Add("press " + p);
        listener.Clicked = () => log.Add("click");
        listener.Selected = s => log.Add("select " + s);
        listener.Hovered = h => log.Add("hover " + h);

        scene.Tap(Vector2.Zero);
        // Nothing lies at x = 500, so this press clears the selection: A hears that it lost hover,
        // then selection, and Selected ends as null.
        scene.Tap(new Vector2(500, 0));

        // The release is reported before the click, and selection comes before the press.
        Assert.Equal(new[] { "hover True", "select True", "press True", "press False", "click", "hover False", "select False" }, log);
        Assert.Null(scene.Events.Selected);
    }

    [Fact]
    public void A_held_pointer_sliding_across_colliders_tells_each_when_it_comes_over_and_leaves()
    {
        var scene = new UITestScene();
        var log = new List<string>();
        // A covers x from -50 to 50 and B from 150 to 250, so the two never overlap and each move
        // changes the collider under the pointer.
        foreach (var (name, x) in new[] { ("A", 0f), ("B", 200f) })
        {
            var sprite = UIBuild.Sprite(scene.Root.Node, name, null, new Vector2(100, 100), new Vector2(x, 0));
            sprite.Node.AddComponent(new UICollider());
            sprite.Node.AddComponent(new SlideLog(name, log));
        }

        scene.Press(Vector2.Zero);
        scene.MoveTo(new Vector2(200, 0));
        scene.MoveTo(new Vector2(0, 0));
        scene.MoveTo(new Vector2(200, 0));
        scene.Release();
        // Moving without holding tells nothing.
        scene.MoveTo(Vector2.Zero);

        // The pressed collider gets no "over True" for the initial press. On release, the collider
        // under the pointer hears that it was left, while "press False" goes to A, where the press
        // began.
        Assert.Equal(new[]
        {
            "A press True", "A over False", "B over True", "B over False", "A over True", "A over False", "B over True",
            "B over False", "A press False",
        }, log);
    }

    [Fact]
    public void A_press_that_starts_on_nothing_tells_the_collider_it_slides_onto()
    {
        var scene = new UITestScene();
        var log = new List<string>();
        var sprite = UIBuild.Sprite(scene.Root.Node, "A", null, new Vector2(100, 100));
        sprite.Node.AddComponent(new UICollider());
        sprite.Node.AddComponent(new SlideLog("A", log));

        // x = 400 is clear of the sprite, so no collider owns this press. A therefore hears only
        // the slide calls and no press or release.
        scene.Press(new Vector2(400, 0));
        scene.MoveTo(Vector2.Zero);
        scene.Release();

        Assert.Equal(new[] { "A over True", "A over False" }, log);
    }

    /// <summary>
    /// Sits on the same node as the collider and writes the calls it receives to a list shared by
    /// the test, which keeps calls to different colliders in one sequence.
    /// </summary>
    private sealed class SlideLog(string name, List<string> log) : Component, IUIPointerHandler
    {
        public void OnPress(bool isPressed) => log.Add($"{name} press {isPressed}");
        public void OnDragOver(bool isOver) => log.Add($"{name} over {isOver}");
    }
}
