namespace Deepcrust.Engine.Art;

/// <summary>How big an SVG is rasterised and how big it is in the scene.</summary>
/// <param name="RasterScale">Pixels per SVG user unit (2 rasterises a 64-unit icon at 128 pixels).</param>
/// <param name="UnitsPerSvgUnit">Scene units per SVG user unit (1 for interface art measured in virtual pixels).</param>
public sealed record SvgRasterOptions(float RasterScale = 1f, float UnitsPerSvgUnit = 1f)
{
    public static SvgRasterOptions Default { get; } = new();

    /// <summary>Raster pixels per scene unit.</summary>
    public float PixelsPerUnit => RasterScale / UnitsPerSvgUnit;
}
