using System.Collections;
using System.Globalization;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Typed readers of JSON members. A missing member is never a failure: the caller's default, a
/// zero array of the default size, an empty list or map stands in. A present member of the wrong
/// kind (a real where an integer is read, a null scalar, an array element out of range) throws
/// <see cref="InvalidDataException"/>, which stops the reading class at that member: what was read
/// before it keeps its value. Integers are the 64-bit values of the JSON reader; the narrower
/// readers keep their low bits, as the game always has.
/// </summary>
public partial class TAVSavable
{
    public static bool readBool(string name, Dictionary<string, object?> dict, bool defValue)
    {
        if (!dict.TryGetValue(name, out var value)) return defValue;
        return value is bool b ? b : throw wrongKind(name, "a boolean", value);
    }

    /// <summary>The low 8 bits, unsigned: 300 reads as 44.</summary>
    public static byte readByte(string name, Dictionary<string, object?> dict, byte defValue) =>
        dict.TryGetValue(name, out var value) ? unchecked((byte)integerOf(name, value)) : defValue;

    /// <summary>The low 16 bits, signed: 70000 reads as 4464.</summary>
    public static short readShort(string name, Dictionary<string, object?> dict, short defValue) =>
        dict.TryGetValue(name, out var value) ? unchecked((short)integerOf(name, value)) : defValue;

    /// <summary>The low 32 bits, signed: 2^32 + 1 reads as 1.</summary>
    public static int readInt(string name, Dictionary<string, object?> dict, int defValue) =>
        dict.TryGetValue(name, out var value) ? unchecked((int)integerOf(name, value)) : defValue;

    public static long readLong(string name, Dictionary<string, object?> dict, long defValue) =>
        dict.TryGetValue(name, out var value) ? integerOf(name, value) : defValue;

    /// <summary>
    /// The tolerant reader: an integer (how the writer stores a real with no fraction), a real, a
    /// boolean (1 or 0) or a text holding a number; null reads as 0. A number that is no finite float
    /// (a text "NaN" or "Infinity", a real beyond the float's range) is none the writer makes, and fails.
    /// </summary>
    public static float readFloat(string name, Dictionary<string, object?> dict, float defValue)
    {
        if (!dict.TryGetValue(name, out var value)) return defValue;
        if (value == null) return 0f;
        if (tryInteger(value, out var whole)) return whole;
        var read = value switch
        {
            float f => f,
            double d => (float)d,
            decimal m => (float)m,
            bool b => b ? 1f : 0f,
            string s when float.TryParse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => throw wrongKind(name, "a number", value),
        };
        return float.IsFinite(read) ? read : throw wrongKind(name, "a finite number", value);
    }

    /// <summary>The text; null stays null.</summary>
    public static string? readString(string name, Dictionary<string, object?> dict, string? defValue)
    {
        if (!dict.TryGetValue(name, out var value)) return defValue;
        return value switch
        {
            null => null,
            string s => s,
            _ => throw wrongKind(name, "a text", value),
        };
    }

    public static byte[] readByteArray(string name, Dictionary<string, object?> dict, int defSize) =>
        readArray(name, dict, defSize, l => checked((byte)l));

    public static short[] readShortArray(string name, Dictionary<string, object?> dict, int defSize) =>
        readArray(name, dict, defSize, l => checked((short)l));

    public static ushort[] readUShortArray(string name, Dictionary<string, object?> dict, int defSize) =>
        readArray(name, dict, defSize, l => checked((ushort)l));

    public static uint[] readUIntArray(string name, Dictionary<string, object?> dict, int defSize) =>
        readArray(name, dict, defSize, l => checked((uint)l));

    public static long[] readLongArray(string name, Dictionary<string, object?> dict, int defSize) =>
        readArray(name, dict, defSize, l => l);

    /// <summary>A new list of the texts in order; missing or null gives an empty list.</summary>
    public static List<string> readStringArray(string name, Dictionary<string, object?> dict)
    {
        if (!dict.TryGetValue(name, out var value) || value == null) return new List<string>();
        if (value is not IList list || value is string) throw wrongKind(name, "a list of texts", value);
        var texts = new List<string>(list.Count);
        foreach (var item in list) texts.Add(item as string ?? throw wrongKind(name, "a list of texts", item));
        return texts;
    }

    /// <summary>A new text-to-text map of all members of the object; missing or null gives an empty map.</summary>
    public static Dictionary<string, string> readDictionaryArray(string name, Dictionary<string, object?> dict)
    {
        if (!dict.TryGetValue(name, out var value) || value == null) return new Dictionary<string, string>();
        if (value is not IDictionary map) throw wrongKind(name, "an object of texts", value);
        var texts = new Dictionary<string, string>(map.Count, StringComparer.Ordinal);
        foreach (DictionaryEntry entry in map)
            texts[(string)entry.Key] = entry.Value as string ?? throw wrongKind(name, "an object of texts", entry.Value);
        return texts;
    }

    /// <summary>Present and not null: a new T filled from the member's object; otherwise null.</summary>
    public static void readObject<T>(string name, ref T? target, Dictionary<string, object?> dict)
        where T : JsonSerializableBase, new()
    {
        if (dict.TryGetValue(name, out var value) && value != null) target = newRecord<T>(name, value);
        else target = null;
    }

    /// <summary>
    /// Missing: an array of defData empty entries. Otherwise one new T per list element, in order.
    /// A null member, or an element that is not an object, is a failure.
    /// </summary>
    public static void readArrayOfObjects<T>(string name, ref T?[]? target, Dictionary<string, object?> dict, int defData)
        where T : JsonSerializableBase, new()
    {
        if (!dict.TryGetValue(name, out var value))
        {
            target = new T?[defData];
            return;
        }
        if (value is not IList list || value is string) throw wrongKind(name, "a list of objects", value);
        var records = new T?[list.Count];
        for (var i = 0; i < records.Length; i++) records[i] = newRecord<T>(name, list[i]);
        target = records;
    }

    /// <summary>
    /// No map or the member missing: a new empty list. Otherwise one new T per list element, in
    /// order. A null member is a failure, the target then already being a new empty list.
    /// </summary>
    public static void readListOfObjects<T>(string name, ref List<T>? target, Dictionary<string, object?>? dict)
        where T : JsonSerializableBase, new()
    {
        target = new List<T>();
        if (dict == null || !dict.TryGetValue(name, out var value)) return;
        if (value is not IList list || value is string) throw wrongKind(name, "a list of objects", value);
        foreach (var item in list) target.Add(newRecord<T>(name, item));
    }

    private static T newRecord<T>(string name, object? value) where T : JsonSerializableBase, new()
    {
        if (value is not Dictionary<string, object?> map) throw wrongKind(name, "an object", value);
        var record = new T();
        record.fromJSON(map);
        return record;
    }

    private static TElement[] readArray<TElement>(string name, Dictionary<string, object?> dict, int defSize, Func<long, TElement> narrow)
    {
        if (!dict.TryGetValue(name, out var value) || value == null) return new TElement[defSize];
        if (value is not IList list || value is string) throw wrongKind(name, "a list of numbers", value);
        var result = new TElement[list.Count];
        for (var i = 0; i < result.Length; i++)
        {
            try
            {
                result[i] = narrow(elementAsInteger(list[i]));
            }
            catch (Exception ex) when (ex is OverflowException or FormatException or InvalidCastException)
            {
                throw new InvalidDataException("member \"" + name + "\": element " + i + " (" + describe(list[i]) + ") does not fit " + typeof(TElement).Name, ex);
            }
        }
        return result;
    }

    /// <summary>Array elements by value: integers as they are, reals rounded half to even, booleans 1 or 0, texts parsed, null 0.</summary>
    private static long elementAsInteger(object? value)
    {
        if (value == null) return 0;
        if (tryInteger(value, out var whole)) return whole;
        return value switch
        {
            bool b => b ? 1 : 0,
            float f => checked((long)Math.Round((double)f, MidpointRounding.ToEven)),
            double d => checked((long)Math.Round(d, MidpointRounding.ToEven)),
            decimal m => checked((long)Math.Round(m, MidpointRounding.ToEven)),
            string s => long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture),
            _ => throw new InvalidCastException("not a number"),
        };
    }

    private static long integerOf(string name, object? value) =>
        value != null && tryInteger(value, out var whole) ? whole : throw wrongKind(name, "an integer", value);

    private static bool tryInteger(object value, out long whole)
    {
        switch (value)
        {
            case long l: whole = l; return true;
            case int i: whole = i; return true;
            case short s: whole = s; return true;
            case sbyte sb: whole = sb; return true;
            case byte b: whole = b; return true;
            case ushort us: whole = us; return true;
            case uint ui: whole = ui; return true;
            case ulong ul: whole = unchecked((long)ul); return true;
            default: whole = 0; return false;
        }
    }

    private static InvalidDataException wrongKind(string name, string expected, object? found) =>
        new("member \"" + name + "\": expected " + expected + ", found " + describe(found));

    private static string describe(object? value) => value switch
    {
        null => "null",
        string => "a text",
        bool => "a boolean",
        IDictionary => "an object",
        IList => "a list",
        _ => "a " + value.GetType().Name,
    };
}
