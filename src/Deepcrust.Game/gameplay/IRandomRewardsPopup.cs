namespace Deepcrust.Game.Gameplay;

/// <summary>The popup of three random rewards after a disarmed mine.</summary>
public interface IRandomRewardsPopup
{
    /// <summary>Shows the popup; the callback runs when it closes.</summary>
    void show3RandomRewards(Action closed);
}
