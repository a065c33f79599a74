using System.Security.Cryptography;
using System.Text;
using Deepcrust.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Collects pictures (SVG rasterised at start, or ready pixels) and packs them into atlas pages.
/// Every sprite gets a gutter holding copies of its edge pixels, so linear sampling at a scaled
/// sprite's edge never reads its neighbour. SVG added as a source (<see cref="AddSvgSource"/>) is
/// rasterised only when the atlas is built, side by side on helpers, and not at all when the cache holds
/// an atlas built from exactly the same sources.
/// </summary>
public sealed class AtlasBuilder
{
    private readonly List<Entry> _entries = new();
    private readonly AtlasPacker _packer;

    // An entry holds ready pixels, or the SVG text it is rasterised from when the atlas is built.
    private sealed record Entry(string Name, RasterImage? Image, float PixelsPerUnit, Vector2? Pivot, SliceBorder Border,
        string? Svg = null, SvgRasterOptions? Options = null);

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
    /// Adds one SVG to be rasterised when the atlas is built; one that turns out broken then is logged and
    /// left out.
    /// </summary>
    public void AddSvgSource(string name, string svgText, SvgRasterOptions? options = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _entries.RemoveAll(e => e.Name == name);
        options ??= SvgRasterOptions.Default;
        _entries.Add(new Entry(name, null, options.PixelsPerUnit, null, default, svgText, options));
    }

    /// <summary>
    /// Adds every .svg under the folder, named by its path relative to the folder without the
    /// extension, with '/' between folders ("icons/coin"), as sources rasterised when the atlas is
    /// built. Returns how many were added.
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
            AddSvgSource(name, text, optionsFor?.Invoke(name));
            added++;
        }
        return added;
    }

    public SpriteAtlas Build(string atlasName) => Build(atlasName, AtlasBuildOptions.None);

    /// <summary>
    /// Builds the atlas: from the cache when it holds one made from the same sources, else by rasterising
    /// the SVG sources (on the helpers too) and packing, then storing the result in the cache.
    /// </summary>
    public SpriteAtlas Build(string atlasName, AtlasBuildOptions options)
    {
        byte[]? key = null;
        if (options.Cache != null)
        {
            key = Key();
            if (options.Cache.TryLoad(atlasName, key) is { } cached) return cached;
        }
        Interlocked.Increment(ref _rasterising);
        try
        {
            RasterisePending(options);
            var atlas = Pack(atlasName);
            if (options.Cache != null && key != null) options.Cache.Store(atlas, key);
            Interlocked.Add(ref _rasterisedSinceCollection, atlas.Pages.Sum(p => 4L * p.Width * p.Height));
            return atlas;
        }
        finally
        {
            if (Interlocked.Decrement(ref _rasterising) == 0) GiveBackAfterRasterising();
        }
    }

    // Atlases being rasterised now, in the process, and the page bytes made since the last collection.
    private static int _rasterising;
    private static long _rasterisedSinceCollection;

    /// <summary>Page bytes rasterised, with nothing rasterising any more, past which the memory they passed through is given back.</summary>
    private const long COLLECT_AFTER_BYTES = 16L << 20;

    /// <summary>
    /// Rasterising leaves tens of megabytes of short-lived buffers (each sprite's pixels, the pages before
    /// they go to the cache file) that the collector would keep committed: once nothing is rasterised
    /// any more after a large batch (a first launch's art), one full collection gives them back, at the
    /// cost of one pause of a few tens of milliseconds while start-up waits for its art anyway. It runs
    /// on the pool just after, when the builders that were used are let go; then the native memory
    /// Skia freed goes back to the system too.
    /// </summary>
    private static void GiveBackAfterRasterising()
    {
        if (Interlocked.Read(ref _rasterisedSinceCollection) < COLLECT_AFTER_BYTES) return;
        Interlocked.Exchange(ref _rasterisedSinceCollection, 0);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.GiveBackFreed();
        });
    }

    /// <summary>Rasterises the SVG sources in place; a broken one is logged and dropped.</summary>
    private void RasterisePending(AtlasBuildOptions options)
    {
        var pending = Enumerable.Range(0, _entries.Count).Where(i => _entries[i].Image == null).ToArray();
        if (pending.Length == 0) return;
        var done = new Entry?[pending.Length];
        SharedWork.For(pending.Length, j =>
        {
            var entry = _entries[pending[j]];
            try
            {
                var result = SvgRasterizer.Rasterize(entry.Svg!, entry.Options!.RasterScale);
                if (result.Image.Width + 2 * _packer.Gutter > _packer.MaxPageSize || result.Image.Height + 2 * _packer.Gutter > _packer.MaxPageSize)
                    throw new ArgumentException($"{result.Image.Width}x{result.Image.Height} is larger than a {_packer.MaxPageSize} pixel page");
                done[j] = entry with { Image = result.Image, Pivot = result.Pivot, Border = result.Border, Svg = null };
            }
            catch (Exception ex) when (ex is FormatException or ArgumentException)
            {
                EngineConsole.Error($"Art: could not use SVG '{entry.Name}': {ex.Message}");
            }
        }, options.StartHelper, options.Helpers);
        var kept = new List<Entry>(_entries.Count);
        for (int i = 0, j = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Image != null) kept.Add(_entries[i]);
            else if (done[j++] is { } rasterised) kept.Add(rasterised);
        }
        _entries.Clear();
        _entries.AddRange(kept);
    }

    /// <summary>
    /// A hash of everything the atlas is made from: the page settings, each entry's name, source (SVG text
    /// or pixels) and scale, in order, and the versions of the libraries that rasterise.
    /// </summary>
    private byte[] Key()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Text(string text)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            hash.AppendData(BitConverter.GetBytes(bytes.Length));
            hash.AppendData(bytes);
        }
        void Number(float value) => hash.AppendData(BitConverter.GetBytes(value));
        Text("atlas 1");
        Text(typeof(SkiaSharp.SKBitmap).Assembly.GetName().Version?.ToString() ?? "");
        Text(typeof(Svg.Skia.SKSvg).Assembly.GetName().Version?.ToString() ?? "");
        Number(_packer.MaxPageSize);
        Number(_packer.Gutter);
        foreach (var e in _entries)
        {
            Text(e.Name);
            Number(e.PixelsPerUnit);
            if (e.Svg != null)
            {
                Text("svg");
                Number(e.Options!.RasterScale);
                Text(e.Svg);
                continue;
            }
            Text("pixels");
            Number(e.Image!.Width);
            Number(e.Image.Height);
            hash.AppendData(e.Image.Pixels);
            Number(e.Pivot?.X ?? float.NaN);
            Number(e.Pivot?.Y ?? float.NaN);
            Number(e.Border.Left);
            Number(e.Border.Top);
            Number(e.Border.Right);
            Number(e.Border.Bottom);
        }
        return hash.GetHashAndReset();
    }

    private SpriteAtlas Pack(string atlasName)
    {
        var packed = _packer.Pack(_entries.Select(e => new Point(e.Image!.Width, e.Image.Height)).ToList());
        var pages = packed.PageSizes
            .Select((size, i) => new AtlasPage($"{atlasName}#{i}", new RasterImage(Math.Max(1, size.X), Math.Max(1, size.Y))))
            .ToList();
        var frames = new Dictionary<string, SpriteFrame>(StringComparer.Ordinal);
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var place = packed.Placements[i];
            var page = pages[place.Page];
            Blit(entry.Image!, page.Image, place.Rect.X, place.Rect.Y, _packer.Gutter);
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
