using System.Globalization;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The player's saved game kept aside while a recording is replayed: the saved game, the world file,
/// their backups and the digger's stored positions go into the folder "replayKept" of the data folder
/// before a recording's copies take their place, and come back after the replay (or at the next start,
/// when the game ended amid one). Files already kept are never replaced: a second replay after one that
/// did not give them back keeps the player's, not the first recording's.
/// </summary>
public static class TestRecordingFiles
{
    public const string KEPT_FOLDER = "replayKept";
    public const string POSITIONS_FILE = "positions.txt";

    /// <summary>The player's files, as paths in the data folder.</summary>
    public static readonly IReadOnlyList<string> FILES = new[]
    {
        TAVBaseAbstract.CONFIG_FILE_NAME, TAVBaseAbstract.BACKUP_FILE_NAME, WorldFiles.WORLD_FILE, WorldFiles.WORLD_BACKUP_FILE,
    };

    /// <summary>The settings keys of the digger's stored positions, live and backup.</summary>
    public static readonly IReadOnlyList<string> POSITION_KEYS = new[]
    {
        PlayerController.POS_X_KEY, PlayerController.POS_Y_KEY,
        PlayerController.POS_X_KEY + PlayerController.BACKUP_KEY_SUFFIX, PlayerController.POS_Y_KEY + PlayerController.BACKUP_KEY_SUFFIX,
    };

    private static string data => TAVConst.gameSavePath;
    private static string kept => data + KEPT_FOLDER + "/";

    /// <summary>Kept name of a player's file: its path with the folder marks turned into dots.</summary>
    private static string keptName(string file) => file.Replace('/', '.');

    /// <summary>The player's files are kept aside now.</summary>
    public static bool areKept => !string.IsNullOrEmpty(data) && FileKinds.Of(kept + POSITIONS_FILE) == FileKind.Regular;

    /// <summary>The recording's saved game and world in the player's place, the digger where the recording began.</summary>
    public sealed class RecordingInPlace(string savedGameCopy, string worldCopy, (float x, float y)? start) : SavedGameSwap
    {
        public override void apply()
        {
            keepPlayersFiles();
            Directory.CreateDirectory(data + SavedGameConstants.SAVES_FOLDER);
            AtomicFile.WriteAllBytes(data + TAVBaseAbstract.CONFIG_FILE_NAME, DataFile.ReadAllBytes(savedGameCopy));
            AtomicFile.WriteAllBytes(data + WorldFiles.WORLD_FILE, DataFile.ReadAllBytes(worldCopy));
            var store = TAVBaseAbstract.settingsStore;
            foreach (var key in POSITION_KEYS) store.DeleteKey(key);
            if (start is var (x, y))
            {
                store.SetFloat(PlayerController.POS_X_KEY, x);
                store.SetFloat(PlayerController.POS_Y_KEY, y);
            }
            store.Save();
            TAVBaseAbstract.w("The recording's saved game takes the player's place until the replay ends");
        }
    }

    /// <summary>The player's kept files and positions back in their place; nothing when none are kept.</summary>
    public sealed class PlayersBack : SavedGameSwap
    {
        public override void apply()
        {
            if (!areKept) return;
            foreach (var file in FILES)
            {
                var from = kept + keptName(file);
                var to = data + file;
                if (FileKinds.Of(from) == FileKind.Regular) AtomicFile.WriteAllBytes(to, DataFile.ReadAllBytes(from));
                else if (FileKinds.Of(to) != FileKind.Missing) File.Delete(to);
            }
            var store = TAVBaseAbstract.settingsStore;
            foreach (var key in POSITION_KEYS) store.DeleteKey(key);
            foreach (var line in File.ReadAllLines(kept + POSITIONS_FILE))
            {
                var parts = line.Split('=', 2);
                if (parts.Length == 2 && POSITION_KEYS.Contains(parts[0])
                    && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                    store.SetFloat(parts[0], value);
            }
            store.Save();
            DeveloperReset.emptyFolder(kept);
            Directory.Delete(kept);
            TAVBaseAbstract.w("The player's saved game is back after the replay");
        }
    }

    /// <summary>Copies the player's files and positions into the kept folder, unless they are kept already.</summary>
    private static void keepPlayersFiles()
    {
        if (areKept) return;
        Directory.CreateDirectory(kept);
        foreach (var file in FILES)
        {
            var target = kept + keptName(file);
            if (FileKinds.Of(target) != FileKind.Missing) File.Delete(target);
            if (FileKinds.Of(data + file) == FileKind.Regular) AtomicFile.WriteAllBytes(target, DataFile.ReadAllBytes(data + file));
        }
        var store = TAVBaseAbstract.settingsStore;
        var lines = POSITION_KEYS.Where(store.HasKey)
            .Select(key => key + "=" + store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture));
        // Written last: its presence says that everything is kept.
        AtomicFile.WriteAllText(kept + POSITIONS_FILE, string.Join("\n", lines) + "\n");
        foreach (var file in FILES)
            if (FileKinds.Of(data + file) == FileKind.Regular) File.Delete(data + file);
    }
}
