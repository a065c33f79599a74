using System.Globalization;
using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// Remote configuration without a server: the "published" values are a JSON object in the data
/// folder ("remoteConfig.json", edited by hand or by tools), over built-in defaults. The activation
/// rules of a remote-configuration service hold: a fetch reads the published file in the background
/// and activates what it read when it completes; activated values are kept ("remoteConfig.active.json")
/// and are what the next run starts with, so a value published now takes effect after the next
/// successful fetch. Values are read on the main thread.
/// </summary>
public sealed class RemoteConfigValues
{
    public const string PUBLISHED_FILE = "remoteConfig.json";
    public const string ACTIVE_FILE = "remoteConfig.active.json";

    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);

    private static string folder => TAVConst.gameSavePath;

    /// <summary>Registers the defaults and takes the values activated by an earlier run.</summary>
    public void setDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = value;
        _active = readValues(folder + ACTIVE_FILE) ?? new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>The text of a key: activated, else its default, else the empty text.</summary>
    public string getString(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : "";

    public bool getBool(string key) => getString(key).Trim().ToLowerInvariant() is "true" or "1";

    public long getLong(string key) =>
        long.TryParse(getString(key).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The published values, read on the calling (worker) thread; null when there are none or they cannot be read.</summary>
    public static Dictionary<string, string>? readPublished() => readValues(folder + PUBLISHED_FILE);

    /// <summary>Makes the fetched values the active ones and keeps them for the next run.</summary>
    public void activate(Dictionary<string, string> fetched)
    {
        _active = new Dictionary<string, string>(fetched, StringComparer.Ordinal);
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                foreach (var (key, value) in _active) json.WriteString(key, value);
                json.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(folder + ACTIVE_FILE, buffer.ToArray());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.w("The activated remote configuration could not be kept: " + ex.Message);
        }
    }

    /// <summary>
    /// A JSON object of keys to values; texts stay texts, other values keep their JSON text (a list
    /// stays a list, true stays "true"). Null for a missing file; a file that is not a JSON object is
    /// logged and gives null.
    /// </summary>
    private static Dictionary<string, string>? readValues(string path)
    {
        if (string.IsNullOrEmpty(folder) || !File.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                TAVBaseAbstract.e("The remote configuration " + Path.GetFileName(path) + " is not a JSON object - it is not used");
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? "" : member.Value.GetRawText();
            return values;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            TAVBaseAbstract.e("The remote configuration " + Path.GetFileName(path) + " cannot be read - it is not used: " + ex.Message);
            return null;
        }
    }
}
