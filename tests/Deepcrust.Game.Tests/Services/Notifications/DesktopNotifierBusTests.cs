using Deepcrust.Game.Tests.Support;
using Tmds.DBus.Protocol;

namespace Deepcrust.Game.Tests.Services.Notifications;

/// <summary>The desktop notifications over a real session bus, with a stand-in notification service on it.</summary>
public sealed class DesktopNotifierBusTests
{
    private static readonly TimeSpan GUARD = TimeSpan.FromSeconds(20);

    [FactNeedingSessionBus]
    public async Task A_click_counts_only_when_the_notification_service_that_showed_it_reports_it()
    {
        using var bus = PrivateSessionBus.start();
        using var service = await bus.startNotificationService();
        var clicks = new List<string>();
        var clicked = new SemaphoreSlim(0);
        var desktop = new DBusDesktopNotifier("Deepcrust", _ => { }, () => bus.address)
        {
            clicked = data =>
            {
                lock (clicks) clicks.Add(data);
                clicked.Release();
            },
        };
        var shown = new TaskCompletionSource<uint>(TaskCreationOptions.RunContinuationsAsynchronously);
        service.shown = id => shown.TrySetResult(id);

        desktop.show("Deepcrust", "Your calendar reward is waiting", "{\"calendar\":1}");
        var id = await shown.Task.WaitAsync(GUARD);
        // The service's own click comes through (and tells the test the notification is known).
        PrivateSessionBus.sendActionInvoked(service.connection, id);
        Assert.True(await clicked.WaitAsync(GUARD), "the service's click never came");

        // Another program on the bus sends the same signal straight to the game: it is not a click.
        using (var stranger = await bus.connect())
        {
            foreach (var name in (await stranger.ListServicesAsync()).Where(n => n.StartsWith(':') && n != stranger.UniqueName && n != service.connection.UniqueName))
            {
                PrivateSessionBus.sendActionInvoked(stranger, id, name);
                // The peer's ping is answered by its connection after the signals before it were handed over.
                await PrivateSessionBus.ping(stranger, name);
            }
        }

        lock (clicks) Assert.Equal(new[] { "{\"calendar\":1}" }, clicks);
    }
}
