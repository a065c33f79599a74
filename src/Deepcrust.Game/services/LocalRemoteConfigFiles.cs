using System.Globalization;
using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// Remote configuration without a server: the published values are a JSON object in the data folder
/// ("remoteConfig.json", edited by hand or by tools); texts stay texts, other values keep their JSON text
/// (a list stays a list, true stays "true"). What a run activated is kept in "remoteConfig.active.json"
/// as {"fetchTime": ..., "values": {...}}; a flat object of values (as older games kept it) is read as
/// values of an unknown fetch time.
/// </summary>
public sealed class LocalRemoteConfigFiles : IRemoteConfigServer
{
    public const string PUBLISHED_FILE = "remoteConfig.json";
    public const string ACTIVE_FILE = "remoteConfig.active.json";

    private static string folder => TAVConst.gameSavePath;

    public IReadOnlyDictionary<string, string>? fetchPublished()
    {
        if (string.IsNullOrEmpty(folder) || !File.Exists(folder + PUBLISHED_FILE)) return new Dictionary<string, string>(StringComparer.Ordinal);
        return readObject(folder + PUBLISHED_FILE, out var root) ? valuesOf(root) : null;
    }

    public ActivatedRemoteConfig? readActivated()
    {
        if (string.IsNullOrEmpty(folder) || !File.Exists(folder + ACTIVE_FILE) || !readObject(folder + ACTIVE_FILE, out var root)) return null;
        if (root.TryGetProperty("values", out var values) && values.ValueKind == JsonValueKind.Object
            && root.TryGetProperty("fetchTime", out var time) && time.ValueKind == JsonValueKind.String)
        {
            DateTimeOffset? fetched = DateTimeOffset.TryParse(time.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var t) ? t : null;
            return new ActivatedRemoteConfig(valuesOf(values), fetched);
        }
        return new ActivatedRemoteConfig(valuesOf(root), null);
    }

    public void keepActivated(ActivatedRemoteConfig activated)
    {
        if (string.IsNullOrEmpty(folder) || TAVFilesUtils.isDataFolderClosed) return;
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteString("fetchTime", activated.fetchTime?.ToString("O", CultureInfo.InvariantCulture) ?? "");
                json.WriteStartObject("values");
                foreach (var (key, value) in activated.values) json.WriteString(key, value);
                json.WriteEndObject();
                json.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(folder + ACTIVE_FILE, buffer.ToArray());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TAVBaseAbstract.w("The activated remote configuration could not be kept: " + ex.Message);
        }
    }

    private static Dictionary<string, string> valuesOf(JsonElement root)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? "" : member.Value.GetRawText();
        return values;
    }

    /// <summary>Reads a file that must hold a JSON object; anything else is logged and refused.</summary>
    private static bool readObject(string path, out JsonElement root)
    {
        root = default;
        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                TAVBaseAbstract.e("The remote configuration " + Path.GetFileName(path) + " is not a JSON object - it is not used");
                return false;
            }
            root = document.RootElement.Clone();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            TAVBaseAbstract.e("The remote configuration " + Path.GetFileName(path) + " cannot be read - it is not used: " + ex.Message);
            return false;
        }
    }
}
