using Deepcrust.Engine.Tweening;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

// The dig of one field: the test in each physics step, the checks, collecting what the field holds,
// its hazards, the timed move into the field, the end with its fuel, experience and tutorial steps,
// the chaining into the next field while the direction is held, and the waits after which the cell
// empties and the player gets control back. Every step runs on game time; each dig has its own
// number, so a delayed step of an earlier dig never acts on a later one.
public sealed partial class DiggerMove
{
    /// <summary>Game milliseconds after the end of a dig until the cell empties, and until the player has control again.</summary>
    public const int EMPTY_CELL_DELAY_MS = 80;
    public const int CONTROL_BACK_MS = 280, CONTROL_BACK_FALLING_MS = 180;

    /// <summary>Real milliseconds between two refusal texts on the console.</summary>
    public const long REFUSAL_TEXT_INTERVAL_MS = 3000;

    /// <summary>Where a sideways dig holds the digger: this far below the tile's centre, and this far past it.</summary>
    public const float SIDE_DIG_HEIGHT = 0.55f, SIDE_DIG_FORWARD = 0.18f;

    public static readonly Color RED = new(1f, 0f, 0f, 1f);

    public MineralType lastMineral = MineralType.MineralEmpty;
    public Field? activeDiggingField;
    public Vector3 playerDest;
    public int aFX, aFY;
    public bool wasDiggingRight;

    /// <summary>UTC milliseconds of the last refusal text; -1 for never.</summary>
    public long lastTextTime = -1;

    /// <summary>The number of the dig in progress; the delayed steps of a dig check it.</summary>
    public int digNumber { get; private set; }

    private Tween? _digTween;
    private TAVSyncThread? _digEndTimer;
    private bool _lastTextWasTutorial;

    // ------------------------------------------------------------------ the request

    /// <summary>The per-step test whether the held direction starts a dig (raw axes).</summary>
    public void checkDigging(float x, float y)
    {
        if (isFlying || isDigging || (playerObj?.isDead ?? true) || GC.get?.blockControllAfterHit == true) return;
        var direction = DIG_DIRECTION.DIG_NONE;
        if (Math.Abs(x) > 0.2f)
        {
            if (boxChooserRight == null || boxChooserRight.fieldToDig.X == PlayerBoxChooser.NO_FIELD.X) return;
            if (x > 0.35f) direction = DIG_DIRECTION.DIG_RIGHT;
            else if (x < -0.35f) direction = DIG_DIRECTION.DIG_LEFT;
        }
        else if (isDriving && y < -0.35f)
        {
            if (boxChooser?.belowField == null) return;
            if (historyMove.Count >= 2 && !(historyMove[0] && historyMove[1])) return;
            direction = DIG_DIRECTION.DIG_DOWN;
        }
        if (direction != DIG_DIRECTION.DIG_NONE) digInDirection(direction);
    }

    /// <summary>The swipe form of the test (the axes given).</summary>
    public void swipeDigging(float digHorizontal, float digVertical) => checkDigging(digHorizontal, digVertical);

    /// <summary>The checks of a requested dig, then the dig; true when one started.</summary>
    public bool digInDirection(DIG_DIRECTION direction)
    {
        if (historySpeed.Count >= 3)
        {
            if (direction == DIG_DIRECTION.DIG_DOWN)
            {
                for (var i = 0; i < 3; i++)
                    if (historySpeed[i].Y < -2f) return false;
            }
            else if (Math.Abs(historySpeed[0].X) > 1.5f || Math.Abs(historySpeed[1].X) > 1.5f)
            {
                return false;
            }
        }
        var world = PlayerController.get().world();
        if (world == null) return false;
        if (world.activeFuel <= 0)
        {
            showCantDigText();
            if (!TAVConst.isTestVersion) return false;
        }
        var below = boxChooser?.fieldToDig ?? PlayerBoxChooser.NO_FIELD;
        int bx = (int)below.X, by = (int)below.Y;
        switch (direction)
        {
            case DIG_DIRECTION.DIG_RIGHT:
                if (!facingRight || !canDigRight) return false;
                return digHorizontal(true, bx + 1, by + 1, null);
            case DIG_DIRECTION.DIG_LEFT:
                if (facingRight || !canDigRight) return false;
                return digHorizontal(false, bx - 1, by + 1, null);
            case DIG_DIRECTION.DIG_DOWN:
                if (downBlockedByTutorial())
                {
                    showCantDigTextBecauseOfTutorial();
                    return false;
                }
                return digDown(bx, by, null);
            default:
                return false;
        }
    }

    private static bool downBlockedByTutorial() =>
        StateContext.current.tutorial.isTutorialPassedFor(PlayerController.FULL_BACKPACK_TUTORIAL)
        && !StateContext.current.tutorial.isTutorialPassedFor(GUtils.OPEN_BASE_TUTORIAL);

    public bool digDown(int fieldX, int fieldY, Field? field)
    {
        lastMineral = GameWorldHelper.getWorld(fieldX, fieldY);
        var golden = PlayerController.get().getAura((int)GameIds.ActionGoldenDrill) > 0;
        if (!GUtils.userCanDig(lastMineral)) return false;
        if (isMine(lastMineral))
        {
            onShowMineDisarming(fieldX, fieldY, true, false, golden, field);
            return false;
        }
        return digDownPart2(fieldX, fieldY, golden, field);
    }

    public bool digHorizontal(bool isRight, int fieldX, int fieldY, Field? field)
    {
        lastMineral = GameWorldHelper.getWorld(fieldX, fieldY);
        var golden = PlayerController.get().getAura((int)GameIds.ActionGoldenDrill) > 0;
        if (!GUtils.userCanDig(lastMineral)) return false;
        if (isMine(lastMineral))
        {
            onShowMineDisarming(fieldX, fieldY, false, isRight, golden, field);
            return false;
        }
        return digHorizontalPart2(isRight, fieldX, fieldY, golden, field);
    }

    private static bool isMine(MineralType t) => t is MineralType.MineralMine_0 or MineralType.MineralMine_1;

    /// <summary>
    /// A mine asks to be disarmed first, with the game paused: not disarmed, it detonates and the dig
    /// ends at once; disarmed, three rewards are offered, the cell turns to ground and the dig goes on.
    /// </summary>
    public void onShowMineDisarming(int fieldX, int fieldY, bool isDown, bool isRight, bool isGoldDig, Field? field)
    {
        var run = GameplayContext.of(Runtime);
        TAVUtils.updateTime(0); // stopped without the pause panel
        run.mineGame.openMineGame(result =>
        {
            if (result != PanelResult.DIALOG_OK)
            {
                FrameworkContext.current.gameScene.resumeGame();
                tileAt(fieldX, fieldY)?.callSpecialAction();
                stopDigging(fieldX, fieldY, isDown, isRight, true);
                return;
            }
            run.randomRewards.show3RandomRewards(() =>
            {
                GameWorldHelper.updateWorld(GameWorldHelper.randomGroundField(), fieldX, fieldY);
                FrameworkContext.current.gameScene.justResumeGame();
                lastMineral = GameWorldHelper.getWorld(fieldX, fieldY);
                if (isDown) digDownPart2(fieldX, fieldY, isGoldDig, field);
                else digHorizontalPart2(isRight, fieldX, fieldY, isGoldDig, field);
            });
        });
    }

    // ------------------------------------------------------------------ the start

    /// <summary>Collects the field, fires its hazards, marks it as being dug and takes control away; false when the dig cannot start.</summary>
    public bool _prepareDigging(int fieldX, int fieldY, bool isGoldDig, Field? field, bool isDigDown, bool isDigRight)
    {
        addIfMineral(lastMineral);
        var tile = field ?? (isDigDown ? boxChooser?.belowField : boxChooserRight?.belowField) ?? tileAt(fieldX, fieldY);
        if (tile == null)
        {
            TAVBaseAbstract.e("Something is wrong with digging.... Abort");
            return false;
        }
        tile.checkEmiterForActions(playerObj);
        activeDiggingField = tile;
        GameWorldHelper.updateWorld(MineralType.MineralDigging, fieldX, fieldY);
        updateIfLastMineralIsSpecial(fieldX, fieldY, isDigDown, isDigRight);
        isDigging = true;
        digNumber++;
        if (playerRigidbody != null) playerRigidbody.Velocity = Vector2.Zero;
        setPlayerPhisicsState(false);
        isFlying = false;
        var hullEmpty = PlayerController.get().world()?.activeLife <= 0 && !(playerObj?.isImmortalNow ?? false);
        if (playerObj == null || playerObj.isDead || hullEmpty)
        {
            // The field's hazard took the last of the hull: the dig never starts.
            TAVBaseAbstract.i("Player is dead while digging...");
            stopParticleDiggingField();
            isDigging = false;
            return false;
        }
        return true;
    }

    public bool digDownPart2(int fieldX, int fieldY, bool isGoldDig, Field? field)
    {
        var fromInput = field == null;
        if (!_prepareDigging(fieldX, fieldY, isGoldDig, field, true, false)) return false;
        var tile = activeDiggingField!;
        var tilePos = tile.Node.WorldPosition;
        var player = playerObj!;
        var z = player.Node.WorldPosition.Z;
        if (fromInput) player.Node.WorldPosition = new Vector3(tilePos.X, tilePos.Y + GC.halfWorldBoxSize.y, z);
        useGoldenChargeIfAny(isGoldDig);
        var v = PlayerController.get().getCountedDigTime(fieldY, isGoldDig);
        if (fromInput) digger?.playDigDown();
        tile.digField(DigDirection.DigDown, v);
        player.startDiggingFieldParticles(DigDirection.DigDown);
        tileAt(fieldX, fieldY - 1)?.showTop();
        playerDest = new Vector3(tilePos.X, tilePos.Y - GC.halfWorldBoxSize.y, z);
        setKinematic();

        // Twice the way in twice the time, ended half-way: the move is linear and never stops short.
        var from = player.Node.WorldPosition;
        var to = new Vector3(playerDest.X, playerDest.Y - GC.worldBoxSize.y, z);
        startDigMove(from, to, 2f / v, null);
        aFX = fieldX;
        aFY = fieldY;
        var number = digNumber;
        _digEndTimer?.destroy();
        _digEndTimer = TAVSyncThread.onPostStart((int)MathF.Round(1000f / v), () => onCompleteDiggerPosition(number));
        FactorySound.factory()?.playDigging();
        return true;
    }

    public bool digHorizontalPart2(bool isRight, int fieldX, int fieldY, bool isGoldDig, Field? field)
    {
        var fromInput = field == null;
        if (!_prepareDigging(fieldX, fieldY, isGoldDig, field, false, isRight)) return false;
        var tile = activeDiggingField!;
        var tilePos = tile.Node.WorldPosition;
        var player = playerObj!;
        useGoldenChargeIfAny(isGoldDig);
        var p = player.Node.WorldPosition;
        var y = tilePos.Y - SIDE_DIG_HEIGHT * GC.worldBoxSize.y;
        player.Node.WorldPosition = new Vector3(p.X, y, p.Z);
        var v = PlayerController.get().getCountedDigTime(fieldY, isGoldDig);
        if (fromInput) digger?.playDigHorizontal();
        tile.digField(isRight ? DigDirection.DigRight : DigDirection.DigLeft, v);
        player.startDiggingFieldParticles(isRight ? DigDirection.DigRight : DigDirection.DigLeft);
        tileAt(fieldX, fieldY - 1)?.showTop();
        var forward = SIDE_DIG_FORWARD * GC.worldBoxSize.x;
        playerDest = new Vector3(tilePos.X + (isRight ? forward : -forward), y, p.Z);
        aFX = fieldX;
        aFY = fieldY;
        wasDiggingRight = isRight;
        var from = player.Node.WorldPosition;
        var seconds = Vector3.Distance(from, playerDest) / v;
        var number = digNumber;
        startDigMove(from, playerDest, seconds, () => onCompleteDiggerPositionHorizontal(number));
        FactorySound.factory()?.playDigging();
        setKinematic();
        return true;
    }

    private void setKinematic()
    {
        if (playerRigidbody != null)
        {
            playerRigidbody.IsKinematic = true;
            playerRigidbody.Velocity = Vector2.Zero;
        }
    }

    private void useGoldenChargeIfAny(bool isGoldDig)
    {
        if (!isGoldDig) return;
        var player = PlayerController.get();
        player.setAura((int)GameIds.ActionGoldenDrill, player.getAura((int)GameIds.ActionGoldenDrill) - 1);
        StateContext.current.console.actionText((int)GameIds.ActionGoldenDrill, "-1", -1);
    }

    /// <summary>The linear move of the digger on game time, its position set every frame.</summary>
    private void startDigMove(Vector3 from, Vector3 to, float seconds, Action? completed)
    {
        _digTween?.Stop();
        var player = playerObj!;
        if (!(seconds > 0) || !float.IsFinite(seconds))
        {
            onUpdateDiggerPosition(to);
            completed?.Invoke();
            return;
        }
        _digTween = player.Node.Tweens().Value(from, to, seconds, onUpdateDiggerPosition)
            .SetEase(Ease.Linear).SetGameTime().SetName(DIG_TWEEN).OnComplete(completed);
    }

    private const string DIG_TWEEN = "diggerDigMove";

    /// <summary>Puts the digger at the position (the dig move's step).</summary>
    public void onUpdateDiggerPosition(Vector3 newPos)
    {
        if (playerObj != null) playerObj.Node.WorldPosition = newPos;
    }

    /// <summary>The dig down of that number has reached the end of its field.</summary>
    public void onCompleteDiggerPosition(int number)
    {
        if (!isLiveDig(number)) return;
        WorldContext.current.contextButtons.updateBottomBtnVisibility(ButtonShowType.ButtonTeleport, false, -1, -1);
        stopDigging(aFX, aFY, true, false, false);
    }

    /// <summary>The sideways dig of that number has reached its end.</summary>
    public void onCompleteDiggerPositionHorizontal(int number)
    {
        if (!isLiveDig(number)) return;
        stopDigging(aFX, aFY, false, wasDiggingRight, false);
    }

    /// <summary>
    /// The dig of that number is this digger's current one. The dig flag belongs to the run, so a digger
    /// of a scene that was left (a new world started amid a dig) must not take the next digger's dig for its own.
    /// </summary>
    private bool isLiveDig(int number) => !IsDestroyed && number == digNumber && isDigging && activeDiggingField != null;

    private void stopDigMove()
    {
        _digTween?.Stop();
        _digTween = null;
        _digEndTimer?.destroy();
        _digEndTimer = null;
    }

    // ------------------------------------------------------------------ collecting

    /// <summary>What the dug field holds is counted and collected before anything else.</summary>
    public void addIfMineral(MineralType mineralId)
    {
        GC.updateStatsFor(mineralId);
        var id = (int)mineralId;
        var player = PlayerController.get();
        var worldID = (int)(player.world()?.world ?? World.ice);
        if (id is >= 0 and <= 30)
        {
            player.playerAddMineral(id);
            if (GC.game is { } game) game.foundMinerals++;
            DailyTaskUtils.updateTaskFindMinerals();
            checkAchievementsAndMinerals(id);
            DiggerMissionUtils.updateMissionForMineralsOrTreasure(id, worldID);
            DiggerMissionUtils.updateMissionForTotalMinerals();
        }
        else if (id is >= 31 and <= 45)
        {
            player.playerAddSpecial(id);
            if (GC.game is { } game) game.foundTreasures++;
            DailyTaskUtils.updateTaskFindTreasures();
            checkAchievementsAndMinerals(id);
            DiggerMissionUtils.updateMissionForMineralsOrTreasure(id, worldID);
            DiggerMissionUtils.updateMissionForTotalTreasure();
        }
        else if (mineralId == MineralType.Mineral_Special_Treasure_1)
        {
            player.playerAddSpecial(id);
            if (GC.game is { } game) game.foundDiamonds = Math.Max(0, game.foundDiamonds) + 1;
            DiggerMissionUtils.updateMissionForDiamonds();
        }
        else if (mineralId == MineralType.Mineral_Special_Treasure_3)
        {
            player.playerAddSpecial(id);
            DiggerMissionUtils.updateMissionForWood();
        }
        else if (mineralId == MineralType.Mineral_Special_Treasure_6)
        {
            DiggerMissionUtils.updateMissionForPuzzle();
            StateContext.current.sounds.play(EconomyNames.SOUND_TAKE_MINERAL);
            player.unlockNewPuzzleItem(null);
        }
    }

    public void checkAchievementsAndMinerals(int mineralId)
    {
        var world = (int)(PlayerController.get().world()?.world ?? World.ice);
        GameplayContext.of(Runtime).achievements.unlockAchievement(world, mineralId);
    }

    /// <summary>Water floods the neighbours and lightning strikes nearby; then the cells around re-read the grid.</summary>
    public void updateIfLastMineralIsSpecial(int fieldX, int fieldY, bool isDigDown, bool isDigRight)
    {
        var sounds = FactorySound.factory();
        if (lastMineral == MineralType.MineralWater_0)
        {
            sounds?.playWaterHit();
            if (isDigDown) GUtils.updateFieldWater(fieldX, fieldY);
            else GUtils.updateFieldHorizontallyWater(fieldX, fieldY, isDigRight);
        }
        else if (lastMineral == MineralType.MineralThunder)
        {
            sounds?.playThunder();
            GUtils.updateFieldThunder(fieldX, fieldY);
        }
        reloadAround(fieldX, fieldY);
    }

    /// <summary>The eight cells around re-read the grid.</summary>
    public static void reloadAround(int x, int y)
    {
        GameWorldHelper.updateActualStatus(x - 1, y - 1);
        GameWorldHelper.updateActualStatus(x, y - 1);
        GameWorldHelper.updateActualStatus(x + 1, y - 1);
        GameWorldHelper.updateActualStatus(x - 1, y + 1);
        GameWorldHelper.updateActualStatus(x, y + 1);
        GameWorldHelper.updateActualStatus(x + 1, y + 1);
        GameWorldHelper.updateActualStatus(x - 1, y);
        GameWorldHelper.updateActualStatus(x + 1, y);
    }

    // ------------------------------------------------------------------ the end

    /// <summary>The end of a dig: fuel, experience and counters, then either the next dig or the wait for control.</summary>
    public void stopDigging(int fieldX, int fieldY, bool isDiggingDown, bool isDiggingRight, bool itIsForceStop)
    {
        if (digger == null)
        {
            TAVBaseAbstract.e("stopDigging error -> digger == null");
            return;
        }
        var player = PlayerController.get();
        player.updateDrillConsumptionFuel();
        onFinishDiggingOneFieldUpdateExp();
        if (fieldY < DefaultValues.END_TUTORIAL) GC.game?.addAllTutorials();

        if (itIsForceStop)
        {
            stopDigMove();
        }
        else
        {
            checkTutorialStuff(fieldY);
            if (canFastDigging(fieldX, fieldY, isDiggingDown, isDiggingRight)) return;
            stopDigMove();
            onUpdateDiggerPosition(playerDest);
        }

        FactorySound.factory()?.stopDigging();
        playerObj?.stopDiggingFieldParticles();
        setPlayerPhisicsState(true);
        digger.clearDigging();
        digger.updateSpeed(0, 0, 0, 0);
        if (playerRigidbody != null) playerRigidbody.Velocity = Vector2.Zero;
        historySpeed.Clear();
        historyMove.Clear();
        Player.playerSpeedY = 0;
        isDriving = true;
        isFlying = false;

        var wait = CONTROL_BACK_MS;
        if (GameWorldHelper.isEmptyForDiggingDown(fieldX, fieldY - 1))
        {
            isFlying = true;
            isDriving = false;
            wait = CONTROL_BACK_FALLING_MS;
        }
        digger.updateBools(false, isFlying);
        if (isFlying) digger.updateSpeed(0, -0.3f, 0, -0.35f);
        activeDiggingField = null;

        var world = player.world();
        var depth = fieldY <= 0 ? fieldY - (world?.worldPart ?? 0) * 1000 : 0;
        GameplayContext.of(Runtime).analytics.logDeepDiggingFor(depth);
        isDigging = true;
        GUtils.showUserNewLevelIfNeeded();

        // The dug cell always empties, even when the digger restarts meanwhile: a cell left "being dug" would stand open but look solid.
        // Only in the world it was dug in: a new world started meanwhile keeps its cells.
        var dugWorld = world;
        TAVSyncThread.onPostStart(EMPTY_CELL_DELAY_MS, () =>
        {
            if (ReferenceEquals(PlayerController.get().world(), dugWorld)) GameWorldHelper.updateWorld(MineralType.MineralEmpty, fieldX, fieldY);
        });
        var number = digNumber;
        TAVSyncThread.onPostStart(wait, () =>
        {
            if (number != digNumber || IsDestroyed) return;
            setSensorsNotTouching();
            isDigging = false;
            Player.playerSpeedY = 0;
        });
        GC.get?.saveGame();
    }

    /// <summary>One field dug: the daily task, a point of experience, the counter and the mission.</summary>
    public void onFinishDiggingOneFieldUpdateExp()
    {
        DailyTaskUtils.updateTaskDigFields();
        GUtils.changeValueFor(GameIds.Ico_Exp, 1, EventEarnOn.Earn_Dig);
        if (GC.game is { } game) game.totalDiggedField = Math.Max(0, game.totalDiggedField) + 1;
        DiggerMissionUtils.updateMissionForDiggedField();
    }

    /// <summary>Starts the next dig at once when the direction is still held; true when one started.</summary>
    public bool canFastDigging(int fieldX, int fieldY, bool isDiggingDown, bool isRight)
    {
        var world = PlayerController.get().world();
        if (world == null || world.activeFuel <= 0 || world.activeLife <= 0) return false;
        var input = inputManager;
        if (!isDiggingDown)
        {
            if (GameWorldHelper.isEmptyInWorld(fieldX, fieldY - 1)) return false;
            int step;
            if (isRight && (input?.isUserMovingRight() ?? false)) step = 1;
            else if (input?.isUserMovingLeft() ?? false) step = -1;
            else return false;
            var next = tileAt(fieldX + step, fieldY);
            if (next != null && boxChooserRight != null) boxChooserRight.belowField = next;
            if (!digHorizontalChained(isRight, fieldX + step, fieldY, next)) return false;
            GameWorldHelper.updateWorld(MineralType.MineralEmpty, fieldX, fieldY);
            reloadAround(fieldX, fieldY);
            return true;
        }
        if (!(input?.isUserMovingDown() ?? false)) return false;
        var below = tileAt(fieldX, fieldY - 1);
        if (below != null && boxChooser != null) boxChooser.belowField = below;
        if (GameWorldHelper.isEmptyInWorld(fieldX, fieldY - 1)) return false;
        if (!digDownChained(fieldX, fieldY - 1, below)) return false;
        GameWorldHelper.updateWorld(MineralType.MineralEmpty, fieldX, fieldY);
        below?.hideTop();
        reloadAround(fieldX, fieldY);
        return true;
    }

    // A chained dig needs the tile on screen: a sensor's tile would be the previous field's.
    private bool digHorizontalChained(bool isRight, int fieldX, int fieldY, Field? tile) =>
        tile != null && digHorizontal(isRight, fieldX, fieldY, tile);

    private bool digDownChained(int fieldX, int fieldY, Field? tile) => tile != null && digDown(fieldX, fieldY, tile);

    /// <summary>The tile that shows a cell, when the tile window shows it.</summary>
    private static Field? tileAt(int x, int y) => WorldContext.current.gameWorld?.getField(x, y);

    /// <summary>The tutorial steps a dig may start.</summary>
    public void checkTutorialStuff(int fieldY)
    {
        if (fieldY < DefaultValues.END_TUTORIAL) return;
        var tutorial = GameplayContext.of(Runtime).tutorial;
        if (StateContext.current.tutorial.waitForDiggingDown()) tutorial.onFirstDigDown();
        if (FrameworkContext.current.tutorial.isTutorialOpen()) return;
        var player = PlayerController.get();
        if (!(GC.game?.isTutorialPassed() ?? false))
        {
            if ((player.isBackpackFullForTutorial() || fieldY < DefaultValues.TUTORIAL_DEEP_MAX_TUTORIAL_DEEP)
                && tutorial.showTutorialFor(PlayerController.FULL_BACKPACK_TUTORIAL, 0)) return;
            if (!StateContext.current.tutorial.isTutorialPassedFor(TutorialIds.DIG_TO_200)) return;
            if (!StateContext.current.tutorial.isTutorialPassedFor(TutorialIds.LOW_LIFE) && fieldY < DefaultValues.TUTORIAL_MIN_DEEP_SHOW_ACTION
                && tutorial.showTutorialFor(TutorialIds.LOW_LIFE, 0)) return;
            if (fieldY < DefaultValues.TUTORIAL_MIN_DEEP_200 && tutorial.showTutorialFor(TutorialIds.MAP_DIGGER, 0)) return;
        }
        if (!StateContext.current.tutorial.isTutorialPassedFor(TutorialIds.DIG_TO_200)) return;
        if ((player.world()?.activeFuel ?? 0) < DefaultValues.TUTORIAL_MIN_FUEL) tutorial.showTutorialFor(TutorialIds.LOW_FUEL, 0);
    }

    // ------------------------------------------------------------------ refusals and stops

    public void showCantDigText()
    {
        if (!mayShowRefusal(false)) return;
        StateContext.current.console.icon(EconomyNames.ICON_FUEL, TAVLoc.Get("console_no_fuel"), RED);
    }

    public void showCantDigTextBecauseOfTutorial()
    {
        if (!mayShowRefusal(true)) return;
        StateContext.current.console.text(TAVLoc.Get("console_cant_dig_down_for_tutorial"), RED);
    }

    private bool mayShowRefusal(bool tutorial)
    {
        var now = TAVUtils.getTimeInMiliseconds();
        if (lastTextTime >= 0 && now - lastTextTime < REFUSAL_TEXT_INTERVAL_MS) return false;
        if (tutorial && _lastTextWasTutorial && lastTextTime >= 0 && !downBlockedByTutorial()) return false;
        lastTextTime = now;
        _lastTextWasTutorial = tutorial;
        return true;
    }

    /// <summary>The tile being dug, if any, stops its dig (its cell emptied) and is forgotten.</summary>
    public void stopParticleDiggingField()
    {
        if (activeDiggingField == null) return;
        activeDiggingField.stopDiggingField();
        activeDiggingField = null;
    }

    /// <summary>Ends the dig in progress without its end (the digger stops, restarts or dies).</summary>
    private void endDig()
    {
        stopDigMove();
        isDigging = false;
        digNumber++;
    }
}
