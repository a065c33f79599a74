namespace Deepcrust.Game.Framework;

/// <summary>
/// Base of an object saved whole (the saved game). Its static readers and writers (the other parts
/// of this class) are what every saved class uses to read its JSON members back with a default and
/// to write its nested records.
/// </summary>
public partial class TAVSavable
{
    /// <summary>Version of the save's interface, kept in the save.</summary>
    public short apiSaveVersion = 1;

    /// <summary>Version of the texts' interface, kept in the save.</summary>
    public short apiTranslationVersion = 1;

    /// <summary>Save format version; an older one read from the binary object form is brought up to date.</summary>
    public short saveVersion = 1;

    /// <summary>Save counter, raised before every ordinary save; tells the saved game from its backup.</summary>
    public long saveSync;

    /// <summary>
    /// The lowest save counter the game writes: a backup carries the live counter minus 10, and a
    /// fresh game's is 0. A saved game with a lower one was not written by the game.
    /// </summary>
    public const long MIN_SAVE_SYNC = -BACKUP_SYNC_OFFSET;

    /// <summary>How far a backup's save counter stays behind the live one.</summary>
    public const long BACKUP_SYNC_OFFSET = 10;

    /// <summary>The counter moved by <paramref name="delta"/>, stopping at its ends instead of wrapping.</summary>
    public static long syncPlus(long sync, long delta) =>
        delta >= 0 ? (sync > long.MaxValue - delta ? long.MaxValue : sync + delta) : (sync < long.MinValue - delta ? long.MinValue : sync + delta);

    /// <summary>Brings an object read in an older format up to date; the base changes nothing.</summary>
    public virtual void updateToNewVersion(short oldVersion, short newVersion) { }

    /// <summary>Runs before the object is written in the binary object form.</summary>
    public virtual void encrypt() { }

    /// <summary>Runs after the object is read from the binary object form.</summary>
    public virtual void decrypt() { }

    /// <summary>One more save; the counter stops at its largest value, so a save never looks older than the one before.</summary>
    public void incSync() => saveSync = syncPlus(saveSync, 1);
}
