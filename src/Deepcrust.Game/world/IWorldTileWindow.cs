namespace Deepcrust.Game.Underground;

/// <summary>
/// What the cell gate asks of the tile window of the game scene: whether a tile shows a cell, and
/// making that tile re-read its cell. Coordinates are tile coordinates (y = -row).
/// </summary>
public interface IWorldTileWindow
{
    /// <summary>True when a tile of the window currently shows the cell.</summary>
    bool isFieldVisible(int x, int y);

    /// <summary>Makes the tile that shows the cell re-read it; nothing when no tile shows it.</summary>
    void refreshField(int x, int y);
}
