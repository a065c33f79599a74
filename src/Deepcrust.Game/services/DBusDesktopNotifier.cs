using Tmds.DBus.Protocol;

namespace Deepcrust.Game.Services;

/// <summary>
/// Desktop notifications over the session bus (the freedesktop notification service). The bus is
/// reached on the first notification; without a session bus or a notification service the game says
/// so in one log line and shows none after that, and play goes on. A click on a notification (its
/// default action) reports the notification's custom data. Calls never block the caller: they run on
/// the bus client's own tasks.
/// </summary>
public sealed class DBusDesktopNotifier : IDesktopNotifier
{
    private const string SERVICE = "org.freedesktop.Notifications", PATH = "/org/freedesktop/Notifications";

    private readonly object gate = new();
    private readonly Action<string> log;
    private readonly string appName;
    private readonly Dictionary<uint, string> shownData = new();
    private readonly Func<string?> sessionAddress;
    private Task<DBusConnection?>? connecting;
    private bool unavailable;

    /// <param name="log">Where the one line about a missing bus or service goes.</param>
    /// <param name="sessionAddress">The session bus's address: the environment's unless given.</param>
    public DBusDesktopNotifier(string appName, Action<string> log, Func<string?>? sessionAddress = null)
    {
        this.appName = appName;
        this.log = log;
        this.sessionAddress = sessionAddress ?? (() => DBusAddress.Session);
    }

    public Action<string>? clicked { get; set; }

    public void show(string title, string text, string customData)
    {
        lock (gate)
        {
            if (unavailable) return;
            connecting ??= connect();
        }
        _ = notify(title, text, customData);
    }

    private async Task notify(string title, string text, string customData)
    {
        var connection = await connecting!.ConfigureAwait(false);
        if (connection == null) return;
        try
        {
            var id = await connection.CallMethodAsync(notifyMessage(connection, title, text), (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null)
                .ConfigureAwait(false);
            lock (gate) shownData[id] = customData;
        }
        catch (Exception ex)
        {
            giveUp("no desktop notification service answers (" + ex.Message + ")");
        }
    }

    private async Task<DBusConnection?> connect()
    {
        var address = sessionAddress();
        if (string.IsNullOrEmpty(address))
        {
            giveUp("no session bus is set");
            return null;
        }
        try
        {
            var connection = new DBusConnection(address);
            await connection.ConnectAsync().ConfigureAwait(false);
            await connection.WatchSignalAsync(SERVICE, PATH, SERVICE, "ActionInvoked",
                (Message m, object? _) =>
                {
                    var reader = m.GetBodyReader();
                    return (reader.ReadUInt32(), reader.ReadString());
                },
                (Notification<(uint id, string action)> invoked) =>
                {
                    if (!invoked.HasValue) return;
                    string? data;
                    lock (gate) shownData.TryGetValue(invoked.Value.id, out data);
                    if (data != null) clicked?.Invoke(data);
                }, ObserverFlags.None, false, null).ConfigureAwait(false);
            return connection;
        }
        catch (Exception ex)
        {
            giveUp("the session bus cannot be reached (" + ex.Message + ")");
            return null;
        }
    }

    private void giveUp(string why)
    {
        lock (gate)
        {
            if (unavailable) return;
            unavailable = true;
        }
        log("Desktop notifications are off: " + why + "; the game goes on without them");
    }

    private MessageBuffer notifyMessage(DBusConnection connection, string title, string text)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: SERVICE, path: PATH, @interface: SERVICE, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(new[] { "default", appName });
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
