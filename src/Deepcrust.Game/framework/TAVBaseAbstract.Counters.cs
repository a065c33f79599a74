/*
 * Keeps the counters registered on the application object and makes those that still exist take
 * their values again on request; without that object, the static methods do nothing or return
 * null.
 */
namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    protected List<ITAVCounter> counters = new();

    public static void addCounter(ITAVCounter counter) => _instance?.counters.Add(counter);

    /// <summary>Every registered counter that still exists takes its value again.</summary>
    public virtual void refreshCounters() => updateAddedCounters();

    public void updateAddedCounters()
    {
        // Loops over a copy, so a setValue that adds or clears counters can't break the
        // enumeration.
        foreach (var counter in counters.ToArray())
            if (counter.exists) counter.setValue();
    }

    public static void clearAddedCounters()
    {
        var app = _instance;
        if (app == null) return;
        app.counters.Clear();
        app.counters = new List<ITAVCounter>();
    }

    public static ITAVCounter? getActiveCounter() => _instance?.counters.FirstOrDefault(c => c.isAliveAndEnabled);
}
