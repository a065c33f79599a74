namespace Deepcrust.Game.State;

/// <summary>Content that opens at a player level.</summary>
public enum UnlockableDiggerContentType
{
    CONTENT_NONE = -1,
    CONTENT_ACTIONS_ITEMS = 0,
    CONTENT_NAVIGATIONUI = 1,
    CONTENT_DAILY_TASKS = 3,
    CONTENT_MISSIONS = 4,
    CONTENT_PUZZLE = 5,
}
