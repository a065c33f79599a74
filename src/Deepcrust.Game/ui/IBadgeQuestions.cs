namespace Deepcrust.Game.UI;

/// <summary>What a badge asks the windows behind it: is something there to claim?</summary>
public interface IBadgeQuestions
{
    /// <summary>An achievement is unlocked and not yet claimed.</summary>
    bool achievementToClaim();

    /// <summary>Daily tasks are unlocked and one is finished and not claimed.</summary>
    bool dailyTaskToClaim();

    /// <summary>Missions are unlocked and one that is open has its level reached.</summary>
    bool missionToClaim();

    /// <summary>After the reward ladder is brought up to date, a step is unlocked and not claimed.</summary>
    bool dailyRewardToClaim();
}
