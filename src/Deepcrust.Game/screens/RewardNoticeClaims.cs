using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The claims of the reward notices by kind: the composition registers the claim of each window that
/// claims notices (daily tasks, missions, achievements); a kind nobody registered is not offered.
/// </summary>
public sealed class RewardNoticeClaims : IRewardNoticeClaims
{
    private readonly Dictionary<UnlockedStuffType, Action<UnlockedStuff, Action>> _claims = new();

    /// <summary>Lets a window claim the notices of a kind: it is given the notice and what to run when it is done.</summary>
    public void register(UnlockedStuffType type, Action<UnlockedStuff, Action> claim) => _claims[type] = claim;

    public bool canClaim(UnlockedStuffType type) => _claims.ContainsKey(type);

    /// <summary>The kind's window claims the notice; a kind without one ends at once.</summary>
    public void claimRewardFor(UnlockedStuff notice, Action onClaimed)
    {
        if (_claims.TryGetValue(notice.type, out var claim)) claim(notice, onClaimed);
        else onClaimed();
    }
}
