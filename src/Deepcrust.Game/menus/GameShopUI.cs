using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The base shop, opened when the digger enters a base: tab 0 the upgrades of the active digger, tab 1
/// the digger garage (locked diggers bought there), tab 2 the change to another owned digger.
/// </summary>
public class GameShopUI : TovanPanel
{
    public const string TEMPLATE = "ShopUI";
    public const int TAB_UPGRADES = 0, TAB_GARAGE = 1, TAB_CHANGE = 2;

    /// <summary>After the first base visit's close, the comic shows this long after the shop hid (real time).</summary>
    public const int COMIC_DELAY_MS = 300;

    /// <summary>After that comic, the dig-to-200 tutorial starts this much later.</summary>
    public const int DIG_TUTORIAL_DELAY_MS = 200;

    public UILabel? lTitle;

    /// <summary>The tab titles' text keys, by tab.</summary>
    public string[] tabTitleKeys = Array.Empty<string>();

    /// <summary>The run's base shop, found or built and prepared once; null when it cannot be built.</summary>
    public static GameShopUI? create() =>
        createFromTemplate<GameShopUI>(PHONES_PATH + TEMPLATE, TEMPLATE, ShopTemplates.buildShop)?.prepareMain() as GameShopUI;

    /// <summary>The digger of the scene takes the skin of its upgrades and the player state recounts the digger's stats.</summary>
    public static void fullyRefreshCurrentDiggerData()
    {
        InGameController.getPlayer()?.refreshDiggerSkinAfterUpdates();
        if (GC.game?.savedWorld != null) PlayerController.get().updateDiggerSettings();
    }

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        enableGlobalCounters(useDefaultDiamondOpening, useDefaultMoneyOpening, useDefaultPacksOpening);
        if (getTab(TAB_CHANGE) is ChangeDiggerUI change) change.openGarage = openGarage;
    }

    /// <summary>
    /// The garage of the city window when the game has one (the shop hides, and comes back on its
    /// change tab when the city closes); until then the shop's own garage tab.
    /// </summary>
    public void openGarage()
    {
        if (!FrameworkContext.current.gameScenePanels.isRegistered(GameScenePanels.CITY))
        {
            tabBar?.selectTab(TAB_GARAGE);
            return;
        }
        onHideWithAnim(() => UIController.getUI()?.openBuyingDiggersPanel()?.setClosedCallback(() => openTab(TAB_CHANGE)), CLOSE_ANIMATION_MS);
    }

    public override void updateTitle(int tabPos)
    {
        if (lTitle == null || tabPos < 0 || tabPos >= tabTitleKeys.Length) return;
        lTitle.Text = TAVLoc.Get(tabTitleKeys[tabPos]);
    }

    public override void onShowLateUpdate()
    {
        base.onShowLateUpdate();
        FrameworkContext.current.gameServices.onUpdateGameCenterData();
        updateTitle(getOpenedTab());
    }

    /// <summary>
    /// Saves and refreshes the digger. The first close after the sell-and-repair tutorial records the
    /// open-base tutorial, takes the display's notices away, shows the ice city's comic and then starts
    /// the dig-to-200 tutorial; every
    /// other close is the standard one.
    /// </summary>
    public override void onClickClose()
    {
        GC.get?.saveGame();
        fullyRefreshCurrentDiggerData();
        var tutorial = TutorialController.get();
        var game = GC.game;
        if (game != null && tutorial.isTutorialPassedFor(TutorialIds.AUTO_SELL_AND_REPAIR) && !tutorial.isTutorialPassedFor(TutorialIds.OPEN_BASE))
        {
            game.addTutorial(TutorialIds.OPEN_BASE);
            game.addTutorial(TutorialIds.AUTO_SELL_AND_REPAIR);
            GC.get?.saveGame();
            GameGUI._GUI?.updateUnlockTopPanelScript(true);
            onHideWithAnim(() => TAVThread.onPostStart(null, COMIC_DELAY_MS, showCityComic), CLOSE_ANIMATION_MS);
            return;
        }
        base.onClickClose();
    }

    private static void showCityComic()
    {
        TAVUtils.updateTime(0);
        FrameworkContext.current.comics.showComic(ComicsTypes.Comics_IceCity, () =>
        {
            FrameworkContext.current.gameScene.resumeGame();
            TutorialController.get().showTutorialFor(TutorialIds.DIG_TO_200, DIG_TUTORIAL_DELAY_MS);
        });
    }
}
