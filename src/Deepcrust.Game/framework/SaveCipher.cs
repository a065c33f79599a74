using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The cipher of the saved game and of the enciphered string files: UTF-8 text, AES-128 in CBC
/// mode with PKCS7 padding, turned into standard Base64 (no line breaks).
///
/// The key (the first 16 bytes of the UTF-8 form of a 16-character key string) and the 16-byte
/// initialisation vector are settings. Every install shares the built-in defaults below; an install
/// may override them with the file "cipher.json" in the data folder:
/// <code>{ "key": "sixteen-char-key", "vector": "&lt;Base64 of exactly 16 bytes&gt;" }</code>
/// Either member may be left out. A file can be read only with the pair it was written with, so
/// changing the pair makes existing saves unreadable. The values are never logged or shown.
/// The vector in use is <see cref="TAVConst.encryptVector"/>, assigned here.
/// </summary>
public static class SaveCipher
{
    public const string CONFIG_FILE_NAME = "cipher.json";

    private const string DefaultKeyString = "Qm7#tR2v!Lx9@pW4";

    private static readonly byte[] DefaultVector =
    {
        0x5A, 0x13, 0xC8, 0x71, 0x0E, 0x9B, 0x44, 0xD2, 0x86, 0x2F, 0xB1, 0x6C, 0x37, 0xE9, 0x50, 0xA4,
    };

    /// <summary>The key in use: the run's, which starts as the built-in one.</summary>
    private static byte[] key
    {
        get => FrameworkContext.current.cipherKey;
        set => FrameworkContext.current.cipherKey = value;
    }

    /// <summary>A copy of the built-in key, as a new run starts with.</summary>
    public static byte[] defaultKey() => keyFrom(DefaultKeyString)!;

    /// <summary>A copy of the built-in vector, as a new run starts with.</summary>
    public static byte[] defaultVector() => (byte[])DefaultVector.Clone();

    /// <summary>
    /// Reads the cipher settings of the data folder (its path, with or without the trailing "/").
    /// Without a file the defaults stay; a member that is malformed is reported (without its value)
    /// and its default kept, so a bad setting never silently enciphers with something else.
    /// </summary>
    public static void configure(string dataFolder)
    {
        useDefaults();
        var path = Path.Combine(dataFolder, CONFIG_FILE_NAME);
        try
        {
            if (!File.Exists(path)) return;
            using var doc = JsonDocument.Parse(DataFile.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                EngineConsole.Error(CONFIG_FILE_NAME + " is not a JSON object; the built-in cipher settings are used");
                return;
            }
            if (root.TryGetProperty("key", out var keyElement))
            {
                var k = keyElement.ValueKind == JsonValueKind.String ? keyFrom(keyElement.GetString()) : null;
                if (k != null) key = k;
                else EngineConsole.Error(CONFIG_FILE_NAME + ": \"key\" must be a text of 16 characters (16 or more UTF-8 bytes); the built-in key is used");
            }
            if (root.TryGetProperty("vector", out var vectorElement))
            {
                var v = vectorElement.ValueKind == JsonValueKind.String ? vectorFrom(vectorElement.GetString()) : null;
                if (v != null) TAVConst.encryptVector = v;
                else EngineConsole.Error(CONFIG_FILE_NAME + ": \"vector\" must be the Base64 text of 16 bytes; the built-in vector is used");
            }
        }
        catch (Exception ex)
        {
            EngineConsole.Error(CONFIG_FILE_NAME + " could not be read (" + ex.GetType().Name + "); the built-in cipher settings are used");
        }
    }

    /// <summary>Sets the pair directly (tests, tools). False, and nothing changed, when either is malformed.</summary>
    public static bool configure(string keyString, byte[] vector)
    {
        var k = keyFrom(keyString);
        if (k == null || vector is not { Length: 16 }) return false;
        key = k;
        TAVConst.encryptVector = (byte[])vector.Clone();
        return true;
    }

    /// <summary>Back to the built-in pair.</summary>
    public static void useDefaults()
    {
        key = keyFrom(DefaultKeyString)!;
        TAVConst.encryptVector = (byte[])DefaultVector.Clone();
    }

    /// <summary>The Base64 text of the enciphered UTF-8 form of the text.</summary>
    public static string encryptToBase64(string text)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(text), currentVector(), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>
    /// The plain text of a Base64 cipher text (white space in the Base64 is ignored). Throws
    /// <see cref="FormatException"/> or <see cref="CryptographicException"/> when the text is not
    /// Base64 or was not enciphered with this pair, and <see cref="DecoderFallbackException"/> when
    /// what it deciphers to is not UTF-8 text.
    /// </summary>
    public static string decryptFromBase64(string base64)
    {
        var cipher = Convert.FromBase64String(base64);
        using var aes = Aes.Create();
        aes.Key = key;
        var plain = aes.DecryptCbc(cipher, currentVector(), PaddingMode.PKCS7);
        return new UTF8Encoding(false, true).GetString(plain);
    }

    private static byte[] currentVector()
    {
        var v = TAVConst.encryptVector;
        if (v is not { Length: 16 }) throw new CryptographicException("the cipher vector is not 16 bytes long");
        return v;
    }

    private static byte[]? keyFrom(string? keyString)
    {
        if (keyString == null || keyString.Length != 16) return null;
        var bytes = Encoding.UTF8.GetBytes(keyString);
        return bytes.Length < 16 ? null : bytes[..16];
    }

    private static byte[]? vectorFrom(string? base64)
    {
        if (base64 == null) return null;
        try
        {
            var bytes = Convert.FromBase64String(base64);
            return bytes.Length == 16 ? bytes : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
