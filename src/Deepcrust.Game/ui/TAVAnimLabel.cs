using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>A text label whose old text flies off on a copy when it changes.</summary>
public class TAVAnimLabel : Component
{
    public short labelNumber = 5;
    public Func<EngineRuntime, Node>? prefabLabel;
    public ToolkitLabel? labelNormal;
    public List<Node> arrayWithLabelCpy = new();

    protected override void Awake()
    {
        labelNormal = GetComponent<ToolkitLabel>();
        arrayWithLabelCpy = TAVLabelCopies.make(Node, prefabLabel, labelNumber);
        prefabLabel = null;
    }

    /// <summary>The current text flies off (when a copy is free); the label shows the new one in any case.</summary>
    public void addTopText(string newText)
    {
        var copy = TAVLabelCopies.free(arrayWithLabelCpy);
        if (copy != null) playAnimationFor(copy, labelNormal?.Text ?? "");
        updateText(newText);
    }

    /// <summary>Flies the text on a free copy; the label itself does not change.</summary>
    public void showPopText(string newText) => playAnimationFor(TAVLabelCopies.free(arrayWithLabelCpy), newText);

    public void updateText(string newText)
    {
        if (labelNormal != null) labelNormal.Text = newText;
    }

    public void playAnimationFor(Node? childToShow, string textToShow) => TAVLabelCopies.fly(childToShow, textToShow);
}
