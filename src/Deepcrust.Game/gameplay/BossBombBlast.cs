using Deepcrust.Engine;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The blast of a bomb thrown at the boss: a short-lived trigger tagged "Bullet" around the digger.
/// A boss whose hit trigger it reaches takes the bomb's damage; a boss farther away is missed.
/// </summary>
public static class BossBombBlast
{
    /// <summary>The blast's reach around the digger, in scene units: about two cells each side and one and a half up and down.</summary>
    public static readonly Vector2 SIZE = new(5.6f, 3.4f);

    /// <summary>Game milliseconds the blast lasts.</summary>
    public const int LIFETIME_MS = 500;

    /// <summary>A blast centred on the point; it removes itself after its lifetime.</summary>
    public static Node spawn(EngineRuntime runtime, Vector2 at)
    {
        var node = new Node(runtime, "BossBombBlast") { Tag = BossHitScript.BULLET_TAG, LocalPosition = new Vector3(at, 0f) };
        node.AddComponent(new Trigger2D { Size = SIZE, Detects = TriggerTargets.None });
        TAVSyncThread.onPostStart(LIFETIME_MS, () =>
        {
            if (!node.IsDestroyed) node.Destroy();
        });
        return node;
    }
}
