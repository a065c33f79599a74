namespace Deepcrust.Game.Gameplay;

/// <summary>What a boss is doing; <see cref="BossDead"/> is final for the world.</summary>
public enum BossState
{
    BossUnknown = 0,
    BossIdle = 1,
    BossMoving = 2,
    BossRuning = 3,
    BossJumping = 4,
    BossAttack1 = 5,
    BossAttack2 = 6,
    BossAttack3 = 7,
    BossDead = 8,
}
