using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>
/// A rolling number label that also flies each change off as "+ N" or "- N" on one of its copies.
/// </summary>
public class TAVAnimCounterLabel : TAVCounterLabel
{
    public short labelNumber = 5;

    /// <summary>Builds one flying copy (a label with its flight); dropped once the copies are made.</summary>
    public Func<EngineRuntime, Node>? prefabLabel;

    public List<Node> arrayWithLabelCpy = new();

    protected override void Awake()
    {
        base.Awake();
        arrayWithLabelCpy = TAVLabelCopies.make(Node, prefabLabel, labelNumber);
        prefabLabel = null;
    }

    public override void updateValue(float difference)
    {
        base.updateValue(difference);
        addTopText(signed(difference));
    }

    public void addTopText(string newText) => playAnimationFor(TAVLabelCopies.free(arrayWithLabelCpy), newText);

    public void playAnimationFor(Node? childToShow, string newText) => TAVLabelCopies.fly(childToShow, newText);

    /// <summary>Applies the difference between the target and <paramref name="toValue"/> and flies it; nothing flies for no difference.</summary>
    public void updateToValue(float toValue)
    {
        var difference = endValue - toValue;
        base.updateValue(difference);
        if (difference != 0) addTopText(signed(difference));
    }

    /// <summary>With animation the text flies; without, it is read as the new target and shown under the current value.</summary>
    public void addTopText(string newText, bool withAnimation)
    {
        if (withAnimation)
        {
            addTopText(newText);
            return;
        }
        if (float.TryParse(newText, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)) endValue = parsed;
        if (labelNormal != null) labelNormal.Text = newText;
        setNewValue();
    }

    public void test2Adding() => updateValue(120);

    private static string signed(float difference) =>
        difference > 0 ? "+ " + wholeText(difference) : "- " + wholeText(MathF.Abs(difference));
}
