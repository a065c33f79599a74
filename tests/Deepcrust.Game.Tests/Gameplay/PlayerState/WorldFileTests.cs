/*
 * Checks how the world's cells and the digger's position survive saving and loading. The cells go
 * through player.save and player.load to a binary world file. The position goes separately through
 * saveDiggerPos and loadDiggerPos to the settings keys _PX and _PY, with the suffix _BCK for the
 * backup. A save may run on a worker, so a test calls waitForWrites before it reads the file, and
 * it steps the host before it reads the keys. Most checks first overwrite or clear the live world,
 * so that a match can only come from storage.
 */
using Deepcrust.Game.Tests.State.Economy;

namespace Deepcrust.Game.Tests.Gameplay.PlayerState;

public sealed class WorldFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// host, and Dispose ends it.
    /// </summary>
    private readonly EconomyHost host = new();

    public void Dispose() => host.Dispose();

    private PlayerController player => host.Player;
    private FakeDigger digger => host.digger;

    /// <summary>
    /// The same seed gives the same cells, so a test can call pattern again for the expected array
    /// instead of keeping a copy.
    /// </summary>
    private static byte[] pattern(int seed)
    {
        // Random cells of the kinds a world holds (a world file of other bytes fails its check).
        var kinds = Enumerable.Range(0, 256).Select(v => (byte)v).Where(WorldCellsCheck.isKnownCell).ToArray();
        var random = new Random(seed);
        var cells = new byte[SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT];
        for (var k = 0; k < cells.Length; k++) cells[k] = kinds[random.Next(kinds.Length)];
        return cells;
    }

    /// <summary>
    /// Reads the file directly, without player.load, so a check on it doesn't depend on the loading
    /// code or change the live world.
    /// </summary>
    private static byte[]? fileCells() => TAVFilesUtils.LoadFastBinary(SaveWorldV2.SAVE_NAME, PlayerController.SAVES_FOLDER);

    private void waitForWrites() => Assert.True(host.Game.StepUntil(() => !player.worldFileWriter.isBusy), "the world file writes did not finish");

    /// <summary>
    /// The default 999999 stands for a missing key, so the pair (999999, 999999) means that neither
    /// key is stored. The step comes before the reads; some tests call this only for that step and
    /// drop the result.
    /// </summary>
    private (float x, float y) storedPosition(string suffix = "")
    {
        host.Step();
        return (TAVBaseAbstract.settingsGetF("_PX" + suffix, 999999f), TAVBaseAbstract.settingsGetF("_PY" + suffix, 999999f));
    }

    [Fact]
    public void The_world_file_round_trips_its_cells_in_the_byte_array_form()
    {
        var cells = pattern(1);
        // The world gets a clone, so nothing done to the live array can change the expected cells
        // as well.
        host.World.worldArray = (byte[])cells.Clone();

        // The first argument chooses between a worker (true) and a write finished within the call
        // (false), which is why nothing waits here. The second chooses the backup.
        player.save(false, false);
        host.World.worldArray = null;
        player.load();

        Assert.Equal(cells, host.World.worldArray);
        // The file is a fixed 28 bytes longer than the cells, so the cells are stored one byte
        // each, without compression.
        Assert.Equal(cells.Length + 28, new FileInfo(PlayerController.worldFilePath).Length);
        Assert.True(PlayerController.isWorldCorrect());
        Assert.True(player.lastSaveTimeInSeconds > 0);
    }

    [Fact]
    public void A_save_on_a_worker_writes_the_cells_as_they_were_when_it_was_asked_for()
    {
        var cells = pattern(2);
        host.World.worldArray = (byte[])cells.Clone();

        player.save(true, false);
        // The live array is zeroed before the write is waited for. If the worker read it instead
        // of a copy taken at the call, zeros could reach the file.
        Array.Fill(host.World.worldArray!, (byte)0);
        waitForWrites();

        Assert.Equal(cells, fileCells());
    }

    [Fact]
    public void Saves_in_quick_succession_end_with_the_newest_cells_and_none_is_lost()
    {
        // Saves 4, 9, 14 and 19 write within the call and the other sixteen go to a worker, so
        // both kinds compete for one file. The last, n = 19, holds pattern(119).
        for (var n = 0; n < 20; n++)
        {
            host.World.worldArray = pattern(100 + n);
            player.save(n % 5 != 4, false);
        }
        waitForWrites();

        Assert.Equal(pattern(119), fileCells());
        // A leftover .tmp file would mean that a write was begun and never completed.
        Assert.Empty(Directory.GetFiles(Path.Combine(host.Game.DataFolder, "saves"), "*.tmp"));
        Assert.Equal(0, player.worldFileWriter.failedCount);
    }

    [Fact]
    public void An_older_copy_whose_worker_is_overtaken_is_never_written_after_a_newer_one()
    {
        var writer = new WorldFileWriter();
        var path = PlayerController.worldFilePath;
        // The writer is used here without player.save, so the test makes the folder itself.
        TAVFilesUtils.createFolder(TAVConst.gameSavePath + "saves");
        // Held workers only queue their jobs until runAll, which fixes the order: the newer cells
        // are on disk before the older job gets its turn.
        host.Game.Workers.holding = true;

        writer.request(pattern(7), path); // its worker has not run yet
        writer.writeNow(pattern(8), path);
        host.Game.Workers.runAll();

        Assert.False(writer.isBusy);
        Assert.Equal(pattern(8), fileCells());
    }

    [Fact]
    public void A_world_without_cells_writes_nothing_and_says_so()
    {
        host.World.worldArray = null;

        player.save(true, false);
        player.save(false, false);

        Assert.False(File.Exists(PlayerController.worldFilePath));
        // The two messages differ only by the 1, and neither contains the other, so the two checks
        // together prove that both ways of saving report the missing cells.
        Assert.Contains("arrayWorldToSave is null - do not save", host.Game.LogBuffer);
        Assert.Contains("arrayWorldToSave1 is null - do not save", host.Game.LogBuffer);
    }

    [Fact]
    public void A_missing_or_damaged_world_file_leaves_the_world_broken_for_the_backup_check()
    {
        host.World.worldArray = null;
        player.load();
        Assert.Contains("Load game and world is null !!!!!", host.Game.LogBuffer);

        Directory.CreateDirectory(Path.Combine(host.Game.DataFolder, "saves"));
        // Five bytes can't hold a world, so this load must refuse the file and leave the array
        // null, just as the missing file did.
        File.WriteAllBytes(PlayerController.worldFilePath, new byte[] { 0, 1, 2, 3, 4 });
        player.load();

        Assert.Null(host.World.worldArray);
        Assert.False(PlayerController.isWorldCorrect());
    }

    [Fact]
    public void A_backup_save_writes_the_world_backup_and_the_backup_position_and_restores_from_them()
    {
        var cells = pattern(3);
        host.World.worldArray = (byte[])cells.Clone();
        (digger.x, digger.y) = (12.5f, -40f);

        player.save(false, true);
        Assert.Equal((12.5f, -40f), storedPosition("_BCK"));

        // Other cells replace the saved ones, so the restore has to overwrite a valid world and
        // not just fill an empty one.
        host.World.worldArray = pattern(4);
        player.loadBckp();
        // The backup cells and the backup position are restored by separate calls; loadBckp is
        // followed by this one to get both.
        player.loadDiggerPos(true);

        Assert.Equal(cells, host.World.worldArray);
        Assert.Equal((12.5f, -40f), (host.World.diggerPosX, host.World.diggerPosY));
    }

    [Fact]
    public void The_digger_position_round_trips_through_the_settings_keys()
    {
        (digger.x, digger.y) = (33.1f, -250.5f);

        player.saveDiggerPos(false);
        storedPosition();
        // Zeroing the position shows that the load reads it back from the settings keys.
        host.World.diggerPosX = host.World.diggerPosY = 0;
        player.loadDiggerPos(false);

        Assert.Equal((33.1f, -250.5f), (host.World.diggerPosX, host.World.diggerPosY));
    }

    [Fact]
    public void A_save_while_the_digger_is_dead_stores_no_position_so_the_next_start_is_at_16_0_full()
    {
        // The first save puts both keys in place, so their absence later proves that the save of
        // the dead digger removed them, not that they were never written.
        player.saveDiggerPos(false);
        Assert.NotEqual((999999f, 999999f), storedPosition());
        host.World.activeLife = 0;
        host.World.activeFuel = 0;
        digger.dead = true;

        player.saveDiggerPos(false);

        Assert.Equal((999999f, 999999f), storedPosition());
        // The save also refills life and fuel from 0 to their maximum, so the next start isn't
        // made with a dead digger.
        Assert.Equal((player.getMaxLife(), player.getMaxFuel()), (host.World.activeLife, host.World.activeFuel));
        player.loadDiggerPos(false);
        Assert.Equal((16f, 0f), (host.World.diggerPosX, host.World.diggerPosY));
    }

    [Fact]
    public void A_save_in_the_boss_arena_stores_its_restart_position_in_scene_units()
    {
        host.World.createBossData(4, 3990);
        digger.bossMode = true;

        player.saveDiggerPos(false);
        host.Step();
        player.loadDiggerPos(false);

        // Column 4 gives 1.12 * 4 + 0.5 = 4.98, and one more 1.12 makes 6.10. Row 3990 gives y =
        // -4468.8, still above the lower bound of -4478.88, so loading doesn't move it.
        var expectedX = 1.12f + (1.12f * 4 + 0.5f);
        Assert.Equal(expectedX, host.World.diggerPosX, 4);
        Assert.Equal(-1.12f * 3990, host.World.diggerPosY, 2);
        Assert.Equal(4 * 1.12f + 0.5f + 1.12f, expectedX, 4);
    }

    [Fact]
    public void In_the_arena_without_boss_data_both_keys_are_removed()
    {
        // Both keys are stored first, so that the arena save has something to remove.
        player.saveDiggerPos(false);
        storedPosition();
        digger.bossMode = true;

        player.saveDiggerPos(false);

        Assert.Equal((999999f, 999999f), storedPosition());
    }

    /// <summary>
    /// Values close to 999999 count as missing in either coordinate and give the start at (16, 0).
    /// Otherwise x is held between 0.5 and 69 * 1.12 + 0.5 = 77.78, and y goes no lower than -3999
    /// * 1.12 = -4478.88. A y of 3990 becomes 0, while a small height of 3 above the surface is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(999995f, -30f, 16f, 0f)]
    [InlineData(20f, 999991f, 16f, 0f)]
    [InlineData(5.62f, 3990f, 5.62f, 0f)]
    [InlineData(-3f, -20f, 0.5f, -20f)]
    [InlineData(500f, -20f, 69 * 1.12f + 0.5f, -20f)]
    [InlineData(20f, -9000f, 20f, -3999 * 1.12f)]
    [InlineData(20f, 3f, 20f, 3f)]
    public void A_stored_position_that_is_missing_or_outside_the_world_is_put_back_into_it(float storedX, float storedY, float x, float y)
    {
        TAVBaseAbstract.settingsStore.SetFloat("_PX", storedX);
        TAVBaseAbstract.settingsStore.SetFloat("_PY", storedY);

        player.loadDiggerPos(false);

        Assert.Equal(x, host.World.diggerPosX, 3);
        Assert.Equal(y, host.World.diggerPosY, 2);
    }

    [Fact]
    public void Without_a_digger_in_the_scene_no_position_is_stored()
    {
        digger.exists = false;

        player.saveDiggerPos(false);

        Assert.Contains("saveDiggerPos not created!", host.Game.LogBuffer);
        Assert.Equal((999999f, 999999f), storedPosition());
    }

    [Fact]
    public void A_world_of_the_old_100_column_format_is_converted_on_load()
    {
        var old = new SaveWorldV2 { xSize = SaveWorldV2.OLD_FORMAT_WIDTH, diggerSettingsId = EconomyHost.DIGGER, worldArray = new byte[100 * 4000] };
        Array.Fill(old.worldArray, (byte)MineralType.MineralGroundOnly_2);
        old.worldArray[0] = (byte)MineralType.MineralEmpty;
        host.Config.savedWorld = old;
        // The old-width world has to be in the file first, because the conversion happens while
        // player.load reads it.
        player.save(false, false);

        player.load();

        Assert.Contains("OLD SAVE - CONVERTING", host.Game.LogBuffer);
        Assert.Equal(SaveWorldV2.MAX_WIDTH, host.Config.savedWorld!.xSize);
        Assert.Equal(SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT, host.Config.savedWorld.worldArray!.Length);
    }

    [Fact]
    public void A_new_world_clears_the_position_keys_keeps_the_backup_keys_restarts_the_digger_and_is_reported()
    {
        player.saveDiggerPos(false);
        // The backup keys are filled too, so the test can tell clearing the normal pair from
        // clearing both.
        player.saveDiggerPos(true);
        storedPosition();

        Assert.True(player.newGame(World.ice, 0, 0, EconomyHost.DIGGER));

        Assert.Equal((999999f, 999999f), storedPosition());
        Assert.NotEqual((999999f, 999999f), storedPosition("_BCK"));
        var world = host.Config.savedWorld!;
        Assert.True(PlayerController.isWorldCorrect());
        Assert.Equal((SaveWorldV2.START_POS_X, 0f), (world.diggerPosX, world.diggerPosY));
        // Single also fails on a second restart, so the digger is restarted exactly once, with the
        // new world and the start position.
        Assert.Equal((world, (16f, 0f)), digger.restarts.Single());
        Assert.Contains(host.events, e => e.name == "start_with_digger_4");
    }

    [Fact]
    public void Clearing_the_world_drops_it_and_the_graves()
    {
        // A grave is added so that the empty list afterwards shows the clearing at work.
        host.Config.addANewGrave(3, -4, new short[] { 1 }, null, 10);

        player.clearWorld();

        Assert.Null(host.Config.savedWorld);
        Assert.Empty(host.Config.gravesOfLostItems);
        Assert.False(PlayerController.isWorldCorrect());
    }

    [Fact]
    public void The_game_save_and_the_start_up_load_go_through_the_world_file_and_the_position()
    {
        host.App.writeFiles = true;
        var cells = pattern(5);
        host.World.worldArray = (byte[])cells.Clone();
        (digger.x, digger.y) = (44.5f, -300f);

        host.App.saveGame();
        // The game save hands the cells to a worker, so the file is complete only after this wait.
        waitForWrites();
        host.Step();
        host.World.worldArray = null;
        host.World.diggerPosX = 0;
        host.App.loadGame();

        Assert.Equal(cells, host.World.worldArray);
        Assert.Equal((44.5f, -300f), (host.World.diggerPosX, host.World.diggerPosY));
        // Waits for the remaining saving to end before Dispose takes the host down.
        Assert.True(host.Game.StepUntil(() => !TAVBaseAbstract.isSavingRightNow));
    }
}
