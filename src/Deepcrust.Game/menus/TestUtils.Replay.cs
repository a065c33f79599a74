using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

// The replay of a recording: its files in the player's place, its steps with their waits, and the
// comparison of the end with the recording's.
public static partial class TestUtils
{
    public const string SUCCESS_TEXT = "YEY - TEST FINISHED SUCCESSFULLY!", FAILURE_TEXT = "YEY - TEST FAILED!";

    /// <summary>The name of the tab buttons a tap finds first, whatever lies over them.</summary>
    public const string TAB_BAR_BUTTON = "tabBarButton_z";

    /// <summary>Milliseconds of real time between two looks at whether the saves under way have ended.</summary>
    public const int WAIT_FOR_SAVES_MS = 20;

    /// <summary>
    /// Reads a recording: its steps, its expected end (the format's defaults for what it lacks) and the
    /// scalers from its interface size to this one. A missing or empty file, or a link, gives no steps. False, with
    /// nothing read, for names that are not bare.
    /// </summary>
    public static bool load(TestingBasicFileInfo info)
    {
        var path = pathOf(info.directory, info.fileName);
        if (path == null) return false;
        state.recordedPoints = new List<RecordTestUIPoint>();
        var expected = new SavedDiggerDataState();
        Dictionary<string, object?>? data = null;
        try
        {
            var text = isPlainFile(path) ? DataFile.ReadAllText(path) : "";
            if (text.Length > 1) data = TAVJson.parseObject(text.Trim());
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "The recording could not be read: " + FOLDER + "/" + info.directory + "/" + info.fileName);
        }
        if (data != null)
        {
            try
            {
                List<RecordTestUIPoint>? points = null;
                TAVSavable.readListOfObjects("record", ref points, data);
                state.recordedPoints = points ?? new List<RecordTestUIPoint>();
            }
            catch (Exception ex)
            {
                TAVBaseAbstract.exc(ex, "The recording's steps could not be read");
            }
            expected.money = TAVSavable.readLong("money", data, 0);
            expected.wood = TAVSavable.readLong("wood", data, 0);
            expected.diamonds = TAVSavable.readLong("diamonds", data, 0);
            expected.resStartX = TAVSavable.readInt("startResX", data, TAVUtils.getWidth());
            expected.resStartY = TAVSavable.readInt("startResY", data, TAVUtils.getHeight());
            expected.world = TAVSavable.readByte("world", data, 0);
            expected.worldPart = TAVSavable.readByte("worldPart", data, 0);
            expected.activeLife = TAVSavable.readInt("activeLife", data, 0);
            expected.activeFuel = TAVSavable.readInt("activeFuel", data, 0);
            expected.diggerPosX = TAVSavable.readInt("diggerPosX", data, 0);
            expected.diggerPosY = TAVSavable.readInt("diggerPosY", data, 0);
            if (data.ContainsKey("startPosX") && data.ContainsKey("startPosY"))
                expected.startPosition = (TAVSavable.readFloat("startPosX", data, 0f), TAVSavable.readFloat("startPosY", data, 0f));
            state.dataToCheck = expected;
        }
        else
        {
            expected.resStartX = TAVUtils.getWidth();
            expected.resStartY = TAVUtils.getHeight();
            state.dataToCheck = null;
        }
        state.scalerX = expected.resStartX > 0 ? TAVUtils.getWidth() / expected.resStartX : 1f;
        state.scalerY = expected.resStartY > 0 ? TAVUtils.getHeight() / expected.resStartY : 1f;
        TAVBaseAbstract.e("Scallers X: " + state.scalerX.ToString(CultureInfo.InvariantCulture) + " Y: " + state.scalerY.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>
    /// Replays a stored recording: read, then (once no save is under way, saves held meanwhile) its saved
    /// game and world take the player's place at the game's reload, the player's own files kept aside, and
    /// the steps run when the reloaded game plays. False outside test mode, and when it cannot be read or
    /// has no steps.
    /// </summary>
    public static bool loadAndReplay(TestingBasicFileInfo info)
    {
        if (!TAVConst.isTestVersion || TAVConst.isRunningTest || isRecording || !load(info) || steps.Count == 0) return false;
        var savedGame = pathOf(info.directory, SAVED_GAME_COPY);
        var world = pathOf(info.directory, WORLD_COPY);
        if (savedGame == null || world == null || !isPlainFile(savedGame) || !isPlainFile(world)) return false;
        state.replayWhenPlaying = true;
        TestRecordModule.ensure();
        reloadWith(new TestRecordingFiles.RecordingInPlace(savedGame, world, state.dataToCheck?.startPosition));
        return true;
    }

    /// <summary>Holds every save, and once none is under way reloads the game, which makes <paramref name="swap"/> before it reads its files.</summary>
    private static void reloadWith(SavedGameSwap swap)
    {
        var run = FrameworkContext.current;
        run.savesHeld = true;
        void reloadWhenWritten()
        {
            if (TAVBaseAbstract.isSavingRightNow || PlayerController.get().worldFileWriter.isBusy)
            {
                TAVThread.onPostStart(null, WAIT_FOR_SAVES_MS, reloadWhenWritten);
                return;
            }
            run.pendingSavesSwap = swap;
            if (TAV.instance is { } app) app.onFastReLoadScene();
            else
            {
                // No application object to restart: the files change now.
                run.pendingSavesSwap = null;
                swap.apply();
                run.savesHeld = false;
            }
        }
        reloadWhenWritten();
    }

    /// <summary>Starts the loaded steps; nothing without steps.</summary>
    public static void run()
    {
        if (state.recordedPoints is not { Count: > 0 } points) return;
        TAVConst.isRunningTest = true;
        TAVBaseAbstract.e("RUN SIMULATION");
        go(points[0], endOfReplay);
    }

    /// <summary>The recorded point in this interface: multiplied by the scalers.</summary>
    public static Vector2 getRecordedPoint(Vector2 recorded) => new(recorded.X * state.scalerX, recorded.Y * state.scalerY);

    /// <summary>Waits the step's time (at least 1 ms, real time), runs it, then the next one; after the last, <paramref name="endRecord"/>.</summary>
    public static void go(RecordTestUIPoint step, Action endRecord)
    {
        TAVBaseAbstract.i("Waiting > " + step.timeToWaitAfter.ToString(CultureInfo.InvariantCulture));
        var wait = (int)Math.Clamp(step.timeToWaitAfter, 1, int.MaxValue);
        TAVThread.onPostStart(null, wait, () =>
        {
            runStep(step);
            goNext(step, endRecord);
        });
    }

    public static void goNext(RecordTestUIPoint step, Action endRecord)
    {
        var points = state.recordedPoints;
        var next = step.testID + 1;
        if (points != null && next >= 0 && next < points.Count) go(points[(int)next], endRecord);
        else endRecord();
    }

    private static void runStep(RecordTestUIPoint step)
    {
        if (step.keyCode < 0)
        {
            TAVBaseAbstract.i("Click Simulating > " + step.testID.ToString(CultureInfo.InvariantCulture));
            simulateClickTo(step.pointToClick.X, step.pointToClick.Y);
            return;
        }
        TAVBaseAbstract.i("Arrow Simulating > " + step.testID.ToString(CultureInfo.InvariantCulture) + " key: " + RecordTestUIPoint.keyName(step.keyCode)
                          + " state: " + (step.toState ? "True" : "False"));
        if (step.keyCode == RecordTestUIPoint.DRAG) simulateMoveTo(step.pointToClick.X, step.pointToClick.Y, step.moveValue);
        else updateValueForArrow(step);
    }

    /// <summary>An arrow of the digger pressed or let go, or a screenshot mark (the tap marker out of view).</summary>
    public static void updateValueForArrow(RecordTestUIPoint step)
    {
        var input = DiggerInputManager.input;
        switch (step.keyCode)
        {
            case RecordTestUIPoint.RIGHT: input?.simulateRightArrow(step.toState); break;
            case RecordTestUIPoint.UP: input?.simulateUpArrow(step.toState); break;
            case RecordTestUIPoint.DOWN: input?.simulateDownArrow(step.toState); break;
            case RecordTestUIPoint.LEFT: input?.simulateLeftArrow(step.toState); break;
            case RecordTestUIPoint.SCREENSHOT:
                moveMarkerAway();
                TAVUtils.takeAScreenshot(null);
                break;
        }
    }

    /// <summary>
    /// A tap at the recorded point: a tab button there is pressed first, whatever lies over it; otherwise
    /// the first visible thing there that takes a click gets it (a game button, a toolkit button, a click
    /// listener). Nothing when nothing there takes it.
    /// </summary>
    public static void simulateClickTo(float x, float y)
    {
        var point = getRecordedPoint(new Vector2(x, y));
        var hits = getHitList(point);
        var tab = hits.FirstOrDefault(h => h.Node.Name == TAB_BAR_BUTTON && h.Node.GetComponent<TAVButton>() != null);
        if (tab != null)
        {
            tab.Node.GetComponent<TAVButton>()!.simulateClick();
            return;
        }
        var at = " POS: " + point.X.ToString(CultureInfo.InvariantCulture) + "f, " + point.Y.ToString(CultureInfo.InvariantCulture) + "f";
        foreach (var hit in hits)
        {
            var node = hit.Node;
            if (!isVisibleItem(node)) continue;
            if (node.GetComponent<TAVButton>() is { } button)
            {
                TAVBaseAbstract.i("TAVBTN CLICK: " + node.Name + at);
                button.simulateClick();
                return;
            }
            if (node.GetComponent<UIButton>() != null)
            {
                TAVBaseAbstract.i("BTN CLICK: " + node.Name + at);
                UIEventSystem.SendClick(node);
                return;
            }
            if (node.GetComponent<UIEventListener>() is { } listener && (listener.Clicked != null || listener.Pressed != null))
            {
                TAVBaseAbstract.i("TRIGGER CLICK: " + node.Name + at);
                if (listener.Clicked != null) listener.Clicked();
                else listener.Pressed!(true);
                return;
            }
        }
    }

    /// <summary>A drag: every list under the recorded point (each once) moves up by <paramref name="move"/> and is kept within its bounds.</summary>
    public static void simulateMoveTo(float x, float y, float move)
    {
        var moved = new HashSet<UIScrollView>();
        foreach (var hit in getHitList(getRecordedPoint(new Vector2(x, y))))
        {
            if (!isVisibleItem(hit.Node)) continue;
            var view = hit.Node.GetComponentInParent<UIScrollView>();
            if (view == null || !view.IsActiveAndEnabled || view.Panel.Clipping == UIClipping.None || !moved.Add(view)) continue;
            TAVBaseAbstract.i("DRAGGING: " + hit.Node.Name + " MOVE " + move.ToString(CultureInfo.InvariantCulture));
            view.MoveRelative(new Vector2(0f, move));
            view.RestrictWithinBounds(true);
        }
    }

    /// <summary>What lies under an interface point (pixels from the bottom-left), the front-most first; the tap marker shows there.</summary>
    public static List<UICollider> getHitList(Vector2 interfacePoint)
    {
        var root = InterfaceRoot.Last;
        if (root == null)
        {
            TAVBaseAbstract.e("Camera is null!!!");
            return new List<UICollider>();
        }
        var local = interfacePoint - root.VirtualSize * 0.5f;
        showTapMarker(local);
        return UIEventSystem.For(root.Runtime).HitTestAll(root.InterfaceToScreen(local));
    }

    /// <summary>Something with a picture counts only while the picture shows; anything else always counts.</summary>
    public static bool isVisibleItem(Node node) =>
        node.GetComponent<UISprite>() is not { } sprite || (sprite.IsActiveAndEnabled && sprite.Frame != null && sprite.Color.A > 0);

    /// <summary>Where a tap lands in interface pixels from the bottom-left (what a recording keeps), for a window pixel.</summary>
    public static Vector2 interfacePointOf(Vector2 pixel)
    {
        var root = InterfaceRoot.Last;
        return root == null ? pixel : root.ScreenToInterface(pixel) + root.VirtualSize * 0.5f;
    }

    private static void moveMarkerAway() => showTapMarker(getRecordedPoint(RecordTestUIPoint.OUT_OF_VIEW));

    /// <summary>Sort depth of the tap marker: over every panel and dialog.</summary>
    public const int TAP_MARKER_DEPTH = PanelKit.DEPTH_MESSAGE + 5;

    /// <summary>The game scene's tap marker at an interface point (from the centre); made the first time a replay taps.</summary>
    private static void showTapMarker(Vector2 local)
    {
        if (UIController.getUI() is not { } ui || InterfaceRoot.Last is not { } root) return;
        if (ui.clickSprite is not { IsDestroyed: false })
        {
            var holder = new Node(root.Runtime, "TapMarker", root.Node);
            holder.AddComponent(new UIPanel { Clipping = UIClipping.None, Depth = TAP_MARKER_DEPTH });
            var marker = new Node(root.Runtime, "ClickSprite", holder);
            marker.AddComponent(new UISprite { Frame = PanelKit.sprite("tap_marker"), Size = new Vector2(64, 64), Depth = 1 });
            ui.clickSprite = marker;
        }
        ui.showClickSpriteIn(local.X, local.Y);
    }

    /// <summary>The end: the game paused, the state compared with the recording's end, the answer in a dialog whose closing gives the player's game back.</summary>
    private static void endOfReplay()
    {
        TAVBaseAbstract.e("END OF SIMULATION!");
        FrameworkContext.current.gameScene.pauseGame();
        moveMarkerAway();
        var passed = endMatches();
        TAVConst.allowRecordingTest = false;
        TAVConst.allowRunningTest = false;
        // The replay lasts until its answer is read: no session popup comes over the dialog.
        DialogUtils.showDialogYes(_ =>
        {
            TAVConst.isRunningTest = false;
            playGame();
        }, passed ? SUCCESS_TEXT : FAILURE_TEXT);
    }

    /// <summary>The game's state now equals the recording's end: currencies, world and part, hull and fuel, digger position (whole numbers).</summary>
    public static bool endMatches()
    {
        var expected = state.dataToCheck;
        var game = GC.game;
        var world = GameWorldHelper.activeWorld();
        if (expected == null || game == null || world == null) return false;
        var (x, y) = StateContext.current.digger.diggerPosition();
        return expected.money == game.money && expected.wood == game.wood && expected.diamonds == game.diamonds
               && expected.world == (long)world.world && expected.worldPart == world.worldPart
               && expected.activeLife == (long)world.activeLife && expected.activeFuel == (long)world.activeFuel
               && expected.diggerPosX == (long)x && expected.diggerPosY == (long)y;
    }

    /// <summary>After the replay: every panel hidden and play resumed, then the player's own saved game comes back with a reload.</summary>
    public static void playGame()
    {
        DeveloperUI.create()?.justResumeTheGame();
        reloadWith(new TestRecordingFiles.PlayersBack());
    }

    /// <summary>At start: the player's files a replay kept aside and did not give back (the game ended amid it) come back.</summary>
    public static void giveBackKeptFiles()
    {
        if (TestRecordingFiles.areKept) new TestRecordingFiles.PlayersBack().apply();
    }
}
