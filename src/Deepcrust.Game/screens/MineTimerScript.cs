using System.Globalization;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The mine game's countdown bar: 30 ticks a second of real time (it runs while the game is paused),
/// each taking off the real time since the last tick. When the time is up the game is lost.
/// </summary>
public sealed class MineTimerScript : TAVCustomTimeRefreshScript
{
    public const float TICKS_PER_SECOND = 30f;

    public UIProgressBar? lProgressBar;
    public bool isTimerWorking;

    /// <summary>Seconds left; -1 once the time ran out.</summary>
    public float startTimeInSeconds = 10f;

    public float timerMax = 10f;
    public float onePercent = 1f;
    public TouchableAreaScript? parentUI;

    /// <summary>The real time of the last tick (or of the start), seconds since the engine started.</summary>
    private double _lastTickAt;

    protected override void Awake()
    {
        updateNumberPerSecond = TICKS_PER_SECOND;
        lProgressBar ??= GetComponent<UIProgressBar>();
    }

    /// <summary>Starts the countdown with <paramref name="timeInSeconds"/> left of a bar <paramref name="maxTime"/> long; a negative time leaves it stopped and empty.</summary>
    public void startTimerFrom(float timeInSeconds, float maxTime)
    {
        updateNumberPerSecond = TICKS_PER_SECOND;
        lProgressBar ??= GetComponent<UIProgressBar>();
        _lastTickAt = Runtime.Time.RealtimeSinceStartup;
        if (timeInSeconds < 0)
        {
            isTimerWorking = false;
            setBar(0f);
            return;
        }
        isTimerWorking = true;
        startTimeInSeconds = timeInSeconds;
        timerMax = maxTime;
        onePercent = 1f / maxTime;
        setBar(timeInSeconds / maxTime);
        TAVBaseAbstract.i("Start Timer: " + timeInSeconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stops counting; the next tick empties the bar.</summary>
    public void stopWorkingTimer() => isTimerWorking = false;

    public float getLeftTime() => startTimeInSeconds;

    public override void customUpdate()
    {
        var now = Runtime.Time.RealtimeSinceStartup;
        var elapsed = (float)(now - _lastTickAt);
        _lastTickAt = now;
        if (!isTimerWorking)
        {
            setBar(0f);
            return;
        }
        startTimeInSeconds -= elapsed;
        setBar(startTimeInSeconds * onePercent);
        if (startTimeInSeconds >= 0) return;
        startTimeInSeconds = -1f;
        isTimerWorking = false;
        finishTimer();
    }

    /// <summary>The time is up: the countdown stops and the game is lost.</summary>
    public void finishTimer()
    {
        isTimerWorking = false;
        parentUI?.onEnd();
    }

    private void setBar(float value)
    {
        if (lProgressBar != null) lProgressBar.Value = value;
    }
}
