/*
 * Damages good save data at random and checks what the loaders make of it. One test changes the
 * encrypted text and calls the reader directly, one goes through a whole game start with a live
 * and a backup file, and one damages the separate file of world cells. In each round the expected
 * outcome is worked out first or on the side, then compared with what the game ended up with.
 * Seeds are fixed, so a failing round comes up again on the next run.
 */
using Deepcrust.Game.Tests.Support;
using System.Text;

namespace Deepcrust.Game.Tests.State.SavedGame;

/// <summary>
/// Damaged saved-game and world files on disk, through the real loaders at start: none throws past
/// its loader, and the backup survives.
/// </summary>
public sealed class DamagedSaveFileFuzzTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test works on a host of its
    /// own, which Dispose then closes.
    /// </summary>
    private readonly SavedGameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Damaged_cipher_texts_never_throw_past_the_reader()
    {
        var random = new Random(77);
        var text = SampleSaves.LateGame().getJSON();
        // Replacement characters come from the base64 alphabet plus padding and white space. Much
        // of the damage therefore still looks like base64 and is not refused for a foreign
        // character alone.
        const string base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/= \n";
        for (var n = 0; n < 1500; n++)
        {
            var chars = text.ToCharArray();
            for (var k = random.Next(1, 4); k > 0; k--) chars[random.Next(chars.Length)] = base64[random.Next(base64.Length)];
            var damaged = new string(chars);
            // The upper bound of Next is exclusive, so at least one character is lost and the text
            // may become empty.
            if (n % 3 == 0) damaged = damaged[..random.Next(0, damaged.Length)];
            GameConfig game = null!;
            var failed = false;
            Assert.Null(Record.Exception(() => game = GameConfig.fromJSON(damaged, out failed)));
            // A refusal is a valid outcome. When the reader reports success, though, the game it
            // returns has to be fit for use.
            if (!failed) DamagedSaveFuzzTests.assertUsable(game);
        }
    }

    [Fact]
    public void Damaged_save_files_at_start_never_crash_and_never_lose_the_backup()
    {
        var random = new Random(4242);
        var good = SampleSaves.LateGame();
        good.savedWorld!.worldArray = null;
        var plain = good.getPlainJSON()!;
        var backup = new GameConfig { money = 31337, saveSync = 10, userID = "TAV_LNX_backup-player" };
        host.WriteSave(backup, TAVBaseAbstract.BACKUP_FILE_NAME);
        // The bytes are taken once, before any start, so each round compares with the backup as
        // first written.
        var backupBytes = File.ReadAllBytes(host.PathOf(TAVBaseAbstract.BACKUP_FILE_NAME));
        SavedGameHost.WriteWorldFile(SavedGameConstants.WORLD_BACKUP_NAME, TestWorlds.Cells(3));
        var livePath = host.PathOf(TAVBaseAbstract.CONFIG_FILE_NAME);

        for (var n = 0; n < 300; n++)
        {
            // One round in four damages the bytes of the encrypted file and may cut it short, down
            // to nothing. The other three change the plain JSON and encrypt it afterwards, so the
            // damage survives decryption and reaches the JSON reader.
            if (n % 4 == 3)
            {
                var bytes = Encoding.UTF8.GetBytes("\uFEFF" + SaveCipher.encryptToBase64(plain) + "\n");
                for (var k = random.Next(1, 6); k > 0; k--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                File.WriteAllBytes(livePath, bytes[..random.Next(0, bytes.Length + 1)]);
            }
            else
            {
                TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64(DamagedSaveFuzzTests.mutate(random, plain)), TAVBaseAbstract.CONFIG_FILE_NAME);
            }
            // Asked before the start, so that the expectation rests on the file as written and not
            // on anything the start does to it.
            var readable = SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME).state == SavedGameReadState.Readable;

            host.Restart();
            // Drops messages left by the restart, so that the check below sees only those of the
            // start.
            FrameworkContext.current.takePlayerMessages();
            Assert.Null(Record.Exception(() => host.Start()));

            var game = GC.game!;
            DamagedSaveFuzzTests.assertUsable(game);
            Assert.Equal(backupBytes, File.ReadAllBytes(host.PathOf(TAVBaseAbstract.BACKUP_FILE_NAME)));
            if (readable)
            {
                Assert.Empty(FrameworkContext.current.pendingPlayerMessages());
                continue;
            }
            // This amount was written only to the backup, so it proves that the backup was loaded.
            Assert.Equal(31337, game.money);
            // An unreadable file is copied aside and the live one stays in place with the same
            // bytes. The copy is deleted at the end of the round, otherwise Assert.Single would
            // find two of them next time.
            var aside = Assert.Single(Directory.GetFiles(host.Folder, TAVBaseAbstract.CONFIG_FILE_NAME + ".unreadable-*"));
            Assert.Equal(File.ReadAllBytes(livePath), File.ReadAllBytes(aside));
            File.Delete(aside);
        }
    }

    [Fact]
    public void Damaged_world_files_read_as_cells_or_as_none()
    {
        var random = new Random(99);
        // A small world of 30 by 100 cells keeps the 2,500 reads quick.
        var stream = Deepcrust.Game.Framework.NrbfWriter.byteArrayStream(TestWorlds.Cells(249, count: 3000));
        var path = TAVFilesUtils.saveFilePath(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var world = new SaveWorldV2 { xSize = 30, ySize = 100 };
        host.App.gameConfig = new GameConfig { savedWorld = world };
        int whole = 0, none = 0;
        for (var n = 0; n < 2500; n++)
        {
            var bytes = (byte[])stream.Clone();
            for (var k = random.Next(1, 4); k > 0; k--)
            {
                // Most damage lands in the header and the length, where a reader is most likely to trip.
                var at = random.Next(0, 4) == 0 ? random.Next(bytes.Length) : random.Next(0, 30);
                bytes[at] = (byte)random.Next(256);
            }
            if (n % 5 == 0) bytes = bytes[..random.Next(0, bytes.Length)];
            File.WriteAllBytes(path, bytes);

            byte[]? cells = null;
            // The same damaged file is read twice: here directly, to learn the expected cells, and
            // then by loadGame as the game does it.
            Assert.Null(Record.Exception(() => cells = TAVFilesUtils.LoadFastBinary(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER)));
            Assert.Null(Record.Exception(() => host.App.loadGame()));
            // Only cells that pass the world's check are played; the rest leave the world without cells.
            if (cells != null && WorldCellsCheck.problemOf(world, cells) != null) cells = null;
            // Null is compared too: a refused file must leave worldArray null and not the cells of
            // an earlier round.
            Assert.Equal(cells, GC.game!.savedWorld!.worldArray);
            if (cells == null) none++;
            else whole++;
        }
        // Guards the test itself. If each file were refused, or each one accepted, the loop would
        // pass while trying only one of the two paths.
        Assert.True(whole > 0 && none > 0, whole + " read, " + none + " unreadable");
    }
}
