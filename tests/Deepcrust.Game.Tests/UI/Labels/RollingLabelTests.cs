/*
 * Checks the counter labels that roll from one number to another, and the copies of a label's text
 * that fly off when it changes. The tests build a node in a ToolkitTestHost, start a change with a
 * call on the component, then step frames and read the text. A roll lasts 30 frames, so its step
 * is the distance divided by 30 and the expected texts follow from that. The component under test
 * is added while its node is inactive, and switching the node on comes last.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.UI.Widgets;

namespace Deepcrust.Game.Tests.UI.Labels;

public class RollingLabelTests
{
    /// <summary>
    /// The label and the start value are in place before the node is switched on, so the text can
    /// be read without stepping a frame first.
    /// </summary>
    private static (TAVCounterLabel counter, UILabel label) rollingLabel(ToolkitTestHost host, float start = 0)
    {
        var node = host.Node("counter");
        var label = node.AddComponent<UILabel>();
        node.SetActive(false);
        var counter = node.AddComponent(new TAVCounterLabel { actualValue = start });
        node.SetActive(true);
        return (counter, label);
    }

    /// <summary>
    /// Steps before it reads, so index 0 is the text after the first frame, not the text before the
    /// roll.
    /// </summary>
    private static List<string> frames(ToolkitTestHost host, UILabel label, int n)
    {
        var shown = new List<string>();
        for (var i = 0; i < n; i++)
        {
            host.Step();
            shown.Add(label.Text);
        }
        return shown;
    }

    [Fact]
    public void Adding_120_rolls_in_steps_of_4_and_lands_exactly_within_31_frames()
    {
        using var host = new ToolkitTestHost();
        var (counter, label) = rollingLabel(host);
        Assert.Equal("0", label.Text);

        counter.testAdding();
        var shown = frames(host, label, 31);

        // 120 / 30 = 4 per frame, so index 29, the 30th frame, is the first to read 120; index 30
        // shows that the roll does not run past it.
        Assert.Equal(new[] { "4", "8", "12" }, shown.Take(3));
        Assert.Equal("120", shown[29]);
        Assert.Equal("120", shown[30]);
        Assert.Equal(0f, counter.toAdd);
    }

    [Fact]
    public void A_loss_larger_than_the_value_ends_on_zero_not_below()
    {
        using var host = new ToolkitTestHost();
        var (counter, label) = rollingLabel(host, start: 120);

        counter.testRemoving();
        var shown = frames(host, label, 32);

        // The target is held at zero before the step is worked out: the distance is 120, not the
        // whole loss, so the first frame shows 120 - 4 = 116.
        Assert.Equal(0f, counter.endValue);
        Assert.Equal("116", shown[0]);
        Assert.Equal("0", shown[^1]);
        Assert.DoesNotContain(shown, s => s.StartsWith('-'));
    }

    [Fact]
    public void A_change_during_a_roll_rolls_afresh_from_the_value_shown_then()
    {
        using var host = new ToolkitTestHost();
        var (counter, label) = rollingLabel(host);
        counter.updateValue(300);
        host.Steps(10); // 100 shown

        counter.updateValue(-300);

        // 300 - 300 and 100 - 300 held at zero both end on "0", so the final text cannot tell
        // which value the second roll started from; actualValue can.
        Assert.Equal(100f, counter.actualValue);
        Assert.False(counter.isAdding);
        host.Steps(31);
        Assert.Equal("0", label.Text);
    }

    [Fact]
    public void Clear_ends_the_roll_at_once_without_redrawing()
    {
        using var host = new ToolkitTestHost();
        var (counter, label) = rollingLabel(host);
        counter.updateValue(90);
        host.Steps(2);

        counter.clear();
        host.Step();

        // The step is 90 / 30 = 3, so two frames show "6". clear moves actualValue to the target
        // of 90 but leaves the old text standing.
        Assert.Equal(90f, counter.actualValue);
        Assert.Equal("6", label.Text);
    }

    [Fact]
    public void Huge_values_show_their_whole_digits_without_overflowing()
    {
        using var host = new ToolkitTestHost();
        var (counter, label) = rollingLabel(host, start: 0);
        counter.actualValue = 3e19f; // beyond a signed 64-bit integer
        counter.setNewValue();
        // A float holds only about seven significant digits, so the test compares the leading
        // digits and the length of 20 instead of the full text.
        Assert.StartsWith("3000000", label.Text);
        Assert.Equal(20, label.Text.Length);
    }

    private static Node flyingCopy(EngineRuntime runtime)
    {
        var node = new Node(runtime, "copy");
        node.AddComponent<UILabel>();
        node.AddComponent(new TAVLabelFlight { duration = 0.5f });
        return node;
    }

    [Fact]
    public void Each_change_flies_off_as_plus_or_minus_its_whole_amount()
    {
        using var host = new ToolkitTestHost();
        var node = host.Node("anim counter");
        node.AddComponent<UILabel>();
        node.SetActive(false);
        var counter = node.AddComponent(new TAVAnimCounterLabel { actualValue = 500, prefabLabel = flyingCopy });
        node.SetActive(true);
        Assert.Equal(5, counter.arrayWithLabelCpy.Count);
        Assert.Null(counter.prefabLabel);
        Assert.All(counter.arrayWithLabelCpy, c => Assert.False(c.ActiveSelf));

        // No frame passes between the two calls, so both copies are still in flight when their
        // texts are read, in array order.
        counter.testRemoving();
        counter.test2Adding();

        var flying = counter.arrayWithLabelCpy.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UILabel>()!.Text).ToList();
        Assert.Equal(new[] { "- 300", "+ 120" }, flying);
        host.Steps(40);
        Assert.All(counter.arrayWithLabelCpy, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void With_every_copy_flying_a_sixth_text_is_dropped_but_the_label_still_changes()
    {
        using var host = new ToolkitTestHost();
        var node = host.Node("anim label");
        var label = node.AddComponent(new UILabel { Text = "old" });
        node.SetActive(false);
        var anim = node.AddComponent(new TAVAnimLabel { prefabLabel = flyingCopy });
        node.SetActive(true);

        // The text that flies is the one being replaced: "text 1" sends off "old", and "text 5"
        // sends off "text 4". The sixth call finds no free copy, so "text 5" never flies, yet the
        // label still takes "text 6".
        for (var i = 1; i <= 5; i++) anim.addTopText("text " + i);
        anim.addTopText("text 6");

        var flown = anim.arrayWithLabelCpy.Select(c => c.GetComponent<UILabel>()!.Text).ToList();
        Assert.Equal(new[] { "old", "text 1", "text 2", "text 3", "text 4" }, flown);
        Assert.Equal("text 6", label.Text);
    }
}
