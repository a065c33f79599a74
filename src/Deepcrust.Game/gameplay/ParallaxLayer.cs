using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Moves its child layers sideways at a speed relative to the camera: each child drifts by
/// <see cref="speed"/> times its own factor (units a second of game time) and wraps around within
/// <see cref="span"/> of the camera, so the layers never run out.
/// </summary>
public sealed class ParallaxLayer : Component
{
    public Camera2D? camera;
    public float speed;

    /// <summary>Width (scene units) around the camera over which the children wrap.</summary>
    public float span = 40f;

    public readonly List<(Node layer, float factor)> elements = new();

    /// <summary>Takes every child as an element with its factor (1 unless <see cref="factors"/> names one).</summary>
    public void setupElements()
    {
        elements.Clear();
        foreach (var child in Node.Children)
            elements.Add((child, factors.TryGetValue(child.Name, out var f) ? f : 1f));
    }

    public readonly Dictionary<string, float> factors = new(StringComparer.Ordinal);

    protected override void LateUpdate()
    {
        var dt = Runtime.Time.DeltaTime;
        var cx = camera?.Node.WorldPosition.X ?? 0f;
        foreach (var (layer, factor) in elements)
        {
            if (layer.IsDestroyed) continue;
            var p = layer.LocalPosition;
            p.X += speed * factor * dt;
            var worldX = Node.WorldPosition.X + p.X;
            if (worldX < cx - span / 2f) p.X += span;
            else if (worldX > cx + span / 2f) p.X -= span;
            layer.LocalPosition = p;
        }
    }
}
