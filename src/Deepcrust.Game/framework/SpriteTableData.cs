using System.Globalization;
using System.Text.Json;

namespace Deepcrust.Game.Framework;

/// <summary>
/// One sprite table as it comes from a JSON file of Data/Sprites: each field of a sprite factory named
/// by its field name, holding a sprite name (a file under Art/ without ".svg") or a table of them. A table
/// is a JSON array (null for an empty entry) or an object keyed by index. Keys starting with '_' are notes.
/// A field of the wrong kind is logged and left out; nothing else is lost.
/// </summary>
public sealed class SpriteTableData
{
    private readonly Dictionary<string, string> _singles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?[]> _tables = new(StringComparer.Ordinal);

    public static SpriteTableData empty => new();

    /// <summary>The names of the single-sprite fields.</summary>
    public IReadOnlyDictionary<string, string> singles => _singles;

    /// <summary>The tables, index by index; a null entry is empty.</summary>
    public IReadOnlyDictionary<string, string?[]> tables => _tables;

    /// <summary>The sprite name of a single field, or null.</summary>
    public string? single(string field) => _singles.GetValueOrDefault(field);

    /// <summary>The entries of a table field; an empty array when the table has no such field.</summary>
    public string?[] table(string field) => _tables.TryGetValue(field, out var t) ? t : Array.Empty<string?>();

    /// <summary>Every sprite name the table mentions, each once.</summary>
    public IEnumerable<string> allNames() =>
        _singles.Values.Concat(_tables.Values.SelectMany(t => t).OfType<string>()).Distinct(StringComparer.Ordinal);

    /// <summary>Reads one table object. Indices above this bound are refused: a table of sprites is small.</summary>
    public const int MAX_TABLE_LENGTH = 4096;

    public static SpriteTableData parse(JsonElement obj, string source)
    {
        var data = new SpriteTableData();
        if (obj.ValueKind != JsonValueKind.Object)
        {
            TAVBaseAbstract.e("Sprite table " + source + " is not a JSON object; it is left empty");
            return data;
        }
        foreach (var field in obj.EnumerateObject())
        {
            if (field.Name.StartsWith('_')) continue;
            switch (field.Value.ValueKind)
            {
                case JsonValueKind.String:
                    data._singles[field.Name] = field.Value.GetString()!;
                    break;
                case JsonValueKind.Null:
                    break;
                case JsonValueKind.Array:
                    data._tables[field.Name] = field.Value.EnumerateArray()
                        .Select(v => entry(v, source, field.Name)).ToArray();
                    break;
                case JsonValueKind.Object:
                    data._tables[field.Name] = indexed(field.Value, source, field.Name);
                    break;
                default:
                    TAVBaseAbstract.e("Sprite table " + source + ": '" + field.Name + "' is neither a sprite name nor a table; left out");
                    break;
            }
        }
        return data;
    }

    /// <summary>Reads a file holding one table; a missing or broken file is logged and gives an empty table.</summary>
    public static SpriteTableData load(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            return parse(doc.RootElement, Path.GetFileName(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            TAVBaseAbstract.e("Sprite table " + path + " could not be read (" + ex.Message + "); its sprites are empty");
            return empty;
        }
    }

    /// <summary>
    /// Reads a file whose top-level object holds one table per key (a world id, a digger id). A missing or
    /// broken file is logged and gives no tables.
    /// </summary>
    public static Dictionary<int, SpriteTableData> loadKeyed(string path)
    {
        var result = new Dictionary<int, SpriteTableData>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var item in doc.RootElement.EnumerateObject())
            {
                if (item.Name.StartsWith('_')) continue;
                if (!int.TryParse(item.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var key))
                {
                    TAVBaseAbstract.e("Sprite tables " + Path.GetFileName(path) + ": key '" + item.Name + "' is not a number; left out");
                    continue;
                }
                result[key] = parse(item.Value, Path.GetFileName(path) + "#" + key);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            TAVBaseAbstract.e("Sprite tables " + path + " could not be read (" + ex.Message + "); their sprites are empty");
            result.Clear();
        }
        return result;
    }

    private static string? entry(JsonElement value, string source, string field)
    {
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        if (value.ValueKind != JsonValueKind.Null)
            TAVBaseAbstract.e("Sprite table " + source + ": an entry of '" + field + "' is not a sprite name; it is empty");
        return null;
    }

    private static string?[] indexed(JsonElement obj, string source, string field)
    {
        var entries = new SortedDictionary<int, string?>();
        foreach (var item in obj.EnumerateObject())
        {
            if (!int.TryParse(item.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= MAX_TABLE_LENGTH)
            {
                TAVBaseAbstract.e("Sprite table " + source + ": '" + field + "' has the index '" + item.Name + "'; left out");
                continue;
            }
            entries[index] = entry(item.Value, source, field);
        }
        var table = new string?[entries.Count == 0 ? 0 : entries.Keys.Max() + 1];
        foreach (var (index, name) in entries) table[index] = name;
        return table;
    }
}
