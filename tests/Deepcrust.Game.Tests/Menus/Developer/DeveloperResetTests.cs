using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Startup;

namespace Deepcrust.Game.Tests.Menus.Developer;

/// <summary>The developer's reset: the data folder before and after, and nothing written after it.</summary>
public sealed class DeveloperResetTests : IDisposable
{
    private readonly StartupHost game = new();
    private readonly string outside = Directory.CreateTempSubdirectory("deepcrust-outside-").FullName;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(outside, true);
    }

    private string[] entries() => Directory.EnumerateFileSystemEntries(game.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void The_reset_leaves_only_the_configuration_and_the_held_lock_follows_no_link_out_lets_nothing_be_written_after_it_and_quits()
    {
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        var folder = game.DataFolder;
        foreach (var name in new[] { SaveCipher.CONFIG_FILE_NAME, LocalRemoteConfigFiles.PUBLISHED_FILE, WebApiSettings.CONFIG_FILE_NAME })
            File.WriteAllText(Path.Combine(folder, name), "{}");
        DeveloperPassword.write(folder, "1234567890");
        File.WriteAllText(Path.Combine(outside, "precious.txt"), "keep me");
        File.CreateSymbolicLink(Path.Combine(folder, "linkToFolder"), outside);
        File.CreateSymbolicLink(Path.Combine(folder, "linkToFile"), Path.Combine(outside, "precious.txt"));
        Directory.CreateDirectory(Path.Combine(folder, "saves", "deeper"));
        Assert.True(game.RunUntil(() => !TAVBaseAbstract.isSavingRightNow), game.Log);
        Assert.Contains(TAVBaseAbstract.CONFIG_FILE_NAME, entries());
        Assert.Contains("settings.json", entries());
        Assert.True(TAVBaseAbstract.settingsStore.HasKey("_PY"));

        // A save asked for just before: it is let finish, and writes nothing.
        GC.get!.saveGame();
        var menu = DeveloperUI.create()!;
        menu.onShow();
        menu.onClickedReset();
        Assert.True(game.RunUntil(() => game.Runtime.QuitRequested), game.Log);

        var kept = new[]
        {
            SaveCipher.CONFIG_FILE_NAME, DeveloperPassword.FILE_NAME, DataFolderLock.FILE_NAME, LocalRemoteConfigFiles.PUBLISHED_FILE,
            WebApiSettings.CONFIG_FILE_NAME,
        }.Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(kept, entries());
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(outside, "precious.txt")));
        // What the rest of the run keeps in the settings stays in memory.
        Assert.Null(TAVBaseAbstract.settingsStore.FilePath);
        // The lock is still this game's.
        Assert.Null(DataFolderLock.TryTake(folder));

        // What the quit and the rest of the run would write goes nowhere.
        TAVBaseAbstract.i("a line after the reset");
        TAVBaseAbstract.settingsSave("after", 1);
        GC.get?.saveGame();
        FirebaseUtils.current.logEvent("after the reset");
        game.RunFor(500);
        game.Workers.runAll();
        TAVFilesUtils.flushLog();
        Assert.Equal(kept, entries());
        Assert.Equal(0, new FileInfo(Path.Combine(folder, DataFolderLock.FILE_NAME)).Length);
    }
}
