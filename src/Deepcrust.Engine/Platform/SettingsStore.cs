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
        if (filePath == null) return;
        // The backup as the store starts: a key found damaged later (read as another kind than it
        // holds) takes its value from here, even after a backup written since has copied the damage.
        BackupValues();
        Load(filePath);
    }

    /// <summary>The backup file that <see cref="SaveBackup"/> writes; null for a store without one.</summary>
    public string? BackupPath { get; }

    /// <summary>How the store's file read when the store was made.</summary>
    public SettingsLoadOutcome LoadOutcome { get; private set; } = SettingsLoadOutcome.Missing;

    private void Load(string path)
    {
        if (!Exists(path))
        {
            // A missing file is no loss while its backup holds the store.
            if (TakeBackup("the settings file is missing")) LoadOutcome = SettingsLoadOutcome.MissingRestoredFromBackup;
            return;
        }
        if (TryLoadFile(path, _values, out var damaged, out var error))
        {
            LoadOutcome = SettingsLoadOutcome.Loaded;
            _savedVersion = _version;
            if (_values.Count == 0 && damaged.Count == 0)
            {
                // An empty object holds nothing of the game: the backup's store stands in for it.
                if (TakeBackup("the settings file holds nothing")) LoadOutcome = SettingsLoadOutcome.MissingRestoredFromBackup;
                return;
            }
            foreach (var (key, kind) in damaged) RepairKey(key, kind, "holds a value that is not " + KindName(kind));
            return;
        }
        _values.Clear();
        SetAside(path, error);
        if (BackupPath != null && Exists(BackupPath))
        {
            if (BackupValues() is { } backup)
            {
                foreach (var (key, value) in backup) _values[key] = value;
                LoadOutcome = SettingsLoadOutcome.RestoredFromBackup;
                EngineConsole.Error("The settings were restored from their backup " + BackupPath);
                return;
            }
            SetAside(BackupPath, _backupError);
        }
        LoadOutcome = SettingsLoadOutcome.Lost;
    }

    private static bool Exists(string path)
    {
        try { return FileKinds.Of(path) != FileKind.Missing; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return true; }
    }

    /// <summary>Fills the store from its backup when that reads and holds something; true when it did.</summary>
    private bool TakeBackup(string why)
    {
        if (BackupValues() is not { Count: > 0 } backup) return false;
        foreach (var (key, value) in backup) _values[key] = value;
        // The file does not hold this store yet: the next save writes it.
        _version++;
        EngineConsole.Error("The settings were read from their backup " + BackupPath + ": " + why);
        return true;
    }

    // The backup's values as the store started (null: no backup, or it cannot be read).
    private Dictionary<string, object>? _backupValues;
    private bool _backupRead;
    private string _backupError = "";

    private Dictionary<string, object>? BackupValues()
    {
        if (_backupRead) return _backupValues;
        _backupRead = true;
        if (BackupPath == null || !Exists(BackupPath)) return null;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!TryLoadFile(BackupPath, values, out var damaged, out _backupError)) return null;
        // A damaged key of the backup has nothing to give.
        foreach (var key in damaged.Keys) values.Remove(key);
        return _backupValues = values;
    }

    /// <summary>
    /// A key whose value cannot be what it should be (<paramref name="kind"/>, or any kind when null):
    /// the backup's value of that kind takes its place, else the key goes and its default answers. Logged once per key.
    /// </summary>
    private object? RepairKey(string key, Type? kind, string problem)
    {
        object? repaired = null;
        if (BackupValues() is { } backup && backup.TryGetValue(key, out var saved) && (kind == null || saved.GetType() == kind)) repaired = saved;
        if (repaired != null) _values[key] = repaired;
        else _values.Remove(key);
        _version++;
        if (_repairedKeys.Add(key))
            EngineConsole.Error("The setting " + key + " " + problem + "; " + (repaired != null ? "its backup value is used" : "its default is used"));
        return repaired;
    }

    private readonly HashSet<string> _repairedKeys = new(StringComparer.Ordinal);

    private static string KindName(Type? kind) =>
        kind == typeof(int) ? "a whole number" : kind == typeof(float) ? "a finite number" : kind == typeof(string) ? "a text" : "an int, a float or a text";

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

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>
    /// The value of the key, or the default without one. A value of another kind than the caller reads
    /// (a text where a number belongs) is damage of that key: its backup value of the right kind
    /// answers, else the default.
    /// </summary>
    private T Get<T>(string key, T defaultValue) where T : notnull
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var v)) return defaultValue;
            if (v is T value) return value;
            return RepairKey(key, typeof(T), "holds " + KindName(v.GetType()) + " where " + KindName(typeof(T)) + " belongs") is T repaired
                ? repaired
                : defaultValue;
        }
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

    /// <summary>
    /// Reads the file into <paramref name="values"/>; false when it cannot be read at all. A key whose
    /// entry is not an int, a finite float or a text as its tag says is left out and listed in
    /// <paramref name="damaged"/> with the kind its tag names (null: none).
    /// </summary>
    private static bool TryLoadFile(string path, Dictionary<string, object> values, out Dictionary<string, Type?> damaged, out string error)
    {
        error = "";
        damaged = new Dictionary<string, Type?>(StringComparer.Ordinal);
        try
        {
            var root = JsonNode.Parse(DataFile.ReadAllText(path)) as JsonObject
                       ?? throw new JsonException("the settings file is not a JSON object");
            foreach (var (key, node) in root)
            {
                if (ReadEntry(node, out var kind) is { } value) values[key] = value;
                else damaged[key] = kind;
            }
            return true;
        }
        catch (Exception ex)
        {
            values.Clear();
            damaged.Clear();
            error = ex.Message;
            return false;
        }
    }

    /// <summary>The value of one entry ({"int": n}, {"float": "text"} or {"string": "text"}), or null when it is none of them whole.</summary>
    private static object? ReadEntry(JsonNode? node, out Type? kind)
    {
        kind = null;
        if (node is not JsonObject entry || entry.Count != 1) return null;
        var (tag, value) = entry.First();
        var scalar = value as JsonValue;
        switch (tag)
        {
            case "int":
                kind = typeof(int);
                return scalar != null && scalar.GetValueKind() == JsonValueKind.Number && scalar.TryGetValue<int>(out var i) ? i : null;
            case "float":
                kind = typeof(float);
                // Written as text in the round-trip form; a number that is not finite ("NaN", "Infinity", "1e39") is none the game keeps.
                return scalar != null && scalar.TryGetValue<string>(out var text)
                       && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;
            case "string":
                kind = typeof(string);
                return scalar != null && scalar.TryGetValue<string>(out var s) ? s : null;
            default:
                return null;
        }
    }

    /// <summary>Moves a file (or a folder in its place) that cannot be read aside as ".bad", so it is kept and its place is free.</summary>
    private static void SetAside(string path, string error)
    {
        string aside;
        try
        {
            aside = DataFile.MoveAside(path);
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

    /// <summary>The file was missing or held nothing; its backup took its place (nothing was lost).</summary>
    MissingRestoredFromBackup,

    /// <summary>Neither the file nor its backup could be read (both set aside): the store starts empty.</summary>
    Lost,
}
