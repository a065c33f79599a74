using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The leaderboard client: its local cache of the leaderboard.</summary>
public static class GCApi
{
    public const string CACHE_FILE = "lbrdlst.cache";

    public static string cachePath { get => ServicesContext.current.leaderboardCachePath; set => ServicesContext.current.leaderboardCachePath = value; }
    public static string playerID { get => ServicesContext.current.leaderboardPlayerID; set => ServicesContext.current.leaderboardPlayerID = value; }

    public static void onInit()
    {
        TAVBaseAbstract.i("Init API");
        playerID = TAV.UniqueID;
        cachePath = TAVConst.gameSavePath + CACHE_FILE;
    }
}
