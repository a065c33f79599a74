/*
 * Tests how effects are cloned from templates, played, timed and cleared. EffectScope starts a
 * headless game with a manager and adds small templates to it. The tests then call the static
 * GCEffectMgr methods, which reach that manager, and step the game by fixed frames. Emitted
 * effects are tracked in the static list ITAVContent.all, which several tests read to see what was
 * registered or removed. Particle effects run on game time and flying icons on real time, so
 * pausing affects them differently.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>A headless game with an effect manager holding a few templates built in code.</summary>
public sealed class EffectScope : IDisposable
{
    public EffectScope()
    {
        Game = new GameTestHost();
        Manager = new Node(Game.Runtime, "_Effects").AddComponent(new GCEffectMgr());
    }

    public GameTestHost Game { get; }
    public GCEffectMgr Manager { get; }
    public EngineRuntime Runtime => Game.Runtime;

    /// <summary>A particle template whose systems last the given seconds each (duration plus lifetime).</summary>
    public TovanParticleEffect particles(string name, params float[] seconds) =>
        Manager.addTemplate<TovanParticleEffect>(rt =>
        {
            var node = new Node(rt, name);
            for (var i = 0; i < seconds.Length; i++)
            {
                // The first system sits on the template's root and further ones on child nodes, so
                // an effect's length has to be gathered from the whole tree.
                var holder = i == 0 ? node : new Node(rt, name + i, node);
                // Duration and lifetime add up to the seconds asked for: 3 gives 2.5 + 0.5. The
                // value must be above 0.5, or no positive duration is left.
                holder.AddComponent(new ParticleEmitter { Duration = seconds[i] - 0.5f, Lifetime = 0.5f, PlayOnEnable = false });
            }
            node.AddComponent(new TovanParticleEffect());
            return node;
        })!;

    public CollectionEffect flyingIcon(float speed) =>
        Manager.addTemplate<CollectionEffect>(rt =>
        {
            var node = new Node(rt, EffectTemplates.STAR_COLLECTION_EFFECT);
            new Node(rt, "Icon", node);
            // Both ends of the range are equal, so the speed is fixed and the flight time is
            // known: speed 2 lands after 1 / 2 = 0.5 s.
            node.AddComponent(new CollectionEffect { speedMinMax = new Vector2(speed, speed) });
            return node;
        })!;

    public void Dispose()
    {
        Game.Dispose();
    }
}

public class EffectPoolTests
{
    [Fact]
    public void Templates_are_found_by_type_and_name()
    {
        using var fx = new EffectScope();
        fx.particles("Spark", 1f);
        fx.particles("SmallExplosion", 1f);
        fx.flyingIcon(2f);

        Assert.Equal(new[] { "Spark", "SmallExplosion" }, GCEffectMgr.GetPrefabList<TovanParticleEffect>("")!.Select(t => t.Node.Name));
        // The name exists, but as a template of another type, so the lookup by particle type finds
        // nothing and gives null.
        Assert.Null(GCEffectMgr.GetPrefabList<TovanParticleEffect>(EffectTemplates.STAR_COLLECTION_EFFECT));
        Assert.Equal("SmallExplosion", GCEffectMgr.GetPrefab<TovanParticleEffect>("SmallExplosion")!.Node.Name);
    }

    [Fact]
    public void A_missing_template_shows_nothing_and_is_warned_about_once_per_name()
    {
        using var fx = new EffectScope();
        fx.particles("Spark", 1f);

        Assert.Null(GCEffectMgr.Emit<TovanParticleEffect>("Nothing"));
        Assert.Null(GCEffectMgr.play("Nothing", 1f, 2f));
        Assert.Null(GCEffectMgr.play("Nowhere", 1f, 2f));
        Assert.NotNull(GCEffectMgr.play("Spark", 1f, 2f));

        var log = fx.Game.LogBuffer;
        // Split gives one part more than there are matches, so 2 parts mean a single warning,
        // although the name was asked for twice.
        Assert.Equal(2, log.Split("W: Emit -> can't find reference with name Nothing").Length);
        Assert.Contains("W: Emit -> can't find reference with name Nowhere", log);
        Assert.DoesNotContain("Spark", log);
        // The failed requests leave nothing in the list, so the one entry is the emitted Spark.
        Assert.Single(ITAVContent.all);
    }

    [Fact]
    public void An_emitted_clone_is_named_like_its_template_registered_and_plays_once()
    {
        using var fx = new EffectScope();
        fx.particles("Spark", 1f);

        var clone = GCEffectMgr.Emit<TovanParticleEffect>("Spark", new Vector3(3, 4, 7))!;

        Assert.Equal("Spark", clone.Node.Name);
        Assert.Equal(new Vector3(3, 4, 0), clone.Node.LocalPosition);
        Assert.Same(clone, Assert.Single(ITAVContent.all));
        clone.Play();
        var deathTime = clone.deathTime;
        // The step moves the clock on, so a second Play that started the effect again would give a
        // different death time.
        fx.Game.Step();
        clone.Play();
        Assert.Equal(deathTime, clone.deathTime);
        // A parentless effect lives under the manager, which survives scene loads.
        Assert.Same(fx.Manager.Node, clone.Node.Parent);
    }

    [Fact]
    public void A_particle_effect_lasts_as_long_as_its_longest_system_on_game_time_and_keeps_a_playing_systems_seed()
    {
        using var fx = new EffectScope();
        fx.particles("Dust", 1f, 3f);
        var clone = GCEffectMgr.Emit<TovanParticleEffect>("Dust")!;
        var child = clone.Node.GetChild(0).GetComponent<ParticleEmitter>()!;
        child.UseAutoRandomSeed = false;
        child.RandomSeed = 12345;
        // The child is already playing with a seed set by hand when the whole effect is played.
        // That later Play must leave the seed alone.
        child.Play();

        clone.Play();
        Assert.Equal(12345, child.RandomSeed);

        fx.Game.Steps(120); // 2 s of game time
        Assert.False(clone.Node.IsDestroyed);
        // At time scale 0 the next 120 steps add no game time, so the effect stays at 2 of its 3
        // seconds.
        TAVUtils.updateTime(0);
        fx.Game.Steps(120);
        Assert.False(clone.Node.IsDestroyed);
        TAVUtils.updateTime(1);
        // 62 steps are about 1.03 s, which brings the total to 3.03 s, just past the longest
        // system. The 1 s system did not end the effect earlier.
        fx.Game.Steps(62);
        Assert.True(clone.Node.IsDestroyed);
        Assert.Empty(ITAVContent.all);
    }

    [Fact]
    public void A_flying_icon_lands_on_its_target_after_one_over_its_speed_of_real_time_also_when_paused()
    {
        using var fx = new EffectScope();
        fx.flyingIcon(2f);
        var icon = GCEffectMgr.Emit<CollectionEffect>("")!;
        var reached = 0;
        icon.onReach += () => reached++;
        icon.SetTarget(new Vector3(10, 5, 0));
        TAVUtils.updateTime(0);

        icon.Play();
        // 29 frames are 0.483 s, short of the 0.5 s flight, and the 2 that follow make 0.517 s.
        // The game is paused meanwhile, so the flight must be counted in real time.
        fx.Game.Steps(29, 1f / 60f);
        Assert.Equal(0, reached);
        fx.Game.Steps(2, 1f / 60f);

        Assert.Equal(1, reached);
        Assert.True(icon.Node.IsDestroyed);
        Assert.Equal(0f, icon.time);
    }

    [Fact]
    public void A_strike_effect_whose_target_is_its_start_arrives_in_the_frame_it_launches()
    {
        using var fx = new EffectScope();
        fx.flyingIcon(2f);
        var icon = GCEffectMgr.Emit<CollectionEffect>("")!;
        icon.Node.LocalPosition = new Vector3(1, 1, 0);
        icon.SetTarget(new Vector3(1, 1, 0));
        var reached = false;
        // Turned off so that arriving does not remove the icon, whose completed state is read
        // below.
        icon.killAfterLifetime = false;
        icon.onReach += () => reached = true;

        icon.Play();

        Assert.True(reached);
        Assert.True(icon.IsComplete());
    }

    [Fact]
    public void Killing_everything_skips_what_is_already_gone_and_empties_the_list()
    {
        using var fx = new EffectScope();
        fx.particles("Spark", 1f);
        var a = GCEffectMgr.Emit<TovanParticleEffect>("Spark")!;
        var b = GCEffectMgr.Emit<TovanParticleEffect>("Spark")!;
        // This clone comes from EmitMB and is not entered in the list of effects, so clearing
        // everything must leave it alive.
        var kept = GCEffectMgr.EmitMB(GCEffectMgr.GetPrefab<TovanParticleEffect>("Spark"))!;
        // Destroyed outside the list's control, so KillEverything has to cope with an entry whose
        // node is already gone.
        a.Node.Destroy();

        ITAVContent.KillEverything();

        Assert.Empty(ITAVContent.all);
        Assert.True(b.Node.IsDestroyed);
        Assert.False(kept.Node.IsDestroyed);
    }

    [Fact]
    public void The_start_scene_gives_the_manager_every_effect_the_game_emits()
    {
        using var fx = new EffectScope();

        EffectTemplates.addAll(fx.Manager);

        // The names are looked up exactly as written, so odd spellings such as DigggingParticle0
        // must match the templates letter for letter.
        foreach (var name in new[] { "DiggerExplosion", "TeleportDissapear", "DiggerHitGround", "BuildingBase", "LightningStrike", "GPSPath",
                     "DigggingParticle0", "DigggingParticle1", "DigggingParticle2", "Spark", "FieldExplosion", "SmallExplosion", "StoneFalling",
                     "StoneBombExplosion", "StoneShaking", "StoneCircleShaking", "TreeFireflies", "TeleportPortal", "FallingBossStoneExplosion",
                     "GreenSmallStars", "LawaExplosion", "LawaExplosion2", "GasEffect", "GasEffect2", "WaterExplosion", "WaterExplosion2",
                     "ThunderExplosion", "SpikesExplosion" })
            Assert.NotNull(GCEffectMgr.GetPrefab<TovanParticleEffect>(name));
        Assert.NotNull(GCEffectMgr.GetPrefab<CollectionEffect>(EffectTemplates.STAR_COLLECTION_EFFECT));
        // Templates stay inactive, since they exist to be cloned and must not show or play in the
        // scene themselves.
        Assert.All(fx.Manager.inGameEffectsList, t => Assert.False(t.Node.ActiveSelf));
    }
}
