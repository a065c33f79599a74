namespace Deepcrust.Game.Framework;

/// <summary>The restart paths of a run that has no scenes (the rules alone): there is no start to go on with, which the log says.</summary>
public sealed class RestartWithoutScenes : IGameRestart
{
    public void continueStartGame() => TAVBaseAbstract.i("No scenes to go on with the start of the game");

    public void reloadGameScene() => TAVBaseAbstract.i("No scenes to reload the game scene");
}
