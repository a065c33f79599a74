using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>The application object's statistics, advert and feedback operations over the saved game.</summary>
public partial class GC
{
    /// <summary>Counts one bought carried item: under the id below 200, else under id - 200.</summary>
    public static void updateBoughtActionsStatsFor(int id) => game?.updateBoughtActionFor(id);

    /// <summary>Counts one used carried item under id - 200.</summary>
    public static void updateUsedActionsStatsFor(int id) => game?.updateUsedActionFor(id);

    /// <summary>Counts one collected mineral in the statistics of the active world.</summary>
    public static void updateStatsFor(MineralType mineral)
    {
        if (game?.savedWorld is { } active) game.updateMineralFor((int)mineral, (int)active.world);
    }

    /// <summary>Minerals of the type collected in the world; 0 without a saved game.</summary>
    public static long getStatsFor(MineralType mineral, World world) => game?.getMineralFor((int)mineral, (int)world) ?? 0;

    public static void increaseWatchedAds()
    {
        var g = game;
        if (g == null) return;
        if (g.adsWatched < 0) g.adsWatched = 0;
        g.adsWatched++;
    }

    /// <summary>Shows an advert of the placement and runs the callback after it.</summary>
    public static void showGameAds(int placementID, Action? afterAdsDelegate) => run.advertNetwork.showAdsForPlacement(placementID, afterAdsDelegate);

    /// <summary>The game's part of a feedback report.</summary>
    public static string getFeedbackInfo()
    {
        var g = game;
        return "<br>Reward ID: " + g?.rewardListID + "<br>Daily Reward ID: " + g?.dailyRewardNumberId
               + "<br>Ads watched: " + g?.adsWatched + "<br>GameVersion: " + applicationVersion;
    }

    /// <summary>The standard no-internet dialog, only after the game has started.</summary>
    public static void showNoInternetDialog()
    {
        if (TAVConst.isGameStarted) run.dialogs.showNoInternetDialog();
    }
}
