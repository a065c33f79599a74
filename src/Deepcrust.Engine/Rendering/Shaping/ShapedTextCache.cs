using System.Diagnostics;
using Deepcrust.Engine.Art;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// Shaped lines and their pictures, kept between frames: a label that does not change is shaped and
/// drawn into a picture once. Beyond <see cref="Capacity"/> entries the ones unused for a second are
/// dropped (their textures freed); an entry drawn this frame is never dropped. Main thread only.
/// </summary>
public sealed class ShapedTextCache
{
    private const long KeepMilliseconds = 1000;

    private readonly Dictionary<LineKey, ShapedLine> _lines = new();
    private readonly Dictionary<PictureKey, Picture> _pictures = new();
    private readonly Dictionary<LineKey, long> _lineUse = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public static ShapedTextCache Shared { get; } = new();

    public int Capacity { get; set; } = 256;

    private readonly record struct LineKey(ShapingFontSet Fonts, string Text, int PixelHeight);

    private readonly record struct PictureKey(ShapingFontSet Fonts, string Text, int PixelHeight, int Stroke);

    /// <summary>A line's picture: the frame to draw, where the pen started in it and the line's ascent.</summary>
    public sealed class Picture
    {
        internal Picture(SpriteFrame? frame, float originX, float baselineY, float ascent)
        {
            Frame = frame;
            OriginX = originX;
            BaselineY = baselineY;
            Ascent = ascent;
        }

        /// <summary>Null for a line with nothing to draw (spaces only).</summary>
        public SpriteFrame? Frame { get; }
        public float OriginX { get; }
        public float BaselineY { get; }
        public float Ascent { get; }
        internal long LastUsed;
    }

    public int Count => _pictures.Count;

    public ShapedLine Line(ShapingFontSet fonts, string text, int pixelHeight)
    {
        lock (FontLibrary.Gate)
        {
            var key = new LineKey(fonts, text, pixelHeight);
            _lineUse[key] = _clock.ElapsedMilliseconds;
            if (_lines.TryGetValue(key, out var line)) return line;
            line = TextShaper.Shape(fonts, text, pixelHeight);
            _lines[key] = line;
            Trim();
            return line;
        }
    }

    public Picture PictureOf(ShapingFontSet fonts, string text, int pixelHeight, int stroke)
    {
        lock (FontLibrary.Gate)
        {
            var key = new PictureKey(fonts, text, pixelHeight, stroke);
            if (!_pictures.TryGetValue(key, out var picture))
            {
                var line = Line(fonts, text, pixelHeight);
                var image = TextShaper.Rasterize(fonts, line, stroke, out var originX, out var baselineY);
                var (ascent, _, _) = TextShaper.VerticalMetrics(fonts, line);
                var frame = image == null ? null : SpriteFrame.FromImage("shaped:" + text, image);
                picture = new Picture(frame, originX, baselineY, ascent);
                _pictures[key] = picture;
                Trim();
            }
            picture.LastUsed = _clock.ElapsedMilliseconds;
            return picture;
        }
    }

    /// <summary>Frees every picture (their textures too).</summary>
    public void Clear()
    {
        lock (FontLibrary.Gate)
        {
            foreach (var p in _pictures.Values) p.Frame?.Page.Dispose();
            _pictures.Clear();
            _lines.Clear();
            _lineUse.Clear();
        }
    }

    private void Trim()
    {
        var now = _clock.ElapsedMilliseconds;
        if (_pictures.Count > Capacity)
            foreach (var (key, picture) in _pictures.ToArray())
            {
                if (now - picture.LastUsed < KeepMilliseconds) continue;
                picture.Frame?.Page.Dispose();
                _pictures.Remove(key);
            }
        if (_lines.Count > Capacity * 2)
            foreach (var (key, used) in _lineUse.ToArray())
            {
                if (now - used < KeepMilliseconds) continue;
                _lines.Remove(key);
                _lineUse.Remove(key);
            }
    }
}
