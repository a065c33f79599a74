using Deepcrust.Engine.Audio;

namespace Deepcrust.Engine.Tests.Audio;

public class SoundCacheTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sound-cache-" + Guid.NewGuid().ToString("N"));
    private string Recipes => Path.Combine(_root, "recipes");
    private string Cache => Path.Combine(_root, "cache");

    public SoundCacheTests() => Directory.CreateDirectory(Recipes);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Recipe(double frequency) =>
        "{\"variations\":[{\"duration\":0.05,\"layers\":[{\"wave\":\"sine\",\"frequency\":" +
        frequency.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}]}]}";

    private IReadOnlyList<LoadedSoundGroup> Load() => SoundLibrary.LoadFolder(Recipes, _ => { }, new SoundCache(Cache));

    [Fact]
    public void Synthesised_groups_are_kept_and_read_back_until_their_recipe_changes()
    {
        File.WriteAllText(Path.Combine(Recipes, "beep.json"), Recipe(440));
        var fresh = SoundLibrary.LoadFolder(Recipes, _ => { });
        var first = Load();
        var file = Assert.Single(Directory.GetFiles(Cache));

        // A changed file under the same key is what the next launch reads: proof that it is read, not synthesised.
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0x55;
        File.WriteAllBytes(file, bytes);
        var second = Load();

        Assert.Equal(fresh[0].Clips[0].Samples, first[0].Clips[0].Samples);
        Assert.Equal(fresh[0].Settings, second[0].Settings);
        Assert.NotEqual(first[0].Clips[0].Samples, second[0].Clips[0].Samples);

        File.WriteAllText(Path.Combine(Recipes, "beep.json"), Recipe(880));
        var changed = Load();
        Assert.Equal(SoundLibrary.LoadFolder(Recipes, _ => { })[0].Clips[0].Samples, changed[0].Clips[0].Samples);
    }

    [Fact]
    public void A_damaged_cache_file_is_synthesised_again()
    {
        File.WriteAllText(Path.Combine(Recipes, "beep.json"), Recipe(440));
        var first = Load();
        var file = Directory.GetFiles(Cache).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..50]);

        Assert.Equal(first[0].Clips[0].Samples, Load()[0].Clips[0].Samples);
        Assert.True(new FileInfo(file).Length > 50);
    }
}
