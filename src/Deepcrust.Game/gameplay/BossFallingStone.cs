using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// One of the stones the mammoth's stamp brings down from the arena's ceiling. At rest it is hidden and
/// put away (its object inactive, so its body blocks nothing); falling it drops under gravity until
/// its foot touches a cell or it hits the digger, and then it breaks with a burst of ice.
/// </summary>
public sealed class BossFallingStone : Component
{
    public const string EXPLOSION_EFFECT = "FallingBossStoneExplosion";

    /// <summary>The tag of the stone's body: the digger takes it as a boss field hitting it.</summary>
    public const string STONE_TAG = "boss_attack_field";

    public Body2D? stoneRigid2d;
    public SpriteRenderer? stoneRenderer;

    /// <summary>The stone is falling (between <see cref="go"/> and its break).</summary>
    public bool isFalling { get; private set; }

    protected override void Awake()
    {
        stoneRigid2d ??= Node.GetComponent<Body2D>();
        stoneRenderer ??= Node.GetComponentInChildren<SpriteRenderer>(true);
        if (stoneRigid2d != null) stoneRigid2d.IsKinematic = true;
        if (stoneRenderer != null) stoneRenderer.Enabled = false;
    }

    /// <summary>Shown and dropped from where it stands.</summary>
    public void go()
    {
        if (stoneRenderer != null) stoneRenderer.Enabled = true;
        Node.SetActive(true);
        if (stoneRigid2d != null)
        {
            stoneRigid2d.Velocity = Vector2.Zero;
            stoneRigid2d.IsKinematic = false;
        }
        isFalling = true;
        FactorySound.factory()?.playFallingBlocks();
    }

    /// <summary>Breaks with its burst and sound, then rests hidden; a stone at rest does not break again.</summary>
    public void destroyStone()
    {
        var wasFalling = isFalling;
        putAway();
        if (!wasFalling) return;
        var p = Node.WorldPosition;
        WorldContext.current.effects.emitEffect(EXPLOSION_EFFECT, p.X, p.Y);
        FactorySound.factory()?.playDestroyBlock();
    }

    /// <summary>Hidden, still and inactive.</summary>
    public void putAway()
    {
        isFalling = false;
        if (stoneRenderer != null) stoneRenderer.Enabled = false;
        if (stoneRigid2d != null)
        {
            stoneRigid2d.Velocity = Vector2.Zero;
            stoneRigid2d.IsKinematic = true;
        }
        Node.SetActive(false);
    }

    public void setZOrder(int order)
    {
        if (stoneRenderer != null) stoneRenderer.Depth = order;
    }
}
