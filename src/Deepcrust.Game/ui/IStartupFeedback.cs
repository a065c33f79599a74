namespace Deepcrust.Game.UI;

/// <summary>The feedback panel the logo view and the start-up screen open.</summary>
public interface IStartupFeedback
{
    /// <summary>Opens the panel; <paramref name="closed"/> hears how it closed.</summary>
    void show(DelegateOnDialogClicked closed);
}
