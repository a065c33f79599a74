using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Engine.Input;

/// <summary>
/// What the host read from the devices for one frame: the keys held, the mouse (one touch),
/// typed characters and window focus. Hosts fill it; tests script it.
/// </summary>
public sealed class InputSnapshot
{
    public HashSet<Keys> KeysDown { get; } = new();

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Point PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public int ScrollDelta { get; set; }
    public List<char> TypedCharacters { get; } = new();

    /// <summary>Gamepad left stick and pad, each axis -1..1.</summary>
    public Vector2 GamepadAxes { get; set; }

    public bool HasFocus { get; set; } = true;

    public InputSnapshot WithKeys(params Keys[] keys)
    {
        foreach (var k in keys) KeysDown.Add(k);
        return this;
    }

    /// <summary>Takes every value of <paramref name="other"/> (the frame keeps two snapshots and refills them, allocating none).</summary>
    public void CopyFrom(InputSnapshot other)
    {
        if (ReferenceEquals(other, this)) return;
        PointerPosition = other.PointerPosition;
        PointerDown = other.PointerDown;
        ScrollDelta = other.ScrollDelta;
        GamepadAxes = other.GamepadAxes;
        HasFocus = other.HasFocus;
        KeysDown.Clear();
        foreach (var k in other.KeysDown) KeysDown.Add(k);
        TypedCharacters.Clear();
        TypedCharacters.AddRange(other.TypedCharacters);
    }

    /// <summary>Nothing held, typed or moved; focused.</summary>
    public void Clear()
    {
        PointerPosition = default;
        PointerDown = false;
        ScrollDelta = 0;
        GamepadAxes = default;
        HasFocus = true;
        KeysDown.Clear();
        TypedCharacters.Clear();
    }

    public InputSnapshot Clone()
    {
        var c = new InputSnapshot
        {
            PointerPosition = PointerPosition,
            PointerDown = PointerDown,
            ScrollDelta = ScrollDelta,
            GamepadAxes = GamepadAxes,
            HasFocus = HasFocus,
        };
        foreach (var k in KeysDown) c.KeysDown.Add(k);
        c.TypedCharacters.AddRange(TypedCharacters);
        return c;
    }
}
