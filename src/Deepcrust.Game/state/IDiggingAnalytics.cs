namespace Deepcrust.Game.State;

/// <summary>
/// The analytics events of digging.
/// It is declared beside the rules, below both the digger's play that asks and the online services that answer.
/// </summary>
public interface IDiggingAnalytics
{
    /// <summary>The depth event after a dig (the depth in rows below the surface of the world part).</summary>
    void logDeepDiggingFor(int depth);
}
