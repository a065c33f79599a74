namespace Deepcrust.Game.State;

/// <summary>The one-item claim dialog that offers a balloon's or a tree's reward before its advert.</summary>
public interface IRewardClaimDialog
{
    /// <summary>Offers the reward; <paramref name="claimed"/> hears once whether the player claimed it (and so wants the advert).</summary>
    void showDialog(GlobalRewardItems reward, Action<bool> claimed);
}
