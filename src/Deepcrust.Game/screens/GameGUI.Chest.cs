using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>Opening a chest from the display's context button.</summary>
public sealed partial class GameGUI
{
    /// <summary>
    /// Opens the chest at the strip's field (<see cref="ChestOpening"/>: credited at once, shown in the
    /// reward popup over the paused game). Its button goes: an opened chest has nothing more to give.
    /// </summary>
    public void onClickedOpenChest()
    {
        if (!stripHasField(out var x, out var y)) return;
        UIContext.current.sounds.playClickButton();
        if (ChestOpening.openChest(x, y) != null) justPause();
        showHideButtonScript?.updateVisibilityFor(ButtonShowType.ButtonChest, false, -1, -1);
    }
}
