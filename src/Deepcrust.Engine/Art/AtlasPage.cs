using Microsoft.Xna.Framework.Graphics;

namespace Deepcrust.Engine.Art;

/// <summary>
/// One texture of an atlas: the pixels in memory, and the device texture made from them the first
/// time a renderer with a graphics device draws from the page (headless, none is ever made).
/// </summary>
public sealed class AtlasPage : IDisposable
{
    public AtlasPage(string name, RasterImage image)
    {
        Name = name;
        Image = image;
    }

    public string Name { get; }
    public RasterImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>The uploaded texture, or null until the page is first drawn on a device.</summary>
    public Texture2D? Texture { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The page's texture on the device, uploaded on first use.</summary>
    public Texture2D GetTexture(GraphicsDevice device)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (Texture != null && !Texture.IsDisposed && Texture.GraphicsDevice == device) return Texture;
        Texture?.Dispose();
        var texture = new Texture2D(device, Width, Height, false, SurfaceFormat.Color) { Name = Name };
        texture.SetData(Image.Pixels);
        Texture = texture;
        return texture;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Texture?.Dispose();
        Texture = null;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
