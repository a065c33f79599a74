using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>Until the mineral achievements are built: a collected mineral unlocks nothing.</summary>
public sealed class MineralAchievementsPlaceholder : IMineralAchievements
{
    public void unlockAchievement(int world, int mineralId) => NotBuiltYet.log("the mineral achievements");
}
