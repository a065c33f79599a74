/*
 * Checks the text form of a save file: a byte order mark, the Base64 text and one line feed. It
 * covers the exact bytes, replacement of an earlier file, contents too short or binary that must
 * read as null, and failures that are reported on the console instead of thrown.
 */
namespace Deepcrust.Game.Tests.Framework.Files;

public class SaveTextFileTests
{
    [Fact]
    public void A_saved_game_text_is_one_line_with_a_byte_order_mark_and_reads_back_with_its_line_feed()
    {
        using var folder = new TempDataFolder();
        const string base64 = "q83vEjRWeJA=+/AB";

        TAVFilesUtils.writeSaveStringToFile(base64, "gameConfigSave.save");

        var bytes = File.ReadAllBytes(folder.PathOf("gameConfigSave.save"));
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        Assert.Equal(base64, System.Text.Encoding.ASCII.GetString(bytes[3..^1]));
        Assert.Equal(0x0A, bytes[^1]);
        // The reader drops the mark but keeps the line feed, so whoever uses the text has to
        // accept it.
        Assert.Equal(base64 + "\n", TAVFilesUtils.readSaveStringFromFile("gameConfigSave.save"));
    }

    [Fact]
    public void Writing_again_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        using var folder = new TempDataFolder();
        // The second text is much shorter than the first, so leftovers of the old content would
        // show. The directory listing then proves that only the save itself remains.
        TAVFilesUtils.writeSaveStringToFile(new string('A', 500), "gcsBP.save");
        TAVFilesUtils.writeSaveStringToFile("BBBB", "gcsBP.save");

        Assert.Equal("BBBB\n", TAVFilesUtils.readSaveStringFromFile("gcsBP.save"));
        Assert.Equal(new[] { "gcsBP.save" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The mark does not count as a character, so a file with the mark and one letter is still too
    /// short. The last case is long enough but starts with a zero byte.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF })]             // mark only: no character
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'A' })]  // one character
    [InlineData(new byte[] { (byte)'A' })]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF })] // the older binary form
    public void A_text_of_fewer_than_two_characters_or_starting_with_nul_reads_as_null(byte[] content)
    {
        using var folder = new TempDataFolder();
        File.WriteAllBytes(folder.PathOf("gameConfigSave.save"), content);

        Assert.Null(TAVFilesUtils.readSaveStringFromFile("gameConfigSave.save"));
    }

    [Fact]
    public void A_missing_file_reads_as_null_with_a_console_report_naming_it()
    {
        using var folder = new TempDataFolder();

        Assert.Null(TAVFilesUtils.readSaveStringFromFile("gameConfigSave.save"));
        Assert.Contains(folder.Console, line => line.Contains("readSaveStringFromFile: gameConfigSave.save"));
    }

    [Fact]
    public void A_write_that_cannot_happen_is_reported_on_the_console_not_thrown()
    {
        using var folder = new TempDataFolder();
        // A directory that already has the file's name makes the write fail, and it must still be
        // there afterwards.
        Directory.CreateDirectory(folder.PathOf("blocked.save"));

        TAVFilesUtils.writeSaveStringToFile("NEW", "blocked.save");

        Assert.Contains(folder.Console, line => line.Contains("writeSaveStringToFile: blocked.save"));
        Assert.True(Directory.Exists(folder.PathOf("blocked.save")));
    }
}
