/*
 * Checks how the developer password is stored and compared. DeveloperPassword.write puts a salted
 * hash into a file in the host's data folder, and matches later tests an entry against that file.
 * Tests therefore write first, or leave the file out or spoil it on purpose, and then read the
 * answer and the log. Each test gets a new host.
 */
using System.Text.Json;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Menus.Developer;

/// <summary>The developer password kept as a salted hash in the data folder, and the gate it makes.</summary>
public sealed class DeveloperPasswordTests : IDisposable
{
    private const string PASSWORD = "4071938265";
    private readonly GameTestHost host = new(withApplicationObject: false);

    public void Dispose() => host.Dispose();

    private string file => Path.Combine(host.DataFolder, DeveloperPassword.FILE_NAME);

    /// <summary>
    /// The wrong entries each differ in one way: the last digit, a space after or before, one digit
    /// too few, one too many, and nothing at all. Entries are compared as typed, without trimming.
    /// </summary>
    [Theory]
    [InlineData(PASSWORD, true)]
    [InlineData("4071938264", false)]
    [InlineData(PASSWORD + " ", false)]
    [InlineData(" " + PASSWORD, false)]
    [InlineData("407193826", false)]
    [InlineData("40719382650", false)]
    [InlineData("", false)]
    public void Only_the_ten_digits_exactly_as_kept_open_the_gate(string entered, bool opens)
    {
        DeveloperPassword.write(host.DataFolder, PASSWORD);

        Assert.Equal(opens, DeveloperPassword.matches(entered));
        Assert.DoesNotContain(PASSWORD, host.LogBuffer);
    }

    [Fact]
    public void The_file_holds_a_16_byte_salt_at_least_100000_iterations_and_a_SHA256_hash_but_not_the_digits()
    {
        DeveloperPassword.write(host.DataFolder, PASSWORD);
        var text = File.ReadAllText(file);

        Assert.DoesNotContain(PASSWORD, text);
        // The lengths are measured after Base64 decoding: 16 bytes of salt, and the 32 bytes that
        // SHA-256 gives.
        using var json = JsonDocument.Parse(text);
        Assert.Equal(16, Convert.FromBase64String(json.RootElement.GetProperty("salt").GetString()!).Length);
        Assert.Equal(32, Convert.FromBase64String(json.RootElement.GetProperty("hash").GetString()!).Length);
        Assert.True(json.RootElement.GetProperty("iterations").GetInt32() >= 100_000);

        // A new salt every time: the same digits never give the same file twice.
        DeveloperPassword.write(host.DataFolder, PASSWORD);
        Assert.NotEqual(text, File.ReadAllText(file));
        Assert.True(DeveloperPassword.matches(PASSWORD));
    }

    [Fact]
    public void With_no_password_kept_every_entry_is_refused_and_the_log_says_why()
    {
        // Nothing has been written, so there is no file to compare with, and an empty entry must
        // not count as matching an absent password.
        Assert.False(DeveloperPassword.matches(PASSWORD));
        Assert.False(DeveloperPassword.matches(""));
        Assert.Contains("No developer password is set", host.LogBuffer);
    }

    /// <summary>
    /// The rows fail at different points: no JSON, JSON that is not an object, a salt and hash that
    /// are too short, and an iteration count of 1000, below the 100,000 minimum.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"salt\":\"AAAA\",\"iterations\":200000,\"hash\":\"AAAA\"}")]
    [InlineData("{\"salt\":\"AAAAAAAAAAAAAAAAAAAAAA==\",\"iterations\":1000,\"hash\":\"AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=\"}")]
    public void A_file_that_does_not_hold_a_hash_as_the_game_writes_it_refuses_every_entry(string content)
    {
        File.WriteAllText(file, content);

        Assert.False(DeveloperPassword.matches(PASSWORD));
        Assert.Contains("does not hold a developer password hash", host.LogBuffer);
    }

    /// <summary>
    /// A letter, a space, nine digits, and ten full-width digits. The last are digits in Unicode,
    /// so a check with char.IsDigit would let them through: only 0 to 9 count.
    /// </summary>
    [Theory]
    [InlineData("123456789a")]
    [InlineData("12345 6789")]
    [InlineData("123456789")]
    [InlineData("１２３４５６７８９０")]
    public void Anything_but_ten_digits_is_not_kept(string password)
    {
        Assert.False(DeveloperPassword.isWellFormed(password));
        Assert.Throws<ArgumentException>(() => DeveloperPassword.write(host.DataFolder, password));
        // The two ways in report differently: write throws, while this one returns something other
        // than null. Neither may leave a file behind.
        Assert.NotNull(GameComposition.setDeveloperPassword(host.DataFolder, password));
        Assert.False(File.Exists(file));
    }
}
