using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger's part of the heads-up display: the on-screen arrows with their input manager, the
/// trading script of a base, and the
/// display's timers on game time: hull regeneration every 10 s and the warnings every 5 s (1 s later
/// when a regeneration happened in the same frame). It runs while its object is active: the display
/// panel shows it, and it stops with it. While the game is paused (a time scale below 0.1) and no
/// tutorial is open the arrows hide and the digger goes quiet; they come back when time runs.
/// </summary>
public sealed class PlayDisplay : Component
{
    public const float REGENERATION_SECONDS = 10f, WARNING_SECONDS = 5f, WARNING_AFTER_REGENERATION = 1f;

    /// <summary>Size and margin of an on-screen arrow, in virtual pixels.</summary>
    public const float ARROW_SIZE = 118f, ARROW_MARGIN = 36f;

    public DiggerInputManager? input;
    public PlayerInBaseScript? inBase;

    public float regenerationTimer = REGENERATION_SECONDS;
    public float warningTimer = WARNING_SECONDS;
    private bool _arrowsHidden;
    private InterfaceRoot? _root;

    /// <summary>Builds the display's digger part under an interface node (the display panel, or an interface root).</summary>
    public static PlayDisplay build(EngineRuntime runtime, Node parent)
    {
        var normal = FeedbackArt.get("ui/button_grey");
        var pressed = FeedbackArt.get("ui/button_blue");

        var root = new Node(runtime, "PlayDisplay", parent);
        var display = root.AddComponent<PlayDisplay>();
        var arrows = new Node(runtime, "Arrows", root);
        var input = arrows.AddComponent<DiggerInputManager>();
        input.leftArrow = arrow(arrows, "leftArrow", "◀", normal, pressed);
        input.rightArrow = arrow(arrows, "rightArrow", "▶", normal, pressed);
        input.topArrow = arrow(arrows, "topArrow", "▲", normal, pressed);
        input.bottomArrow = arrow(arrows, "bottomArrow", "▼", normal, pressed);
        display.input = input;
        display.inBase = root.AddComponent<PlayerInBaseScript>();
        return display;
    }

    private static ArrowMoveController arrow(Node parent, string name, string glyph, SpriteFrame? normal, SpriteFrame? pressed)
    {
        var sprite = UIBuild.Sprite(parent, name, normal, new Vector2(ARROW_SIZE, ARROW_SIZE), Vector2.Zero, 1);
        sprite.Alpha = 0.82f;
        sprite.Node.AddComponent(new UICollider());
        UIBuild.Label(sprite.Node, "glyph", glyph, 54f, new Vector2(0f, 2f), 2, new Color(40, 46, 58));
        var controller = sprite.Node.AddComponent(new ArrowMoveController { normalArrow = normal, selectedArrow = pressed });
        controller.arrowRenderer = sprite;
        return controller;
    }

    /// <summary>The timers keep their values while the display is hidden: a window opened now and then never delays a warning.</summary>
    protected override void OnEnable()
    {
        inBase?.onShowUpdate();
        InGameController.getPlayer()?.onShowUpdatePlayer();
    }

    protected override void OnDisable() => inBase?.onHideUpdate();

    protected override void Update()
    {
        layout();
        var scale = TAVUtils.getTimeScale();
        updateArrowVisibility(scale);
        if (scale >= 0.1f)
        {
            var dt = Runtime.Time.DeltaTime;
            inBase?.onUpdate(dt);
            tickTimers(dt);
        }
    }

    /// <summary>The display's two game-time timers for one frame of <paramref name="dt"/> game seconds.</summary>
    public void tickTimers(float dt)
    {
        var player = InGameController.getPlayer();
        var regenerated = false;
        regenerationTimer -= dt;
        if (regenerationTimer <= 0)
        {
            regenerationTimer = REGENERATION_SECONDS;
            regenerated = player?.regenerateUserLifeIfCan() ?? false;
        }
        warningTimer -= dt;
        if (warningTimer > 0) return;
        if (regenerated)
        {
            // Not in the same frame as a regeneration: a second later.
            warningTimer = WARNING_AFTER_REGENERATION;
            return;
        }
        warningTimer = WARNING_SECONDS;
        player?.playSpecialConsoleStuff();
    }

    private void updateArrowVisibility(float scale)
    {
        if (input == null) return;
        if (scale < 0.1f && !_arrowsHidden && !FrameworkContext.current.tutorial.isTutorialOpen())
        {
            input.setVisibility(false);
            _arrowsHidden = true;
            FactorySound.factory()?.updateDiggerVolume(true);
        }
        else if (scale >= 0.1f && _arrowsHidden)
        {
            input.setVisibility(true);
            _arrowsHidden = false;
            FactorySound.factory()?.updateDiggerVolume(false);
        }
    }

    /// <summary>Arrows in the bottom corners.</summary>
    private void layout()
    {
        _root ??= Node.GetComponentInParent<InterfaceRoot>() ?? InterfaceRoot.Latest(Runtime);
        var size = _root?.VirtualSize ?? new Vector2(1365f, 768f);
        float left = -size.X / 2f, bottom = -size.Y / 2f, right = size.X / 2f;
        var step = ARROW_SIZE + 18f;
        var low = bottom + ARROW_MARGIN + ARROW_SIZE / 2f;
        place(input?.leftArrow, left + ARROW_MARGIN + ARROW_SIZE / 2f, low);
        place(input?.rightArrow, left + ARROW_MARGIN + ARROW_SIZE / 2f + step, low);
        place(input?.bottomArrow, right - ARROW_MARGIN - ARROW_SIZE / 2f, low);
        place(input?.topArrow, right - ARROW_MARGIN - ARROW_SIZE / 2f, low + step);
    }

    private static void place(ArrowMoveController? arrow, float x, float y)
    {
        if (arrow != null) arrow.Node.LocalPosition = new Vector3(x, y, 0f);
    }
}
