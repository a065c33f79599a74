using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// The key-value settings store: ints, floats and texts under string keys, one kind per key, kept in
/// one JSON file that <see cref="Save"/> replaces atomically. A damaged file is set aside (".bad")
/// and reported; the store then starts empty instead of failing.
/// </summary>
public sealed class SettingsStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public SettingsStore(string? filePath)
    {
        FilePath = filePath;
        if (filePath != null) LoadFile(filePath);
    }

    /// <summary>The file behind the store; null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    private void Set(string key, object value)
    {
        lock (_gate) _values[key] = value;
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate) _values.Clear();
    }

    /// <summary>Writes the store to its file; failures are reported on the engine console.</summary>
    public void Save()
    {
        if (FilePath == null) return;
        string text;
        lock (_gate)
        {
            var root = new JsonObject();
            foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                root[key] = value switch
                {
                    int i => new JsonObject { ["int"] = i },
                    float f => new JsonObject { ["float"] = f.ToString("R", CultureInfo.InvariantCulture) },
                    string s => new JsonObject { ["string"] = s },
                    _ => null,
                };
            }
            text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, text);
        }
        catch (Exception ex)
        {
            EngineConsole.Error("Settings could not be saved to " + FilePath + ": " + ex.Message);
        }
    }

    private void LoadFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new JsonException("the settings file is not a JSON object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject entry) continue;
                if (entry["int"] is JsonValue iv && iv.TryGetValue<int>(out var i)) _values[key] = i;
                else if (entry["float"] is JsonValue fv && fv.TryGetValue<string>(out var fs)
                         && float.TryParse(fs, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) _values[key] = f;
                else if (entry["string"] is JsonValue sv && sv.TryGetValue<string>(out var s)) _values[key] = s;
            }
        }
        catch (Exception ex)
        {
            _values.Clear();
            var aside = path + "." + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".bad";
            try { File.Move(path, aside); } catch { /* keep it where it is */ }
            EngineConsole.Error("The settings file could not be read and was set aside as " + aside + ": " + ex.Message);
        }
    }
}
