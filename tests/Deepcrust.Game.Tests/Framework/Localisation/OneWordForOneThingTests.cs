using System.Text;

namespace Deepcrust.Game.Tests.Framework.Localisation;

/// <summary>
/// Each language names one thing with one word: every text whose English names the digger (or a
/// mission) uses that language's word for it, so no table mixes, say, 採掘機 with ディガー.
/// </summary>
public sealed class OneWordForOneThingTests
{
    // The English word, then each language's word (or the stem its forms share), by the table's name.
    public static readonly TheoryData<string, string, string> Words = new()
    {
        { "digger", "French", "foreuse" }, { "digger", "Deutschland", "bagger" }, { "digger", "Russian", "копател" },
        { "digger", "ChineseSimply", "挖掘机" }, { "digger", "Danish", "graver" }, { "digger", "Hindi", "मशीन" },
        { "digger", "Italiano", "scavatric" }, { "digger", "Japanese", "採掘機" }, { "digger", "Spain", "excavador" },
        { "mission", "French", "mission" }, { "mission", "Deutschland", "mission" }, { "mission", "Russian", "мисси" },
        { "mission", "ChineseSimply", "挑战任务" }, { "mission", "Danish", "mission" }, { "mission", "Hindi", "मिशन" },
        { "mission", "Italiano", "mission" }, { "mission", "Japanese", "ミッション" }, { "mission", "Spain", "misi" },
    };

    private static Dictionary<string, string> table(string language)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Data", "Localization", TAVLocalization.RESOURCE_PREFIX + language + ".csv");
        var reader = new TAVByteReader(File.ReadAllBytes(path));
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        reader.ReadCSV();
        while (reader.ReadCSV() is { } row)
            if (row.Count >= 2 && row[0].Length > 0) texts[row[0]] = row[1];
        return texts;
    }

    [Theory]
    [MemberData(nameof(Words))]
    public void Every_text_that_names_the_thing_in_English_names_it_with_the_languages_one_word(string english, string language, string word)
    {
        var englishTexts = table("English");
        var texts = table(language);
        var naming = englishTexts.Where(p => System.Text.RegularExpressions.Regex.IsMatch(p.Value, $@"\b{english}", System.Text.RegularExpressions.RegexOptions.IgnoreCase)).ToList();
        Assert.NotEmpty(naming);
        var other = naming.Where(p => !texts.GetValueOrDefault(p.Key, "").Contains(word, StringComparison.OrdinalIgnoreCase))
            .Select(p => p.Key + ": " + texts.GetValueOrDefault(p.Key, "(missing)")).ToList();
        Assert.Empty(other);
    }
}
