using Deepcrust.Engine.Platform;
using FontStashSharp;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// A font list that draws at any pixel size: the first face is the main one, later faces fill the
/// characters it lacks. Glyphs are rasterised on demand (premultiplied) into textures of the device
/// that draws them; measuring needs no device.
/// </summary>
public sealed class TextFont : IDisposable
{
    /// <summary>Pixels each way of a texture of rasterised glyphs.</summary>
    public const int GLYPH_PAGE_SIZE = 512;

    private readonly FontSystem _system;

    public TextFont(string name, IEnumerable<byte[]> faces)
    {
        Name = name;
        // Faces are shared with the other lists that use them; glyphs go into pages of a quarter of
        // the usual size, a new page made when one is full, so a list that draws few glyphs holds a
        // small texture.
        _system = new FontSystem(new FontSystemSettings
        {
            PremultiplyAlpha = true,
            FontLoader = SharedFontFaces.Instance,
            TextureWidth = GLYPH_PAGE_SIZE,
            TextureHeight = GLYPH_PAGE_SIZE,
        });
        foreach (var face in faces)
        {
            try
            {
                _system.AddFont(face);
                FaceCount++;
            }
            catch (Exception ex)
            {
                EngineConsole.Error($"Font '{name}': a face could not be read: {ex.Message}");
            }
        }
    }

    /// <summary>Reads the faces from files; unreadable files are logged and skipped.</summary>
    public static TextFont FromFiles(string name, IEnumerable<string> files)
    {
        var faces = new List<byte[]>();
        foreach (var file in files)
        {
            try { faces.Add(File.ReadAllBytes(file)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                EngineConsole.Error($"Font '{name}': could not read '{file}': {ex.Message}");
            }
        }
        return new TextFont(name, faces);
    }

    public string Name { get; }
    public int FaceCount { get; }
    public bool HasFaces => FaceCount > 0;

    /// <summary>The font at a whole pixel size (1..512), or null when there is no face.</summary>
    public SpriteFontBase? GetFont(int pixelSize) => HasFaces ? _system.GetFont(Math.Clamp(pixelSize, 1, 512)) : null;

    public void Dispose() => _system.Dispose();

    public override string ToString() => $"{Name} ({FaceCount} faces)";
}
