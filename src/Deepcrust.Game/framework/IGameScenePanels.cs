namespace Deepcrust.Game.Framework;

/// <summary>What the game scene's interface controller asks of the screens: a panel by its class name.</summary>
public interface IGameScenePanels
{
    /// <summary>The panel of that class, found or made (not shown); none when there is none.</summary>
    ITAVPanel? create(string className);
}
