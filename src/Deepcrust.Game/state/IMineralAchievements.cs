namespace Deepcrust.Game.State;

/// <summary>
/// The achievements that collected minerals unlock.
/// It is declared beside the rules, below both the digger's play that asks and the online services that answer.
/// </summary>
public interface IMineralAchievements
{
    /// <summary>Unlocks the achievement of a mineral in a world.</summary>
    void unlockAchievement(int world, int mineralId);
}
