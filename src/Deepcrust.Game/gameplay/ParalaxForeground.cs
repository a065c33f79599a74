using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The foreground of a world: a parallax layer that moves against the digger's drive, with clouds drifting on their own.</summary>
public sealed class ParalaxForeground : Component
{
    /// <summary>The drift of the clouds (units a second).</summary>
    public static readonly Vector2 CLOUD_VELOCITY = new(0.15f, 0f);

    public ParallaxLayer? parallax;
    public List<Node> movableClouds = new();
    public Node? movableObject;

    public void initForeground(Node movable, Camera2D camera)
    {
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(movable.WorldPosition.X, p.Y, 0f);
        parallax ??= GetComponent<ParallaxLayer>();
        if (parallax != null)
        {
            parallax.camera = camera;
            parallax.setupElements();
        }
        movableObject = movable;
        foreach (var cloud in movableClouds)
            if (cloud.GetComponent<Body2D>() is { } body) body.Velocity = CLOUD_VELOCITY;
    }

    protected override void Update()
    {
        if (parallax == null || movableObject == null || movableObject.IsDestroyed) return;
        var body = movableObject.GetComponent<Body2D>();
        parallax.speed = -(body?.Velocity.X ?? 0f);
    }
}
