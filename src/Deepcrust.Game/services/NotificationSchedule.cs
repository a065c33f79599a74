using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The local notifications of this install: the pending ones, kept in "notifications.json" in the data
/// folder (replaced whole at every change), shown on the desktop once due while the game runs
/// unfocused. The notification the game counts as opened from is the one the player clicked on the
/// desktop, else the latest of those that fell due and were never shown (due while the game was closed).
/// </summary>
public sealed class NotificationSchedule
{
    public const string FILE = "notifications.json";

    private readonly object gate = new();
    private readonly string path;
    private List<ScheduledNotification>? entries;
    private string? clickedData;

    public NotificationSchedule(string dataFolder, IDesktopNotifier desktop)
    {
        path = Path.Combine(dataFolder, FILE);
        this.desktop = desktop;
        desktop.clicked = data =>
        {
            lock (gate) clickedData = data;
        };
    }

    public IDesktopNotifier desktop { get; }

    /// <summary>The pending notifications, oldest scheduled first.</summary>
    public IReadOnlyList<ScheduledNotification> pending
    {
        get { lock (gate) return load().ToArray(); }
    }

    /// <summary>Reads the schedule; with <paramref name="cancelAll"/> every pending notification goes.</summary>
    public void initialize(bool cancelAll)
    {
        lock (gate)
        {
            load();
            if (cancelAll) cancelAllLocked();
        }
    }

    /// <summary>Schedules a notification after the seconds (replacing one of the same id), repeating every <paramref name="repeatSeconds"/> when above 0.</summary>
    public void send(int id, string title, string text, long delaySeconds, long repeatSeconds, string customData)
    {
        lock (gate)
        {
            var list = load();
            list.RemoveAll(n => n.id == id);
            list.Add(new ScheduledNotification(id, title, text, TAVUtils.getTimeInSeconds() + delaySeconds, repeatSeconds, customData));
            save(list);
        }
    }

    public void cancelAll()
    {
        lock (gate) cancelAllLocked();
    }

    private void cancelAllLocked()
    {
        var list = load();
        if (list.Count == 0 && !File.Exists(path)) return;
        list.Clear();
        save(list);
    }

    /// <summary>
    /// The custom data of the notification the game was opened from, once: the one clicked on the
    /// desktop, else the latest firing that was never shown. Null when there is none.
    /// </summary>
    public string? takeOpeningData()
    {
        lock (gate)
        {
            var clicked = clickedData;
            clickedData = null;
            if (clicked != null) return clicked;
            var now = TAVUtils.getTimeInSeconds();
            ScheduledNotification? latest = null;
            long latestAt = long.MinValue;
            foreach (var n in load())
            {
                if (n.lastFiringAtOrBefore(now) is not { } at || at <= n.shownUpTo || at <= latestAt) continue;
                latest = n;
                latestAt = at;
            }
            return latest?.customData;
        }
    }

    /// <summary>Shows on the desktop every firing that is due and not shown yet (the latest of each), and remembers it was shown.</summary>
    public void showDue()
    {
        List<ScheduledNotification> due;
        lock (gate)
        {
            var now = TAVUtils.getTimeInSeconds();
            var list = load();
            due = new List<ScheduledNotification>();
            for (var k = 0; k < list.Count; k++)
            {
                if (list[k].lastFiringAtOrBefore(now) is not { } at || at <= list[k].shownUpTo) continue;
                list[k] = list[k] with { shownUpTo = at };
                due.Add(list[k]);
            }
            if (due.Count == 0) return;
            save(list);
        }
        foreach (var n in due) desktop.show(n.title, n.text, n.customData);
    }

    private List<ScheduledNotification> load()
    {
        if (entries != null) return entries;
        entries = new List<ScheduledNotification>();
        try
        {
            if (!DataFile.IsRegular(path)) return entries;
            var read = JsonSerializer.Deserialize<List<ScheduledNotification>>(DataFile.ReadAllText(path));
            if (read != null) entries.AddRange(read.Where(n => n != null));
        }
        catch (Exception ex)
        {
            // A damaged schedule holds only reminders: they are dropped, and the next change writes a good file.
            TAVBaseAbstract.w("The notification schedule cannot be read (" + ex.GetType().Name + "); it starts empty");
        }
        return entries;
    }

    private void save(List<ScheduledNotification> list)
    {
        try { AtomicFile.WriteAllText(path, JsonSerializer.Serialize(list)); }
        catch (Exception ex) { TAVBaseAbstract.w("The notification schedule cannot be written: " + ex.Message); }
    }
}
