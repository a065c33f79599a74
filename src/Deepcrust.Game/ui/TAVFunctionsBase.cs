using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// The base of panels, counters and refresh scripts: a real-time countdown the subclass ticks, a
/// real-time wait that ends by calling one of the object's actions by name, the scroll offset that
/// list panels compute once, and the owner side of the item-to-parent notifications.
/// </summary>
public abstract partial class TAVFunctionsBase : Component, IButtonToParentNotifier
{
    /// <summary>The name of the wait's tween on the object.</summary>
    public const string TWEEN_WAIT_NAME = "tweenWait";

    /// <summary>Seconds left of the base countdown; -1 when stopped.</summary>
    public float timerTimeToEnd = -1f;

    /// <summary>The scroll offset computed by the offset operations; <see cref="TAVUtils.EMPTY_OFFSET"/> until computed.</summary>
    public float biggestOffset = TAVUtils.EMPTY_OFFSET;

    public bool wasOffsetCounted;
    public bool isTweenWorking;

    /// <summary>The action to call by name when the tween wait ends.</summary>
    public string? currentWaitFunc;

    private Dictionary<string, Action>? _namedActions;

    // --- the virtual hooks ---

    /// <summary>Called once when the base countdown passes zero.</summary>
    public virtual void onTimerEnd() { }

    /// <summary>Called on each countdown step with the seconds left.</summary>
    public virtual void onTimerUpdate(float toEnd) { }

    /// <summary>Called on each countdown step, also after the countdown ended.</summary>
    public virtual void onCustomUpdate() { }

    /// <summary>An item of this owner reports a click or an action.</summary>
    public virtual void onNotifyFromButton(int btnID, int actionID) { }

    // --- the base countdown (real time; the subclass calls updateTimer once a frame) ---

    public void startTimer(float ms) => timerTimeToEnd = ms / 1000f;

    public void stopTimer() => timerTimeToEnd = -1f;

    public void updateTimer() => updateTimer(Runtime.Time.UnscaledDeltaTime);

    /// <summary>One countdown step of <paramref name="realSeconds"/>.</summary>
    public void updateTimer(float realSeconds)
    {
        if (timerTimeToEnd <= 0)
        {
            onCustomUpdate();
            return;
        }
        timerTimeToEnd -= realSeconds;
        onTimerUpdate(timerTimeToEnd);
        onCustomUpdate();
        if (timerTimeToEnd <= 0)
        {
            timerTimeToEnd = 0;
            onTimerEnd();
        }
    }

    // --- actions by name ---

    /// <summary>
    /// The actions this object offers to be called by name (by templates' buttons and by the tween
    /// wait). Subclasses add theirs and call the base.
    /// </summary>
    protected virtual void registerNamedActions(Dictionary<string, Action> actions)
    {
        actions["closeTweenWait"] = closeTweenWait;
        actions["clearTweenWait"] = clearTweenWait;
    }

    /// <summary>Whether an action of that name is offered.</summary>
    public bool hasNamedAction(string name) => namedActions.ContainsKey(name);

    /// <summary>Calls the action of that name; false (and a warning) when there is none.</summary>
    public bool invokeByName(string name)
    {
        if (!namedActions.TryGetValue(name, out var action))
        {
            TAVBaseAbstract.w("No action named " + name + " on " + GetType().Name);
            return false;
        }
        action();
        return true;
    }

    private Dictionary<string, Action> namedActions
    {
        get
        {
            if (_namedActions == null)
            {
                _namedActions = new Dictionary<string, Action>(StringComparer.Ordinal);
                registerNamedActions(_namedActions);
            }
            return _namedActions;
        }
    }

    // --- the tween wait ---

    /// <summary>Waits <paramref name="inSec"/> seconds of real time, then calls the action named <paramref name="completeTweenFunc"/>.</summary>
    public void tweenWait(float inSec, string completeTweenFunc)
    {
        closeTweenWait();
        currentWaitFunc = completeTweenFunc;
        isTweenWorking = true;
        Node.TweenValue(0f, 1f, inSec, _ => { })
            .SetName(TWEEN_WAIT_NAME)
            .SetRealTime()
            .OnComplete(closeTweenWait);
    }

    /// <summary>Ends a running wait at once and calls its action.</summary>
    public void closeTweenWait()
    {
        if (!isTweenWorking) return;
        stopWaitTween();
        var func = currentWaitFunc;
        currentWaitFunc = null;
        isTweenWorking = false;
        if (!string.IsNullOrEmpty(func)) invokeByName(func);
    }

    /// <summary>Ends a running wait without calling anything.</summary>
    public void clearTweenWait()
    {
        stopWaitTween();
        currentWaitFunc = null;
        isTweenWorking = false;
    }

    public bool isTweenWaiting() => isTweenWorking;

    private void stopWaitTween()
    {
        try
        {
            if (Node != null && !Node.IsDestroyed) Node.StopTween(TWEEN_WAIT_NAME);
        }
        catch (Exception)
        {
            // A wait whose tween is already gone has nothing left to stop.
        }
    }

    // --- display scripts ---

    /// <summary>The display script of type T on this object, after its onAwake ran; null (logged) when missing.</summary>
    public T? component<T>() where T : UpdateScriptBase => UpdateScriptBase.component<T>(Node);
}
