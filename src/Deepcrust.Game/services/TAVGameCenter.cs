using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The game services as the framework signs in and reports to them: sign-in and sign-out (a refused
/// sign-in stops the automatic one at later starts, until the player signs in by hand), the
/// registration of the ids the game reports, scores, achievements and the services' own screens.
/// Only registered ids are reported; everything runs on the main thread.
/// </summary>
public abstract class TAVGameCenter
{
    /// <summary>Settings key: above 0 the automatic sign-in is skipped; -1 allows it.</summary>
    public const string DONT_ASK_SIGN_IN_AGAIN = "dontAskSignInAgain";

    /// <summary>What a refused sign-in stores under <see cref="DONT_ASK_SIGN_IN_AGAIN"/>.</summary>
    public const int SIGN_IN_REFUSED = 100;

    public const string DEFAULT_USER_NAME = "Awesome Player";

    /// <summary>Milliseconds between the sign-out and its end.</summary>
    public const int SIGN_OUT_MS = 100;

    protected readonly IGameServicesPlugin plugin;

    /// <summary>The registered achievement ids with their numbers, and the leaderboard ids with theirs.</summary>
    public Dictionary<string, int> achievementToShopProductNames = new(StringComparer.Ordinal);
    public Dictionary<string, int> leaderboardsToShopProductNames = new(StringComparer.Ordinal);

    protected TAVGameCenter(IGameServicesPlugin plugin) => this.plugin = plugin;

    public bool isPlayerConnected() => plugin.isLoggedIn;

    /// <summary>
    /// Signs in unless the player refused it before, or a game runs without internet (the no-internet
    /// dialog says so). <paramref name="signOutDel"/> hears the outcome once, before the connected step.
    /// </summary>
    public void signIn(Action<bool>? signOutDel)
    {
        if (TAVBaseAbstract.settingsGetI(DONT_ASK_SIGN_IN_AGAIN, -1) > 0)
        {
            TAVBaseAbstract.i("User doesn't want to connect with GC / GP - skip it");
            signOutDel?.Invoke(false);
            return;
        }
        if (TAVConst.isGameStarted && !TAVConst.isInternetConnection)
        {
            GC.showNoInternetDialog();
            signOutDel?.Invoke(false);
            return;
        }
        onAddAllAchievementsAndLeaderboards();
        plugin.logIn(success =>
        {
            signOutDel?.Invoke(success);
            if (success)
            {
                TAVBaseAbstract.settingsSave(DONT_ASK_SIGN_IN_AGAIN, -1);
                if (TAVConst.wasConnectedToServices) return;
                TAVConst.wasConnectedToServices = true;
                onConnected();
            }
            else
            {
                TAVBaseAbstract.w("The game-services sign-in was refused: no automatic sign-in until the player signs in");
                TAVBaseAbstract.settingsSave(DONT_ASK_SIGN_IN_AGAIN, SIGN_IN_REFUSED);
                TAVConst.wasConnectedToServices = false;
            }
        });
    }

    /// <summary>Signs out; <paramref name="signOutDel"/> runs once, 100 ms later (at once without internet, with the no-internet dialog).</summary>
    public void signOut(Action? signOutDel)
    {
        if (!TAVConst.isInternetConnection)
        {
            GC.showNoInternetDialog();
            signOutDel?.Invoke();
            return;
        }
        plugin.logOut();
        TAVThread.onPostStart(null, SIGN_OUT_MS, () =>
        {
            onDisconnected();
            TAVConst.wasConnectedToServices = false;
            signOutDel?.Invoke();
        });
    }

    /// <summary>Hands in a score of a registered board when signed in and above 0; <paramref name="finishDelegate"/> hears once whether it was taken.</summary>
    public void submitScoreFor(string leaderboard, long newScore, Action<bool> finishDelegate)
    {
        if (!isPlayerConnected() || !TAVConst.isInternetConnection || newScore <= 0 || !leaderboardsToShopProductNames.ContainsKey(leaderboard))
        {
            finishDelegate(false);
            return;
        }
        TAV.runOnMain(() => plugin.submitScore(leaderboard, newScore, error =>
        {
            if (error != null) TAVBaseAbstract.e("Error while sending new score " + error);
            finishDelegate(error == null);
        }));
    }

    /// <summary>The player's score on a registered board, when signed in; nothing when no score comes.</summary>
    public void getLeaderboardScoreFor(string leaderboards, Action<long> loadedScoreDelegate)
    {
        if (!isPlayerConnected() || !TAVConst.isInternetConnection || !leaderboardsToShopProductNames.ContainsKey(leaderboards)) return;
        TAV.runOnMain(() => plugin.loadScore(leaderboards, loadedScoreDelegate));
    }

    /// <summary>Reports a registered achievement when signed in; any other id is ignored.</summary>
    public void unlockAchievementsFor(string? achievementID)
    {
        if (!isPlayerConnected() || achievementID == null || !achievementToShopProductNames.ContainsKey(achievementID)) return;
        TAV.runOnMain(() => plugin.unlockAchievement(achievementID, error =>
        {
            if (error != null) TAVBaseAbstract.e("Error while unlocking achievement " + error);
        }));
    }

    /// <summary>The signed-in account's player name, or "Awesome Player".</summary>
    public string getUsername() =>
        isPlayerConnected() && plugin.localUserName is { Length: > 0 } name ? name : DEFAULT_USER_NAME;

    /// <summary>
    /// The services' own screens, only while signed in: on this machine the game's achievements
    /// window and its leaderboard window stand for them.
    /// </summary>
    public void openLeaderboardsUI()
    {
        if (isPlayerConnected()) UIController.getUI()?.openLeaderboards();
    }

    public void showAchievements()
    {
        if (isPlayerConnected()) UIController.getUI()?.openAchievementsAndPuzzle();
    }

    public void openAchievementsUI() => showAchievements();

    /// <summary>The first sign-in of the process (or since the last sign-out) has succeeded.</summary>
    protected abstract void onConnected();

    protected virtual void onDisconnected() { }

    /// <summary>Registers the game's achievement and leaderboard ids with the services.</summary>
    protected abstract void onAddAllAchievementsAndLeaderboards();
}
