/*
 * Checks that saves in the older binary object form can still be loaded, upgraded and written. The
 * tests build such a file byte by byte, and the loader hands the parsed record to a rebuild
 * function that picks the fields by name. After that the loader decrypts the object and, if its
 * version differs from the current one, updates it. A small savable class records which of these
 * hooks ran.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Deepcrust.Game.Tests.Framework.Files;

public class OldBinarySaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test has its own folder,
    /// and Dispose ends it.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A saved object of the older form as its writer laid it out, record by record.</summary>
    private static byte[] OldSave(short saveVersion, long saveSync, string language)
    {
        var b = new List<byte>();
        void hex(string h) => b.AddRange(Convert.FromHexString(h.Replace(" ", "")));
        void text(string s)
        {
            var utf8 = Encoding.UTF8.GetBytes(s);
            b.Add((byte)utf8.Length); // every text here is shorter than 128 bytes
            b.AddRange(utf8);
        }

        hex("00 01000000 FFFFFFFF 01000000 00000000");   // stream header, root id 1
        hex("0C 02000000"); text("GameAssembly");          // library 2
        hex("05 01000000"); text("GameConfig");            // class with members and types, object 1
        // The member names, their type codes and the values further down must keep the same order,
        // because the stream matches them by position.
        hex("03000000"); text("saveVersion"); text("saveSync"); text("language");
        hex("00 00 01");                                   // primitive, primitive, string
        hex("07 09");                                      // Int16, Int64
        hex("02000000");                                   // library id
        // The stream stores numbers low byte first, which is what BitConverter gives on a
        // little-endian machine.
        b.AddRange(BitConverter.GetBytes(saveVersion));
        b.AddRange(BitConverter.GetBytes(saveSync));
        hex("06 03000000"); text(language);                // the string member, object 3
        hex("0B");
        return b.ToArray();
    }

    private sealed class OldConfig : TAVSavable
    {
        public string language = "";
        public bool decrypted;
        /// <summary>
        /// Stays null until the update hook runs, so a test can tell that no update took place.
        /// </summary>
        public (short from, short to)? updated;
        public bool encrypted;

        public override void decrypt() => decrypted = true;
        public override void encrypt() => encrypted = true;
        public override void updateToNewVersion(short oldVersion, short newVersion) => updated = (oldVersion, newVersion);

        /// <summary>
        /// A missing field name makes the record's getter throw, and the loader has to turn that
        /// into null with a report.
        /// </summary>
        public static OldConfig rebuild(ClassRecord r) => new()
        {
            saveVersion = r.GetInt16("saveVersion"),
            saveSync = r.GetInt64("saveSync"),
            language = r.GetString("language") ?? "",
        };
    }

    [Fact]
    public void An_old_binary_save_is_rebuilt_by_field_name_decrypted_and_brought_up_to_the_current_version()
    {
        TAVConst.saveVersion = 3;
        File.WriteAllBytes(_folder.PathOf("gameConfigSave.save"), OldSave(2, 41, "Deutschland"));

        // The text reader refuses the file because a binary save starts with a zero byte. That
        // null is the sign that the older loader is needed.
        Assert.Null(TAVFilesUtils.readSaveStringFromFile("gameConfigSave.save"));
        var config = TAVFilesUtils.Load("gameConfigSave", "", OldConfig.rebuild);

        Assert.NotNull(config);
        Assert.Equal(41, config.saveSync);
        Assert.Equal("Deutschland", config.language);
        Assert.True(config.decrypted);
        // The hook gets the version from the file first and the current version second: 2, then 3.
        Assert.Equal(((short)2, (short)3), config.updated);
        Assert.Contains("W: Wrong save version - auto updating", TAVFilesUtils.bufferedLog);
    }

    [Fact]
    public void A_save_of_the_current_version_is_not_updated()
    {
        File.WriteAllBytes(_folder.PathOf("gameConfigSave.save"), OldSave(1, 0, "English"));

        var config = TAVFilesUtils.Load("gameConfigSave", "", OldConfig.rebuild);

        Assert.NotNull(config);
        Assert.Null(config.updated);
    }

    /// <summary>
    /// The cut at 60 bytes falls inside the first member name. The second file is a good stream,
    /// but its root is an array. The third swaps one letter for its capital, which keeps the
    /// lengths valid but turns "language" into "Language", so the lookup by name fails.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable() => new()
    {
        { "cut short", OldSave(1, 0, "English")[..60] },
        { "a byte array, not an object", NrbfWriter.byteArrayStream(new byte[] { 1, 2 }) },
        { "an object without the members", OldSave(1, 0, "English").Select(x => x == (byte)'l' ? (byte)'L' : x).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void What_the_rebuild_cannot_read_is_null_with_a_console_report(string what, byte[] content)
    {
        var path = _folder.PathOf("gameConfigSave.save");
        File.WriteAllBytes(path, content);

        Assert.True(TAVFilesUtils.Load("gameConfigSave", "", OldConfig.rebuild) == null, what);
        Assert.Contains(_folder.Console, line => line.StartsWith("error: readObjectFromFile: " + path));
    }

    [Fact]
    public void A_rebuild_that_answers_nothing_counts_as_unreadable()
    {
        File.WriteAllBytes(_folder.PathOf("gameConfigSave.save"), OldSave(1, 0, "English"));

        // A rebuild function may return null instead of throwing, and the loader reports that in
        // the same way as a damaged file.
        Assert.Null(TAVFilesUtils.Load<OldConfig>("gameConfigSave", "", _ => null));
        Assert.Contains(_folder.Console, line => line.Contains("readObjectFromFile: "));
    }

    [Fact]
    public void A_missing_old_save_is_null_and_only_the_logging_loader_says_so()
    {
        // Both loaders give null for a missing file, but only the second writes a log line, so a
        // caller that expects the file to be absent can use the quiet one.
        Assert.Null(TAVFilesUtils.Load("gameConfigSave", "", OldConfig.rebuild));
        Assert.DoesNotContain("File doesn't exist", TAVFilesUtils.bufferedLog);

        Assert.Null(TAVFilesUtils.LoadJSON("gameConfigSave", "", OldConfig.rebuild));
        Assert.Contains("E: File doesn't exist gameConfigSave", TAVFilesUtils.bufferedLog);
    }

    [Fact]
    public void Saving_the_old_form_stamps_the_version_runs_encrypt_and_creates_the_folder()
    {
        TAVConst.saveVersion = 4;
        var config = new OldConfig { saveVersion = 1, language = "French" };

        // The version must be stamped before the writer function runs, because the writer copies
        // it from the object. Loading the file afterwards without an update proves that 4, not 1,
        // was written.
        TAVFilesUtils.Save(config, "old", "saves/", c => OldSave(c.saveVersion, c.saveSync, c.language));
        // A null object leaves no file behind.
        TAVFilesUtils.Save<OldConfig>(null, "none", "saves/", _ => throw new InvalidOperationException());

        Assert.Equal(4, config.saveVersion);
        Assert.True(config.encrypted);
        Assert.False(File.Exists(_folder.PathOf("saves/none.save")));
        var back = TAVFilesUtils.Load("old", "saves/", OldConfig.rebuild);
        Assert.Equal("French", back?.language);
        Assert.Null(back?.updated);
    }
}
