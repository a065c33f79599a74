using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>
/// The game opens only regular files in its data folder: a FIFO where one of its files belongs is in
/// the way, as a folder there is, and blocks nothing. No file is written or made through a symbolic
/// link, the log and the lock included, so nothing outside the data folder changes. (The art and
/// sound caches, made once per test process, meet the same in their own tests.)
/// </summary>
public class SpecialFilesAndLinksTests
{
    /// <summary>A data folder played once, inside a folder of its own that also holds a folder outside it.</summary>
    private static (string data, string outside) PlayedFolder()
    {
        var parent = Directory.CreateTempSubdirectory("deepcrust-special-").FullName;
        var data = Directory.CreateDirectory(Path.Combine(parent, "data")).FullName;
        var outside = Directory.CreateDirectory(Path.Combine(parent, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "notes.txt"), "the player's own file");
        using var first = new StartupHost(data);
        Assert.True(first.RunUntil(() => first.IsPlaying), first.Log);
        bool? saved = null;
        first.App!.manualSave(ok => saved = ok);
        Assert.True(first.RunUntil(() => saved != null && !TAVBaseAbstract.isSavingRightNow, 5000));
        return (data, outside);
    }

    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(p => p, p => FileKinds.Of(p) == FileKind.Regular ? Convert.ToBase64String(File.ReadAllBytes(p)) : FileKinds.Of(p).ToString());

    [Theory]
    [InlineData(TAVBaseAbstract.CONFIG_FILE_NAME, TAV.UNREADABLE_RESTORED_MESSAGE)]
    [InlineData(TAVBaseAbstract.BACKUP_FILE_NAME, null)]
    [InlineData(WorldFiles.WORLD_FILE, TAV.WORLD_RESTORED_KEY)]
    [InlineData(GameComposition.SETTINGS_FILE, TAV.SETTINGS_RESTORED_KEY)]
    [InlineData(SaveCipher.CONFIG_FILE_NAME, null)]
    [InlineData(TAVFilesUtils.LOG_NAME, null)]
    public void A_FIFO_in_place_of_a_file_is_in_the_way_and_the_game_plays_on(string name, string? told)
    {
        var (data, outside) = PlayedFolder();
        try
        {
            var path = Path.Combine(data, name);
            Assert.True(name == SaveCipher.CONFIG_FILE_NAME || File.Exists(path), name + " is one of the files a played folder holds");
            File.Delete(path);
            SpecialFiles.MakeFifo(path);

            using var game = new StartupHost(data);
            if (told != null)
            {
                var shown = game.WaitForDialog();
                Assert.Equal(TAVLoc.Get(told), shown);
            }
            Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
            if (name is TAVBaseAbstract.CONFIG_FILE_NAME or TAVBaseAbstract.BACKUP_FILE_NAME or WorldFiles.WORLD_FILE)
            {
                // Kept aside as a damaged file is, and its place free for the next save.
                Assert.Equal(FileKind.Special, FileKinds.Of(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(name) + ".unreadable-*").Single()));
                Assert.True(game.RunUntil(() => FileKinds.Of(path) == FileKind.Regular, 5000), "the next save writes the file again");
            }
            if (name == TAVFilesUtils.LOG_NAME)
            {
                // As with a folder in its place, the log is not written there (its entries go to standard error) and nothing waits on it.
                TAVFilesUtils.flushLog();
                Assert.Equal(FileKind.Special, FileKinds.Of(path));
            }
            Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(outside, "notes.txt")));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(data)!, true);
        }
    }

    [Theory]
    [InlineData(TAVFilesUtils.LOG_NAME, true)]
    [InlineData(TAVFilesUtils.LOG_NAME, false)]
    [InlineData(DataFolderLock.FILE_NAME, true)]
    [InlineData(DataFolderLock.FILE_NAME, false)]
    public void A_link_at_the_log_or_the_lock_is_replaced_by_a_plain_file_and_nothing_outside_changes(string name, bool targetExists)
    {
        var (data, outside) = PlayedFolder();
        try
        {
            var path = Path.Combine(data, name);
            var target = Path.Combine(outside, targetExists ? "notes.txt" : "made-through-a-link.txt");
            File.Delete(path);
            File.CreateSymbolicLink(path, target);
            var before = Snapshot(outside);

            using (var game = new StartupHost(data))
            {
                Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
                game.App!.saveGame();
                Assert.True(game.RunUntil(() => !TAVBaseAbstract.isSavingRightNow, 5000));
                TAVFilesUtils.flushLog();
                Assert.Equal(FileKind.Regular, FileKinds.Of(path));
            }

            Assert.Equal(before, Snapshot(outside));
            Assert.False(File.Exists(Path.Combine(outside, "made-through-a-link.txt")));
            if (name == TAVFilesUtils.LOG_NAME) Assert.Contains("NEW LOG FILE", File.ReadAllText(path));
            else Assert.Equal(0, new FileInfo(path).Length);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(data)!, true);
        }
    }
}
