using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The backpack window, opened from the display: tab 0 the active digger's stats, tab 1 the minerals in
/// the backpack with their value now, tab 2 the carried items, tab 3 the item shop. Minerals and items
/// can be thrown away one by one; the game is saved when the window closes, and play resumes.
/// </summary>
public sealed class GameBackpackUI : TovanPanel
{
    public const string TEMPLATE = "BackpackUI";
    public const int TAB_STATS = 0, TAB_MINERALS = 1, TAB_ITEMS = 2, TAB_BUY_ITEMS = 3;

    public UILabel? lTitle;

    /// <summary>The run's backpack window, found or built and prepared once; null when it cannot be built.</summary>
    public static GameBackpackUI? create() =>
        createFromTemplate<GameBackpackUI>(PHONES_PATH + TEMPLATE, TEMPLATE, BackpackTemplates.build)?.prepareMain() as GameBackpackUI;

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        enableGlobalCounters(useDefaultDiamondOpening, useDefaultMoneyOpening, useDefaultPacksOpening);
    }

    public override TAVGuiPanelInterface onShow()
    {
        showActiveDigger();
        return base.onShow();
    }

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        FrameworkContext.current.gameServices.onUpdateGameCenterData();
        updateTitle(getOpenedTab());
        showActiveDigger();
    }

    /// <summary>The title is the open tab's caption.</summary>
    public override void updateTitle(int tabPos)
    {
        if (lTitle != null && getTabButtonAt(tabPos) is { } tab) lTitle.Text = tab.getButtonText();
    }

    /// <summary>Saves, then the standard close; play resumes when the window is gone.</summary>
    public override void onClickClose()
    {
        GC.get?.saveGame();
        if (delegateDialog == null) withResumeGame();
        base.onClickClose();
    }

    private void showActiveDigger()
    {
        if (getTab(TAB_STATS) is { } stats && GC.game?.savedWorld is { } world) ScreensContext.current.diggerStats.showDigger(stats, world.diggerSettingsId);
    }
}
