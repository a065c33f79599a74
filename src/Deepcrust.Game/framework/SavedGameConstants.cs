namespace Deepcrust.Game.Framework;

/// <summary>The names of the saved game's files and folders, and what the stored digger position means.</summary>
public static class SavedGameConstants
{
    /// <summary>Name of the world backup file in the "saves/" folder.</summary>
    public const string WORLD_BACKUP_NAME = "wBCP";
    public const string SAVES_FOLDER = "saves/";

    /// <summary>A stored position above this means none is stored.</summary>
    public const float NO_POSITION = 999990f;

    /// <summary>Where the digger starts when no position is stored.</summary>
    public static readonly (float x, float y) PLAYER_RESET_POSITION = (16f, 0f);
}
