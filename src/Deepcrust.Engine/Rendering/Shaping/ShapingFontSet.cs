using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// The typefaces of a font list for the shaping path, in fallback order (the main face first), with
/// one HarfBuzz shaper each. <see cref="Regular"/> and <see cref="Bold"/> are the machine's faces
/// that <see cref="FontLibrary.Shared"/> draws with, found once per process.
/// </summary>
public sealed class ShapingFontSet : IDisposable
{
    private static readonly Lazy<(ShapingFontSet regular, ShapingFontSet bold)> SharedSets = new(() =>
    {
        var faces = FontLocator.Machine;
        var regular = FromFiles("Regular", faces.Regular);
        var bold = faces.Bold.SequenceEqual(faces.Regular) ? regular : FromFiles("Bold", faces.Bold);
        return (regular, bold);
    });

    private readonly List<Face> _faces = new();

    public sealed class Face : IDisposable
    {
        private readonly SKFont _probe;

        internal Face(SKTypeface typeface)
        {
            Typeface = typeface;
            Shaper = new SKShaper(typeface);
            // Sized so that ascent to descent spans one unit, as the glyph-by-glyph path sizes its faces.
            _probe = new SKFont(typeface, 100f);
            var m = _probe.Metrics;
            var span = m.Descent - m.Ascent;
            EmPerPixelHeight = span > 0 ? 100f / span : 1f;
        }

        public SKTypeface Typeface { get; }
        public SKShaper Shaper { get; }

        /// <summary>The Skia text size that makes ascent to descent one pixel tall.</summary>
        public float EmPerPixelHeight { get; }

        public bool Has(int codePoint) => _probe.ContainsGlyph(codePoint);

        public SKFont FontFor(int pixelHeight) =>
            new(Typeface, pixelHeight * EmPerPixelHeight) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };

        public void Dispose()
        {
            Shaper.Dispose();
            _probe.Dispose();
            Typeface.Dispose();
        }
    }

    public ShapingFontSet(string name, IEnumerable<SKTypeface> typefaces)
    {
        Name = name;
        foreach (var typeface in typefaces) _faces.Add(new Face(typeface));
    }

    public static ShapingFontSet Regular => SharedSets.Value.regular;
    public static ShapingFontSet Bold => SharedSets.Value.bold;

    /// <summary>Reads the faces from files; a file Skia cannot read is logged and skipped.</summary>
    public static ShapingFontSet FromFiles(string name, IEnumerable<string> files)
    {
        var typefaces = new List<SKTypeface>();
        foreach (var file in files)
        {
            var typeface = File.Exists(file) ? SKTypeface.FromFile(file) : null;
            if (typeface != null) typefaces.Add(typeface);
            else Platform.EngineConsole.Error($"Shaping font '{name}': could not read '{file}'");
        }
        return new ShapingFontSet(name, typefaces);
    }

    public string Name { get; }
    public IReadOnlyList<Face> Faces => _faces;
    public bool HasFaces => _faces.Count > 0;

    /// <summary>The first face that has the code point; the main face when none has it (it draws a box).</summary>
    public Face? FaceFor(int codePoint)
    {
        foreach (var face in _faces)
            if (face.Has(codePoint)) return face;
        return _faces.Count > 0 ? _faces[0] : null;
    }

    public void Dispose()
    {
        foreach (var face in _faces) face.Dispose();
        _faces.Clear();
    }

    public override string ToString() => $"{Name} ({_faces.Count} faces)";
}
