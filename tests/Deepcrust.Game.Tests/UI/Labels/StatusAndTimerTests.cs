/*
 * Checks the count-down timer label, its time format and the label that mirrors the start-up
 * status. The timer tests start a count-down with a callback that counts its calls, then step the
 * host and compare the label, the count and the timer's fields. The status test goes through the
 * static TAVConst.TAVStatus, which the label both reads and writes.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Widgets;

namespace Deepcrust.Game.Tests.UI.Labels;

public class StatusAndTimerTests
{
    private static (TAVTimerScript timer, UILabel label) timer(ToolkitTestHost host)
    {
        var node = host.Node("timer");
        var label = node.AddComponent(new UILabel { Text = "--" });
        var timer = node.AddComponent<TAVTimerScript>();
        return (timer, label);
    }

    [Fact]
    public void A_three_second_count_down_shows_each_second_then_clears_and_calls_back_once()
    {
        using var host = new ToolkitTestHost();
        var (t, label) = timer(host);
        host.Step(); // the rhythm's first refresh has passed
        var calls = 0;
        var shown = new List<string>();

        t.startTimerFrom(3, () => calls++);
        shown.Add(label.Text);
        // Steps about five seconds for a three-second count-down, so a second callback would have
        // time to show up. A text is recorded only when it differs from the last one, which folds
        // the many frames of a second into one entry.
        for (var i = 0; i < 5 * 60; i++)
        {
            host.Step();
            if (shown[^1] != label.Text) shown.Add(label.Text);
        }

        Assert.Equal(new[] { "00:00:03", "00:00:02", "00:00:01", "" }, shown);
        Assert.Equal(1, calls);
        Assert.False(t.isTimerWorking);
        Assert.Equal(-1, t.startTimeInSeconds);
    }

    [Fact]
    public void A_count_down_under_a_second_calls_back_at_once_and_leaves_the_label_empty()
    {
        using var host = new ToolkitTestHost();
        var (t, label) = timer(host);
        var calls = 0;

        // No frame is stepped here, so the callback has to run inside startTimerFrom itself.
        t.startTimerFrom(0, () => calls++);

        Assert.Equal(1, calls);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Stopping_a_count_down_never_calls_back()
    {
        using var host = new ToolkitTestHost();
        var (t, label) = timer(host);
        var calls = 0;
        t.startTimerFrom(2, () => calls++);

        t.finishTimer();
        // Runs past the two seconds the count-down would have taken, so a callback that was still
        // pending would be counted.
        host.RunFor(3);

        Assert.Equal(0, calls);
        Assert.Equal("", label.Text);
    }

    [Theory]
    [InlineData(25 * 3600 + 61, "25:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(100 * 3600, "100:00:00")]
    public void Time_shows_as_whole_hours_minutes_and_seconds(long seconds, string text) =>
        Assert.Equal(text, TAVTimerScript.formatTime(seconds));

    [Fact]
    public void The_status_label_shows_the_status_and_please_wait_after_it_was_hidden()
    {
        using var host = new ToolkitTestHost();
        var node = host.Node("status");
        var label = node.AddComponent(new UILabel { Text = "x" });
        node.AddComponent<UpdateStatusLabelScript>();

        host.Step();
        Assert.Equal("", label.Text);
        TAVConst.TAVStatus = "Fetching configs...";
        host.Step();
        Assert.Equal("Fetching configs...", label.Text);

        node.SetActive(false);
        // Hiding the node writes the please-wait text into the shared status, not just into this
        // label.
        Assert.Equal(TAVLoc.Get(UpdateStatusLabelScript.PLEASE_WAIT_KEY), TAVConst.TAVStatus);
    }
}
