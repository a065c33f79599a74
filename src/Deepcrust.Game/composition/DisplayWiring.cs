using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;

namespace Deepcrust.Game;

/// <summary>What the heads-up display and the windows over it ask of the parts above them: the garage's change of digger and the backpack's digger stats page.</summary>
internal static class DisplayWiring
{
    internal static void wire(GameContext context)
    {
        var screens = context.screens;
        screens.diggerChoice = new DiggerChoice();
        screens.diggerStats = new DiggerStatsPage();
    }
}
