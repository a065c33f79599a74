using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The heads-up display of the game scene: the one panel under every other while the world runs. It
/// carries the digger's part (<see cref="display"/>: arrows, trading, the regeneration and warning
/// timers), the feedback's part (<see cref="feedback"/>: console, popups, bars, auras, counters,
/// balloons and compass, ticked by their host), the context-button strip, the top-left grid of buttons
/// that open the game scene's windows, and its own two timers: the top-left buttons every second and
/// the end of the world (first 5 s after the display starts, then every 2 s). Made once per game scene
/// under the scene's interface root, and kept. Its handlers and the two ways of opening a window over
/// the game are in GameGUI.Handlers.cs, the end of a world in GameGUI.EndOfWorld.cs, its layout in
/// <see cref="GameGUITemplate"/>.
/// </summary>
public sealed partial class GameGUI : TovanPanel, RewardAdsInterface
{
    /// <summary>Seconds of game time between refreshes of the top-left buttons.</summary>
    public const float ICON_SECONDS = 1f;

    /// <summary>Seconds of game time before the first end-of-world test, and between later ones.</summary>
    public const float END_OF_WORLD_FIRST_SECONDS = 5f, END_OF_WORLD_SECONDS = 2f;

    /// <summary>The digger's part of the display.</summary>
    public PlayDisplay? display;

    /// <summary>The host that ticks the feedback's display scripts.</summary>
    public InGameDisplayHost? feedback;

    /// <summary>The context-button strip.</summary>
    public ShopButtonsScript? showHideButtonScript;

    /// <summary>The grid of the top-left buttons; it lays out only those shown.</summary>
    public UIGrid? topLeftGrid;

    /// <summary>The two notice panels, which slide in beside the top-left grid.</summary>
    public UnlockedTopPanelScript? unlockTopPanelScript;

    /// <summary>The rewarded-advert button for diamonds.</summary>
    public Node? btnGameAds;

    /// <summary>The compass (its dial is the navigation button), the map, reward-calendar, follow-us and carried-items buttons.</summary>
    public Node? contentBtnNavUI, contentBtnMapUI, contentBtnRewardsUI, contentBtnFollowUsFB, contentBtnActionItemUI;

    /// <summary>The three carried-item slots, positions 0, 1 and 2.</summary>
    public BtnInGameActionScript? actionItem_1, actionItem_2, actionItem_3;

    /// <summary>The other buttons of the top-left grid: pause, backpack, tasks, achievements and the city.</summary>
    public Node? btnPause, btnBackpack, btnTasks, btnAchievements, btnUserPanel;

    /// <summary>The currency counters and the hull and fuel bars, as buttons of the windows behind them.</summary>
    public UIButton? btnMoney, btnDiamonds, btnWood, btnLifeFuel;

    /// <summary>Seconds left until the top-left buttons are refreshed.</summary>
    public float iconTimer = ICON_SECONDS;

    /// <summary>Seconds left until the next end-of-world test.</summary>
    public float timeToUpdate = END_OF_WORLD_FIRST_SECONDS;

    /// <summary>The display of this run's game scene, if it was made; the object goes with its scene.</summary>
    public static GameGUI? _GUI => ScreensContext.current.display;

    /// <summary>The one display of the game scene, made under the latest interface root; none outside a scene with one.</summary>
    public static GameGUI? create()
    {
        var screens = ScreensContext.current;
        if (screens.display is { exists: true } made) return made;
        var runtime = EngineRuntime.Current;
        var root = runtime == null ? null : InterfaceRoot.Latest(runtime);
        if (runtime == null || root == null) return null;
        var node = new Node(runtime, "GameUI", root.Node);
        node.SetActive(false);
        TAVBaseAbstract.i("Creating GameUI");
        var current = screens.display = node.AddComponent<GameGUI>();
        GameGUITemplate.build(current, runtime);
        return current;
    }

    public InGameAnimControllerScript? getInGameAnimController() => feedback?.getInGameAnimController();

    // ------------------------------------------------------------------ what other parts ask

    /// <summary>Shows the context button of <paramref name="btnType"/> for the field (or hides them all); none when there is no display.</summary>
    public static void updateBottomBtnVisibility(ButtonShowType btnType, bool isVisible, int fX, int fY) =>
        create()?.showHideButtonScript?.updateVisibilityFor(btnType, isVisible, fX, fY);

    /// <summary>Redraws the fuel and hull bars.</summary>
    public void refreshFuelAndLife() => feedback?.refreshFuelAndLife();

    /// <summary>Hides the carried-item chooser.</summary>
    public void forceHideActions() => GameplayContext.current.itemChooser.hideItemChooser();

    /// <summary>
    /// The notice panels read again what the tutorial asks them to show; with <paramref name="forceHide"/>
    /// both are hidden at once instead (a window that takes the whole screen is coming).
    /// </summary>
    public void updateUnlockTopPanelScript(bool forceHide)
    {
        if (unlockTopPanelScript == null) return;
        if (forceHide) unlockTopPanelScript.hideAll();
        else unlockTopPanelScript.onShowUpdate();
    }

    /// <summary>Offers to double a sale's coins (once the base tutorial is passed), on the next frame.</summary>
    public void allowShowDoubleCoinDialog(long valueToAdd)
    {
        if (!TutorialController.get().isTutorialPassedFor(TutorialIds.OPEN_BASE)) return;
        TAV.runOnMain(() =>
        {
            if (exists) unlockTopPanelScript?.addDoubleCoinDialog(valueToAdd);
        });
    }

    /// <summary>Asks whether the digger is stuck (once the whole tutorial is passed), on the next frame.</summary>
    public void onShowStuckMessage()
    {
        if (!TutorialController.get().isTutorialPassedFor(TutorialIds.FINISH)) return;
        TAV.runOnMain(() =>
        {
            if (exists) unlockTopPanelScript?.addAsStuckDialog();
        });
    }

    /// <summary>The carried-item slot at position 0, 1 or 2; none elsewhere.</summary>
    public BtnInGameActionScript? actionItemAt(int position) => position switch
    {
        0 => actionItem_1,
        1 => actionItem_2,
        2 => actionItem_3,
        _ => null,
    };

    /// <summary>The three slots read their items again.</summary>
    public void refreshBottomActionItems()
    {
        for (var position = 0; position < 3; position++) actionItemAt(position)?.onShowUpdate();
    }

    // ------------------------------------------------------------------ showing

    /// <summary>A display that comes back is alone at the bottom of the panel stack: the windows that were over it are gone.</summary>
    public override TAVGuiPanelInterface onShow()
    {
        if (!isShowing) TAVBaseAbstract.clearUI();
        return base.onShow();
    }

    /// <summary>
    /// The show hook: the buttons that wait for a tutorial step, the carried-item slots, the advert
    /// button, the top-left grid and the digger's own refresh. The display scripts' show hooks run when the display's object is enabled.
    /// </summary>
    public override void onShowUpdate()
    {
        var player = InGameController.getPlayer();
        if (player == null) return;
        var tutorial = TutorialController.get();
        setShown(contentBtnMapUI, tutorial.isTutorialPassedFor(TutorialIds.MAP_DIGGER));
        setShown(contentBtnNavUI, tutorial.isTutorialPassedFor(TutorialIds.FULL_BACKPACK));
        setShown(contentBtnActionItemUI, tutorial.isTutorialPassedFor(TutorialIds.LOW_LIFE));
        refreshBottomActionItems();
        updateAdsVisibility();
        updateTopRightIcons();
        player.onShowUpdatePlayer();
    }

    /// <summary>Runs the show hook and the display scripts' show hooks again, for a display that stayed up.</summary>
    public void refreshShown()
    {
        onShowUpdate();
        feedback?.showScripts();
    }

    // ------------------------------------------------------------------ timers

    protected override void Update()
    {
        if (TAVUtils.getTimeScale() < InGameDisplayHost.MIN_TICK_TIME_SCALE) return;
        tickTimers(Runtime.Time.DeltaTime);
    }

    /// <summary>The display's own two timers for one frame of <paramref name="dt"/> game seconds.</summary>
    public void tickTimers(float dt)
    {
        iconTimer -= dt;
        if (iconTimer < 0)
        {
            updateTopRightIcons();
            iconTimer = ICON_SECONDS;
        }
        tickEndOfWorld(dt);
    }

    // ------------------------------------------------------------------ the top-left buttons

    /// <summary>
    /// The reward-calendar and follow buttons wait for the whole tutorial (and never show on the first
    /// open); then follow shows until it has paid, the calendar while a day can be claimed. The other
    /// buttons show when their window exists. The grid then lays out what shows.
    /// </summary>
    public void updateTopRightIcons()
    {
        var game = GC.game;
        var panels = FrameworkContext.current.gameScenePanels;
        if (TAVConst.isFirstOpen || !TutorialController.get().isTutorialPassed() || game == null)
        {
            setShown(contentBtnRewardsUI, false);
            setShown(contentBtnFollowUsFB, false);
        }
        else
        {
            setShown(contentBtnFollowUsFB, !game.facebookAdded && followLink().Length > 0);
            setShown(contentBtnRewardsUI, panels.isRegistered(GameScenePanels.REWARDS) && RewardGUI.checkAvability());
        }
        setShown(btnPause, panels.isRegistered(GameScenePanels.PAUSE));
        setShown(btnBackpack, panels.isRegistered(GameScenePanels.BACKPACK));
        setShown(btnTasks, panels.isRegistered(GameScenePanels.TASKS));
        setShown(btnAchievements, panels.isRegistered(GameScenePanels.ACHIEVEMENTS));
        setShown(btnUserPanel, panels.isRegistered(GameScenePanels.CITY));
        setClickable(btnMoney, panels.isRegistered(GameScenePanels.CURRENCY_SHOP));
        setClickable(btnDiamonds, panels.isRegistered(GameScenePanels.CURRENCY_SHOP));
        setClickable(btnWood, panels.isRegistered(GameScenePanels.CURRENCY_SHOP));
        setClickable(btnLifeFuel, panels.isRegistered(GameScenePanels.REPAIR_REFUEL));
        relayoutTopLeft();
    }

    /// <summary>Before the whole tutorial the advert button is hidden; then it shows while the day's cap allows an advert and one is loaded.</summary>
    public void updateAdsVisibility()
    {
        setShown(btnGameAds, TutorialController.get().isTutorialPassed() && ScreensContext.current.adverts.canOfferDiamondsAdvert());
        relayoutTopLeft();
    }

    /// <summary>The advert manager's news that rewarded adverts may have come or gone.</summary>
    public void onRewardedAdsIsUpdated(bool isAvailableRewardedAds)
    {
        if (exists) updateAdsVisibility();
    }

    private void relayoutTopLeft()
    {
        if (topLeftGrid == null) return;
        topLeftGrid.Enabled = true;
        topLeftGrid.Reposition();
    }

    private static void setShown(Node? node, bool shown)
    {
        if (node is { IsDestroyed: false } && node.ActiveSelf != shown) node.SetActive(shown);
    }

    /// <summary>A counter or bar takes clicks only while the window behind it exists.</summary>
    private static void setClickable(UIButton? button, bool clickable)
    {
        if (button == null || button.IsDestroyed) return;
        button.Enabled = clickable;
        if (button.GetComponent<UICollider>() is { } collider) collider.Enabled = clickable;
    }
}
