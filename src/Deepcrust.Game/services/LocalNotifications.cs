using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>What the session popups ask of the local notifications: the reaction to an opening, and the player's switch.</summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public void handlePushType(int type) => NotificationUtils.handlePushType((DiggerNotificationType)type);

    public bool areNotificationsEnabled() => GC.get?.areNotificationEnabled() ?? false;
}
