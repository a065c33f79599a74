using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Base of the scene controllers: the game's run state and the pause rule. The world is paused by
/// the global time scale (0 stops it, 1 runs it); interface animation runs on real time and goes on.
/// The digger's engine sounds are muted while paused. Each scene fills in the hooks it needs.
/// </summary>
public abstract class TAVGameSceneController : Component
{
    /// <summary>The status shared by both scenes' controllers; it survives scene loads.</summary>
    public static TAVGameStatus mainGameState { get => FrameworkContext.current.mainGameState; set => FrameworkContext.current.mainGameState = value; }

    public string singletonName;

    protected TAVGameSceneController() => singletonName = "TAVGameSceneController";

    public virtual void shareFacebook(string text, bool withImage) { }
    public virtual void shareTwitter(string text, bool withImage) { }
    public virtual void shareGooglePlus(string text, bool withImage) { }
    public virtual void share(string text, bool withImage) { }
    public abstract void hideAllUI();
    public virtual void enableAllUIForCreate() { }
    public virtual void pause() { }
    public virtual void resume() { }
    public virtual void restart() { }
    public virtual void start() { }
    public virtual void end() { }
    public virtual void onAwake() { }

    public void pauseGame()
    {
        mainGameState = TAVGameStatus.GamePause;
        TAVUtils.updateTime(0);
        pause();
        TAV.checkInternetConnection();
        muteDigger(true);
    }

    public void resumeGame()
    {
        mainGameState = TAVGameStatus.GameRun;
        TAVUtils.updateTime(1);
        resume();
        TAV.checkInternetConnection();
        muteDigger(false);
    }

    /// <summary>Stops time without touching the status or the hooks.</summary>
    public void justPauseGame()
    {
        TAVUtils.updateTime(0);
        TAV.checkInternetConnection();
        muteDigger(true);
    }

    /// <summary>Runs time again and the resume hook, leaving the status as it is.</summary>
    public void justResumeGame()
    {
        TAVUtils.updateTime(1);
        resume();
        TAV.checkInternetConnection();
        muteDigger(false);
    }

    /// <summary>Every panel hidden before time runs; the status becomes running after the start hook.</summary>
    public void startGame()
    {
        hideAllUI();
        TAVUtils.updateTime(1);
        start();
        mainGameState = TAVGameStatus.GameRun;
    }

    public void endGame()
    {
        hideAllUI();
        end();
        mainGameState = TAVGameStatus.GameEnd;
        TAVUtils.updateTime(0);
    }

    /// <summary>Reloads the active scene and starts over unstarted.</summary>
    public void restartGame()
    {
        Runtime.LoadScene(Runtime.ActiveSceneIndex);
        restartGameWithoutReloadScene();
    }

    public void restartGameWithoutReloadScene()
    {
        mainGameState = TAVGameStatus.GameUnstarted;
        TAVUtils.updateTime(0);
        hideAllUI();
        restart();
    }

    /// <summary>The world stands still (time scale at most 0.01).</summary>
    public static bool isGamePaused() => TAVUtils.getTimeScale() <= 0.01f;

    protected static void muteDigger(bool muted) => FactorySound.factory()?.updateDiggerVolume(muted);
}
