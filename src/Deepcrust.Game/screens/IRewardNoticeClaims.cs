using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The windows that claim what the display's reward notices offer: a finished daily task, a finished
/// mission and an unlocked achievement each have their window, which pays the claim.
/// </summary>
public interface IRewardNoticeClaims
{
    /// <summary>The window that claims notices of that kind exists, so such a notice may be offered.</summary>
    bool canClaim(UnlockedStuffType type);

    /// <summary>Claims the notice's reward through its window; <paramref name="onClaimed"/> runs once when the window is done with it, claimed or not.</summary>
    void claimRewardFor(UnlockedStuff notice, Action onClaimed);
}
