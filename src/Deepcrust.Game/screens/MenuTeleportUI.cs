using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The world choice: the ice, cloud and jungle worlds side by side. An open world's play button starts a
/// new game there with a digger the player picks; the cloud and jungle worlds open for diamonds, paid
/// in the save that opens them. Starting over an unfinished world asks first. Opened by the finish
/// panel (with the next world marked) and the city hub; built again for each opening.
/// </summary>
public sealed class MenuTeleportUI : TovanPanel
{
    public const string TEMPLATE = "MenuTeleportUI";

    public const string NEW_GAME_QUESTION_KEY = "dialog_start_new_game_when_we_have_old", WARNING_KEY = "global_warning";

    /// <summary>Where the diamonds of an early world unlock are spent.</summary>
    public const string UNLOCK_SPEND_PLACE = "FastUnlockWorld";

    /// <summary>The cloud world's faces (locked and open) and price; the names are the template's.</summary>
    public Node? iceLocked, iceUnlocked;
    public UILabel? iceCost;

    public Node? jungleLocked, jungleUnlocked;
    public UILabel? jungleCost;

    /// <summary>The row of world cards.</summary>
    public UIGrid? worldGrid;

    /// <summary>Each world's card marker, shown on the world the finish panel leads to.</summary>
    public Node?[] nextWorldMarks = new Node?[3];

    /// <summary>The stars that burst on a world's open face when it is bought.</summary>
    public TAVStartStopParticleScript? cloudStars, jungleStars;

    /// <summary>The button back to the city; shown only when the city exists.</summary>
    public Node? btnGoToPreview;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, MenuTeleportTemplate.build);
    }

    /// <summary>The world choice of this game scene, found or made (inactive); none when it cannot be built.</summary>
    public static MenuTeleportUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return create<MenuTeleportUI>(PHONES_PATH + TEMPLATE, GameScenePanels.MENU_TELEPORT);
    }

    /// <summary>The diamonds that open a world early; 0 for the ice world and unknown ids.</summary>
    public static long unlockPriceOf(World world)
    {
        var prices = DefaultValues.FAST_UNLOCK_WORLD_PRICE;
        var i = (int)world;
        return i >= 0 && i < prices.Count ? prices[i] : 0;
    }

    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        if (iceCost != null) iceCost.Text = unlockPriceOf(World.cloud).ToString(CultureInfo.InvariantCulture);
        if (jungleCost != null) jungleCost.Text = unlockPriceOf(World.jungle).ToString(CultureInfo.InvariantCulture);
    }

    public override void onShowUpdate()
    {
        refreshLockedStatus();
        btnGoToPreview?.SetActive(FrameworkContext.current.gameScenePanels.isRegistered(GameScenePanels.CITY));
    }

    public override void onShowLateUpdate() => refreshLockedStatus();

    /// <summary>The cloud and jungle worlds' faces follow their unlocks.</summary>
    public void refreshLockedStatus()
    {
        var game = GC.game;
        showFaces(iceLocked, iceUnlocked, game?.isCloudWorldUnlocked() == true);
        showFaces(jungleLocked, jungleUnlocked, game?.isJungleWorldUnlocked() == true);
    }

    private static void showFaces(Node? locked, Node? unlocked, bool open)
    {
        unlocked?.SetActive(open);
        locked?.SetActive(!open);
    }

    /// <summary>
    /// The finish panel's next world: the three worlds always fit side by side, so instead of scrolling
    /// to it its card is marked.
    /// </summary>
    public void onShowNextMission(World scrollToWorld)
    {
        for (var i = 0; i < nextWorldMarks.Length; i++) nextWorldMarks[i]?.SetActive(i == (int)scrollToWorld);
    }

    public void onClickedIceWorld() => clickedPlay(World.ice);
    public void onClickedCloudWorld() => clickedPlay(World.cloud);
    public void onClickedJungleWorld() => clickedPlay(World.jungle);

    private void clickedPlay(World world)
    {
        UIContext.current.sounds.playClickButton();
        letsPlayWorld(world);
    }

    /// <summary>The player picks the digger (none to pick with one owned), then the new game starts, asked first over an unfinished world.</summary>
    public void letsPlayWorld(World wID) =>
        ScreensContext.current.diggerChoice.showUnlockedDiggers(diggerID => startOrAsk(wID, diggerID), true);

    /// <summary>
    /// A new game starts at once when no world file exists or the active world was finished; otherwise
    /// the player is asked, and only yes starts it.
    /// </summary>
    public static void startOrAsk(World wID, int diggerID)
    {
        var noWorldFile = !TAVFilesUtils.ExistSave(SaveWorldV2.SAVE_NAME, SavedGameConstants.SAVES_FOLDER);
        if (noWorldFile || PlayerController.get().world() is { finishWorldPanelWasShown: true })
        {
            startNewGame(wID, diggerID);
            return;
        }
        DialogUtils.showDialogYesNo(TAVLoc.Get(NEW_GAME_QUESTION_KEY), TAVLoc.Get(WARNING_KEY), answer =>
        {
            if (answer == TAVDialogButtonType.DialogOK) startNewGame(wID, diggerID);
        });
    }

    private static void startNewGame(World wID, int diggerID) => GC.get?.startNewGame(wID, 0, MapWorldType.single_normal, diggerID);

    public void onClickedUnlockCloudWorld() => unlock(World.cloud, cloudStars);
    public void onClickedUnlockJungleWorld() => unlock(World.jungle, jungleStars);

    /// <summary>
    /// Opens the world for its diamonds, paid in the save that opens it; short of them nothing is paid
    /// and the currency window opens.
    /// </summary>
    private void unlock(World world, TAVStartStopParticleScript? stars)
    {
        UIContext.current.sounds.playClickButton();
        var game = GC.game;
        if (game == null) return;
        if (!GUtils.buyFor(GameIds.Ico_Diamonds, unlockPriceOf(world), UNLOCK_SPEND_PLACE, () => game.unlockWorldFor(world), null)) return;
        StateContext.current.analytics.logEvent("diamond_unlock_world_" + ((int)world).ToString(CultureInfo.InvariantCulture));
        refreshLockedStatus();
        FactorySound.factory()?.playClaimRewards();
        if (stars != null)
        {
            stars.Node.SetActive(true);
            stars.playParticles(null);
        }
    }

    /// <summary>Closes the choice (its caller hears it), then gets the city window.</summary>
    public void onClickGoToPreview()
    {
        onClickClose();
        UIController.getUI()?.openUserPanel();
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedIceWorld)] = onClickedIceWorld;
        actions[nameof(onClickedCloudWorld)] = onClickedCloudWorld;
        actions[nameof(onClickedJungleWorld)] = onClickedJungleWorld;
        actions[nameof(onClickedUnlockCloudWorld)] = onClickedUnlockCloudWorld;
        actions[nameof(onClickedUnlockJungleWorld)] = onClickedUnlockJungleWorld;
        actions[nameof(onClickGoToPreview)] = onClickGoToPreview;
    }
}
