using Deepcrust.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Collects pictures (SVG rasterised at start, or ready pixels) and packs them into atlas pages.
/// Every sprite gets a gutter holding copies of its edge pixels, so linear sampling at a scaled
/// sprite's edge never reads its neighbour.
/// </summary>
public sealed class AtlasBuilder
{
    private readonly List<Entry> _entries = new();
    private readonly AtlasPacker _packer;

    private sealed record Entry(string Name, RasterImage Image, float PixelsPerUnit, Vector2? Pivot, SliceBorder Border);

    public AtlasBuilder(int maxPageSize = 2048, int gutter = 1) => _packer = new AtlasPacker(maxPageSize, gutter);

    public int Count => _entries.Count;

    public void Add(string name, RasterImage image, float pixelsPerUnit = 1f, Vector2? pivot = null, SliceBorder border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (image.Width + 2 * _packer.Gutter > _packer.MaxPageSize || image.Height + 2 * _packer.Gutter > _packer.MaxPageSize)
            throw new ArgumentException($"Sprite '{name}' ({image.Width}x{image.Height}) is larger than a {_packer.MaxPageSize} pixel page");
        _entries.RemoveAll(e => e.Name == name);
        _entries.Add(new Entry(name, image, pixelsPerUnit, pivot, border));
    }

    /// <summary>Rasterises and adds one SVG; a broken one is logged and left out (false).</summary>
    public bool AddSvg(string name, string svgText, SvgRasterOptions? options = null)
    {
        options ??= SvgRasterOptions.Default;
        try
        {
            var result = SvgRasterizer.Rasterize(svgText, options.RasterScale);
            Add(name, result.Image, options.PixelsPerUnit, result.Pivot, result.Border);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            EngineConsole.Error($"Art: could not use SVG '{name}': {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Adds every .svg under the folder, named by its path relative to the folder without the
    /// extension, with '/' between folders ("icons/coin"). Returns how many were added.
    /// </summary>
    public int AddSvgFolder(string folder, Func<string, SvgRasterOptions>? optionsFor = null)
    {
        if (!Directory.Exists(folder))
        {
            EngineConsole.Error($"Art: folder '{folder}' does not exist");
            return 0;
        }
        var added = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(folder, file);
            var name = Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
            string text;
            try { text = File.ReadAllText(file); }
            catch (IOException ex)
            {
                EngineConsole.Error($"Art: could not read '{file}': {ex.Message}");
                continue;
            }
            if (AddSvg(name, text, optionsFor?.Invoke(name))) added++;
        }
        return added;
    }

    public SpriteAtlas Build(string atlasName)
    {
        var packed = _packer.Pack(_entries.Select(e => new Point(e.Image.Width, e.Image.Height)).ToList());
        var pages = packed.PageSizes
            .Select((size, i) => new AtlasPage($"{atlasName}#{i}", new RasterImage(Math.Max(1, size.X), Math.Max(1, size.Y))))
            .ToList();
        var frames = new Dictionary<string, SpriteFrame>(StringComparer.Ordinal);
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var place = packed.Placements[i];
            var page = pages[place.Page];
            Blit(entry.Image, page.Image, place.Rect.X, place.Rect.Y, _packer.Gutter);
            frames[entry.Name] = new SpriteFrame(entry.Name, page, place.Rect, entry.PixelsPerUnit, entry.Pivot, entry.Border);
        }
        return new SpriteAtlas(atlasName, pages, frames);
    }

    /// <summary>Copies the image to (x, y) and fills the gutter ring around it with its nearest edge pixels.</summary>
    private static void Blit(RasterImage source, RasterImage page, int x, int y, int gutter)
    {
        var rowBytes = source.Width * 4;
        for (var row = -gutter; row < source.Height + gutter; row++)
        {
            var srcRow = Math.Clamp(row, 0, source.Height - 1);
            var dst = ((y + row) * page.Width + x) * 4;
            Buffer.BlockCopy(source.Pixels, srcRow * rowBytes, page.Pixels, dst, rowBytes);
            for (var g = 1; g <= gutter; g++)
            {
                Buffer.BlockCopy(source.Pixels, srcRow * rowBytes, page.Pixels, dst - 4 * g, 4);
                Buffer.BlockCopy(source.Pixels, srcRow * rowBytes + rowBytes - 4, page.Pixels, dst + rowBytes + 4 * (g - 1), 4);
            }
        }
    }
}
