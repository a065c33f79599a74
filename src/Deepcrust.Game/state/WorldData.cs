namespace Deepcrust.Game.State;

/// <summary>
/// A part of a world with its goals and base costs. No table of world parts ships with the game, so
/// none is ever loaded; the type stands for the lookups that answer "none".
/// </summary>
public class WorldData
{
    public int ID;
    public bool isUnlocked;
    public int currentWorldID;
    public string name = "";

    /// <summary>The depth range text: A + " - " + (A + 1000), A = ID × 1000 − world × 20000.</summary>
    public string deepData = "";
    public TypeValueData[] baseBuildCost = Array.Empty<TypeValueData>();
    public int[]? rangeOfTypes;
    public int userMinLevel;
    public GoalData[]? availableGoals;

    public WorldData(int id, int worldID, string name)
    {
        ID = id;
        currentWorldID = worldID;
        this.name = name;
        var a = id * 1000 - worldID * 20000;
        deepData = a + " - " + (a + 1000);
    }

    public int getFixedID() => ID - currentWorldID * 20;

    public GoalData? getGoalFor(int goalID) =>
        availableGoals != null && goalID >= 0 && goalID < availableGoals.Length ? availableGoals[goalID] : null;

    public int getGoalSize() => availableGoals?.Length ?? 0;
}
