using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The search that tells whether the digger can reach no base from where it stands.</summary>
public interface IStuckSearch
{
    /// <summary>Starts the search; the answer (true: stuck) comes on the main thread unless the task is aborted first.</summary>
    TAVThread start(Action<bool> answered);
}

/// <summary>The search over a snapshot of the world's cells from the digger's field, on a worker.</summary>
public sealed class BaseReachSearch : IStuckSearch
{
    public TAVThread start(Action<bool> answered) => PlayerNavigationScript.areWeStuck(answered);
}
