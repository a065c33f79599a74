using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The claim dialog a balloon's or a tree's advert asks first: claimed means the player wants the advert.</summary>
public sealed class BalloonRewardDialog : IRewardClaimDialog
{
    public void showDialog(GlobalRewardItems reward, Action<bool> claimed)
    {
        var panel = BalloonRewardUI.showDialog(reward);
        if (panel == null)
        {
            // Nothing was offered, so nothing was claimed: no advert plays.
            TAVBaseAbstract.e("The claim dialog could not be built: the reward is not offered");
            claimed(false);
            return;
        }
        panel.setDelegate(result => claimed(result == TAVDialogButtonType.DialogOK));
    }
}
