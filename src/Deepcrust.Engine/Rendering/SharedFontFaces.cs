using System.Security.Cryptography;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Reads each font face once per process however many font lists use it: the regular, the bold and
/// the CJK-first lists all end in the same large fallback faces (several megabytes each, copied into
/// native memory when read). A face is known by the hash of its bytes and kept for the process; the
/// lists' font systems get it through a wrapper, so disposing one list leaves the face to the others.
/// </summary>
public sealed class SharedFontFaces : IFontLoader
{
    public static readonly SharedFontFaces Instance = new();

    private readonly Dictionary<string, IFontSource> _faces = new(StringComparer.Ordinal);
    private readonly IFontLoader _reader;

    internal SharedFontFaces()
    {
        // The reader the font system would use itself, with its default settings.
        var defaults = new FontSystemSettings();
        _reader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings
        {
            KernelWidth = defaults.KernelWidth,
            KernelHeight = defaults.KernelHeight,
            UseOldRasterizer = defaults.StbTrueTypeUseOldRasterizer,
        });
    }

    /// <summary>How many different faces have been read.</summary>
    public int Count
    {
        get { lock (_faces) return _faces.Count; }
    }

    public IFontSource Load(byte[] data)
    {
        var key = Convert.ToHexString(SHA256.HashData(data));
        lock (_faces)
        {
            if (!_faces.TryGetValue(key, out var face))
            {
                face = _reader.Load(data);
                _faces[key] = face;
            }
            return new Kept(face);
        }
    }

    /// <summary>A face as one font system sees it: everything but its disposal, which would take it from the others.</summary>
    private sealed class Kept(IFontSource face) : IFontSource
    {
        // The face stays for the process: other font systems may be using it.
        public void Dispose() { }

        public int? GetGlyphId(int codepoint) => face.GetGlyphId(codepoint);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            face.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            face.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            face.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            face.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);
    }
}
