using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// Builds a teleport station's light over its picture: the lit ring and the lit pad, each on its own
/// node with its animator, whose state shows the world's light picture and lets it glow softly.
/// </summary>
public static class TeleportLightTemplate
{
    /// <summary>How far the ring's and the pad's light glow (alpha from, to) and the seconds of one swell.</summary>
    public static readonly (float low, float high) RING_GLOW = (0.55f, 1f), PAD_GLOW = (0.35f, 0.95f);
    public const float RING_SECONDS = 0.6f, PAD_SECONDS = 0.45f;

    /// <summary>Adds the light to the station's node; nothing is lit until the script switches it on.</summary>
    public static TeleportOnOffScript build(Node station, FactoryWorldEarthSprite? art)
    {
        var pictures = art?.teleportLights;
        var script = new TeleportOnOffScript();
        (script.topAnimator, script.topSprite) = light(station, "topLight", TeleportOnOffScript.TOP_STATE,
            FactoryWorldEarthSprite.checkAndReturn(pictures, 0), RING_GLOW, RING_SECONDS, depth: 2);
        (script.bottomAnimator, script.bottomSprite) = light(station, "bottomLight", TeleportOnOffScript.BOTTOM_STATE,
            FactoryWorldEarthSprite.checkAndReturn(pictures, 1), PAD_GLOW, PAD_SECONDS, depth: 1);
        return station.AddComponent(script);
    }

    private static (Animator, SpriteRenderer) light(Node station, string name, string state, Deepcrust.Engine.Art.SpriteFrame? picture,
        (float low, float high) glow, float seconds, int depth)
    {
        var node = new Node(station.Runtime, name, station);
        var sprite = node.AddComponent(new SpriteRenderer { SortingLayer = WorldSortingLayers.FIELD_OBJECT, Depth = depth });
        var animator = node.AddComponent(new Animator());
        animator.AddState(state, _ =>
        {
            sprite.Frame = picture;
            sprite.Alpha = glow.low;
            node.TweenValue(glow.low, glow.high, seconds, v => sprite.Alpha = v)
                .SetLoops(-1, LoopType.Yoyo)
                .SetEase(Ease.InOutSine)
                .SetGameTime();
        });
        animator.Enabled = false;
        return (animator, sprite);
    }
}
