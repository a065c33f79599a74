using Deepcrust.Game.Tests.Support;
using System.Text.RegularExpressions;

namespace Deepcrust.Game.Tests.Framework.Localisation;

/// <summary>
/// Every text the game asks for exists in all ten shipped languages: the keys written whole in the
/// game's code, the keys the language tables list as the game's (keys.txt) and the keys built from ids.
/// </summary>
public sealed class EveryKeyInEveryLanguageTests
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    private static string repositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Deepcrust.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Literal keys passed whole to the text lookup, e.g. TAVLoc.Get("global_warning").</summary>
    private static IEnumerable<string> keysInCode()
    {
        var call = new Regex(@"TAVLoc\.(?:Get|GetFormated)\(\s*""([^""\\]+)""\s*[,)]");
        var source = Path.Combine(repositoryRoot(), "src", "Deepcrust.Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in call.Matches(File.ReadAllText(file)))
                yield return m.Groups[1].Value;
    }

    private static IEnumerable<string> listedKeys() =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Data", "Localization", "keys.txt"))
            .Select(l => l.Trim()).Where(l => l.Length > 0);

    [Fact]
    public void Every_key_the_game_asks_for_has_a_text_in_all_ten_languages()
    {
        var keys = keysInCode().Concat(listedKeys()).Concat(TextsUtils.getAllTextKeys()).ToHashSet(StringComparer.Ordinal);
        Assert.True(keys.Count > 300, "the key list looks incomplete: " + keys.Count);
        Assert.Equal(10, TAVLocalization.OFFERED_LANGUAGES.Count);

        var missing = new List<string>();
        foreach (var language in TAVLocalization.OFFERED_LANGUAGES)
        {
            TAVLocalization.languageChoice = new TestLanguageChoice(() => language);
            TAVLocalization.loadLocalization();
            missing.AddRange(keys.Where(k => string.IsNullOrEmpty(TAVLoc.Get(k))).Select(k => language + ": " + k));
        }
        Assert.Empty(missing);
    }
}
