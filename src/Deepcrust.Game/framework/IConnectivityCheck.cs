namespace Deepcrust.Game.Framework;

/// <summary>The connectivity check itself, run on a worker thread; it sets the internet flag.</summary>
public interface IConnectivityCheck
{
    /// <summary>The check, unless one runs or the game is in the background.</summary>
    void checkConnectivity();

    /// <summary>The check without those guards (before a scene loads).</summary>
    void forceCheckConnectivity();
}
