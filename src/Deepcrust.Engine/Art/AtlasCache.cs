using System.Buffers;
using System.Text;
using Deepcrust.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Art;

/// <summary>
/// Keeps built atlases in a folder between launches, one file per atlas name holding the key of the
/// sources it was built from, its frames and its pages' pixels as they are uploaded, then the hash of
/// all that (<see cref="HashedFile"/>). A file whose key differs (the art, its scale or the rasteriser
/// changed), that fails its hash or that cannot be read is a miss: the atlas is built again and the
/// file replaced. Files are replaced atomically, so a crash mid-write leaves the old
/// one (or none), never half a file.
/// </summary>
public sealed class AtlasCache
{
    // The second form carries the hash of its content; files of the first are a miss and are replaced.
    private static readonly byte[] Magic = "DCATLAS2"u8.ToArray();

    /// <summary>Bytes of pixel rows read at a time as a page's opacity is marked.</summary>
    private const int READ_BAND_BYTES = 1 << 16;

    public AtlasCache(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The file of an atlas name: the name with anything but letters, digits, '-' and '_' made '_'.</summary>
    public string FileOf(string atlasName)
    {
        var safe = new StringBuilder(atlasName.Length);
        foreach (var c in atlasName) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return Path.Combine(Folder, safe + ".atlas");
    }

    /// <summary>
    /// The atlas stored under the name for exactly this key; null when there is none, or when the file
    /// fails its own hash, cannot be parsed or cannot be read (logged; the atlas is made again and
    /// the file replaced).
    /// </summary>
    public SpriteAtlas? TryLoad(string atlasName, byte[] key)
    {
        var path = FileOf(atlasName);
        SharedReadHandle? file = null;
        var pages = new List<AtlasPage>();
        try
        {
            if (FileKinds.Of(path, followLinks: true) == FileKind.Missing) return null;
            file = SharedReadHandle.Open(path);
            using var stream = new BufferedStream(file.OpenStream(), 1 << 16);
            return HashedFile.Read(stream, content => Parse(content, atlasName, key, file, pages));
        }
        catch (Exception ex)
        {
            foreach (var page in pages) page.Dispose();
            EngineConsole.Warning($"Art cache: {path} cannot be read ({ex.Message}); the atlas is made again");
            return null;
        }
        finally
        {
            // The pages that were read each hold the file open until they are on the device.
            file?.Release();
        }
    }

    /// <summary>
    /// Reads the header and the frames, then passes over the pixels (so their hash is checked) making
    /// each page's opacity bits; the pages read their pixels from the file when they are uploaded.
    /// </summary>
    private static SpriteAtlas? Parse(Stream stream, string atlasName, byte[] key, SharedReadHandle file, List<AtlasPage> pages)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (!Exactly(reader, Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("not an atlas file");
        if (!Exactly(reader, key.Length).AsSpan().SequenceEqual(key)) return null;

        var pageCount = reader.ReadInt32();
        if (pageCount is < 0 or > 64) throw new InvalidDataException("page count " + pageCount);
        var sizes = new Point[pageCount];
        long pixelBytes = 0;
        for (var i = 0; i < pageCount; i++)
        {
            sizes[i] = new Point(reader.ReadInt32(), reader.ReadInt32());
            if (sizes[i].X is <= 0 or > 16384 || sizes[i].Y is <= 0 or > 16384) throw new InvalidDataException("page size " + sizes[i]);
            pixelBytes += 4L * sizes[i].X * sizes[i].Y;
        }
        // Pages larger than the file could hold are a damaged header, not memory to reserve.
        if (pixelBytes > stream.Length - stream.Position) throw new InvalidDataException("pages larger than the file");
        var frameCount = reader.ReadInt32();
        if (frameCount is < 0 or > 100_000) throw new InvalidDataException("frame count " + frameCount);
        var records = new (string name, int page, Rectangle rect, float ppu, Vector2 pivot, SliceBorder border)[frameCount];
        for (var i = 0; i < frameCount; i++)
        {
            var name = reader.ReadString();
            var page = reader.ReadInt32();
            var rect = new Rectangle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var ppu = reader.ReadSingle();
            var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var border = new SliceBorder(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if (page < 0 || page >= pageCount || rect.Left < 0 || rect.Top < 0 || rect.Width <= 0 || rect.Height <= 0
                || rect.Right > sizes[page].X || rect.Bottom > sizes[page].Y || !(ppu > 0))
                throw new InvalidDataException("frame '" + name + "' lies outside its page");
            records[i] = (name, page, rect, ppu, pivot, border);
        }
        // Atlases are read on the pool's threads, and the shared pool keeps a buffer per thread for good:
        // a small band keeps that small (the stream reads ahead in blocks of the same size anyway).
        var band = ArrayPool<byte>.Shared.Rent(READ_BAND_BYTES);
        try
        {
            for (var i = 0; i < pageCount; i++)
            {
                var (width, height) = (sizes[i].X, sizes[i].Y);
                var offset = stream.Position;
                var opaque = new ulong[((width + 63) >> 6) * height];
                var rows = Math.Clamp(band.Length / (4 * width), 1, height);
                for (var y = 0; y < height; y += rows)
                {
                    var count = Math.Min(rows, height - y);
                    var bytes = band.AsSpan(0, count * 4 * width);
                    stream.ReadExactly(bytes);
                    AtlasPage.MarkOpaque(bytes, width, y, count, opaque);
                }
                var stored = StoredPixels.In(file, offset) ?? throw new ObjectDisposedException(file.ToString());
                pages.Add(new AtlasPage($"{atlasName}#{i}", width, height, stored, opaque));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(band);
        }
        var frames = new Dictionary<string, SpriteFrame>(frameCount, StringComparer.Ordinal);
        foreach (var r in records) frames[r.name] = new SpriteFrame(r.name, pages[r.page], r.rect, r.ppu, r.pivot, r.border);
        return new SpriteAtlas(atlasName, pages, frames);
    }

    /// <summary>Stores the atlas under its name and key; a failure is logged and only costs the next launch a rebuild.</summary>
    public void Store(SpriteAtlas atlas, byte[] key)
    {
        var path = FileOf(atlas.Name);
        var offsets = new long[atlas.Pages.Count];
        try
        {
            HashedFile.Write(path, stream =>
            {
                using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(key);
                writer.Write(atlas.Pages.Count);
                foreach (var page in atlas.Pages)
                {
                    writer.Write(page.Width);
                    writer.Write(page.Height);
                }
                var pageIndex = new Dictionary<AtlasPage, int>();
                for (var i = 0; i < atlas.Pages.Count; i++) pageIndex[atlas.Pages[i]] = i;
                var frames = atlas.Names.Select(n => { atlas.TryGet(n, out var f); return f; }).ToList();
                writer.Write(frames.Count);
                foreach (var f in frames)
                {
                    writer.Write(f.Name);
                    writer.Write(pageIndex[f.Page]);
                    writer.Write(f.Source.X);
                    writer.Write(f.Source.Y);
                    writer.Write(f.Source.Width);
                    writer.Write(f.Source.Height);
                    writer.Write(f.PixelsPerUnit);
                    writer.Write(f.Pivot.X);
                    writer.Write(f.Pivot.Y);
                    writer.Write(f.Border.Left);
                    writer.Write(f.Border.Top);
                    writer.Write(f.Border.Right);
                    writer.Write(f.Border.Bottom);
                }
                writer.Flush();
                for (var i = 0; i < atlas.Pages.Count; i++)
                {
                    offsets[i] = stream.Position;
                    stream.Write(atlas.Pages[i].Image.Pixels);
                }
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"Art cache: could not write {path} ({ex.Message})");
            return;
        }
        KeepPagesInFile(atlas, path, offsets);
    }

    /// <summary>
    /// Lets the pages just written read their pixels from the file from now on, so they do not wait
    /// in memory for the device; a file that cannot be opened again leaves them in memory.
    /// </summary>
    private static void KeepPagesInFile(SpriteAtlas atlas, string path, long[] offsets)
    {
        SharedReadHandle file;
        try
        {
            file = SharedReadHandle.Open(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"Art cache: could not open {path} again ({ex.Message}); its pages stay in memory");
            return;
        }
        try
        {
            for (var i = 0; i < atlas.Pages.Count; i++)
                if (StoredPixels.In(file, offsets[i]) is { } stored) atlas.Pages[i].KeepInFile(stored);
        }
        finally
        {
            file.Release();
        }
    }

    private static byte[] Exactly(BinaryReader reader, int count)
    {
        var bytes = reader.ReadBytes(count);
        return bytes.Length == count ? bytes : throw new EndOfStreamException("the file ends early");
    }
}
