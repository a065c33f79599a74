using System.Text;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The texts of the current language: the language names, the languages offered to the player,
/// the table of the current language and its loader. A language is known by its name everywhere:
/// in the saved game, on the language screen and in the table's file name
/// ("Data/Localization/Localization - " + name, with ".csv", ".txt" or no extension).
/// Each run has its own table (kept in its framework context). Main thread only.
/// </summary>
public static class TAVLocalization
{
    public const string ENGLISH = "English";
    public const string POLISH = "Polski";
    public const string RUSSIAN = "Russian";
    public const string UKRAINIAN = "Ukrainian";
    public const string JAPANESE = "Japanese";
    public const string SPANISH = "Spain";
    public const string FRENCH = "French";

    /// <summary>German goes by its native name in the saved game, on its button and in its table's name.</summary>
    public const string GERMAN = "Deutschland";

    public const string PORTUGUESE = "Portugues";
    public const string CHINESESIMPLY = "ChineseSimply";
    public const string CHINESETRAD = "ChineseTraditional";
    public const string DANISH = "Danish";
    public const string ITALIANO = "Italiano";
    public const string HINDI = "Hindi";

    /// <summary>The languages the game ships a table for, in the order of the language screen.</summary>
    public static readonly IReadOnlyList<string> OFFERED_LANGUAGES = new[]
    {
        ENGLISH, FRENCH, GERMAN, RUSSIAN, CHINESESIMPLY, DANISH, HINDI, ITALIANO, JAPANESE, SPANISH,
    };

    public const string RESOURCE_PREFIX = "Localization - ";
    private static readonly string[] ResourceExtensions = { ".csv", ".txt", "" };

    private static LanguageTable run => FrameworkContext.current.languages;

    /// <summary>The folder of the language tables; tests point it elsewhere.</summary>
    public static string resourceFolder { get => run.resourceFolder; set => run.resourceFolder = value; }

    public static string defaultResourceFolder => Path.Combine(AppContext.BaseDirectory, "Data", "Localization");

    // --- the link to the saved game ---
    // The saved game owns the language name. Until it is built the name is kept here; the saved
    // game's own choice replaces it (its language member, and its updateLanguage, which also sets the
    // widget toolkit's language and refreshes the fonts).

    /// <summary>Who keeps the language name for this run.</summary>
    public static ILanguageChoice languageChoice { get => run.choice; set => run.choice = value; }

    /// <summary>The saved game's language name.</summary>
    public static string? savedLanguage() => run.choice.savedLanguage();

    /// <summary>Stores a new language name in the saved game and loads its table.</summary>
    public static void updateLanguage(string name) => run.choice.updateLanguage(name);

    // --- offered languages ---

    /// <summary>Appends the name to the offered languages unless it is there.</summary>
    public static void addLang(string name)
    {
        var offered = run.offered;
        if (!string.IsNullOrEmpty(name) && !offered.Contains(name)) offered.Add(name);
    }

    /// <summary>Registers the languages the game ships, in their screen order.</summary>
    public static void addOfferedLanguages()
    {
        foreach (var name in OFFERED_LANGUAGES) addLang(name);
    }

    public static List<string> getAvailableLangs() => run.offered;

    public static int getLangsCount() => run.offered.Count;

    public static bool isOffered(string? name) => name != null && run.offered.Contains(name);

    // --- lookups ---

    /// <summary>The text of the key in the current language; the empty text for an empty, null or unknown key.</summary>
    public static string Get(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        return run.texts.TryGetValue(key, out var text) ? text : "";
    }

    public static int getTableCount() => run.texts.Count;

    // --- loading ---

    public static void changeLanugage() => loadLocalization();

    /// <summary>
    /// Loads the table of the saved game's language. A language without a table, or a table without
    /// a usable header, leaves the current table in place (and says so in the log).
    /// </summary>
    public static void loadLocalization()
    {
        var language = savedLanguage();
        TAVBaseAbstract.i("Loading localization for " + language);
        var bytes = readResource(language);
        if (bytes == null || bytes.Length == 0)
        {
            TAVBaseAbstract.w("No localization table for " + language + " - keeping the current texts");
            return;
        }
        var table = parseTable(bytes);
        if (table == null)
        {
            TAVBaseAbstract.e("The localization table for " + language + " has no header row - keeping the current texts");
            return;
        }
        run.texts = table;
    }

    /// <summary>
    /// The key-to-text map of a table: the first row is the header (it needs 2 cells, else null);
    /// then a row of one cell or with an empty key is skipped and a row of no cells ends the table.
    /// A key that stands twice keeps its first text.
    /// </summary>
    public static Dictionary<string, string>? parseTable(byte[] bytes)
    {
        var reader = new TAVByteReader(bytes);
        var header = reader.ReadCSV();
        if (header == null || header.Count < 2) return null;

        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            var row = reader.ReadCSV();
            if (row == null || row.Count == 0) break;
            if (row.Count == 1 || row[0].Length == 0) continue;
            if (!table.TryAdd(row[0], row[1])) TAVBaseAbstract.w("Localization key stands twice, the first text is kept: " + row[0]);
        }
        return table;
    }

    /// <summary>
    /// The table file of the language as UTF-8 bytes (a byte-order mark dropped); null when there is
    /// none. The name comes from the saved game, so only a bare file name inside the table folder is accepted.
    /// </summary>
    private static byte[]? readResource(string? language)
    {
        if (string.IsNullOrEmpty(language)) return null;
        var fileStem = RESOURCE_PREFIX + language;
        if (language.Contains("..", StringComparison.Ordinal) || fileStem.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || fileStem.Contains('\\'))
        {
            TAVBaseAbstract.e("Refusing a language name that is not a plain name");
            return null;
        }
        try
        {
            var folder = Path.GetFullPath(resourceFolder);
            foreach (var ext in ResourceExtensions)
            {
                var path = Path.GetFullPath(Path.Combine(folder, fileStem + ext));
                if (Path.GetDirectoryName(path) != folder.TrimEnd(Path.DirectorySeparatorChar)) return null;
                if (File.Exists(path)) return Encoding.UTF8.GetBytes(File.ReadAllText(path, Encoding.UTF8));
            }
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while reading the localization table for " + language);
        }
        return null;
    }

}
