namespace Deepcrust.Game.State;

/// <summary>The advert placements: where in the game an advert is asked for, and the name analytics knows it by.</summary>
public static class AdsPlacements
{
    public const int RewardAds_City = 1;
    public const int RewardAds_Game = 2;
    public const int RewardAds_Respawn = 3;
    public const int RewardAds_Money = 4;
    public const int RewardAds_DoubleUpMoney = 5;
    public const int RewardAds_InGameBalloon = 6;
    public const int RewardAds_DoubleUpDailyReward = 7;
    public const int RewardAds_CutTree = 8;
    public const int RewardAds_StuckTeleport = 9;
    public const int RewardAds_ChangeDigger = 10;
    public const int InterstitialAds_City = 51;
    public const int InterstitialAds_Game = 52;
    public const int InterstitialAds_Dead = 53;

    /// <summary>The pause panel's manual save asks for an interstitial of this bare number; it has no name of its own.</summary>
    public const int MANUAL_SAVE = 800;

    /// <summary>The name sent to analytics; "Unknown" for any other number.</summary>
    public static string toString(int adsPlacement) => adsPlacement switch
    {
        RewardAds_City => "R_City",
        RewardAds_Game => "R_Game",
        RewardAds_Respawn => "R_Respawn",
        RewardAds_Money => "R_Money",
        RewardAds_DoubleUpMoney => "R_DoubleUpMoney",
        RewardAds_InGameBalloon => "R_InGameBalloon",
        RewardAds_DoubleUpDailyReward => "R_DoubleUpDailyReward",
        RewardAds_CutTree => "R_CutTree",
        RewardAds_StuckTeleport => "R_StuckTeleport",
        RewardAds_ChangeDigger => "R_ChangeDigger",
        InterstitialAds_City => "I_City",
        InterstitialAds_Game => "I_Game",
        InterstitialAds_Dead => "D_Game",
        _ => "Unknown",
    };
}
