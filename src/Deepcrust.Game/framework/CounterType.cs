namespace Deepcrust.Game.Framework;

/// <summary>The three currencies the counters show, as array indices.</summary>
public enum CounterType
{
    Ico_Coins = 0,
    Ico_Diamonds = 1,
    Ico_Wood = 2,
}
