namespace Deepcrust.Game.State;

/// <summary>The kind of a data table, which decides how the loader reads its rows.</summary>
public enum CSVData
{
    None = 0,
    WorldTypes = 1,
    Global = 20,
    Diggers = 21,
    Actions = 22,
    Rewards = 23,
    Daily = 24,
}
