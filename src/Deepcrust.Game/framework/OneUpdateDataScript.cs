using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>A list row of an upgrade: an icon, the value before and the value after.</summary>
public class OneUpdateDataScript : Component
{
    public string icoSprite = "";
    public string lStart = "";
    public string lNew = "";

    /// <summary>Raised after the row's values change, so the row's widgets can redraw.</summary>
    public event Action? changed;

    public void initAs(string sprite, string before, string after)
    {
        icoSprite = sprite;
        lStart = before;
        lNew = after;
        changed?.Invoke();
    }
}
