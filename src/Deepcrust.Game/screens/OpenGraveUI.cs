using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The dialog of a grave the digger stands at: what the death left in it, and a rewarded video that
/// gives it all back. When the video is watched the coins, minerals and items are credited, the grave's
/// cell emptied and its record removed, all in one save; the reward popup then shows them, and when it
/// closes the icons fly to the counters and play resumes. A second give-back of the same grave finds
/// nothing.
/// </summary>
public sealed class OpenGraveUI : TovanPanel, IGraveDialog
{
    public const string TEMPLATE = "OpenGraveUI";

    public UIGrid? loostItemGrid;
    public IcoValueScript?[] itemsWithLostCount = Array.Empty<IcoValueScript?>();
    public Node? btnFreeRespawn, lGraveIsEmpty;
    public UISprite? graveIcon;

    /// <summary>The grave shown; none when the field has none.</summary>
    public GraveDeathsInfo? graveDeathInfo;

    private static IPlayAdverts adverts => GameplayContext.current.adverts;

    /// <summary>The dialog of this run, found or built; null when it cannot be built.</summary>
    public static OpenGraveUI? create() => createFromTemplate<OpenGraveUI>(PHONES_PATH + TEMPLATE, TEMPLATE, GraveTemplate.build);

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedFreeRespawn)] = onClickedFreeRespawn;
    }

    /// <summary>Shows the grave at the field (the empty-grave line when there is none there).</summary>
    public void showForGrave(int fieldX, int fieldY)
    {
        graveDeathInfo = GC.game?.getGraveFor(fieldX, fieldY);
        StateContext.current.analytics.logEvent("grave_opened");
        onShow();
    }

    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        disableGlobalCounters();
        if (graveIcon != null && FactoryWorldEarthSprite.factory() is { } world) graveIcon.Frame = world.getGraveIcon();
    }

    public override void onShowUpdate()
    {
        prepareGraveInfo();
        lGraveIsEmpty?.SetActive(graveDeathInfo == null);
        if (graveDeathInfo == null) btnFreeRespawn?.SetActive(false);
    }

    /// <summary>The video button while a rewarded video is ready, and the grave's coins, minerals and items.</summary>
    public void prepareGraveInfo()
    {
        btnFreeRespawn?.SetActive(adverts.isRewardAdsAvailable());
        var grave = graveDeathInfo;
        LostGoodsCells.show(loostItemGrid, itemsWithLostCount, asLoss: false, grave?.lostMoney ?? 0, grave?.getNumberOfMinerals() ?? 0,
            grave?.getNumberOfActions() ?? 0);
    }

    /// <summary>
    /// The video that gives the grave back. Not watched to the end, the grave stays as it was and the
    /// dialog closes; watched, the grave is given back and the reward popup shows it over the paused game.
    /// </summary>
    public void onClickedFreeRespawn()
    {
        TAVUtils.disable(btnFreeRespawn);
        TAVUtils.updateTime(0);
        adverts.onPlayGetBackItems(success =>
        {
            var grave = graveDeathInfo;
            if (!success || !giveBack(grave))
            {
                StateContext.current.analytics.logEvent("grave_taken_failed");
                if (exists) onClickClose();
                return;
            }
            StateContext.current.analytics.logEvent("grave_taken_via_ads");
            TAVUtils.updateTime(0);
            // The popup's close resumes play; the dialog's own callback would resume it under the popup.
            delegateDialog = null;
            if (exists) onHide();
            showGivenBack(grave!);
        });
    }

    /// <summary>
    /// Gives the grave back if it is still in the saved game: its coins credited, its minerals and items
    /// put back, its cell emptied and its record removed, in one save. False (nothing changes) for none.
    /// </summary>
    public static bool giveBack(GraveDeathsInfo? grave)
    {
        var game = GC.game;
        if (grave == null || game == null || !ReferenceEquals(game.getGraveFor(grave.gravePosX, grave.gravePosY), grave)) return false;
        GUtils.changeValuesFor(new[] { (GameIds.Ico_Coins, grave.lostMoney, (string?)null) }, () =>
        {
            PlayerController.get().addBackLostMineralsAndActions(grave.allMinerals, grave.allActions);
            GameWorldHelper.updateWorld(MineralType.MineralEmpty, grave.gravePosX, grave.gravePosY);
            game.clearGraveFor(grave.gravePosX, grave.gravePosY);
            TAVBaseAbstract.i("Yes - received back everything and destroyed grave");
        });
        return true;
    }

    /// <summary>The reward popup with what came back; when it closes the icons fly and play resumes.</summary>
    private static void showGivenBack(GraveDeathsInfo grave)
    {
        FactorySound.factory()?.playClaimRewards();
        var popup = GlobalRewardAchieveGUI.onShowWithItems(rewardsOf(grave));
        if (popup == null)
        {
            afterPopup(grave);
            return;
        }
        popup.showThankYouText();
        popup.setDelegate(_ => afterPopup(grave));
        popup.startShowing();
    }

    /// <summary>The grave's coins, mineral total and item total, each when above 0.</summary>
    public static List<GlobalRewardItems> rewardsOf(GraveDeathsInfo grave)
    {
        var icons = GlobalSprites.factory();
        var rewards = new List<GlobalRewardItems>();
        if (grave.lostMoney > 0)
            rewards.Add(new GlobalRewardItems { rewardType = GameIds.Ico_Coins, toAdd = grave.lostMoney, icoToShow = icons?.moneyCollection });
        if (grave.getNumberOfMinerals() > 0)
            rewards.Add(new GlobalRewardItems { rewardType = GameIds.Ico_Capacity_Minerals, toAdd = grave.getNumberOfMinerals(), icoToShow = icons?.mineralsCollection });
        if (grave.getNumberOfActions() > 0)
            rewards.Add(new GlobalRewardItems { rewardType = GameIds.Ico_Capacity_Items, toAdd = grave.getNumberOfActions(), icoToShow = icons?.actionCollection });
        return rewards;
    }

    private static void afterPopup(GraveDeathsInfo grave)
    {
        var display = StateContext.current.display;
        if (grave.getNumberOfActions() > 0) display.flyIcons(EconomyNames.ICON_ITEMS, 1, EconomyNames.TARGET_BACKPACK);
        if (grave.getNumberOfMinerals() > 0) display.flyIcons(EconomyNames.ICON_MINERALS, 1, EconomyNames.TARGET_BACKPACK);
        if (grave.lostMoney > 0) display.flyIcons(EconomyNames.ICON_COIN, grave.lostMoney, EconomyNames.TARGET_MONEY);
        FrameworkContext.current.gameScene.justResumeGame();
    }
}
