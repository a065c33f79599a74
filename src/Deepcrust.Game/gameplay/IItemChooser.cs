namespace Deepcrust.Game.Gameplay;

/// <summary>The display's chooser of carried items.</summary>
public interface IItemChooser
{
    /// <summary>Hides the chooser (after a teleport by item).</summary>
    void hideItemChooser();
}
