using Deepcrust.Game.Screens;

namespace Deepcrust.Game;

/// <summary>What the heads-up display asks of the parts that open over it: the reward and unlock popups and the rewarded adverts.</summary>
internal static class DisplayWiring
{
    internal static void wire(GameContext context)
    {
        var screens = context.screens;
        screens.popups = new DisplayPopupsPlaceholder();
        screens.adverts = new DisplayAdvertsPlaceholder();
    }
}
