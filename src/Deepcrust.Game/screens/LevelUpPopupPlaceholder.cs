using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>Stands in for the level-up popup until it is built: the new level shows nowhere.</summary>
public sealed class LevelUpPopupPlaceholder : ILevelUpPopup
{
    public void showLevelUp(int shownLevel) => NotBuiltYet.log("the level-up popup");
}
