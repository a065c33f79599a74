using System.Collections.Concurrent;

namespace Deepcrust.Game.Framework;

/// <summary>The texts of the built-in data tables, kept as files under Data/Tables beside the game and read once per process (they never change while it runs).</summary>
public static class BuiltInTableTexts
{
    private static readonly ConcurrentDictionary<string, string> Cache = new(StringComparer.Ordinal);

    /// <summary>The folder of the table files.</summary>
    public static readonly string folder = Path.Combine(AppContext.BaseDirectory, "Data", "Tables");

    /// <summary>The table's text, or empty text (logged) when its file is missing.</summary>
    public static string get(string tableName) => Cache.GetOrAdd(tableName, read);

    private static string read(string tableName)
    {
        var path = Path.Combine(folder, tableName + ".json");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("Built-in table " + tableName + " could not be read from " + path + ": " + ex.Message);
            return "";
        }
    }
}
