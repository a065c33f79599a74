using SkiaSharp;

namespace Deepcrust.Engine.Rendering.Shaping;

/// <summary>
/// A stretch of one line drawn with one face: its glyphs in visual order (glyph ids of the face),
/// their pen positions in pixels from the run's start on the baseline, and its advance.
/// </summary>
public sealed record ShapedRun(ShapingFontSet.Face Face, string Text, uint[] Glyphs, SKPoint[] Positions, float Advance);

/// <summary>One line shaped at a pixel height: its runs left to right and the sum of their advances.</summary>
public sealed record ShapedLine(string Text, int PixelHeight, IReadOnlyList<ShapedRun> Runs, float Advance);
