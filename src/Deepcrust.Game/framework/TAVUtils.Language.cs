using System.Globalization;

namespace Deepcrust.Game.Framework;

public static partial class TAVUtils
{
    /// <summary>The country code of an unknown system language.</summary>
    public const string UNKNOWN_COUNTRY_CODE = "US";

    /// <summary>Country code by system language. The odd codes (Czech "HK", Greek "JR") are long-standing values kept as they are.</summary>
    public static readonly IReadOnlyDictionary<string, string> COUTRY_CODES = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Afrikaans"] = "ZA", ["Arabic"] = "SA", ["Basque"] = "US",
        ["Belarusian"] = "BY", ["Bulgarian"] = "BJ", ["Catalan"] = "ES",
        ["Chinese"] = "CN", ["Czech"] = "HK", ["Danish"] = "DK",
        ["Dutch"] = "BE", ["English"] = "US", ["Estonian"] = "EE",
        ["Faroese"] = "FU", ["Finnish"] = "FI", ["French"] = "FR",
        ["German"] = "DE", ["Greek"] = "JR", ["Hebrew"] = "IL",
        ["Hungarian"] = "HU", ["Icelandic"] = "IS", ["Indonesian"] = "ID",
        ["Italian"] = "IT", ["Japanese"] = "JP", ["Korean"] = "KR",
        ["Latvian"] = "LV", ["Lithuanian"] = "LT", ["Norwegian"] = "NO",
        ["Polish"] = "PL", ["Portuguese"] = "PT", ["Romanian"] = "RO",
        ["Russian"] = "RU", ["Serbo-Croatian"] = "SP", ["Slovak"] = "SK",
        ["Slovenian"] = "SI", ["Spanish"] = "ES", ["Swedish"] = "SE",
        ["Thai"] = "TH", ["Turkish"] = "TR", ["Ukrainian"] = "UA",
        ["Vietnamese"] = "VN", ["Chinese Simplified"] = "CN", ["Chinese Traditional"] = "CN",
        ["Unknown"] = "US",
    };

    /// <summary>System language names by two-letter ISO language code, for the desktop's culture.</summary>
    private static readonly IReadOnlyDictionary<string, string> SystemLanguageByIso = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "Serbo-Croatian",
        ["hr"] = "Serbo-Croatian", ["bs"] = "Serbo-Croatian", ["sh"] = "Serbo-Croatian", ["sk"] = "Slovak",
        ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish",
        ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>The country code of a system language name; "US" for a name not in the table.</summary>
    public static string ToCountryCode(string? systemLanguage) =>
        systemLanguage != null && COUTRY_CODES.TryGetValue(systemLanguage, out var code) ? code : UNKNOWN_COUNTRY_CODE;

    /// <summary>The system language name of a culture ("Unknown" for the invariant culture or a language not listed).</summary>
    public static string getSystemLanguage(CultureInfo culture)
    {
        var iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh")
        {
            var name = culture.Name;
            var traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                              || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                              || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                              || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? "Chinese Traditional" : "Chinese Simplified";
        }
        return SystemLanguageByIso.TryGetValue(iso, out var language) ? language : "Unknown";
    }

    /// <summary>The system language of the user's interface culture.</summary>
    public static string getSystemLanguage() => getSystemLanguage(CultureInfo.CurrentUICulture);

    /// <summary>
    /// Chooses the language of a first open from the device's country code: the upper-cased code is
    /// tested, in order, for containing one of the codes below. On a match whose language the game
    /// offers, that language is stored in the saved game and true comes back. Otherwise nothing
    /// changes and false comes back, and the player picks on the language chooser: so it is for
    /// Portuguese codes, whose language has no table.
    /// </summary>
    public static bool isLanguageSet(string? code)
    {
        if (string.IsNullOrEmpty(code)) return false;
        var language = languageOfCountryCode(code);
        if (language == null || !TAVLocalization.isOffered(language)) return false;
        TAVLocalization.updateLanguage(language);
        return true;
    }

    /// <summary>The language the country code points at (substring tests in a fixed order), or null.</summary>
    public static string? languageOfCountryCode(string code)
    {
        var upper = code.ToUpperInvariant();
        bool has(string part) => upper.Contains(part, StringComparison.Ordinal);

        if (has("EN") || has("AU") || has("GB") || has("US")) return TAVLocalization.ENGLISH;
        if (has("RU")) return TAVLocalization.RUSSIAN;
        if (has("JP")) return TAVLocalization.JAPANESE;
        if (has("AT") || has("DE")) return TAVLocalization.GERMAN;
        if (has("PT")) return TAVLocalization.PORTUGUESE;
        if (has("FR")) return TAVLocalization.FRENCH;
        if (has("ES")) return TAVLocalization.SPANISH;
        if (has("IT")) return TAVLocalization.ITALIANO;
        if (has("IN")) return TAVLocalization.HINDI;
        return null;
    }
}
