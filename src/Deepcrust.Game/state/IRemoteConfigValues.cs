namespace Deepcrust.Game.State;

/// <summary>The remote configuration's texts, by key; the table loader reads a table there when no built-in text is given.</summary>
public interface IRemoteConfigValues
{
    /// <summary>The text of a key; null when there is none.</summary>
    string? getString(string key);
}
