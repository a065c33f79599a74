using System.Text;

namespace Deepcrust.Game.Tests.State.SavedGame;

/// <summary>
/// Randomly damaged saved games and world files, thousands of them, through the real loaders: each
/// is read, repaired or reported unreadable, and none throws past its loader.
/// </summary>
public sealed class DamagedSaveFuzzTests : IDisposable
{
    private readonly SavedGameHost host = new();

    public void Dispose() => host.Dispose();

    private const string Pieces = "{}[]\",:0123456789.-+eE truefalsnul\\u00ff";

    private static readonly string[] Values = { "null", "true", "false", "1.5", "-1", "300", "4294967297", "\"x\"", "[]", "{}", "[1,2]", "[{}]", "[null]", "1e400", "99999999999999999999" };

    /// <summary>One to three random edits of the text: cut, insert, replace, repeat, or a member's value swapped for another kind.</summary>
    private static string mutate(Random random, string text)
    {
        var edits = random.Next(1, 4);
        for (var k = 0; k < edits && text.Length > 0; k++)
        {
            var at = random.Next(0, text.Length);
            switch (random.Next(0, 6))
            {
                case 0:
                    text = text.Remove(at, Math.Min(random.Next(1, 40), text.Length - at));
                    break;
                case 1:
                    text = text.Insert(at, Pieces[random.Next(Pieces.Length)].ToString());
                    break;
                case 2:
                    text = text[..at] + Pieces[random.Next(Pieces.Length)] + text[(at + 1)..];
                    break;
                case 3:
                    var length = Math.Min(random.Next(1, 60), text.Length - at);
                    text = text.Insert(at, text.Substring(at, length));
                    break;
                case 4:
                    text = text[..at];
                    break;
                default:
                    // Replace the value after a member name with one of another kind.
                    var colon = text.IndexOf("\":", at, StringComparison.Ordinal);
                    if (colon < 0) break;
                    var end = colon + 2;
                    while (end < text.Length && text[end] is not (',' or '}')) end++;
                    if (text[colon + 2] is '[' or '{') break;
                    text = text[..(colon + 2)] + Values[random.Next(Values.Length)] + text[end..];
                    break;
            }
        }
        return text;
    }

    /// <summary>What every saved game the reader hands over as readable must hold.</summary>
    private static void assertUsable(GameConfig game)
    {
        Assert.All(Enumerable.Range(0, GameConfig.DIGGERS_COUNT), id =>
        {
            var digger = game.getDigger(id);
            Assert.NotNull(digger);
            Assert.True(digger!.levelArray!.Length >= PlayerDiggerSettings.LEVELS_SIZE);
        });
        Assert.Equal(21, game.rewardsListToClaim.Length);
        Assert.True(game.activeUserChoosedActionsRefreshTimestamp.Length >= 25);
        // The questions the rest of the game asks must answer, whatever the save held.
        game.getNumberOfPuzzleToUnlock();
        game.getActiveDigger();
        game.getDigger(4)!.getCurrentSkin();
        game.getDigger(4)!.getFullUpgradeDiggerCost();
        game.isLevelPassed(20);
        game.getActionLevelForId(3);
        game.isMaxActionForId(3);
        game.checkMaxValues();
        game.getMineralFor(5, 0);
        game.isAvailableRewardForPuzzleAnimal(2);
        var again = GameConfig.fromPlainJSON(game.getPlainJSON()!, out var failed);
        Assert.False(failed);
        Assert.Equal(game.getPlainJSON(), again.getPlainJSON());
    }

    [Fact]
    public void Thousands_of_damaged_save_texts_are_read_repaired_or_reported()
    {
        var random = new Random(20260301);
        var sources = new[] { SampleSaves.LateGame().getPlainJSON()!, new GameConfig().getPlainJSON()! };
        int readable = 0, unreadable = 0;
        for (var n = 0; n < 3000; n++)
        {
            var text = mutate(random, sources[n % 2]);
            GameConfig game = null!;
            var failed = false;
            var ex = Record.Exception(() => game = GameConfig.fromPlainJSON(text, out failed));
            Assert.Null(ex);
            Assert.NotNull(game);
            if (failed)
            {
                unreadable++;
                continue;
            }
            readable++;
            assertUsable(game);
        }
        Assert.True(readable > 100 && unreadable > 100, readable + " readable, " + unreadable + " unreadable");
    }

    [Fact]
    public void Damaged_cipher_texts_never_throw_past_the_reader()
    {
        var random = new Random(77);
        var text = SampleSaves.LateGame().getJSON();
        const string base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/= \n";
        for (var n = 0; n < 1500; n++)
        {
            var chars = text.ToCharArray();
            for (var k = random.Next(1, 4); k > 0; k--) chars[random.Next(chars.Length)] = base64[random.Next(base64.Length)];
            var damaged = new string(chars);
            if (n % 3 == 0) damaged = damaged[..random.Next(0, damaged.Length)];
            GameConfig game = null!;
            var failed = false;
            Assert.Null(Record.Exception(() => game = GameConfig.fromJSON(damaged, out failed)));
            if (!failed) assertUsable(game);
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
        var backupBytes = File.ReadAllBytes(host.PathOf(TAVBaseAbstract.BACKUP_FILE_NAME));
        SavedGameHost.WriteWorldFile(SavedGameConstants.WORLD_BACKUP_NAME, new byte[50]);
        var livePath = host.PathOf(TAVBaseAbstract.CONFIG_FILE_NAME);

        for (var n = 0; n < 300; n++)
        {
            if (n % 4 == 3)
            {
                var bytes = Encoding.UTF8.GetBytes("\uFEFF" + SaveCipher.encryptToBase64(plain) + "\n");
                for (var k = random.Next(1, 6); k > 0; k--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                File.WriteAllBytes(livePath, bytes[..random.Next(0, bytes.Length + 1)]);
            }
            else
            {
                TAVFilesUtils.writeSaveStringToFile(SaveCipher.encryptToBase64(mutate(random, plain)), TAVBaseAbstract.CONFIG_FILE_NAME);
            }
            var readable = SavedGameFiles.read(TAVBaseAbstract.CONFIG_FILE_NAME).state == SavedGameReadState.Readable;

            host.Restart();
            FrameworkContext.current.takePlayerMessages();
            Assert.Null(Record.Exception(() => host.Start()));

            var game = GC.game!;
            assertUsable(game);
            Assert.Equal(backupBytes, File.ReadAllBytes(host.PathOf(TAVBaseAbstract.BACKUP_FILE_NAME)));
            if (readable)
            {
                Assert.Empty(FrameworkContext.current.pendingPlayerMessages());
                continue;
            }
            Assert.Equal(31337, game.money);
            var aside = Assert.Single(Directory.GetFiles(host.Folder, TAVBaseAbstract.CONFIG_FILE_NAME + ".unreadable-*"));
            Assert.Equal(File.ReadAllBytes(livePath), File.ReadAllBytes(aside));
            File.Delete(aside);
        }
    }

    [Fact]
    public void Damaged_world_files_read_as_cells_or_as_none()
    {
        var random = new Random(99);
        var stream = Deepcrust.Game.Framework.NrbfWriter.byteArrayStream(Enumerable.Range(0, 3000).Select(i => (byte)i).ToArray());
        var path = TAVFilesUtils.saveFilePath(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        host.App.gameConfig = new GameConfig { savedWorld = new SaveWorldV2() };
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
            Assert.Null(Record.Exception(() => cells = TAVFilesUtils.LoadFastBinary(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER)));
            Assert.Null(Record.Exception(() => host.App.loadGame()));
            Assert.Equal(cells, GC.game!.savedWorld!.worldArray);
            if (cells == null) none++;
            else whole++;
        }
        Assert.True(whole > 0 && none > 0, whole + " read, " + none + " unreadable");
    }
}
