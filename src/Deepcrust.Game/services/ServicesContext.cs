using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// What the online services keep for one run, and what they ask of the menus above them. One per engine runtime, made by the composition root.
/// </summary>
public sealed class ServicesContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static ServicesContext current =>
        RunParts.current<ServicesContext>();

    /// <summary>The context of a component's runtime, whichever flow runs the component's callback.</summary>
    public static ServicesContext of(EngineRuntime runtime) =>
        RunParts.of<ServicesContext>(runtime);

    /// <summary>The cloud services object of the start scene, kept across scene loads.</summary>
    public GCFirebase? firebase;

    /// <summary>The advert manager of the run (the composition makes it).</summary>
    public GameAds? ads;

    /// <summary>The cross-promotion component of the start scene, kept across scene loads.</summary>
    public TAVOurAds? ourAds;

    /// <summary>The game's local-notifications object, set when it wakes.</summary>
    public TAVLocalNotifications? localNotifyMgr;

    /// <summary>Where notifications are shown on the desktop: none unless the composed game sets the session bus's.</summary>
    public IDesktopNotifier desktopNotifier = new NoDesktopNotifier();

    private NotificationSchedule? _notificationSchedule;

    /// <summary>The pending local notifications of the data folder, made on first use.</summary>
    public NotificationSchedule notificationSchedule =>
        _notificationSchedule ??= new NotificationSchedule(Deepcrust.Game.Framework.TAVConst.gameSavePath, desktopNotifier);

    /// <summary>The share service, made when first asked for.</summary>
    public GCShare? share;

    /// <summary>The game services, made when first asked for over <see cref="gameServicesPlugin"/>.</summary>
    public GCGameCenter? gameCenter;

    /// <summary>The account the game services sign in to: this machine's local profile unless a test gives another.</summary>
    public IGameServicesPlugin gameServicesPlugin = new LocalGameServicesProfile();

    /// <summary>Where the rules' unlocked achievements go.</summary>
    public readonly GameServicesAchievements achievements = new();

    /// <summary>The achievements window's puzzle tab (the menus make it; the composition sets it).</summary>
    public IPuzzleTab puzzleTab = null!;

    /// <summary>The leaderboard client, made when first asked for over <see cref="leaderboardDocuments"/>.</summary>
    public GCApi? leaderboards;

    /// <summary>Where the leaderboard's documents are kept: the data folder's database unless a test gives another.</summary>
    public ILeaderboardDocuments leaderboardDocuments = new SqliteLeaderboardDocuments();

    /// <summary>The cloud back-end's start-up check: the local one, ready at once, unless a test gives another.</summary>
    public ICloudDependencies cloudDependencies = new LocalCloudDependencies();

    /// <summary>Where remote configuration is published and the activated values kept: the data folder's files unless a test gives another.</summary>
    public IRemoteConfigServer remoteConfigServer = new LocalRemoteConfigFiles();

    /// <summary>
    /// Where this run's content packs and images are fetched from: the game's own "content" folder, or
    /// another local folder (a test's).
    /// </summary>
    public string contentSource = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>This run's analytics facade; the rules reach it as the state context's analytics.</summary>
    public FirebaseUtils analytics = null!;

    /// <summary>Where the web requests go: the data folder's settings, read when the game is composed; none until then.</summary>
    public WebApiSettings webApi = WebApiSettings.none;

    /// <summary>Makes the HTTP handler of the run's web client: the system's, unless a test trusts a server of its own.</summary>
    public Func<HttpMessageHandler> webHandler = () => new SocketsHttpHandler();

    private WebApiClient? _web;
    private readonly object webGate = new();

    /// <summary>The run's web client over <see cref="webApi"/>, made on first use (from any thread).</summary>
    public WebApiClient web
    {
        get
        {
            lock (webGate)
            {
                if (_web == null || !ReferenceEquals(_web.settings, webApi)) _web = new WebApiClient(webApi, webHandler());
                return _web;
            }
        }
    }
}
