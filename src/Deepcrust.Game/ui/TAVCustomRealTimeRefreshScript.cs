namespace Deepcrust.Game.UI;

/// <summary>
/// The rhythm of <see cref="TAVCustomTimeRefreshScript"/> counted in game (scaled) time: it stands
/// still while the time scale is 0, despite its name.
/// </summary>
public abstract class TAVCustomRealTimeRefreshScript : TAVFunctionsBase
{
    public float timerWaiting;
    public float updateNumberPerSecond = 4f;

    public abstract void customUpdate();
    public virtual void onUpdate() { }
    public void forceUpdate() => customUpdate();

    protected override void Update()
    {
        onUpdate();
        timerWaiting -= Runtime.Time.DeltaTime;
        if (timerWaiting > 0) return;
        timerWaiting = 1f / updateNumberPerSecond;
        customUpdate();
    }
}
