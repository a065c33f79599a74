using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>
/// The flying copies of a label: made once from the copy template as children of the label's object,
/// each deactivating itself when its flight ends. A free copy is the first inactive one; with all of
/// them flying there is none and the text is not flown.
/// </summary>
internal sealed class TAVLabelCopies
{
    public static List<Node> make(Node owner, Func<EngineRuntime, Node>? prefabLabel, int count)
    {
        var copies = new List<Node>();
        if (prefabLabel == null) return copies;
        for (var i = 0; i < count; i++)
        {
            var copy = prefabLabel(owner.Runtime);
            copy.SetParent(owner);
            var flight = copy.GetComponent<TAVLabelFlight>();
            if (flight != null) flight.finished += () => copy.SetActive(false);
            copy.SetActive(false);
            copies.Add(copy);
        }
        return copies;
    }

    public static Node? free(List<Node> copies)
    {
        foreach (var copy in copies)
            if (!copy.IsDestroyed && !copy.ActiveSelf) return copy;
        return null;
    }

    /// <summary>Shows the text on the copy and flies it; false without a copy or without its flight.</summary>
    public static bool fly(Node? copy, string text)
    {
        var flight = copy?.GetComponent<TAVLabelFlight>();
        if (copy == null || flight == null) return false;
        var label = copy.GetComponent<ToolkitLabel>();
        if (label != null) label.Text = text;
        copy.SetActive(true);
        flight.playFromStart();
        return true;
    }
}
