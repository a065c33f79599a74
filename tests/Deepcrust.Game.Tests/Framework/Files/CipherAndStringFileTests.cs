/*
 * Checks the text cipher used for saves, where its key and vector come from, and the string files
 * that carry its Base64. The cipher keeps one pair in shared state, set either directly or from a
 * settings file in the data folder, so a test must configure it before it enciphers. Expected
 * results are computed separately with the platform's AES. The last tests follow a text through a
 * string file and through the loading of the mechanic data.
 */
using System.Security.Cryptography;
using System.Text;

namespace Deepcrust.Game.Tests.Framework.Files;

public class CipherAndStringFileTests
{
    /// <summary>
    /// The 16 bytes 100 to 115, the size of one AES block, which a CBC vector must have.
    /// </summary>
    private static readonly byte[] TestVector = Enumerable.Range(100, 16).Select(i => (byte)i).ToArray();
    /// <summary>
    /// 16 ASCII characters give 16 key bytes in UTF-8, as AES-128 needs.
    /// </summary>
    private const string TestKey = "0123456789abcdef";

    [Fact]
    public void The_cipher_is_aes128_cbc_pkcs7_over_utf8_in_base64_with_the_configured_pair()
    {
        using var folder = new TempDataFolder();
        Assert.True(SaveCipher.configure(TestKey, TestVector));
        // The name contains a letter that takes two bytes in UTF-8, so a cipher working on another
        // encoding would give a different result.
        const string json = "{\"coins\":1500,\"name\":\"Łukasz\"}";

        var base64 = SaveCipher.encryptToBase64(json);

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(TestKey);
        var expected = aes.EncryptCbc(Encoding.UTF8.GetBytes(json), TestVector, PaddingMode.PKCS7);
        Assert.Equal(Convert.ToBase64String(expected), base64);
        Assert.Equal(TestVector, TAVConst.encryptVector);
        // The added line feed must not disturb deciphering, because the text save files end with
        // one.
        Assert.Equal(json, SaveCipher.decryptFromBase64(base64 + "\n"));
    }

    [Fact]
    public void A_text_enciphered_with_another_pair_does_not_decipher()
    {
        using var folder = new TempDataFolder();
        // Enciphered before the pair is changed, so the text belongs to the earlier pair and
        // deciphering it must fail.
        var base64 = SaveCipher.encryptToBase64("{\"a\":1}");
        SaveCipher.configure(TestKey, TestVector);

        Assert.ThrowsAny<CryptographicException>(() => SaveCipher.decryptFromBase64(base64));
    }

    [Fact]
    public void The_data_folder_settings_override_the_built_in_pair_and_a_bad_member_keeps_its_default_without_showing_it()
    {
        using var folder = new TempDataFolder();
        var builtIn = SaveCipher.encryptToBase64("same text");
        File.WriteAllText(folder.PathOf("cipher.json"),
            "{\"key\":\"" + TestKey + "\",\"vector\":\"" + Convert.ToBase64String(TestVector) + "\"}");

        // The folder form reads the settings file again on each call and falls back to the
        // built-in pair for whatever the file does not supply. That is why deleting the file and
        // configuring again brings back the first cipher text.
        SaveCipher.configure(folder.Path);
        var configured = SaveCipher.encryptToBase64("same text");
        Assert.NotEqual(builtIn, configured);
        Assert.Equal(TestVector, TAVConst.encryptVector);

        // The key has 14 characters and is refused, while the vector beside it is still used. The
        // report names the member but must not contain its value, since that would put a key in
        // the console.
        File.WriteAllText(folder.PathOf("cipher.json"), "{\"key\":\"tooShortSecret\",\"vector\":\"" + Convert.ToBase64String(TestVector) + "\"}");
        SaveCipher.configure(folder.Path);
        Assert.Contains(folder.Console, line => line.Contains("\"key\""));
        Assert.DoesNotContain(folder.Console, line => line.Contains("tooShortSecret") || line.Contains(TestKey));
        Assert.Equal(TestVector, TAVConst.encryptVector);

        File.Delete(folder.PathOf("cipher.json"));
        SaveCipher.configure(folder.Path);
        Assert.Equal(builtIn, SaveCipher.encryptToBase64("same text"));
    }

    /// <summary>The Base64 of the AES-128-CBC cipher of the bytes with this key and vector.</summary>
    private static string enciphered(byte[] plain, byte[] key, byte[] vector)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptCbc(plain, vector, PaddingMode.PKCS7));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Each_member_of_the_data_folder_settings_is_the_one_the_cipher_uses(bool withKey, bool withVector)
    {
        using var folder = new TempDataFolder();
        var members = new List<string>();
        if (withKey) members.Add("\"key\":\"" + TestKey + "\"");
        if (withVector) members.Add("\"vector\":\"" + Convert.ToBase64String(TestVector) + "\"");
        File.WriteAllText(folder.PathOf("cipher.json"), "{" + string.Join(",", members) + "}");

        SaveCipher.configure(folder.Path);

        // The expected pair mixes the file's members with the defaults for those left out, so a
        // setting that is read but not passed on to the cipher would fail here.
        var key = withKey ? Encoding.UTF8.GetBytes(TestKey) : SaveCipher.defaultKey();
        var vector = withVector ? TestVector : SaveCipher.defaultVector();
        Assert.Equal(enciphered(Encoding.UTF8.GetBytes("same text"), key, vector), SaveCipher.encryptToBase64("same text"));
    }

    /// <summary>
    /// One half of the pair is one too short or too long in each case. Both halves must stay as
    /// they were: a good vector is not taken over when the key beside it is refused.
    /// </summary>
    [Theory]
    [InlineData(TestKey, 15)]
    [InlineData(TestKey, 17)]
    [InlineData("0123456789abcde", 16)]
    [InlineData("0123456789abcdefg", 16)]
    public void A_pair_with_a_key_or_vector_of_the_wrong_length_is_refused_and_the_pair_in_use_stays(string keyString, int vectorLength)
    {
        using var folder = new TempDataFolder();
        var before = SaveCipher.encryptToBase64("same text");

        Assert.False(SaveCipher.configure(keyString, new byte[vectorLength]));

        Assert.Equal(before, SaveCipher.encryptToBase64("same text"));
        Assert.Equal(SaveCipher.defaultVector(), TAVConst.encryptVector);
    }

    [Fact]
    public void A_vector_setting_of_the_wrong_length_is_reported_and_the_built_in_vector_kept()
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.PathOf("cipher.json"), "{\"key\":\"" + TestKey + "\",\"vector\":\"" + Convert.ToBase64String(new byte[15]) + "\"}");

        SaveCipher.configure(folder.Path);

        Assert.Contains(folder.Console, line => line.Contains("\"vector\""));
        Assert.Equal(SaveCipher.defaultVector(), TAVConst.encryptVector);
        // Unlike the direct form, the settings file is judged member by member, so the good key
        // works together with the built-in vector.
        Assert.Equal(enciphered(Encoding.UTF8.GetBytes("x"), Encoding.UTF8.GetBytes(TestKey), SaveCipher.defaultVector()), SaveCipher.encryptToBase64("x"));
    }

    [Fact]
    public void A_cipher_text_whose_plain_bytes_are_not_utf8_is_refused_and_no_save_is_read_from_it()
    {
        using var folder = new TempDataFolder();
        // 0xFF and 0xFE cannot occur in UTF-8. The text deciphers with valid padding and fails
        // only at decoding, which must throw instead of putting in replacement characters. The
        // config reader turns that into its failure flag.
        var text = enciphered(new byte[] { (byte)'{', 0xFF, 0xFE, (byte)'}' }, SaveCipher.defaultKey(), SaveCipher.defaultVector());

        Assert.Throws<DecoderFallbackException>(() => SaveCipher.decryptFromBase64(text));
        GameConfig.fromJSON(text, out var readFailed);
        Assert.True(readFailed);
    }

    [Fact]
    public void A_serialised_string_file_holds_the_base64_as_one_string_record_and_reads_back_deciphered()
    {
        using var folder = new TempDataFolder();
        // The rows make 309 UTF-8 bytes, padded to 320, which gives 428 Base64 characters. That is
        // long enough to need a two-byte length prefix.
        var text = string.Join(",", Enumerable.Range(0, 40).Select(i => "row" + i + "ü"));
        var path = folder.PathOf("lbrdlst.cache");

        TAVFilesUtils.writeStringToFile(text, path);

        var file = File.ReadAllBytes(path);
        var base64 = SaveCipher.encryptToBase64(text);
        Assert.True(base64.Length > 127); // the length prefix takes two bytes
        var expectedHead = Convert.FromHexString("00 01000000 FFFFFFFF 01000000 00000000 06 01000000".Replace(" ", ""));
        Assert.Equal(expectedHead, file[..22]);
        // The length is stored seven bits at a time, lowest first, with the high bit set when
        // another byte follows. For 428 that gives 0xAC and 0x03.
        Assert.Equal(new[] { (byte)(base64.Length & 0x7F | 0x80), (byte)(base64.Length >> 7) }, file[22..24]);
        Assert.Equal(base64, Encoding.ASCII.GetString(file[24..^1]));
        Assert.Equal(0x0B, file[^1]);
        Assert.Equal(text, TAVFilesUtils.readStringFromFile(path));
    }

    [Fact]
    public void A_string_file_that_is_damaged_or_missing_reads_as_null()
    {
        using var folder = new TempDataFolder();
        var path = folder.PathOf("lbrdlst.cache");
        Assert.Null(TAVFilesUtils.readStringFromFile(path));

        TAVFilesUtils.writeStringToFile("leaderboard", path);
        var bytes = File.ReadAllBytes(path);
        // Cutting 6 bytes removes the end byte and the last 5 characters, so the string is shorter
        // than its prefix says.
        File.WriteAllBytes(path, bytes[..(bytes.Length - 6)]);
        Assert.Null(TAVFilesUtils.readStringFromFile(path));

        // Here the stream is whole and only its text is wrong, so the failure comes after the file
        // has been read.
        File.WriteAllBytes(path, NrbfWriter.stringStream("not base64 at all!"));
        Assert.Null(TAVFilesUtils.readStringFromFile(path));
    }

    [Fact]
    public void The_mechanic_file_replaces_the_data_text_only_when_it_reads()
    {
        using var folder = new TempDataFolder();
        TAVConst.dataString = "built in";

        // A missing file and an unreadable one both leave the current text in place, so the value
        // set before the load acts as the default. Only a file that reads replaces it.
        TAVFilesUtils.loadData();
        Assert.Equal("built in", TAVConst.dataString);
        Assert.Contains("W: File with mechanic doesn't exist - load default", TAVFilesUtils.bufferedLog);

        File.WriteAllBytes(folder.PathOf("data.dat"), new byte[] { 1, 2, 3 });
        TAVFilesUtils.loadData();
        Assert.Equal("built in", TAVConst.dataString);

        TAVFilesUtils.saveData("from file");
        TAVFilesUtils.loadData();
        Assert.Equal("from file", TAVConst.dataString);
        Assert.Contains("I: Loaded mechanic from file", TAVFilesUtils.bufferedLog);
    }
}
