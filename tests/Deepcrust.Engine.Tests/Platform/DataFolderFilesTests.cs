using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Tests.Platform;

/// <summary>The data folder's own files: the lock of one game per folder, what crashed writes leave, the settings' backup.</summary>
public sealed class DataFolderFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deepcrust-folder-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Only_one_holder_gets_the_folder_lock_until_it_lets_go()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
        Assert.Equal(0, new FileInfo(again.FilePath).Length);
    }

    [Fact]
    public void Temporary_files_of_cut_off_writes_go_and_nothing_else_does()
    {
        Directory.CreateDirectory(Path.Combine(folder, "saves"));
        var strays = new[] { "gameConfigSave.save.0a1b2c3d.tmp", "saves/gameSaveV2.save.deadbeef.tmp" };
        var kept = new[] { "gameConfigSave.save", "notes.tmp", "player.x1234567.tmp", "saves/wBCP.save" };
        foreach (var name in strays.Concat(kept)) File.WriteAllText(Path.Combine(folder, name), "x");

        Assert.Equal(2, AtomicFile.DeleteStrayTemporaryFiles(folder));

        Assert.All(strays, name => Assert.False(File.Exists(Path.Combine(folder, name))));
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(folder, name))));
    }

    [Theory]
    [InlineData("garbage", true, SettingsLoadOutcome.RestoredFromBackup)]
    [InlineData("a folder", true, SettingsLoadOutcome.RestoredFromBackup)]
    [InlineData("garbage", false, SettingsLoadOutcome.Lost)]
    [InlineData("whole", true, SettingsLoadOutcome.Loaded)]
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
        if (!backupReads) File.WriteAllText(backupPath, "[");

        var read = new SettingsStore(path, backupPath);

        Assert.Equal(outcome, read.LoadOutcome);
        Assert.Equal(outcome == SettingsLoadOutcome.Lost ? 0f : 12.5f, read.GetFloat("_PX"));
        // The damaged file is kept aside, and its place is free for the next save.
        Assert.Equal(how == "whole" ? 0 : backupReads ? 1 : 2, Directory.GetFileSystemEntries(folder, "*.bad").Length);
        read.Save();
        Assert.True(File.Exists(path));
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

        store.SetFloat("coins", 1f);
        Directory.CreateDirectory(path);
        store.Save();
        Directory.Delete(path);
        store.Save();
        Assert.Equal(1f, new SettingsStore(path).GetFloat("coins"));

        store.DeleteKey("absent");
        store.DeleteKey("coins");
        store.Save();
        Assert.False(new SettingsStore(path).HasKey("coins"));
    }
}
