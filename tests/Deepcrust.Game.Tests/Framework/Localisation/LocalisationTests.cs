/*
 * Checks the text lookup, the loading of language tables and the choice of a language from a
 * country code, system language or culture. The fixture writes small English and Deutschland
 * tables to a temporary folder and points TAVLocalization at it. Load then names a language
 * through languageChoice and calls loadLocalization, after which TAVLoc answers from that table.
 * Log entries are read from the buffer in TAVFilesUtils, which the fixture empties first.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Localisation;

public class LocalisationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own tables
    /// and a test may add more without touching the others.
    /// </summary>
    private readonly LocalisationFixture _tables = new();

    public void Dispose() => _tables.Dispose();

    private static void Load(string language)
    {
        // loadLocalization takes no argument and asks languageChoice for the name, so the choice
        // has to be set before the call.
        TAVLocalization.languageChoice = new TestLanguageChoice(() => language);
        TAVLocalization.loadLocalization();
    }

    [Fact]
    public void Keys_give_their_texts_and_a_missing_empty_or_null_key_gives_the_empty_text()
    {
        Load("English");

        Assert.Equal("Hello, \"miner\"", TAVLoc.Get("greeting"));
        Assert.Equal("first line\nsecond line", TAVLoc.Get("multi"));
        // The number is joined to the key with an underscore: "mission" and 3 look up mission_3.
        Assert.Equal("Third mission", TAVLoc.Get("mission", 3));
        Assert.Equal("", TAVLoc.Get("no_such_key"));
        Assert.Equal("", TAVLoc.Get(""));
        Assert.Equal("", TAVLoc.Get(null));
        Assert.Equal("", TAVLoc.Get("KEY")); // the header is no entry
        Assert.Contains("I: Loading localization for English", TAVFilesUtils.bufferedLog);
    }

    [Fact]
    public void Rows_of_one_cell_or_with_an_empty_key_are_skipped_and_a_key_standing_twice_keeps_its_first_text()
    {
        Load("English");

        Assert.Equal("", TAVLoc.Get("lonely"));
        Assert.Equal("first", TAVLoc.Get("dup"));
        // The seven are depth, start_marker, twice, greeting, multi, mission_3 and dup. The
        // header, the row of one cell, the row without a key and the second dup row are not
        // counted.
        Assert.Equal(7, TAVLocalization.getTableCount());
        Assert.Contains("Localization key stands twice", TAVFilesUtils.bufferedLog);
    }

    /// <summary>
    /// With -1 a marker goes together with the space before it, so "Twice %1% and %1%" becomes
    /// "Twice and". In "%1% m" no space stands before the marker and the text stays as it is. The
    /// value 3,000,000,000 does not fit an int, so it shows that the value is carried as a long.
    /// </summary>
    [Theory]
    [InlineData("depth", 12, "Depth 12")]
    [InlineData("depth", -1, "Depth")]
    [InlineData("start_marker", -1, "%1% m")]
    [InlineData("twice", 5, "Twice 5 and 5")]
    [InlineData("twice", -1, "Twice and")]
    [InlineData("depth", 3_000_000_000L, "Depth 3000000000")]
    [InlineData("missing", 4, "")]
    public void Formatted_texts_put_the_value_for_every_marker_and_minus_one_removes_spaced_markers(string key, long value, string expected)
    {
        Load("English");
        Assert.Equal(expected, TAVLoc.GetFormated(key, value));
    }

    [Fact]
    public void Changing_the_language_replaces_the_whole_table()
    {
        Load("English");
        Load("Deutschland");

        Assert.Equal("Tiefe 7", TAVLoc.GetFormated("depth", 7));
        // The German table has no multi row. The empty answer shows that the English texts are
        // gone and do not serve as a fallback.
        Assert.Equal("", TAVLoc.Get("multi"));
    }

    [Theory]
    [InlineData("Portugues")]           // no table
    [InlineData("Headerless")]          // a header of one cell
    [InlineData("Empty")]
    [InlineData("../Localization - English")] // not a plain name
    public void A_language_without_a_usable_table_keeps_the_current_texts(string language)
    {
        _tables.Write("Headerless", "KEY\ndepth,Nope %1%", ".txt");
        _tables.Write("Empty", "", "");
        // English is loaded first so that there are texts to keep. A failed load must leave the
        // old table in place, not an empty one.
        Load("English");

        Load(language);

        Assert.Equal("Depth 1", TAVLoc.GetFormated("depth", 1));
        // Either a warning about the missing table or an error entry will do, since the four cases
        // fail in different ways.
        Assert.Contains(TAVFilesUtils.bufferedLog.Split('\n'), l => l.Contains("W: No localization table") || l.Contains("E: "));
    }

    [Fact]
    public void Tables_are_found_with_a_txt_extension_or_none()
    {
        // The fixture's own tables end in .csv, so these two cover the other names the loader
        // accepts: .txt and no extension.
        _tables.Write("French", "KEY,French\ndepth,Profondeur %1%", ".txt");
        _tables.Write("Spain", "KEY,Spain\ndepth,Profundidad %1%", "");

        Load("French");
        Assert.Equal("Profondeur 2", TAVLoc.GetFormated("depth", 2));
        Load("Spain");
        Assert.Equal("Profundidad 2", TAVLoc.GetFormated("depth", 2));
    }

    [Fact]
    public void The_offered_languages_are_the_ten_in_screen_order_without_duplicates_and_each_has_a_button_entry()
    {
        Assert.Equal(0, TAVLocalization.getLangsCount());
        TAVLocalization.addOfferedLanguages();
        // Adding a language again, singly or with the whole set, must change neither the count nor
        // the order.
        TAVLocalization.addLang("English");
        TAVLocalization.addOfferedLanguages();

        Assert.Equal(new[] { "English", "French", "Deutschland", "Russian", "ChineseSimply", "Danish", "Hindi", "Italiano", "Japanese", "Spain" },
            TAVLocalization.getAvailableLangs());
        // The name is passed as the assertion message too, so a failure says which language has no
        // entry.
        Assert.All(TAVLocalization.getAvailableLangs(), name => Assert.True(TAVConst.languageDictionary.ContainsKey(name), name));
    }

    /// <summary>
    /// Codes come in either case and may be a language, a country or both joined by an underscore.
    /// "de_AT" and "DE" both lead to Deutschland.
    /// </summary>
    [Theory]
    [InlineData("de_AT", "Deutschland")]
    [InlineData("DE", "Deutschland")]
    [InlineData("en_GB", "English")]
    [InlineData("US", "English")]
    [InlineData("ru", "Russian")]
    [InlineData("JP", "Japanese")]
    [InlineData("fr_FR", "French")]
    [InlineData("ES", "Spain")]
    [InlineData("it", "Italiano")]
    [InlineData("IN", "Hindi")]
    public void A_country_code_chooses_its_language_and_loads_it(string code, string language)
    {
        TAVLocalization.addOfferedLanguages();
        string? chosen = null;
        // The update callback catches the name that isLanguageSet hands over, in place of a saved
        // game.
        TAVLocalization.languageChoice = new TestLanguageChoice(update: name => chosen = name);

        Assert.True(TAVUtils.isLanguageSet(code));
        Assert.Equal(language, chosen);
    }

    [Theory]
    [InlineData("UA")]
    [InlineData("PT")]     // Portuguese has no table: the player chooses instead
    [InlineData("pt_BR")]
    [InlineData("CN")]
    [InlineData("")]
    [InlineData(null)]
    public void A_country_code_without_an_offered_language_chooses_nothing(string? code)
    {
        // The languages are offered first, so a code is not refused merely because the list is
        // still empty.
        TAVLocalization.addOfferedLanguages();
        var changed = false;
        TAVLocalization.languageChoice = new TestLanguageChoice(update: _ => changed = true);

        Assert.False(TAVUtils.isLanguageSet(code));
        Assert.False(changed);
    }

    [Fact]
    public void Without_a_saved_game_the_chosen_language_is_kept_here_and_its_table_loaded()
    {
        // No languageChoice is set in this test, so the name has to come back through
        // savedLanguage. AT leads to Deutschland, whose greeting is "Hallo".
        TAVLocalization.addOfferedLanguages();

        Assert.True(TAVUtils.isLanguageSet("AT"));

        Assert.Equal("Deutschland", TAVLocalization.savedLanguage());
        Assert.Equal("Hallo", TAVLoc.Get("greeting"));
    }

    /// <summary>
    /// A name that is not known, such as "Klingon", and null both fall back to US.
    /// </summary>
    [Theory]
    [InlineData("German", "DE")]
    [InlineData("Czech", "HK")]
    [InlineData("Chinese Traditional", "CN")]
    [InlineData("Unknown", "US")]
    [InlineData("Klingon", "US")]
    [InlineData(null, "US")]
    public void A_system_language_maps_to_its_country_code(string? systemLanguage, string code)
    {
        Assert.Equal(code, TAVUtils.ToCountryCode(systemLanguage));
    }

    /// <summary>
    /// The language part is not always enough: zh-TW and zh-CN share "zh" and differ only in
    /// region, yet they must give the traditional and the simplified name.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-TW", "Chinese Traditional")]
    [InlineData("zh-CN", "Chinese Simplified")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("", "Unknown")]
    public void The_desktop_culture_names_its_system_language(string culture, string language)
    {
        Assert.Equal(language, TAVUtils.getSystemLanguage(new System.Globalization.CultureInfo(culture)));
    }
}
