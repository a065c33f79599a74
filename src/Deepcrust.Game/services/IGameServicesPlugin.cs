namespace Deepcrust.Game.Services;

/// <summary>
/// The game services as the game reaches them: the player's account, the achievements and leaderboards
/// registered with it, scores and unlocks. Every answer arrives on the main thread, in a later pass of
/// its queue; an error answer carries the error's name, a good one none.
/// </summary>
public interface IGameServicesPlugin
{
    /// <summary>The ids the game reports; nothing else is accepted.</summary>
    void setAchievementsAndLeaderboards(IReadOnlyList<string> achievements, IReadOnlyList<string> leaderboards);

    /// <summary>Signs the player in; <paramref name="answered"/> hears whether that worked.</summary>
    void logIn(Action<bool> answered);

    void logOut();

    bool isLoggedIn { get; }

    /// <summary>The account's player name; empty when the account has none.</summary>
    string localUserName { get; }

    /// <summary>Hands in a score; the board keeps the player's best.</summary>
    void submitScore(string leaderboardID, long score, Action<string?> answered);

    /// <summary>Asks the player's score on a board; <paramref name="answered"/> hears it only when there is one.</summary>
    void loadScore(string leaderboardID, Action<long> answered);

    void unlockAchievement(string achievementID, Action<string?> answered);
}
