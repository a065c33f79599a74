namespace Deepcrust.Game.UI;

/// <summary>
/// A panel with periodic work: <see cref="customUpdate"/> runs <see cref="updateNumberPerSecond"/>
/// times a second of real time while the panel is active (so also while the game is paused), the
/// first time on its first frame; <see cref="onUpdate"/> runs every frame.
/// </summary>
public abstract class TAVCustomTimeRefreshGUIScript : TAVGuiPanelInterface
{
    /// <summary>Seconds until the next periodic run.</summary>
    public float timerWaiting;

    public float updateNumberPerSecond = 4f;

    /// <summary>The periodic work.</summary>
    public abstract void customUpdate();

    /// <summary>Runs every frame before the periodic check.</summary>
    public virtual void onUpdate() { }

    protected override void Update()
    {
        onUpdate();
        timerWaiting -= Runtime.Time.UnscaledDeltaTime;
        if (timerWaiting > 0) return;
        timerWaiting = 1f / updateNumberPerSecond;
        customUpdate();
    }

    /// <summary>Runs the periodic work now.</summary>
    public void forceUpdate() => customUpdate();
}
