/*
 * Checks how raw keyboard, mouse, gamepad and text state becomes the input snapshot that a frame
 * consumes. Most cases build device states by hand, pass them to DesktopHostInput.Read and inspect
 * the result, so no window is needed. The tap test follows the longer path: read a snapshot, merge
 * in the keys pressed since the last frame, then advance an InputState, in that order.
 */
using Deepcrust.Engine.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Engine.Tests.Hosting;

public class DesktopHostInputTests
{
    private static MouseState Mouse(int x, int y, bool left, int wheel) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    [Fact]
    public void Keys_mouse_wheel_text_and_focus_reach_the_snapshot()
    {
        // The wheel value is a running total, so the snapshot carries the difference from the
        // previous one: 360 - 240 = 120.
        var snapshot = DesktopHostInput.Read(new KeyboardState(Keys.Left, Keys.Space), Mouse(300, 200, true, 360),
            GamePadState.Default, hasFocus: false, new[] { 'a', 'ß' }, previousScrollValue: 240);

        Assert.Equal(new HashSet<Keys> { Keys.Left, Keys.Space }, snapshot.KeysDown);
        Assert.Equal(new Point(300, 200), snapshot.PointerPosition);
        Assert.True(snapshot.PointerDown);
        Assert.Equal(120, snapshot.ScrollDelta);
        Assert.Equal(new[] { 'a', 'ß' }, snapshot.TypedCharacters);
        Assert.False(snapshot.HasFocus);
    }

    /// <summary>
    /// Each axis is stick plus pad, limited to -1 to 1. In the third row 0.75 + 1 is cut to 1 and
    /// -0.25 - 1 to -1; in the last, the pad pulls against the stick and -0.5 + 1 leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, Buttons.None, 0.5f, 0f)]
    [InlineData(0f, 0f, Buttons.DPadUp, 0f, 1f)]
    [InlineData(0.75f, -0.25f, Buttons.DPadRight | Buttons.DPadDown, 1f, -1f)]
    [InlineData(-0.5f, 0f, Buttons.DPadRight, 0.5f, 0f)]
    public void The_left_stick_and_the_pad_add_up_on_each_axis_within_one(float stickX, float stickY, Buttons pad, float x, float y)
    {
        var gamepad = new GamePadState(new Vector2(stickX, stickY), Vector2.Zero, 0f, 0f, pad);

        var snapshot = DesktopHostInput.Read(new KeyboardState(), Mouse(0, 0, false, 0), gamepad, true, Array.Empty<char>(), 0);

        Assert.Equal(x, snapshot.GamepadAxes.X, 3);
        Assert.Equal(y, snapshot.GamepadAxes.Y, 3);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_goes_down_in_the_next_frame_and_up_in_the_one_after()
    {
        var input = new Deepcrust.Engine.Input.InputState();
        var pressed = new List<Keys> { Keys.D2 };
        var snapshot = DesktopHostInput.Read(new KeyboardState(), Mouse(0, 0, false, 0), GamePadState.Default, true, Array.Empty<char>(), 0);

        // The key went down and came up again before the frame read the keyboard: the frame still hears the press.
        DesktopHostInput.AddKeysPressedSinceLastFrame(snapshot, pressed);
        input.Advance(snapshot);
        Assert.True(input.GetKeyDown(Keys.D2));
        // Merging empties the list. A key left in it would be merged again next frame and look
        // held instead of released.
        Assert.Empty(pressed);

        var next = DesktopHostInput.Read(new KeyboardState(), Mouse(0, 0, false, 0), GamePadState.Default, true, Array.Empty<char>(), 0);
        DesktopHostInput.AddKeysPressedSinceLastFrame(next, pressed);
        input.Advance(next);
        Assert.True(input.GetKeyUp(Keys.D2));

        // A window without focus takes no key.
        pressed.Add(Keys.D1);
        var unfocused = DesktopHostInput.Read(new KeyboardState(), Mouse(0, 0, false, 0), GamePadState.Default, false, Array.Empty<char>(), 0);
        DesktopHostInput.AddKeysPressedSinceLastFrame(unfocused, pressed);
        // The press is dropped, not postponed: the list is emptied although the snapshot took
        // nothing, so the key cannot turn up once focus returns.
        Assert.Empty(unfocused.KeysDown);
        Assert.Empty(pressed);
    }
}
