using Deepcrust.Engine;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// What the digger's gameplay keeps for one run, and what it asks of the layers above it. One per engine
/// runtime, made by the composition root, which also fills the panels and services below before anything
/// plays; the gameplay's static accessors (<see cref="PlayerController.get"/>, <see cref="DiggerMove.isDigging"/>
/// and the like) are views on it.
/// </summary>
public sealed class GameplayContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static GameplayContext current =>
        RunParts.current<GameplayContext>();

    /// <summary>The context of a component's runtime: what a scene component keeps for its run.</summary>
    public static GameplayContext of(EngineRuntime runtime) =>
        RunParts.of<GameplayContext>(runtime);

    // --- what the digger's play asks of the layers above (the composition fills each) ---
    public ITutorialSteps tutorial = null!;
    public IStuckNotice stuckNotice = null!;
    public IDoubleCoinOffer doubleCoinOffer = null!;
    public IRespawnDialog respawnDialog = null!;
    public IMineDisarmingGame mineGame = null!;
    public IRandomRewardsPopup randomRewards = null!;
    public IPlayAdverts adverts = null!;
    public IBalloonAdverts balloonAdverts = null!;
    public IDiggingAnalytics analytics = null!;
    public IMineralAchievements achievements = null!;
    public IItemChooser itemChooser = null!;
    public ITooltipPanels tooltips = null!;

    /// <summary>What the boss fight records with the game services; the composition fills it in.</summary>
    public IBossAchievements bossAchievements = null!;

    /// <summary>The carried-item slots the number keys press.</summary>
    public IItemSlots itemSlots = null!;

    /// <summary>The search that tells whether the digger can reach no base from where it stands.</summary>
    public IStuckSearch stuckSearch = new BaseReachSearch();

    // --- the boss arena of the scene, while there is one ---
    private IBossArena? _bossArena;

    /// <summary>The boss arena of the scene; one that does nothing when the scene has none.</summary>
    public IBossArena bossArena => _bossArena ?? NoBossArena.instance;

    /// <summary>An arena that comes with the scene makes itself the one the digger meets.</summary>
    public void registerBossArena(IBossArena arena) => _bossArena = arena;

    /// <summary>An arena that goes away stops being met; a newer one that registered meanwhile stays.</summary>
    public void unregisterBossArena(IBossArena arena)
    {
        if (ReferenceEquals(_bossArena, arena)) _bossArena = null;
    }

    // --- the run's play state ---
    private PlayerController? _player;

    /// <summary>The player-state service of the run, made when first asked for (by whichever thread asks first).</summary>
    public PlayerController player
    {
        get
        {
            if (_player == null) Interlocked.CompareExchange(ref _player, new PlayerController(), null);
            return _player;
        }
    }

    /// <summary>The player-state service if it was made; waiting for its world write needs no new one.</summary>
    public PlayerController? playerIfMade => _player;

    /// <summary>The game scene's root while the game scene lives.</summary>
    public InGameController? gameRoot;

    /// <summary>The game scene's input manager.</summary>
    public DiggerInputManager? diggerInput;

    /// <summary>The heads-up display's script host that woke last; none outside the game scene.</summary>
    public InGameDisplayHost? display;

    /// <summary>A dig is running.</summary>
    public bool isDigging;

    /// <summary>The digger's last negative vertical speed; read by the landing damage and the fields' checks.</summary>
    public float playerSpeedY;

    /// <summary>The number of running auras the aura row found at its last refresh.</summary>
    public int availableAuras;

    /// <summary>Console lines asked for while no display was open, oldest first.</summary>
    public readonly List<TextWithColorObject> waitingConsoleLines = new();

    /// <summary>The missing flying-icon template was reported in this run.</summary>
    internal bool warnedNoFlightTemplate;
}
