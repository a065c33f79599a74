using System.Globalization;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Screens;

/// <summary>
/// One compass target of the chooser (its id is the target's compass mode): the target's icon and
/// title, and one of three faces. Below the target's player level the locked face names the level;
/// otherwise the buy face shows the price on its button, or, for the target the compass follows, the
/// working face with its stop button.
/// </summary>
public sealed class BtnNavigationScript : TAVButtonBaseScript
{
    /// <summary>The price shown and asked.</summary>
    public long toAdd;

    public UISprite? icoSprite;
    public UILabel? lName, lMinLvl;
    public Node? objLock, objNormal, objWorking;
    public ValueScript? objValue;
    public DiggerButton? btnActivate, btnDeactivate;

    public override void onAwake()
    {
        btnActivate?.addOnClickDelegate(onClickedNavItem);
        btnDeactivate?.addOnClickDelegate(onClickedStopNavWorking);
    }

    public override void initButton(object? dataObj)
    {
        if (icoSprite != null) icoSprite.Frame = NavigationGUI.getSpriteForNavigation(btnID);
        refresh();
    }

    /// <summary>The title, the price and the face that fits the player's level and the compass's target.</summary>
    public override void refresh()
    {
        var currency = NavigationGUI.currencyOf(btnID);
        toAdd = NavigationGUI.costOf(btnID);
        objValue?.initAs(currency, toAdd);
        if (lName != null) lName.Text = TextsUtils.getNavigationName(btnID);
        if (isLocked())
        {
            if (lMinLvl != null)
                lMinLvl.Text = TAVLoc.Get(NavigationGUI.LEVEL_KEY) + " " + (NavigationGUI.requiredLevelOf(btnID) + 1).ToString(CultureInfo.InvariantCulture);
            show(true, false, false);
            return;
        }
        objValue?.refreshAs(toAdd);
        var working = GameWorldHelper.activeWorld() is { } world && (int)world.compasType == btnID;
        show(false, !working, working);
    }

    private void show(bool locked, bool normal, bool working)
    {
        objLock?.SetActive(locked);
        objNormal?.SetActive(normal);
        objWorking?.SetActive(working);
    }

    /// <summary>The player has not reached the target's level yet.</summary>
    public bool isLocked() => (GC.game?.getUserLevel() ?? 0) < NavigationGUI.requiredLevelOf(btnID);

    /// <summary>
    /// Buys the target: nothing at all while it is locked. With the price the compass takes the target in
    /// the save that pays for it, and the chooser closes. Short of it nothing is paid: the way to top up
    /// opens, and the chooser shows again when it closes (or closes as bought when the exchange paid).
    /// </summary>
    public void onClickedNavItem()
    {
        if (isLocked()) return;
        UIContext.current.sounds.playClickButton();
        if (GameWorldHelper.activeWorld() is not { } world)
        {
            TAVBaseAbstract.w("No world to navigate in: the compass stays as it is");
            return;
        }
        var target = (CompasType)btnID;
        void take() => world.compasType = target;
        var bought = GUtils.buyFor(NavigationGUI.currencyOf(btnID), toAdd, EventSpendOn.Spend_Navigation, take, exchanged =>
        {
            if (exchanged) refreshAndChoose();
            else NavigationGUI.create()?.onShow();
        });
        if (bought) refreshAndChoose();
    }

    /// <summary>The target is bought: the chooser closes, and the compass announces its search a moment later.</summary>
    private void refreshAndChoose()
    {
        refresh();
        notifyParentWithId(NavigationGUI.ACTION_CHOSEN);
        StateContext.current.analytics.logEvent("buy_navigation_" + btnID.ToString(CultureInfo.InvariantCulture));
        TAVThread.onPostStart(null, NavigationGUI.ANNOUNCE_DELAY_MS, () =>
        {
            FactorySound.factory()?.playTurnOnNavigation();
            ConsoleUtils.onPlayNavigationSearching();
        });
    }

    /// <summary>The working target's stop: the compass follows nothing, hides, and the game is saved; the chooser stays open.</summary>
    public void onClickedStopNavWorking()
    {
        UIContext.current.sounds.playClickButton();
        DisplayNavigationButton.turnOff(DisplayNavigationButton.displayCompass());
        GC.get?.saveGame();
        notifyParentWithId(NavigationGUI.ACTION_STOPPED);
    }

    public override Action? namedAction(string name) => name switch
    {
        nameof(onClickedNavItem) => onClickedNavItem,
        nameof(onClickedStopNavWorking) => onClickedStopNavWorking,
        _ => base.namedAction(name),
    };
}
