using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The stats tab of the digger card: the digger's panel and one row per stat, as the digger stands or
/// (with the switch on maximum) fully upgraded, and the reset of all its upgrades for a full coin refund.
/// </summary>
public class DiggerStatsGUI : TovanGridPanel
{
    /// <summary>The stats in row order, by upgrade id.</summary>
    public static readonly IReadOnlyList<int> STATS_ORDER = new[] { 0, 1, 2, 3, 4, 5, 6, 7, 19, 8, 9, 10, 11, 12, 13, 14, 15, 16, 20, 21 };

    public LevelPanelScript? levelPanel;
    public TovanScrollView? statsScrollView;
    public int diggerIDToShow = -1;
    public CurrentAndMaxPreviewScript? currentPreviewType;
    public GameIds[] listOfStats = STATS_ORDER.Select(id => (GameIds)id).ToArray();

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedResetDigger)] = onClickedResetDigger;
    }

    public override void onAwake(TAVData? data)
    {
        if (gridItemList.Count == 0) createGridWith(listOfStats.Length, true);
        diggerIDToShow = PlayerCardGUI.getCurrentPreviewDiggerID();
        currentPreviewType?.updateAs(false, _ => onShowUpdate());
    }

    private bool isMax => currentPreviewType?.getIsMax() ?? false;

    private void createOrUpdateBtns(Node row, int position, bool isCreating)
    {
        var button = row.GetComponent<BtnUserItemStatsScript>();
        if (position < 0 || position >= listOfStats.Length || button == null) return;
        var stat = (int)listOfStats[position];
        if (!GameData.isDiggerUpgradeAvailableForStats(stat))
        {
            row.SetActive(false);
            return;
        }
        row.SetActive(true);
        button.diggerID = diggerIDToShow;
        button.isMaxUpdate = isMax;
        if (isCreating) button.initAs(stat, position, this);
        else button.refresh();
    }

    public override void OnCreateButton(Node newButton, int position) => createOrUpdateBtns(newButton, position, true);

    public override void OnUpdateButton(Node newButton, int position) => createOrUpdateBtns(newButton, position, false);

    public override void onShowUpdate()
    {
        updateGrid();
        levelPanel?.showCurrentDigger(diggerIDToShow, currentPreviewType != null && isMax);
    }

    public override void onShowLateUpdate() => onShowListWithAnimation(50);

    public override void onHide()
    {
        levelPanel?.onHideWithAnimation();
        base.onHide();
    }

    public void updateVisibilityForMaxCurrentState(bool isStateVisible)
    {
        if (currentPreviewType == null) return;
        if (!isStateVisible) currentPreviewType.onClickedCurrent();
        currentPreviewType.Node.SetActive(isStateVisible);
    }

    /// <summary>Asks, then takes back every bought level of the digger and credits what they cost.</summary>
    public void onClickedResetDigger()
    {
        var record = GC.game?.getDigger(diggerIDToShow);
        if (record == null) return;
        var refund = record.getFullUpgradeDiggerCost();
        var question = TAVLoc.Get("are_you_sure_you_want_to_reset_this_digger")
            .Replace("%1%", refund.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        DialogUtils.showDialogYesNo(question, "", result =>
        {
            if (result == TAVDialogButtonType.DialogOK) resetDigger(diggerIDToShow);
        });
    }

    /// <summary>
    /// The reset: the refund is credited and the levels go in one save (no saved game holds the one
    /// without the other; the coins fly to the counter only to show it), and the digger and the rows
    /// are refreshed.
    /// </summary>
    public void resetDigger(int diggerID)
    {
        var record = GC.game?.getDigger(diggerID);
        if (record == null) return;
        var refund = record.getFullUpgradeDiggerCost();
        if (refund > 0) GUtils.changeValuesFor(new[] { (GameIds.Ico_Coins, refund, (string?)"reset_digger") }, record.resetDigger);
        else
        {
            record.resetDigger();
            GC.get?.saveGame();
        }
        Deepcrust.Game.Gameplay.InGameAnimControllerScript.playMultipleCustomEffect(refund, GlobalSprites.factory()?.getCoin(),
            Microsoft.Xna.Framework.Vector3.Zero, GlobalCounters.getMoneyCounter(), null);
        GameShopUI.fullyRefreshCurrentDiggerData();
        onShowUpdate();
    }
}
