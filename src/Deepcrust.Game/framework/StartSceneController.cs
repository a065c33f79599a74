using Deepcrust.Game.State;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The start scene's controller: at the end of start-up it decides whether a new world is generated
/// or the saved world is played.
/// </summary>
public class StartSceneController : TAVGameSceneController
{
    /// <summary>The start scene's controller of this run; null outside the start scene.</summary>
    public static StartSceneController? instance { get => FrameworkContext.current.startSceneController; set => FrameworkContext.current.startSceneController = value; }

    public static StartSceneController? get() => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        instance = this;
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance ===== " + (TAVBaseAbstract._instance != null ? "True" : "False"));
        enableAllUIForCreate();
        hideAllUI();
        onAwake();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public override void hideAllUI() { }

    /// <summary>
    /// A first open starts a new ice world with the free digger; a saved world that is not usable is
    /// replaced by a new one; otherwise, after the cross-promotion advert, the saved world is played
    /// when its file exists (else a new one starts).
    /// </summary>
    public override void start()
    {
        FrameworkContext.current.startupAnalytics.logFirebaseGameOpen();
        FrameworkContext.current.startupAnalytics.logFirstStartGame();
        TAV.instance?.trackRetention();
        if (TAVConst.isFirstOpen)
        {
            TAVBaseAbstract.i("It is a first open - unlocking first digger and starting a new level");
            GC.game?.getDigger(PlayerDiggerSettings.FREE_DIGGER_ID)?.unlock();
            TAV.instance?.keepSavesBeforeNewGame();
            startFirstWorld();
            return;
        }
        if (!FrameworkContext.current.playerWorld.isWorldCorrect())
        {
            clearOldMapAndStartANewOne();
            return;
        }
        FrameworkContext.current.startupAdverts.showOurAds(() =>
        {
            if (TAVFilesUtils.ExistSave(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER)) GC.get?.loadOurGame();
            else clearOldMapAndStartANewOne();
        });
    }

    /// <summary>Drops the active world and its file and starts a new ice world with the free digger (what the old one left is kept aside first).</summary>
    public void clearOldMapAndStartANewOne()
    {
        FrameworkContext.current.playerWorld.clearWorld();
        TAV.instance?.keepSavesBeforeNewGame();
        TAVFilesUtils.DeleteSave(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER);
        startFirstWorld();
    }

    private static void startFirstWorld() =>
        GC.get?.startNewGame(World.ice, 0, MapWorldType.single_normal, PlayerDiggerSettings.FREE_DIGGER_ID);
}
