/*
 * Assembles the congratulation panel's nodes under a given root and hands the finished parts to a
 * CongratsUI component through its fields. Each part has its own method, which makes the nodes and
 * returns the script that drives them. Nothing plays at build time: the star emitter does not
 * start on enable, and the toast and the picture popup are left inactive. The toast's slides and
 * the picture's growth are named animator states whose callbacks start tweens, so a script plays
 * them by name, and they run on real time.
 */
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The congratulation overlay's template, built in code from the unlock popup's pieces: no dimming
/// of its own, so the stars and the toast leave the game in view and untouched; only the big
/// picture part dims the screen and catches taps while it shows.
/// </summary>
public static class CongratsTemplate
{
    public static readonly Vector2 ICON_SIZE = new(320, 320);
    /// <summary>
    /// The icon and text places in the toast are worked out from this width, so changing it moves
    /// them too.
    /// </summary>
    public static readonly Vector2 TOAST_SIZE = new(560, 120);

    /// <summary>Where the toast rests while shown and where it comes from and goes to (interface units).</summary>
    public static readonly Vector3 TOAST_SHOWN = new(0, -250, 0), TOAST_HIDDEN = new(0, -480, 0);
    /// <summary>
    /// The toast takes the same time to come in and to go out.
    /// </summary>
    public const float TOAST_MOVE_SECONDS = 0.35f, ICON_GROW_SECONDS = 0.45f;

    public static void build(Node root)
    {
        root.AddComponent(new UIPanel { Clipping = UIClipping.None, Depth = PopupPieces.DEPTH_POPUP });
        var panel = root.AddComponent(new CongratsUI());
        panel.yellowStars = stars(root);
        panel.rewardToast = toast(root);
        panel.congratsPopup = bigPopup(root);
    }

    /// <summary>Yellow stars drifting down over the whole screen.</summary>
    private static TovanStartStopParticleScript stars(Node root)
    {
        var node = new Node(root.Runtime, "YellowStars", root) { LocalPosition = new Vector3(0, 420, 0) };
        // The limit fits the whole shower: 1.5 s at 40 a second gives 60 stars, and the opening
        // burst of 20 makes 80. A higher rate, duration or burst needs a higher MaxParticles. The
        // last star is gone at most 1.5 + 2.6 = 4.1 s after the start.
        var emitter = node.AddComponent(new ParticleEmitter
        {
            Duration = 1.5f,
            Looping = false,
            PlayOnEnable = false,
            RatePerSecond = 40f,
            MaxParticles = 80,
            Lifetime = new FloatRange(1.8f, 2.6f),
            Speed = new FloatRange(60f, 200f),
            Size = new FloatRange(22f, 40f),
            Rotation = new FloatRange(0f, 360f),
            Direction = -Vector2.UnitY,
            SpreadDegrees = 40f,
            ShapeRadius = 560f,
            Gravity = new Vector2(0, -160f),
            // The star picture is gold already: untinted, fading out.
            StartColor = Color.White,
            EndColor = new Color(255, 255, 255, 0),
            UseRealTime = true,
        });
        emitter.Bursts.Add(new ParticleBurst(0f, 20));
        // Depth 12 is above the toast's 3 to 5 and the popup's picture, labels and button (up to
        // 8).
        node.AddComponent(new ParticleRenderer { Emitter = emitter, Frame = PanelKit.sprite("icon_star"), Depth = 12 });
        return node.AddComponent(new TovanStartStopParticleScript { particles = new ParticleEmitter?[] { emitter } });
    }

    /// <summary>A framed strip with the icon at its left, the title over the amount at its right.</summary>
    private static RewardBottomPopup toast(Node root)
    {
        var node = new Node(root.Runtime, "RewardToast", root) { LocalPosition = TOAST_HIDDEN };
        var frame = node.AddComponent(new UISprite { Frame = PanelKit.sprite("frame_tooltip"), Type = UISpriteType.Sliced, Size = TOAST_SIZE, Depth = 3 });
        var icon = new Node(root.Runtime, "Icon", node) { LocalPosition = new Vector3(-TOAST_SIZE.X * 0.5f + 70, 0, 0) };
        var iconSprite = icon.AddComponent(new UISprite { Size = new Vector2(88, 88), Depth = 4 });
        // With a width of 560 the frame runs from -280 to 280. The icon, centred at -210, covers
        // -254 to -166; the text starts at -150 and is 400 wide, so it ends at 250, 30 short of
        // the right edge.
        var textLeft = -TOAST_SIZE.X * 0.5f + 130;
        var textWidth = TOAST_SIZE.X - 160;
        var title = PanelKit.label(node, "Title", "", 28, PanelKit.TITLE_GOLD, new Vector2(textLeft + textWidth * 0.5f, 24), textWidth, 5,
            UILabelOverflow.ShrinkContent);
        var amount = PanelKit.label(node, "HowMuch", "", 36, PanelKit.TEXT_LIGHT, new Vector2(textLeft + textWidth * 0.5f, -22), textWidth, 5,
            UILabelOverflow.ShrinkContent);

        var animator = new Animator { UseRealTime = true };
        animator.AddState("Idle");
        // Both slides start from fixed heights, not from where the toast is, so playing one
        // halfway through the other makes it jump to that start first. OutBack carries it a little
        // past its resting place before it settles.
        animator.AddState(RewardBottomPopup.SHOW_STATE,
            _ => node.TweenValue(TOAST_HIDDEN.Y, TOAST_SHOWN.Y, TOAST_MOVE_SECONDS, y => node.LocalPosition = new Vector3(0, y, 0))
                .SetEase(Ease.OutBack).SetRealTime());
        animator.AddState(RewardBottomPopup.HIDE_STATE,
            _ => node.TweenValue(TOAST_SHOWN.Y, TOAST_HIDDEN.Y, TOAST_MOVE_SECONDS, y => node.LocalPosition = new Vector3(0, y, 0))
                .SetEase(Ease.InQuad).SetRealTime());
        node.AddComponent(animator);
        var popup = node.AddComponent(new RewardBottomPopup { icoSprite = iconSprite, lTitle = title, tvHowMuch = amount, rewardColor = frame });
        node.SetActive(false);
        return popup;
    }

    /// <summary>The unlock popup's look: dimming, rays and a glow pulsing behind the picture, gold title, confetti.</summary>
    private static CongratsTextWithIconPopup bigPopup(Node root)
    {
        var node = new Node(root.Runtime, "CongratsPopup", root);
        var shade = new Node(root.Runtime, "Blocker", node).AddComponent(new UISprite
        {
            Frame = PanelKit.sprite("white"), Color = PanelKit.DIM, Depth = -10,
        });
        // Reaches 4 units past each screen edge, so no undimmed line is left at the border.
        shade.SetAnchor(null, -4, -4, 4, 4);
        // The collider sits under the popup's node, so it catches taps only while the popup is
        // active.
        shade.Node.AddComponent(new UICollider());

        // Rays, glow and picture share the centre (0, 30), so the pulses stay concentric with the
        // picture.
        var rays = PopupPieces.rays(node, new Vector2(0, 30), 760f);
        var glow = new Node(root.Runtime, "Glow", node) { LocalPosition = new Vector3(0, 30, 0) };
        glow.AddComponent(new UISprite { Frame = PanelKit.sprite("rays"), Size = new Vector2(520, 520), Color = new Color(255, 236, 170, 170), Depth = -4 });

        // Starts at scale zero, where the grow tween begins and where hidePopup puts it back, so
        // the picture is not seen at full size before it grows.
        var icon = new Node(root.Runtime, "Icon", node) { LocalPosition = new Vector3(0, 30, 0), LocalScale = Vector3.Zero };
        var iconSprite = icon.AddComponent(new UISprite { Size = ICON_SIZE, Depth = 4 });
        var iconAnimator = new Animator { UseRealTime = true };
        iconAnimator.AddState("Idle");
        iconAnimator.AddState(CongratsTextWithIconPopup.ICON_SHOW_STATE,
            _ => icon.TweenScale(Vector3.Zero, Vector3.One, ICON_GROW_SECONDS).SetEase(Ease.OutBack).SetRealTime());
        // Must be on the same node as the icon's sprite: the popup finds it through icoSprite.
        icon.AddComponent(iconAnimator);

        var title = PanelKit.label(node, "Title", "", 54, PanelKit.TITLE_GOLD, new Vector2(0, 270), 1000, 6, UILabelOverflow.ShrinkContent);
        title.Effect = UILabelEffect.Outline;
        title.EffectColor = new Color(60, 36, 10);
        var bottom = PanelKit.label(node, "BottomTitle", "", 40, PanelKit.TEXT_LIGHT, new Vector2(0, -190), 900, 6, UILabelOverflow.ShrinkContent);
        bottom.Effect = UILabelEffect.Outline;
        bottom.EffectColor = new Color(20, 20, 30);

        // Each pulse script has its own node, because hidePopup stops the tweens of the node a
        // script is on. The two loops last 2 s and 1.7 s, so they drift in and out of step.
        var popup = node.AddComponent(new CongratsTextWithIconPopup
        {
            icoSprite = iconSprite, lTitle = title, lBottomTitle = bottom,
            pulseOne = rays.AddComponent(new TAVShowScript()),
            pulseTwo = glow.AddComponent(new TAVShowScript()),
        });
        var tap = PanelKit.localizedCaption(PanelKit.button(node, "BtnTapToHide", "button_green", new Vector2(420, 84), new Vector2(0, -290),
            text: TAVLoc.Get(PopupTexts.TAP_TO_CONTINUE), fontSize: 30, depth: 8), PopupTexts.TAP_TO_CONTINUE);
        tap.addOnClickDelegate(popup.onClickedHidePopup);
        popup.btnTapToHide = tap.Node.AddComponent(new TovanShowScript());
        // Hidden until showPopup's delayed fade-in. When the popup is shown with the button
        // disabled it stays hidden, and the caller has to call hidePopup itself, as the blocker
        // does nothing on a tap.
        tap.Node.SetActive(false);
        popup.playConfeti = PopupPieces.confetti(node, new Vector2(0, 360));
        node.SetActive(false);
        return popup;
    }
}
