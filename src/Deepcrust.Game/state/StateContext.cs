using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// What the game-state rules keep for one run, and what they ask of the layers above them. One per engine
/// runtime, made by the composition root, which also fills in what the rules ask for: a run composed
/// without the game's interface, world or services (the rules alone, as tests run them) gets the named
/// stand-ins of a run without them, and composing the whole game puts the real ones in.
/// </summary>
public sealed class StateContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static StateContext current =>
        RunParts.current<StateContext>();

    // --- the loaded tables of this run (filled by the table loader at start-up, then only read) ---
    public List<ActionData> actionsArray = new();
    public List<DiggerData> diggersArray = new();
    public List<List<RewardData>> rewardsArray = new();
    public List<RandomRewardsData> randomGlobalData = new();
    public Dictionary<int, List<WorldData>> worldPartArray = new();
    public List<DiggerTaskData> diggerMissions = new();
    public int timeBetweenFirstAdsInS = 300;

    /// <summary>The daily caps of the advert kinds, in <see cref="AdvertiseUtils.KINDS"/> order.</summary>
    public int[] advertCaps = AdvertiseUtils.defaultCaps();

    /// <summary>What opens as the player's level rises, in the order the level-up popup lists it.</summary>
    public readonly List<UnlockableDiggerContent> contentToUnlock = new();

    // --- today's daily tasks ---
    public List<DailyTask>? dailyTasks;
    public int dailyTasksDay = -1;
    public int dailyTasksYear = -1;

    // --- what the rules ask of the layers above them: filled by the composition root ---
    public IGlobalSettings settings = null!;
    public IPlayerRecord playerRecord = null!;
    public IDiggerConsumption diggerConsumption = null!;
    public ICellGate cellGate = null!;
    public IRemoteConfigValues remoteConfig = null!;
    public ISoundEffects sounds = null!;
    public IInGameConsole console = null!;
    public IHeadsUpDisplay display = null!;
    public IRuleEffects effects = null!;
    public IMessageDialog dialog = null!;
    public ICurrencyTopUp currencyWindow = null!;
    public ICurrencyExchange currencyExchange = null!;
    public ITeleportChoice teleportChoice = null!;
    public IPanelTabs panelTabs = null!;
    public IPuzzlePopup puzzlePopup = null!;
    public IUnlockPopups unlockPopups = null!;
    public IRewardPopup rewardPopup = null!;
    public IRewardClaimDialog rewardClaimDialog = null!;
    public ITutorialProgress tutorial = null!;
    public IMineralIcons mineralIcons = null!;
    public IAchievements achievements = null!;
    public IAnalytics analytics = null!;

    // --- what the saved game and the rules ask of the layers above; the composition fills each when it makes the context ---

    public ILevelUpPopup levelUpPopup = null!;
    public ITutorialAnalytics tutorialAnalytics = null!;
    public IDiggerAchievements diggerAchievements = null!;
    public IFontRefresh fonts = null!;

    /// <summary>What the economy and item rules ask of the game scene's digger.</summary>
    public IDiggerEntity digger = null!;

    /// <summary>The player-state service; null until the gameplay layer is installed.</summary>
    public IPlayerState? player { get; set; }

    // --- the run's own state ---

    /// <summary>The bomb item used last, read and cleared by the boss when a bomb hits it; <see cref="GameIds.ActionNone"/> when none.</summary>
    public GameIds lastUsedAction = GameIds.ActionNone;
}
