namespace Deepcrust.Game.Underground;

/// <summary>A tile of the tile window: shows one world cell and re-reads it on demand.</summary>
public abstract class FieldInterface : IReplacebleXYObject
{
    /// <summary>Shows cell (x, y); with <paramref name="canFinish"/> a cell left half-dug (200) is emptied first.</summary>
    public abstract void initAsField(int x, int y, bool canFinish);

    /// <summary>Re-reads the cell and redraws what changed.</summary>
    public abstract void refreshField();
}
