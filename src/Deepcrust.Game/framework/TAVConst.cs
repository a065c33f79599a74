namespace Deepcrust.Game.Framework;

/// <summary>
/// Framework state read everywhere: save path, cipher vector, the start-up status text, the
/// application flags and the language table. One copy for each run, kept in its framework context;
/// flags are written on the main thread and read without locks.
/// </summary>
public static class TAVConst
{
    // The flags belong to the run: each is a view on this runtime's framework context.
    private static FrameworkContext run => FrameworkContext.current;

    public static bool isRunningTest { get => run.isRunningTest; set => run.isRunningTest = value; }
    public static bool allowRecordingTest { get => run.allowRecordingTest; set => run.allowRecordingTest = value; }
    public static bool allowRunningTest { get => run.allowRunningTest; set => run.allowRunningTest = value; }

    /// <summary>Initialisation vector of the saved-game cipher; replaced from configuration at start.</summary>
    public static byte[] encryptVector { get => run.encryptVector; set => run.encryptVector = value; }

    /// <summary>The data folder followed by "/".</summary>
    public static string gameSavePath { get => run.gameSavePath; set => run.gameSavePath = value; }

    /// <summary>The current start-up status, shown by the start-up overlay.</summary>
    public static string TAVStatus { get => run.TAVStatus; set => run.TAVStatus = value; }

    /// <summary>Deciphered text of "data.dat".</summary>
    public static string dataString { get => run.dataString; set => run.dataString = value; }

    public static bool isInBackground { get => run.isInBackground; set => run.isInBackground = value; }
    public static bool isGameStarted { get => run.isGameStarted; set => run.isGameStarted = value; }
    public static bool isSendingFeedback { get => run.isSendingFeedback; set => run.isSendingFeedback = value; }
    public static bool isDeveloperMode { get => run.isDeveloperMode; set => run.isDeveloperMode = value; }
    public static bool isTestVersion { get => run.isTestVersion; set => run.isTestVersion = value; }
    public static bool isRelease { get => run.isRelease; set => run.isRelease = value; }
    public static bool isFirstOpen { get => run.isFirstOpen; set => run.isFirstOpen = value; }
    public static bool isInternetConnection { get => run.isInternetConnection; set => run.isInternetConnection = value; }
    public static int timeInMinutesToStartNewSession { get => run.timeInMinutesToStartNewSession; set => run.timeInMinutesToStartNewSession = value; }
    public static bool isChecking { get => run.isChecking; set => run.isChecking = value; }
    public static bool isClosing { get => run.isClosing; set => run.isClosing = value; }
    public static bool wasConnectedToServices { get => run.wasConnectedToServices; set => run.wasConnectedToServices = value; }
    public static short saveVersion { get => run.saveVersion; set => run.saveVersion = value; }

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
}
