using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The compass target chooser: nine targets in a three-by-three grid (<see cref="BtnNavigationScript"/>),
/// each bought for wood or coins once the player has reached its level; the compass then follows it.
/// A bought target closes the chooser, which saves and hands play back to the game. Built once per game
/// scene from its template and kept under the panel name "NavigationGUI".
/// </summary>
public sealed class NavigationGUI : TovanGridPanel
{
    public const string TEMPLATE = "NavigationGUI";

    /// <summary>The global settings with each target's price and the id of its currency (wood 52, diamonds 51, coins otherwise).</summary>
    public const string COST_SETTING = "navigationCost", COST_TYPE_SETTING = "navigationIDofCostType";

    /// <summary>The word before a locked target's level.</summary>
    public const string LEVEL_KEY = "global_lvl";

    /// <summary>What a row reports: a target was bought (the chooser closes), or the working one was stopped (the rows are redrawn).</summary>
    public const int ACTION_CHOSEN = -1, ACTION_STOPPED = 1;

    /// <summary>Milliseconds after a purchase before the compass's sound and "searching" line.</summary>
    public const int ANNOUNCE_DELAY_MS = 50;

    /// <summary>Milliseconds between the rows' entry animations.</summary>
    public const int LIST_ANIMATION_STEP_MS = 50;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, NavigationTemplate.build);
    }

    /// <summary>The chooser of this game scene, found or made (inactive); none when it cannot be built.</summary>
    public static NavigationGUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return create<NavigationGUI>(PHONES_PATH + TEMPLATE, GameScenePanels.NAVIGATION);
    }

    /// <summary>
    /// The icon of a compass target: the world's unbuilt-base icon (0), its built-base icon (1) and its
    /// grave icon (6); every other target has a navigation icon of its own.
    /// </summary>
    public static SpriteFrame? getSpriteForNavigation(int navPos) => PlayerNavigationScript.spriteFromIconTable(navPos);

    /// <summary>The number of targets: one per entry of the table of required levels.</summary>
    public static int getTargetCount() => GameData.navigationRequiredLevel.Length;

    /// <summary>The 0-based player level a target needs; 0 outside the table.</summary>
    public static int requiredLevelOf(int id) =>
        id >= 0 && id < GameData.navigationRequiredLevel.Length ? GameData.navigationRequiredLevel[id] : 0;

    /// <summary>A target's price; 0 when the table has none.</summary>
    public static long costOf(int id) => StateContext.current.settings.data?.getIArrayValue(COST_SETTING, id, 0) ?? 0;

    /// <summary>A target's currency: wood (52), diamonds (51) or, for any other id, coins.</summary>
    public static GameIds currencyOf(int id) => (StateContext.current.settings.data?.getIArrayValue(COST_TYPE_SETTING, id, 0) ?? 0) switch
    {
        (int)GameIds.Ico_Wood => GameIds.Ico_Wood,
        (int)GameIds.Ico_Diamonds => GameIds.Ico_Diamonds,
        _ => GameIds.Ico_Coins,
    };

    public override void onAwake(TAVData? data) => createGridWith(getTargetCount(), true);

    public override void OnCreateButton(Node newButton, int position)
    {
        newButton.SetActive(true);
        newButton.GetComponent<BtnNavigationScript>()?.initAs(position, this);
    }

    /// <summary>Each showing redraws the rows: the level, the world and the compass may have changed since.</summary>
    public override void OnUpdateButton(Node newButton, int position) => newButton.GetComponent<BtnNavigationScript>()?.initButton(null);

    public override void onShowUpdate() => updateGrid();

    public override void onShowLateUpdate() => onShowListWithAnimation(LIST_ANIMATION_STEP_MS);

    public override void onNotifyFromButton(int btnID, int actionID)
    {
        if (actionID == ACTION_STOPPED) updateGrid();
        else onClickClose();
    }

    /// <summary>The close button, the back key and a bought target: the game is saved and play resumes.</summary>
    public override void onClickClose()
    {
        if (isClosing) return;
        GC.get?.saveGame();
        onHideWithAnim(() => FrameworkContext.current.gameScene.resumeGame(), TovanPanel.CLOSE_AND_PLAY_MS);
    }
}
