namespace Deepcrust.Game.State;

/// <summary>What a reward balloon offers: a carried item, wood or diamonds.</summary>
public enum BalloonType
{
    BalloonAction = 0,
    BalloonWoods = 1,
    BalloonDiamonds = 2,
}
