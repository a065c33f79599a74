using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The boss's hit trigger: a bomb's blast (a trigger tagged "Bullet") that reaches it becomes damage.
/// The damage is the boss-hit value of the bomb the digger used last, at the level the player has
/// upgraded it to (50 for an item without a row); further blasts are ignored for 500 ms of game time.
/// </summary>
public sealed class BossHitScript : Component, ITriggerListener
{
    public const string BULLET_TAG = "Bullet";

    /// <summary>Game milliseconds after a hit in which further blasts do nothing.</summary>
    public const int HIT_COOLDOWN_MS = 500;

    /// <summary>The damage of a bomb without an item row.</summary>
    public const float DEFAULT_DAMAGE = 50f;

    private static readonly int playerTag = BULLET_TAG.GetHashCode();

    public BossController? boss;
    public bool isWaiting;

    public void OnTriggerEnter(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() != playerTag) return;
        onBullet();
    }

    /// <summary>A blast reached the boss.</summary>
    public void onBullet()
    {
        if (isWaiting) return;
        try
        {
            var used = Player.lastUsedAction;
            Player.lastUsedAction = GameIds.ActionNone;
            (boss ?? Node.GetComponentInParent<BossController>())?.hitBoss(damageOf(used));
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.d("A bomb hit on the boss failed: " + ex.Message);
        }
        isWaiting = true;
        TAVSyncThread.onPostStart(HIT_COOLDOWN_MS, () => isWaiting = false);
    }

    /// <summary>The boss-hit value of an item at the player's level of it (before the boss's shield).</summary>
    public static float damageOf(GameIds item)
    {
        var row = GameData.getActionByType(item);
        var hits = row?.actions_boss_hit;
        if (row == null || hits == null || hits.Length == 0) return DEFAULT_DAMAGE;
        var level = PlayerController.get().getActionLevelFor((int)item);
        return hits[Math.Clamp(level, 0, hits.Length - 1)];
    }
}
