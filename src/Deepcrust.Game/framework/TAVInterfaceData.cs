namespace Deepcrust.Game.Framework;

/// <summary>
/// A bag of named values of five kinds (text, int, float, int array, float array), filled once from
/// the data tables and then only read. The five maps are independent: one name may stand in several
/// of them and a lookup of one kind never sees the others. Lookups never fail: a missing name gives
/// the caller's default and a warning, so a table that lacks a value degrades to defaults.
/// </summary>
public class TAVInterfaceData
{
    public Dictionary<string, string>? dictionaryString;
    public Dictionary<string, int>? dictionaryInt;
    public Dictionary<string, float>? dictionaryFloat;
    public Dictionary<string, int[]>? dictionaryIntArray;
    public Dictionary<string, float[]>? dictionaryFloatArray;

    public TAVInterfaceData()
    {
        dictionaryString = new Dictionary<string, string>(StringComparer.Ordinal);
        dictionaryInt = new Dictionary<string, int>(StringComparer.Ordinal);
        dictionaryFloat = new Dictionary<string, float>(StringComparer.Ordinal);
        dictionaryIntArray = new Dictionary<string, int[]>(StringComparer.Ordinal);
        dictionaryFloatArray = new Dictionary<string, float[]>(StringComparer.Ordinal);
    }

    // --- adding: a name the map already holds throws to the filling code and the first value stays ---

    public void addString(string key, string value) =>
        (dictionaryString ??= new Dictionary<string, string>(StringComparer.Ordinal)).Add(key, value);

    public void addInt(string key, int value) =>
        (dictionaryInt ??= new Dictionary<string, int>(StringComparer.Ordinal)).Add(key, value);

    public void addFloat(string key, float value) =>
        (dictionaryFloat ??= new Dictionary<string, float>(StringComparer.Ordinal)).Add(key, value);

    /// <summary>Stores the array object itself; later changes to it show through the bag.</summary>
    public void addIArray(string key, int[] value) =>
        (dictionaryIntArray ??= new Dictionary<string, int[]>(StringComparer.Ordinal)).Add(key, value);

    /// <summary>Stores the array object itself; later changes to it show through the bag.</summary>
    public void addFArray(string key, float[] value) =>
        (dictionaryFloatArray ??= new Dictionary<string, float[]>(StringComparer.Ordinal)).Add(key, value);

    // --- getting ---

    public string getString(string key, string defaultValue)
    {
        if (key != null && dictionaryString != null && dictionaryString.TryGetValue(key, out var value)) return value;
        TAVBaseAbstract.w("getString with key: " + key + " doesn't exist!");
        return defaultValue;
    }

    public int getInt(string key, int defValue)
    {
        if (key != null && dictionaryInt != null && dictionaryInt.TryGetValue(key, out var value)) return value;
        TAVBaseAbstract.w("getInt with key: " + key + " doesn't exist!");
        return defValue;
    }

    public float getFloat(string key, float defValue)
    {
        if (key != null && dictionaryFloat != null && dictionaryFloat.TryGetValue(key, out var value)) return value;
        TAVBaseAbstract.w("getFloat with key: " + key + " doesn't exist!");
        return defValue;
    }

    /// <summary>The stored int array, or null (with a warning) when the name is missing.</summary>
    public int[]? getIArray(string key)
    {
        if (key != null && dictionaryIntArray != null && dictionaryIntArray.TryGetValue(key, out var value)) return value;
        TAVBaseAbstract.w("getIArray with key: " + key + " doesn't exist!");
        return null;
    }

    /// <summary>The stored float array, or null (with a warning) when the name is missing.</summary>
    public float[]? getFArray(string key)
    {
        if (key != null && dictionaryFloatArray != null && dictionaryFloatArray.TryGetValue(key, out var value)) return value;
        TAVBaseAbstract.w("getFArray with key: " + key + " doesn't exist!");
        return null;
    }

    /// <summary>Element <paramref name="position"/> of the int array; the default outside it (silently) or without the array (with the warning).</summary>
    public int getIArrayValue(string key, int position, int defValue)
    {
        var array = getIArray(key);
        return array != null && position >= 0 && position < array.Length ? array[position] : defValue;
    }

    /// <summary>Element <paramref name="position"/> of the float array; the default outside it (silently) or without the array (with the warning).</summary>
    public float getFArrayValue(string key, int position, float defValue)
    {
        var array = getFArray(key);
        return array != null && position >= 0 && position < array.Length ? array[position] : defValue;
    }
}
