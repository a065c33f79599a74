using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;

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

    /// <summary>The display of this run's game scene, if it was made; the object goes with its scene.</summary>
    public static GameGUI? _GUI => ScreensContext.current.display;

    /// <summary>The one display of the game scene, made under the latest interface root; none outside a scene with one.</summary>
    public static GameGUI? create()
    {
        var screens = ScreensContext.current;
        if (screens.display is { exists: true } made) return made;
        var runtime = EngineRuntime.Current;
        var root = runtime == null ? null : InterfaceRoot.Latest(runtime);
        if (runtime == null || root == null) return null;
        var node = new Node(runtime, "GameUI", root.Node);
        node.SetActive(false);
        var current = screens.display = node.AddComponent<GameGUI>();
        current.feedback = InGameDisplayTemplate.build(node);
        if (node.GetComponentInChildren<PlayerNavigationScript>(includeInactive: true) is { } compass) DisplayNavigationButton.attach(compass);
        current.display = PlayDisplay.build(runtime, node);
        buildMapButton(node);
        return current;
    }

    /// <summary>Size of the map button, and its place: at the right edge, above the arrows.</summary>
    public const float MAP_BUTTON_SIZE = 104f, MAP_BUTTON_Y = 60f;

    /// <summary>The button that opens the world map.</summary>
    private static void buildMapButton(Node display)
    {
        var button = UIBuild.Button(display, "MapButton", FeedbackArt.get("ui/frame_tooltip"), new Vector2(MAP_BUTTON_SIZE, MAP_BUTTON_SIZE), depth: 3,
            onClick: () => UIController.getUI()?.openMap());
        button.Target!.RightAnchor = Anchor.End(-16f);
        button.Target.Pivot = new Vector2(1f, 0.5f);
        button.Node.LocalPosition = new Vector3(0f, MAP_BUTTON_Y, 0f);
        UIBuild.Sprite(button.Node, "Icon", FeedbackArt.get("icons/upgrade_map_range"), new Vector2(MAP_BUTTON_SIZE * 0.72f, MAP_BUTTON_SIZE * 0.72f),
            new Vector2(-MAP_BUTTON_SIZE / 2f, 0f), depth: 4);
    }

    public InGameAnimControllerScript? getInGameAnimController() => feedback?.getInGameAnimController();
}
