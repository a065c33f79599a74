namespace Deepcrust.Game.Menus;

/// <summary>The text keys of the tasks window.</summary>
public static class TaskTexts
{
    public const string TAB_DAILY = "unlock_content_title_3";
    public const string TAB_MISSIONS = "unlock_content_title_4";
    public const string CLAIM = "tasksui_claim";
    public const string CLAIM_ALL = "tasksui_claim_all";
    public const string CLAIMED = "tasksui_claimed";
    public const string MISSION_REWARD_TITLE = "missionrewardui_title";

    /// <summary>A daily task's title, followed by its id.</summary>
    public const string DAILY_TITLE_PREFIX = "dailytaskui_daily_task_title_";

    /// <summary>The analytics event of a claimed daily task, followed by its id.</summary>
    public const string CLAIM_EVENT_PREFIX = "daily_task_";
}
