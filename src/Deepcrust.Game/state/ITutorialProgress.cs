namespace Deepcrust.Game.State;

/// <summary>What the rules ask of the tutorial: whether a tutorial is passed, and whether the first one holds the digger waiting for its first dig down.</summary>
public interface ITutorialProgress
{
    bool isTutorialPassedFor(string tutorialID);

    /// <summary>The first tutorial waits for the first dig down: no fuel is burned, no hull lost.</summary>
    bool waitForDiggingDown();
}
