using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>The three random rewards after a disarmed mine: the pick-one-of-three card game; the callback runs when it closes.</summary>
public sealed class RandomRewardsPopup : IRandomRewardsPopup
{
    public void show3RandomRewards(Action closed)
    {
        if (DailyRewardGUI.show3RandomRewards(_ => closed()) != null) return;
        TAVBaseAbstract.w("No reward cards to show: play goes on");
        closed();
    }
}
