using Deepcrust.Engine.Particles;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// One mark of the GPS trail: a small trigger in the middle of its cell. When the digger enters it,
/// or any body that was inside leaves it, the mark stops its particles and is removed. It hears bodies
/// only: the triggers of the world's objects (a chest, a tree, a base) share cells with marks and come
/// and go as the tile window recycles its tiles, which must not wipe the trail.
/// </summary>
public sealed class GPSRoadActivity : Component, ITriggerListener
{
    /// <summary>The tag of the digger's sensor collider; the digger's body, tagged as the scene's player, counts the same.</summary>
    public const string PLAYER_CHECKER_TAG = "playerChecker";

    /// <summary>Side of the mark's trigger, scene units: the digger has to pass through the cell's middle.</summary>
    public const float TRIGGER_SIZE = 0.4f;

    public static readonly int playerTag = PLAYER_CHECKER_TAG.GetHashCode();

    // The digger's body carries the scene's player tag; it takes the mark as its sensor does.
    private static readonly int diggerBodyTag = FieldButtonTrigger.PLAYER_TAG.GetHashCode();

    /// <summary>The mark's particle effect.</summary>
    public ITAVEffect? roadEffect;

    private bool gone;

    public void OnTriggerEnter(TriggerContact contact)
    {
        var tag = contact.OtherTag.GetHashCode();
        if (tag == playerTag || tag == diggerBodyTag) vanish();
    }

    public void OnTriggerExit(TriggerContact contact) => vanish();

    private void vanish()
    {
        if (gone) return;
        gone = true;
        if (roadEffect is { IsDestroyed: false }) roadEffect.StopAndKill();
        if (!Node.IsDestroyed) Node.Destroy();
    }

    /// <summary>
    /// Turns an emitted effect into a trail mark: it keeps glowing until it is taken (its particles
    /// loop and it does not remove itself when they run out) and gets its trigger.
    /// </summary>
    public static GPSRoadActivity attachTo(ITAVEffect effect)
    {
        effect.killAfterLifetime = false;
        foreach (var node in TAVUtils.AndAllChild(effect.Node, true))
            if (node.GetComponent<ParticleEmitter>() is { } emitter) emitter.Looping = true;
        effect.Node.AddComponent(new Trigger2D
        {
            Size = new Vector2(TRIGGER_SIZE, TRIGGER_SIZE),
            Detects = TriggerTargets.Bodies,
        });
        return effect.Node.AddComponent(new GPSRoadActivity { roadEffect = effect });
    }
}
