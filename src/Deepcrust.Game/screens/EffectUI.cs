/*
 * Plays a four-colour confetti burst on a panel of its own, whose template is assembled in code. A
 * caller gets the panel from particle(), which shows it with the confetti still off, then starts
 * the burst with playConfettiParticle. The emitters sit on or under one confetti node, so
 * switching that node turns the whole burst on or off.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>A panel that only carries a confetti burst over the interface, played on demand.</summary>
public sealed class EffectUI : TovanPanel
{
    public const string PATH = "Panels/EffectUI", NAME = "EffectUI";

    public TAVStartStopParticleScript? effectConfetti;

    /// <summary>Builds (once) and shows the panel; none without an interface.</summary>
    public static EffectUI? particle()
    {
        var runtime = EngineRuntime.Current;
        if (runtime == null) return null;
        // Later calls find the path registered and go straight to create.
        if (!runtime.Templates.Exists(PATH)) runtime.Templates.Register(PATH, build);
        var panel = create<EffectUI>(PATH, NAME);
        panel?.onShow();
        return panel;
    }

    /// <summary>Turns the confetti on and plays it; <paramref name="particleEndDel"/> runs when the burst is over.</summary>
    public void playConfettiParticle(OnEndParticleSystemDelegate? particleEndDel)
    {
        // Without a confetti group nothing plays and particleEndDel is not run.
        if (effectConfetti == null) return;
        // The template leaves this node inactive, so it is switched on before playing.
        effectConfetti.Node.SetActive(true);
        effectConfetti.playParticles(particleEndDel);
    }

    public void stopConfettiParticle()
    {
        if (effectConfetti == null) return;
        effectConfetti.stopParticles();
        effectConfetti.Node.SetActive(false);
    }

    /// <summary>
    /// Unlike stopConfettiParticle, this leaves the confetti node active.
    /// </summary>
    public void stopAllParticles() => effectConfetti?.stopParticles();

    private static readonly Color[] CONFETTI = { new(255, 214, 64), new(92, 200, 255), new(255, 110, 130), new(140, 230, 110) };

    private static Node build(EngineRuntime runtime)
    {
        var node = new Node(runtime, NAME);
        node.SetActive(false);
        node.AddComponent(new UIPanel { Depth = 40 });
        var panel = node.AddComponent(new EffectUI());
        var confetti = UIBuild.Child(node, "Confetti", new Vector2(0f, 420f));
        var emitters = new ParticleEmitter?[CONFETTI.Length];
        for (var i = 0; i < CONFETTI.Length; i++)
        {
            // Colour 0 uses the confetti node itself; the others get children Colour1 to Colour3.
            var holder = i == 0 ? confetti : UIBuild.Child(confetti, "Colour" + i);
            // PlayOnEnable is off, so the burst waits for playParticles. The end colour's factor
            // scales alpha too: 255, 214, 64 at alpha 255 becomes 153, 128, 38 at alpha 153.
            var emitter = holder.AddComponent(new ParticleEmitter
            {
                Duration = 1.2f,
                PlayOnEnable = false,
                MaxParticles = 48,
                Lifetime = new(1.6f, 2.4f),
                Speed = new(120f, 420f),
                Size = new(10f, 18f),
                SpreadDegrees = 160f,
                ShapeRadius = 300f,
                Gravity = new Vector2(0f, -380f),
                StartColor = CONFETTI[i],
                EndColor = CONFETTI[i] * 0.6f,
                EndSizeFactor = 0.8f,
            });
            // The burst of 40 fits within the emitter's limit of 48.
            emitter.Bursts.Add(new ParticleBurst(0f, 40));
            holder.AddComponent(new ParticleRenderer { Emitter = emitter, Frame = DisplayArt.get("ui/frame_tooltip") });
            emitters[i] = emitter;
        }
        panel.effectConfetti = confetti.AddComponent(new TAVStartStopParticleScript { particles = emitters });
        confetti.SetActive(false);
        return node;
    }
}
