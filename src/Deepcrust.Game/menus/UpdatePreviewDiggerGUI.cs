/*
 * Fills a template-built panel with one upgrade's data: create returns the panel hidden from no
 * caller's view of failure, as null, and showPreviewFor then writes to whichever widgets are set
 * and shows it.
 */
using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>The preview of one upgrade of the active digger: its icon, name, description, the next level and the value now and after; built anew each time.</summary>
public class UpdatePreviewDiggerGUI : TAVGuiPanelInterface
{
    public const string TEMPLATE = "UpdatePreviewDiggerUI";

    public UISprite? icoUpdate;
    public UILabel? lTitle, lDesc, lLevel;
    public StatsUpdateScript? statsScript;

    public static UpdatePreviewDiggerGUI? create()
    {
        var panel = createFromTemplate<UpdatePreviewDiggerGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, CardTemplates.buildPreview);
        // Set before the panel is handed out, so a caller should call create again for another
        // preview rather than keep a hidden one.
        if (panel != null) panel.destroyOnHide = true;
        return panel;
    }

    public void showPreviewFor(int updateID)
    {
        var diggerID = BuyUpgradeGUI.getCurrentDiggerID();
        if (icoUpdate != null) icoUpdate.Frame = GlobalSprites.factory()?.getUpgrade(updateID);
        if (lTitle != null) lTitle.Text = TextsUtils.getUpgradeName(updateID);
        if (lDesc != null) lDesc.Text = TextsUtils.getUpgradeDesc(updateID);
        // Without a game or this digger the level counts as 0, so the label below reads 1; a
        // stored level of 3 reads 4.
        var level = GC.game?.getDigger(diggerID)?.getLevelFor(updateID) ?? 0;
        if (lLevel != null) lLevel.Text = TAVLoc.Get("global_lvl") + " " + (level + 1).ToString(CultureInfo.InvariantCulture);
        statsScript?.showForUpgradeWithId(updateID, diggerID);
        // Comes last, so the widgets already hold this upgrade's data when the panel shows.
        onShow();
    }
}
