using Deepcrust.Engine;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The parallax foreground of a world: made from the world's content ("WorldBottom") and set up to follow the digger and the camera.</summary>
public static class ForegroundController
{
    public const string ASSET_NAME = "WorldBottom";
    public const string NODE_NAME = "Foreground";

    /// <summary>The foreground under the parent, following the digger and the camera; none (logged) without them or without a parallax layer.</summary>
    public static ParalaxForeground? loadForegroundFor(Node? foreground, Node? parent, Node? movable, Camera2D? camera)
    {
        if (movable == null || camera == null)
        {
            TAVBaseAbstract.e("Loading foreground - camera or movable object are null");
            return null;
        }
        var parallax = loadResource(foreground);
        var layer = foreground?.GetComponent<ParalaxForeground>();
        if (foreground == null || parallax == null || layer == null)
        {
            TAVBaseAbstract.e("Resource foreground doesn't have paralax object as top...");
            return null;
        }
        if (parent != null) foreground.SetParent(parent);
        foreground.LocalScale = Vector3.One;
        foreground.LocalPosition = Vector3.Zero;
        foreground.Name = NODE_NAME;
        foreground.SetLayerRecursively(GameLayers.BACKGROUND);
        layer.parallax = parallax;
        layer.initForeground(movable, camera);
        foreground.SetActive(true);
        return layer;
    }

    public static ParallaxLayer? loadResource(Node? obj) => obj?.GetComponent<ParallaxLayer>();

    /// <summary>Heights (above the surface) and parallax factors of a world's foreground clouds.</summary>
    private static readonly (float x, float y, float factor)[] CLOUDS = { (-9f, 3.4f, 0.6f), (2f, 4.6f, 0.35f), (12f, 3.0f, 0.5f) };

    /// <summary>The world's foreground as content: clouds drifting over the surface, drawn on the background layer with the scenery.</summary>
    public static Func<EngineRuntime, Node> foregroundAsset(World world) => runtime =>
    {
        var root = new Node(runtime, ASSET_NAME);
        var parallax = root.AddComponent<ParallaxLayer>();
        var layer = root.AddComponent<ParalaxForeground>();
        var art = FactoryWorldEarthSprite.factory();
        var clouds = art?.sceneryClouds ?? Array.Empty<Deepcrust.Engine.Art.SpriteFrame?>();
        for (var i = 0; i < CLOUDS.Length; i++)
        {
            var (x, y, factor) = CLOUDS[i];
            var cloud = new Node(runtime, "cloud" + i, root) { LocalPosition = new Vector3(x, y, 0f) };
            var frame = clouds.Length > 0 ? clouds[i % clouds.Length] : null;
            // With the scenery, behind the ground and the digger: a cloud never hides what the player steers.
            cloud.AddComponent(new SpriteRenderer { Frame = frame, SortingLayer = WorldSortingLayers.SCENERY, Depth = SceneryLayers.DEPTH_CLOUDS, Alpha = 0.85f });
            // Drifts on its own; it touches nothing.
            cloud.AddComponent(new Body2D { IsKinematic = true, CollisionMask = 0, Size = new Vector2(0.01f, 0.01f) });
            cloud.Layer = GameLayers.BACKGROUND;
            parallax.factors[cloud.Name] = factor;
            layer.movableClouds.Add(cloud);
        }
        return root;
    };
}
