using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>The display's button handlers and the two ways it opens a window over the game.</summary>
public sealed partial class GameGUI
{
    /// <summary>Diamonds the follow button gives, once per saved game.</summary>
    public const long FOLLOW_DIAMONDS = 20;

    /// <summary>The setting with the diamonds of one rewarded advert, and the advert placement of the display's button.</summary>
    public const string ADS_DIAMONDS_SETTING = "diamondsPerRewardAds";
    public const int ADS_PLACEMENT_GAME = AdsPlacements.RewardAds_Game;

    private static IGameSceneControls scene => FrameworkContext.current.gameScene;

    // ------------------------------------------------------------------ opening a window over the game

    /// <summary>
    /// Opens a window after the display has hidden itself: optional click sound, time stops, the display
    /// plays its closing animation and hides 60 ms later, then <paramref name="toOpen"/> runs. The window
    /// resumes the game when it closes; a window that cannot be made resumes it at once.
    /// </summary>
    public void openWithHide(Func<ITAVPanel?> toOpen, bool playAutoAudio = true)
    {
        if (playAutoAudio) UIContext.current.sounds.playClickButton();
        TAVUtils.updateTime(0);
        onHideWithAnim(() =>
        {
            var panel = toOpen();
            if (panel == null) scene.resumeGame();
            else panel.setClosedCallback(scene.resumeGame);
        }, CLOSE_ANIMATION_MS);
    }

    /// <summary>Opens a window over the display left in place: click sound, the game just paused (time stopped, digger quiet), then <paramref name="toOpen"/>.</summary>
    public void openAbove(Action toOpen)
    {
        UIContext.current.sounds.playClickButton();
        justPause();
        toOpen();
    }

    /// <summary>The game scene just pauses (time stopped, digger quiet); without its controller time only stops.</summary>
    public static void justPause()
    {
        if (UIController.getUI() is { } ui) ui.justPauseGame();
        else TAVUtils.updateTime(0);
    }

    private static UIController? controller => UIController.getUI();

    // ------------------------------------------------------------------ the context button

    /// <summary>
    /// The shown context button's action; none without one. The teleport button (index 5) has its own
    /// handler, so here it does nothing, as no button at all.
    /// </summary>
    public void onClickedBottomVisibleButton()
    {
        switch ((ButtonShowType)(showHideButtonScript?.getVisibleButton() ?? -1))
        {
            case ButtonShowType.ButtonEnterBase: onClickedBaseShopEnter(); break;
            case ButtonShowType.ButtonGrave: onClickedOpenGrave(); break;
            case ButtonShowType.ButtonTree: onClickedCutWood(); break;
            case ButtonShowType.ButtonChest: onClickedOpenChest(); break;
            case ButtonShowType.ButtonBuildBase: onClickedBaseBuild(); break;
        }
    }

    /// <summary>Whether the game has what a context button opens; a button without it never shows.</summary>
    public static bool canShowContextButton(ButtonShowType type)
    {
        var panels = FrameworkContext.current.gameScenePanels;
        return type switch
        {
            ButtonShowType.ButtonEnterBase => panels.isRegistered(GameScenePanels.BASE_SHOP),
            ButtonShowType.ButtonGrave => panels.isRegistered(GameScenePanels.GRAVE),
            ButtonShowType.ButtonTree => ScreensContext.current.adverts.canOfferCutTree(),
            ButtonShowType.ButtonChest => true,
            ButtonShowType.ButtonBuildBase => panels.isRegistered(GameScenePanels.BUILD_BASE),
            ButtonShowType.ButtonTeleport => panels.isRegistered(GameScenePanels.TELEPORT),
            _ => false,
        };
    }

    private bool stripHasField(out int x, out int y)
    {
        x = showHideButtonScript?.getFieldX() ?? -1;
        y = showHideButtonScript?.getFieldY() ?? -1;
        return x != -1 || y != -1;
    }

    /// <summary>Enter-shop sound, the open-a-base task, a backup save, then the base shop over the hidden display.</summary>
    public void onClickedBaseShopEnter()
    {
        FactorySound.factory()?.playEnterShop();
        DailyTaskUtils.updateTaskOpenBase();
        TAV.instance?.createBackupSave(false);
        openWithHide(() => controller?.openShop(), playAutoAudio: false);
    }

    public void onClickedBaseBuild()
    {
        UIContext.current.sounds.playClickButton();
        InGameController.get()?.getGameWorld()?.baseContrl?.goBuildBase();
    }

    /// <summary>The grave's dialog for the strip's field, over the display; the game just resumes when it closes.</summary>
    public void onClickedOpenGrave()
    {
        if (!stripHasField(out var x, out var y)) return;
        openAbove(() =>
        {
            if (UIController.panelFor(GameScenePanels.GRAVE) is { } panel and IGraveDialog grave)
            {
                grave.showForGrave(x, y);
                panel.setClosedCallback(scene.justResumeGame);
            }
            else scene.justResumeGame();
        });
    }

    /// <summary>
    /// The advert that cuts the strip's tree, over the display; when the advert ends the game just
    /// resumes, and a tree that was cut takes its button with it (an empty field has no wood to give).
    /// </summary>
    public void onClickedCutWood()
    {
        if (!stripHasField(out var x, out var y)) return;
        openAbove(() => ScreensContext.current.adverts.onPlayCutTreeReward(x, y, () =>
        {
            if (GameWorldHelper.getWorld(x, y) != MineralType.MineralWoodenTree)
                showHideButtonScript?.updateVisibilityFor(ButtonShowType.ButtonTree, false, -1, -1);
            scene.justResumeGame();
        }));
    }

    /// <summary>The teleport list over the hidden display.</summary>
    public void onClickedTeleport() => openWithHide(() => UIController.panelFor(GameScenePanels.TELEPORT)?.onShow());

    // ------------------------------------------------------------------ the top-left buttons and the counters

    public void onClickedRewards() => openWithHide(() => controller?.openDailyRewards());
    public void onClickedTask() => openWithHide(() => controller?.openTasks());
    public void onClickedAchievements() => openWithHide(() => UIController.panelFor(GameScenePanels.ACHIEVEMENTS)?.openTab(0));
    public void onClickedMap() => openWithHide(() => controller?.openMap());
    public void onClickedNavigation() => DisplayNavigationButton.onClicked(DisplayNavigationButton.displayCompass());
    public void onClickedBackpack() => openWithHide(() => controller?.openBackpack());

    /// <summary>The carried-item chooser over the display; its close resumes the game.</summary>
    public void onClickedOpenActions()
    {
        UIContext.current.sounds.playClickButton();
        ActionOpenerScript.onShowActions();
    }
    public void onClickedUserPanel() => openWithHide(() => UIController.panelFor(GameScenePanels.CITY)?.openTab(0));
    public void onClickedMoney() => openWithHide(() => controller?.openCoins());
    public void onClickedWood() => openWithHide(() => controller?.openWoods());
    public void onClickedDiamonds() => openWithHide(() => controller?.openDiamonds());

    /// <summary>Saves first, then the pause panel over the hidden display.</summary>
    public void onClickedPause()
    {
        GC.get?.saveGame();
        openWithHide(() => controller?.openPause());
    }

    /// <summary>The repair and refuel dialog over the just-paused game; it just resumes when the dialog closes.</summary>
    public void onClickedLifeFuel()
    {
        UIContext.current.sounds.playClickButton();
        justPause();
        if (UIController.panelFor(GameScenePanels.REPAIR_REFUEL)?.onShow() is { } dialog) dialog.setClosedCallback(scene.justResumeGame);
        else scene.justResumeGame();
    }

    /// <summary>
    /// The diamonds advert: the button hides and the game just pauses; the amount follows the player's
    /// level. Whatever the advert's end, play just resumes and the display is redrawn; the advert manager
    /// credits the diamonds.
    /// </summary>
    public void onClickRewardsAds()
    {
        setShown(btnGameAds, false);
        UIContext.current.sounds.playClickButton();
        justPause();
        long amount = StateContext.current.settings.data?.getInt(ADS_DIAMONDS_SETTING, 0) ?? 0;
        amount = GameData.countDependsOnUserLevelForDiamonds(amount);
        ScreensContext.current.adverts.onPlayDiamondsReward(amount, ADS_PLACEMENT_GAME, _ =>
        {
            scene.justResumeGame();
            if (exists) refreshShown();
        });
    }

    /// <summary>The follow link; the first time it also gives its diamonds (credited and saved before the page opens).</summary>
    public void onClickFollowFB()
    {
        UIContext.current.sounds.playClickButton();
        var game = GC.game;
        if (game != null && !game.facebookAdded)
        {
            game.facebookAdded = true;
            GUtils.changeValueFor(GameIds.Ico_Diamonds, FOLLOW_DIAMONDS, EventEarnOn.Earn_FB);
        }
        var link = followLink();
        if (link.Length > 0) FrameworkContext.current.platformLinks.openUrl(link);
        refreshShown();
    }

    /// <summary>The follow link, a setting of the build (an https page); without one the follow button does not show.</summary>
    private static string followLink() => DefaultValues.getFBFollowLink();
}
