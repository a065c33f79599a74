using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The tasks window: tab 0 the day's tasks, tab 1 the missions, whose tab shows once missions are
/// unlocked. It is made anew for each opening and discarded when it closes.
/// </summary>
public class TasksUI : TovanPanel
{
    public const string TEMPLATE = "TasksUI";
    public const int TAB_DAILY = 0, TAB_MISSIONS = 1;

    public UILabel? lTitle;

    /// <summary>The run's tasks window, found or built and prepared once; null when it cannot be built.</summary>
    public static TasksUI? create() =>
        createFromTemplate<TasksUI>(PHONES_PATH + TEMPLATE, TEMPLATE, TasksTemplates.build)?.prepareMain() as TasksUI;

    private static bool dailyTasksUnlocked() => UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_DAILY_TASKS);

    private static bool missionsUnlocked() => UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_MISSIONS);

    /// <summary>A daily task or a mission waits to be claimed (each only once unlocked).</summary>
    public static bool checkAvability() => DailyTaskUI.checkAvability() || MissionsGUI.checkAvability();

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        destroyOnHide = true;
        enableGlobalCounters(useDefaultDiamondOpening, useDefaultMoneyOpening, useDefaultPacksOpening);
    }

    public override TAVGuiPanelInterface onShow()
    {
        tabBar?.updateVisibilityForTabButtons(new[] { dailyTasksUnlocked(), missionsUnlocked() });
        return base.onShow();
    }

    public override void onShowUpdate() => tabBar?.updateVisibilityForTabButtons(new[] { true, missionsUnlocked() });

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        FrameworkContext.current.gameServices.onUpdateGameCenterData();
        (tabBar as UserTabBarProvider)?.refreshTabTexts();
        updateTitle(getOpenedTab());
    }

    public override void updateTitle(int tabPos)
    {
        if (lTitle == null) return;
        lTitle.Text = getTabButtonAt(tabPos)?.getButtonText() ?? "";
    }
}
