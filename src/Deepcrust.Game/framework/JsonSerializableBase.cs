namespace Deepcrust.Game.Framework;

/// <summary>
/// Base of a record stored as a nested JSON object inside the saved game (per-digger records,
/// puzzle parts, graves, missions, bases, the boss state, the active world, leaderboard rows...).
/// Every subclass has a constructor without arguments: the object readers of
/// <see cref="TAVSavable"/> make new records with it before filling them.
/// </summary>
public class JsonSerializableBase
{
    /// <summary>The record's members as a JSON object map; the base has none.</summary>
    public virtual Dictionary<string, object?>? getJSON() => null;

    /// <summary>Fills the record from a JSON object map; the base reads nothing.</summary>
    public virtual void fromJSON(Dictionary<string, object?> jsonData) { }

    public static JsonSerializableBase create() => new();
}
