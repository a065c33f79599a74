/*
 * Exercises the interface test recorder from single steps up to a full round of recording, saving,
 * listing, replaying and restoring. Recorded steps sit in the static TestUtils.steps, and each
 * recording is a folder of three files: the steps and copies of the saved game and of the world. A
 * replay puts the player's own files aside in a kept folder, plays the copies, and brings the
 * files back once its closing dialog is answered or, failing that, at the next start. Recording
 * and replaying depend on the static switches in TAVConst, which the tests set by hand.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Startup;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Menus.Developer;

/// <summary>The interface test recorder: its steps and file, the stored recordings, and a recording made, replayed and the player's own game given back.</summary>
public sealed class TestRecorderTests : IDisposable
{
    private readonly StartupHost game = new();

    public TestRecorderTests()
    {
        Assert.True(game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), game.Log);
        // The tutorial is passed first, so the tests record and replay in a game whose tutorial is
        // already behind it.
        TutorialController.get().passAllTutorial();
    }

    public void Dispose() => game.Dispose();

    private string recordings => Path.Combine(game.DataFolder, TestUtils.FOLDER);

    [Fact]
    public void Steps_are_added_only_in_test_mode_while_recording_is_allowed_and_no_replay_runs_numbered_with_the_time_since_the_last()
    {
        TestUtils.addStartGamePoint();
        TestUtils.addRecordItem(new Vector2(10, 20));
        Assert.Empty(TestUtils.steps);
        // Outside test mode nothing records, whatever the flag says.
        Assert.Null(TestUtils.startRecording());
        // The flag alone is not enough: test mode is still off, so the tap below is dropped too.
        TAVConst.allowRecordingTest = true;
        TestUtils.addRecordItem(new Vector2(10, 20));
        Assert.Empty(TestUtils.steps);

        TAVConst.isTestVersion = true;
        // The start point adds no step itself; it sets the moment from which the first step's wait
        // is counted, here 250 ms.
        TestUtils.addStartGamePoint();
        game.Clock.Advance(TimeSpan.FromMilliseconds(250));
        TestUtils.addRecordItem(new Vector2(10, 20));
        TestUtils.addMovewItem(new Vector2(30, 40), -55f);
        game.Clock.Advance(TimeSpan.FromMilliseconds(40));
        TestUtils.addRecordMoveStart(RecordTestUIPoint.RIGHT);
        TestUtils.addRecordMoveEnd(RecordTestUIPoint.RIGHT);
        TestUtils.addScreenshot();
        // While a replay runs its own taps must not be recorded, so the tap at (1, 1) is refused
        // and the count stays at five.
        TAVConst.isRunningTest = true;
        TestUtils.addRecordItem(new Vector2(1, 1));
        TAVConst.isRunningTest = false;

        var steps = TestUtils.steps;
        Assert.Equal(new long[] { 0, 1, 2, 3, 4 }, steps.Select(s => s.testID));
        // Each wait is the clock's advance since the step before: 250 ms before the tap, 40 ms
        // before the move's start, and 0 where the clock stood still.
        Assert.Equal(new long[] { 250, 0, 40, 0, 0 }, steps.Select(s => s.timeToWaitAfter));
        // The start and the end of a move share the code 275, so only toState tells them apart.
        Assert.Equal(new[] { -1, 329, 275, 275, 112 }, steps.Select(s => s.keyCode));
        Assert.Equal((new Vector2(30, 40), -55f), (steps[1].pointToClick, steps[1].moveValue));
        Assert.Equal((true, false), (steps[2].toState, steps[3].toState));
        Assert.Equal(RecordTestUIPoint.OUT_OF_VIEW, steps[4].pointToClick);
        Assert.Contains("Record start moving RightArrow", game.Log);
    }

    /// <summary>
    /// Makes one recording folder. With its copies it holds exactly three entries, the number the
    /// listing asks for; the copies' content is a mere "x", as listing does not need a real save.
    /// </summary>
    private static void writeRecording(string folder, string directory, string json, bool withCopies = true)
    {
        var path = Path.Combine(folder, directory);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, TestUtils.RECORDING_FILE), json);
        if (!withCopies) return;
        File.WriteAllText(Path.Combine(path, TestUtils.SAVED_GAME_COPY), "x");
        File.WriteAllText(Path.Combine(path, TestUtils.WORLD_COPY), "x");
    }

    [Fact]
    public void Only_folders_of_three_entries_with_bare_names_are_listed_with_their_file_that_is_not_a_save()
    {
        writeRecording(recordings, "good", "{}");
        writeRecording(recordings, "two", "{}", withCopies: false);
        // The steps file and one copy make two entries, one too few; the folder "four" below gets
        // one too many.
        File.WriteAllText(Path.Combine(recordings, "two", TestUtils.SAVED_GAME_COPY), "x");
        writeRecording(recordings, "four", "{}");
        File.WriteAllText(Path.Combine(recordings, "four", "extra.txt"), "x");

        var listed = TestUtils.getAvailableRecords();

        Assert.Equal(new[] { new TestingBasicFileInfo("good", TestUtils.RECORDING_FILE) }, listed);
        // Names that climb out of their folder get no path at all, and load answers false for them
        // instead of throwing.
        Assert.Null(TestUtils.pathOf("..", "x"));
        Assert.Null(TestUtils.pathOf("good", "../../settings.json"));
        Assert.False(TestUtils.load(new TestingBasicFileInfo("good", "../settings.json")));
    }

    [Fact]
    public void A_recording_whose_folder_or_one_of_its_files_is_a_link_is_not_listed_so_nothing_outside_the_data_folder_is_read()
    {
        var outside = Directory.CreateTempSubdirectory("deepcrust-outside-").FullName;
        try
        {
            writeRecording(outside, "elsewhere", "{}");
            File.WriteAllText(Path.Combine(outside, "notes.txt"), "the player's own file");
            writeRecording(recordings, "good", "{}");
            Directory.CreateSymbolicLink(Path.Combine(recordings, "linkedFolder"), Path.Combine(outside, "elsewhere"));
            foreach (var (name, file) in new[] { ("linkedSave", TestUtils.SAVED_GAME_COPY), ("linkedWorld", TestUtils.WORLD_COPY), ("linkedSteps", TestUtils.RECORDING_FILE) })
            {
                // Each folder starts complete and then has one file replaced by a link of the same
                // name, so it still holds three entries and only the link can be the reason it is
                // not listed.
                writeRecording(recordings, name, "{\"record\":[{\"testID\":0}]}");
                File.Delete(Path.Combine(recordings, name, file));
                File.CreateSymbolicLink(Path.Combine(recordings, name, file), Path.Combine(outside, "notes.txt"));
            }

            Assert.Equal(new[] { new TestingBasicFileInfo("good", TestUtils.RECORDING_FILE) }, TestUtils.getAvailableRecords());
            TAVConst.isTestVersion = true;
            // Unlike the listing, this call names the folder directly, so the replay has to refuse
            // the linked save by itself.
            Assert.False(TestUtils.loadAndReplay(new TestingBasicFileInfo("linkedSave", TestUtils.RECORDING_FILE)));
            // For a linked steps file load still answers true, so what shows that nothing was
            // taken from the link is the empty step list.
            Assert.True(TestUtils.load(new TestingBasicFileInfo("linkedSteps", TestUtils.RECORDING_FILE)));
            Assert.Empty(TestUtils.steps);
        }
        finally
        {
            // The folder lies outside the game's data folder, so disposing the host cannot be
            // relied on to remove it.
            Directory.Delete(outside, true);
        }
    }

    [Fact]
    public void A_recording_is_read_with_the_formats_defaults_and_scaled_from_its_interface_size()
    {
        var width = TAVUtils.getWidth();
        // The recorded width is half the present one and the height is the same, so x is scaled by
        // 2 and y by 1: the point (100, 50) becomes (200, 50). The second step gives only its
        // testID, which leaves every other field to its default.
        writeRecording(recordings, "half", "{\"record\":[{\"testID\":0,\"x\":100,\"y\":50,\"timeToWaitAfter\":-5},{\"testID\":1}],\"money\":12,"
                                           + "\"startResX\":" + width / 2 + ",\"startResY\":" + TAVUtils.getHeight() + "}\n");

        Assert.True(TestUtils.load(new TestingBasicFileInfo("half", TestUtils.RECORDING_FILE)));

        var steps = TestUtils.steps;
        Assert.Equal(2, steps.Count);
        // A missing wait, coordinate or key code reads as -1, not 0, while a missing state is
        // false and a missing move value is 0.
        Assert.Equal((-1L, -1f, -1f, -1, false, 0f), (steps[1].timeToWaitAfter, steps[1].pointToClick.X, steps[1].pointToClick.Y, steps[1].keyCode, steps[1].toState, steps[1].moveValue));
        Assert.Equal(2f, TestUtils.getRecordedPoint(new Vector2(100, 50)).X / 100f, 2);
        Assert.Equal(50f, TestUtils.getRecordedPoint(new Vector2(100, 50)).Y);
        Assert.Contains("Scallers X: ", game.Log);
    }

    [Fact]
    public void A_tap_clicks_a_tab_button_under_the_point_even_below_other_buttons_and_otherwise_the_front_most_button()
    {
        var root = InterfaceRoot.Last!;
        // Builds a button 200 by 200 on a panel of its own, so that two of them overlap at the
        // root's centre and differ only in name and depth.
        Node button(string name, int depth)
        {
            var node = new Node(root.Runtime, name, root.Node);
            node.AddComponent(new UIPanel { Depth = depth });
            node.AddComponent(new Widget { Size = new Vector2(200, 200) });
            node.AddComponent(new UICollider());
            node.AddComponent(new UIButton());
            return node;
        }
        var clicks = new List<string>();
        var tab = button(TestUtils.TAB_BAR_BUTTON, 200).AddComponent(new TovanButton());
        tab.addOnClickDelegate(() => clicks.Add("tab"));
        var over = button("Over", 300).AddComponent(new TovanButton());
        over.addOnClickDelegate(() => clicks.Add("over"));
        var centre = root.VirtualSize * 0.5f;

        TestUtils.simulateClickTo(centre.X, centre.Y);
        // The tab button won from depth 200 under depth 300 by its node name alone. Without that
        // name the usual rule holds and the front-most button gets the tap.
        tab.Node.Name = "NotATab";
        TestUtils.simulateClickTo(centre.X, centre.Y);

        Assert.Equal(new[] { "tab", "over" }, clicks);
        Assert.Contains("TAVBTN CLICK: Over POS: ", game.Log);
    }

    [Fact]
    public void The_end_state_compares_whole_hull_fuel_and_position_so_75_9_matches_75()
    {
        var world = GameWorldHelper.activeWorld()!;
        var config = game.Config!;
        var (x, y) = StateContext.current.digger.diggerPosition();
        // The recording below says 75. The fraction is cut off, not rounded, before comparing;
        // rounding would give 76 and no match.
        world.activeLife = 75.9f;
        // All other values are taken from the running game, with the same cut to whole numbers, so
        // the end state matches until the test changes the money.
        writeRecording(recordings, "end", TAVJson.serialize(new Dictionary<string, object?>
        {
            ["record"] = new List<object?>(), ["money"] = config.money, ["wood"] = config.wood, ["diamonds"] = config.diamonds,
            ["world"] = (int)world.world, ["worldPart"] = world.worldPart, ["activeLife"] = 75, ["activeFuel"] = (int)world.activeFuel,
            ["diggerPosX"] = (int)x, ["diggerPosY"] = (int)y,
        }));
        TestUtils.load(new TestingBasicFileInfo("end", TestUtils.RECORDING_FILE));

        Assert.True(TestUtils.endMatches());
        config.money++;
        Assert.False(TestUtils.endMatches());
    }

    [Fact]
    public void A_recording_made_from_the_menu_is_saved_listed_replayed_to_its_dialog_and_the_players_own_game_comes_back()
    {
        TAVConst.isTestVersion = true;
        var menu = DeveloperUI.create()!;
        menu.onShow();
        menu.onClickedRecording();
        Assert.True(TestUtils.isRecording);
        Assert.True(game.RunUntil(() => !menu.isShowing && GameGUI.create()!.isShowing), game.Log);
        // The folder and both copies exist as soon as recording starts, since a replay has to
        // begin from the state the recording began in. The steps file is added only when recording
        // stops.
        var folder = Directory.GetDirectories(recordings).Single();
        Assert.True(File.Exists(Path.Combine(folder, TestUtils.SAVED_GAME_COPY)));
        Assert.True(File.Exists(Path.Combine(folder, TestUtils.WORLD_COPY)));

        // The player opens the backpack and closes it again, the wall clock running with the frames.
        void playFor(int ms)
        {
            // Steps take their waits from game.Clock, so it is moved on by as much time as the
            // frames have run.
            game.RunFor(ms);
            game.Clock.Advance(TimeSpan.FromMilliseconds(ms));
        }
        playFor(300);
        game.Click(GameGUI.create()!.btnBackpack!);
        var backpack = GameBackpackUI.create()!;
        Assert.True(game.RunUntil(() => backpack.isShowing), game.Log);
        playFor(500);
        game.Click(backpack.btnClose!.Node);
        Assert.True(game.RunUntil(() => !backpack.isShowing), game.Log);
        // One tap opened the backpack and one closed it; the clicks reach the recorder through the
        // ordinary interface.
        Assert.Equal(2, TestUtils.steps.Count(s => s.keyCode == RecordTestUIPoint.TAP));

        menu.onShow();
        // The same menu button starts and stops: with a recording running, this click ends it and
        // writes the steps file.
        menu.onClickedRecording();
        Assert.False(TestUtils.isRecording);
        Assert.True(File.Exists(Path.Combine(folder, TestUtils.RECORDING_FILE)));
        Assert.Contains("Saved recording!! - UI_Rec/", game.Log);
        menu.onClickClose();
        Assert.True(game.RunUntil(() => !menu.isShowing), game.Log);

        // The player's own game moves on after the recording.
        var config = game.Config!;
        // 777 marks the player's own save. It must be absent while the recording's copy is played
        // and present again afterwards, and the save has to be finished before the replay moves
        // the files aside.
        config.money = 777;
        GC.get!.saveGame();
        Assert.True(game.RunUntil(() => !TAVBaseAbstract.isSavingRightNow), game.Log);

        var list = RecordingsUI.create()!;
        list.onShow();
        Assert.Single(list.idsList);
        // Choosing the only row loads that recording and starts its replay.
        list.onNotifyFromButton(0, 0);

        Assert.True(game.RunUntil(() => game.Log.Contains("END OF SIMULATION!"), 60000), game.Log);
        Assert.Contains("RUN SIMULATION", game.Log);
        Assert.Contains("CLICK: Backpack", game.Log);
        Assert.Contains("TAVBTN CLICK: BtnClose", game.Log);
        // The replay plays the recording's world, not a new one.
        Assert.Contains("The recording's saved game takes the player's place", game.Log);
        Assert.DoesNotContain("Start a new game map", game.Log);
        Assert.NotEqual(777, GC.game!.money);
        Assert.Equal(TestUtils.SUCCESS_TEXT, game.WaitForDialog());
        // The player's files are still aside while the dialog stands open; they come back only
        // after it is answered.
        Assert.True(File.Exists(Path.Combine(game.DataFolder, TestRecordingFiles.KEPT_FOLDER, TestRecordingFiles.POSITIONS_FILE)));

        game.OpenDialog!.onClickOK();
        Assert.False(TAVConst.isRunningTest);

        // Giving the files back starts the game again, hence the long limit and the wait for play
        // as well as for the money.
        Assert.True(game.RunUntil(() => game.IsPlaying && GC.game?.money == 777, 60000), game.Log);
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, TestRecordingFiles.KEPT_FOLDER)));
        Assert.Contains("The player's saved game is back after the replay", game.Log);
    }

    [Fact]
    public void A_game_that_ends_amid_a_replay_gives_the_players_own_saved_game_back_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-replay-").FullName;
        try
        {
            // Leaving this block disposes the first game with the dialog unanswered, which is how
            // the test ends a game in mid-replay. The folder is the test's own, so it outlives
            // that host.
            using (var first = new StartupHost(folder))
            {
                Assert.True(first.RunUntil(() => first.IsPlaying && InGameController.getPlayer() is { waitForStart: false }), first.Log);
                TutorialController.get().passAllTutorial();
                TAVConst.isTestVersion = true;
                var recording = TestUtils.startRecording()!;
                TestUtils.addRecordItem(new Vector2(1, 1));
                TestUtils.stopRecording();
                // Changed and saved after the recording stopped, so the copy and the player's save
                // differ and the test can tell which one is loaded.
                first.Config!.money = 777;
                GC.get!.saveGame();
                Assert.True(first.RunUntil(() => !TAVBaseAbstract.isSavingRightNow), first.Log);

                Assert.True(TestUtils.loadAndReplay(recording));
                // The replay ends with its answer standing open: the game ends there, the player's files still aside.
                Assert.Equal(TestUtils.SUCCESS_TEXT, first.WaitForDialog());
                Assert.NotEqual(777, GC.game!.money);
                Assert.True(Directory.Exists(Path.Combine(folder, TestRecordingFiles.KEPT_FOLDER)));
            }

            // The second game starts on the same folder, finds the kept files there and puts them
            // back before it loads, so the money is 777 without any dialog.
            using var again = new StartupHost(folder);
            Assert.True(again.RunUntil(() => again.IsPlaying), again.Log);
            Assert.Equal(777, again.Config!.money);
            Assert.False(Directory.Exists(Path.Combine(folder, TestRecordingFiles.KEPT_FOLDER)));
        }
        finally
        {
            // An exception thrown from a finally block would replace the test's own failure, so a
            // folder that cannot be deleted is left behind.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
