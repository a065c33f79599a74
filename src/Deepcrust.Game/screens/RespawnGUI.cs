using Deepcrust.Engine.UI;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The dialog after the digger's death: what the death costs (a tenth of the coins, the backpack and
/// the bag), and the ways on: the digger back where it died after a rewarded video or for diamonds
/// (dearer with each such respawn of the day), or a new start at the nearest base while a grave keeps
/// the losses. Nothing is taken while it shows. A paid respawn is paid in the save that restarts the
/// digger. Its answer is <see cref="TAVDialogButtonType.DialogOK"/> for a respawn in place, anything
/// else for the way to the base.
/// </summary>
public sealed class RespawnGUI : TovanPanel
{
    public const string TEMPLATE = "RespawnUI";

    /// <summary>The setting with the diamonds of the day's first respawn before its rise, and its value when missing.</summary>
    public const string COST_SETTING = "diamondRespawnCost";
    public const int COST_WITHOUT_SETTING = 30;

    /// <summary>Each respawn for diamonds today raises the price by this share of the base.</summary>
    public const float COST_RISE_PER_DEATH = 0.25f;

    public UISprite? spriteGrave;
    public UIGrid? loostItemGrid;
    public IcoValueScript?[] itemsWithLostCount = Array.Empty<IcoValueScript?>();
    public Node? btnFreeRespawn, btnDiamondRespawn, lNoRestore;
    public IcoValueScript? lifeCost;
    public int costOfLife = COST_WITHOUT_SETTING;

    /// <summary>What the death costs unless the digger comes back in place; counted when the dialog is prepared.</summary>
    public RespawnAnswer losses = new(PanelResult.DIALOG_CLOSE, new(), new(), new(), 0);

    public int countOfMineralsToLost, countOfActionsToLost;
    public long moneyToLost;

    private static IPlayAdverts adverts => GameplayContext.current.adverts;

    /// <summary>The dialog of this run, found or built; null when it cannot be built.</summary>
    public static RespawnGUI? create() => createFromTemplate<RespawnGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, RespawnTemplate.build);

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedRespawn)] = onClickedRespawn;
        actions[nameof(onClickedFreeRespawn)] = onClickedFreeRespawn;
        actions[nameof(onClickedNoRespawn)] = onClickedNoRespawn;
    }

    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        disableGlobalCounters();
    }

    /// <summary>Counts what the death costs, from the digger as it died; called before the dialog shows.</summary>
    public void prepareForView()
    {
        var player = PlayerController.get();
        countOfMineralsToLost = player.getCurrentMineralCapacity();
        countOfActionsToLost = player.getCurrentActionCapacity();
        losses = RespawnAnswer.countLosses(PanelResult.DIALOG_CLOSE);
        moneyToLost = losses.lostMoney;
    }

    public override void onShowLateUpdate()
    {
        recountAgain();
        recalculateWhatWillBeLost();
    }

    /// <summary>The world's grave, today's price, and which ways back in place are offered.</summary>
    public void recountAgain()
    {
        if (spriteGrave != null) spriteGrave.Frame = getActiveGrave();
        var baseCost = StateContext.current.settings.data?.getInt(COST_SETTING, COST_WITHOUT_SETTING) ?? COST_WITHOUT_SETTING;
        costOfLife = respawnCost(baseCost, GC.game?.userDeathToday ?? 1);
        var free = adverts.canOfferRespawnAdvert();
        var forDiamonds = offersRespawnForDiamonds();
        btnFreeRespawn?.SetActive(free);
        btnDiamondRespawn?.SetActive(forDiamonds);
        lNoRestore?.SetActive(!free && !forDiamonds);
        lifeCost?.initAs(GameIds.Ico_Diamonds, costOfLife);
        FactorySound.factory()?.playGameOver();
    }

    /// <summary>The player has today's price in diamonds and today's cap allows one more respawn for them.</summary>
    private bool offersRespawnForDiamonds() => GUtils.isAwailableForPlayerDiamonds(costOfLife) && adverts.canOfferRespawnForDiamonds();

    /// <summary>The diamonds of a respawn in place: the base, raised by a quarter of it for each respawn for diamonds today (single precision, cut).</summary>
    public static int respawnCost(int baseCost, int deathsToday) => baseCost + (int)(baseCost * COST_RISE_PER_DEATH * deathsToday);

    public void recalculateWhatWillBeLost() =>
        LostGoodsCells.show(loostItemGrid, itemsWithLostCount, asLoss: true, moneyToLost, countOfMineralsToLost, countOfActionsToLost);

    public static Deepcrust.Engine.Art.SpriteFrame? getActiveGrave() =>
        GlobalSprites.factory()?.getGraveIcon((int)(PlayerController.get().world()?.world ?? World.ice));

    /// <summary>
    /// The respawn for diamonds: the diamonds are paid, the day's respawns and cap counted and the digger
    /// restarted in place, all in one save. While it is not offered (too few diamonds, the cap reached) nothing happens.
    /// </summary>
    public void onClickedRespawn()
    {
        ITAVContent.KillEverything();
        if (!offersRespawnForDiamonds()) return;
        TAVUtils.disable(btnDiamondRespawn);
        GUtils.changeValuesFor(new[] { (GameIds.Ico_Diamonds, -(long)costOfLife, (string?)EventSpendOn.Spend_Respawn) }, () =>
        {
            FactorySound.factory()?.playBuyButton();
            if (GC.game is { } game) game.userDeathToday++;
            adverts.countRespawnForDiamonds();
            StateContext.current.analytics.logEvent("respawn_via_diamonds");
            onReturnOK();
        });
    }

    /// <summary>The respawn after a video; a video not watched to the end takes the way to the base.</summary>
    public void onClickedFreeRespawn()
    {
        ITAVContent.KillEverything();
        if (!adverts.canOfferRespawnAdvert()) return;
        TAVUtils.disable(btnFreeRespawn);
        TAVUtils.updateTime(0);
        adverts.onPlayRespawnUser(success =>
        {
            if (!exists) return;
            StateContext.current.analytics.logEvent(success ? "respawn_via_ads" : "respawn_failed");
            if (success) onReturnOK();
            else onClickClose();
        });
    }

    public void onClickedNoRespawn()
    {
        ITAVContent.KillEverything();
        StateContext.current.analytics.logEvent("respawn_click_no_respawn");
        onClickClose();
    }

    /// <summary>Back in place: the dialog hides and its caller hears <see cref="TAVDialogButtonType.DialogOK"/>, which restarts the digger where it died.</summary>
    public void onReturnOK()
    {
        ITAVContent.KillEverything();
        var answered = delegateDialog;
        delegateDialog = null;
        onHide();
        try { answered?.Invoke(TAVDialogButtonType.DialogOK); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the respawn dialog's callback"); }
    }
}
