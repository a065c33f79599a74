/*
 * Checks that synthesised sounds are kept in a cache folder, read back while their recipe is
 * unchanged, and made again when the recipe changes or the file is damaged. The tests write a
 * recipe, load it, alter the cache file or the recipe and load again, comparing the samples.
 */
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Tests.Audio;

public class SoundCacheTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run at the same time out of each other's folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sound-cache-" + Guid.NewGuid().ToString("N"));
    private string Recipes => Path.Combine(_root, "recipes");
    private string Cache => Path.Combine(_root, "cache");

    /// <summary>
    /// Only the recipe folder is made here; the cache folder appears with the first load.
    /// </summary>
    public SoundCacheTests() => Directory.CreateDirectory(Recipes);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Recipe(double frequency) =>
        "{\"variations\":[{\"duration\":0.05,\"layers\":[{\"wave\":\"sine\",\"frequency\":" +
        frequency.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}]}]}";

    /// <summary>
    /// A new SoundCache for each load acts as a new launch would.
    /// </summary>
    private IReadOnlyList<LoadedSoundGroup> Load() => SoundLibrary.LoadFolder(Recipes, _ => { }, new SoundCache(Cache));

    [Fact]
    public void Synthesised_groups_are_kept_and_read_back_until_their_recipe_changes()
    {
        File.WriteAllText(Path.Combine(Recipes, "beep.json"), Recipe(440));
        // Loaded without a cache, this is the reference for what synthesis gives.
        var fresh = SoundLibrary.LoadFolder(Recipes, _ => { });
        var first = Load();
        var file = Assert.Single(Directory.GetFiles(Cache));

        // A changed file under the same key, whole with its own hash, is what the next launch reads:
        // proof that it is read, not synthesised.
        var content = File.ReadAllBytes(file)[..^HashedFile.HASH_SIZE];
        content[^1] ^= 0x55;
        HashedFile.Write(file, stream => stream.Write(content));
        var second = Load();

        Assert.Equal(fresh[0].Clips[0].Samples, first[0].Clips[0].Samples);
        Assert.Equal(fresh[0].Settings, second[0].Settings);
        Assert.NotEqual(first[0].Clips[0].Samples, second[0].Clips[0].Samples);

        File.WriteAllText(Path.Combine(Recipes, "beep.json"), Recipe(880));
        var changed = Load();
        Assert.Equal(SoundLibrary.LoadFolder(Recipes, _ => { })[0].Clips[0].Samples, changed[0].Clips[0].Samples);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a damaged sample rate")]
    [InlineData("a damaged sample")]
    [InlineData("a FIFO in its place")]
    public void A_damaged_cache_file_is_synthesised_again_and_replaced(string damage)
    {
        File.WriteAllText(Path.Combine(Recipes, "beep.json"), Recipe(440));
        var first = Load();
        var file = Directory.GetFiles(Cache).Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short":
                // 44 bytes come before the clip's name, so 50 bytes break off at the start of the
                // clip.
                File.WriteAllBytes(file, bytes[..50]);
                break;
            case "a FIFO in its place":
                File.Delete(file);
                // Opening a FIFO to read waits for a writer, so a load that simply opened it would
                // hang.
                Platform.DataFolderFilesTests.MakeFifo(file);
                break;
            default:
                // The magic (8 bytes), the key (32), the clip count (4), the clip's name, then its rate.
                var rateAt = 8 + 32 + 4 + 1 + bytes[8 + 32 + 4];
                var damaged = (byte[])bytes.Clone();
                // XOR with a nonzero value is sure to change the byte, and the hash at the end is
                // left as it was, so it no longer matches.
                damaged[damage == "a damaged sample rate" ? rateAt + 1 : bytes.Length - HashedFile.HASH_SIZE - 3] ^= 0x22;
                File.WriteAllBytes(file, damaged);
                break;
        }

        Assert.Equal(first[0].Clips[0].Samples, Load()[0].Clips[0].Samples);
        // The rewritten file equals the first one byte for byte, so synthesis must give the same
        // samples every time.
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }
}
