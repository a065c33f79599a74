namespace Deepcrust.Game.Tests.Support;

// Stand-ins for what the framework asks of the layers above it. A test puts one into its run's
// framework context (FrameworkContext.current) after making the run.

/// <summary>A tutorial that is open or not, as the test says.</summary>
public sealed class FakeTutorial : ITutorialGate
{
    public bool open;
    public int restarts;

    public bool isTutorialOpen() => open;
    public void restartTutorialStep() => restarts++;
}

/// <summary>The game scene's controls, each replaceable; what is not replaced answers as the real game scene does.</summary>
public sealed class FakeGameScene : IGameSceneControls
{
    private readonly GameSceneControls real = new();

    public Func<bool> exists;
    public Action hideAll, pause, resume, justResume;
    public Action<bool, Action> openPause;
    public Func<ITAVPanel, bool> isHud, ignoresBack, isRespawn;

    public FakeGameScene()
    {
        exists = real.gameSceneControllerExists;
        hideAll = real.hideAllUI;
        pause = real.pauseGame;
        resume = real.resumeGame;
        justResume = real.justResumeGame;
        openPause = real.openPausePanel;
        isHud = real.isHeadsUpDisplay;
        ignoresBack = real.ignoresBackKey;
        isRespawn = real.isRespawnPanel;
    }

    /// <summary>Puts a new one into this flow's run and answers it.</summary>
    public static FakeGameScene install()
    {
        var fake = new FakeGameScene();
        FrameworkContext.current.gameScene = fake;
        return fake;
    }

    public bool gameSceneControllerExists() => exists();
    public void hideAllUI() => hideAll();
    public void pauseGame() => pause();
    public void resumeGame() => resume();
    public void justResumeGame() => justResume();
    public void openPausePanel(bool animated, Action onClosed) => openPause(animated, onClosed);
    public bool isHeadsUpDisplay(ITAVPanel panel) => isHud(panel);
    public bool ignoresBackKey(ITAVPanel panel) => ignoresBack(panel);
    public bool isRespawnPanel(ITAVPanel panel) => isRespawn(panel);
}

/// <summary>A connectivity check that runs what the test gives it (on the worker that runs the check).</summary>
public sealed class FakeConnectivity : IConnectivityCheck
{
    private readonly Action check;

    public FakeConnectivity(Action check) => this.check = check;

    public void checkConnectivity() => check();
    public void forceCheckConnectivity() => check();
}

/// <summary>Local notifications that record the types handled.</summary>
public sealed class FakeNotifications : ILocalNotifications
{
    public readonly List<int> handled = new();
    public bool enabled;

    public void handlePushType(int type) => handled.Add(type);
    public bool areNotificationsEnabled() => enabled;
}

/// <summary>An advert that shows or not, as the test says.</summary>
public sealed class FakeAdvertShowing : IAdvertShowing
{
    public bool open;

    public bool isAdsOpen() => open;
}

/// <summary>Standard dialogs that count what was asked; the rate question and the one-button dialogs end at once.</summary>
public sealed class FakeDialogs : IStandardDialogs
{
    public int rated, noInternet;

    public void showRateAppDialog(Action end)
    {
        rated++;
        end();
    }

    public void showNoInternetDialog() => noInternet++;
    public void showOKDialog(string text, Action? onClosed) => onClosed?.Invoke();
    public void showUnclosableDialog(string text) { }
    public void showUpdatedDialog(Action onClosed) => onClosed();
}

/// <summary>Panel templates that build what the test gives them and count the hide-all requests.</summary>
public sealed class FakePanelTemplates : IPanelTemplates
{
    private readonly Func<string, ITAVPanel?> build;
    public int hidden;

    public FakePanelTemplates(Func<string, ITAVPanel?> build) => this.build = build;

    public ITAVPanel? createPanelFromTemplate(string path) => build(path);
    public void hideAllPanels() => hidden++;
    public void destroyAllPanels() { }
}
