using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// Stands in for the local notifications until they are built: says so once, does nothing for a
/// notification that opened the game, and counts notifications as off.
/// </summary>
public sealed class LocalNotificationsPlaceholder : ILocalNotifications
{
    public void handlePushType(int type) => NotBuiltYet.log("the local notifications");

    public bool areNotificationsEnabled()
    {
        NotBuiltYet.log("the local notifications");
        return false;
    }
}
