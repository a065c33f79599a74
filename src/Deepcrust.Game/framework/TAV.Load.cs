using System.Globalization;
using System.Text;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

// Loading the saved game at start, its fallbacks, and the player's id.
public abstract partial class TAV
{
    /// <summary>Settings-store key of the install's player id, so a new game after a lost save keeps it.</summary>
    public const string INSTALL_USER_ID_KEY = "installUserID";

    public const string WRONG_UNIQUE_ID = "WRONG_UNIQUE_ID";

    /// <summary>The prefix of this platform's player ids.</summary>
    public const string USER_ID_PREFIX = "TAV_LNX_";

    private const string IdAlphabet = "abcdefghijklmnouqprstxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    // What the player is told, as keys of the language tables (the texts follow the player's language).
    public const string UNREADABLE_RESTORED_MESSAGE = "saves_restored_from_backup";
    public const string UNREADABLE_NEW_GAME_MESSAGE = "saves_lost_new_game";
    public const string WORLD_RESTORED_KEY = "saves_world_restored_from_backup";
    public const string WORLD_LOST_KEY = "saves_world_lost_new_world";
    public const string BACKUP_UNREADABLE_KEY = "saves_backup_unreadable";

    /// <summary>The random source of new player ids; the shared one unless a test sets its own.</summary>
    public static RandomSource? idRandom { get => run.idRandom; set => run.idRandom = value; }

    /// <summary>The live saved game was unreadable at start and its backup took its place (the world and position follow from the backup too).</summary>
    public bool restoredFromBackupAtStart { get; protected set; }

    /// <summary>Start-up already turned to the backup (an unreadable save or world); asking whether to load it would not help.</summary>
    public bool triedBackupAtStart { get; protected set; }

    /// <summary>
    /// Loads the saved game at start, under the file lock. True when there was none (a first open).
    /// A file that cannot be read is never replaced by a fresh game: it is kept aside, the backup takes
    /// its place (with the world backup and the backup position, at <see cref="GC.loadGame"/>) and the
    /// player is told; when the backup cannot be read either, a new game starts and both files are kept.
    /// </summary>
    public bool loadConfig()
    {
        tellSettingsOutcome();
        try
        {
            lock (fileLockThis)
            {
                restoredFromBackupAtStart = false;
                triedBackupAtStart = false;
                var (state, game) = SavedGameFiles.read(CONFIG_FILE_NAME);
                switch (state)
                {
                    case SavedGameReadState.Missing:
                        i("Config doesn't exist - it is first open");
                        TAVConst.isFirstOpen = true;
                        gameConfig = new GameConfig();
                        break;
                    case SavedGameReadState.Readable:
                        i("Load config successfully");
                        gameConfig = game;
                        // A start after a fast reload of a first open's run finds the game that run saved.
                        TAVConst.isFirstOpen = false;
                        break;
                    default:
                        replaceUnreadableConfig();
                        break;
                }
                configLoaded = true;
                attachID();
            }
        }
        catch (Exception ex)
        {
            e("Error while loading config");
            EngineConsole.Error(ex.ToString());
            if (gameConfig == null)
            {
                // Whatever the file holds is kept before a fresh game may be saved over it.
                SavedGameFiles.keepAside(CONFIG_FILE_NAME);
                gameConfig = new GameConfig();
                TAVConst.isFirstOpen = true;
            }
            configLoaded = true;
        }
        return TAVConst.isFirstOpen;
    }

    public const string SETTINGS_RESTORED_KEY = "saves_settings_restored";
    public const string SETTINGS_LOST_KEY = "saves_settings_lost";

    /// <summary>The settings store read at start: the player is told when its game state came back from the backup or was lost.</summary>
    private static void tellSettingsOutcome()
    {
        switch (settingsStore.LoadOutcome)
        {
            case SettingsLoadOutcome.RestoredFromBackup:
                e("The settings were unreadable - restored from their backup");
                FrameworkContext.current.questions.tellPlayer(SETTINGS_RESTORED_KEY);
                break;
            case SettingsLoadOutcome.MissingRestoredFromBackup:
                // Nothing was lost: the player need not hear of it.
                w("The settings file was missing or empty - read from its backup");
                break;
            case SettingsLoadOutcome.Lost:
                e("The settings and their backup were unreadable - the digger position, fuel and hull are reset");
                FrameworkContext.current.questions.tellPlayer(SETTINGS_LOST_KEY);
                break;
        }
    }

    private void replaceUnreadableConfig()
    {
        e("Loading config failed!!! The saved game is unreadable - trying the backup");
        triedBackupAtStart = true;
        SavedGameFiles.keepAside(CONFIG_FILE_NAME);
        var (backupState, backup) = SavedGameFiles.read(BACKUP_FILE_NAME);
        if (backupState == SavedGameReadState.Readable)
        {
            i("Restored the saved game from its backup");
            gameConfig = backup;
            restoredFromBackupAtStart = true;
            FrameworkContext.current.questions.tellPlayer(UNREADABLE_RESTORED_MESSAGE);
            return;
        }
        if (backupState == SavedGameReadState.Unreadable) SavedGameFiles.keepAside(BACKUP_FILE_NAME);
        // The world those saves belong to is kept with them before the new game writes its own.
        SavedGameFiles.keepAside(WorldFiles.WORLD_FILE);
        SavedGameFiles.keepAside(WorldFiles.WORLD_BACKUP_FILE);
        e("Backup doesn't work - creating a new game");
        gameConfig = new GameConfig();
        TAVConst.isFirstOpen = true;
        FrameworkContext.current.questions.tellPlayer(UNREADABLE_NEW_GAME_MESSAGE);
    }

    // --- the player's id ---

    /// <summary>Keeps a stored id longer than 5 characters; otherwise the install's id (made once and kept).</summary>
    public virtual void attachID()
    {
        var config = gameConfig;
        if (config == null) return;
        if (config.userID is { Length: > 5 } id)
        {
            i("User ID Correct");
            if (!settingsHasKey(INSTALL_USER_ID_KEY)) storeInstallUserId(id);
        }
        else
        {
            var stored = settingsGetS(INSTALL_USER_ID_KEY, "");
            config.userID = stored.Length > 5 ? stored : generateString();
            storeInstallUserId(config.userID);
            i("New User ID Generated");
        }
        userUniqueID = config.userID;
    }

    private static void storeInstallUserId(string id)
    {
        settingsStore.SetString(INSTALL_USER_ID_KEY, id);
        settingsStore.Save();
    }

    /// <summary>
    /// A new player id: the prefix, 5 characters of the install identifier (separators dropped), 8
    /// digits of the current second count and 8 random characters. "WRONG_UNIQUE_ID" without an identifier.
    /// </summary>
    public virtual string generateString()
    {
        var identifier = run.deviceIdentity.identifier();
        if (string.IsNullOrEmpty(identifier)) return WRONG_UNIQUE_ID;
        return USER_ID_PREFIX + idPartA(identifier) + idPartB(TAVUtils.getTimeInSeconds()) + idPartC(idRandom ?? TAVUtils.randomSource);
    }

    /// <summary>The identifier without "-", ".", "," and "_", its first 5 characters.</summary>
    public static string idPartA(string identifier)
    {
        var bare = new StringBuilder(identifier.Length);
        foreach (var c in identifier)
            if (c is not ('-' or '.' or ',' or '_')) bare.Append(c);
        return bare.Length <= 5 ? bare.ToString() : bare.ToString(0, 5);
    }

    /// <summary>The 8 characters that start 9 before the end of the seconds' decimal text (all digits but the last, from the second on).</summary>
    public static string idPartB(long secondsSince1970)
    {
        var text = secondsSince1970.ToString(CultureInfo.InvariantCulture);
        var start = Math.Max(0, text.Length - 9);
        return text.Substring(start, Math.Min(8, text.Length - start));
    }

    public static string idPartC(RandomSource random)
    {
        var chars = new char[8];
        for (var k = 0; k < chars.Length; k++) chars[k] = IdAlphabet[random.Range(0, IdAlphabet.Length)];
        return new string(chars);
    }

    /// <summary>The player's id (the live saved game's).</summary>
    public static string UniqueID => instance?.gameConfig?.userID ?? "";
    public static string UserUniqueID => UniqueID;
    public static string getUniquID() => UniqueID;

    /// <summary>The saved game's framework layer; null without an application object.</summary>
    public static TAVSavableGameConfig? conf => instance?.gameConfig;
}
