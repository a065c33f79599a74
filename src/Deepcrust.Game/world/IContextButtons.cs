namespace Deepcrust.Game.Underground;

/// <summary>The heads-up display's context buttons, which the world's objects and bases offer while the digger is at them.</summary>
public interface IContextButtons
{
    /// <summary>Shows or hides a context button for a cell (column, tile row); -1, -1 for a button of no cell.</summary>
    void updateBottomBtnVisibility(ButtonShowType type, bool visible, int x, int y);
}
