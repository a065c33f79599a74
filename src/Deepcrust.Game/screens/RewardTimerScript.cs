using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The calendar's countdown to the next day: once a second of real time the label shows the time left
/// as "hh:mm:ss" (hours may pass 24); after it showed 00:00:00 the calendar is refreshed. Stopped, the
/// label is empty.
/// </summary>
public sealed class RewardTimerScript : TAVCustomTimeRefreshScript
{
    public ToolkitLabel? lTimer;
    public bool isTimerWorking;

    /// <summary>Seconds left; -1 when stopped.</summary>
    public long startTimeInSeconds = -1;

    public RewardGUI? parentUI;

    protected override void Awake()
    {
        lTimer ??= GetComponent<ToolkitLabel>();
        updateNumberPerSecond = 1f;
    }

    /// <summary>Counts down from <paramref name="seconds"/>, showing it at once; a negative time stops the countdown and empties the label.</summary>
    public void startTimerFrom(long seconds)
    {
        updateNumberPerSecond = 1f;
        lTimer ??= GetComponent<ToolkitLabel>();
        if (seconds < 0)
        {
            isTimerWorking = false;
            startTimeInSeconds = -1;
            setText("");
            return;
        }
        startTimeInSeconds = seconds;
        isTimerWorking = true;
        customUpdate();
        // The next tick a whole second from now.
        timerWaiting = 1f / updateNumberPerSecond;
    }

    public override void customUpdate()
    {
        if (!isTimerWorking)
        {
            setText("");
            return;
        }
        setText(TAVTimerScript.formatTime(startTimeInSeconds));
        startTimeInSeconds--;
        if (startTimeInSeconds >= 0) return;
        startTimeInSeconds = -1;
        isTimerWorking = false;
        finishTimer();
    }

    /// <summary>The countdown ended: the calendar brings its days up to date.</summary>
    public void finishTimer() => parentUI?.updateRewards();

    private void setText(string text)
    {
        if (lTimer != null) lTimer.Text = text;
    }
}
