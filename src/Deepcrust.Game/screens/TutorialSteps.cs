using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The steps of each tutorial and what they do: the overlay's markers they point at, the display's
/// buttons they reveal, the windows they open, and the gifts they give. A marker number is the
/// overlay's marker (<see cref="TutorialUI.getPosForId"/>).
/// </summary>
public sealed class TutorialSteps(TutorialController controller)
{
    public const int MARKER_COMPASS = 0, MARKER_ENTER_BASE = 1, MARKER_REPAIR = 2, MARKER_MAP = 4, MARKER_ITEMS = 5;

    /// <summary>The in-base trade runs this long after the first step of "asr" appears, and its continue label as long after that.</summary>
    public const int ASR_TRADE_DELAY_MS = 2000, ASR_CONTINUE_DELAY_MS = 2000;

    /// <summary>"ftut" and "llt" give items: the kit and can ids, and the small repair kit the chooser puts in a slot.</summary>
    public const int GIFT_TOP_UP_AT_MOST = 1, GIFT_TOP_UP = 2;

    /// <summary>A player below this level who receives the second digger is put this many points short of the next level.</summary>
    public const int GIFT_LEVEL_BELOW = 1, GIFT_EXP_SHORT = 30;

    /// <summary>The item chooser's part in the carried-items tutorial.</summary>
    public ITutorialItemChooser itemChooser = null!;

    /// <summary>The repair and refuel dialog's part in the low-fuel tutorial.</summary>
    public ITutorialRepairDialog repairDialog = null!;

    /// <summary>The steps of the tutorial with that id; empty for an id without steps ("obt").</summary>
    public List<TutorialCoords> build(string id) => id switch
    {
        TutorialIds.START => start(),
        TutorialIds.FULL_BACKPACK => fullBackpack(),
        TutorialIds.AUTO_SELL_AND_REPAIR => autoSellAndRepair(),
        TutorialIds.DIG_TO_200 => new List<TutorialCoords> { new(id, 1) },
        TutorialIds.MAP_DIGGER => map(),
        TutorialIds.FINISH => secondDigger(),
        TutorialIds.LOW_FUEL => lowFuel(),
        TutorialIds.LOW_LIFE => lowLife(),
        _ => new List<TutorialCoords>(),
    };

    private static void timeScale(float scale) => TAVUtils.updateTime(scale);

    private Vector2 marker(int id) => controller.getTutorialUI()?.getPosForId(id) ?? Vector2.Zero;

    private static GameGUI? display => GameGUI._GUI is { exists: true } gui ? gui : null;

    // ------------------------------------------------------------------ the tutorials

    private List<TutorialCoords> start()
    {
        var id = TutorialIds.START;
        return new List<TutorialCoords>
        {
            new TutorialCoords(id, 1).beforeShow(_ => timeScale(1)),
            // Left only by the first dig (onFirstDigDown): no tap area, no pointer.
            new TutorialCoords(id, 2) { showJoystick = true }.hideBackground().noText().noTapLabel().beforeShow(_ =>
            {
                controller.waitForDiggingDown = true;
                timeScale(1);
            }),
        };
    }

    private List<TutorialCoords> fullBackpack()
    {
        var id = TutorialIds.FULL_BACKPACK;
        return new List<TutorialCoords>
        {
            new TutorialCoords(id, 1).beforeShow(_ =>
            {
                display?.onShowUpdate();
                timeScale(1);
            }),
            new TutorialCoords(id, 2).noText().noTapLabel().withVerticalPointer().beforeShow(step =>
            {
                showDisplayButton(display?.contentBtnNavUI);
                step.handPointerPos = marker(MARKER_COMPASS);
                timeScale(1);
            }).onLeave(() =>
            {
                FactorySound.factory()?.playTurnOnNavigation();
                ConsoleUtils.onPlayNavigationSearching();
                if (GC.game?.savedWorld is { } world) world.compasType = CompasType.compasFindNearBase;
                GC.game?.addTutorial(id);
                timeScale(1);
            }),
        };
    }

    private List<TutorialCoords> autoSellAndRepair()
    {
        var id = TutorialIds.AUTO_SELL_AND_REPAIR;
        ScreensContext.current.tutorialEvents.startDiggerDownloads();
        return new List<TutorialCoords>
        {
            new TutorialCoords(id, 1).noTapLabel().beforeShow(_ =>
            {
                refreshTopPanels();
                timeScale(1);
                TAVThread.onPostStart(null, ASR_TRADE_DELAY_MS, () =>
                {
                    PlayerInBaseScript.playerInBaseDo();
                    TAVThread.onPostStart(null, ASR_CONTINUE_DELAY_MS, () =>
                    {
                        if (controller.isTutorialOpen()) controller.lastTutorial?.onShowNextClickButton();
                    });
                });
            }),
            new TutorialCoords(id, 2).noText().noTapLabel().withVerticalPointer().beforeShow(step =>
            {
                GameGUI.updateBottomBtnVisibility(ButtonShowType.ButtonEnterBase, true, -1, -1);
                step.handPointerPos = marker(MARKER_ENTER_BASE);
                timeScale(1);
            }).onLeave(() =>
            {
                timeScale(0);
                if (display is { } gui) gui.openWithHide(() => UIController.getUI()?.openShop(), playAutoAudio: false);
            }),
            new TutorialCoords(id, 3).onLeave(() => GC.game?.addTutorial(id)),
        };
    }

    private List<TutorialCoords> map()
    {
        var id = TutorialIds.MAP_DIGGER;
        return new List<TutorialCoords>
        {
            new(id, 1),
            new TutorialCoords(id, 2).noText().noTapLabel().withVerticalPointer().beforeShow(step =>
            {
                timeScale(0);
                showDisplayButton(display?.contentBtnMapUI);
                step.handPointerPos = marker(MARKER_MAP);
            }).onLeave(() => UIController.getUI()?.openMap()),
            new(id, 3),
        };
    }

    private List<TutorialCoords> secondDigger()
    {
        var id = TutorialIds.FINISH;
        return new List<TutorialCoords>
        {
            new TutorialCoords(id, 1).beforeShow(_ => timeScale(0)).onLeave(() =>
            {
                var player = PlayerController.get();
                topUp(player, (int)GameIds.ActionRepairTools);
                topUp(player, (int)GameIds.ActionFuel);
                unlockWoodDigger();
            }),
        };
    }

    private List<TutorialCoords> lowFuel()
    {
        var id = TutorialIds.LOW_FUEL;
        var scene = FrameworkContext.current.gameScene;
        return new List<TutorialCoords>
        {
            new(id, 1),
            new TutorialCoords(id, 2).noText().withVerticalPointer().beforeShow(step =>
            {
                step.handPointerPos = marker(MARKER_REPAIR);
                timeScale(1);
            }).onLeave(() =>
            {
                scene.pauseGame();
                repairDialog.openForTutorial();
            }),
            new TutorialCoords(id, 3).noText().withVerticalPointer().beforeShow(step =>
            {
                if (repairDialog.showTutorialObject() is { } at) step.handPointerPos = toOverlay(at);
            }).onLeave(() =>
            {
                repairDialog.refillFuelForTutorial();
                scene.resumeGame();
                timeScale(1);
            }),
            new TutorialCoords(id, 4).onLeave(() => UIController.getUI()?.resumeGameWithoutClosingDialogs()),
        };
    }

    private List<TutorialCoords> lowLife()
    {
        var id = TutorialIds.LOW_LIFE;
        return new List<TutorialCoords>
        {
            new TutorialCoords(id, 1).setNextStep(3).beforeShow(_ => timeScale(1)).onLeave(() =>
            {
                var player = PlayerController.get();
                foreach (var item in new[] { GameIds.ActionRepairTools, GameIds.ActionDynamite, GameIds.ActionFuel, GameIds.ActionParachute })
                    if (player.getActionNumberForId((int)item) <= 0) player.addActionNumberForId((int)item, 1);
            }),
            new TutorialCoords(id, 3).setNextStep(4).onLeave(() => showDisplayButton(display?.contentBtnActionItemUI)),
            new TutorialCoords(id, 4).setNextStep(5).noText().withHorizontalPointer().beforeShow(step =>
            {
                step.handPointerPos = marker(MARKER_ITEMS);
                timeScale(0);
            }).onLeave(() =>
            {
                showDisplayButton(display?.contentBtnActionItemUI);
                itemChooser.openForTutorial();
                timeScale(1);
            }),
            new TutorialCoords(id, 5).setNextStep(6).noText().withHorizontalPointer().beforeShow(step =>
            {
                if (itemChooser.repairSlotMarker() is { } at) step.handPointerPos = toOverlay(at);
                timeScale(0);
            }).onLeave(() =>
            {
                itemChooser.chooseRepairKitForTutorial();
                timeScale(0);
                GC.game?.addTutorial(id);
                display?.onShowUpdate();
            }),
            new TutorialCoords(id, 6).onLeave(() =>
            {
                showDisplayButton(display?.contentBtnActionItemUI);
                FrameworkContext.current.gameScene.resumeGame();
            }),
        };
    }

    // ------------------------------------------------------------------ what the steps do

    /// <summary>A count of at most 1 gets 2 more.</summary>
    private static void topUp(PlayerController player, int item)
    {
        if (player.getActionNumberForId(item) <= GIFT_TOP_UP_AT_MOST) player.addActionNumberForId(item, GIFT_TOP_UP);
    }

    /// <summary>
    /// The second digger: unlocked and announced, its card after the popup; when the card closes a
    /// player still at the first level is put 30 points short of the next one, and the game is saved
    /// and resumes.
    /// </summary>
    public void unlockWoodDigger()
    {
        var game = GC.game;
        var digger = game?.getDigger(GameData.DIGGER_AFTER_TUTORIAL_REWARDS);
        if (game == null || digger == null) return;
        digger.unlock();
        ScreensContext.current.tutorialEvents.diggerGiven(GameData.DIGGER_AFTER_TUTORIAL_REWARDS);
        DiggerMissionUtils.updateMissionForUnlockingDigger();
        FactorySound.factory()?.playFoundNewItem();
        timeScale(0);
        // Saved before any popup, so quitting during the announcement keeps the digger.
        GC.get?.saveGame();
        var popups = StateContext.current.unlockPopups;
        popups.showUnlockNewDigger(GameData.DIGGER_AFTER_TUTORIAL_REWARDS, () =>
            popups.showDiggerCard(GameData.DIGGER_AFTER_TUTORIAL_REWARDS, afterSecondDiggerCard));
    }

    private static void afterSecondDiggerCard()
    {
        var game = GC.game;
        if (game == null) return;
        if (game.getUserLevel() < GIFT_LEVEL_BELOW)
        {
            var needed = game.getNeededExpForNextLevel();
            if (needed >= GIFT_EXP_SHORT) game.userExp = (ulong)(needed - GIFT_EXP_SHORT);
        }
        GC.get?.saveGame();
        FrameworkContext.current.gameScene.resumeGame();
    }

    /// <summary>A display button a step points at is shown, and the display's grid makes room for it.</summary>
    private static void showDisplayButton(Deepcrust.Engine.Scene.Node? button)
    {
        if (button is not { IsDestroyed: false } || button.ActiveSelf) return;
        button.SetActive(true);
        display?.updateTopRightIcons();
    }

    /// <summary>The display's top panels show the tutorial's current task; the display refreshes what waits for a tutorial.</summary>
    public void refreshTopPanels()
    {
        display?.updateUnlockTopPanelScript(false);
        display?.onShowUpdate();
    }

    /// <summary>A point of the interface in the overlay's own coordinates.</summary>
    private Vector2 toOverlay(Vector3 world) => controller.getTutorialUI()?.toLocal(world) ?? Vector2.Zero;
}
