using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>Until the reward and unlock popups are built: each is logged and counts as closed at once, so what follows still runs.</summary>
public sealed class DisplayPopupsPlaceholder : IDisplayPopups
{
    public void showRewards(IReadOnlyList<(GameIds icon, long amount)> rewards, Action closed)
    {
        NotBuiltYet.log("the reward popup");
        closed();
    }

    public void showUnlockNewWorld(World world, Action closed)
    {
        NotBuiltYet.log("the new-world popup");
        closed();
    }
}
