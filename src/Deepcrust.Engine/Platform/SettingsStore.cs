using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Deepcrust.Engine.Platform;

/// <summary>
/// The key-value settings store: ints, floats and texts under string keys, one kind per key, kept in
/// one JSON file that <see cref="Save"/> replaces atomically, with a backup that <see cref="SaveBackup"/>
/// writes. A damaged file is set aside (".bad") and reported; the store then reads its backup, and
/// starts empty only when that cannot be read either (<see cref="LoadOutcome"/> says which).
/// <see cref="Save"/> writes only when the store differs from what its file last received, so callers
/// may save after every change without rewriting an unchanged file.
/// </summary>
public sealed class SettingsStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // Counts the changes; the file holds the store as it was at change _savedVersion.
    private long _version = 1;
    private long _savedVersion;

    public SettingsStore(string? filePath, string? backupPath = null)
    {
        FilePath = filePath;
        BackupPath = backupPath;
        if (filePath != null) Load(filePath);
    }

    /// <summary>The backup file that <see cref="SaveBackup"/> writes; null for a store without one.</summary>
    public string? BackupPath { get; }

    /// <summary>How the store's file read when the store was made.</summary>
    public SettingsLoadOutcome LoadOutcome { get; private set; } = SettingsLoadOutcome.Missing;

    private void Load(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        if (TryLoadFile(path, out var error))
        {
            LoadOutcome = SettingsLoadOutcome.Loaded;
            _savedVersion = _version;
            return;
        }
        SetAside(path, error);
        if (BackupPath != null && (File.Exists(BackupPath) || Directory.Exists(BackupPath)))
        {
            if (TryLoadFile(BackupPath, out var backupError))
            {
                LoadOutcome = SettingsLoadOutcome.RestoredFromBackup;
                EngineConsole.Error("The settings were restored from their backup " + BackupPath);
                return;
            }
            SetAside(BackupPath, backupError);
        }
        LoadOutcome = SettingsLoadOutcome.Lost;
    }

    /// <summary>
    /// Writes the store to its backup file, replaced atomically as <see cref="Save"/> replaces the
    /// store's own; a damaged store is restored from it when the store is made.
    /// </summary>
    public void SaveBackup()
    {
        if (BackupPath != null) WriteTo(BackupPath, out _);
    }

    /// <summary>The file behind the store; null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Hears each <see cref="Save"/> that could not write the file (the error, the file's path).</summary>
    public Action<Exception, string>? SaveFailed { get; set; }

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
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            _version++;
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            if (_values.Remove(key)) _version++;
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _version++;
        }
    }

    /// <summary>
    /// Writes the store to its file when it changed since the file's last successful write (or the
    /// file was never written or read); failures are reported on the engine console and the next
    /// save tries again.
    /// </summary>
    public void Save()
    {
        if (FilePath == null) return;
        lock (_gate)
            if (_savedVersion == _version) return;
        if (WriteTo(FilePath, out var written))
            lock (_gate) _savedVersion = Math.Max(_savedVersion, written);
    }

    /// <summary>True when the file now holds the store as of change <paramref name="version"/>.</summary>
    private bool WriteTo(string path, out long version)
    {
        string text;
        lock (_gate)
        {
            version = _version;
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
            AtomicFile.WriteAllText(path, text);
            return true;
        }
        catch (Exception ex)
        {
            EngineConsole.Error("Settings could not be saved to " + path + ": " + ex.Message);
            try { SaveFailed?.Invoke(ex, path); }
            catch (Exception inner) { EngineConsole.Error("A settings save-failure listener failed: " + inner.Message); }
            return false;
        }
    }

    /// <summary>Reads the file into the store; false (the store left empty) when it cannot be read.</summary>
    private bool TryLoadFile(string path, out string error)
    {
        error = "";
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
            return true;
        }
        catch (Exception ex)
        {
            _values.Clear();
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Moves a file (or a folder in its place) that cannot be read aside as ".bad", so it is kept and its place is free.</summary>
    private static void SetAside(string path, string error)
    {
        var aside = path + "." + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".bad";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) AtomicFile.FlushFolder(folder);
        }
        catch
        {
            aside = path;
        }
        EngineConsole.Error("The settings file could not be read and was set aside as " + aside + ": " + error);
    }
}

/// <summary>How a settings store's file read.</summary>
public enum SettingsLoadOutcome
{
    /// <summary>No file: a store that starts empty.</summary>
    Missing,
    Loaded,

    /// <summary>The file could not be read (it was set aside); its backup took its place.</summary>
    RestoredFromBackup,

    /// <summary>Neither the file nor its backup could be read (both set aside): the store starts empty.</summary>
    Lost,
}
