namespace Deepcrust.Game.Framework;

/// <summary>What the session popups ask of the local notifications.</summary>
public interface ILocalNotifications
{
    /// <summary>Handles the notification type that opened the game.</summary>
    void handlePushType(int type);

    /// <summary>Whether local notifications are on (the ask-for-notifications popup needs them off).</summary>
    bool areNotificationsEnabled();
}
