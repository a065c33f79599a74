namespace Deepcrust.Game.Framework;

/// <summary>The reports the start-up screens' report buttons send.</summary>
public interface IStartupFeedback
{
    /// <summary>Opens the start-up problem report; <paramref name="closed"/> runs when it has closed, however it closed.</summary>
    void show(Action closed);

    /// <summary>Sends the automatic start-up error report (at most one per five minutes).</summary>
    void sendFastErrorFeedback();
}
