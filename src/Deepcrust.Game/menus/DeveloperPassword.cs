using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The developer password that opens test mode: ten decimal digits, a setting of the install kept in the
/// data folder as a salted hash (PBKDF2 with SHA-256), never as the digits themselves:
/// <code>{ "salt": "&lt;Base64 of 16 bytes&gt;", "iterations": 200000, "hash": "&lt;Base64 of 32 bytes&gt;" }</code>
/// The desktop program writes it (<c>--set-developer-password</c>, reading the digits from standard
/// input). With no file, or one that does not read as above, no entry opens test mode. An entry is hashed
/// exactly as typed and compared in constant time; neither an entry nor the password is ever logged.
/// </summary>
public static class DeveloperPassword
{
    public const string FILE_NAME = "developerPassword.json";

    /// <summary>The password is this many decimal digits.</summary>
    public const int DIGITS = 10;

    public const int SALT_BYTES = 16, HASH_BYTES = 32;

    /// <summary>The iterations a new hash is made with, and the fewest a stored one may have.</summary>
    public const int ITERATIONS = 200_000, MIN_ITERATIONS = 100_000;

    /// <summary>A stored hash with more iterations than this is refused rather than worked through (a damaged or hostile file).</summary>
    public const int MAX_ITERATIONS = 10_000_000;

    /// <summary>Exactly ten digits 0 to 9, nothing before or after them.</summary>
    public static bool isWellFormed(string? text) => text is { Length: DIGITS } && text.All(c => c is >= '0' and <= '9');

    /// <summary>
    /// Keeps the hash of <paramref name="password"/> (ten digits) in the data folder, replacing the file
    /// whole; the digits are not kept. Throws <see cref="ArgumentException"/> for anything but ten digits.
    /// </summary>
    public static void write(string dataFolder, string password)
    {
        if (!isWellFormed(password)) throw new ArgumentException("the developer password must be exactly " + DIGITS + " digits 0 to 9");
        var salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        var hash = hashOf(password, salt, ITERATIONS);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("salt", Convert.ToBase64String(salt));
            json.WriteNumber("iterations", ITERATIONS);
            json.WriteString("hash", Convert.ToBase64String(hash));
            json.WriteEndObject();
        }
        AtomicFile.WriteAllBytes(Path.Combine(dataFolder, FILE_NAME), buffer.ToArray());
    }

    /// <summary>
    /// Whether <paramref name="entered"/>, exactly as typed, is the password kept in the data folder
    /// (<see cref="TAVConst.gameSavePath"/>). False with none kept, with a file that does not read, and for
    /// every other text; a missing or broken file is said in the log (without anything of its content).
    /// </summary>
    public static bool matches(string? entered)
    {
        if (entered == null || string.IsNullOrEmpty(TAVConst.gameSavePath)) return false;
        var stored = read(TAVConst.gameSavePath + FILE_NAME);
        if (stored is not var (salt, iterations, hash)) return false;
        return CryptographicOperations.FixedTimeEquals(hashOf(entered, salt, iterations), hash);
    }

    private static byte[] hashOf(string text, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(text), salt, iterations, HashAlgorithmName.SHA256, HASH_BYTES);

    private static (byte[] salt, int iterations, byte[] hash)? read(string path)
    {
        try
        {
            if (FileKinds.Of(path) == FileKind.Missing)
            {
                TAVBaseAbstract.w("No developer password is set (" + FILE_NAME + " is missing): test mode stays off");
                return null;
            }
            using var doc = JsonDocument.Parse(DataFile.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("salt", out var saltText) && saltText.ValueKind == JsonValueKind.String
                && root.TryGetProperty("hash", out var hashText) && hashText.ValueKind == JsonValueKind.String
                && root.TryGetProperty("iterations", out var count) && count.TryGetInt32(out var iterations)
                && iterations is >= MIN_ITERATIONS and <= MAX_ITERATIONS
                && Convert.FromBase64String(saltText.GetString()!) is { Length: SALT_BYTES } salt
                && Convert.FromBase64String(hashText.GetString()!) is { Length: HASH_BYTES } hash)
                return (salt, iterations, hash);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            // Told below, without the file's content.
        }
        TAVBaseAbstract.e(FILE_NAME + " does not hold a developer password hash as the game writes it: test mode stays off");
        return null;
    }
}
