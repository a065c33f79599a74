/*
 * Checks how the engine guards its files on disk: the folder lock, the clean-up of leftover
 * temporary files and the loading, repair and saving of SettingsStore. The settings tests write a
 * good file and a backup with one store, damage the file by hand, then open a second store on the
 * same paths and look at its outcome and values. The second store is needed because a store reads
 * its file when it is constructed.
 */
using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Tests.Platform;

/// <summary>The data folder's own files: the lock of one game per folder, what crashed writes leave, the settings' backup.</summary>
public sealed class DataFolderFilesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one works in a fresh folder of its
    /// own that Dispose removes with all its content.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("deepcrust-folder-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Only_one_holder_gets_the_folder_lock_until_it_lets_go()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            // A second attempt answers null instead of waiting or throwing, even within the same
            // process.
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
        // The lock file carries no content; holding it is what counts.
        Assert.Equal(0, new FileInfo(again.FilePath).Length);
    }

    [Fact]
    public void Temporary_files_of_cut_off_writes_go_and_nothing_else_does()
    {
        Directory.CreateDirectory(Path.Combine(folder, "saves"));
        // A stray name ends in a dot, eight hexadecimal digits and ".tmp", and strays in the saves
        // subfolder count too. "notes.tmp" has no such part, and "x1234567" has the length but "x"
        // is no hexadecimal digit, so both files are kept.
        var strays = new[] { "gameConfigSave.save.0a1b2c3d.tmp", "saves/gameSaveV2.save.deadbeef.tmp" };
        var kept = new[] { "gameConfigSave.save", "notes.tmp", "player.x1234567.tmp", "saves/wBCP.save" };
        foreach (var name in strays.Concat(kept)) File.WriteAllText(Path.Combine(folder, name), "x");

        Assert.Equal(2, AtomicFile.DeleteStrayTemporaryFiles(folder));

        Assert.All(strays, name => Assert.False(File.Exists(Path.Combine(folder, name))));
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(folder, name))));
    }

    /// <summary>
    /// An empty object is valid JSON but holds no settings, so it is treated like a missing file
    /// when the backup has some. "whole" matches none of the branches below and leaves the file as
    /// saved.
    /// </summary>
    [Theory]
    [InlineData("garbage", true, SettingsLoadOutcome.RestoredFromBackup)]
    [InlineData("a folder", true, SettingsLoadOutcome.RestoredFromBackup)]
    [InlineData("garbage", false, SettingsLoadOutcome.Lost)]
    [InlineData("whole", true, SettingsLoadOutcome.Loaded)]
    [InlineData("missing", true, SettingsLoadOutcome.MissingRestoredFromBackup)]
    [InlineData("empty object", true, SettingsLoadOutcome.MissingRestoredFromBackup)]
    [InlineData("a FIFO", true, SettingsLoadOutcome.RestoredFromBackup)]
    public void Settings_that_cannot_be_read_come_back_from_their_backup(string how, bool backupReads, SettingsLoadOutcome outcome)
    {
        var path = Path.Combine(folder, "settings.json");
        var backupPath = Path.Combine(folder, "settingsBP.json");
        var store = new SettingsStore(path, backupPath);
        store.SetFloat("_PX", 12.5f);
        store.Save();
        store.SaveBackup();
        if (how == "garbage") File.WriteAllText(path, "{ \"_PX\": ");
        if (how == "a folder")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        if (how == "missing") File.Delete(path);
        if (how == "empty object") File.WriteAllText(path, "{}");
        // Opening a named pipe for reading blocks until a writer comes, so a store that simply
        // opened the path would hang here instead of failing.
        if (how == "a FIFO")
        {
            File.Delete(path);
            MakeFifo(path);
        }
        if (!backupReads) File.WriteAllText(backupPath, "[");

        var read = new SettingsStore(path, backupPath);

        Assert.Equal(outcome, read.LoadOutcome);
        Assert.Equal(outcome == SettingsLoadOutcome.Lost ? 0f : 12.5f, read.GetFloat("_PX"));
        // The damaged file is kept aside, and its place is free for the next save.
        var setAside = how is "whole" or "missing" or "empty object" ? 0 : backupReads ? 1 : 2;
        // With an unreadable backup both files are set aside, which makes 2; with a good one only
        // the main file is. File system entries are counted rather than files because a directory
        // can be set aside as well.
        Assert.Equal(setAside, Directory.GetFileSystemEntries(folder, "*.bad").Length);
        read.Save();
        Assert.True(File.Exists(path));
    }

    /// <summary>A named pipe at the path, as mkfifo makes it.</summary>
    internal static void MakeFifo(string path)
    {
        // This needs the mkfifo command on the machine. The asserts make a failed set-up show here
        // and not as a puzzling result in the calling test.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", new[] { path })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        Assert.Equal(FileKind.Special, FileKinds.Of(path));
    }

    /// <summary>
    /// The entries fail in different ways: not finite, beyond the range of a float (1e39 against
    /// about 3.4e38), not a number, the wrong kind, two kinds at once, or no object at all.
    /// </summary>
    [Theory]
    [InlineData("_PX", "{\"float\": \"NaN\"}")]
    [InlineData("_PX", "{\"float\": \"-Infinity\"}")]
    [InlineData("_PX", "{\"float\": \"1e39\"}")]
    [InlineData("_PX", "{\"float\": \"lots\"}")]
    [InlineData("_PX", "{\"string\": \"12.5\"}")]
    [InlineData("coins", "{\"int\": 1.5}")]
    [InlineData("coins", "{\"int\": \"3\"}")]
    [InlineData("coins", "{\"int\": 3, \"float\": \"3\"}")]
    [InlineData("coins", "17")]
    [InlineData("name", "{\"string\": 4}")]
    public void A_key_without_a_value_of_its_kind_takes_its_backup_value_or_else_its_default(string key, string entry)
    {
        var path = Path.Combine(folder, "settings.json");
        var backupPath = Path.Combine(folder, "settingsBP.json");
        var store = new SettingsStore(path, backupPath);
        store.SetFloat("_PX", 12.5f);
        store.SetInt("coins", 3);
        store.SetString("name", "digger");
        store.Save();
        store.SaveBackup();
        var text = File.ReadAllText(path);
        // The entry is cut out from its quoted key up to the first closing brace after it, which
        // works as long as each setting is a flat object.
        var start = text.IndexOf("\"" + key + "\"", StringComparison.Ordinal);
        var end = text.IndexOf('}', start) + 1;
        File.WriteAllText(path, text[..start] + "\"" + key + "\": " + entry + text[end..]);

        var said = new List<string>();
        EngineConsole.Sink = said.Add;
        var read = new SettingsStore(path, backupPath);
        // The file as a whole is still readable, so the outcome stays Loaded although one key had
        // to come from the backup.
        Assert.Equal(SettingsLoadOutcome.Loaded, read.LoadOutcome);
        Assert.Equal((12.5f, 3, "digger"), (read.GetFloat("_PX"), read.GetInt("coins"), read.GetString("name")));
        Assert.Contains(said, line => line.Contains("The setting " + key, StringComparison.Ordinal));
        // The next save writes the mended store.
        read.Save();
        // These stores are given no backup path, so the right values can only come from the main
        // file. Nothing was set on the store before it saved, so the repair itself must count as a
        // change.
        Assert.Equal((12.5f, 3, "digger"), (new SettingsStore(path).GetFloat("_PX"), new SettingsStore(path).GetInt("coins"), new SettingsStore(path).GetString("name")));

        // Without a backup, the key's default answers and nothing else changes.
        File.WriteAllText(path, text[..start] + "\"" + key + "\": " + entry + text[end..]);
        // The damage had to be written once more because the save above had mended the file.
        File.Delete(backupPath);
        var alone = new SettingsStore(path, backupPath);
        Assert.Equal(key == "_PX" ? -1f : 12.5f, alone.GetFloat("_PX", -1f));
        Assert.Equal(key == "coins" ? -1 : 3, alone.GetInt("coins", -1));
        Assert.Equal(key == "name" ? "?" : "digger", alone.GetString("name", "?"));
    }

    [Fact]
    public void Settings_are_written_only_when_they_changed_and_again_after_a_failed_write()
    {
        var path = Path.Combine(folder, "settings.json");
        var store = new SettingsStore(path);
        store.SetInt("coins", 1);
        store.Save();
        File.Delete(path);

        // Unchanged (the same value set again): the file the store last wrote is taken to be current.
        store.SetInt("coins", 1);
        store.Save();
        Assert.False(File.Exists(path));

        // The number is the same but the kind changes from int to float, and that counts as a
        // change to be written.
        store.SetFloat("coins", 1f);
        // A directory in the file's place makes the write fail. Save must not throw, and it must
        // remember that the change is still unwritten, so that the next Save writes it without
        // another set.
        Directory.CreateDirectory(path);
        store.Save();
        Directory.Delete(path);
        store.Save();
        Assert.Equal(1f, new SettingsStore(path).GetFloat("coins"));

        // Deleting a key that does not exist must pass quietly.
        store.DeleteKey("absent");
        store.DeleteKey("coins");
        store.Save();
        Assert.False(new SettingsStore(path).HasKey("coins"));
    }
}
