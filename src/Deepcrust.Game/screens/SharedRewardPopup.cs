using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>The shared reward popup as the advert rewards open it: the items, the thank-you line when asked, and the callback when it closes.</summary>
public sealed class SharedRewardPopup : IRewardPopup
{
    public void showRewards(IReadOnlyList<GlobalRewardItems> items, bool thankYou, Action closed)
    {
        var popup = GlobalRewardAchieveGUI.onShowWithItems(items);
        if (popup == null)
        {
            TAVBaseAbstract.w("No reward popup: the reward is counted, play goes on");
            closed();
            return;
        }
        if (thankYou) popup.showThankYouText();
        popup.setDelegate(_ => closed());
        popup.startShowing();
    }
}
