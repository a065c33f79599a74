namespace Deepcrust.Game.Framework;

/// <summary>The two ways the broken-save question hands the start of the game back to the application.</summary>
public interface IGameRestart
{
    /// <summary>The normal start of the game, after the question was answered no.</summary>
    void continueStartGame();

    /// <summary>The scene change into the game scene with the loading panel, after the backup was restored.</summary>
    void reloadGameScene();
}
