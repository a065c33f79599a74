using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Engine.Input;

/// <summary>
/// The input of the current frame, compared with the previous one: held, pressed this frame and
/// released this frame, for keys and the pointer. Escape is the back key.
/// </summary>
public sealed class InputState
{
    private InputSnapshot _previous = new();
    private InputSnapshot _current = new();

    public const Keys BackKey = Keys.Escape;

    public InputSnapshot Current => _current;

    public bool GetKey(Keys key) => _current.KeysDown.Contains(key);
    public bool GetKeyDown(Keys key) => _current.KeysDown.Contains(key) && !_previous.KeysDown.Contains(key);
    public bool GetKeyUp(Keys key) => !_current.KeysDown.Contains(key) && _previous.KeysDown.Contains(key);

    /// <summary>The back key went down this frame.</summary>
    public bool BackKeyDown => GetKeyDown(BackKey);

    public Point PointerPosition => _current.PointerPosition;
    public bool PointerHeld => _current.PointerDown;
    public bool PointerPressed => _current.PointerDown && !_previous.PointerDown;
    public bool PointerReleased => !_current.PointerDown && _previous.PointerDown;
    public int ScrollDelta => _current.ScrollDelta;
    public IReadOnlyList<char> TypedCharacters => _current.TypedCharacters;
    public Vector2 GamepadAxes => _current.GamepadAxes;
    public bool HasFocus => _current.HasFocus;

    /// <summary>
    /// The next frame's input, copied into the snapshot the frame before last used (so a frame
    /// allocates none, and a host may refill its own snapshot afterwards); without
    /// <paramref name="keepTyped"/> the characters are left out (they are typed only once).
    /// </summary>
    internal void Advance(InputSnapshot next, bool keepTyped = true)
    {
        var recycled = _previous;
        _previous = _current;
        if (!next.HasFocus)
        {
            // A window without focus hears nothing: every key and the pointer count as released.
            var position = next.PointerPosition;
            recycled.Clear();
            recycled.HasFocus = false;
            recycled.PointerPosition = position;
        }
        else
        {
            recycled.CopyFrom(next);
            if (!keepTyped) recycled.TypedCharacters.Clear();
        }
        _current = recycled;
    }
}
