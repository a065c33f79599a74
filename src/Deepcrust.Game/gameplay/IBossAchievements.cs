namespace Deepcrust.Game.Gameplay;

/// <summary>What the boss fight records with the game services.</summary>
public interface IBossAchievements
{
    /// <summary>The achievement of killing the mammoth boss.</summary>
    void unlockKillMamutBoss();
}
