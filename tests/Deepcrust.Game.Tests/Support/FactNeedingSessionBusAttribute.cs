namespace Deepcrust.Game.Tests.Support;

/// <summary>A test that runs a session bus of its own (<see cref="PrivateSessionBus"/>): skipped, naming the package, where the machine has no dbus-daemon.</summary>
internal sealed class FactNeedingSessionBusAttribute : FactAttribute
{
    public FactNeedingSessionBusAttribute()
    {
        if (!File.Exists(PrivateSessionBus.DAEMON)) Skip = "Needs dbus-daemon (the dbus-daemon package), not found on this machine";
    }
}
