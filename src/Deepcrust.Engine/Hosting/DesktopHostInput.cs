using Deepcrust.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Engine.Hosting;

/// <summary>Turns MonoGame's device states into the engine's input snapshot for one frame.</summary>
public static class DesktopHostInput
{
    /// <summary>
    /// The snapshot of a frame: held keys, the mouse as one touch (left button), the wheel's change
    /// since the last frame (MonoGame's units, 120 a notch), typed characters, the gamepad's left stick
    /// plus its pad (each axis clamped to -1..1, y up) and whether the window has focus.
    /// </summary>
    public static InputSnapshot Read(KeyboardState keyboard, MouseState mouse, GamePadState gamepad, bool hasFocus,
        IEnumerable<char> typed, int previousScrollValue)
    {
        var snapshot = new InputSnapshot();
        Read(snapshot, keyboard, mouse, gamepad, hasFocus, previousScrollValue);
        snapshot.TypedCharacters.AddRange(typed);
        return snapshot;
    }

    /// <summary>The same into a snapshot the host keeps (typed characters are left to the caller), allocating nothing.</summary>
    public static void Read(InputSnapshot snapshot, KeyboardState keyboard, MouseState mouse, GamePadState gamepad, bool hasFocus,
        int previousScrollValue)
    {
        snapshot.Clear();
        snapshot.PointerPosition = new Point(mouse.X, mouse.Y);
        snapshot.PointerDown = mouse.LeftButton == ButtonState.Pressed;
        snapshot.ScrollDelta = mouse.ScrollWheelValue - previousScrollValue;
        snapshot.HasFocus = hasFocus;
        var count = keyboard.GetPressedKeyCount();
        var held = System.Buffers.ArrayPool<Keys>.Shared.Rent(Math.Max(1, count));
        try
        {
            keyboard.GetPressedKeys(held);
            for (var i = 0; i < count; i++) snapshot.KeysDown.Add(held[i]);
        }
        finally
        {
            System.Buffers.ArrayPool<Keys>.Shared.Return(held);
        }

        if (gamepad.IsConnected)
        {
            var stick = gamepad.ThumbSticks.Left;
            var pad = gamepad.DPad;
            var x = stick.X + (pad.Right == ButtonState.Pressed ? 1 : 0) - (pad.Left == ButtonState.Pressed ? 1 : 0);
            var y = stick.Y + (pad.Up == ButtonState.Pressed ? 1 : 0) - (pad.Down == ButtonState.Pressed ? 1 : 0);
            snapshot.GamepadAxes = new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
        }
    }

    /// <summary>
    /// Keys that went down since the last frame count as held in this one, even when they came up again
    /// before it read the keyboard: a quick tap between two frames of a slow frame rate is then heard going
    /// down in this frame and coming up in the next, instead of being lost. A window without focus takes
    /// none. <paramref name="pressed"/> is emptied.
    /// </summary>
    public static void AddKeysPressedSinceLastFrame(InputSnapshot snapshot, ICollection<Keys> pressed)
    {
        if (snapshot.HasFocus)
            foreach (var key in pressed) snapshot.KeysDown.Add(key);
        pressed.Clear();
    }
}
