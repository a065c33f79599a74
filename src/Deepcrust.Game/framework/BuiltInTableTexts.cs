namespace Deepcrust.Game.Framework;

/// <summary>The texts of the built-in data tables, kept as files under Data/Tables beside the game and read once per process (they never change while it runs).</summary>
public static class BuiltInTableTexts
{
    /// <summary>The tables the game has; each is read the first time it is asked for.</summary>
    public static readonly IReadOnlyList<string> TABLES = new[] { "mainInfo", "rewardsInfo", "actionsInfo", "diggersInfo" };

    private static readonly IReadOnlyDictionary<string, Lazy<string>> TEXTS =
        TABLES.ToDictionary(name => name, name => new Lazy<string>(() => read(name)), StringComparer.Ordinal);

    /// <summary>The folder of the table files.</summary>
    public static readonly string folder = Path.Combine(AppContext.BaseDirectory, "Data", "Tables");

    /// <summary>The table's text, or empty text (logged) when its file is missing; a name the game has no table of is read each time.</summary>
    public static string get(string tableName) => TEXTS.TryGetValue(tableName, out var text) ? text.Value : read(tableName);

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
