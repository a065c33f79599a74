using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The screens and dialogs the developer menu opens for inspection, each over a hidden interface and
/// each behaving as in play. When the screen closes, whatever its result, the developer menu shows
/// again (<paramref name="back"/>) unless said otherwise.
/// </summary>
public static class DeveloperScreens
{
    /// <summary>The field of the grave the grave dialog shows (there may be none).</summary>
    public const int GRAVE_X = 30, GRAVE_Y = -23;

    /// <summary>The coins the exchange dialog offers.</summary>
    public const long CONVERT_COINS = 500;

    /// <summary>The amount the balloon dialog shows.</summary>
    public const long BALLOON_AMOUNT = 5;

    /// <summary>The rewards the shared reward popup shows: coins, diamonds, wood.</summary>
    public const long REWARD_COINS = 3400, REWARD_DIAMONDS = 62, REWARD_WOOD = 8;

    /// <summary>The player level whose unlocked content the content popup shows.</summary>
    public const byte CONTENT_LEVEL = 1;

    private static UIController? ui => UIController.getUI();

    private static void hideAll() => ui?.hideAllUI();

    /// <summary>The panel's close brings the menu back; without a panel the menu comes back at once.</summary>
    private static void backOnClose(ITAVPanel? panel, Action back)
    {
        if (panel == null)
        {
            back();
            return;
        }
        panel.setClosedCallback(back);
    }

    public static void openBase(Action back)
    {
        hideAll();
        backOnClose(ui?.openShop(), back);
    }

    public static void openBaseBuilding(Action back)
    {
        hideAll();
        backOnClose(ui?.openBuildBase(), back);
    }

    public static void openTeleport(Action back)
    {
        hideAll();
        GameWorldHelper.activeWorld()?.checkIfWeCanBuildTeleport();
        var list = TeleportGUI.create();
        backOnClose(list, back);
        list?.onShow();
    }

    public static void openGrave(Action back)
    {
        hideAll();
        var dialog = OpenGraveUI.create();
        backOnClose(dialog, back);
        dialog?.showForGrave(GRAVE_X, GRAVE_Y);
    }

    public static void openRespawn(Action back)
    {
        hideAll();
        var dialog = ui?.openRespawn() as RespawnGUI;
        dialog?.prepareForView();
        backOnClose(dialog, back);
        dialog?.onShow();
    }

    /// <summary>The new-world popup of the cloud world, then the finish panel playing it; nothing comes back after that panel.</summary>
    public static void openFinishAMap()
    {
        hideAll();
        var popup = UnlockUI.create()?.showAsUnlockNewWorld((int)World.cloud);
        void finish()
        {
            if (ui?.openFinish() is not FinishWorldGUI panel) return;
            panel.setDelegate(_ => { });
            panel.play(World.cloud);
        }
        if (popup == null) finish();
        else popup.setDelegate(_ => finish());
    }

    public static void openRateDialog(Action back)
    {
        hideAll();
        DialogUtils.justShowRateAppDialog(back);
    }

    public static void openConvertDialog(Action back)
    {
        hideAll();
        var dialog = ConvertDialogUI.create();
        backOnClose(dialog, back);
        dialog?.onShowAs(CONVERT_COINS, null);
    }

    public static void openBalloon(Action back)
    {
        hideAll();
        var reward = new GlobalRewardItems { toAdd = BALLOON_AMOUNT, icoToShow = GlobalSprites.factory()?.getLock() };
        backOnClose(BalloonRewardUI.showDialog(reward), back);
    }

    public static void openGlobalReward(Action back)
    {
        hideAll();
        var icons = GlobalSprites.factory();
        var popup = GlobalRewardAchieveGUI.onShowWithItems(new[]
        {
            new GlobalRewardItems { rewardType = GameIds.Ico_Coins, toAdd = REWARD_COINS, icoToShow = icons?.moneyIcon },
            new GlobalRewardItems { rewardType = GameIds.Ico_Diamonds, toAdd = REWARD_DIAMONDS, icoToShow = icons?.diamondIcon },
            new GlobalRewardItems { rewardType = GameIds.Ico_Wood, toAdd = REWARD_WOOD, icoToShow = icons?.woodIcon },
        });
        backOnClose(popup, back);
        popup?.startPlayingItemsAnimations();
    }

    public static void openDailyReward(Action back)
    {
        hideAll();
        if (DailyRewardGUI.show3RandomRewards(_ => back()) == null) back();
    }

    /// <summary>What the second player level unlocks, shown with the level set to it for the while; the level is the player's again when it ends.</summary>
    public static void openUnlockContent(Action back)
    {
        hideAll();
        var game = GC.game;
        if (game == null)
        {
            back();
            return;
        }
        var level = game.userLevel;
        game.userLevel = CONTENT_LEVEL;
        UnlockContentUI.showContentUI(() =>
        {
            game.userLevel = level;
            back();
        });
    }

    public static void openStartComics(Action back)
    {
        hideAll();
        backOnClose(ComicsUI.showComicsWithID(ComicsTypes.Comics_Start), back);
    }

    public static void openRewardList(Action back)
    {
        hideAll();
        backOnClose(ui?.openDailyRewards(), back);
    }

    /// <summary>The base shop; its close resumes the game.</summary>
    public static void openBaseResuming()
    {
        ui?.openShop()?.setClosedCallback(() => FrameworkContext.current.gameScene.resumeGame());
    }

    /// <summary>The respawn dialog; its close resumes the game.</summary>
    public static void openRespawnResuming()
    {
        var dialog = ui?.openRespawn() as RespawnGUI;
        dialog?.prepareForView();
        dialog?.setDelegate(_ => FrameworkContext.current.gameScene.resumeGame());
        dialog?.onShow();
    }

    /// <summary>An interstitial advert (placement 0, not forced); the settings window shows when it ends.</summary>
    public static void showAdvert()
    {
        TAVGuiPanelInterface.hideIfExist(GameScenePanels.SETTINGS);
        var adverts = GameAds.get();
        adverts.delegateInterstitialEndAds = () => ui?.openSettings();
        adverts.openInterstitialAds(0, false);
    }
}
