using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>A new level: its two diamonds are credited at once, then what the level opens shows, then the new-level line and the diamonds' icons.</summary>
public sealed class LevelUpPopup : ILevelUpPopup
{
    public void showLevelUp(int shownLevel) => UnlockUI.showWithLevel(shownLevel, null);
}
