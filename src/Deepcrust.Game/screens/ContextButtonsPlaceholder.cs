using Deepcrust.Game.Framework;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>The heads-up display has no context buttons yet (enter or build a base, grave, tree, chest, teleport): they show nothing.</summary>
public sealed class ContextButtonsPlaceholder : IContextButtons
{
    public void updateBottomBtnVisibility(ButtonShowType type, bool visible, int x, int y) => NotBuiltYet.log("the display's context buttons");
}
