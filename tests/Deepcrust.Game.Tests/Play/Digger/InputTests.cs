/*
 * Tests a DiggerInputManager wired by hand to eight arrows on a bare interface. Arrows are pressed
 * either directly through press, or by host keys and the pad, which take effect on the next game
 * step; the axes then read -1, 0 or 1. The arrows in the c_ fields are a second set, which counts
 * on an axis only while the main set has nothing pressed there. Further tests take input away by
 * hiding, reset, lost focus, a covering popup or stopped time, and check that what is still held
 * stays unheard. The number keys and the joystick are tested apart from the arrows.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>The arrows, keys and pad that steer the digger, and the touch joystick.</summary>
public sealed class InputTests : IDisposable
{
    private readonly GameTestHost game = new(withApplicationObject: false);
    private readonly DiggerInputManager input;
    private readonly Dictionary<string, ArrowMoveController> arrows = new();

    private readonly InterfaceRoot root;

    /// <summary>The eight arrows side by side along the bottom of an interface, each a tap target.</summary>
    public InputTests()
    {
        game.Runtime.Screen.Resize(1280, 720);
        root = InterfaceRoot.Create(game.Runtime);
        var node = new Node(game.Runtime, "Arrows", root.Node);
        // The node stays inactive until all eight arrow fields are set, so the manager never goes
        // active with some of them missing.
        node.SetActive(false);
        input = node.AddComponent<DiggerInputManager>();
        ArrowMoveController make(string name)
        {
            // Count is read before the new arrow is stored, so the first sits at -560 and the
            // eighth at -560 + 140 * 7 = 420. At 100 wide they leave gaps of 40 and never overlap.
            var sprite = UIBuild.Sprite(node, name, null, new Vector2(100, 100), new Vector2(-560 + 140 * arrows.Count, -300));
            sprite.Node.AddComponent(new UICollider());
            return arrows[name] = sprite.Node.AddComponent<ArrowMoveController>();
        }
        input.leftArrow = make("L");
        input.rightArrow = make("R");
        input.topArrow = make("T");
        input.bottomArrow = make("B");
        input.c_leftArrow = make("cL");
        input.c_rightArrow = make("cR");
        input.c_topArrow = make("cT");
        input.c_bottomArrow = make("cB");
        node.SetActive(true);
    }

    public void Dispose() => game.Dispose();

    private void press(params string[] names)
    {
        // Everything is released first, so exactly the named arrows are pressed afterwards. The
        // handlers are called directly, without a pointer or a hit test.
        foreach (var a in arrows.Values) a.onReleaseMove();
        foreach (var n in names) arrows[n].onPressMove();
    }

    /// <summary>
    /// The choice is made per axis. R with cL gives 1, since the main set has R; R with L cancels
    /// to 0 and still keeps cR out; cL with B takes x from the second set and y from the main one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "R", "cL" }, 1, 0)]
    [InlineData(new[] { "R", "L", "cR" }, 0, 0)]
    [InlineData(new[] { "cT" }, 0, 1)]
    [InlineData(new[] { "cL", "B" }, -1, -1)]
    [InlineData(new[] { "T", "B", "cT" }, 0, 0)]
    public void The_main_set_decides_an_axis_when_any_of_its_arrows_there_is_pressed(string[] pressed, int x, int y)
    {
        press(pressed);
        Assert.Equal(x, input.getXAxis());
        Assert.Equal(y, input.getYAxis());
    }

    [Fact]
    public void Hiding_the_arrows_releases_them()
    {
        // One arrow from each set, so that hiding has to release both sets to bring both axes to
        // zero.
        press("R", "cB");
        input.setVisibility(false);
        Assert.Equal(0, input.getXAxis());
        Assert.Equal(0, input.getYAxis());
        Assert.False(input.areActive());
        input.setVisibility(true);
        Assert.True(input.areActive());
    }

    [Theory]
    [InlineData(Keys.Left, -1, 0)]
    [InlineData(Keys.D, 1, 0)]
    [InlineData(Keys.W, 0, 1)]
    [InlineData(Keys.Down, 0, -1)]
    public void Arrow_keys_and_WASD_press_the_main_set(Keys key, int x, int y)
    {
        game.Host.PressKey(key);
        // A key change reaches the arrows on the next step, so both the press and the release are
        // followed by one.
        game.Step();
        Assert.Equal(x, input.getXAxis());
        Assert.Equal(y, input.getYAxis());
        game.Host.ReleaseKey(key);
        game.Step();
        Assert.Equal(0, input.getXAxis() + input.getYAxis());
    }

    [Fact]
    public void The_gamepad_stick_presses_the_main_set_past_half_way()
    {
        // 0.4 is short of half way and gives 0; -0.8 is past it and gives a full -1, not -0.8.
        // Negative y is down.
        game.Host.Input.GamepadAxes = new Vector2(0.4f, -0.8f);
        game.Step();
        Assert.Equal(0, input.getXAxis());
        Assert.Equal(-1, input.getYAxis());
        Assert.True(input.isUserMovingDown());
    }

    [Fact]
    public void A_key_held_through_a_release_counts_again_only_after_it_was_let_go()
    {
        game.Host.PressKey(Keys.Right);
        game.Step();
        // The reset lets the arrow go while the key is still down; the next step sees the key held
        // and must not press the arrow again.
        input.reset();
        game.Step();
        Assert.Equal(0, input.getXAxis());
        game.Host.ReleaseKey(Keys.Right);
        game.Step();
        game.Host.PressKey(Keys.Right);
        game.Step();
        Assert.Equal(1, input.getXAxis());
    }

    [Fact]
    public void Losing_the_window_focus_releases_every_arrow()
    {
        // One arrow is held by a direct press and another by a key, so the loss of focus has to
        // clear both kinds.
        press("L");
        game.Host.PressKey(Keys.Up);
        game.Step();
        game.Host.SetFocus(false);
        game.Step();
        Assert.Equal(0, input.getXAxis());
        Assert.Equal(0, input.getYAxis());
    }

    /// <summary>A popup's full-screen blocker in front of the arrows, as a tutorial text or a dialog lays one.</summary>
    private Node cover()
    {
        var popup = UIBuild.Panel(root.Node, "Popup", 50);
        // At 4000 by 4000 the blocker reaches far beyond the 1280 by 720 screen and so lies over
        // every arrow. Destroying the returned popup node takes it away again.
        var blocker = UIBuild.Sprite(popup.Node, "Blocker", null, new Vector2(4000, 4000));
        blocker.Node.AddComponent(new UICollider());
        return popup.Node;
    }

    [Fact]
    public void Keys_and_the_pad_are_not_heard_while_something_lies_in_front_of_their_arrows()
    {
        var popup = cover();
        game.Host.PressKey(Keys.Right);
        // The key asks for right and the pad for down, so each axis tests one source.
        game.Host.Input.GamepadAxes = new Vector2(0f, -1f);
        game.Step();
        Assert.Equal((0, 0), (input.getXAxis(), input.getYAxis()));

        // Held on while the popup goes: still nothing until let go, as a finger that must lift.
        popup.Destroy();
        game.Step();
        Assert.Equal((0, 0), (input.getXAxis(), input.getYAxis()));
        game.Host.ReleaseKey(Keys.Right);
        game.Host.Input.GamepadAxes = Vector2.Zero;
        game.Step();
        game.Host.PressKey(Keys.Right);
        game.Step();
        Assert.Equal(1, input.getXAxis());
    }

    [Fact]
    public void A_key_or_a_tap_holding_an_arrow_when_something_covers_it_lets_go()
    {
        game.Host.PressKey(Keys.Down);
        press("R");
        game.Step();
        // Both holds must count before the cover comes, or the zeros after it would prove nothing.
        Assert.Equal((1, -1), (input.getXAxis(), input.getYAxis()));

        var popup = cover();
        game.Step();
        Assert.Equal((0, 0), (input.getXAxis(), input.getYAxis()));
        Assert.False(arrows["R"].isPressed);
        Assert.False(arrows["B"].isPressed);

        // The Down key was never released, so the zeros after this step show that uncovering does
        // not revive a held key.
        popup.Destroy();
        game.Step();
        Assert.Equal((0, 0), (input.getXAxis(), input.getYAxis()));
    }

    [Fact]
    public void Nothing_is_heard_while_the_game_stands_still()
    {
        // The time scale is static and outlives this test, so the finally block restores it even
        // when an assertion fails.
        TAVUtils.updateTime(0);
        try
        {
            game.Host.PressKey(Keys.Left);
            game.Step();
            Assert.Equal(0, input.getXAxis());
            // Time runs again with the key still down; a key first pressed while the game stood
            // still has to be let go before it counts.
            TAVUtils.updateTime(1);
            game.Step();
            Assert.Equal(0, input.getXAxis());
        }
        finally
        {
            TAVUtils.updateTime(1);
        }
    }

    [Fact]
    public void Number_keys_use_the_carried_item_slots_unless_something_lies_over_the_play()
    {
        var slots = new RecordingSlots();
        game.Context.gameplay.itemSlots = slots;
        // Key 2 uses slot 1 and key 1 uses slot 0: slots count from zero. Tapping them in reverse
        // shows that the key picks the slot, not the order of taps.
        game.Host.TapKey(Keys.D2);
        game.Host.TapKey(Keys.D1);
        Assert.Equal(new[] { 1, 0 }, slots.used);

        // Not through a popup over the play.
        cover();
        game.Host.TapKey(Keys.D3);
        Assert.Equal(new[] { 1, 0 }, slots.used);
    }

    private sealed class RecordingSlots : IItemSlots
    {
        public readonly List<int> used = new();

        public void useItemSlot(int slot) => used.Add(slot);
    }

    /// <summary>
    /// Travel of 98 gives 98 / 49 = 2, so the axis is not capped at 1. Negative dy is upward and
    /// reads as positive: 20 / 49 is about 0.41, while the smaller drift of 10 to the side reads as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(98f, 0f, 2f, 0f)]
    [InlineData(10f, -20f, 0f, 20f / 49f)]
    public void The_joystick_reads_travel_over_49_pixels_and_ignores_sideways_drift_of_an_upward_push(float dx, float dy, float x, float y)
    {
        var joystick = new Node(game.Runtime, "Joystick").AddComponent<JoystickMgr>();
        var touch = new Vector2(100, 100);
        // The delegate reads the local variable, so assigning to touch moves the finger. The press
        // has to come before the move, as travel is measured from where it began.
        joystick.touchPosition = () => touch;
        joystick.onPressTouch();
        touch += new Vector2(dx, dy);
        joystick.tick();
        Assert.Equal(x, joystick.getXAxis(), 3);
        Assert.Equal(y, joystick.getYAxis(), 3);

        // Within a pixel of the start the axes keep their last values.
        touch = new Vector2(100.5f, 100);
        // If it counted, half a pixel would read as 0.5 / 49, about 0.01, which differs from both
        // expected values at three decimals.
        joystick.tick();
        Assert.Equal(x, joystick.getXAxis(), 3);
    }
}
