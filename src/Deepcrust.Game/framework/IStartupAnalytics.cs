namespace Deepcrust.Game.Framework;

/// <summary>The analytics events of start-up and of the game scene's start, beyond the plain event facade.</summary>
public interface IStartupAnalytics
{
    void logFirebaseGameOpen();
    void logFirstStartGame();
    void logDailyGameOpen();
    void updateUserPropertyForFirebase();
    void logUserSaveData();

    /// <summary>The retention event of a day since the first open, once per day number.</summary>
    void trackRetentionEvent(long day);
}
