namespace Deepcrust.Game.State;

/// <summary>What the game data asks of the saved player record: the reward ladder, the diggers owned, the active world and the player level's multiplier.</summary>
public interface IPlayerRecord
{
    /// <summary>The reward ladder number, read and written by the ladder lookup.</summary>
    int rewardListID { get; set; }

    /// <summary>Whether the saved record of the digger is unlocked.</summary>
    bool isDiggerUnlocked(int diggerID);

    /// <summary>The id of the active world; null without one.</summary>
    World? activeWorldId();

    /// <summary>The active world exists and is not the first part of the ice world.</summary>
    bool isPastFirstWorld();

    /// <summary>The player-level multiplier of rewards: 1 up to level 4, 1.5, 2, then 3 from level 15.</summary>
    float userLevelMultiplier();

    /// <summary>The table row of the saved digger (-1: the active one); null when there is none.</summary>
    DiggerData? diggerDataFor(int diggerID);
}
