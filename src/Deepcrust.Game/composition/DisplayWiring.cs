using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;

namespace Deepcrust.Game;

/// <summary>
/// What the heads-up display and the windows over it ask of the parts above them: the garage's change of
/// digger, the backpack's digger stats page, and the windows that claim what the reward notices offer
/// (the tasks window claims the daily tasks and the missions, the achievements window the achievements).
/// </summary>
internal static class DisplayWiring
{
    internal static void wire(GameContext context)
    {
        var screens = context.screens;
        screens.diggerChoice = new DiggerChoice();
        var claims = new RewardNoticeClaims();
        // A notice may outlive the day it was offered on: the task is claimed as today's list has it.
        claims.register(UnlockedStuffType.UnlockDailyTask, (notice, done) =>
            DailyTaskUI.claimRewardFor(notice.dailyTask == null ? null : GameData.getDailyTaskForID(notice.dailyTask.taskID), done));
        claims.register(UnlockedStuffType.UnlockMission, (notice, done) => MissionsGUI.claimRewardFor(notice.missionID, done));
        claims.register(UnlockedStuffType.UnlockAchievement, (notice, done) => AchievementsGUI.claimRewardFor(notice.worldID, notice.mineralID, done));
        screens.noticeClaims = claims;
        screens.diggerStats = new DiggerStatsPage();
    }
}
