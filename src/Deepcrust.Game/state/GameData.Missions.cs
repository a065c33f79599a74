namespace Deepcrust.Game.State;

public static partial class GameData
{
    /// <summary>The mission table; rebuilt at every launch by <see cref="DiggerMissionUtils.addAllTasks"/>.</summary>
    public static List<DiggerTaskData> diggerMissions { get => run.diggerMissions; set => run.diggerMissions = value; }
}
