using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>A row of the digger card's stats: the stat's icon and its value at the digger's level, or at its last level when it previews the maximum.</summary>
public class BtnUserItemStatsScript : TAVButtonBaseScript
{

    public UISprite? icoSprite;
    public UILabel? lText;
    public bool isMaxUpdate;
    public int diggerID = -1;

    public override void initButton(object? dataObj)
    {
        btnID = DiggerRows.idOf(dataObj);
        if (lText != null)
        {
            lText.Text = "";
            lText.Color = Color.White;
        }
        if (icoSprite != null) icoSprite.Frame = GlobalSprites.factory()?.getSprite(btnID);
        refresh();
    }

    /// <summary>The level shown: the last one when previewing the maximum, else the digger's own.</summary>
    public int shownLevel()
    {
        var record = GC.game?.getDigger(diggerID);
        if (record == null) return -1;
        return isMaxUpdate ? record.getMaxLevelFor(btnID) - 1 : record.getLevelFor(btnID);
    }

    public override void refresh()
    {
        if (lText == null || btnID < 0) return;
        var level = shownLevel();
        lText.Text = level < 0 ? "" : TextsUtils.showUpdateDependsOn(btnID, level, diggerID, isMaxUpdate);
        lText.Color = Color.White;
    }

    public override void onShowTooltip()
    {
        var level = shownLevel();
        if (level < 0) return;
        DialogUtils.showTooltip(TextsUtils.showUpdateDescriptionDependsOn(btnID, level, diggerID));
    }
}
