using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// What the digger asks of the boss arena of its scene: whether the boss still lives, the damage of its
/// attacks, and the arena's reset after a death inside it. An arena registers itself on the run's
/// <see cref="GameplayContext"/> while it exists; without one, <see cref="NoBossArena"/> answers.
/// </summary>
public interface IBossArena
{
    /// <summary>The boss is dead (its attacks do nothing any more).</summary>
    bool isBossDead();

    /// <summary>The arena goes back to its cage (after a death inside it).</summary>
    void setBossArenaAsInCageMode();

    /// <summary>The damage of the boss's attacks: contact, its attack area and its falling fields.</summary>
    int bossAttack1Damage();

    int bossAttack2Damage();

    int bossAttack3Damage();

    /// <summary>Destroys the falling stone of the arena on the object, if any.</summary>
    void destroyBossStone(Node? stone);
}

/// <summary>A scene without a boss arena: no boss to be dead, attacks that do no damage, nothing to reset.</summary>
public sealed class NoBossArena : IBossArena
{
    public static readonly NoBossArena instance = new();

    private NoBossArena() { }

    public bool isBossDead() => false;
    public void setBossArenaAsInCageMode() { }
    public int bossAttack1Damage() => 0;
    public int bossAttack2Damage() => 0;
    public int bossAttack3Damage() => 0;
    public void destroyBossStone(Node? stone) { }
}
