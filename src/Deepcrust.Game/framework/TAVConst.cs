namespace Deepcrust.Game.Framework;

/// <summary>
/// Framework state read everywhere: save path, cipher vector, the start-up status text, the
/// application flags and the language table. One copy for the process; flags are written on the
/// main thread and read without locks.
/// </summary>
public static class TAVConst
{
    public static bool isRunningTest;
    public static bool allowRecordingTest;

    /// <summary>Initialisation vector of the saved-game cipher; replaced from configuration at start.</summary>
    public static byte[] encryptVector = new byte[16];

    /// <summary>The data folder followed by "/".</summary>
    public static string gameSavePath = "";

    /// <summary>The current start-up status, shown by the start-up overlay.</summary>
    public static string TAVStatus = "";

    /// <summary>Deciphered text of "data.dat".</summary>
    public static string dataString = "";

    public static bool isInBackground;
    public static bool isGameStarted;
    public static bool isSendingFeedback;
    public static bool isDeveloperMode;
    public static bool isTestVersion;
    public static bool isRelease;
    public static bool isFirstOpen;
    public static bool isInternetConnection = true;
    public static int timeInMinutesToStartNewSession = 30;
    public static bool isChecking;
    public static volatile bool isClosing;
    public static bool wasConnectedToServices;
    public static short saveVersion = 1;

    /// <summary>Language name (as stored in the saved game) to its button text and flag code.</summary>
    public static readonly IReadOnlyDictionary<string, (string displayName, string flagCode)> languageDictionary =
        new Dictionary<string, (string, string)>(StringComparer.Ordinal)
        {
            ["English"] = ("English", "EN"),
            ["Polski"] = ("Polski", "PL"),
            ["Russian"] = ("Русский", "RU"),
            ["Ukrainian"] = ("Українська", "UA"),
            ["Japanese"] = ("日本語", "JP"),
            ["Spain"] = ("Español", "ES"),
            ["French"] = ("Français", "FR"),
            // German is registered, stored and looked up as "Deutschland" everywhere.
            ["Deutschland"] = ("Deutschland", "DE"),
            ["Portugues"] = ("Português", "PT"),
            ["ChineseSimply"] = ("中文 (简体)", "ZNS"),
            ["ChineseTraditional"] = ("中文 (繁體)", "ZNT"),
            ["Korean"] = ("Koreanski", ""),
            ["Turkish"] = ("Turkish", ""),
            ["Dutch"] = ("Dutch", ""),
            ["Danish"] = ("Dansk", "DK"),
            ["Swedish"] = ("Swedish", ""),
            ["Italiano"] = ("Italiano", "IT"),
            ["Hindi"] = ("हिन्दू", "IN"),
        };

    /// <summary>Puts every flag back to its value at program load (a fresh game in tests).</summary>
    public static void resetForNewRun()
    {
        isRunningTest = allowRecordingTest = false;
        TAVStatus = "";
        dataString = "";
        isInBackground = isGameStarted = isSendingFeedback = isDeveloperMode = false;
        isTestVersion = isRelease = isFirstOpen = false;
        isInternetConnection = true;
        timeInMinutesToStartNewSession = 30;
        isChecking = false;
        isClosing = false;
        wasConnectedToServices = false;
        saveVersion = 1;
    }
}
