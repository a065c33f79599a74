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
        var snapshot = new InputSnapshot
        {
            PointerPosition = new Point(mouse.X, mouse.Y),
            PointerDown = mouse.LeftButton == ButtonState.Pressed,
            ScrollDelta = mouse.ScrollWheelValue - previousScrollValue,
            HasFocus = hasFocus,
        };
        foreach (var key in keyboard.GetPressedKeys()) snapshot.KeysDown.Add(key);
        snapshot.TypedCharacters.AddRange(typed);

        if (gamepad.IsConnected)
        {
            var stick = gamepad.ThumbSticks.Left;
            var pad = gamepad.DPad;
            var x = stick.X + (pad.Right == ButtonState.Pressed ? 1 : 0) - (pad.Left == ButtonState.Pressed ? 1 : 0);
            var y = stick.Y + (pad.Up == ButtonState.Pressed ? 1 : 0) - (pad.Down == ButtonState.Pressed ? 1 : 0);
            snapshot.GamepadAxes = new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
        }
        return snapshot;
    }
}
