namespace Deepcrust.Game.State;

/// <summary>The shared reward popup, as the rules that pay for an advert open it over the game.</summary>
public interface IRewardPopup
{
    /// <summary>
    /// Shows what was gained (already credited: the popup pays nothing), with the thank-you line when
    /// <paramref name="thankYou"/>; <paramref name="closed"/> runs once when it closes, at once when it cannot show.
    /// </summary>
    void showRewards(IReadOnlyList<GlobalRewardItems> items, bool thankYou, Action closed);
}
