using Deepcrust.Game.Screens;

namespace Deepcrust.Game.Menus;

/// <summary>The digger card the unlock popups open: the card panel for that one digger, <c>closed</c> running when it closes.</summary>
public sealed class DiggerCard : IDiggerCard
{
    public void showDiggerCard(int diggerID, Action closed)
    {
        var card = PlayerCardGUI.showPlayerTooltip(diggerID);
        if (card == null)
        {
            closed();
            return;
        }
        card.setDelegate(_ => closed());
    }
}
