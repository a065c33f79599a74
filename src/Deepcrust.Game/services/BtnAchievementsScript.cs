using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// One achievement of the list (its id is the mineral's or treasure's position): the picture (black
/// while locked), the name, how many were found with the price now and how much it has lost, the
/// reward in experience and diamonds, and its state: locked, ready to claim, or claimed. A tap on a
/// row that is not claimed asks the list to claim it.
/// </summary>
public sealed class BtnAchievementsScript : TAVButtonBaseScript
{
    public UISprite? icoSprite;
    public ValueScript? reward, rewardPills;
    public UILabel? lTitle, lPrice, lFound, lDepreciation;
    public Node? objClaimed, objAvailable, objLocked;
    public int selectedWorld;

    public override void initButton(object? dataObj)
    {
        reward?.initAs(GameIds.Ico_Exp, 0L);
        rewardPills?.initAs(GameIds.Ico_Diamonds, 0L);
        updateView();
        refresh();
    }

    public void updateView()
    {
        var id = btnID;
        if (icoSprite != null)
        {
            icoSprite.Frame = AchievementsUI.getMineralSprite(id, selectedWorld);
            icoSprite.Color = AchievementsUtils.isAchievementUnlocked(selectedWorld, id) ? Color.White : Color.Black;
        }
        reward?.refreshAs(GameData.getAchievementExpFor(selectedWorld, id));
        rewardPills?.refreshAs(GameData.getAchievementRewardFor(selectedWorld, id));
        if (lTitle != null) lTitle.Text = TextsUtils.getMineralName(id, selectedWorld);
        var found = GC.game?.getStatsMineralsFor(id, selectedWorld) ?? 0;
        if (lFound != null) lFound.Text = Math.Max(0, found).ToString(CultureInfo.InvariantCulture);
        if (id > AchievementsUtils.LAST_MINERAL)
        {
            if (lPrice != null) lPrice.Text = GUtils.formatMoney(GameData.getMineralCostFor(selectedWorld, id));
            if (lDepreciation != null) lDepreciation.Text = "0%";
            return;
        }
        var value = GUtils.getMineralValueFor(id, selectedWorld);
        if (lPrice != null) lPrice.Text = GUtils.formatMoney((long)Math.Min(value.currentValue, long.MaxValue));
        if (lDepreciation != null) lDepreciation.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}%", value.lostValueInPercent);
    }

    public override void refresh()
    {
        updateView();
        var claimed = AchievementsUtils.isAchievementClaimed(selectedWorld, btnID);
        var unlocked = AchievementsUtils.isAchievementUnlocked(selectedWorld, btnID);
        objClaimed?.SetActive(claimed);
        objAvailable?.SetActive(unlocked && !claimed);
        objLocked?.SetActive(!claimed);
    }

    /// <summary>A row not yet claimed reports to the list (which claims it when it can) and shows its new state.</summary>
    public override void onClickedButton()
    {
        if (AchievementsUtils.isAchievementClaimed(selectedWorld, btnID)) return;
        notifyParentWithId(-1);
        refresh();
    }
}
