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

    /// <summary>Brings an object read in an older format up to date; the base changes nothing.</summary>
    public virtual void updateToNewVersion(short oldVersion, short newVersion) { }

    /// <summary>Runs before the object is written in the binary object form.</summary>
    public virtual void encrypt() { }

    /// <summary>Runs after the object is read from the binary object form.</summary>
    public virtual void decrypt() { }

    public void incSync() => saveSync++;
}
