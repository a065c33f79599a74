using Deepcrust.Engine.Platform;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The hidden developer menu: a scrolling grid of generated buttons (<see cref="DeveloperButtons"/>)
/// that change the saved game and open any screen for inspection, beside the template's fixed buttons
/// (the log viewer, the map tool, the interface test recorder, the reset, the world's bases and teleports,
/// diggers, tutorials and the layout). Every opening hides the other panels, stops time and switches test
/// mode on; closing resumes the game and saves it. Built once and reused.
/// </summary>
public sealed class DeveloperUI : TAVGuiPanelInterface
{
    public const string PATH = "Panels/DeveloperUI", NAME = "DeveloperUI";

    public const string CRASH_MESSAGE = "test exception please ignore";

    /// <summary>Real-time milliseconds after which the two test exceptions are raised.</summary>
    public const int FIRST_CRASH_MS = 1000, SECOND_CRASH_MS = 5000;

    /// <summary>Real-time milliseconds between the menu's close and a replayed tutorial's start.</summary>
    public const int TUTORIAL_DELAY_MS = 500;

    public TovanScrollView? mainScrollView;

    /// <summary>The button every generated one is a copy of (set in the template).</summary>
    public DiggerButton? btnPrefab;

    /// <summary>The grid that lays the generated buttons out (set in the template).</summary>
    public UIGrid? gridValues;

    /// <summary>The generated buttons, in their order.</summary>
    public readonly List<DiggerButton> generatedButtons = new();

    /// <summary>The menu of this run, found or built (inactive); null when it cannot be built. The opener shows it.</summary>
    public static DeveloperUI? create() => createFromTemplate<DeveloperUI>(PATH, NAME, DeveloperTemplate.build);

    /// <summary>The menu again, after a screen it opened has closed.</summary>
    public static void showAgain() => create()?.onShow();

    /// <summary>The operations the template's fixed buttons call by name.</summary>
    public static readonly IReadOnlyList<string> FIXED_OPERATIONS = new[]
    {
        nameof(onClickTestingUI), nameof(onClickedShowLogs), nameof(onClickedCloseTestVersion), nameof(onClickedResetItemsActions),
        nameof(onClickedBuildBase), nameof(onClickedDestroyBase), nameof(onClickedBuildTeleport), nameof(onClickedDestroyTeleport),
        nameof(onClickedTestLoading), nameof(onClickedTestSaving), nameof(onClickedUnlockLevels), nameof(onClickedReset),
        nameof(onClickedUnlockedDiggers), nameof(onClickedLockDiggers), nameof(onClickedFullLevelDiggers), nameof(onClickedClearAchievement),
        nameof(onClickedShowAds), nameof(onClickedFastFeedback), nameof(onClickedOpenBaseUI), nameof(onClickedRespawnUI),
        nameof(onClickedClearDailyTasks), nameof(onClickedFinishedDailyTasks), nameof(onClickedRemoveAllTutorials),
        nameof(onClickedAddAllTutorials), nameof(onClickedTutorial1), nameof(onClickedTutorial2), nameof(onClickedTutorial3),
        nameof(onClickedTutorial4), nameof(onClickedTutorial5), nameof(onClickedTutorial6), nameof(onClickedUseAsTablet),
        nameof(onClickedUseAsPhone), nameof(onClickedForceCrash), nameof(onClickedMapTool), nameof(onClickedRecording),
        nameof(onClickedShowRecordings),
    };

    public const string START_RECORDING = "start recording", STOP_RECORDING = "stop recording";

    /// <summary>The fixed button that starts and stops a recording; its caption says which (set in the template).</summary>
    public DiggerButton? btnRecording;

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickTestingUI)] = onClickTestingUI;
        actions[nameof(onClickedShowLogs)] = onClickedShowLogs;
        actions[nameof(onClickedCloseTestVersion)] = onClickedCloseTestVersion;
        actions[nameof(onClickedResetItemsActions)] = onClickedResetItemsActions;
        actions[nameof(onClickedBuildBase)] = onClickedBuildBase;
        actions[nameof(onClickedDestroyBase)] = onClickedDestroyBase;
        actions[nameof(onClickedBuildTeleport)] = onClickedBuildTeleport;
        actions[nameof(onClickedDestroyTeleport)] = onClickedDestroyTeleport;
        actions[nameof(onClickedTestLoading)] = onClickedTestLoading;
        actions[nameof(onClickedTestSaving)] = onClickedTestSaving;
        actions[nameof(onClickedUnlockLevels)] = onClickedUnlockLevels;
        actions[nameof(onClickedReset)] = onClickedReset;
        actions[nameof(onClickedUnlockedDiggers)] = onClickedUnlockedDiggers;
        actions[nameof(onClickedLockDiggers)] = onClickedLockDiggers;
        actions[nameof(onClickedFullLevelDiggers)] = onClickedFullLevelDiggers;
        actions[nameof(onClickedClearAchievement)] = onClickedClearAchievement;
        actions[nameof(onClickedShowAds)] = onClickedShowAds;
        actions[nameof(onClickedFastFeedback)] = onClickedFastFeedback;
        actions[nameof(onClickedOpenBaseUI)] = onClickedOpenBaseUI;
        actions[nameof(onClickedRespawnUI)] = onClickedRespawnUI;
        actions[nameof(onClickedClearDailyTasks)] = onClickedClearDailyTasks;
        actions[nameof(onClickedFinishedDailyTasks)] = onClickedFinishedDailyTasks;
        actions[nameof(onClickedRemoveAllTutorials)] = onClickedRemoveAllTutorials;
        actions[nameof(onClickedAddAllTutorials)] = onClickedAddAllTutorials;
        actions[nameof(onClickedTutorial1)] = onClickedTutorial1;
        actions[nameof(onClickedTutorial2)] = onClickedTutorial2;
        actions[nameof(onClickedTutorial3)] = onClickedTutorial3;
        actions[nameof(onClickedTutorial4)] = onClickedTutorial4;
        actions[nameof(onClickedTutorial5)] = onClickedTutorial5;
        actions[nameof(onClickedTutorial6)] = onClickedTutorial6;
        actions[nameof(onClickedUseAsTablet)] = onClickedUseAsTablet;
        actions[nameof(onClickedUseAsPhone)] = onClickedUseAsPhone;
        actions[nameof(onClickedForceCrash)] = onClickedForceCrash;
        actions[nameof(onClickedMapTool)] = onClickedMapTool;
        actions[nameof(onClickedRecording)] = onClickedRecording;
        actions[nameof(onClickedShowRecordings)] = onClickedShowRecordings;
    }

    // --- life cycle ---

    public override void onAwake(TAVData? data) => createButtonsAndAddForValues();

    /// <summary>Over a hidden interface, with test mode on.</summary>
    public override TAVGuiPanelInterface onShow()
    {
        UIController.getUI()?.hideAllUI();
        TAVConst.isTestVersion = true;
        TAVBaseAbstract.e("IS ADMOB ON: " + GameAds.get().getAdmobState());
        return base.onShow();
    }

    public override void onShowUpdate()
    {
        TAVUtils.updateTime(0);
        TAV.checkInternetConnection();
        captionRecordingButton();
    }

    private void captionRecordingButton()
    {
        if (btnRecording?.Node.GetComponentInChildren<UILabel>(true) is { } caption)
            caption.Text = TestUtils.isRecording ? STOP_RECORDING : START_RECORDING;
    }

    /// <summary>The standard close, then the game resumes and is saved.</summary>
    public override void onClickClose()
    {
        base.onClickClose();
        justResumeTheGame();
        GC.get?.saveGame();
    }

    /// <summary>Every open panel hidden, the game running again.</summary>
    public void justResumeTheGame()
    {
        UIController.getUI()?.hideAllUI();
        FrameworkContext.current.gameScene.resumeGame();
        TAVUtils.updateTime(1);
    }

    /// <summary>A copy of the button template under <paramref name="parent"/>, active, at the origin with scale 1.</summary>
    public DiggerButton? createAndAdd(Deepcrust.Engine.Scene.Node parent)
    {
        var node = TemplateClone.clone(btnPrefab?.Node);
        if (node == null) return null;
        node.SetParent(parent);
        node.LocalPosition = Microsoft.Xna.Framework.Vector3.Zero;
        node.LocalScale = Microsoft.Xna.Framework.Vector3.One;
        node.SetActive(true);
        return node.GetComponent<DiggerButton>();
    }

    /// <summary>The generated buttons, once, in their order, then the grid lays them out.</summary>
    public void createButtonsAndAddForValues()
    {
        if (gridValues == null || generatedButtons.Count > 0) return;
        foreach (var (title, action) in DeveloperButtons.ALL)
        {
            var button = createAndAdd(gridValues.Node);
            if (button == null) continue;
            button.Node.Name = "Dev " + title;
            button.setupWithTitle(() => action(this), title);
            generatedButtons.Add(button);
        }
        gridValues.Enabled = true;
        gridValues.Reposition();
    }

    /// <summary>Closes the menu, then replays the tutorial from its start.</summary>
    public void playTutorialFor(string tutorialToPlay)
    {
        click();
        onClickClose();
        TAVThread.onPostStart(null, TUTORIAL_DELAY_MS, () =>
        {
            var tutorials = TutorialController.get();
            tutorials.removeTutorial(tutorialToPlay);
            tutorials.showTutorialFor(tutorialToPlay, 0);
            TAVBaseAbstract.i(tutorialToPlay);
        });
    }

    // --- the fixed operations ---

    private static void click() => UIContext.current.sounds.playClickButton();

    /// <summary>The click sound, the change, and the operation's name in the log.</summary>
    private static void run(string name, Action change)
    {
        click();
        change();
        TAVBaseAbstract.i(name);
    }

    public void onClickTestingUI() => run(nameof(onClickTestingUI), () => TAVBaseAbstract.e(nameof(onClickTestingUI)));

    /// <summary>The log viewer over the hidden menu; closing it brings the menu back.</summary>
    public void onClickedShowLogs()
    {
        click();
        TAVBaseAbstract.e(nameof(onClickedShowLogs));
        openOverMenu(LogUIDialog.create);
    }

    /// <summary>
    /// A tool in the menu's place: the menu hides, the tool is made and shown, and closing it brings the
    /// menu back (at once when the tool cannot be made).
    /// </summary>
    private void openOverMenu(Func<TAVGuiPanelInterface?> create)
    {
        onHide();
        if (create() is not { } tool)
        {
            showAgain();
            return;
        }
        tool.setDelegate(_ => showAgain());
        tool.onShow();
    }

    /// <summary>A recording under way is stored, test mode and the engine's log output go off, then the menu closes.</summary>
    public void onClickedCloseTestVersion()
    {
        click();
        TestUtils.stopRecording();
        TAVConst.isTestVersion = false;
        EngineConsole.Enabled = false;
        TAVBaseAbstract.e(nameof(onClickedCloseTestVersion));
        onClickClose();
    }

    public void onClickedResetItemsActions() => run(nameof(onClickedResetItemsActions), DeveloperGameChanges.resetItemLevels);
    public void onClickedBuildBase() => run(nameof(onClickedBuildBase), DeveloperWorldChanges.buildAllBases);
    public void onClickedDestroyBase() => run(nameof(onClickedDestroyBase), DeveloperWorldChanges.destroyFirstBase);
    public void onClickedBuildTeleport() => run(nameof(onClickedBuildTeleport), () => DeveloperWorldChanges.buildTeleport());
    public void onClickedDestroyTeleport() => run(nameof(onClickedDestroyTeleport), () => DeveloperWorldChanges.destroyTeleport());

    /// <summary>
    /// Asks the online saves to load; when they answer, the answer is logged and, unless the load was
    /// cancelled, a dialog says it 500 ms later. The online saves have no service on this machine, so
    /// they do not answer.
    /// </summary>
    public void onClickedTestLoading() => run(nameof(onClickedTestLoading), () =>
    {
        if (TAVSaves.get() is not { } saves) return;
        saves.delLoadAction = (loaded, cancelled) =>
        {
            TAVBaseAbstract.i("Loading save from settings: " + (loaded ? "True" : "False"));
            saves.delLoadAction = null;
            if (cancelled) return;
            var text = TAVLoc.Get(loaded ? "settingsui_save_loading_success" : "settingsui_saves_loading_failed");
            TAVThread.onPostStart(null, TEST_LOADING_DIALOG_MS, () => DialogUtils.showDialogYes(null, text));
        };
        saves.loadOnlineGameState();
    });

    /// <summary>Milliseconds before the online-save load's dialog.</summary>
    public const int TEST_LOADING_DIALOG_MS = 500;

    /// <summary>Asks the online saves to save, with their loading screen (no service on this machine: nothing is saved).</summary>
    public void onClickedTestSaving() => run(nameof(onClickedTestSaving), () => TAVSaves.get()?.startSavingOnlineGame(true));

    public void onClickedUnlockLevels() => run(nameof(onClickedUnlockLevels), DeveloperGameChanges.unlockWorlds);

    /// <summary>The install's data wiped (its configuration kept), then the game quits.</summary>
    public void onClickedReset()
    {
        click();
        DeveloperReset.reset(Runtime);
    }

    public void onClickedUnlockedDiggers() => run(nameof(onClickedUnlockedDiggers), DeveloperGameChanges.unlockDiggers);
    public void onClickedLockDiggers() => run(nameof(onClickedLockDiggers), DeveloperGameChanges.lockDiggers);
    public void onClickedFullLevelDiggers() => run(nameof(onClickedFullLevelDiggers), () => { });
    public void onClickedClearAchievement() => run(nameof(onClickedClearAchievement), DeveloperGameChanges.lockAchievements);

    public void onClickedShowAds() => run(nameof(onClickedShowAds), DeveloperScreens.showAdvert);
    public void onClickedFastFeedback() => run(nameof(onClickedFastFeedback), FeedbackGUI.sendFastFeedback);

    public void onClickedOpenBaseUI() => run(nameof(onClickedOpenBaseUI), () =>
    {
        onHide();
        DeveloperScreens.openBaseResuming();
    });

    public void onClickedRespawnUI() => run(nameof(onClickedRespawnUI), () =>
    {
        onHide();
        DeveloperScreens.openRespawnResuming();
    });

    public void onClickedClearDailyTasks() => run(nameof(onClickedClearDailyTasks), DeveloperGameChanges.newDailyTasks);
    public void onClickedFinishedDailyTasks() => run(nameof(onClickedFinishedDailyTasks), DeveloperGameChanges.advanceDailyTasks);
    public void onClickedRemoveAllTutorials() => run(nameof(onClickedRemoveAllTutorials), DeveloperGameChanges.removeAllTutorials);
    public void onClickedAddAllTutorials() => run(nameof(onClickedAddAllTutorials), DeveloperGameChanges.passAllTutorials);

    public void onClickedTutorial1() => playTutorialFor(TutorialIds.START);
    public void onClickedTutorial2() => playTutorialFor(TutorialIds.FULL_BACKPACK);
    public void onClickedTutorial3() => playTutorialFor(TutorialIds.LOW_FUEL);
    public void onClickedTutorial4() => playTutorialFor(TutorialIds.LOW_LIFE);
    public void onClickedTutorial5() { }
    public void onClickedTutorial6() => playTutorialFor(TutorialIds.MAP_DIGGER);

    public void onClickedUseAsTablet() => useLayout(false, "Tablets", nameof(onClickedUseAsTablet));
    public void onClickedUseAsPhone() => useLayout(true, "Phones", nameof(onClickedUseAsPhone));

    /// <summary>Forces a layout for the rest of the run (the flags survive the fast reload that follows, not a restart).</summary>
    private static void useLayout(bool asPhone, string panels, string name) => run(name, () =>
    {
        DefaultValues.FORCE_AS_PHONE = asPhone;
        DefaultValues.PATH_TO_PANELS = panels;
        TAVConst.isDeveloperMode = true;
        TAV.instance?.onFastReLoadScene();
    });

    /// <summary>Two test exceptions, 1 s and 5 s from now on the main thread, that nothing of the game catches: the engine logs them and play goes on.</summary>
    public void onClickedForceCrash()
    {
        click();
        TAVThread.onPostStart(null, FIRST_CRASH_MS, () => throw new DeveloperTestException(CRASH_MESSAGE));
        TAVThread.onPostStart(null, SECOND_CRASH_MS, () => throw new DeveloperTestException(CRASH_MESSAGE));
        TAVBaseAbstract.i(nameof(onClickedForceCrash));
    }

    /// <summary>
    /// Starts an interface test recording and closes the menu, so the tester plays what is recorded; or,
    /// while one is made, stores it. Nothing during a replay.
    /// </summary>
    public void onClickedRecording()
    {
        click();
        if (TAVConst.isRunningTest) return;
        if (TestUtils.isRecording)
        {
            TestUtils.stopRecording();
            captionRecordingButton();
            TAVBaseAbstract.i(nameof(onClickedRecording));
            return;
        }
        if (TestUtils.startRecording() != null) onClickClose();
        TAVBaseAbstract.i(nameof(onClickedRecording));
    }

    /// <summary>The stored recordings over the hidden menu; closing the list brings the menu back.</summary>
    public void onClickedShowRecordings() => run(nameof(onClickedShowRecordings), () => openOverMenu(RecordingsUI.create));

    /// <summary>The map tool over the hidden interface; closing it brings the menu back.</summary>
    public void onClickedMapTool() => run(nameof(onClickedMapTool), () => openOverMenu(ToolsMapUI.create));
}
