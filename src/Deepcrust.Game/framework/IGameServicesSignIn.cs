namespace Deepcrust.Game.Framework;

/// <summary>What start-up and the scene changes ask of the game services: the sign-in and the leaderboards.</summary>
public interface IGameServicesSignIn
{
    /// <summary>Signs in and reports whether the player is connected.</summary>
    void signIn(Action<bool> done);

    /// <summary>Prepares the leaderboard client.</summary>
    void initLeaderboardClient();

    /// <summary>Uploads the leaderboards when signed in (a scene change with internet).</summary>
    void onUpdateGameCenterData();
}
