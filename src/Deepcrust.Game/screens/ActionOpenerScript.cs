using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The carried-item chooser: its own copy of the display's three slots (a tap empties one) and the list
/// of the items the player may put into them (activated into the first free slot). The small repair kit
/// is always first, then the items of the player's level in table order, then the premium ones. Every
/// change is saved at once. Its close resumes the game; opened from the backpack it also has a back
/// button, which goes back there instead.
/// </summary>
public sealed class ActionOpenerScript : IdListGridPanel
{
    public const string TEMPLATE = "ActionOpenerScriptUI";

    /// <summary>The small repair kit's bag index: the item the chooser lists first and the tutorial puts into a slot.</summary>
    public const int SMALL_REPAIR_KIT = (int)GameIds.ActionRepairTools - 200;

    /// <summary>The item table's positions the list is built from.</summary>
    public const int TABLE_POSITIONS = 40;

    public BtnActiveActionScript? actionActive_1, actionActive_2, actionActive_3;
    public Node? btnBack;

    /// <summary>Where the tutorial's hand points: the small repair kit's activate button (the list's first row), placed at each show.</summary>
    public Node? leftUseRepairTutorial;

    /// <summary>Runs once after the back button.</summary>
    public Action? backButtonEndDel;

    /// <summary>The run's chooser, found or built and prepared once; null when it cannot be built.</summary>
    public static ActionOpenerScript? create() =>
        createFromTemplate<ActionOpenerScript>(PHONES_PATH + TEMPLATE, TEMPLATE, ActionOpenerTemplate.build)?.prepareMain() as ActionOpenerScript;

    /// <summary>The chooser of this run when it was made; none otherwise (asking does not make it).</summary>
    public static ActionOpenerScript? findShown() => findUI(TEMPLATE) is ActionOpenerScript { isShowing: true } chooser ? chooser : null;

    /// <summary>Stops time and shows the chooser; answers it, none when it cannot be built.</summary>
    public static ActionOpenerScript? onShowActions()
    {
        TAVUtils.updateTime(0);
        var chooser = create();
        chooser?.onShow();
        return chooser;
    }

    /// <summary>Shows the back button, which hides the chooser and then runs <paramref name="backButtonDelegate"/>.</summary>
    public ActionOpenerScript showBackButton(Action backButtonDelegate)
    {
        TAVUtils.enable(btnBack);
        backButtonEndDel = backButtonDelegate;
        return this;
    }

    public void onClickedBack()
    {
        UIContext.current.sounds.playClickButton();
        var back = backButtonEndDel;
        backButtonEndDel = null;
        onHideWithAnim(() => back?.Invoke(), CLOSE_ANIMATION_MS);
    }

    /// <summary>The close button resumes the game.</summary>
    public override void onClickClose()
    {
        withResumeGame();
        base.onClickClose();
    }

    /// <summary>The tutorial's choice: the small repair kit goes into the first free slot, and the game is saved.</summary>
    public void onTutorialChoose()
    {
        GC.game?.makeAsActive(SMALL_REPAIR_KIT);
        onNotifyFromButton(SMALL_REPAIR_KIT, -1);
    }

    /// <summary>The chooser's three slots read the saved game again.</summary>
    public void refresh()
    {
        actionActive_1?.onShowUpdate();
        actionActive_2?.onShowUpdate();
        actionActive_3?.onShowUpdate();
    }

    public override void onAwake(TAVData? data)
    {
        actionActive_1?.onAwakeAs(0, this);
        actionActive_2?.onAwakeAs(1, this);
        actionActive_3?.onAwakeAs(2, this);
        MenuKit.createList(this);
    }

    public override void onShowUpdate()
    {
        reloadArray();
        refresh();
        refreshGrid();
    }

    public override void onShowLateUpdate()
    {
        MenuKit.toStart(this);
        placeTutorialMarker();
        onShowListWithAnimation(50);
    }

    /// <summary>
    /// The tutorial's marker goes onto the small repair kit's activate button as it lies when the board
    /// is at rest: the rows' own turns and the board's opening scale are left out.
    /// </summary>
    private void placeTutorialMarker()
    {
        if (leftUseRepairTutorial?.Parent is not { } board || gridPanel == null) return;
        var kit = gridPanel.objectList.OfType<BtnActivateActionBtn>().FirstOrDefault(r => r.Node.ActiveSelf && r.btnID == SMALL_REPAIR_KIT);
        if (kit?.btnActivate == null) return;
        var at = Microsoft.Xna.Framework.Vector3.Zero;
        for (var node = kit.btnActivate.Node; node != null && node != board; node = node.Parent) at += node.LocalPosition;
        leftUseRepairTutorial.LocalPosition = at;
    }

    public override void onHide()
    {
        TAVUtils.disable(btnBack);
        backButtonEndDel = null;
        base.onHide();
    }

    /// <summary>The items listed: the small repair kit, the other non-premium items of the player's level, then every premium item.</summary>
    public void reloadArray()
    {
        idsList.Clear();
        idsList.AddRange(listFor(GC.game?.getUserLevel() ?? 0));
    }

    public static List<int> listFor(int playerLevel)
    {
        var ids = new List<int>();
        if (GameData.getActionById(SMALL_REPAIR_KIT) != null) ids.Add(SMALL_REPAIR_KIT);
        for (var pos = 0; pos < TABLE_POSITIONS; pos++)
            if (GameData.getActionByPosition(pos) is { actions_is_premium: false } row && row.ID != SMALL_REPAIR_KIT && row.actions_required_user_level_to_unlock <= playerLevel)
                ids.Add(row.ID);
        for (var pos = 0; pos < TABLE_POSITIONS; pos++)
            if (GameData.getActionByPosition(pos) is { actions_is_premium: true } row) ids.Add(row.ID);
        return ids;
    }

    /// <summary>Any row or slot change: the slots and the rows are refreshed (the display's slots under the chooser too) and the game saved.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        refresh();
        refreshGrid();
        if (GameGUI._GUI is { exists: true } display) display.refreshBottomActionItems();
        GC.get?.saveGame();
    }
}
