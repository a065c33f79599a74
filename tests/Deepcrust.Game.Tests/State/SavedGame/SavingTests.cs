/*
 * Drives saves, backups and manual saves through the application object and reads the resulting
 * files back from disk. A test normally calls startFresh, changes the live game, asks for a write
 * and then steps frames with host.WaitForWrites, because a write finishes after the request
 * returns. Refused requests answer their callback inside the call and need no waiting. The test
 * framework creates a new instance, and so a new host, for each test.
 */
using Deepcrust.Game.Tests.Support;
namespace Deepcrust.Game.Tests.State.SavedGame;

public sealed class SavingTests : IDisposable
{
    private readonly SavedGameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looks up the current game on each access, so it must be used only once a game is loaded.
    /// </summary>
    private GameConfig live => GC.game!;

    /// <summary>
    /// Checks the read state first, so a missing or damaged file fails here with its state instead
    /// of as a null game later.
    /// </summary>
    private GameConfig readFile(string name)
    {
        var (state, game) = SavedGameFiles.read(name);
        Assert.Equal(SavedGameReadState.Readable, state);
        return game!;
    }

    /// <summary>
    /// loadConfig must return true, its answer for a first start, which holds only while the folder
    /// has no saved game. The backup check follows it in the same order as SavedGameHost.Start.
    /// </summary>
    private void startFresh()
    {
        Assert.True(host.App.loadConfig());
        host.App.checkBackupSaveConfig();
    }

    [Fact]
    public void A_save_writes_the_game_to_its_file_with_the_counter_one_up()
    {
        startFresh();
        live.money = 777;
        bool? written = null;

        Assert.Equal(SaveRequestResult.Started, host.App.saveConfig(ok => written = ok));
        // No frame has been stepped yet, so the request alone must have marked the write as
        // running.
        Assert.True(TAVBaseAbstract.isSavingRightNow);
        host.WaitForWrites();

        Assert.True(written);
        Assert.Equal(1, live.saveSync);
        var back = readFile(TAVBaseAbstract.CONFIG_FILE_NAME);
        Assert.Equal((777L, 1L), (back.money, back.saveSync));
        var bytes = File.ReadAllBytes(host.PathOf(TAVBaseAbstract.CONFIG_FILE_NAME));
        // The file starts with the UTF-8 byte order mark and ends with a newline, and no temporary
        // file may remain beside it.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        Assert.Equal((byte)'\n', bytes[^1]);
        Assert.Empty(Directory.GetFiles(host.Folder, "*.tmp"));
    }

    [Fact]
    public void A_save_asked_for_during_another_runs_after_it_with_the_newest_state()
    {
        startFresh();
        var answers = new List<(int, bool)>();
        live.money = 1;
        Assert.Equal(SaveRequestResult.Started, host.App.saveConfig(ok => answers.Add((1, ok))));
        live.money = 2;
        // Requests made during a write share one follow-up write. Here the first write takes money
        // 1 and counter 1, and the second takes money 3 and counter 2, so three callbacks are
        // answered by two writes.
        Assert.Equal(SaveRequestResult.Queued, host.App.saveConfig(ok => answers.Add((2, ok))));
        live.money = 3;
        Assert.Equal(SaveRequestResult.Queued, host.App.saveConfig(ok => answers.Add((3, ok))));
        live.money = 4; // changed after the last request: not part of any snapshot

        host.WaitForWrites();

        // Sorted by request number, so the test does not depend on the order in which the
        // callbacks arrive.
        Assert.Equal(new[] { (1, true), (2, true), (3, true) }, answers.OrderBy(a => a.Item1));
        Assert.Equal(2, host.App.liveWriter.writtenCount);
        var back = readFile(TAVBaseAbstract.CONFIG_FILE_NAME);
        Assert.Equal(3, back.money);
        Assert.Equal(2, back.saveSync);
        Assert.Equal(2, live.saveSync);
    }

    [Fact]
    public void A_save_in_the_background_is_dropped_and_says_so()
    {
        startFresh();
        TAVConst.isInBackground = true;
        bool? written = null;
        Assert.Equal(SaveRequestResult.Dropped, host.App.saveConfig(ok => written = ok));
        TAVConst.isInBackground = false;
        // No frame was stepped, so the refusal must have reached the callback during the call
        // itself.
        Assert.False(written);
        Assert.False(File.Exists(host.PathOf(TAVBaseAbstract.CONFIG_FILE_NAME)));
    }

    [Fact]
    public void A_save_before_the_saved_game_was_loaded_leaves_the_files_alone()
    {
        // The file exists but has not been loaded, so a save now would replace its 55 coins with a
        // state that never came from it.
        host.WriteSave(new GameConfig { money = 55, saveSync = 9 }, TAVBaseAbstract.CONFIG_FILE_NAME);
        bool? written = null;
        Assert.Equal(SaveRequestResult.Dropped, host.App.saveConfig(ok => written = ok));
        Assert.False(written);
        Assert.Equal(55, readFile(TAVBaseAbstract.CONFIG_FILE_NAME).money);
    }

    [Fact]
    public void The_backup_carries_the_live_counter_minus_10_and_waits_while_the_save_looks_broken()
    {
        startFresh();
        live.saveSync = 50;
        host.App.createBackupSave(false);
        host.WaitForWrites();
        // 50 - 10 = 40 goes into the file only; the live counter stays at 50.
        Assert.Equal(40, readFile(TAVBaseAbstract.BACKUP_FILE_NAME).saveSync);
        Assert.Equal(50, live.saveSync);

        live.saveSync = 80;
        host.App.saveLooksBroke = true;
        bool? written = null;
        host.App.createBackupSave(false, ok => written = ok);
        Assert.False(written);
        // With the broken flag off, the backup is still refused, because the counter found at
        // start (90) is above the live one (80). The file therefore keeps 40.
        TAV.BACKUP_LOAD_VERSION = 90;
        host.App.saveLooksBroke = false;
        host.App.createBackupSave(false, ok => written = ok);
        Assert.False(written);
        host.WaitForWrites();
        Assert.Equal(40, readFile(TAVBaseAbstract.BACKUP_FILE_NAME).saveSync);
    }

    [Fact]
    public void A_manual_save_writes_the_game_its_backup_and_the_world_backup_and_reports_both()
    {
        startFresh();
        live.savedWorld = new SaveWorldV2 { worldArray = TestWorlds.Cells(5) };
        live.money = 9000;
        // A manual save goes ahead despite this flag and clears it, and it also sets the stored
        // backup question back to 0. The default of -1 used below tells a stored 0 from a missing
        // key.
        host.App.saveLooksBroke = true;
        TAVBaseAbstract.settingsStore.SetInt(TAV.ASK_BACKUP_KEY, 2);
        bool? done = null;

        host.App.manualSave(ok => done = ok);
        host.WaitForWrites();

        Assert.True(done);
        Assert.False(host.App.saveLooksBroke);
        Assert.Equal(0, TAVBaseAbstract.settingsGetI(TAV.ASK_BACKUP_KEY, -1));
        Assert.Equal(9000, readFile(TAVBaseAbstract.CONFIG_FILE_NAME).money);
        var backup = readFile(TAVBaseAbstract.BACKUP_FILE_NAME);
        Assert.Equal(9000, backup.money);
        Assert.Equal(readFile(TAVBaseAbstract.CONFIG_FILE_NAME).saveSync - 10, backup.saveSync);
        // The same cells must be in both the world backup and the regular world file.
        Assert.Equal(live.savedWorld.worldArray, TAVFilesUtils.LoadFastBinary(SavedGameConstants.WORLD_BACKUP_NAME, SavedGameConstants.SAVES_FOLDER));
        Assert.Equal(live.savedWorld.worldArray, TAVFilesUtils.LoadFastBinary(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER));
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_the_next_save_still_runs()
    {
        startFresh();
        // A folder where the file should be: the rename cannot replace it.
        Directory.CreateDirectory(host.PathOf(TAVBaseAbstract.CONFIG_FILE_NAME));
        bool? first = null;
        host.App.saveConfig(ok => first = ok);
        host.WaitForWrites();
        Assert.False(first);
        Assert.Contains("Error while saving config", host.Game.LogBuffer);

        // With the obstacle gone the next save must succeed, which shows that a failed write does
        // not leave the writer stuck.
        Directory.Delete(host.PathOf(TAVBaseAbstract.CONFIG_FILE_NAME));
        bool? second = null;
        host.App.saveConfig(ok => second = ok);
        host.WaitForWrites();
        Assert.True(second);
    }

    [Fact]
    public void The_snapshot_refreshes_the_daily_tasks_and_later_changes_do_not_reach_the_file()
    {
        startFresh();
        FrameworkContext.current.dailyTasksText = new FixedDailyTasksText("1#2#3");
        live.diggersData[4]!.levelArray![0] = 3;
        host.App.saveConfig();
        // The write is still under way, so the level array and the grave list must have been
        // copied at the request: the file keeps level 3 and no graves.
        live.diggersData[4]!.levelArray![0] = 9;
        live.gravesOfLostItems.Add(new GraveDeathsInfo());
        host.WaitForWrites();

        var back = readFile(TAVBaseAbstract.CONFIG_FILE_NAME);
        Assert.Equal("1#2#3", back.dailyTask);
        Assert.Equal(3, back.getDigger(4)!.getLevelFor(0));
        Assert.Empty(back.gravesOfLostItems);
    }
}
