using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>Until the popup of three random rewards is built: it counts as closed at once, with no reward.</summary>
public sealed class RandomRewardsPopupPlaceholder : IRandomRewardsPopup
{
    public void show3RandomRewards(Action closed)
    {
        NotBuiltYet.log("the three-random-rewards popup");
        closed();
    }
}
