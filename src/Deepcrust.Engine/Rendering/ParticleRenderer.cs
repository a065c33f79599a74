using Deepcrust.Engine.Art;
using Deepcrust.Engine.Particles;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Rendering;

/// <summary>
/// Draws the live particles of a <see cref="ParticleEmitter"/> (the one on the same node unless set):
/// each one the sprite <see cref="Frame"/> (or the emitter's <see cref="ParticleEmitter.SpriteName"/>
/// looked up in <see cref="Atlas"/>), <see cref="Particle.Size"/> units tall, turned by its rotation and
/// tinted by its colour times this renderer's tint. Particles that live in the world are drawn where
/// they are in the world, whatever the emitter did since.
/// </summary>
public sealed class ParticleRenderer : Renderable
{
    public ParticleEmitter? Emitter { get; set; }

    public SpriteFrame? Frame { get; set; }

    /// <summary>Where the emitter's sprite name is looked up when no frame is set.</summary>
    public SpriteAtlas? Atlas { get; set; }

    protected internal override void Emit(DrawContext context)
    {
        var emitter = Emitter ?? Node.GetComponent<ParticleEmitter>();
        if (emitter == null || emitter.Particles.Count == 0) return;
        var frame = Frame ?? (emitter.SpriteName != null ? Atlas?.Get(emitter.SpriteName) : null);
        if (frame == null || frame.Page.IsDisposed) return;
        var alpha = Alpha * InheritedAlpha;
        if (alpha <= 0f) return;

        var toScreen = emitter.SimulateInWorldSpace ? Matrix.Invert(Node.WorldMatrix) * context.LocalToScreen : context.LocalToScreen;
        var source = frame.Source;
        var tint = Color;
        foreach (var p in emitter.Particles)
        {
            if (p.Size <= 0f) continue;
            var c = p.Color;
            var color = Premultiply(new Color(c.R * tint.R / 255, c.G * tint.G / 255, c.B * tint.B / 255, c.A * tint.A / 255), alpha);
            if (color.PackedValue == 0) continue;
            var unitsPerPixel = p.Size / source.Height;
            // Source pixels (y down) centred on the particle, scaled to its size, turned, then placed.
            var sourceToLocal = Matrix.CreateTranslation(-source.Width / 2f, -source.Height / 2f, 0)
                                * Matrix.CreateScale(unitsPerPixel, -unitsPerPixel, 1)
                                * Matrix.CreateRotationZ(MathHelper.ToRadians(p.Rotation))
                                * Matrix.CreateTranslation(p.Position.X, p.Position.Y, 0);
            context.AddSprite(frame.Page, source, sourceToLocal * toScreen, color);
        }
    }
}
