using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The popups the progression rules open for unlocked content: the new-digger popup (the digger is
/// already unlocked and saved by the caller), the digger card, and the icon of an unlockable entry.
/// </summary>
public sealed class UnlockPopups(IDiggerCard diggerCard) : IUnlockPopups
{
    public void showUnlockNewDigger(int diggerID, Action closed)
    {
        var popup = UnlockUI.create();
        if (popup == null)
        {
            TAVBaseAbstract.w("No unlock popup for the new digger " + diggerID);
            closed();
            return;
        }
        popup.setDelegate(_ => closed());
        popup.showAsUnlockNewDigger(diggerID);
    }

    public void showDiggerCard(int diggerID, Action closed) => diggerCard.showDiggerCard(diggerID, closed);

    /// <summary>An item shows its own icon, a compass mode its navigation icon, anything else the icon of its kind.</summary>
    public SpriteFrame? contentSprite(UnlockableDiggerContent content)
    {
        var icons = GlobalSprites.factory();
        if (icons == null) return null;
        return content.getContentID() switch
        {
            UnlockableDiggerContentType.CONTENT_ACTIONS_ITEMS => icons.getActionItem(content.unlockItemID),
            UnlockableDiggerContentType.CONTENT_NAVIGATIONUI => icons.getNavigation(content.unlockItemID),
            var kind => icons.getContentSprite((int)kind),
        };
    }
}
