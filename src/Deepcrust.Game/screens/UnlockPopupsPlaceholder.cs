using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// Stands in for the new-digger popup and the digger card until they are built: each is only logged, and
/// its close callback never runs, so nothing waits on it. Unlockable entries have no icon yet.
/// </summary>
public sealed class UnlockPopupsPlaceholder : IUnlockPopups
{
    public void showUnlockNewDigger(int diggerID, Action closed)
    {
        NotBuiltYet.log("the new-digger popup");
        TAVBaseAbstract.i("No unlock popup to show the new digger " + diggerID);
    }

    public void showDiggerCard(int diggerID, Action closed)
    {
        NotBuiltYet.log("the digger card");
        TAVBaseAbstract.i("No digger card to show for " + diggerID);
    }

    public SpriteFrame? contentSprite(UnlockableDiggerContent content) => null;
}
