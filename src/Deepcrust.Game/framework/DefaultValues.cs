using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>The game's constants: limits, tutorial depths, colours, early world prices and the built-in data tables.</summary>
public class DefaultValues : TAVGameSettings
{
    /// <summary>The panels' template folder; start-up sets it for the run.</summary>
    public static string PATH_TO_PANELS
    {
        get => FrameworkContext.current.pathToPanels;
        set => FrameworkContext.current.pathToPanels = value;
    }

    /// <summary>The run lays out as on a phone; start-up sets it from the screen.</summary>
    public static bool FORCE_AS_PHONE
    {
        get => FrameworkContext.current.forceAsPhone;
        set => FrameworkContext.current.forceAsPhone = value;
    }

    /// <summary>Seconds between leaderboard uploads.</summary>
    public const int REFRESH_SCORE_IN_S = 1000;

    public const string FIREBASE_LINK_VERSION = "v10";

    /// <summary>Where downloadable content is fetched from; empty means the local content folder only.</summary>
    public const string baseFirebaseReferenceStorageURL = "";
    public static string firebaseReferenceStorageURL => baseFirebaseReferenceStorageURL + FIREBASE_LINK_VERSION;

    /// <summary>Above this height (scene units) the digger loses neither fuel nor hull.</summary>
    public const float IMMORTAL_Y_POS = -0.5f;

    public const int TUTORIAL_MIN_MINERALS = 10;
    public const int TUTORIAL_MIN_DEEP_SHOW_ACTION = -10;
    public const int TUTORIAL_MIN_DEEP_200 = -80;
    public const int TUTORIAL_DEEP_MAX_TUTORIAL_DEEP = -40;
    public const int TUTORIAL_MIN_FUEL = 4;
    public const int END_TUTORIAL = -90;

    public static readonly Color BLUE = new(0.23f, 0.49f, 0.92f, 1f);
    public static readonly Color GREEN = new(0.20703125f, 0.79296875f, 0.05859375f, 1f);
    public static readonly Color ORANGE = new(1f, 0.578125f, 0.16015625f, 1f);
    public static readonly Color TITLE_COLOR = new(1f, 1f, 1f, 1f);

    public const int MAX_DIAMONDS = 99999;
    public const int MAX_WOODS = 99999;

    /// <summary>Diamonds to unlock a world early, by world id (ice, cloud, jungle).</summary>
    public static readonly IReadOnlyList<long> FAST_UNLOCK_WORLD_PRICE = new long[] { 0, 50, 50 };

    public const string iOSRateUsLink = "";
    public const string androidRateUsLink = "";

    /// <summary>The advert network's app key: a setting of the build, empty on the desktop.</summary>
    public const string IRON_ID = "";
    public const string IRON_INTERSTITIAL_ID = "";
    public const string IRON_REWARDED_ID = "";

    public static readonly string FULL_UPDATE_TEXT =
        "- New worlds to explore: ice, clouds and jungle\r\n"
        + "- Missions, daily tasks and a reward calendar\r\n"
        + "- A mighty guardian waits deep in the ice\r\n"
        + "- Smoother digging and flying\r\n"
        + "- Many small fixes\r\n";

    /// <summary>The store page the rate prompt opens: the run's setting, none on the desktop.</summary>
    public static string gameLink
    {
        get => FrameworkContext.current.gameLink;
        set => FrameworkContext.current.gameLink = value;
    }

    /// <summary>The share link; a setting of the build, none on the desktop.</summary>
    public const string shareGameLink = "";

    /// <summary>The page the display's follow button opens: the run's setting, none on the desktop (the button then stays hidden).</summary>
    public static string fbFollowLink
    {
        get => FrameworkContext.current.fbFollowLink;
        set => FrameworkContext.current.fbFollowLink = value;
    }

    public static string getGameLink() => gameLink;
    public static string getShareGameLink() => shareGameLink;
    public static string getFBFollowLink() => fbFollowLink;

    /// <summary>The built-in data tables, read from the game's data files at first use.</summary>
    public static string DEFAULT_mainInfo => BuiltInTableTexts.get("mainInfo");
    public static string DEFAULT_rewardsInfo => BuiltInTableTexts.get("rewardsInfo");
    public static string DEFAULT_actionsInfo => BuiltInTableTexts.get("actionsInfo");
    public static string DEFAULT_diggersInfo => BuiltInTableTexts.get("diggersInfo");
}
