namespace Deepcrust.Game.Framework;

/// <summary>The connectivity check itself, run on a worker thread; it sets the internet flag.</summary>
public interface IConnectivityCheck
{
    void checkConnectivity();
}
