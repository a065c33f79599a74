using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Services;

/// <summary>Stands in for the game-services achievements of owned diggers until they are built: none is unlocked.</summary>
public sealed class DiggerAchievementsPlaceholder : IDiggerAchievements
{
    public void reportDiggerOwned(int diggerID) => NotBuiltYet.log("the achievements of owned diggers");
}
