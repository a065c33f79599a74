namespace Deepcrust.Game.Framework;

public enum DialogPopupNotificationTypes
{
    POPUP_NOTIFICATION = 0,
    POPUP_RATE = 1,
    POPUP_ASK_NOTIFICATION = 2,
    POPUP_DIALOG = 3,
}

/// <summary>One popup queued for this run of the game.</summary>
public sealed class DialogPopupNotification
{
    public DialogPopupNotificationTypes notifyType = DialogPopupNotificationTypes.POPUP_DIALOG;

    /// <summary>For a notification popup: the type of the local notification that opened the app.</summary>
    public int notifyID = -1;

    /// <summary>Seconds after the scene start; kept with the entry but read by no rule.</summary>
    public int openAfterStartInS = -1;

    public DialogPopupNotification(DialogPopupNotificationTypes type, int id)
    {
        notifyType = type;
        notifyID = id;
    }
}
