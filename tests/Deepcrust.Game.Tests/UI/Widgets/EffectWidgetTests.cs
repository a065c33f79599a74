/*
 * Tests widgets that draw or animate effects: particle groups, paused-game animation, background
 * sizing, random transforms and show effects. Most tests build a node while it is inactive, add
 * the components and their settings, and only then activate it, because the scripts do their work
 * on activation. Time is stepped through the host, and several tests first set game time to zero
 * so that only real-time behaviour can pass. Results are read from the engine components the
 * scripts drive, such as sprites, emitters and animators.
 */
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.UI.Widgets;

public class EffectWidgetTests
{
    /// <summary>
    /// The emitter doesn't start on enable and doesn't loop, so only playParticles can start it and
    /// it ends by itself. It emits for the given seconds, and its last particle lives 0.05 s more.
    /// </summary>
    private static ParticleEmitter emitter(ToolkitTestHost host, Node parent, float seconds) =>
        new Node(host.Game.Runtime, "ps" + seconds, parent).AddComponent(new ParticleEmitter
        {
            Duration = seconds, Lifetime = 0.05f, RatePerSecond = 40, PlayOnEnable = false, Looping = false,
        });

    [Fact]
    public void The_plain_particle_group_ends_with_its_first_system_and_the_burst_with_its_last()
    {
        using var host = new ToolkitTestHost();
        var a = host.Node("group a");
        var b = host.Node("group b");
        // Both groups stay inactive until their arrays and child emitters exist.
        a.SetActive(false);
        b.SetActive(false);
        var group = a.AddComponent(new TAVStartStopParticleScript
        {
            particles = new ParticleEmitter?[] { emitter(host, a, 0.2f), emitter(host, a, 1f), emitter(host, a, 1f) },
        });
        var burst = b.AddComponent(new StartStopParticleScript
        {
            particles = new ParticleEmitter?[] { emitter(host, b, 0.2f), emitter(host, b, 1f), emitter(host, b, 1f) },
        });
        a.SetActive(true);
        b.SetActive(true);
        var ended = new List<(string who, double at)>();

        group.playParticles(() => ended.Add(("group", host.Game.Runtime.Time.Time)));
        burst.playParticles(() => ended.Add(("burst", host.Game.Runtime.Time.Time)));
        host.RunFor(2f, 0.02f);

        Assert.Equal(new[] { "group", "burst" }, ended.Select(e => e.who));
        // The shortest system ends near 0.2 + 0.05 = 0.25 s, and the longest near 1 + 0.05 = 1.05
        // s. The ranges leave room for the 0.02 s steps.
        Assert.InRange(ended[0].at, 0.2, 0.4);
        Assert.InRange(ended[1].at, 1.0, 1.3);
        Assert.All(group.particles, p => Assert.False(p!.IsAlive));
    }

    [Fact]
    public void With_the_game_paused_an_unscaled_particle_system_keeps_moving()
    {
        using var host = new ToolkitTestHost();
        var node = host.Node("sparks");
        node.SetActive(false);
        var ps = node.AddComponent(new ParticleEmitter { Looping = true, Lifetime = 5f, RatePerSecond = 20, Speed = 10f });
        node.AddComponent<TAVUnscalledParticleSimulateScript>();
        node.SetActive(true);
        // With game time stopped, an emitter on its normal clock would produce nothing, so
        // particles present later come from the unscaled script.
        TAVUtils.updateTime(0);

        host.RunFor(0.5f);

        Assert.NotEmpty(ps.Particles);
    }

    [Fact]
    public void With_the_game_paused_a_model_over_the_interface_keeps_idling_and_blinking()
    {
        using var host = new ToolkitTestHost();
        var model = host.Node("digger");
        model.SetActive(false);
        var sprite = model.AddComponent(new UISprite());
        var animator = new Deepcrust.Engine.Animation.Animator();
        // Turns from 0 to 10 over one second and repeats without end, so rotation is partway
        // through after 0.5 s if real time drives it.
        animator.AddState("idle awake", a => a.Node.TweenValue(0f, 10f, 1f, v => a.Node.Rotation = v).SetLoops(-1));
        // An empty state on layer 1 is enough, as only its name is checked; idling and blinking
        // run side by side on separate layers.
        animator.AddState("blink", a => { }, layer: 1);
        model.AddComponent(animator);
        model.AddComponent<SkeletonAnimationUnscalled>();
        model.SetActive(true);
        TAVUtils.updateTime(0);

        host.RunFor(0.5f);

        Assert.True(animator.UseRealTime);
        Assert.Equal(("idle awake", "blink"), (animator.CurrentState(0), animator.CurrentState(1)));
        Assert.Equal(SkeletonAnimationUnscalled.SORTING_ORDER, sprite.Depth);
        Assert.NotEqual(0f, model.Rotation);
    }

    [Theory]
    [InlineData(1280, 900)]
    [InlineData(1000, 700)]
    public void A_phone_panel_background_is_the_interface_width_less_its_margins_and_at_least_700(int interfaceWidth, float width)
    {
        using var host = new ToolkitTestHost();
        // The interface is fitted to 768 by height, so at this height the window width in pixels
        // is also the interface width.
        host.Game.Runtime.Screen.Resize(interfaceWidth, 768);
        host.Game.Runtime.Screen.Dpi = 400; // a phone: a small diagonal
        var panel = host.Node("panel");
        panel.SetActive(false);
        var background = new Node(host.Game.Runtime, "bg", panel) { LocalPosition = new Vector3(0, 12, 0) }
            .AddComponent(new UISprite { Width = 100, Height = 300 });
        var script = panel.AddComponent(new SpriteMaxSizeScript { sprite = background });
        panel.SetActive(true);

        Assert.Equal(width, background.Width);
        // Only X moves, to 110; the Y of 12 set above must survive the resizing.
        Assert.Equal(new Vector3(110, 12, 0), background.Node.LocalPosition);
        Assert.Equal(((int)width, 300), (script.getWidth(), script.getHeight()));
    }

    [Fact]
    public void A_width_just_under_the_allowed_one_is_left_alone()
    {
        using var host = new ToolkitTestHost();
        host.Game.Runtime.Screen.Resize(1280, 768);
        host.Game.Runtime.Screen.Dpi = 400;
        var panel = host.Node("panel");
        panel.SetActive(false);
        var background = new Node(host.Game.Runtime, "bg", panel).AddComponent(new UISprite { Width = 898.5f });
        panel.AddComponent(new FullScreenSpriteMaxSizeScript { sprite = background, maxWidthForPanel = 1100 });
        panel.SetActive(true);

        // Full screen: 1280 - 60 - 60 = 1160, capped at 1100.
        Assert.Equal(1100f, background.Width);
        // The two side margins are equal, so the background stays centred.
        Assert.Equal(0f, background.Node.LocalPosition.X);
        // This is 1.5 below the allowed 1100. Such a small gap counts as fitting, so the width
        // isn't rewritten.
        background.Width = 1098.5f;
        // Sizing happens on activation, so the node is switched off and on to run it again.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(1098.5f, background.Width);
    }

    [Fact]
    public void A_dark_background_covers_far_more_than_the_interface_and_catches_every_touch_behind_it()
    {
        using var host = new ToolkitTestHost();
        // Fitted to 768 high, this window is about 1365 wide (960 × 768 / 540), well inside the
        // 3000 by 1200 cover.
        host.Game.Runtime.Screen.Resize(960, 540);
        var node = host.Node("dark");
        node.SetActive(false);
        var sprite = node.AddComponent(new UISprite());
        var collider = node.AddComponent(new UICollider());
        // The isVeryDark flag selects this colour, alpha included, for the sprite.
        node.AddComponent(new BackgroundDarkScript { isVeryDark = true, backgroundVeryDarkColor = new Color(0, 0, 0, 220) });
        node.SetActive(true);

        Assert.Equal(new Vector2(3000, 1200), sprite.Size);
        Assert.Equal(new Vector2(3000, 1200), collider.Box.Size);
        Assert.Equal(new Color(0, 0, 0, 220), sprite.Color);
    }

    [Fact]
    public void A_random_transform_with_a_scale_range_of_one_keeps_the_drawn_x_and_y_scales()
    {
        using var host = new ToolkitTestHost();
        // A fixed seed makes the draws the same on each run.
        TAVUtils.randomSource = new RandomSource(7);
        var node = host.Node("leaf");
        node.SetActive(false);
        // Vector2.One is a range from 1 to 1, so the common scale is exactly 1 and X and Y keep
        // their own draws, which may differ.
        node.AddComponent(new RandomTransform
        {
            rotationZ = new Vector2(-30, 30), scaleX = new Vector2(0.5f, 0.8f), scaleY = new Vector2(1.5f, 2f), scale = Vector2.One,
        });
        node.SetActive(true);

        Assert.InRange(node.Rotation, -30f, 30f);
        Assert.InRange(node.LocalScale.X, 0.5f, 0.8f);
        Assert.InRange(node.LocalScale.Y, 1.5f, 2f);
    }

    [Fact]
    public void Show_effects_scale_in_on_real_time_and_a_reset_drops_the_pending_callback()
    {
        using var host = new ToolkitTestHost();
        var node = host.Node("reward");
        var show = node.AddComponent<TovanShowScript>();
        TAVUtils.updateTime(0);

        show.showObj();
        Assert.True(node.ActiveSelf);
        // Scale zero is the start of the scale-in; playFadeIn then brings it to one.
        Assert.Equal(Vector3.Zero, node.LocalScale);

        var ends = 0;
        show.playFadeIn(0.1f, () => ends++);
        Assert.True(host.Game.StepUntil(() => ends == 1));
        Assert.Equal(Vector3.One, node.LocalScale);

        show.playFadeIn(0.1f, () => ends++);
        // Reset comes before any frame is stepped, so the second callback is still pending and
        // must be lost.
        show.reset();
        // The condition is never true, so all 300 steps run, giving a surviving callback ample
        // time to show up.
        host.Game.StepUntil(() => false, 300);
        Assert.Equal(1, ends);
    }
}
