using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    /// <summary>The key-value settings store of the data folder; an in-memory one until the game is composed.</summary>
    public static SettingsStore settingsStore { get => run.settingsStore; set => run.settingsStore = value; }

    /// <summary>
    /// Stores a float as a float, an int or a 64-bit value as an int (cut to 32 bits) and a text as a
    /// text, then saves the store; the write runs on the main thread. Empty names and null values are ignored.
    /// </summary>
    public static void settingsSave<T>(string name, T value)
    {
        if (string.IsNullOrEmpty(name) || value == null) return;
        Action? write = value switch
        {
            float f => () => settingsStore.SetFloat(name, f),
            int n => () => settingsStore.SetInt(name, n),
            long l => () => settingsStore.SetInt(name, unchecked((int)l)),
            string s => () => settingsStore.SetString(name, s),
            _ => null,
        };
        if (write == null)
        {
            e("Unknown type! " + value + " for name " + name);
            return;
        }
        postSettingsChange(write);
    }

    private static void postSettingsChange(Action change)
    {
        var context = run;
        lock (context.settingsPostLock)
        {
            var number = ++context.lastPostedSettingsChange;
            TAV.runOnMain(() =>
            {
                change();
                saveUnlessNewerPosted(number);
            });
        }
    }

    // Changes posted together (a position's two keys, say) make one write of the store: each waits
    // for the latest one posted, which runs after it on the main thread.
    private static void saveUnlessNewerPosted(long change)
    {
        var context = run;
        lock (context.settingsPostLock)
            if (change != context.lastPostedSettingsChange) return;
        settingsStore.Save();
    }

    public static void settingsDelete(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        postSettingsChange(() => settingsStore.DeleteKey(name));
    }

    public static int settingsGetI(string name, int defValue) =>
        string.IsNullOrEmpty(name) ? defValue : settingsStore.GetInt(name, defValue);

    public static float settingsGetF(string name, float defValue) =>
        string.IsNullOrEmpty(name) ? defValue : settingsStore.GetFloat(name, defValue);

    public static string settingsGetS(string name, string defValue) =>
        string.IsNullOrEmpty(name) ? defValue : settingsStore.GetString(name, defValue);

    public static bool settingsHasKey(string name) => !string.IsNullOrEmpty(name) && settingsStore.HasKey(name);

    /// <summary>Writes a value at once on the calling (main) thread, for the background handler that must not wait a frame.</summary>
    protected static void settingsSaveNow(string name, int value)
    {
        settingsStore.SetInt(name, value);
        settingsStore.Save();
    }
}
