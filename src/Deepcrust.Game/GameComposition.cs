using Deepcrust.Engine;
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;

namespace Deepcrust.Game;

/// <summary>
/// The composition root: the one place that wires the game into an engine runtime, above every
/// folder of the game, so it may fill each layer's hooks. The desktop entry point and the headless
/// tests both start the game through it.
/// </summary>
public static class GameComposition
{
    /// <summary>The name of the game's data folder under the user's data home.</summary>
    public const string GAME_FOLDER_NAME = "deepcrust";

    /// <summary>The window title.</summary>
    public const string GAME_TITLE = "Deepcrust";

    /// <summary>The settings store's file in the data folder.</summary>
    public const string SETTINGS_FILE = "settings.json";

    /// <summary>The settings store's backup, written with the saved game's backup.</summary>
    public const string SETTINGS_BACKUP_FILE = "settingsBP.json";

    /// <summary>
    /// Points the game at its data folder (save path, settings store, cipher settings), composes the
    /// layers (saved game, player state, interface, online services, sounds) and registers the
    /// scenes: 0 start, 1 phone game, 2 tablet game. Throws <see cref="DataFolderInUseException"/>,
    /// having touched nothing, when another game holds the folder, and <see cref="DataFolderUnusableException"/>
    /// when the game may not use it (<see cref="checkDataFolder"/>). <paramref name="audioBackend"/> is the sound
    /// device: the desktop's (silent when there is none) unless one is given, as tests do.
    /// <paramref name="releaseBuild"/> says the program is a release build: it writes nothing to the
    /// console, and sends its analytics (outside test mode).
    /// </summary>
    public static void install(EngineRuntime runtime, string dataFolder, IAudioBackend? audioBackend = null, bool releaseBuild = false)
    {
        var folder = Path.GetFullPath(dataFolder);
        // A folder the game may not use is no damage: nothing in it is touched.
        if (checkDataFolder(folder) is { } problem) throw new DataFolderUnusableException(problem);
        // Taken before anything in the folder is read: a second game on it must not read or write a byte.
        var folderLock = DataFolderLock.TryTake(folder) ?? throw new DataFolderInUseException(folder);
        var context = createContext(runtime);
        // What an engine callback throws reaches the game's log too: a release build shows nothing on the console.
        var engineConsole = runtime.ErrorSink;
        runtime.ErrorSink = (ex, where) =>
        {
            engineConsole(ex, where);
            TAVBaseAbstract.exc(ex, "Error in " + where);
        };
        context.framework.dataFolderLock = folderLock;
        context.framework.releaseBuild = releaseBuild;
        var strays = AtomicFile.DeleteStrayTemporaryFiles(folder);
        if (strays > 0) EngineConsole.Log("Deleted " + strays + " temporary files that a crash left behind");
        RulesWiring.wireWholeGame(context);
        TAVConst.gameSavePath = folder.EndsWith('/') ? folder : folder + "/";
        var saveProblems = context.framework.saveProblems;
        TAVBaseAbstract.settingsStore = new SettingsStore(Path.Combine(folder, SETTINGS_FILE), Path.Combine(folder, SETTINGS_BACKUP_FILE))
        {
            SaveFailed = (ex, path) => saveProblems.report(ex, path),
        };
        SaveCipher.configure(TAVConst.gameSavePath);
        // A replay that the last run did not end keeps the player's own saved game aside: it comes back first.
        Deepcrust.Game.Menus.TestUtils.giveBackKeptFiles();
        context.services.webApi = WebApiSettings.read(TAVConst.gameSavePath);
        // Said once a run, and written at once: it comes while the game is unfocused, maybe just before it is closed.
        context.services.desktopNotifier = new DBusDesktopNotifier(GAME_TITLE, text => TAVLogController.logAtOnce("W: " + text));
        TAV.runsStartUp = true;
        // On a launch that has to make everything, the pictures of the first frames come first: the sounds
        // (off until the game starts, and installed when they are ready) are made after them, not beside them.
        var art = warmUp();
        var sounds = Task.WhenAll(art).ContinueWith(_ => TAVSoundBank.load(TAVSoundBank.defaultFolder), TaskScheduler.Default);

        GC.useSavedLanguage();
        PlayerController.install();
        ProgressionAtStart.install();
        SavesWiring.installSavedGameQuestions(context);

        // The navigation screen's and the comic panel's templates.
        NavigationGUI.install(runtime);
        ComicsUI.install(runtime);
        SceneWiring.wireGame(context, sounds, audioBackend);

        UIInstall.install(runtime);
        ContentPackWiring.install();

        runtime.Scenes.Register(0, StartScene.NAME, StartScene.build);
        runtime.Scenes.Register(1, GameScene.PHONE_NAME, GameScene.build);
        runtime.Scenes.Register(2, GameScene.TABLET_NAME, GameScene.build);
    }

    /// <summary>
    /// Keeps the hash of the developer password (ten digits) in the data folder, for the desktop's
    /// <c>--set-developer-password</c>; null when it was written, otherwise what is wrong. The digits are not kept.
    /// </summary>
    public static string? setDeveloperPassword(string dataFolder, string password)
    {
        if (!Deepcrust.Game.Menus.DeveloperPassword.isWellFormed(password))
            return "the developer password must be exactly " + Deepcrust.Game.Menus.DeveloperPassword.DIGITS + " digits 0 to 9";
        try
        {
            Deepcrust.Game.Menus.DeveloperPassword.write(dataFolder, password);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "the developer password could not be kept in " + dataFolder + ": " + ex.Message;
        }
    }

    /// <summary>The language-table key of what a second game on one data folder says.</summary>
    public const string FOLDER_IN_USE_KEY = "saves_folder_in_use";

    /// <summary>The game's files in its data folder that must be readable when they are there, and the log, which it appends to.</summary>
    public static readonly string[] DATA_FOLDER_FILES =
    {
        TAVBaseAbstract.CONFIG_FILE_NAME, TAVBaseAbstract.BACKUP_FILE_NAME, WorldFiles.WORLD_FILE, WorldFiles.WORLD_BACKUP_FILE,
        SETTINGS_FILE, SETTINGS_BACKUP_FILE, SaveCipher.CONFIG_FILE_NAME, WebApiSettings.CONFIG_FILE_NAME,
    };

    /// <summary>
    /// What keeps the game from the data folder, or null: a folder it may not write into, a lock
    /// file it cannot use, one of its files it may not read. Looks only; nothing is written.
    /// </summary>
    public static DataFolderProblem? checkDataFolder(string folder) =>
        DataFolderCheck.ProblemOf(folder, DATA_FOLDER_FILES, new[] { TAVFilesUtils.LOG_NAME }, new[] { SavedGameConstants.SAVES_FOLDER.TrimEnd('/') });

    /// <summary>
    /// What a second game on one data folder says: in the system's language (from the culture's
    /// country, as a first open picks it) followed by English, read from the game's own language
    /// tables; nothing of the data folder is read.
    /// </summary>
    public static string folderInUseText(System.Globalization.CultureInfo culture) =>
        startMessageText(FOLDER_IN_USE_KEY, "Another copy of the game is already using this data folder.", culture);

    /// <summary>
    /// What the game says when it may not use its data folder: what is wrong and what to do (in the
    /// system's language, then English, as <see cref="folderInUseText"/>), the path concerned and the
    /// problem found there.
    /// </summary>
    public static string folderUnusableText(DataFolderProblem problem, System.Globalization.CultureInfo culture)
    {
        var (key, english) = problem.Kind switch
        {
            DataFolderProblemKind.FolderNotWritable => ("saves_folder_not_writable", "The game may not write to its data folder, so it does not start."),
            DataFolderProblemKind.FileNotReadable => ("saves_file_not_readable", "The game may not read one of its files, so it does not start."),
            DataFolderProblemKind.BadLock => ("saves_lock_unusable", "The game's lock file cannot be used, so the game does not start."),
            _ => ("saves_folder_unusable", "The game cannot make or use its data folder, so it does not start."),
        };
        return startMessageText(key, english, culture) + "\n\n" + problem.Path + "\n(" + problem.Detail + ")";
    }

    /// <summary>A text of the language tables in the culture's language followed by English, read before any run exists.</summary>
    private static string startMessageText(string key, string englishFallback, System.Globalization.CultureInfo culture)
    {
        string? textIn(string language)
        {
            try
            {
                var path = Path.Combine(TAVLocalization.defaultResourceFolder, TAVLocalization.RESOURCE_PREFIX + language + ".csv");
                return File.Exists(path) && TAVLocalization.parseTable(File.ReadAllBytes(path)) is { } table
                       && table.TryGetValue(key, out var text) ? text : null;
            }
            catch (Exception)
            {
                return null;
            }
        }
        var english = textIn(TAVLocalization.ENGLISH) ?? englishFallback;
        var language = TAVUtils.languageOfCountryCode(culture.Name);
        var local = language != null && language != TAVLocalization.ENGLISH ? textIn(language) : null;
        return local == null ? english : local + "\n\n" + english;
    }

    /// <summary>
    /// Makes the game's context for a runtime and makes that runtime this flow's current one: a fresh run
    /// of the game with every flag at its start value. <see cref="install"/> begins with it; tests that
    /// need only the rules and no scenes call it alone.
    /// </summary>
    public static GameContext createContext(EngineRuntime runtime)
    {
        runtime.Activate();
        var context = new GameContext(runtime);
        ClockWiring.wire(context);
        InterfaceWiring.wire(context);
        WorldWiring.wire(context);
        AppWiring.wire(context);
        SceneWiring.wire(context);
        RulesWiring.wire(context);
        CurrencyWiring.wire(context);
        SavesWiring.wire(context);
        PlayWiring.wire(context);
        DisplayWiring.wire(context);
        AdvertWiring.wire(context);
        TutorialWiring.wire(context);
        SettingsWiring.wire(context);
        return context;
    }

    /// <summary>
    /// Finds the fonts and rasterises the start, interface and effect art on worker threads
    /// while the window opens, so the start scene finds them ready. Each is made once per process;
    /// whoever needs one first waits for it. Answers the warm-up's tasks.
    /// </summary>
    private static Task[] warmUp()
    {
        Action[] work =
        {
            StartScene.warmUpArt,
            () => _ = HouseKitArt.get("white"),
            GlobalSprites.warmUpArt,
            () => _ = Deepcrust.Engine.Rendering.FontLibrary.Shared,
            EffectTemplates.warmUpArt,
        };
        return work.Select(step => Task.Run(() =>
        {
            try { step(); }
            catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error while preparing the game's art and sounds"); }
        })).ToArray();
    }
}
