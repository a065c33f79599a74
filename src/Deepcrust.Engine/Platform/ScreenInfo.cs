namespace Deepcrust.Engine.Platform;

/// <summary>The window's size in pixels and the display's density, as the host reports them.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Dots per inch of the display (96 on an ordinary desktop).</summary>
    public float Dpi { get; set; } = 96f;

    public bool IsFullscreen { get; set; }

    /// <summary>Set by anything that wants the host to switch full-screen mode; the host clears it.</summary>
    public bool FullscreenToggleRequested { get; set; }

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
