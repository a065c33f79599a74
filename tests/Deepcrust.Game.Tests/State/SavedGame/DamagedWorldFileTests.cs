/*
 * Spoils world files on disk, runs the real start-up over them and checks which world ends up in
 * play and which files survive. writeAll lays down a live and a backup pair that differ in money,
 * cells and stored position, so an assertion can tell which pair was loaded. damage then
 * overwrites one file, and host.Start must come after it. WaitForWrites has to precede the reading
 * of a file that a save or backup call may have written. The last test skips start-up and puts
 * cell arrays straight to WorldCellsCheck.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.SavedGame;

/// <summary>
/// World files that frame well but cannot be the world, and worse, through the real loading at start:
/// each is kept aside, the backup takes its place and the player is told; the backup itself is never
/// replaced by a world that failed its check.
/// </summary>
public sealed class DamagedWorldFileTests : IDisposable
{
    private const string Live = TAVBaseAbstract.CONFIG_FILE_NAME;
    private const string Backup = TAVBaseAbstract.BACKUP_FILE_NAME;
    /// <summary>
    /// Shared by the tests, so damage edits a clone. The length of this array also sizes the
    /// all-0xFF world put into play further down.
    /// </summary>
    private static readonly byte[] LiveCells = TestWorlds.Cells(7, seed: 1);
    private static readonly byte[] BackupCells = TestWorlds.Cells(3, seed: 2);

    private readonly SavedGameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The record made here carries no cells: writeAll stores those as separate world files, and
    /// loading has to bring the two together.
    /// </summary>
    private static GameConfig withWorld(long money, long sync) =>
        new() { money = money, saveSync = sync, userID = "TAV_LNX_existing-id", savedWorld = new SaveWorldV2 { world = World.cloud } };

    private static string worldPath(string name) => TAVFilesUtils.saveFilePath(name, SavedGameConstants.SAVES_FOLDER);

    private void writeAll()
    {
        host.WriteSave(withWorld(5000, 120), Live);
        host.WriteSave(withWorld(3000, 110), Backup);
        SavedGameHost.WriteWorldFile(SaveWorldV2.SAVE_NAME, LiveCells);
        SavedGameHost.WriteWorldFile(SavedGameConstants.WORLD_BACKUP_NAME, BackupCells);
        // The digger's position sits in the settings store, outside both files, with a _BCK pair
        // of its own. A restore must take 9.5 and -12 from that pair, not 5.5 and -30.
        TAVBaseAbstract.settingsStore.SetFloat("_PX", 5.5f);
        TAVBaseAbstract.settingsStore.SetFloat("_PY", -30f);
        TAVBaseAbstract.settingsStore.SetFloat("_PX_BCK", 9.5f);
        TAVBaseAbstract.settingsStore.SetFloat("_PY_BCK", -12f);
    }

    /// <summary>Ways a world file goes wrong; each still has the byte-array framing unless it says otherwise.</summary>
    public static TheoryData<string> Damages => new()
    {
        "a flipped cell", "every cell 0xFF", "1,000 cells", "700 cells too many", "cut short", "not a byte array", "a folder",
    };

    /// <summary>
    /// The cases that write cells start from LiveCells even when the backup is named. "cut short"
    /// reads the existing file, so writeAll must have run. A text without a case here would leave
    /// the file whole, so each entry of Damages needs one.
    /// </summary>
    private static void damage(string name, string how)
    {
        var path = worldPath(name);
        var cells = (byte[])LiveCells.Clone();
        switch (how)
        {
            case "a flipped cell":
                // 47 is not a known kind, so this one cell is enough to have the whole world
                // refused.
                cells[123_456] = 47;
                SavedGameHost.WriteWorldFile(name, cells);
                break;
            case "every cell 0xFF":
                // 255 is a known kind and the length stays right, so the refusal of this world has
                // to rest on something other than those two rules.
                Array.Fill(cells, (byte)0xFF);
                SavedGameHost.WriteWorldFile(name, cells);
                break;
            case "1,000 cells":
                SavedGameHost.WriteWorldFile(name, cells[..1000]);
                break;
            case "700 cells too many":
                // The added cells are 0, a known kind, which leaves the length as the only thing
                // wrong.
                SavedGameHost.WriteWorldFile(name, cells.Concat(new byte[700]).ToArray());
                break;
            case "cut short":
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "not a byte array":
                File.WriteAllText(path, "hello");
                break;
            case "a folder":
                // A file and a folder cannot share a name, so the file goes first. Loading then
                // meets a path that exists but cannot be read as a file.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>
    /// Lists folders as well as files, because the "a folder" damage is set aside as a folder.
    /// </summary>
    private string[] keptAside(string name) =>
        Directory.GetFileSystemEntries(Path.Combine(host.Folder, "saves"), name + ".save.unreadable-*");

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_world_file_is_kept_aside_and_the_backup_takes_its_place(string how)
    {
        writeAll();
        damage(SaveWorldV2.SAVE_NAME, how);
        var backupBytes = File.ReadAllBytes(worldPath(SavedGameConstants.WORLD_BACKUP_NAME));

        // Start also returns false in the test that damages nothing, so this result does not
        // signal the damage; the message and the file set aside do.
        Assert.False(host.Start());

        var game = GC.game!;
        // 3000 is the backup's money: the saved game goes back together with its world, so 5000 is
        // never paired with the older cells.
        Assert.Equal(3000, game.money);
        Assert.Equal(BackupCells, game.savedWorld!.worldArray);
        Assert.Equal((9.5f, -12f), (game.savedWorld.diggerPosX, game.savedWorld.diggerPosY));
        Assert.Single(keptAside(SaveWorldV2.SAVE_NAME));
        Assert.Equal(TAV.WORLD_RESTORED_KEY, Assert.Single(FrameworkContext.current.pendingPlayerMessages()));
        Assert.False(host.App.saveLooksBroke);

        // Play goes on from the backup: its backup of the restored world passes, and the old one is not lost.
        host.App.createBackupSave(false);
        host.WaitForWrites();
        // The world now in play has the backup's cells, so a rewritten backup must come out byte
        // for byte the same.
        Assert.Equal(backupBytes, File.ReadAllBytes(worldPath(SavedGameConstants.WORLD_BACKUP_NAME)));
        host.App.saveGame();
        host.WaitForWrites();
        host.Game.Workers.runAll();
        Assert.Equal(BackupCells, TAVFilesUtils.LoadFastBinary(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER));
    }

    [Fact]
    public void When_the_world_backup_fails_too_the_world_is_lost_with_both_kept_and_the_player_told()
    {
        writeAll();
        damage(SaveWorldV2.SAVE_NAME, "1,000 cells");
        damage(SavedGameConstants.WORLD_BACKUP_NAME, "a flipped cell");

        Assert.False(host.Start());

        // Only the cells are gone; the savedWorld record itself is still there.
        Assert.Null(GC.game!.savedWorld!.worldArray);
        Assert.False(FrameworkContext.current.worldFile.isWorldCorrect());
        Assert.Single(keptAside(SaveWorldV2.SAVE_NAME));
        Assert.Single(keptAside(SavedGameConstants.WORLD_BACKUP_NAME));
        Assert.Equal(TAV.WORLD_LOST_KEY, Assert.Single(FrameworkContext.current.pendingPlayerMessages()));
        // The backup was tried already: the broken-save question would only try it again.
        Assert.False(host.App.saveLooksBroke);
    }

    /// <summary>
    /// A count of -1 stands for a world of the right length filled with 0xFF. The other two are
    /// zero-filled, so only their length is wrong.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(280_700)]
    [InlineData(-1)]
    public void A_world_in_play_that_fails_its_check_never_replaces_the_backups(int cellCount)
    {
        writeAll();
        Assert.False(host.Start());
        // Both backups are read after Start, so the comparison covers just what createBackupSave
        // does. The saved game's backup must hold still too, or it would no longer match its
        // world.
        var worldBackup = File.ReadAllBytes(worldPath(SavedGameConstants.WORLD_BACKUP_NAME));
        var gameBackup = File.ReadAllBytes(host.PathOf(Backup));
        var world = GC.game!.savedWorld!;
        world.worldArray = cellCount < 0 ? Enumerable.Repeat((byte)0xFF, LiveCells.Length).ToArray() : new byte[cellCount];

        host.App.createBackupSave(true);
        host.WaitForWrites();

        Assert.Equal(worldBackup, File.ReadAllBytes(worldPath(SavedGameConstants.WORLD_BACKUP_NAME)));
        Assert.Equal(gameBackup, File.ReadAllBytes(host.PathOf(Backup)));
    }

    [Fact]
    public void The_check_takes_the_grid_of_the_record_and_only_known_kinds()
    {
        var world = new SaveWorldV2();
        Assert.Null(WorldCellsCheck.problemOf(world, LiveCells));
        // 30 by 100 makes 3000 cells, which fits this record; the same count fails below against a
        // record with the default size.
        Assert.Null(WorldCellsCheck.problemOf(new SaveWorldV2 { xSize = 30, ySize = 100 }, TestWorlds.Cells(5, count: 3000)));
        Assert.NotNull(WorldCellsCheck.problemOf(world, TestWorlds.Cells(5, count: 3000)));
        // Old 100-column worlds are converted on load: whole rows of 100 are all that can be asked of them.
        Assert.Null(WorldCellsCheck.problemOf(new SaveWorldV2 { xSize = SaveWorldV2.OLD_FORMAT_WIDTH }, TestWorlds.Cells(5, count: 100 * 1000)));
        // 1050 cells are ten and a half rows of 100.
        Assert.NotNull(WorldCellsCheck.problemOf(new SaveWorldV2 { xSize = SaveWorldV2.OLD_FORMAT_WIDTH }, TestWorlds.Cells(5, count: 1050)));
        // The values sit on both sides of the edges of the known ranges, such as 46, 47, 48 and
        // 51, 52, so a range moved by one shows up.
        var unknown = new[] { 47, 52, 93, 118, 199, 201, 203, 206, 248, 253 };
        var known = new[] { 0, 46, 48, 51, 94, 117, 200, 204, 205, 249, 252, 254, 255 };
        Assert.All(unknown, v => Assert.False(WorldCellsCheck.isKnownCell((byte)v)));
        Assert.All(known, v => Assert.True(WorldCellsCheck.isKnownCell((byte)v)));
    }
}
