using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>
/// What the rules report to the game services: a collected mineral or treasure unlocks its
/// achievement's slot in the saved game (once) and reports it; an owned digger reports its achievement.
/// </summary>
public sealed class GameServicesAchievements : IMineralAchievements, IDiggerAchievements
{
    public void unlockAchievement(int world, int mineralId)
    {
        if (!AchievementsUtils.unlockAchievement(world, mineralId)) return;
        var services = GCGameCenter.get();
        services.revealAchievementsFor(world, mineralId, () => services.unlockAchievementsFor(world, mineralId));
    }

    public void reportDiggerOwned(int diggerID) => GCGameCenter.get().reportDiggerOwned(diggerID);
}
