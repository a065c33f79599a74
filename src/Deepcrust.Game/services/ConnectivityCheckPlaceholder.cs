using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>Stands in for the connectivity check until it is built: says so once and leaves the internet flag as it is.</summary>
public sealed class ConnectivityCheckPlaceholder : IConnectivityCheck
{
    public void checkConnectivity() => NotBuiltYet.log("the connectivity check");
}
