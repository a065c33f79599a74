/*
 * Turns a table of particle recipes into factory functions that an effect manager calls to get a
 * ready scene node. addAll registers one function per entry of PARTICLES and one for the flying
 * star, and nothing is built until the manager runs a function with its runtime. particleEffect
 * then makes an emitter and a renderer for each Burst of the entry, while starCollection makes a
 * single sprite with a CollectionEffect. Both take their pictures through frame from one shared
 * atlas, which is rasterised on first use or earlier through warmUpArt. A picture the atlas lacks
 * leaves the frame null and does not stop the node from being built.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The effect templates the start scene gives the effect manager: one particle recipe per effect
/// name the game emits (sizes and speeds in scene units, a cell being 1.12), and the flying star
/// icon. Particles are drawn with the small pictures of "Art/effects", tinted by their colours.
/// </summary>
public static class EffectTemplates
{
    /// <summary>One particle system of an effect.</summary>
    public sealed record Burst(string sprite, int count, FloatRange lifetime, FloatRange speed, FloatRange size,
        Color start, Color end, float spread = 180f, float gravity = 0f, float endSize = 1f, float rate = 0f,
        float duration = 0.1f, bool looping = false, float radius = 0.2f, float turn = 0f);

    /// <summary>
    /// These palette fields must stay above PARTICLES: static initialisers run in the order they
    /// are written, so a colour declared below the table would still be transparent black when the
    /// recipes read it. Colours given with three numbers are opaque, and those with a fourth number
    /// of 0 are the end colours, wholly transparent.
    /// </summary>
    private static readonly Color Fire = new(255, 170, 60), Ember = new(120, 40, 20, 0), Smoke = new(90, 90, 100, 0);
    private static readonly Color Dust = new(200, 190, 170), DustEnd = new(150, 140, 120, 0);
    private static readonly Color Cyan = new(120, 235, 255), CyanEnd = new(40, 120, 255, 0);
    private static readonly Color Gold = new(255, 230, 120), GoldEnd = new(255, 140, 40, 0);
    private static readonly Color Steel = new(228, 232, 240), SteelEnd = new(140, 148, 165, 0);

    /// <summary>
    /// A hazard going off when the digger digs into it, in the colours of its kind (lava orange-red,
    /// gas a green haze, water blue); the jungle's forms are warmer and earthier.
    /// </summary>
    private static Burst[] molten(Color drop, Color dropEnd, Color glow, Color glowEnd, Color smoke, Color smokeEnd) => new[]
    {
        new Burst("drop", 14, new(0.5f, 0.9f), new(2.5f, 5f), new(0.14f, 0.26f), drop, dropEnd, spread: 55f, gravity: -9f, endSize: 0.6f),
        new Burst("dot", 16, new(0.3f, 0.6f), new(0.8f, 2.5f), new(0.3f, 0.6f), glow, glowEnd, endSize: 1.6f),
        new Burst("puff", 10, new(0.7f, 1.2f), new(0.4f, 1.2f), new(0.35f, 0.6f), smoke, smokeEnd, spread: 50f, gravity: 0.8f, endSize: 2f),
    };

    /// <summary>
    /// Two layers, both released at once because rate is left at 0. The cloud spreads over the
    /// default 180 degrees and swells to 2.4 times its size, so a puff that starts at 0.5 ends at
    /// 1.2. The positive gravity lifts both layers, where the falling effects use negative values.
    /// GasEffect and GasEffect2 share these numbers and differ only in colour, so a change here
    /// alters both.
    /// </summary>
    private static Burst[] haze(Color cloud, Color cloudEnd, Color bubble, Color bubbleEnd) => new[]
    {
        new Burst("puff", 16, new(1f, 1.6f), new(0.3f, 1f), new(0.4f, 0.7f), cloud, cloudEnd, gravity: 0.3f, endSize: 2.4f, radius: 0.35f),
        new Burst("dot", 10, new(0.6f, 1.1f), new(0.5f, 1.5f), new(0.08f, 0.16f), bubble, bubbleEnd, spread: 70f, gravity: 0.8f),
    };

    /// <summary>
    /// The drops are pulled down hard (-9) and shrink to 0.7 of their size, while the spray sinks
    /// slowly (-1) and grows to 1.6 times, so one of 0.5 ends at 0.8. WaterExplosion and
    /// WaterExplosion2 both use these numbers and pass only their own colours.
    /// </summary>
    private static Burst[] splash(Color drop, Color dropEnd, Color spray, Color sprayEnd) => new[]
    {
        new Burst("drop", 18, new(0.5f, 0.9f), new(2f, 4.5f), new(0.12f, 0.22f), drop, dropEnd, spread: 70f, gravity: -9f, endSize: 0.7f),
        new Burst("puff", 10, new(0.4f, 0.7f), new(0.6f, 1.6f), new(0.3f, 0.5f), spray, sprayEnd, spread: 80f, gravity: -1f, endSize: 1.6f),
    };

    /// <summary>The particle effects by name; "DigggingParticle" is followed by the world id.</summary>
    public static readonly IReadOnlyDictionary<string, Burst[]> PARTICLES = new Dictionary<string, Burst[]>(StringComparer.Ordinal)
    {
        ["DiggerExplosion"] = new[]
        {
            new Burst("puff", 30, new(0.6f, 1.1f), new(1.5f, 4f), new(0.3f, 0.7f), Fire, Smoke, gravity: 1f, endSize: 1.8f),
            new Burst("spark", 20, new(0.3f, 0.6f), new(3f, 6f), new(0.1f, 0.25f), Gold, GoldEnd, gravity: -4f),
        },
        ["TeleportDissapear"] = new[] { new Burst("spark", 30, new(0.4f, 0.8f), new(1f, 3f), new(0.1f, 0.3f), Cyan, CyanEnd, endSize: 0.3f) },
        ["DiggerHitGround"] = new[] { new Burst("puff", 12, new(0.3f, 0.6f), new(0.8f, 2f), new(0.2f, 0.4f), Dust, DustEnd, spread: 70f, gravity: -3f) },
        ["BuildingBase"] = new[]
        {
            new Burst("puff", 30, new(0.6f, 1.2f), new(0.8f, 2.5f), new(0.4f, 0.8f), Dust, DustEnd, endSize: 1.6f),
            new Burst("star", 16, new(0.5f, 1f), new(2f, 4f), new(0.15f, 0.3f), Gold, GoldEnd, gravity: -2f),
        },
        ["LightningStrike"] = new[] { new Burst("spark", 24, new(0.15f, 0.4f), new(3f, 7f), new(0.1f, 0.3f), new Color(255, 255, 220), new Color(120, 160, 255, 0)) },
        // Bright and saturated enough to read over the pale ice and the green jungle alike.
        ["GPSPath"] = new[] { new Burst("dot", 0, new(0.8f, 1.2f), new(0.1f, 0.3f), new(0.14f, 0.26f), new Color(90, 255, 120), new Color(20, 170, 70, 0), rate: 14f, duration: 1f) },
        ["DigggingParticle0"] = new[] { new Burst("puff", 8, new(0.3f, 0.6f), new(0.6f, 1.6f), new(0.15f, 0.3f), new Color(215, 235, 250), new Color(160, 190, 230, 0), gravity: -3f) },
        ["DigggingParticle1"] = new[] { new Burst("puff", 8, new(0.3f, 0.6f), new(0.6f, 1.6f), new(0.15f, 0.3f), new Color(255, 240, 245), new Color(220, 200, 240, 0), gravity: -3f) },
        ["DigggingParticle2"] = new[] { new Burst("puff", 8, new(0.3f, 0.6f), new(0.6f, 1.6f), new(0.15f, 0.3f), new Color(150, 110, 70), new Color(90, 70, 40, 0), gravity: -3f) },
        ["Spark"] = new[] { new Burst("spark", 6, new(0.2f, 0.4f), new(1f, 2.5f), new(0.08f, 0.16f), Gold, GoldEnd) },
        ["FieldExplosion"] = new[]
        {
            new Burst("puff", 26, new(0.5f, 0.9f), new(1.5f, 3.5f), new(0.35f, 0.7f), Fire, Smoke, endSize: 1.7f),
            new Burst("spark", 14, new(0.2f, 0.5f), new(3f, 6f), new(0.08f, 0.2f), Gold, GoldEnd),
        },
        ["SmallExplosion"] = new[] { new Burst("puff", 14, new(0.3f, 0.6f), new(1f, 2.5f), new(0.25f, 0.5f), Fire, Smoke, endSize: 1.5f) },
        ["StoneFalling"] = new[] { new Burst("puff", 10, new(0.4f, 0.7f), new(0.4f, 1.2f), new(0.2f, 0.4f), new Color(170, 170, 175), new Color(120, 120, 125, 0), gravity: -1f) },
        ["StoneBombExplosion"] = new[]
        {
            new Burst("puff", 24, new(0.5f, 1f), new(1.2f, 3f), new(0.3f, 0.6f), new Color(180, 170, 160), Smoke, endSize: 1.6f),
            new Burst("puff", 10, new(0.3f, 0.5f), new(1.5f, 3f), new(0.2f, 0.4f), Fire, Ember),
        },
        ["StoneShaking"] = new[] { new Burst("puff", 5, new(0.3f, 0.5f), new(0.2f, 0.6f), new(0.12f, 0.22f), Dust, DustEnd, spread: 40f, gravity: -2f) },
        ["StoneCircleShaking"] = new[] { new Burst("puff", 8, new(0.3f, 0.5f), new(0.4f, 0.9f), new(0.12f, 0.22f), Dust, DustEnd) },
        ["TreeFireflies"] = new[] { new Burst("dot", 0, new(1.2f, 2f), new(0.1f, 0.35f), new(0.06f, 0.12f), new Color(230, 255, 140), new Color(160, 255, 80, 0), rate: 5f, duration: 2f, looping: true, radius: 0.5f) },
        ["TeleportPortal"] = new[] { new Burst("spark", 0, new(0.6f, 1f), new(0.3f, 0.8f), new(0.1f, 0.2f), Cyan, CyanEnd, rate: 14f, duration: 1f, looping: true, radius: 0.4f) },
        ["FallingBossStoneExplosion"] = new[] { new Burst("puff", 22, new(0.5f, 0.9f), new(1.5f, 3.5f), new(0.3f, 0.6f), new Color(200, 220, 235), new Color(120, 140, 170, 0), endSize: 1.6f) },
        ["LawaExplosion"] = molten(new Color(255, 205, 95), new Color(235, 60, 20, 0), new Color(255, 150, 50, 220), new Color(210, 40, 10, 0),
            new Color(130, 100, 90, 140), new Color(70, 55, 55, 0)),
        ["LawaExplosion2"] = molten(new Color(255, 160, 60), new Color(170, 30, 10, 0), new Color(240, 95, 30, 220), new Color(150, 30, 10, 0),
            new Color(120, 95, 65, 150), new Color(70, 55, 35, 0)),
        ["GasEffect"] = haze(new Color(150, 230, 110, 190), new Color(80, 170, 70, 0), new Color(205, 255, 165), new Color(120, 220, 90, 0)),
        ["GasEffect2"] = haze(new Color(200, 215, 90, 190), new Color(120, 140, 40, 0), new Color(235, 245, 150), new Color(160, 180, 60, 0)),
        ["WaterExplosion"] = splash(new Color(150, 210, 255), new Color(60, 130, 240, 0), new Color(210, 235, 255, 200), new Color(120, 180, 255, 0)),
        ["WaterExplosion2"] = splash(new Color(140, 230, 205), new Color(40, 150, 135, 0), new Color(200, 245, 230, 200), new Color(90, 190, 170, 0)),
        // Electricity flickers: short-lived bolts coming and going for a moment, each turned its own way.
        ["ThunderExplosion"] = new[]
        {
            new Burst("bolt", 4, new(0.08f, 0.18f), new(0.2f, 1f), new(0.55f, 0.9f), new Color(255, 255, 200), new Color(140, 190, 255, 0),
                rate: 30f, duration: 0.5f, radius: 0.35f, turn: 180f),
            new Burst("dot", 6, new(0.1f, 0.25f), new(0.1f, 0.5f), new(0.7f, 1.1f), new Color(200, 225, 255, 170), new Color(120, 160, 255, 0),
                rate: 10f, duration: 0.5f),
            new Burst("spark", 18, new(0.15f, 0.35f), new(3f, 6f), new(0.08f, 0.2f), new Color(240, 250, 255), new Color(110, 160, 255, 0)),
        },
        // Spikes are sharp: splinters thrown out and falling, a glint, a little dust.
        ["SpikesExplosion"] = new[]
        {
            new Burst("shard", 10, new(0.5f, 0.8f), new(2.5f, 5f), new(0.16f, 0.28f), Steel, SteelEnd, gravity: -8f, turn: 180f),
            new Burst("spark", 8, new(0.15f, 0.3f), new(1.5f, 3f), new(0.1f, 0.2f), Color.White, new Color(200, 210, 230, 0)),
            new Burst("puff", 8, new(0.4f, 0.7f), new(0.5f, 1.4f), new(0.25f, 0.4f), Dust, DustEnd, spread: 70f, gravity: -2f),
        },
        ["GreenSmallStars"] = new[] { new Burst("star", 12, new(0.5f, 0.9f), new(1f, 2.5f), new(0.1f, 0.2f), new Color(150, 255, 130), new Color(60, 200, 80, 0), gravity: -1.5f) },
    };

    /// <summary>
    /// Names the root node that starCollection builds. It has no entry in PARTICLES, because this
    /// effect is one sprite moved by a component and has no bursts.
    /// </summary>
    public const string STAR_COLLECTION_EFFECT = "StarCollectionEffect";

    /// <summary>The world's sorting layer of the particle effects: over the cells, under the boss and the digger (the world's layers list it).</summary>
    public const int SORTING_LAYER = 44;

    /// <summary>
    /// Lazy with a factory function lets one thread do the rasterising while others that ask for
    /// Value wait for it, which is what allows warmUpArt to run beside the game. An exception
    /// thrown in here is kept and thrown again at each later access, so a failed build is not
    /// retried while the process runs.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> Art = new(() =>
    {
        var builder = new AtlasBuilder(maxPageSize: 1024);
        // The folder is found from the program's own directory, so the directory the game was
        // started from makes no difference.
        var folder = Path.Combine(AppContext.BaseDirectory, "Art", "effects");
        // Only a result of zero pictures is logged, and the build still goes on; the effects then
        // run without a frame. A single missing picture gives no message here.
        if (builder.AddSvgFolder(folder, _ => new SvgRasterOptions(2f)) == 0) TAVBaseAbstract.w("Effect art not found in " + folder + "; effects are invisible");
        return builder.Build("effects", GameArt.buildOptions());
    });

    /// <summary>Rasterises the effect art ahead of the start scene (safe on any thread).</summary>
    public static void warmUpArt() => _ = Art.Value;

    /// <summary>Gives the manager every template: the particle effects, then the flying star.</summary>
    public static void addAll(GCEffectMgr manager)
    {
        // The loop variables are new on every pass, so each function keeps its own name and recipe
        // even when it runs long after the loop has ended. A new entry in PARTICLES is registered
        // here without further code.
        foreach (var (name, bursts) in PARTICLES)
            manager.addTemplate<TovanParticleEffect>(rt => particleEffect(rt, name, bursts));
        manager.addTemplate<CollectionEffect>(starCollection);
    }

    /// <summary>
    /// Puts the first burst on the root node and each further one on a child, then adds one
    /// TovanParticleEffect to the root for the whole effect. Every emitter has PlayOnEnable off, so
    /// switching the node on at the end is not what starts the particles.
    /// </summary>
    private static Node particleEffect(EngineRuntime runtime, string name, Burst[] bursts)
    {
        var node = new Node(runtime, name);
        // The node stays inactive while it is put together, so that its components are all added
        // and their fields set by the time it is activated.
        node.SetActive(false);
        // Becomes true as soon as one burst loops, and a single looping burst is enough to keep
        // the whole effect from ending itself.
        var looping = false;
        for (var i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            // ThunderExplosion, with three bursts, gives the root "ThunderExplosion" and the
            // children "ThunderExplosion_1" and "ThunderExplosion_2".
            var holder = i == 0 ? node : new Node(runtime, name + "_" + i, node);
            // MaxParticles has to hold the opening burst plus all that the steady rate can have
            // alive. For the bolts of ThunderExplosion that is 4 + (int)(30 * (0.18 + 0.5)) + 4 =
            // 4 + 20 + 4 = 28; the last 4 more than covers the fraction cut off by the cast.
            // StoneShaking comes to only 9 and is raised to 16. A turn of 0 leaves the picture
            // upright, and 180 allows any angle.
            var emitter = new ParticleEmitter
            {
                Duration = b.duration,
                Looping = b.looping,
                PlayOnEnable = false,
                RatePerSecond = b.rate,
                MaxParticles = Math.Max(16, b.count + (int)(b.rate * (b.lifetime.Max + b.duration)) + 4),
                Lifetime = b.lifetime,
                Speed = b.speed,
                Size = b.size,
                SpreadDegrees = b.spread,
                ShapeRadius = b.radius,
                Gravity = new Vector2(0, b.gravity),
                StartColor = b.start,
                EndColor = b.end,
                EndSizeFactor = b.endSize,
                Rotation = new FloatRange(-b.turn, b.turn),
                SimulateInWorldSpace = true,
            };
            // A count of 0, as in GPSPath or TeleportPortal, means the particles come from the
            // rate alone. Otherwise the whole count is released at time 0, and a rate above 0 adds
            // to it.
            if (b.count > 0) emitter.Bursts.Add(new ParticleBurst(0f, b.count));
            holder.AddComponent(emitter);
            // The renderer is tied to the emitter of the same burst, since each burst may use a
            // different picture. They all share one sorting layer.
            holder.AddComponent(new ParticleRenderer { Emitter = emitter, Frame = frame(b.sprite), SortingLayer = SORTING_LAYER });
            looping |= b.looping;
        }
        // Looping effects (fireflies, portals) are stopped by whoever started them.
        node.AddComponent(new TovanParticleEffect { killAfterLifetime = !looping });
        node.SetActive(true);
        return node;
    }

    /// <summary>The flying icon: the effect with its icon as first child, flying on real time in about 0.6 s.</summary>
    private static Node starCollection(EngineRuntime runtime)
    {
        var node = new Node(runtime, STAR_COLLECTION_EFFECT);
        node.SetActive(false);
        var icon = new Node(runtime, "Icon", node);
        // At 0.6 units the star is a little over half a cell wide. It has a sorting layer of its
        // own, 30, and does not use SORTING_LAYER. The renderer is kept in a variable because the
        // CollectionEffect below needs a reference to it.
        var sprite = icon.AddComponent(new SpriteRenderer { Frame = frame("star"), Size = new Vector2(0.6f, 0.6f), SortingLayer = 30 });
        // Each vector is a range, with the lower bound in X and the upper in Y, and not a position
        // or direction.
        node.AddComponent(new CollectionEffect
        {
            iconSprite = sprite,
            speedMinMax = new Vector2(1.4f, 2f),
            offsetDistaceMinMax = new Vector2(0.5f, 2f),
            offsetAngleMinMax = new Vector2(-180f, 180f),
        });
        node.SetActive(true);
        return node;
    }

    /// <summary>
    /// An unknown name gives null and no exception or log entry, so a misspelt sprite in a recipe
    /// shows up only as a burst that cannot be seen. The first call rasterises the whole atlas if
    /// warmUpArt has not done so.
    /// </summary>
    private static SpriteFrame? frame(string name) => Art.Value.TryGet(name, out var f) ? f : null;
}
