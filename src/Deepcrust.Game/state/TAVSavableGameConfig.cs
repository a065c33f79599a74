using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The framework layer of the saved game: settings, session times, the reward ladder, the badge
/// values, the timing of the rate and daily-reward dialogs, and the language. The ladder and dialog
/// timing operations live beside this file; the game's own layers derive from it.
/// </summary>
public partial class TAVSavableGameConfig : TAVSavable
{
    /// <summary>Steps of the reward ladder.</summary>
    public const int REWARDS_LIST_SIZE = 21;

    /// <summary>Minutes between two ladder unlocks.</summary>
    public const long needTimeToUnlockInMin = 1440;

    /// <summary>Adverts may be shown (the developer menu switches it).</summary>
    public bool areAdsAvailable;

    /// <summary>The player's id; a save read with a null id holds none until start-up makes one.</summary>
    public string? userID;

    public bool isSound;
    public bool isMusic;
    public bool isVibrate;
    public bool isNotification;

    /// <summary>Name of the chosen language (as <see cref="TAVLocalization"/> names them).</summary>
    public string? language;

    /// <summary>Stored and loaded only.</summary>
    public bool wasIntroShowed;

    /// <summary>Minute stamp (since 1970) of the first start.</summary>
    public long firstAppOpenInMin;

    /// <summary>Push-notification token kept for the cloud services.</summary>
    public string? firebaseToken;

    public int sessionCounter;

    /// <summary>Game version recorded at the latest remote-configuration fetch.</summary>
    public string? prevGameVersion;

    /// <summary>Minute stamps (since 1970): the latest start, the minutes between the two latest starts, the latest ladder unlock.</summary>
    public long timeLastOpenApp;
    public long timeBetweenLastOpen;
    public long timeLastRewardUnlocked;

    /// <summary>State of each ladder step (<see cref="RewardTypes"/>).</summary>
    public byte[] rewardsListToClaim;

    /// <summary>Index of the ladder in use.</summary>
    public byte rewardListID;

    /// <summary>Badge counters and badge timers (2010 second stamps).</summary>
    public Dictionary<BadgeType, long> badgeDailyStuff;

    /// <summary>Minute stamps of the latest rate dialog and the latest daily-reward dialog.</summary>
    public long timeLastShowRateAppDialog;
    public long timeDailyRewardLast;

    public int dailyRewardNumberId;
    public bool wasRateClicked;

    public TAVSavableGameConfig()
    {
        isSound = isMusic = isVibrate = isNotification = areAdsAvailable = true;
        userID = "";
        firebaseToken = "";
        prevGameVersion = "";
        language = TAVLocalization.ENGLISH;
        badgeDailyStuff = new Dictionary<BadgeType, long>();
        apiSaveVersion = apiTranslationVersion = saveVersion = 1;
        timeBetweenLastOpen = 0;
        timeLastRewardUnlocked = 0;
        timeLastOpenApp = 0;
        rewardsListToClaim = new byte[REWARDS_LIST_SIZE];
        // Virtual on purpose: the game layer's reset builds its records before the constructors of the
        // layers above it finish (their field initialisers have already run).
        resetValues();
    }

    /// <summary>Applies the limits of the saved values; the framework layer has none.</summary>
    public virtual void checkMaxValues() { }

    /// <summary>Resets levels, currencies, statistics, records, ladder and slots; the framework layer has none.</summary>
    public virtual void resetValues() { }

    /// <summary>Stores the language, loads its texts and makes the fonts follow.</summary>
    public void updateLanguage(string newLanguage)
    {
        try
        {
            TAVBaseAbstract.i("Language: " + newLanguage);
            language = newLanguage;
            TAVLocalization.loadLocalization();
            StateContext.current.fonts.refreshFonts();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.e("updateLanguage - error");
            TAVBaseAbstract.exc(ex, "updateLanguage");
        }
    }
}
