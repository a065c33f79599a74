namespace Deepcrust.Game.Services;

/// <summary>The state of the interstitial slot: nothing asked for, a load on its way, an interstitial ready.</summary>
public enum AdsRequestingStatus
{
    REQUEST_NOT_AVAILABLE = 0,
    REQUEST_IN_PROGRESS = 1,
    REQUEST_AVAILABLE = 2,
}
