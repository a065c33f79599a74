using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>The framework's connectivity checks, answered by the web requests.</summary>
public sealed class ConnectivityCheck : IConnectivityCheck
{
    public void checkConnectivity() => TAVDataRequestUtils.checkInternetConnection();

    public void forceCheckConnectivity() => TAVDataRequestUtils.forceCheckInternetConnection();
}
