using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;

namespace Deepcrust.Game;

/// <summary>
/// What the heads-up display and the windows over it ask of the parts above them: the garage's change of
/// digger, the backpack's digger stats page, and the windows that claim what the reward notices offer
/// (none is built yet: their notices wait).
/// </summary>
internal static class DisplayWiring
{
    internal static void wire(GameContext context)
    {
        var screens = context.screens;
        screens.diggerChoice = new DiggerChoice();
        screens.noticeClaims = new RewardNoticeClaims(new RewardNoticeClaimsPlaceholder());
        screens.diggerStats = new DiggerStatsPage();
    }
}
