namespace Deepcrust.Game.Gameplay;

/// <summary>
/// A second, simpler boss kind: it comes at the digger, jumps when the digger is close and above it,
/// and otherwise turns to attack. It has no hooks of its own.
/// </summary>
public sealed class DevilController : BossController
{
    public const float NEAR = 3f, MIN_DISTANCE = 2.5f, RUN_DISTANCE = 5f, JUMP_FORCE = 110f;

    public override void onInitBoss() { }
    public override void onRestartBoss() { }
    public override void onStartBoss() { }
    public override void doBossWin() { }
    public override void doBossDead() { }
    public override void setCollisionState(bool isEnabled) { }

    public override void doLogic()
    {
        var d = getDistanceXToPlayer();
        var h = Math.Abs(getPlayerY() - Node.WorldPosition.Y);
        if (bossState == BossState.BossUnknown)
        {
            if (d > NEAR) moveToPlayer(NEAR, MIN_DISTANCE, RUN_DISTANCE);
            return;
        }
        if (bossState == BossState.BossIdle && d > NEAR)
        {
            moveToPlayer(d, MIN_DISTANCE, RUN_DISTANCE);
            return;
        }
        if (bossState is not (BossState.BossIdle or BossState.BossMoving)) return;
        if (d < NEAR && h > NEAR) jump(JUMP_FORCE);
        else if (bossState == BossState.BossIdle) bossState = BossState.BossAttack1;
    }
}
