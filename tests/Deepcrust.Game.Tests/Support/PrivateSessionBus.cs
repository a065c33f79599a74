using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Deepcrust.Game.Tests.Support;

/// <summary>
/// A session bus of its own for one test (a dbus-daemon started for it and stopped with it), with a
/// stand-in for the desktop's notification service on it: it answers each notification with the next
/// id and can report a click on one, as the desktop does.
/// </summary>
public sealed class PrivateSessionBus : IDisposable
{
    public const string DAEMON = "/usr/bin/dbus-daemon";
    public const string SERVICE = "org.freedesktop.Notifications", PATH = "/org/freedesktop/Notifications";

    private readonly Process daemon;

    private PrivateSessionBus(Process daemon, string address)
    {
        this.daemon = daemon;
        this.address = address;
    }

    /// <summary>The bus's address, as the session's environment would give it.</summary>
    public string address { get; }

    public static PrivateSessionBus start()
    {
        var start = new ProcessStartInfo(DAEMON) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) start.ArgumentList.Add(argument);
        var daemon = Process.Start(start)!;
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginErrorReadLine();
        var address = daemon.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address))
        {
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon gave no address");
        }
        return new PrivateSessionBus(daemon, address);
    }

    /// <summary>A new connection to the bus, connected.</summary>
    public async Task<DBusConnection> connect()
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        return connection;
    }

    /// <summary>The notification service's stand-in, holding its name on the bus.</summary>
    public async Task<NotificationService> startNotificationService()
    {
        var connection = await connect();
        var service = new NotificationService(connection);
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync(SERVICE, RequestNameOptions.Default);
        return service;
    }

    /// <summary>Sends the desktop's click signal for a notification id from the connection (to everyone, or to one name).</summary>
    public static void sendActionInvoked(DBusConnection from, uint id, string? destination = null)
    {
        using var writer = from.GetMessageWriter();
        writer.WriteSignalHeader(destination, PATH, SERVICE, "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString("default");
        from.TrySendMessage(writer.CreateMessage());
    }

    /// <summary>The standard ping of a peer; it returns once the peer's connection answered.</summary>
    public static Task ping(DBusConnection from, string destination)
    {
        using var writer = from.GetMessageWriter();
        writer.WriteMethodCallHeader(destination, "/", "org.freedesktop.DBus.Peer", "Ping", null, MessageFlags.None);
        return from.CallMethodAsync(writer.CreateMessage());
    }

    public void Dispose()
    {
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
    }

    /// <summary>Answers Notify with ids from 1 up and tells each one it showed.</summary>
    public sealed class NotificationService(DBusConnection connection) : IPathMethodHandler, IDisposable
    {
        private uint lastId;

        public DBusConnection connection { get; } = connection;

        /// <summary>Hears each notification's id as it is shown.</summary>
        public Action<uint>? shown;

        public string Path => PATH;
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            if (context.Request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var id = Interlocked.Increment(ref lastId);
            using (var writer = context.CreateReplyWriter("u"))
            {
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
            }
            shown?.Invoke(id);
            return ValueTask.CompletedTask;
        }

        public void Dispose() => connection.Dispose();
    }
}
