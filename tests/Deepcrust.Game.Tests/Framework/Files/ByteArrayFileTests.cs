/*
 * Checks how byte arrays are written to and read from files, mainly as a .NET binary stream that
 * holds one array. Expected files are spelled out in hex, so the tests pin the exact layout and
 * not just a round trip. Other tests cover damaged and missing files, the raw forms that write
 * bytes without a stream around them, and the naming of save files.
 */
namespace Deepcrust.Game.Tests.Framework.Files;

public class ByteArrayFileTests
{
    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// These 17 bytes open each hand-written stream here, and the record with the content follows
    /// them.
    /// </summary>
    private const string Header = "00 01000000 FFFFFFFF 01000000 00000000";

    [Fact]
    public void Three_bytes_are_written_as_the_31_byte_stream_of_one_byte_array()
    {
        using var folder = new TempDataFolder();

        TAVFilesUtils.SaveFastBinary("gameSaveV2", new byte[] { 5, 0, 255 }, "saves/");

        // 17 header bytes, 10 bytes that introduce the array, 3 of content and 1 end byte make 31.
        // The cost around any content is therefore 28 bytes.
        var expected = Hex(Header + " 0F 01000000 03000000 02 0500FF 0B");
        Assert.Equal(31, expected.Length);
        Assert.Equal(expected, File.ReadAllBytes(folder.PathOf("saves/gameSaveV2.save")));
    }

    [Fact]
    public void The_world_grid_file_is_280028_bytes_and_reads_back_cell_for_cell()
    {
        using var folder = new TempDataFolder();
        var cells = new byte[70 * 4000];
        // The pattern repeats only after 251 cells, so shifted or swapped cells would show in the
        // comparison.
        for (var i = 0; i < cells.Length; i++) cells[i] = (byte)(i * 31 % 251);

        TAVFilesUtils.SaveFastBinary("gameSaveV2", cells, "saves/");

        var file = File.ReadAllBytes(folder.PathOf("saves/gameSaveV2.save"));
        Assert.Equal(280_028, file.Length);
        // The array length sits at offset 22, after the 17-byte header, the record type and the
        // 4-byte id. It is stored low byte first: 0x000445C0 is 280,000.
        Assert.Equal(Hex("C0 45 04 00"), file[22..26]);
        Assert.Equal(0x0B, file[^1]);
        Assert.Equal(cells, TAVFilesUtils.LoadFastBinary("gameSaveV2", "saves/"));
    }

    /// <summary>
    /// Two cases are a good stream cut short, two are streams whose root is of another type, and
    /// two are no stream at all. Each must end in null and a report, not in an exception or a
    /// partial array.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableWorldFiles()
    {
        var whole = NrbfWriter.byteArrayStream(new byte[280_000]);
        return new TheoryData<string, byte[]>
        {
            { "cut short in its cells", whole[..150_000] },
            { "cut short in its header", whole[..20] },
            { "a text file", "\uFEFFq83vEjRWeJA=\n"u8.ToArray() },
            { "a string stream", Hex(Header + " 06 01000000 03 616263 0B") },
            { "an int array stream", Hex(Header + " 0F 01000000 01000000 08 05000000 0B") },
            { "empty", Array.Empty<byte>() },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableWorldFiles))]
    public void A_world_file_that_is_no_whole_byte_array_reads_as_null_with_a_console_report(string what, byte[] content)
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(folder.PathOf("saves"));
        File.WriteAllBytes(folder.PathOf("saves/gameSaveV2.save"), content);

        var read = TAVFilesUtils.LoadFastBinary("gameSaveV2", "saves/");

        Assert.True(read == null, what);
        Assert.Contains(folder.Console, line => line.Contains("readByteFromFile: " + folder.PathOf("saves/gameSaveV2.save")));
    }

    /// <summary>
    /// A null result alone does not mean damage. A missing file and a well-formed stream with a
    /// null root both give null, and only the empty console sets them apart from an unreadable
    /// file.
    /// </summary>
    [Fact]
    public void A_missing_world_file_reads_as_null_quietly_and_a_null_root_reads_as_no_array()
    {
        using var folder = new TempDataFolder();
        Assert.Null(TAVFilesUtils.LoadFastBinary("gameSaveV2", "saves/"));

        File.WriteAllBytes(folder.PathOf("null.bin"), Hex(Header + " 0A 0B"));
        Assert.Null(TAVFilesUtils.readByteFromFile(folder.PathOf("null.bin")));
        Assert.Empty(folder.Console);
    }

    [Fact]
    public void The_append_forms_add_to_the_file_and_the_forced_forms_replace_it()
    {
        using var folder = new TempDataFolder();
        var framed = folder.PathOf("framed.bin");
        var raw = folder.PathOf("raw.bin");

        // True replaces the file and false adds a complete second stream. Each stream of one byte
        // takes 28 + 1 = 29 bytes, so the file holds 58.
        TAVFilesUtils.writeByteToFile(new byte[] { 1 }, framed, true);
        TAVFilesUtils.writeByteToFile(new byte[] { 2 }, framed, false);
        Assert.Equal(2 * 29, new FileInfo(framed).Length);
        Assert.Equal(new byte[] { 1 }, TAVFilesUtils.readByteFromFile(framed)); // the first stream is the one read

        // These calls add bare bytes, so the file is simply the contents in order.
        TAVFilesUtils.writeByteToFileNew(new byte[] { 1, 2 }, raw, true);
        TAVFilesUtils.writeByteToFileNew(new byte[] { 3 }, raw, false);
        TAVFilesUtils.writeOrAttachByteToFile(new byte[] { 4 }, raw, false);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, File.ReadAllBytes(raw));

        // With true the array is written as a stream instead of bare bytes, which is why the
        // stream reader can read it back.
        TAVFilesUtils.writeOrAttachByteToFile(new byte[] { 9 }, raw, true);
        Assert.Equal(new byte[] { 9 }, TAVFilesUtils.readByteFromFile(raw));

        // These two forms write bare bytes and use the name as given, without adding the save
        // extension.
        TAVFilesUtils.SaveFastBinaryNew("download.bin", new byte[] { 7, 7 });
        TAVFilesUtils.saveAsJPGImage(new byte[] { 0xFF, 0xD8 }, "promo.jpg");
        Assert.Equal(new byte[] { 7, 7 }, File.ReadAllBytes(folder.PathOf("download.bin")));
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, File.ReadAllBytes(folder.PathOf("promo.jpg")));
    }

    [Fact]
    public void Save_files_are_named_by_folder_name_and_extension_and_can_be_tested_and_deleted()
    {
        using var folder = new TempDataFolder();
        Assert.False(TAVFilesUtils.ExistSave("wBCP", "saves/"));

        TAVFilesUtils.SaveFastBinary("wBCP", new byte[] { 1, 2 }, "saves/");
        Assert.True(File.Exists(folder.PathOf("saves/wBCP.save")));
        Assert.True(TAVFilesUtils.ExistSave("wBCP", "saves/"));

        TAVFilesUtils.DeleteSave("wBCP", "saves/");
        Assert.False(TAVFilesUtils.ExistSave("wBCP", "saves/"));
    }

    [Fact]
    public void A_null_array_writes_nothing_and_is_reported()
    {
        using var folder = new TempDataFolder();
        TAVFilesUtils.SaveFastBinary("gameSaveV2", null, "saves/");

        Assert.False(File.Exists(folder.PathOf("saves/gameSaveV2.save")));
        Assert.NotEmpty(folder.Console);
    }
}
