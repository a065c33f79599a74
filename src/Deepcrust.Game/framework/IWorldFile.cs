namespace Deepcrust.Game.Framework;

/// <summary>
/// The world file and the digger position, as the saving and loading rules ask for them. The player
/// state writes the whole record in the game; without it, <see cref="CellsOnlyWorldFile"/> keeps the cells.
/// </summary>
public interface IWorldFile
{
    /// <summary>Writes the world file (on a worker when asked), and first the world backup when asked.</summary>
    void saveWorld(bool useThreads, bool backupSave);

    /// <summary>
    /// Reads the world file into the active world record, and says how it read. An unreadable file
    /// (one that fails its check included) is kept aside and leaves the record without cells.
    /// </summary>
    SavedGameReadState loadWorld();

    /// <summary>Reads the world backup into the active world record, as <see cref="loadWorld"/> does.</summary>
    SavedGameReadState loadWorldBackup();

    /// <summary>Stores the digger position in the settings store (true: the backup keys).</summary>
    void saveDiggerPos(bool isBackup);

    /// <summary>Reads the digger position (true: the backup keys) into the active world record.</summary>
    void loadDiggerPos(bool isBackup);

    /// <summary>The active world is usable: it exists and holds more than 9 cells.</summary>
    bool isWorldCorrect();
}
