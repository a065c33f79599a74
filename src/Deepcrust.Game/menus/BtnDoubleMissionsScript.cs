/*
 * Places two mission cards in one list row. The list fills them through initDoubleButton, and a
 * click on either goes through claim, which reports that card's mission to the parent. Show and
 * hide animations are passed on to both cards, and a card that is not set is skipped.
 */
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>A row of the missions: two mission cards side by side; a card's claim reports its mission to the list.</summary>
public class BtnDoubleMissionsScript : TAVButtonBaseScript
{
    public BtnMissionsScript? missionsScript1, missionsScript2;

    /// <summary>
    /// Left empty because one data object does not fill this row; initDoubleButton does.
    /// </summary>
    public override void initButton(object? dataObj) { }

    public void initDoubleButton(int mission1, int mission2)
    {
        missionsScript1?.initAs(mission1, null);
        missionsScript2?.initAs(mission2, null);
    }

    public void onClickedFirstMission() => claim(missionsScript1);

    public void onClickedSecondMission() => claim(missionsScript2);

    private void claim(BtnMissionsScript? card)
    {
        if (card == null) return;
        UIContext.current.sounds.playClickButton();
        notifyParentWithId(card.btnID);
        // Refreshed after the report, so the card picks up what the parent changed while handling
        // it.
        card.refresh();
    }

    public override void onShowAnimation()
    {
        missionsScript1?.onShowAnimation();
        missionsScript2?.onShowAnimation();
    }

    public override void onHideAnimation()
    {
        missionsScript1?.onHideAnimation();
        missionsScript2?.onHideAnimation();
    }
}
