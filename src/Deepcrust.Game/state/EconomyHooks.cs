using Microsoft.Xna.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// What the currency, item and player-state rules show or ask of the layers above them (and the
/// sounds they play): the in-game console, flying icons, effects, the dialogs and panels, and the
/// tutorial's dig-down wait.
/// Each is only a view of a change the rules have already made and saved: a hook that is never
/// filled, or a view that is cut short, loses nothing. The defaults describe a game without an
/// interface: nothing is shown, a dialog counts as closed at once, a purchase window as closed unpaid;
/// sounds go to the game's sound factory.
/// </summary>
public static class EconomyHooks
{
    // Sound factory operations, by name.
    public const string SOUND_CLICK = "playClickButton";
    public const string SOUND_BOMB = "playBombDynamiteExplosion";
    public const string SOUND_BUILD_BASE = "playBuildBase";
    public const string SOUND_BUILD_TELEPORT = "playBuildTeleport";
    public const string SOUND_REPAIR = "playShopRepair";
    public const string SOUND_REFILL = "playShopRefill";
    public const string SOUND_SHIELD = "playAddShield";
    public const string SOUND_TAKE_MINERAL = "playTakeMineral";
    public const string SOUND_DIGGER_HIT = "playDiggerHit";

    // Icons of the icon table and the heads-up display's targets of flying icons, by name.
    public const string ICON_BACKPACK = "backpackIcon";
    public const string ICON_LIFE = "lifeIcon";
    public const string ICON_FUEL = "fuelIcon";
    public const string ICON_COIN = "moneyIcon";
    public const string ICON_DIAMOND = "diamondIcon";
    public const string ICON_WOOD = "woodIcon";
    public const string ICON_ITEMS = "actionCollection";
    public const string ICON_MINERALS = "mineralsCollection";
    public const string TARGET_MONEY = "topMoneyCounter";
    public const string TARGET_DIAMONDS = "topDiamondCounter";
    public const string TARGET_WOOD = "topWoodCounter";
    public const string TARGET_BACKPACK = "topBackpackIcon";
    public const string TARGET_FUEL = "topFuelIcon";
    public const string TARGET_LIFE = "topLifeIcon";

    /// <summary>The currency window's result when it closes unpaid, and when a purchase was made.</summary>
    public const int DIALOG_OK = 0;
    public const int DIALOG_CLOSE = 2;

    /// <summary>Plays a sound of the sound factory by its operation name (the game's sound factory by default).</summary>
    public static Action<string> playSound = playWithSoundFactory;

    private static void playWithSoundFactory(string name)
    {
        var sounds = FactorySound.factory();
        if (sounds == null) return;
        switch (name)
        {
            case SOUND_CLICK: sounds.playClickButton(); break;
            case SOUND_BOMB: sounds.playBombDynamiteExplosion(); break;
            case SOUND_BUILD_BASE: sounds.playBuildBase(); break;
            case SOUND_BUILD_TELEPORT: sounds.playBuildTeleport(); break;
            case SOUND_REPAIR: sounds.playShopRepair(); break;
            case SOUND_REFILL: sounds.playShopRefill(); break;
            case SOUND_SHIELD: sounds.playAddShield(); break;
            case SOUND_TAKE_MINERAL: sounds.playTakeMineral(); break;
            case SOUND_DIGGER_HIT: sounds.playDiggerHit(); break;
            default: TAVBaseAbstract.w("No sound " + name); break;
        }
    }

    // --- the in-game console ---

    /// <summary>A console line: text, colour.</summary>
    public static Action<string, Color> consoleText = (_, _) => { };

    /// <summary>An icon popup: icon name, text, colour.</summary>
    public static Action<string, string, Color> consoleIcon = (_, _, _) => { };

    /// <summary>The popup of a used item: item id or bag index, text, the amount restored (-1: none).</summary>
    public static Action<int, string, int> consoleActionText = (_, _, _) => { };

    /// <summary>The popup of coins earned.</summary>
    public static Action<long> consoleMoneyText = _ => { };

    /// <summary>The found-item animations: a mineral (with its "8/20" text), a treasure, a special find.</summary>
    public static Action<int, string> mineralFoundAnim = (_, _) => { };
    public static Action<int> treasureFoundAnim = _ => { };
    public static Action<int> specialFoundAnim = _ => { };

    // --- icons, bars and effects of the heads-up display ---

    /// <summary>The heads-up display is shown.</summary>
    public static Func<bool> isHeadsUpDisplayOpen = () => false;

    /// <summary>
    /// Icons flying from the screen origin to a target of the display: the icon (a single icon of the
    /// icon table by name, or "action_" and the item's bag index), how many, the target's name.
    /// </summary>
    public static Action<string, long, string> flyIcons = (_, _, _) => { };

    /// <summary>Redraws the fuel and hull bars.</summary>
    public static Action refreshFuelAndLife = () => { };

    /// <summary>Emits a pooled effect by name at a scene position.</summary>
    public static Action<string, float, float> emitEffect = (_, _, _) => { };

    // --- dialogs and panels ---

    /// <summary>The one-button dialog with a text; the callback runs when it closes.</summary>
    public static Action<string, Action> showOKDialog = (text, closed) =>
    {
        TAVBaseAbstract.i("Dialog: " + text);
        closed();
    };

    /// <summary>The panel is the currency window (coins, diamonds and wood).</summary>
    public static Func<ITAVPanel?, bool> isCurrencyWindow = _ => false;

    /// <summary>Switches the open currency window to a tab.</summary>
    public static Action<int> selectCurrencyWindowTab = _ => { };

    /// <summary>Opens the currency window on a tab; the callback hears the result it closed with.</summary>
    public static Action<int, Action<int>> openCurrencyWindow = (_, closed) => closed(DIALOG_CLOSE);

    /// <summary>Offers to pay a coin cost the player cannot pay with diamonds; the callback hears whether it was paid.</summary>
    public static Action<long, Action<bool>?> openCurrencyExchange = (_, paid) => paid?.Invoke(false);

    /// <summary>Opens the teleport choice window; the callback hears whether a teleport was made.</summary>
    public static Action<Action<bool>> openTeleportChoice = done => done(false);

    /// <summary>The tab a panel shows (0 for a panel without tabs).</summary>
    public static Func<ITAVPanel, int> openedTabOf = _ => 0;

    /// <summary>Shows a panel again on a tab.</summary>
    public static Action<ITAVPanel, int> openPanelTab = (panel, _) => panel.onShow();

    /// <summary>The popup of a new puzzle part; its experience and diamonds are already credited. The callback runs when it closes.</summary>
    public static Action<Action?> showUnlockNewPuzzle = end => end?.Invoke();

    // --- the tutorial ---

    /// <summary>The first tutorial waits for the first dig down: no fuel is burned, no hull lost.</summary>
    public static Func<bool> waitForDiggingDown = () => false;

    public static void reset()
    {
        playSound = playWithSoundFactory;
        consoleText = (_, _) => { };
        consoleIcon = (_, _, _) => { };
        consoleActionText = (_, _, _) => { };
        consoleMoneyText = _ => { };
        mineralFoundAnim = (_, _) => { };
        treasureFoundAnim = _ => { };
        specialFoundAnim = _ => { };
        isHeadsUpDisplayOpen = () => false;
        flyIcons = (_, _, _) => { };
        refreshFuelAndLife = () => { };
        emitEffect = (_, _, _) => { };
        showOKDialog = (text, closed) =>
        {
            TAVBaseAbstract.i("Dialog: " + text);
            closed();
        };
        isCurrencyWindow = _ => false;
        selectCurrencyWindowTab = _ => { };
        openCurrencyWindow = (_, closed) => closed(DIALOG_CLOSE);
        openCurrencyExchange = (_, paid) => paid?.Invoke(false);
        openTeleportChoice = done => done(false);
        openedTabOf = _ => 0;
        openPanelTab = (panel, _) => panel.onShow();
        showUnlockNewPuzzle = end => end?.Invoke();
        waitForDiggingDown = () => false;
    }
}
