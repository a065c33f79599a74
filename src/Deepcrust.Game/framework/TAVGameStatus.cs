namespace Deepcrust.Game.Framework;

/// <summary>The run state of the game, shared by both scenes' controllers.</summary>
public enum TAVGameStatus
{
    GamePause = 0,
    GameRun = 1,
    GameEnd = 2,
    GameUnstarted = 3,
}
