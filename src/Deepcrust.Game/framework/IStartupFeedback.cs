namespace Deepcrust.Game.Framework;

/// <summary>The feedback panel that the start-up screens' report buttons open.</summary>
public interface IStartupFeedback
{
    /// <summary>Opens the panel; <paramref name="closed"/> runs when it has closed, however it closed.</summary>
    void show(Action closed);
}
