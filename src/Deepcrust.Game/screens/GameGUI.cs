using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The heads-up display of the game scene: one panel that carries the digger's part (the on-screen
/// arrows, the info row, the trade tick and the regeneration and warning timers) and the feedback's
/// part (console, popups, bars, auras, counters, balloons and their script host). It is made once per
/// game scene under the scene's interface root, and kept.
/// </summary>
public sealed class GameGUI : TovanPanel
{
    /// <summary>The digger's part of the display.</summary>
    public PlayDisplay? display;

    /// <summary>The host that ticks the feedback's display scripts.</summary>
    public InGameDisplayHost? feedback;

    private static GameGUI? current;

    /// <summary>The one display of the game scene, made under the latest interface root; none outside a scene with one.</summary>
    public static GameGUI? create()
    {
        if (current is { exists: true }) return current;
        var runtime = EngineRuntime.Current;
        var root = runtime == null ? null : InterfaceRoot.Latest(runtime);
        if (runtime == null || root == null) return null;
        var node = new Node(runtime, "GameUI", root.Node);
        node.SetActive(false);
        current = node.AddComponent<GameGUI>();
        current.feedback = InGameDisplayTemplate.build(node);
        current.display = PlayDisplay.build(runtime, node);
        return current;
    }

    public InGameAnimControllerScript? getInGameAnimController() => feedback?.getInGameAnimController();

    /// <summary>Forgets the display of an ended game scene (its object went with the scene).</summary>
    public static void forget() => current = null;
}
