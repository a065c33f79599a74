using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>The world's fields and triggers show and hide their context button through the display's strip.</summary>
public sealed class DisplayContextButtons : IContextButtons
{
    public void updateBottomBtnVisibility(ButtonShowType type, bool visible, int x, int y) => GameGUI.updateBottomBtnVisibility(type, visible, x, y);
}
