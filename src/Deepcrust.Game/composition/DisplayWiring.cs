using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;

namespace Deepcrust.Game;

/// <summary>What the heads-up display asks of the parts that open over it: the rewarded adverts, and the digger's stats page of the backpack.</summary>
internal static class DisplayWiring
{
    internal static void wire(GameContext context)
    {
        var screens = context.screens;
        screens.adverts = new DisplayAdvertsPlaceholder();
        screens.diggerStats = new DiggerStatsPage();
    }
}
