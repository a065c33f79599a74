using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>Until the display's item chooser is built: there is no chooser to hide.</summary>
public sealed class ItemChooserPlaceholder : IItemChooser
{
    public void hideItemChooser() => NotBuiltYet.log("the display's item chooser");
}
