/*
 * Sorts trigger contacts by tag hash and hands each match to a hit method of the player given
 * through setParentPlayer; other tags are ignored.
 */
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>Hears what touches the digger: blasts, falling stones and the boss's attack area.</summary>
public sealed class PlayerActionChecker : Component, ITriggerListener
{
    /// <summary>
    /// String hashes can differ between runs of .NET, so these are computed at start-up and must
    /// not be saved or hard-coded.
    /// </summary>
    private static readonly int explosionTag = "explosion".GetHashCode();
    private static readonly int stoneTag = "stone".GetHashCode();
    private static readonly int mineExplosionTag = "mine_explosion".GetHashCode();
    private static readonly int bombExplosionTag = "bomb_explosion".GetHashCode();
    private static readonly int bossAttackPlaceTag = "boss_attack_place".GetHashCode();

    public Player? parentPlayer;

    public void setParentPlayer(Player? parPlayer) => parentPlayer = parPlayer;

    public void OnTriggerEnter(TriggerContact contact)
    {
        var player = parentPlayer;
        // Without a player the contact is dropped; unlike PlayerCheckCollision, nothing here looks
        // one up.
        if (player == null) return;
        var tag = contact.OtherTag.GetHashCode();
        if (tag == explosionTag || tag == mineExplosionTag || tag == bombExplosionTag)
        {
            player.hitToExplosion();
        }
        else if (tag == stoneTag)
        {
            player.hitToStone(contact.Other);
        }
        else if (tag == bossAttackPlaceTag)
        {
            // A null factory skips only the sound; the hit below still reaches the player.
            FactorySound.factory()?.playFallHit();
            player.hitToBossAttackPlace(contact.Other);
        }
    }
}
