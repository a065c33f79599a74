namespace Deepcrust.Game.State;

/// <summary>The state of one step of the reward ladder.</summary>
public enum RewardTypes : byte
{
    RewardLocked = 0,
    RewardAvailable = 1,
    RewardClaimed = 2,
}
