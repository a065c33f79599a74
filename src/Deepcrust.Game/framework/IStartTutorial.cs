namespace Deepcrust.Game.Framework;

/// <summary>The tutorial the game scene starts when play begins and the start tutorial was not shown yet.</summary>
public interface IStartTutorial
{
    void showStartTutorial();
}
