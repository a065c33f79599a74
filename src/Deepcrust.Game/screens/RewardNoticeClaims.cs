using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The claims of the reward notices by kind: the composition registers the claim of each window that
/// exists; a kind nobody registered is asked of the stand-in for the windows still to come, so its
/// notices wait (they are not offered, nor counted as offered) until their window is there.
/// </summary>
public sealed class RewardNoticeClaims : IRewardNoticeClaims
{
    private readonly Dictionary<UnlockedStuffType, Action<UnlockedStuff, Action>> _claims = new();
    private readonly IRewardNoticeClaims _notBuilt;

    public RewardNoticeClaims(IRewardNoticeClaims notBuilt) => _notBuilt = notBuilt;

    /// <summary>Lets a window claim the notices of a kind: it is given the notice and what to run when it is done.</summary>
    public void register(UnlockedStuffType type, Action<UnlockedStuff, Action> claim) => _claims[type] = claim;

    public bool canClaim(UnlockedStuffType type) => _claims.ContainsKey(type) || _notBuilt.canClaim(type);

    public void claimRewardFor(UnlockedStuff notice, Action onClaimed)
    {
        if (_claims.TryGetValue(notice.type, out var claim)) claim(notice, onClaimed);
        else _notBuilt.claimRewardFor(notice, onClaimed);
    }
}
