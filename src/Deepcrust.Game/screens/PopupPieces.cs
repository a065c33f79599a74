using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The pieces the reward and unlock popups share: the turning rays behind the prize and the confetti over it.</summary>
public static class PopupPieces
{
    /// <summary>Seconds of one full turn of the rays (real time).</summary>
    public const float RAYS_TURN_SECONDS = 24f;

    public static readonly Color[] CONFETTI_COLOURS =
    {
        new(255, 211, 92), new(110, 205, 255), new(255, 120, 140), new(140, 230, 120),
    };

    /// <summary>Sort depth of the popups: over the dialogs, so a prize is never mixed with a question shown at the same moment.</summary>
    public const int DEPTH_POPUP = PanelKit.DEPTH_DIALOG + 5;

    /// <summary>
    /// Taps anywhere on the panel's dimming report to <paramref name="onTap"/>. The button keeps the
    /// dimming's own colour in every state, so pressing it changes nothing on screen.
    /// </summary>
    public static UIButton tapCatcher(Node root, Action onTap)
    {
        var shade = root.Find("Blocker")!.GetComponent<UISprite>()!;
        var colour = shade.Color;
        var button = shade.Node.AddComponent(new UIButton
        {
            Target = shade, DefaultColor = colour, HoverColor = colour, PressedColor = colour, DisabledColor = colour,
        });
        button.OnClick.Add(onTap);
        return button;
    }

    /// <summary>Taps on a board also report, the board keeping its look.</summary>
    public static UIButton boardTaps(Node main, Action onTap)
    {
        var button = main.Find("Frame")!.AddComponent(new UIButton
        {
            Target = main.GetComponent<Widget>(), DefaultColor = Color.White, HoverColor = Color.White, PressedColor = Color.White,
            DisabledColor = Color.White,
        });
        button.OnClick.Add(onTap);
        return button;
    }

    /// <summary>Rays of light that turn slowly for as long as they are shown, also while the game is paused.</summary>
    public static Node rays(Node parent, Vector2 at, float size)
    {
        var node = new Node(parent.Runtime, "Rays", parent) { LocalPosition = new Vector3(at, 0) };
        node.AddComponent(new UISprite { Frame = PanelKit.sprite("rays"), Size = new Vector2(size, size), Depth = -5 });
        node.AddComponent(new TurningRays());
        return node;
    }

    /// <summary>A burst of confetti falling from the point, as a particle group that stops when the burst is over.</summary>
    public static TovanStartStopParticleScript confetti(Node parent, Vector2 at)
    {
        var node = new Node(parent.Runtime, "Confetti", parent) { LocalPosition = new Vector3(at, 0) };
        var emitters = new List<ParticleEmitter?>();
        for (var i = 0; i < CONFETTI_COLOURS.Length; i++)
        {
            var holder = new Node(parent.Runtime, "Confetti" + i, node);
            var emitter = new ParticleEmitter
            {
                Duration = 0.4f,
                Looping = false,
                PlayOnEnable = false,
                RatePerSecond = 0f,
                MaxParticles = 40,
                Lifetime = new FloatRange(1.6f, 2.4f),
                Speed = new FloatRange(260f, 520f),
                Size = new FloatRange(14f, 22f),
                Rotation = new FloatRange(0f, 360f),
                Direction = Vector2.UnitY,
                SpreadDegrees = 70f,
                ShapeRadius = 60f,
                Gravity = new Vector2(0, -520f),
                StartColor = CONFETTI_COLOURS[i],
                EndColor = new Color(CONFETTI_COLOURS[i], 0),
                UseRealTime = true,
            };
            emitter.Bursts.Add(new ParticleBurst(0f, 30));
            holder.AddComponent(emitter);
            holder.AddComponent(new ParticleRenderer { Emitter = emitter, Frame = PanelKit.sprite("white"), Depth = 12 });
            emitters.Add(emitter);
        }
        return node.AddComponent(new TovanStartStopParticleScript { particles = emitters.ToArray() });
    }

    /// <summary>A burst of small stars of that colour flying out of the point, as a particle group that stops when the burst is over.</summary>
    public static TovanStartStopParticleScript sparkle(Node parent, string name, Vector2 at, Color colour, float radius = 40f)
    {
        var node = new Node(parent.Runtime, name, parent) { LocalPosition = new Vector3(at, 0) };
        var emitter = new ParticleEmitter
        {
            Duration = 0.2f,
            Looping = false,
            PlayOnEnable = false,
            RatePerSecond = 0f,
            MaxParticles = 24,
            Lifetime = new FloatRange(0.5f, 0.9f),
            Speed = new FloatRange(140f, 320f),
            Size = new FloatRange(18f, 34f),
            Rotation = new FloatRange(0f, 360f),
            SpreadDegrees = 180f,
            ShapeRadius = radius,
            Gravity = new Vector2(0, -120f),
            StartColor = colour,
            EndColor = new Color(colour, 0),
            EndSizeFactor = 0.4f,
            UseRealTime = true,
        };
        emitter.Bursts.Add(new ParticleBurst(0f, 18));
        node.AddComponent(emitter);
        node.AddComponent(new ParticleRenderer { Emitter = emitter, Frame = PanelKit.sprite("icon_star"), Depth = 12 });
        return node.AddComponent(new TovanStartStopParticleScript { particles = new ParticleEmitter?[] { emitter } });
    }
}

/// <summary>Turns its object once in <see cref="PopupPieces.RAYS_TURN_SECONDS"/> on real time while enabled.</summary>
public sealed class TurningRays : Component
{
    protected override void Update()
    {
        var degrees = 360f / PopupPieces.RAYS_TURN_SECONDS * Runtime.Time.UnscaledDeltaTime;
        Node.Rotation = (Node.Rotation + degrees) % 360f;
    }
}
