namespace Deepcrust.Game.Framework;

/// <summary>
/// Writers of nested records into the JSON object map being built. Adding a member name the map
/// already holds throws (<see cref="ArgumentException"/>): two members of one name are a bug of
/// the writing class.
/// </summary>
public partial class TAVSavable
{
    /// <summary>Adds the record's object under the name; a missing record adds nothing.</summary>
    public static void addObjectToDict(string name, JsonSerializableBase? record, Dictionary<string, object?> map)
    {
        if (record == null) return;
        map.Add(name, record.getJSON());
    }

    /// <summary>Adds the records' objects as one list in array order; a missing array adds nothing, a missing element throws.</summary>
    public static void addObjectArrayToDict<T>(string name, T?[]? records, Dictionary<string, object?> map)
        where T : JsonSerializableBase
    {
        if (records == null) return;
        map.Add(name, objectsOf(name, records));
    }

    /// <summary>The same for a list.</summary>
    public static void addObjectListToDict<T>(string name, IReadOnlyList<T?>? records, Dictionary<string, object?> map)
        where T : JsonSerializableBase
    {
        if (records == null) return;
        map.Add(name, objectsOf(name, records));
    }

    private static List<object?> objectsOf<T>(string name, IReadOnlyList<T?> records) where T : JsonSerializableBase
    {
        var list = new List<object?>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i] ?? throw new ArgumentNullException(name, "element " + i + " of \"" + name + "\" is missing");
            list.Add(record.getJSON());
        }
        return list;
    }
}
