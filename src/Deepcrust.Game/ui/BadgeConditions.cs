using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>
/// The answers of the windows that badges ask, read from the saved game and the game data as they
/// stand: the same rules the windows themselves apply, over the same data.
/// </summary>
public sealed class BadgeConditions : IBadgeQuestions
{
    public bool achievementToClaim() => AchievementsUtils.isAnyToClaim();

    public bool dailyTaskToClaim()
    {
        if (!UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_DAILY_TASKS)) return false;
        for (var i = 0; i < GameData.getDailyTaskCount(); i++)
            if (GameData.getDailyTaskFor(i) is { } task && task.isFinished() && !task.wasClaimed) return true;
        return false;
    }

    public bool missionToClaim()
    {
        if (!UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_MISSIONS)) return false;
        for (var i = 0; i < DiggerMissionUtils.getMissionCount(); i++)
            if (DiggerMissionUtils.getMissionDataAtPos(i) is { } mission && DiggerMissionUtils.canClaimMission(mission.taskID))
                return true;
        return false;
    }

    public bool dailyRewardToClaim()
    {
        var game = GC.game;
        if (game == null) return false;
        game.updateAllRewardStates();
        var ladder = game.rewardsListToClaim;
        if (ladder == null) return false;
        foreach (var state in ladder)
            if (state == (byte)RewardTypes.RewardAvailable) return true;
        return false;
    }
}
