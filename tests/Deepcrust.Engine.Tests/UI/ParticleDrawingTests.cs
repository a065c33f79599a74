/*
 * Checks that drawing live particles yields one command per particle, with its bounds centred on
 * the emitter and its colour scaled by the opacity of the widget above.
 */
using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tests.UI;

public class ParticleDrawingTests
{
    [Fact]
    public void Each_live_particle_is_drawn_at_its_size_and_colour_faded_with_the_widget_above()
    {
        var scene = new UITestScene();
        var group = UIBuild.Widget(scene.Root.Node, "Sparkles", new Vector2(100, 100));
        group.Alpha = 0.5f;
        var node = UIBuild.Child(group.Node, "Emitter", new Vector2(100, 0));
        var emitter = node.AddComponent(new ParticleEmitter
        {
            PlayOnEnable = false, Speed = 0f, Size = 10f, StartColor = Color.Red, EndColor = Color.Red, Lifetime = 5f,
        });
        node.AddComponent(new ParticleRenderer { Frame = UITestScene.White() });
        // With zero speed the particles all stay on the emitter, so one expected rectangle fits
        // all three.
        emitter.Emit(3);

        var commands = scene.Draw();

        Assert.Equal(3, commands.Count);
        Assert.All(commands, c =>
        {
            Assert.Equal(new ScreenRect(768 + 100 - 5, 384 - 5, 10, 10), c.Bounds);
            // The group's 0.5 scales each channel along with alpha: 255 * 0.5 rounds to 128.
            Assert.Equal(new Color(128, 0, 0, 128), c.Color);
        });
    }
}
