namespace Deepcrust.Game.State;

/// <summary>A goal of a world part: reach a value of one kind (<see cref="GameIds"/> 100..111).</summary>
public class GoalData
{
    /// <summary>Experience for a reached goal; the same for every goal.</summary>
    public const long GOAL_EXPERIENCE = 534;

    public int ID;
    public GameIds type;
    public long needValue;
    public long experience = GOAL_EXPERIENCE;

    public GoalData(int id, GameIds type, long needValue)
    {
        ID = id;
        this.type = type;
        this.needValue = needValue;
    }

    /// <summary>
    /// Goals from "type,value|type,value|...". A goal's ID is the position of its group, counting the
    /// groups skipped for having fewer than two parts.
    /// </summary>
    public static GoalData[] create(string text)
    {
        var goals = new List<GoalData>();
        var groups = text.Split('|');
        for (var k = 0; k < groups.Length; k++)
        {
            var parts = groups[k].Split(',');
            if (parts.Length < 2) continue;
            goals.Add(new GoalData(k, (GameIds)CSVDataLoader.parseInt(parts[0].Trim()), CSVDataLoader.parseLong(parts[1].Trim())));
        }
        return goals.ToArray();
    }

    public int getGoalValueAsID() => (int)type - 100;

    public static GoalData createTest() => new(0, GameIds.Goal_Dig_Deep, 999);
}
