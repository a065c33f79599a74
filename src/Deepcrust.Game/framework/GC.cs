namespace Deepcrust.Game.Framework;

/// <summary>
/// The game's application object: the counter animation, the back key, the session popups and the
/// game's answers to going to the background and coming back.
/// </summary>
public partial class GC : TAV
{
    /// <summary>The size of one world cell in scene units.</summary>
    public static readonly (float x, float y) worldBoxSize = (1.12f, 1.12f);
    public static readonly (float x, float y) halfWorldBoxSize = (0.56f, 0.56f);

    /// <summary>The size of one cell in the map screens' units.</summary>
    public static readonly (float x, float y) mapBoxSize = (58f, 58f);

    /// <summary>Set at a hard landing; the digger ignores the controls until it clears 400 ms of game time later.</summary>
    public bool blockControllAfterHit;

    /// <summary>The value each counter widget shows, by counter type.</summary>
    public readonly long[] activeCounterValue = new long[3];

    /// <summary>The amount still to roll into the shown value, by counter type.</summary>
    public readonly long[] toAdd = new long[3];

    public static GC? get => _instance as GC;
    public new static GC? instance => _instance as GC;

    public override string createLoadingScreenPanel() => "Panels/" + DefaultValues.PATH_TO_PANELS + "/LoadingUI";
    public override string createLoadingIAPPanel() => "Panels/LoadingIAP";
    public override string createLoadingADSPanel() => "Panels/LoadingIAP";

    // --- counters ---

    public override void onUpdate() => checkAndUpdateCounters();

    /// <summary>Rolls each counter one step towards its saved value, then refreshes the counter widgets.</summary>
    public void checkAndUpdateCounters()
    {
        for (var type = 0; type < 3; type++)
        {
            var pending = toAdd[type];
            if (pending == 0) continue;
            var step = counterStep(pending);
            if (pending > 0)
            {
                toAdd[type] -= step;
                activeCounterValue[type] = saturatingAdd(activeCounterValue[type], step);
            }
            else
            {
                toAdd[type] += step;
                activeCounterValue[type] = saturatingAdd(activeCounterValue[type], -step);
            }
            if (toAdd[type] == 0) activeCounterValue[type] = savedCounterValue(type);
        }
        refreshCounters();
    }

    /// <summary>How far a counter moves in one frame for the amount still to add (never more than that amount).</summary>
    public static long counterStep(long pending)
    {
        // Magnitude without overflow: long.MinValue has no positive counterpart.
        var m = pending == long.MinValue ? long.MaxValue : Math.Abs(pending);
        long step = m switch
        {
            > 10000 => m / 10,
            > 5000 => 1000,
            > 1000 => 200,
            > 200 => 50,
            > 100 => 20,
            > 10 => 5,
            _ => 1,
        };
        return Math.Min(step, m);
    }

    public void setActiveCounterValue(long toAddNew, int type)
    {
        if (type is < 0 or > 2) return;
        toAdd[type] = saturatingAdd(toAdd[type], toAddNew);
    }

    private static long saturatingAdd(long a, long b)
    {
        var sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue + 1 : long.MaxValue;
        return sum;
    }

    /// <summary>The saved coins, diamonds or wood by counter type; 0 without a saved game.</summary>
    private static long savedCounterValue(int type) => game is { } g
        ? type switch
        {
            (int)CounterType.Ico_Coins => g.money,
            (int)CounterType.Ico_Diamonds => g.diamonds,
            (int)CounterType.Ico_Wood => g.wood,
            _ => 0,
        }
        : 0;

    public long getActiveCounterValue(int type) => type is < 0 or > 2 ? 0 : activeCounterValue[type];

    public int getCurrentToAddStatus(int type) => type is < 0 or > 2 ? 0 : Math.Sign(toAdd[type]);

    public void resetCounters()
    {
        for (var type = 0; type < 3; type++)
        {
            toAdd[type] = 0;
            activeCounterValue[type] = savedCounterValue(type);
        }
        refreshCounters();
    }

    // --- back key ---

    public override void onClickBackButton(ITAVPanel? activePanel)
    {
        if (activePanel == null)
        {
            if (!run.gameScene.gameSceneControllerExists()) return;
            // Hiding every panel would take the tutorial's overlay with it, and its step would be lost.
            if (run.tutorial.isTutorialOpen())
            {
                i("Is tutorial open - can't close panel");
                return;
            }
            openPauseOverGame(animated: true);
            return;
        }
        // Under the loading view only a panel drawn over it (a start-up question) may be closed.
        if (isLoadingWaitingScreen() && !activePanel.drawsOverWaitingPanels) return;
        if (run.tutorial.isTutorialOpen())
        {
            i("Is tutorial open - can't close panel");
            return;
        }
        if (game?.savedWorld?.activeLife is <= 0)
        {
            i("Player is dead - can't close last view");
            return;
        }
        if (run.gameScene.ignoresBackKey(activePanel)) return;
        if (run.gameScene.isHeadsUpDisplay(activePanel))
        {
            openPauseOverGame(animated: true);
            return;
        }
        (activePanel.tabParent ?? activePanel).onClickClose();
    }

    /// <summary>Every panel hides, the game pauses and the pause panel opens; closing it resumes the game.</summary>
    private static void openPauseOverGame(bool animated)
    {
        run.gameScene.hideAllUI();
        run.gameScene.pauseGame();
        run.gameScene.openPausePanel(animated, () => run.gameScene.resumeGame());
    }

    // --- session popups ---

    public override void onAddDialogsAndPopups(int sessionNumber)
    {
        checkNotificationDialog(sessionNumber);
        queuePopup(new DialogPopupNotification(DialogPopupNotificationTypes.POPUP_RATE, -1));
    }

    /// <summary>From session 5 on, every fourth session, while notifications are off: queue the ask-for-notifications popup.</summary>
    public void checkNotificationDialog(int sessionNumber)
    {
        if (sessionNumber < 5 || sessionNumber % 4 != 0 || run.notifications.areNotificationsEnabled()) return;
        i("Adding ask for notification dialog for this session");
        queuePopup(new DialogPopupNotification(DialogPopupNotificationTypes.POPUP_ASK_NOTIFICATION, -1) { openAfterStartInS = 30 });
    }

    // --- background ---

    public override void onGameIsInactive(int sceneID)
    {
        if (sceneID == 0) return;
        TAVUtils.updateTime(0);
        hideSmallWaitingPanels();
        if (run.tutorial.isTutorialOpen()) run.tutorial.restartTutorialStep();
    }

    public override bool onGameIsActive(int sceneId)
    {
        if (run.advertShowing.isAdsOpen())
        {
            i("Ads is open...");
            return false;
        }
        var active = getActivePanel();
        if ((active == null || run.gameScene.isHeadsUpDisplay(active)) && !run.tutorial.isTutorialOpen()
            && run.gameScene.gameSceneControllerExists())
        {
            run.gameScene.hideAllUI();
            run.gameScene.openPausePanel(false, () => run.gameScene.resumeGame());
        }
        else if (active != null && run.timeScaleBeforeBackground >= 0.1f && !run.tutorial.isTutorialOpen()
                 && run.gameScene.gameSceneControllerExists())
        {
            // A dialog over the running display stays open over the paused game; play runs again when it goes.
            run.resumeWhenDisplayIsBack = true;
        }
        return false;
    }

    public override void onStartedNewSession(int sceneId) { }

    public void checkGifts() { }
    public void preparePricesCounterForDigers() { }
}
