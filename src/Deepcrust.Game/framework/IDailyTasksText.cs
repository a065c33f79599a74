namespace Deepcrust.Game.Framework;

/// <summary>Today's daily tasks in the form a save carries them.</summary>
public interface IDailyTasksText
{
    /// <summary>The text to save; null keeps the saved game's text as it is.</summary>
    string? saveDailyTask();
}

/// <summary>Until the progression rules are installed, a save leaves the saved game's daily tasks as they are.</summary>
public sealed class DailyTasksAsSaved : IDailyTasksText
{
    public string? saveDailyTask() => null;
}
