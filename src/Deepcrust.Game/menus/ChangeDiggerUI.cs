using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The base shop's list of the other owned diggers, and the one routine that switches the active
/// digger (<see cref="changeDiggerInto"/>), which the repair dialog and the world choice call too.
/// </summary>
public class ChangeDiggerUI : IdListGridPanel
{
    /// <summary>The default of a digger position never stored.</summary>
    public const float NO_POSITION = 999999f;

    public int selectedDiggerID = PlayerDiggerSettings.FREE_DIGGER_ID;
    public Node? lNoMoreDiggers;
    public int currentActions, currentMinerals;

    /// <summary>Opens the digger garage when the buy button is pressed; the shop sets it to its own garage tab.</summary>
    public Action? openGarage;

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedBuyNewDigger)] = onClickedBuyNewDigger;
    }

    public override void onAwake(TAVData? data)
    {
        refreshDiggersCount();
        MenuKit.createList(this);
    }

    public override void onShowUpdate()
    {
        if (GC.game?.savedWorld is { } world) selectedDiggerID = world.diggerSettingsId;
        if (GC.game?.savedWorld != null)
        {
            var player = PlayerController.get();
            currentActions = player.getCurrentActionCapacity();
            currentMinerals = player.getCurrentMineralCapacity();
        }
        refreshDiggersCount();
        refreshGrid();
    }

    public override void onShowLateUpdate()
    {
        MenuKit.toStart(this);
        onShowListWithAnimation(50);
    }

    /// <summary>Every owned digger but the active one, in table order; the notice shows when there is none.</summary>
    public void refreshDiggersCount()
    {
        idsList.Clear();
        foreach (var row in GameData.diggersArray ?? new List<DiggerData>())
        {
            var id = row.ID;
            if (id != selectedDiggerID && GC.game?.getDigger(id) is { } record && record.isUnlocked()) idsList.Add(id);
        }
        lNoMoreDiggers?.SetActive(idsList.Count == 0);
    }

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        newButton.Node.SetActive(true);
        if (position < 0 || position >= idsList.Count || GC.game?.getDigger(idsList[position]) is not { } record || !record.isUnlocked())
        {
            newButton.Node.SetActive(false);
            return;
        }
        if (newButton is BtnChangeDiggerBase row)
        {
            row.currentActions = currentActions;
            row.currentMinerals = currentMinerals;
        }
        newButton.initAs(idsList[position], position, this);
    }

    public override void onNotifyFromButton(int btnID, int actionID)
    {
        UIContext.current.sounds.playClickButton();
        onChangeDigger(btnID);
    }

    public void onChangeDigger(int newDigID)
    {
        if (newDigID == selectedDiggerID) return;
        var x = TAVBaseAbstract.settingsGetF(PlayerController.POS_X_KEY, NO_POSITION);
        var y = TAVBaseAbstract.settingsGetF(PlayerController.POS_Y_KEY, NO_POSITION);
        changeDiggerInto(newDigID, x, y);
    }

    public void onClickedBuyNewDigger()
    {
        UIContext.current.sounds.playClickButton();
        openGarage?.Invoke();
    }

    /// <summary>
    /// Makes <paramref name="newDigID"/> the active digger and starts it again at (<paramref name="pX"/>,
    /// <paramref name="pY"/>): the old digger's hull and fuel are kept for it, the new one's stored hull
    /// and fuel come back cut to its maxima, every panel hides and play resumes.
    /// </summary>
    public static void changeDiggerInto(int newDigID, float pX, float pY)
    {
        var world = GC.game?.savedWorld;
        if (world == null) return;
        PlayerDataSaved.saveCurrentPlayerLifeAndFuel();
        StateContext.current.analytics.logEvent("changed_digger_to_" + newDigID.ToString(CultureInfo.InvariantCulture));
        world.diggerSettingsId = (byte)newDigID;
        var player = PlayerController.get();
        player.updateDiggerSettings();
        InGameController.get()?.initDelegatesAndRecountDiggerSettings();
        TAVBaseAbstract.i("Change digger into: " + newDigID.ToString(CultureInfo.InvariantCulture) + " PX: "
                          + pX.ToString(CultureInfo.InvariantCulture) + " PY: " + pY.ToString(CultureInfo.InvariantCulture));
        InGameController.get()?.restartPlayerAfterChangeFromTheMap(world, pX, pY);
        var (life, fuel) = PlayerDataSaved.loadPlayerLifeAndFuel(newDigID);
        // A stored hull or tank above what this digger holds (its upgrades were reset since) is cut to its maxima.
        world.activeLife = Math.Min(life, player.getMaxLife());
        world.activeFuel = Math.Min(fuel, player.getMaxFuel());
        GC.get?.saveGame();
        UIController.getUI()?.hideAllUI();
        FrameworkContext.current.gameScene.resumeGame();
    }
}
