using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The one gate through which coins, diamonds, wood and experience change, and through which rewards
/// of items, fuel and hull reach the active world; the fuel change every burn goes through; and the
/// buying operations that pay or open the currency window. Main thread only.
/// </summary>
public static partial class GUtils
{
    /// <summary>No currency falls below this, whatever is spent.</summary>
    public const long MIN_CURRENCY = -100000;

    /// <summary>The tutorial keeps at least this much fuel in the tank.</summary>
    public const float TUTORIAL_MIN_FUEL = 5f;

    /// <summary>The tutorial step after which fuel is burned.</summary>
    public const string OPEN_BASE_TUTORIAL = "obt";

    public static void changeValueFor(GameIds gameID, long amount, string? spendOn) => changeValueFor((int)gameID, amount, spendOn);

    /// <summary>
    /// Applies a signed change of a quantity: coins (50, 1052), diamonds (51, 1046) and wood (52, 1048)
    /// are changed in the saved game within their limits, reported with the place name, rolled into the
    /// counters and saved; experience (57) is only added; anything else goes to the active world.
    /// </summary>
    public static void changeValueFor(int gameID, long amount, string? spendOn)
    {
        if (amount == 0) return;
        if (!applyValueFor(gameID, amount, spendOn)) return;
        GC.get?.saveGame();
        GC.get?.refreshCounters();
    }

    /// <summary>
    /// Several changes that belong to one purchase or claim (what is paid and what is got), applied as
    /// <see cref="changeValueFor(int, long, string?)"/> applies each, then <paramref name="andThen"/> (the rest of the
    /// purchase, or the mark of what was claimed), then one save: no saved game ever holds a payment
    /// without what it paid for, nor a claim without its reward. Experience and goods of the active
    /// world are saved with the rest, which a single change of them leaves to its caller.
    /// </summary>
    public static void changeValuesFor(IReadOnlyList<(GameIds gameID, long amount, string? spendOn)> changes, Action? andThen = null)
    {
        var changed = andThen != null;
        try
        {
            foreach (var (gameID, amount, spendOn) in changes)
            {
                if (amount == 0) continue;
                applyValueFor((int)gameID, amount, spendOn);
                changed = true;
            }
            andThen?.Invoke();
        }
        finally
        {
            if (changed)
            {
                GC.get?.saveGame();
                GC.get?.refreshCounters();
            }
        }
    }

    /// <summary>Applies one change; true when it changed a currency of the saved game, which the caller saves.</summary>
    private static bool applyValueFor(int gameID, long amount, string? spendOn)
    {
        var currency = currencyOf(gameID);
        if (currency == GameIds.Ico_Exp)
        {
            var game = GC.game;
            if (game == null) return false;
            game.increaseUserExperience((int)Math.Clamp(amount, int.MinValue, int.MaxValue), false);
            if (amount > 0) game.totalExp += amount;
            return false;
        }
        if (currency == GameIds.None)
        {
            addToTheActiveWorldGame(gameID, amount);
            GC.get?.refreshCounters();
            return false;
        }
        var config = GC.game;
        if (config == null)
        {
            TAVBaseAbstract.e("changeValueFor -> No saved game for " + gameID);
            return false;
        }
        switch (currency)
        {
            case GameIds.Ico_Coins:
                if (amount < 0) StateContext.current.analytics.logSpendMoneyEvent(amount, spendOn);
                else StateContext.current.analytics.logEarnMoneyEvent(amount, spendOn);
                config.money = saturatingAdd(config.money, amount);
                if (amount > 0) config.totalMoney = saturatingAdd(config.totalMoney, amount);
                GC.get?.setActiveCounterValue(amount, (int)CounterType.Ico_Coins);
                if (config.money < MIN_CURRENCY) config.money = MIN_CURRENCY;
                break;
            case GameIds.Ico_Diamonds:
                if (amount < 0) StateContext.current.analytics.logSpendDiamondEvent(amount, spendOn);
                else StateContext.current.analytics.logEarnDiamondEvent(amount, spendOn);
                config.diamonds = saturatingAdd(config.diamonds, amount);
                GC.get?.setActiveCounterValue(amount, (int)CounterType.Ico_Diamonds);
                config.diamonds = Math.Clamp(config.diamonds, MIN_CURRENCY, DefaultValues.MAX_DIAMONDS);
                break;
            default:
                if (amount < 0) StateContext.current.analytics.logSpendWoodsEvent(amount, spendOn);
                else StateContext.current.analytics.logEarnWoodsEvent(amount, spendOn);
                config.wood = saturatingAdd(config.wood, amount);
                if (amount > 0) config.totalWoods = saturatingAdd(config.totalWoods, amount);
                GC.get?.setActiveCounterValue(amount, (int)CounterType.Ico_Wood);
                config.wood = Math.Clamp(config.wood, MIN_CURRENCY, DefaultValues.MAX_WOODS);
                break;
        }
        return true;
    }

    /// <summary>The currency an id counts as (the special minerals 1052, 1046 and 1048 are coins, diamonds and wood), experience, or <see cref="GameIds.None"/>.</summary>
    public static GameIds currencyOf(int gameID) => gameID switch
    {
        (int)GameIds.Ico_Coins or (int)GameIds.Id_IceWorld_Mineral_Special_Coins => GameIds.Ico_Coins,
        (int)GameIds.Ico_Diamonds or (int)GameIds.Id_IceWorld_Mineral_Special_Treasure_1 => GameIds.Ico_Diamonds,
        (int)GameIds.Ico_Wood or (int)GameIds.Id_IceWorld_Mineral_Special_Treasure_3 => GameIds.Ico_Wood,
        (int)GameIds.Ico_Exp => GameIds.Ico_Exp,
        _ => GameIds.None,
    };

    private static long saturatingAdd(long a, long b)
    {
        var sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>
    /// A change of the active world: a mineral (0..30) leaves the backpack by the absolute amount,
    /// fuel (53) and hull (56) are refilled up to their maximum, an item (200..229) is added to the bag
    /// and the game saved. Other ids change nothing.
    /// </summary>
    public static void addToTheActiveWorldGame(int gameID, long amount)
    {
        var player = StateContext.current.player;
        if (GC.game?.savedWorld == null || player == null)
        {
            TAVBaseAbstract.e("addToTheActiveWorldGame -> No active game for reward!!!");
            return;
        }
        var clamped = (int)Math.Clamp(amount, int.MinValue + 1, int.MaxValue);
        if (gameID is >= 0 and <= 30)
        {
            player.removeMineralFor(gameID, clamped);
            return;
        }
        if (gameID == (int)GameIds.Ico_Fuel)
        {
            player.refilFuelBy(gameID, clamped);
            return;
        }
        if (gameID == (int)GameIds.Ico_Life)
        {
            player.repairLifeBy(gameID, clamped);
            return;
        }
        var index = gameID - 200;
        if (index is >= 0 and < 30) player.addActionNumberForId(gameID, clamped);
        GC.get?.saveGame();
    }

    /// <summary>
    /// Changes the active world's fuel (every burn comes here). Until the tutorial has passed the
    /// open-base step (and while it waits for the first dig down) fuel never falls and stays at 5 or
    /// more. Afterwards a burn is ignored while the digger is above the surface, a burn from a tank
    /// that is not empty counts towards the daily fuel task, and the tank never goes below 0.
    /// </summary>
    public static void changeValueForFuel(float amount)
    {
        var world = GC.game?.savedWorld;
        if (world == null) return;
        var floor = TUTORIAL_MIN_FUEL;
        if (!StateContext.current.tutorial.waitForDiggingDown() && StateContext.current.tutorial.isTutorialPassedFor(OPEN_BASE_TUTORIAL))
        {
            if (amount < 0 && StateContext.current.digger.diggerExists() && StateContext.current.digger.diggerPosition().y > DefaultValues.IMMORTAL_Y_POS) return;
            // Only burns are counted: a negative count would take progress away from the task.
            if (world.activeFuel > 0 && amount < 0) DailyTaskUtils.updateTaskBurnFuel(-amount);
            world.activeFuel += amount;
            floor = 0f;
        }
        if (world.activeFuel < floor) world.activeFuel = floor;
    }

    /// <summary>At the end of a dig: the saved game raises the player level when the experience suffices.</summary>
    public static void showUserNewLevelIfNeeded() => GC.game?.showUserNewLevelIfNeeded();

    public static bool isAwailableForPlayerMoney(long cost) => GC.game is { } g && g.money >= cost;
    public static bool isAwailableForPlayerWood(long cost) => GC.game is { } g && g.wood >= cost;
    public static bool isAwailableForPlayerDiamonds(long cost) => GC.game is { } g && g.diamonds >= cost;

    // ------------------------------------------------------------------ buying

    /// <summary>Pays the coins, or offers the currency exchange for them; true when paid now.</summary>
    public static bool tryToBuyForMoney(long cost, string? spendOn, Action<bool>? onFinishBuying)
    {
        if (isAwailableForPlayerMoney(cost))
        {
            changeValueFor(GameIds.Ico_Coins, -cost, spendOn);
            return true;
        }
        StateContext.current.sounds.play(EconomyNames.SOUND_CLICK);
        StateContext.current.currencyExchange.open(cost, onFinishBuying);
        return false;
    }

    /// <summary>Pays the diamonds, or opens the currency window on its diamond tab; true when paid now.</summary>
    public static bool tryToBuyForDiamonds(long cost, string? spendOn, Action<int>? onFinishBuying)
    {
        if (isAwailableForPlayerDiamonds(cost))
        {
            changeValueFor(GameIds.Ico_Diamonds, -cost, spendOn);
            return true;
        }
        StateContext.current.sounds.play(EconomyNames.SOUND_CLICK);
        TAVUtils.updateTime(0);
        if (StateContext.current.currencyWindow.isCurrencyWindow(TAVBaseAbstract.getActivePanel()))
        {
            StateContext.current.currencyWindow.selectTab(2);
            return false;
        }
        openCurrencyWindowOver(2, onFinishBuying);
        return false;
    }

    /// <summary>Pays the wood, or opens the currency window on its wood tab; true when paid now.</summary>
    public static bool tryToBuyForWoods(long cost, string? spendOn, Action<int>? onFinishBuying)
    {
        if (isAwailableForPlayerWood(cost))
        {
            changeValueFor(GameIds.Ico_Wood, -cost, spendOn);
            return true;
        }
        StateContext.current.sounds.play(EconomyNames.SOUND_CLICK);
        if (FrameworkContext.current.gameScene.gameSceneControllerExists()) FrameworkContext.current.gameScene.pauseGame();
        openCurrencyWindowOver(1, onFinishBuying);
        return false;
    }

    /// <summary>
    /// A purchase priced in one currency (wood, diamonds, or coins for any other id): with enough of it
    /// the price is paid and <paramref name="give"/> runs before the one save, and the answer is true.
    /// Short of it nothing is paid and the answer is false: that currency's way to top up opens (the
    /// currency window, or the exchange for coins), and <paramref name="windowClosed"/> hears whether the
    /// purchase was made there after all (the exchange pays it and <paramref name="give"/> runs in its save).
    /// </summary>
    public static bool buyFor(GameIds currency, long cost, string? spendOn, Action give, Action<bool>? windowClosed)
    {
        var paid = currency switch
        {
            GameIds.Ico_Wood => isAwailableForPlayerWood(cost),
            GameIds.Ico_Diamonds => isAwailableForPlayerDiamonds(cost),
            _ => isAwailableForPlayerMoney(cost),
        };
        if (paid)
        {
            changeValuesFor(new[] { (currency is GameIds.Ico_Wood or GameIds.Ico_Diamonds ? currency : GameIds.Ico_Coins, -cost, spendOn) }, give);
            return true;
        }
        switch (currency)
        {
            case GameIds.Ico_Wood:
                tryToBuyForWoods(cost, spendOn, _ => windowClosed?.Invoke(false));
                break;
            case GameIds.Ico_Diamonds:
                tryToBuyForDiamonds(cost, spendOn, _ => windowClosed?.Invoke(false));
                break;
            default:
                tryToBuyForMoney(cost, spendOn, exchanged =>
                {
                    if (exchanged) give();
                    windowClosed?.Invoke(exchanged);
                });
                break;
        }
        return false;
    }

    /// <summary>Pays both (coins first), or opens the currency window on the tab of what is short; true when paid now.</summary>
    public static bool tryToBuyForMoneyAndDiamonds(long costMoney, long costDiamonds, string? spendOn, Action<int>? onFinishBuying)
    {
        var coins = isAwailableForPlayerMoney(costMoney);
        if (coins && isAwailableForPlayerDiamonds(costDiamonds))
        {
            changeValueFor(GameIds.Ico_Coins, -costMoney, spendOn);
            changeValueFor(GameIds.Ico_Diamonds, -costDiamonds, spendOn);
            return true;
        }
        StateContext.current.sounds.play(EconomyNames.SOUND_CLICK);
        if (FrameworkContext.current.gameScene.gameSceneControllerExists()) FrameworkContext.current.gameScene.pauseGame();
        openCurrencyWindowOver(coins ? 2 : 1, onFinishBuying);
        return false;
    }

    /// <summary>
    /// The shortage steps common to the buys and the exchange: the active panel closes, one opening of
    /// the diamond shop is counted and its view reported, and the currency window opens on the tab; when
    /// it closes, the panel that was open comes back on its tab and the caller hears the window's result.
    /// </summary>
    public static void openCurrencyWindowOver(int tab, Action<int>? onFinishBuying)
    {
        var active = TAVBaseAbstract.getActivePanel();
        var openTab = active == null ? 0 : StateContext.current.panelTabs.openedTabOf(active.tabParent ?? active);
        var closed = closeActivePanel();
        GC.game?.incrementDailyStuffValue(BadgeType.BadgeOpensDiamondsShop);
        FrameworkContext.current.shopViewEvents.logViewContent();
        StateContext.current.currencyWindow.open(tab, result =>
        {
            openLastActivePanel(closed, openTab);
            onFinishBuying?.Invoke(result);
        });
    }

    /// <summary>Hides the panel on top of the panel stack (its tab parent when it is a tab) and answers it; null when none is open.</summary>
    public static ITAVPanel? closeActivePanel()
    {
        var active = TAVBaseAbstract.getActivePanel();
        if (active == null) return null;
        var panel = active.tabParent ?? active;
        panel.onHide();
        return panel;
    }

    /// <summary>Opens the panel (its tab parent when it is a tab) again on the tab; nothing for null.</summary>
    public static void openLastActivePanel(ITAVPanel? panel, int tabToOpen)
    {
        if (panel == null) return;
        StateContext.current.panelTabs.openOnTab(panel.tabParent ?? panel, tabToOpen);
    }
}
