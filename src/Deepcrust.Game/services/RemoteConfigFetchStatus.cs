namespace Deepcrust.Game.Services;

/// <summary>How a fetch of remote configuration ended.</summary>
public enum RemoteConfigFetchStatus
{
    Pending,
    Success,
    Failure,
}
