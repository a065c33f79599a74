using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The framework's application class: the single instance that survives scene loads, the frame
/// work it does before every component update (main-thread queue, game-time timers, counters, the
/// back key, the session popups), going to the background and coming back, sessions and quitting.
/// </summary>
public abstract partial class TAV : TAVBaseAbstract
{
    // --- session popups ---
    protected readonly object dialogsLock = new();
    protected List<DialogPopupNotification> dialogsToShow = new();
    protected volatile bool canCheck = true;

    /// <summary>How long a popup check waits in the first 100 s of a scene, so the queue is looked at at most every 5 s.</summary>
    public static int popupCheckPauseMs { get => run.popupCheckPauseMs; set => run.popupCheckPauseMs = value; }

    /// <summary>Seconds between two gated connectivity checks.</summary>
    public const int INTERNET_CHECK_INTERVAL_S = 60;

    /// <summary>The world-grid lock, taken by every cell write.</summary>
    public readonly object lockThis = new();

    /// <summary>The file lock: the saved-game load at start and every world-file write and read.</summary>
    public readonly object fileLockThis = new();

    public string gameName = "your game";

    public static TAV? instance => _instance as TAV;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Node.Destroy();
            return;
        }
        _instance = this;
        i("========= START TAV GAME ========");
        Node.SurvivesSceneLoad = true;
        TAVConst.isTestVersion = false;
        TAVConst.isGameStarted = false;
        Runtime.BeforeUpdate += frameWork;
        onCreated();
    }

    /// <summary>The rest of the creation steps of the game's application object.</summary>
    protected virtual void onCreated() { }

    protected override void OnDestroy()
    {
        Runtime.BeforeUpdate -= frameWork;
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Posts an action to run on the main thread at the start of a later frame; callable from any thread.</summary>
    public static void runOnMain(Action action) => run.mainThreadQueue.post(action);

    /// <summary>Runs the posted actions in posting order. One that throws is logged and the others still run.</summary>
    public static void threadUpdate() => run.mainThreadQueue.runPosted();

    /// <summary>The application object's work of one frame, before any component updates.</summary>
    private void frameWork()
    {
        threadUpdate();
        updateTimers();
        onUpdate();
        if (Runtime.Input.BackKeyDown)
        {
            simulatePressedBackButton();
            return;
        }
        // A replayed interface test taps what its recording saw: no session popup comes between.
        if (canCheck && Runtime.Time.TimeScale >= 0.1f && TAVConst.isGameStarted && !TAVConst.isInBackground && !TAVConst.isRunningTest
            && !run.tutorial.isTutorialOpen() && Runtime.Time.TimeSinceSceneLoad > 1.0)
        {
            allowOpenDialogsOrCheck((long)Runtime.Time.TimeSinceSceneLoad, Runtime.ActiveSceneIndex);
        }
    }

    /// <summary>The counter animation step, once a frame.</summary>
    public virtual void onUpdate() { }

    public abstract void onClickBackButton(ITAVPanel? activePanel);

    /// <summary>Does what a real back key does.</summary>
    public void simulatePressedBackButton() => onClickBackButton(getActivePanel());

    // --- session popups ---

    public int popupCount
    {
        get { lock (dialogsLock) return dialogsToShow.Count; }
    }

    public IReadOnlyList<DialogPopupNotification> queuedPopups
    {
        get { lock (dialogsLock) return dialogsToShow.ToArray(); }
    }

    protected void queuePopup(DialogPopupNotification entry)
    {
        lock (dialogsLock) dialogsToShow.Add(entry);
    }

    public virtual void onAddDialogsAndPopups(int sessionNumber) { }

    /// <summary>Hook for a custom popup; the framework opens none.</summary>
    public virtual bool onCheckOpenDialog(DialogPopupNotification entry, long timeSinceStartInS, int sceneID) => false;

    /// <summary>Queues the handling of the local notification that opened the app, once per id.</summary>
    public void setNotificationIDToLaterOpen(int idToOpen)
    {
        if (idToOpen < 0) return;
        lock (dialogsLock)
        {
            if (dialogsToShow.Any(d => d.notifyID == idToOpen)) return;
            i("Notification for a later open - " + idToOpen);
            dialogsToShow.Add(new DialogPopupNotification(DialogPopupNotificationTypes.POPUP_NOTIFICATION, idToOpen));
        }
    }

    /// <summary>One check of the popup queue on a worker: at most one popup opens.</summary>
    public void allowOpenDialogsOrCheck(long timeSinceStartInS, int sceneID)
    {
        if (sceneID <= 0 || popupCount == 0) return;
        startPopupCheck(timeSinceStartInS, sceneID);
    }

    // Apart from the test above, which runs every frame: the closures below capture the arguments,
    // and their holder would otherwise be allocated on every call, not only when popups wait.
    private void startPopupCheck(long timeSinceStartInS, int sceneID)
    {
        canCheck = false;
        TAVThread.onStart(this, () =>
        {
            try
            {
                lock (dialogsLock)
                {
                    for (var k = 0; k < dialogsToShow.Count; k++)
                    {
                        var entry = dialogsToShow[k];
                        if (!tryOpenPopup(entry, timeSinceStartInS, sceneID)) continue;
                        dialogsToShow.RemoveAt(k);
                        break;
                    }
                }
            }
            catch (Exception ex)
            {
                e("We have an error in allowOpenDialogsOrCheck. Clear all dialogs for this session...");
                exc(ex, "allowOpenDialogsOrCheck");
                lock (dialogsLock) dialogsToShow = new List<DialogPopupNotification>();
            }
        }, () =>
        {
            // In a scene's first 100 s the queue is looked at again only after a pause of real time.
            if (timeSinceStartInS <= 100) TAVThread.onPostStart(this, popupCheckPauseMs, () => canCheck = true);
            else canCheck = true;
        });
    }

    private bool tryOpenPopup(DialogPopupNotification entry, long timeSinceStartInS, int sceneID)
    {
        switch (entry.notifyType)
        {
            case DialogPopupNotificationTypes.POPUP_NOTIFICATION:
                var id = entry.notifyID;
                runOnMain(() => run.notifications.handlePushType(id));
                return true;
            case DialogPopupNotificationTypes.POPUP_RATE:
                runOnMain(() => run.dialogs.showRateAppDialog(() => run.gameScene.justResumeGame()));
                return true;
            case DialogPopupNotificationTypes.POPUP_DIALOG:
                return onCheckOpenDialog(entry, timeSinceStartInS, sceneID);
            default:
                return false;
        }
    }

    public bool isCheckingPopups => !canCheck;

    // --- background, sessions, quitting ---

    public virtual void onGameIsInactive(int sceneID) { }
    public virtual bool onGameIsActive(int sceneId) => false;
    public virtual void onStartedNewSession(int sceneId) { }

    protected override void OnApplicationPause(bool paused)
    {
        run.advertNetwork.onApplicationPause(paused);
        if (!TAVConst.isGameStarted) return;
        try
        {
            var adsOpen = run.advertShowing.isAdsOpen();
            if (adsOpen) TAVLogController.logAtOnce("I: Watching ads...");
            TAVConst.isChecking = false;
            var scene = Runtime.ActiveSceneIndex;
            if (paused)
            {
                TAVConst.isInBackground = true;
                run.timeScaleBeforeBackground = TAVUtils.getTimeScale();
                TAVUtils.updateTime(0);
                onGameIsInactive(scene);
                settingsSaveNow("session_time", TAVUtils.getTimeInMinutesAsInt());
                TAVLogController.logAtOnce("I: Going to the background");
                return;
            }

            TAVConst.isInBackground = false;
            if (!adsOpen) checkInternetConnection();
            var active = getActivePanel();
            if (active != null && !run.gameScene.isRespawnPanel(active)) active.onShowUpdate();
            if (onGameIsActive(scene)) TAVUtils.updateTime(1);
            if (adsOpen) return;

            var now = TAVUtils.getTimeInMinutesAsInt();
            var minutesAway = now - settingsGetI("session_time", now);
            TAVLogController.logAtOnce("I: Going from background");
            TAVLogController.logAtOnce("I: Time from last session: " + minutesAway);
            if (minutesAway > TAVConst.timeInMinutesToStartNewSession) startNewSession(scene);
        }
        catch (Exception ex)
        {
            TAVLogController.logAtOnce("E: Fatal error in OnApplicationPause!!!!");
            TAVLogController.logAtOnce("E: " + ex.Message);
            TAVLogController.logAtOnce("E: " + ex.HelpLink);
            TAVLogController.logAtOnce("E: " + ex.Source);
            TAVLogController.logAtOnce("E: " + ex.StackTrace);
        }
    }

    private void startNewSession(int scene)
    {
        currentSessionStartTime = TAVUtils.getTimeInSecondsAsInt();
        TAVConst.isFirstOpen = false;
        TAVSaves.allowOnlineSave();
        TAVLogController.logAtOnce("I: Starting a new session");
        var counter = gameConfig?.incrementSession() ?? 1;
        onStartedNewSession(scene);
        onAddDialogsAndPopups(counter);
    }

    protected override void OnApplicationQuit()
    {
        TAVConst.isClosing = true;
        // A settings change whose write waited for a later one still queued reaches the file here;
        // an unchanged store writes nothing.
        settingsStore.Save();
    }

    public static long getCurrentSessionStartTime() => currentSessionStartTime;
    /// <summary>The saved game's session counter; 0 without one.</summary>
    public static int getSessionNumber() => instance?.gameConfig?.sessionCounter ?? 0;

    // --- connectivity ---

    /// <summary>The connectivity check, at most once a minute.</summary>
    public static void checkInternetConnection()
    {
        var app = instance;
        if (app == null) return;
        var now = TAVUtils.getTimeInSecondsAsInt();
        if (now - settingsGetI("lastInternetCheck", 0) < INTERNET_CHECK_INTERVAL_S) return;
        var connectivity = run.connectivity;
        TAVThread.onStart(app, connectivity.checkConnectivity,
            () => settingsSave("lastInternetCheck", TAVUtils.getTimeInSecondsAsInt()));
    }

    /// <summary>The connectivity check without the once-a-minute gate.</summary>
    public static void forceCheckInternetConnection()
    {
        var app = instance;
        if (app == null) return;
        var connectivity = run.connectivity;
        TAVThread.onStart(app, connectivity.forceCheckConnectivity);
    }

    // --- resources ---

    /// <summary>The resource at the path, loaded on first request and kept (an absent one stays absent).</summary>
    public static object? getObjectOrCreate(string path) => run.resources.getOrLoad(path);

    public static void clearResourceCache() => run.resources.clear();

    // --- JSON helpers nothing in the game calls, kept for completeness ---

    public static int fromJsonToInt(string name, IDictionary<string, object?> jsonObj)
    {
        if (!jsonObj.TryGetValue(name, out var v) || v == null) return 0;
        return v switch
        {
            long l => unchecked((int)l),
            int n => n,
            double d => (int)d,
            _ => int.TryParse(v.ToString(), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
        };
    }

    public static bool fromJsonToBool(string name, IDictionary<string, object?> jsonObj) => fromJsonToInt(name, jsonObj) > 0;
}
