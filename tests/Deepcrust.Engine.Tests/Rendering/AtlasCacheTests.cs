/*
 * Exercises the on-disk atlas cache by building one small, fixed set of sources with and without
 * it and comparing the results. A build given no cache serves as the reference; builds given an
 * AtlasCache write the file, read it back or replace it, and must come out equal to that
 * reference. Builder supplies identical sources on each call, AssertSame compares two atlases, and
 * Logged collects the console lines that prove a bad file was noticed. The last test leaves the
 * cache out and checks how rasterising is shared with helper threads. Every test works in its own
 * temporary folder, which Dispose removes.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Platform;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.Rendering;

public class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the Guid gives every case,
    /// including each theory row, a folder of its own. The field only names the path; nothing here
    /// creates the folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "atlas-cache-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after each case. The existence check matters because not every test leaves
    /// a folder behind: the parallel-helper test never writes one, and another puts a file at this
    /// path and deletes it itself.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// An SVG filled edge to edge with one colour. The pivot and slice attributes are deliberately
    /// uneven, so a pivot or border lost on the way through the cache shows up in AssertSame.
    /// </summary>
    private static string Square(string fill, int size = 6) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{size}' height='{size}' data-pivot='0.25 0' data-slice='1 1 1 1'>" +
        $"<rect width='{size}' height='{size}' fill='{fill}'/></svg>";

    /// <summary>
    /// Returns a new builder each time with the same three names, so two calls with equal arguments
    /// describe the same atlas. Only "red" depends on redFill, while the scale reaches both SVG
    /// sources. "ready" is an image that needs no rasterising: 3 x 2 pixels at 4 bytes each make
    /// the 24 bytes.
    /// </summary>
    private static AtlasBuilder Builder(string redFill = "#ff0000", float scale = 2f)
    {
        var builder = new AtlasBuilder(maxPageSize: 64);
        builder.AddSvgSource("red", Square(redFill), new SvgRasterOptions(scale, 0.5f));
        builder.AddSvgSource("blue", Square("#0000ff", 10), new SvgRasterOptions(scale));
        builder.Add("ready", new RasterImage(3, 2, Enumerable.Repeat((byte)200, 24).ToArray()), 4f);
        return builder;
    }

    /// <summary>
    /// Compares by value, since the two atlases hold different page objects. The name lists are
    /// compared first, so the TryGet calls below can leave their results unchecked.
    /// </summary>
    private static void AssertSame(SpriteAtlas expected, SpriteAtlas actual)
    {
        Assert.Equal(expected.Names.Order(), actual.Names.Order());
        foreach (var name in expected.Names)
        {
            expected.TryGet(name, out var a);
            actual.TryGet(name, out var b);
            Assert.Equal((a.Source, a.PixelsPerUnit, a.Pivot, a.Border), (b.Source, b.PixelsPerUnit, b.Pivot, b.Border));
            // A page is identified by its position in its own atlas, so both the page order and
            // the page each sprite landed on must agree.
            Assert.Equal(expected.Pages.ToList().IndexOf(a.Page), actual.Pages.ToList().IndexOf(b.Page));
        }
        Assert.Equal(expected.Pages.Select(p => p.Image.Pixels), actual.Pages.Select(p => p.Image.Pixels));
    }

    /// <summary>
    /// Runs the action with the engine's static console sink redirected to a list. The previous
    /// sink is put back in the finally block, so a failing action cannot leave later tests writing
    /// to this list.
    /// </summary>
    private static IEnumerable<string> Logged(Action action)
    {
        var lines = new List<string>();
        var sink = EngineConsole.Sink;
        // The lock allows for lines arriving from several threads at once.
        EngineConsole.Sink = line => { lock (lines) lines.Add(line); };
        try { action(); }
        finally { EngineConsole.Sink = sink; }
        return lines;
    }

    [Fact]
    public void A_second_build_from_the_same_sources_reads_the_cache_and_matches_a_fresh_build()
    {
        var cache = new AtlasCache(_folder);
        var fresh = Builder().Build("art");
        var first = Builder().Build("art", new AtlasBuildOptions(cache));
        // Taken between the two cached builds. If the second build wrote the file again instead of
        // reading it, the time compared further down would normally differ.
        var written = File.GetLastWriteTimeUtc(cache.FileOf("art"));

        var second = Builder().Build("art", new AtlasBuildOptions(cache));

        AssertSame(fresh, first);
        AssertSame(fresh, second);
        Assert.Equal(written, File.GetLastWriteTimeUtc(cache.FileOf("art")));
        // No temporary file may remain beside the finished one once the builds are done.
        Assert.DoesNotContain(Directory.GetFiles(_folder), f => f.EndsWith(".tmp"));
    }

    [Fact]
    public void Pages_read_or_written_by_the_cache_keep_their_pixels_in_the_file_which_a_later_replacement_leaves_as_it_was()
    {
        var cache = new AtlasCache(_folder);
        var fresh = Builder().Build("art");
        var written = Builder().Build("art", new AtlasBuildOptions(cache));
        var read = Builder().Build("art", new AtlasBuildOptions(cache));

        // Another picture under the same name replaces the file while both atlases still wait for the device.
        Builder("#00ff00").Build("art", new AtlasBuildOptions(cache));

        // This must hold for the atlas that wrote the file as well as for the one that read it.
        // The pixel comparisons below then show that both still see the old red picture, although
        // the path now holds the green one.
        Assert.All(written.Pages.Concat(read.Pages), page => Assert.True(page.IsKeptInFile));
        AssertSame(fresh, written);
        AssertSame(fresh, read);
        fresh.TryGet("red", out var red);
        foreach (var atlas in new[] { written, read })
        {
            atlas.TryGet("red", out var kept);
            // Asks for opacity after the replacement, for both atlases. The reference has its
            // pixels from an uncached build, and the next assertion rules out that both sides
            // agree on false.
            Assert.Equal(red.Page.IsOpaque(red.Source), kept.Page.IsOpaque(kept.Source));
            Assert.True(kept.Page.IsOpaque(kept.Source));
        }
    }

    /// <summary>
    /// Each row differs from Builder's defaults, "#ff0000" and 2, in exactly one value, so each
    /// kind of change has to invalidate the cached atlas by itself.
    /// </summary>
    public static TheoryData<string, float> ChangedSources => new()
    {
        { "#00ff00", 2f }, // the picture changed
        { "#ff0000", 3f }, // the scale changed
    };

    [Theory]
    [MemberData(nameof(ChangedSources))]
    public void Changed_sources_are_rasterised_again_and_replace_the_cached_atlas(string redFill, float scale)
    {
        var cache = new AtlasCache(_folder);
        Builder().Build("art", new AtlasBuildOptions(cache));

        var changed = Builder(redFill, scale).Build("art", new AtlasBuildOptions(cache));

        AssertSame(Builder(redFill, scale).Build("art"), changed);
        // A further cached build must still give the changed atlas, so the stale one stored first
        // cannot come back.
        AssertSame(changed, Builder(redFill, scale).Build("art", new AtlasBuildOptions(cache)));
    }

    /// <summary>
    /// Zero or more is the number of bytes to keep; a negative value is the number to cut from the
    /// end. For a 1000-byte file, 10 keeps 10 bytes and -100 keeps 900.
    /// </summary>
    [Theory]
    [InlineData(0)]    // empty
    [InlineData(10)]   // cut inside the header
    [InlineData(-100)] // cut inside the pixels
    [InlineData(-1)]   // one byte short
    public void A_damaged_cache_file_is_logged_and_the_atlas_is_made_again(int keep)
    {
        var cache = new AtlasCache(_folder);
        Builder().Build("art", new AtlasBuildOptions(cache));
        var path = cache.FileOf("art");
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(keep >= 0 ? keep : bytes.Length + keep)]);

        SpriteAtlas? rebuilt = null;
        var lines = Logged(() => rebuilt = Builder().Build("art", new AtlasBuildOptions(cache)));

        AssertSame(Builder().Build("art"), rebuilt!);
        Assert.Contains(lines, l => l.Contains("cannot be read"));
        // The rebuilt file must equal the first one byte for byte, so what the cache writes has to
        // depend on the sources alone, with nothing such as a time in it.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("a page's width")]
    [InlineData("a page's height")]
    [InlineData("the frame count")]
    [InlineData("a pixel")]
    [InlineData("the hash")]
    [InlineData("a FIFO in its place")]
    public void A_cache_file_whose_key_matches_but_whose_bytes_were_damaged_is_made_again_and_replaced(string damage)
    {
        var cache = new AtlasCache(_folder);
        Builder().Build("art", new AtlasBuildOptions(cache));
        var path = cache.FileOf("art");
        var bytes = File.ReadAllBytes(path);
        // The magic (8 bytes) and the key (32) come first, then the page count and each page's size.
        var offset = damage switch
        {
            "a page's width" => 8 + 32 + 4 + 1,
            "a page's height" => 8 + 32 + 4 + 4 + 1,
            "the frame count" => 8 + 32 + 4 + 8 * BitConverter.ToInt32(bytes, 40) + 2,
            "a pixel" => bytes.Length - HashedFile.HASH_SIZE - 7,
            _ => bytes.Length - 1,
        };
        if (damage == "a FIFO in its place")
        {
            // Opening a named pipe for reading normally blocks until a writer appears, so a cache
            // that simply opened whatever lies at the path would hang here instead of rebuilding.
            File.Delete(path);
            Platform.DataFolderFilesTests.MakeFifo(path);
        }
        else
        {
            var damaged = (byte[])bytes.Clone();
            // XOR with a non-zero value always changes the byte, whatever it held, and leaves the
            // file length as it was, so length alone cannot reveal the damage.
            damaged[offset] ^= 0x41;
            File.WriteAllBytes(path, damaged);
        }

        SpriteAtlas? rebuilt = null;
        var lines = Logged(() => rebuilt = Builder().Build("art", new AtlasBuildOptions(cache)));

        AssertSame(Builder().Build("art"), rebuilt!);
        Assert.Contains(lines, l => l.Contains("cannot be read"));
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_a_rebuild()
    {
        // With a plain file at the folder's path, neither the folder nor anything inside it can be
        // created. Dispose removes only directories, hence the File.Delete in the finally block.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            SpriteAtlas? atlas = null;
            var lines = Logged(() => atlas = Builder().Build("art", new AtlasBuildOptions(new AtlasCache(_folder))));
            AssertSame(Builder().Build("art"), atlas!);
            Assert.Contains(lines, l => l.Contains("could not write"));
        }
        finally { File.Delete(_folder); }
    }

    [Fact]
    public void Helpers_share_the_rasterising_and_one_that_starts_late_finds_nothing_left()
    {
        var queued = new List<Action>();
        var builder = new AtlasBuilder(maxPageSize: 256);
        // Twelve pictures of different sizes, 4 to 15, and different reds, 00 to dc in hex, so a
        // result stored under the wrong name would be noticed.
        for (var i = 0; i < 12; i++) builder.AddSvgSource("s" + i, Square($"#{i * 20:x2}0000", 4 + i));

        // Helpers that never run before the build ends (a stepped scheduler) leave all the work to the builder.
        var atlas = builder.Build("late", new AtlasBuildOptions(null, queued.Add, 3));
        // All three helpers were handed to the scheduler, yet the build finished before one of
        // them ran. Running them now must neither throw nor alter the finished atlas.
        Assert.Equal(3, queued.Count);
        foreach (var helper in queued) helper();
        Assert.Equal(12, atlas.Count);

        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        var parallel = new AtlasBuilder(maxPageSize: 256);
        for (var i = 0; i < 12; i++) parallel.AddSvgSource("s" + i, Square($"#{i * 20:x2}0000", 4 + i));
        // Here the helpers run on real threads beside the builder. Placement and pixels must match
        // the build done by the builder alone, so the result may not depend on which thread
        // rasterised what.
        var shared = parallel.Build("late", new AtlasBuildOptions(null, work => new Thread(() => work()).Start(), 3));
        AssertSame(atlas, shared);
    }
}
