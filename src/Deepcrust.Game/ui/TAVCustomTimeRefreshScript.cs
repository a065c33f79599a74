namespace Deepcrust.Game.UI;

/// <summary>
/// A script that does its work a fixed number of times a second counted in real (unscaled) time, so
/// it goes on refreshing while the game is paused. (Its sibling with "RealTime" in its name is the one
/// on game time.) The first refresh comes on the first frame; a long frame gives one refresh, never a
/// burst to catch up: what is left below zero is dropped.
/// </summary>
public abstract class TAVCustomTimeRefreshScript : TAVFunctionsBase
{
    /// <summary>Seconds left until the next refresh.</summary>
    public float timerWaiting;

    public float updateNumberPerSecond = 4f;

    /// <summary>The periodic work.</summary>
    public abstract void customUpdate();

    /// <summary>Runs every frame, before the count.</summary>
    public virtual void onUpdate() { }

    /// <summary>Runs the work now, outside the rhythm (the count to the next refresh is left as it is).</summary>
    public void forceUpdate() => customUpdate();

    protected override void Update() => tick(Runtime.Time.UnscaledDeltaTime);

    protected void tick(float seconds)
    {
        onUpdate();
        timerWaiting -= seconds;
        if (timerWaiting > 0) return;
        timerWaiting = 1f / updateNumberPerSecond;
        customUpdate();
    }
}
