using System.Globalization;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The online-save component, kept across scene loads as a single instance. Saving and loading
/// online are not offered on the desktop (those operations do nothing); what remains is the
/// install's save id, the once-per-session gate and the completion callbacks.
/// </summary>
public class TAVSaves : Component
{
    public const string SAVE_UNIQUE_ID_KEY = "saveUniqueID";
    public const string LAST_ONLINE_SAVE_KEY = "last_game_online_save";

    /// <summary>The text the settings store holds (or answers) when no id was made yet.</summary>
    private const string NoId = "null";

    private static readonly DateTime Epoch2000 = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static FrameworkContext run => FrameworkContext.current;

    /// <summary>The online-save component of this run.</summary>
    public static TAVSaves? gameSaves { get => run.gameSaves; set => run.gameSaves = value; }

    /// <summary>An online load is running; cleared when it ends without success.</summary>
    public static bool isLoadingSaves { get => run.isLoadingSaves; set => run.isLoadingSaves = value; }

    /// <summary>Called when an online load ends: (wasSuccess, wasCanceledByUser).</summary>
    public Action<bool, bool>? delLoadAction;

    /// <summary>Called when an online save ends: (wasSuccess).</summary>
    public Action<bool>? delSaveAction;

    /// <summary>The cached save id.</summary>
    public string gameSaveID = "";

    public static TAVSaves? get() => gameSaves;

    protected override void Awake()
    {
        var slot = gameSaves;
        TAVSingletonComponent.claimSingleInstance(ref slot, this);
        gameSaves = slot;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(gameSaves, this)) gameSaves = null;
    }

    /// <summary>Reopens the online-save gate for a new session.</summary>
    public static void allowOnlineSave() => TAVBaseAbstract.settingsSave(LAST_ONLINE_SAVE_KEY, 0);

    public virtual void startSavingOnlineGame(bool showLoadingScreen) { }
    public virtual void loadOnlineGameState() { }
    public virtual void saveOnlineGameState(bool showLoadingScreen) { }

    public void callLoadDelegate(bool state, bool isCanceled) => delLoadAction?.Invoke(state, isCanceled);

    public void callSaveDelegate(bool state)
    {
        TAVBaseAbstract.stopLoadingIAP();
        delSaveAction?.Invoke(state);
    }

    public void callFalseLoadSaveDelegate(bool isCanceled)
    {
        TAVBaseAbstract.stopLoadingIAP();
        isLoadingSaves = false;
        delLoadAction?.Invoke(false, isCanceled);
    }

    /// <summary>The cached id, or the stored one (made when none is stored), then cached.</summary>
    public string getSaveID()
    {
        if (!string.IsNullOrEmpty(gameSaveID)) return gameSaveID;
        gameSaveID = getSaveUniquId();
        return gameSaveID;
    }

    /// <summary>
    /// The id stored under "saveUniqueID"; when there is none (the store answers "null"), a new one:
    /// the game name, "_" and the whole milliseconds since 2000-01-01 UTC. It is stored at once, so
    /// every later call answers the same id.
    /// </summary>
    public static string getSaveUniquId()
    {
        var stored = TAVBaseAbstract.settingsGetS(SAVE_UNIQUE_ID_KEY, NoId);
        if (stored != NoId) return stored;
        var millis = (long)(TAVUtils.clock.GetUtcNow().UtcDateTime - Epoch2000).TotalMilliseconds;
        var id = (TAV.instance?.gameName ?? "your game") + "_" + millis.ToString(CultureInfo.InvariantCulture);
        storeId(id);
        return id;
    }

    public void overrideSaveUniqueId(string id)
    {
        TAVBaseAbstract.i("Overriding saveUniqueID: " + id);
        gameSaveID = id;
        storeId(id);
    }

    private static void storeId(string id)
    {
        TAVBaseAbstract.settingsStore.SetString(SAVE_UNIQUE_ID_KEY, id);
        TAVBaseAbstract.settingsStore.Save();
    }
}
