using System.Globalization;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// A count-down label that ticks once a second of real time: N seconds show N, N-1, ..., 1 as
/// "hh:mm:ss" (hours may pass 24), then the label clears and the finish callback runs.
/// </summary>
public class TAVTimerScript : TAVCustomTimeRefreshScript
{
    /// <summary>The label that shows the time; the label on the same object when the template leaves it unset.</summary>
    public ToolkitLabel? lTimer;

    public bool isTimerWorking;

    /// <summary>Seconds still to show; -1 when stopped.</summary>
    public long startTimeInSeconds = -1;

    public TAVDelegateOnFinishTimer? finishDelegate;

    protected override void Awake()
    {
        lTimer ??= GetComponent<ToolkitLabel>();
        updateNumberPerSecond = 1f;
    }

    /// <summary>
    /// Starts a count-down; under one second it finishes at once and calls back. The refresh rhythm is
    /// not restarted, so the second tick comes within the next second.
    /// </summary>
    public void startTimerFrom(long timeInSeconds, TAVDelegateOnFinishTimer? endDel)
    {
        updateNumberPerSecond = 1f;
        finishDelegate = endDel;
        lTimer ??= GetComponent<ToolkitLabel>();
        if (timeInSeconds < 1)
        {
            finishedTimer();
            return;
        }
        startTimeInSeconds = timeInSeconds;
        isTimerWorking = true;
        customUpdate();
    }

    public override void customUpdate()
    {
        if (!isTimerWorking) return;
        if (lTimer != null) lTimer.Text = formatTime(startTimeInSeconds);
        startTimeInSeconds--;
        // The tick that shows 00:00:00 ends the count-down in the same step: the label is cleared.
        if (startTimeInSeconds < 0) finishedTimer();
    }

    /// <summary>Stops without calling back and clears the label.</summary>
    public void finishTimer()
    {
        isTimerWorking = false;
        updateNumberPerSecond = 1f;
        startTimeInSeconds = -1;
        if (lTimer != null) lTimer.Text = "";
    }

    /// <summary>Stops, then calls the finish callback (which stays stored).</summary>
    public void finishedTimer()
    {
        finishTimer();
        if (finishDelegate == null) return;
        TAVBaseAbstract.d("finishTimer");
        finishDelegate();
    }

    /// <summary>"{hours:00}:{minutes:00}:{seconds:00}"; the hours are whole hours and may be more than two digits.</summary>
    public static string formatTime(long seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
}
