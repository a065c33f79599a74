using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The repair and refuel dialog, open anywhere in the world: a full repair and a full refuel for
/// diamonds (priced by the share missing), a teleport of a stuck digger to the surface and a change of
/// digger after a rewarded video; each then cools down on its own clock, kept in the saved game. What a
/// purchase buys is given in the save that pays for it. In the low-fuel tutorial it offers only the
/// refuel, for nothing.
/// </summary>
public sealed class RepairRefuelDialog : TovanPanel
{
    public const string TEMPLATE = "DialogBuyFuelAndLife";

    /// <summary>Cool-downs in seconds: of a repair or a refuel (each its own), of the stuck teleport and of the change of digger.</summary>
    public const long WAITING_TIME_IN_S = 600, WAITING_TIME_IN_S_TELEPORT = 1200, WAITING_TIME_IN_S_CHANGE = 800;

    /// <summary>The setting with the diamonds of a full repair (0) and a full refuel (1).</summary>
    public const string COST_SETTING = "fastRepairRefillCost";
    public const int COST_REPAIR = 0, COST_REFUEL = 1;

    /// <summary>Where the stuck teleport puts the digger: this column at the surface.</summary>
    public const float STUCK_TELEPORT_X = 9f, STUCK_TELEPORT_Y = -0.5f;

    public long actualCostLife, actualCostFuel;
    public bool openForTutorial;
    public Node? tutorialParentObj, fuelOption;
    public IcoValueScript? icoLife, icoFuel;
    public Node? btnRepair, btnRefill, icoFullRepair, icoFullFuel, btnStuckTeleport, btnChangeDigger;
    public TovanTimerScript? timerLife, timerFuel, timerStuckTeleport, timerChangeDigger;

    private static IPlayAdverts adverts => GameplayContext.current.adverts;
    private static IGameSceneControls scene => FrameworkContext.current.gameScene;
    private static int now => TAVUtils.getTimeInSecondsAsInt();

    /// <summary>The dialog of this run, found or built; null when it cannot be built.</summary>
    public static RepairRefuelDialog? create() =>
        createFromTemplate<RepairRefuelDialog>(PHONES_PATH + TEMPLATE, TEMPLATE, RepairRefuelTemplate.build);

    /// <summary>Shows the dialog; the caller has paused the game and sets the callback that resumes it.</summary>
    public static RepairRefuelDialog? showDialog()
    {
        var dialog = create();
        dialog?.onShow();
        return dialog;
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedBuyLife)] = onClickedBuyLife;
        actions[nameof(onClickedBuyFuel)] = onClickedBuyFuel;
        actions[nameof(onClickedFreeTeleport)] = onClickedFreeTeleport;
        actions[nameof(onClickedChangeDigger)] = onClickedChangeDigger;
    }

    public override void onAwake(TAVData? data) => hideGlobalCounters();

    public override void onShowUpdate() => refreshDialog();

    public override void onHide()
    {
        openForTutorial = false;
        base.onHide();
    }

    // ------------------------------------------------------------------ the tutorial

    /// <summary>Only the refuel is offered, for nothing, in the middle of the dialog.</summary>
    public void prepareDialogForTutorial()
    {
        openForTutorial = true;
        actualCostFuel = 0;
        icoFuel?.initAs(GameIds.Ico_Diamonds, 0L);
        timerFuel?.finishTimer();
        TAVUtils.disable(timerFuel?.Node);
        TAVUtils.enable(btnRefill);
        TAVUtils.disable(icoFullFuel);
        TAVUtils.disable(tutorialParentObj);
        if (fuelOption != null) fuelOption.LocalPosition = RepairRefuelTemplate.cardPosition(1.5f);
    }

    /// <summary>
    /// The tank filled for nothing and saved; no cool-down starts, and tutorial mode ends. The fuel bar is
    /// redrawn at once: it does not refresh itself while the tutorial's next text says the tank is full.
    /// </summary>
    public void refillFuelForTutorial()
    {
        FactorySound.factory()?.playShopRefill();
        if (PlayerController.get().world() is { } world) world.activeFuel = PlayerController.get().getMaxFuel();
        openForTutorial = false;
        GC.get?.saveGame();
        StateContext.current.display.refreshFuelAndLife();
    }

    // ------------------------------------------------------------------ what the dialog shows

    /// <summary>Each option from the saved game: available, cooling down (its countdown instead of its button) or, for hull and fuel, full.</summary>
    public void refreshDialog()
    {
        var game = GC.game;
        var time = now;
        coolDownOr(game?.timeFreeStuckTeleport ?? 0, time, WAITING_TIME_IN_S_TELEPORT, timerStuckTeleport, refreshStuckTeleportOnly,
            btnStuckTeleport);
        coolDownOr(game?.timeFreeChangeDigger ?? 0, time, WAITING_TIME_IN_S_CHANGE, timerChangeDigger, refreshChangeDiggerOnly, btnChangeDigger);
        coolDownOr(game?.timeRepairForDiamonds ?? 0, time, WAITING_TIME_IN_S, timerLife, refreshLifeOnly, icoLife?.Node, btnRepair, icoFullRepair);
        if (openForTutorial)
        {
            prepareDialogForTutorial();
            return;
        }
        TAVUtils.enable(tutorialParentObj);
        if (fuelOption != null) fuelOption.LocalPosition = RepairRefuelTemplate.cardPosition(1);
        coolDownOr(game?.timeFuelForDiamonds ?? 0, time, WAITING_TIME_IN_S, timerFuel, refreshFuelOnly, icoFuel?.Node, btnRefill, icoFullFuel);
    }

    /// <summary>
    /// Seconds left of a cool-down of <paramref name="wait"/> seconds that started at <paramref name="stamp"/>;
    /// 0 when none runs: never started, over (more than the wait has passed) or the clock set back before it.
    /// A cool-down started this very second runs (its whole wait is left), so an option is never taken twice at once.
    /// </summary>
    public static long coolDownLeft(int stamp, int time, long wait)
    {
        var elapsed = (long)time - stamp;
        return elapsed < 0 || elapsed > wait ? 0 : wait - elapsed;
    }

    /// <summary>While the cool-down runs its countdown shows and the option's parts hide, and its end refreshes the option; otherwise the option refreshes now.</summary>
    private static void coolDownOr(int stamp, int time, long wait, TovanTimerScript? timer, Action refreshOption, params Node?[] hidden)
    {
        var left = coolDownLeft(stamp, time, wait);
        if (left <= 0 || timer == null)
        {
            refreshOption();
            return;
        }
        foreach (var node in hidden) TAVUtils.disable(node);
        TAVUtils.enable(timer.Node);
        timer.startTimerFrom(left, () => refreshOption());
    }

    public void refreshLifeOnly() =>
        actualCostLife = refreshPrice(timerLife, icoLife, btnRepair, icoFullRepair, PlayerController.get().getMaxLife(),
            PlayerController.get().world()?.activeLife, COST_REPAIR);

    public void refreshFuelOnly() =>
        actualCostFuel = refreshPrice(timerFuel, icoFuel, btnRefill, icoFullFuel, PlayerController.get().getMaxFuel(),
            PlayerController.get().world()?.activeFuel, COST_REFUEL);

    /// <summary>The countdown hides; full (no world counts as full) shows the mark, else the price on the buy button. Answers the price (0 when full).</summary>
    private static long refreshPrice(TovanTimerScript? timer, IcoValueScript? price, Node? button, Node? fullMark, float max, float? current, int costIndex)
    {
        timer?.finishTimer();
        TAVUtils.disable(timer?.Node);
        if (current is not { } actual || isFull(max, actual))
        {
            TAVUtils.disable(price?.Node);
            TAVUtils.disable(button);
            TAVUtils.enable(fullMark);
            return 0;
        }
        var cost = getPercentageOfMissing(max, actual, fullPrice(costIndex));
        TAVUtils.enable(price?.Node);
        price?.initAs(GameIds.Ico_Diamonds, cost);
        TAVUtils.enable(button);
        TAVUtils.disable(fullMark);
        return cost;
    }

    public void refreshStuckTeleportOnly() => refreshVideoOption(timerStuckTeleport, btnStuckTeleport);

    public void refreshChangeDiggerOnly() => refreshVideoOption(timerChangeDigger, btnChangeDigger);

    /// <summary>The countdown hides; the video button shows exactly while a rewarded video is ready.</summary>
    private static void refreshVideoOption(TovanTimerScript? timer, Node? button)
    {
        timer?.finishTimer();
        TAVUtils.disable(timer?.Node);
        button?.SetActive(adverts.isRewardAdsAvailable());
    }

    /// <summary>Full when less than 2 whole points are missing (both values cut to whole numbers first).</summary>
    public static bool isFull(float max, float current) => (int)max - (int)current < 2;

    /// <summary>The share missing of the full price, cut to whole diamonds, and at least 1 (single precision).</summary>
    public static long getPercentageOfMissing(float max, float actual, long fullPrice)
    {
        var price = (long)((max - actual) * 100f / max * 0.01f * fullPrice);
        return price < 1 ? 1 : price;
    }

    /// <summary>The full price of a repair or a refuel; 0 without the setting.</summary>
    public static long fullPrice(int index) => StateContext.current.settings.data?.getIArrayValue(COST_SETTING, index, 0) ?? 0;

    // ------------------------------------------------------------------ the four options

    /// <summary>The full repair for diamonds, or the currency window when they are short.</summary>
    public void onClickedBuyLife() => buyForDiamonds(actualCostLife, EventSpendOn.Spend_Life, (world, game) =>
    {
        FactorySound.factory()?.playShopRepair();
        world.activeLife = PlayerController.get().getMaxLife();
        game.timeRepairForDiamonds = now;
        StateContext.current.analytics.logEvent("fast_action_repair");
    });

    /// <summary>The full refuel for diamonds, or the currency window when they are short; for nothing in the tutorial.</summary>
    public void onClickedBuyFuel()
    {
        if (openForTutorial)
        {
            refillFuelForTutorial();
            onClickClose();
            return;
        }
        buyForDiamonds(actualCostFuel, EventSpendOn.Spend_Fuel, (world, game) =>
        {
            FactorySound.factory()?.playShopRefill();
            world.activeFuel = PlayerController.get().getMaxFuel();
            game.timeFuelForDiamonds = now;
            StateContext.current.analytics.logEvent("fast_action_refill");
        });
    }

    /// <summary>
    /// With the diamonds: they are paid and <paramref name="give"/> runs before the one save, and the
    /// dialog closes. Short of them nothing changes: the currency window opens in the dialog's place, the
    /// dialog comes back when it closes, and then closing the dialog resumes the game.
    /// </summary>
    private void buyForDiamonds(long price, string spendOn, Action<SaveWorldV2, GameConfig> give)
    {
        if (PlayerController.get().world() is not { } world || GC.game is not { } game) return;
        if (!GUtils.isAwailableForPlayerDiamonds(price))
        {
            GUtils.tryToBuyForDiamonds(price, spendOn, _ => setDelegate(_ => scene.justResumeGame()));
            return;
        }
        GUtils.changeValuesFor(new[] { (GameIds.Ico_Diamonds, -price, (string?)spendOn) }, () => give(world, game));
        StateContext.current.display.refreshFuelAndLife();
        onClickClose();
    }

    /// <summary>After a rewarded video the stuck digger is teleported to the surface and the game saved; nothing without a ready video.</summary>
    public void onClickedFreeTeleport()
    {
        if (!adverts.isRewardAdsAvailable()) return;
        TAVUtils.disable(btnStuckTeleport);
        adverts.onPlayStuckTeleport(success =>
        {
            if (!exists) return;
            refreshStuckTeleportOnly();
            if (!success || GC.game is not { } game) return;
            game.timeFreeStuckTeleport = now;
            StateContext.current.analytics.logEvent("fast_action_stuck_teleport");
            InGameController.get()?.teleportPlayerTo(STUCK_TELEPORT_X, STUCK_TELEPORT_Y);
            GC.get?.saveGame();
            onClickClose();
        });
    }

    /// <summary>
    /// The card of the owned diggers; when one is chosen, a rewarded video, and after it the digger
    /// changes where it stands (its stored position). Nothing without a ready video.
    /// </summary>
    public void onClickedChangeDigger()
    {
        if (!adverts.isRewardAdsAvailable()) return;
        var x = TAVBaseAbstract.settingsGetF(PlayerController.POS_X_KEY, NO_POSITION);
        var y = TAVBaseAbstract.settingsGetF(PlayerController.POS_Y_KEY, NO_POSITION);
        UIContext.current.sounds.playClickButton();
        var choice = ScreensContext.current.diggerChoice;
        choice.showUnlockedDiggers(chosen =>
        {
            TAVUtils.disable(btnChangeDigger);
            adverts.onPlayChangeDigger(success =>
            {
                if (!exists) return;
                refreshChangeDiggerOnly();
                if (!success || GC.game is not { } game) return;
                game.timeFreeChangeDigger = now;
                StateContext.current.analytics.logEvent("fast_action_change_digger");
                choice.changeDiggerInto(chosen, x, y);
                onClickClose();
                GC.get?.saveGame();
            });
        }, false);
    }

    /// <summary>The stored digger position's default: none stored.</summary>
    public const float NO_POSITION = 999999f;
}
