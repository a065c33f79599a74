using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Play.Digger;

/// <summary>A tutorial that records the steps it is offered and starts none.</summary>
internal sealed class RecordingTutorial : ITutorialSteps
{
    public readonly List<string> offered = new();

    public bool showTutorialFor(string id, int delayInMS)
    {
        offered.Add(id);
        return false;
    }

    public void onFirstDigDown() { }
}

/// <summary>A stuck search that finds the digger stuck wherever it stands, counting the searches.</summary>
internal sealed class StuckEverywhere : IStuckSearch
{
    public int searches;

    public TAVThread start(Action<bool> answered)
    {
        searches++;
        return TAVThread.onStart(null, () => { }, () => answered(true));
    }
}

/// <summary>A stuck notice that counts how often it was shown.</summary>
internal sealed class CountingStuckNotice : IStuckNotice
{
    public int shown;

    public void onShowStuckMessage() => shown++;
}

/// <summary>A mine-disarming game that answers at once with a given result, counting the games.</summary>
internal sealed class AnsweringMineGame(int answer) : IMineDisarmingGame
{
    public int asked;

    public void openMineGame(Action<int> done)
    {
        asked++;
        done(answer);
    }
}

/// <summary>A boss arena whose boss hits with one fixed damage, whatever the attack, and may be dead.</summary>
internal sealed class FixedBossArena : IBossArena
{
    public bool dead;
    public int damage;

    public bool isBossDead() => dead;
    public void setBossArenaAsInCageMode() { }
    public int bossAttack1Damage() => damage;
    public int bossAttack2Damage() => damage;
    public int bossAttack3Damage() => damage;
    public void destroyBossStone(Node? stone) { }
}
