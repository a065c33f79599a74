namespace Deepcrust.Game.State;

/// <summary>The popup the player sees on reaching a new level.</summary>
public interface ILevelUpPopup
{
    /// <summary>Shows the level as the player counts it (the stored level plus one).</summary>
    void showLevelUp(int shownLevel);
}
