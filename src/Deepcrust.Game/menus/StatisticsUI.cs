using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The statistics window: the player's lifetime numbers in its list. It only reads the saved game, and
/// is discarded when it closes, so every opening reads the numbers and the pictures afresh.
/// </summary>
public sealed class StatisticsUI : TovanPanel
{
    public const string TEMPLATE = "StatisticsUI";

    /// <summary>The window's list (set in the template); it shows and hides with the window.</summary>
    public StatisticsListUI? statisticsList;

    /// <summary>The window of this run, found or built (inactive); null when it cannot be built. The opener shows it.</summary>
    public static StatisticsUI? create() =>
        createFromTemplate<StatisticsUI>(PHONES_PATH + TEMPLATE, TEMPLATE, StatisticsTemplate.build);

    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        if (statisticsList != null) statisticsList.tabParent = this;
    }

    public override void onShowUpdate() => statisticsList?.onShow();

    public override void onHide()
    {
        statisticsList?.onHide();
        base.onHide();
    }
}
