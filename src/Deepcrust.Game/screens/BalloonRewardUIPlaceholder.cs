using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>Until the one-item claim dialog is built, a balloon's or a tree's reward is claimed at once: its advert follows.</summary>
public sealed class BalloonRewardUIPlaceholder : IRewardClaimDialog
{
    public void showDialog(GlobalRewardItems reward, Action<bool> claimed)
    {
        NotBuiltYet.log("the claim dialog of a balloon's or a tree's reward");
        claimed(true);
    }
}
