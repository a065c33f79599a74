namespace Deepcrust.Game.Tests.Support;

/// <summary>
/// A digger the test places by hand, without a game scene: it stands where the test says, and answers
/// everything else as a game with no digger does.
/// </summary>
public sealed class StandInDigger : IDiggerEntity
{
    public bool exists;
    public (int x, int y) field = (-1, -1);
    public (float x, float y) position;

    public bool diggerExists() => exists;
    public bool isDiggerDead() => false;
    public bool mayDoAction() => false;
    public bool isBossMode() => false;
    public (float x, float y) diggerPosition() => position;
    public (int x, int y) diggerField() => field;
    public void setDiggerImmortal(bool immortal) { }
    public void playBossBombs() { }
    public void teleportPlayerToCoordinates(float x, float y, Action? end) => end?.Invoke();
    public void updateAfterTeleport() { }
    public void restartPlayer(SaveWorldV2? world, (float x, float y) at) { }
}
