namespace Deepcrust.Game.Gameplay;

/// <summary>The display's notice that asks whether the digger is stuck.</summary>
public interface IStuckNotice
{
    /// <summary>Queues the notice (once the whole tutorial is passed).</summary>
    void onShowStuckMessage();
}
