/*
 * Plays the whole game headless with a seeded random player and looks for broken invariants.
 * Soak.Run reads the options and plays one SoakRun per seed, one after another. Each run starts
 * the game in its own temporary folder, then repeats a random step and a full check until its game
 * time or real time is used up, and at the end looks for counts that kept growing. Restarts save
 * the game, start it again on the same folder and compare a SavedState from before with one from
 * after. Every problem goes through fault, whose distinct kinds make up the run's result.
 */
using System.Diagnostics;
using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Menus;
using Deepcrust.Game.Screens;
using Deepcrust.Game.State;
using Deepcrust.Game.Tests.Startup;
using Deepcrust.Game.Tests.Support;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework.Input;
using GC = Deepcrust.Game.Framework.GC;

// The soak: the whole game, composed as the desktop composes it, played headless on a stepped clock
// by a seeded random player for a long stretch of game time, with the game's invariants checked
// after every step. See Soak.Usage for the options.
return Soak.Run(args);

internal static class Soak
{
    private const string Usage = """
        usage: soak [--seeds FIRST..LAST] [--minutes GAME_MINUTES] [--real-seconds LIMIT] [--verbose]
          plays each seed for GAME_MINUTES of game time (30 unless told), or until LIMIT real seconds
          (300 unless told) have passed; prints each fault it meets with the seed and the step, and a
          line of counts (nodes, components, tweens, managed memory) every few game minutes.
          The exit code is the number of seeds that met a fault.
        """;

    /// <summary>
    /// Both limits apply to each seed on its own, so a range of seeds can take the real limit many
    /// times over. Returns 64 on an unknown option.
    /// </summary>
    public static int Run(string[] args)
    {
        int first = 1, last = 1;
        var minutes = 30.0;
        var limit = 300.0;
        var verbose = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option given last without its value to the default case,
                // which prints the usage.
                case "--seeds" when i + 1 < args.Length:
                    // "3..5" plays seeds 3, 4 and 5; "7" plays only 7.
                    var range = args[++i].Split("..");
                    first = int.Parse(range[0], CultureInfo.InvariantCulture);
                    last = range.Length > 1 ? int.Parse(range[1], CultureInfo.InvariantCulture) : first;
                    break;
                case "--minutes" when i + 1 < args.Length:
                    minutes = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--real-seconds" when i + 1 < args.Length:
                    limit = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--verbose":
                    verbose = true;
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 64;
            }
        }
        var failedSeeds = 0;
        for (var seed = first; seed <= last; seed++)
        {
            var run = new SoakRun(seed, TimeSpan.FromMinutes(minutes), TimeSpan.FromSeconds(limit), verbose);
            var faults = run.play();
            Console.WriteLine($"seed {seed}: {run.summary} - {(faults == 0 ? "sound" : faults + " fault(s)")}");
            if (faults > 0) failedSeeds++;
        }
        return failedSeeds;
    }
}

/// <summary>One seed's long game: the player's random steps, the restarts and the checks after each step.</summary>
internal sealed class SoakRun(int seed, TimeSpan gameTime, TimeSpan realLimit, bool verbose)
{
    private const float FRAME = 1f / 60f;
    /// <summary>
    /// Drives the player's choices only. The game's own sources are seeded apart, in seedTheRun.
    /// </summary>
    private readonly Random random = new(seed);
    private readonly string folder = Directory.CreateTempSubdirectory("deepcrust-soak-").FullName;
    /// <summary>
    /// Holds fault texts without their digits, so its size counts kinds of fault and not
    /// occurrences.
    /// </summary>
    private readonly HashSet<string> faultsSeen = new();
    /// <summary>
    /// Replaced by each start; anything taken from the old host is stale after a restart.
    /// </summary>
    private StartupHost game = null!;
    private int step;
    private string lastAction = "start";
    /// <summary>
    /// How many characters of the current host's log have been checked.
    /// </summary>
    private int logChecked;
    /// <summary>
    /// Grows only in run and frames. Time spent waiting for a start, a save or a new world, and
    /// jumps of the clock, are not counted.
    /// </summary>
    private double playedSeconds;
    private int restarts, deaths, worlds, windows;
    private readonly List<(double minute, int nodes, int components, int tweens, long bytes)> counts = new();

    public string summary =>
        $"{playedSeconds / 60:0.0} game minutes, {step} steps, {restarts} restarts, {deaths} deaths, {worlds} world changes, {windows} windows";

    /// <summary>
    /// Returns the number of distinct fault kinds. An exception from the game or the driver ends
    /// this seed as a fault, so the seeds after it are still played.
    /// </summary>
    public int play()
    {
        var started = Stopwatch.StartNew();
        try
        {
            start();
            var nextCount = 0.0;
            // The limits are looked at only between steps, so a long step or restart can run past
            // them.
            while (playedSeconds < gameTime.TotalSeconds && started.Elapsed < realLimit)
            {
                step++;
                playOneStep();
                check();
                if (playedSeconds >= nextCount)
                {
                    // The first sample comes after the first step, the next ones about every 120
                    // seconds of game time.
                    takeCounts();
                    nextCount += 120;
                }
            }
            takeCounts();
            // Needs the closing sample just taken, since it compares the last one with an earlier
            // one.
            lookForGrowth();
            game.Dispose();
        }
        catch (Exception ex)
        {
            fault("the driver stopped: " + ex);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { /* a worker may still hold a file */ }
        return faultsSeen.Count;
    }

    // ------------------------------------------------------------------ starting and restarting

    private void start()
    {
        game = new StartupHost(folder, beforeStart: seedTheRun);
        // The new host has its own log, so reading begins at its start.
        logChecked = 0;
        // Play counts as reached only when the digger exists and no longer waits for its start;
        // until then steps would act on a half-built game.
        if (!game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false }, 60000))
            fault("the game did not reach play: " + whereItStands());
        var tutorials = TutorialController.get();
        // An open tutorial would take the player's input. A missing list compares as false here,
        // so then only an open tutorial leads to passing them.
        if (tutorials.isTutorialOpen() || game.Config?.passedTutorialLvls?.Count < 3) tutorials.passAllTutorial();
    }

    private void seedTheRun()
    {
        // Seeds lie 7919 apart and restarts one apart: seed 2 after three restarts gives 15841. A
        // restart therefore does not repeat the draws of the start before it.
        var run = seed * 7919 + restarts;
        FrameworkContext.current.randomSource = new RandomSource(run);
        WorldContext.current.random = new RandomSource(run + 1);
        RandomSource.Shared.Reseed(run + 2);
        // Keeps random taps from opening a real browser or a rating page.
        FrameworkContext.current.platformLinks = new NoBrowser();
    }

    /// <summary>The game is saved as the pause panel saves it, the window closes and the game starts again on the same folder.</summary>
    private void restart()
    {
        // A digger saved dead starts again at the surface, full (as the respawn at a base would).
        var dead = InGameController.getPlayer() is { isDead: true } or { isDyingAnimation: true } || PlayerController.get().world()?.activeLife <= 0;
        // Taken in the frame the save copies the game: what happens after it until the window closes is not saved.
        var before = SavedState.take(withDigger: !dead);
        // Without a finished save there is nothing to compare, so the game simply plays on.
        if (!saveAndWait()) return;
        game.Runtime.Quit();
        game.Dispose();
        // Must come before start, because seedTheRun works the count into its seeds.
        restarts++;
        start();
        // Uses the same flag as the first snapshot; otherwise fuel, hull and place would be
        // reported as missing.
        var after = SavedState.take(withDigger: !dead);
        foreach (var difference in before.differencesTo(after)) fault("a restart read back another saved game: " + difference);
    }

    /// <summary>
    /// Returns true only when the game reported a successful save. When a save or a world write is
    /// already under way it returns false at once and that is no fault.
    /// </summary>
    private bool saveAndWait()
    {
        if (GC.get == null || TAVBaseAbstract.isSavingRightNow || PlayerController.get().isWritingWorld) return false;
        // Null until the callback comes, which keeps "not answered yet" apart from "failed".
        var written = (bool?)null;
        GC.get.saveGame(ok => written = ok);
        // Waits for the callback and for both writes, since the world file is written apart from
        // the saved game and a restart reads both.
        if (!game.RunUntil(() => written != null && !TAVBaseAbstract.isSavingRightNow && !PlayerController.get().isWritingWorld, 10000))
        {
            fault("the save did not end");
            return false;
        }
        game.Workers.runAll();
        if (written == false) fault("the save failed");
        return written == true;
    }

    // ------------------------------------------------------------------ the player

    private void playOneStep()
    {
        // Drawn before the open panel is looked at, so a step that answers a panel uses up a roll
        // too.
        var roll = random.Next(1000);
        if (answerWhatIsOpen()) return;
        // The bounds are in thousandths: below 560 is driving, 56% of the steps that get here, and
        // 930 falls between 925 and 945 and restarts. The last 3.5% just let time pass and leave
        // lastAction as it was, so a fault then names the action before.
        if (roll < 560) drive();
        else if (roll < 640) pressItemSlot();
        else if (roll < 760) openWindow();
        else if (roll < 840) tapSomewhere();
        else if (roll < 880) getRicher();
        else if (roll < 905) hurt();
        else if (roll < 925) leaveAndComeBack();
        else if (roll < 945) { lastAction = "restart"; restart(); }
        else if (roll < 953) changeWorld();
        else if (roll < 965) passDays();
        else run(random.Next(200, 3000));
    }

    private void run(int milliseconds)
    {
        game.RunFor(milliseconds);
        playedSeconds += milliseconds / 1000.0;
    }

    /// <summary>
    /// Steps exact frames where run takes milliseconds; both must add to playedSeconds or the run
    /// would not end on game time.
    /// </summary>
    private void frames(int count)
    {
        game.Host.Steps(count, FRAME);
        playedSeconds += count * FRAME;
    }

    /// <summary>Holds one arrow, or two, for a while: drives, flies and digs; down and the sides more often than up.</summary>
    private void drive()
    {
        // Down stands twice, so it is picked two times in five and each other arrow once in five.
        Keys[] arrows = { Keys.Down, Keys.Down, Keys.Left, Keys.Right, Keys.Up };
        var held = new List<Keys> { arrows[random.Next(arrows.Length)] };
        // One time in four a second arrow is held, which may be the same one again.
        if (random.Next(4) == 0) held.Add(arrows[random.Next(arrows.Length)]);
        lastAction = "drive " + string.Join("+", held);
        foreach (var key in held) game.Host.PressKey(key);
        run(random.Next(150, 4000));
        // A key left down would carry on into the next step; the two frames after it let the game
        // see the release.
        foreach (var key in held) game.Host.ReleaseKey(key);
        frames(2);
    }

    private void pressItemSlot()
    {
        var key = new[] { Keys.D1, Keys.D2, Keys.D3 }[random.Next(3)];
        lastAction = "item slot " + key;
        game.Host.TapKey(key);
        run(random.Next(100, 1500));
    }

    /// <summary>Opens one of the display's windows, taps a few of its buttons, and backs out with Escape.</summary>
    private void openWindow()
    {
        var display = GameGUI.create();
        // Leaves without playing any time and without touching lastAction.
        if (display == null || !game.IsPlaying) return;
        (string name, Action open)[] offered =
        {
            ("backpack", display.onClickedBackpack), ("city", display.onClickedUserPanel), ("achievements", display.onClickedAchievements),
            ("map", display.onClickedMap), ("tasks", display.onClickedTask), ("rewards", display.onClickedRewards),
            ("coins", display.onClickedMoney), ("diamonds", display.onClickedDiamonds), ("wood", display.onClickedWood),
            ("pause", display.onClickedPause), ("repair and refuel", display.onClickedLifeFuel), ("compass", display.onClickedNavigation),
            ("item chooser", display.onClickedOpenActions), ("base shop", display.onClickedBaseShopEnter), ("teleport", display.onClickedTeleport),
            ("base building", display.onClickedBaseBuild), ("grave", display.onClickedOpenGrave), ("chest", display.onClickedOpenChest),
            ("wood cutting", display.onClickedCutWood), ("advert diamonds", display.onClickRewardsAds),
        };
        // The handler is called directly, whether or not its button can be reached at that moment,
        // so the windows must cope with being asked for at any time.
        var (name, open) = offered[random.Next(offered.Length)];
        lastAction = "open " + name;
        // Counts requests; a handler may decline to open anything.
        windows++;
        open();
        run(random.Next(300, 1500));
        for (var taps = random.Next(0, 6); taps > 0; taps--)
        {
            tapAButton();
            // Once a panel has been answered the window may be gone, so the tapping stops.
            if (answerWhatIsOpen()) break;
        }
        backOut();
    }

    private void backOut()
    {
        // Eight tries bound the loop in case a panel ignores Escape or closing one brings up
        // another.
        for (var i = 0; i < 8 && TAVBaseAbstract.getActivePanel() != null; i++)
        {
            game.Host.TapKey(Keys.Escape);
            run(400);
        }
    }

    /// <summary>A tap on one of the active buttons: the pointer goes over it and what lies on top there takes the tap.</summary>
    private void tapAButton()
    {
        // Only enabled buttons under an InterfaceRoot count, and the list is built anew for each
        // tap because windows come and go.
        var buttons = game.Runtime.AllComponents().OfType<UIButton>()
            .Where(b => b.IsActiveAndEnabled && b.IsEnabled && b.Node.GetComponentInParent<InterfaceRoot>() != null)
            .ToList();
        if (buttons.Count == 0) return;
        var button = buttons[random.Next(buttons.Count)];
        // Appended, so a fault shows the whole chain, such as the window opened and each button
        // tapped in it.
        lastAction += " / tap " + button.Node.Name;
        InterfacePointer.pointAt(game.Host, button.Node);
        InterfacePointer.tap(game.Host);
        run(random.Next(100, 1200));
    }

    private void tapSomewhere()
    {
        lastAction = "tap somewhere";
        game.Host.Input.PointerPosition = new Microsoft.Xna.Framework.Point(random.Next(1280), random.Next(720));
        // One frame with the pointer in its new place before the tap.
        frames(1);
        InterfacePointer.tap(game.Host);
        run(random.Next(100, 800));
        if (random.Next(3) == 0) backOut();
    }

    /// <summary>An open dialog (the respawn dialog among them) is answered with Enter or Escape, as a player would.</summary>
    private bool answerWhatIsOpen()
    {
        // Returns true when it used the step. One time in three an open panel is left alone, so
        // the other actions are also tried with a panel up.
        var panel = TAVBaseAbstract.getActivePanel();
        if (panel == null) return false;
        if (random.Next(3) == 0) return false;
        var key = random.Next(2) == 0 ? Keys.Enter : Keys.Escape;
        lastAction = "answer " + panel.GetType().Name + " with " + key;
        // Counts answers to the respawn dialog, not breakdowns: a dialog that stays open and is
        // answered again counts twice.
        if (panel is RespawnGUI) deaths++;
        // One answer in three taps a random button in place of the key; lastAction then names
        // both.
        if (random.Next(3) == 0) tapAButton();
        else game.Host.TapKey(key);
        run(random.Next(200, 1500));
        return true;
    }

    /// <summary>As the developer menu gives: coins, diamonds, wood, experience or carried items.</summary>
    private void getRicher()
    {
        var kind = random.Next(5);
        lastAction = "get richer " + kind;
        switch (kind)
        {
            // The upper bound of Next is exclusive, so this adds from 100 to 199,999 coins.
            case 0: DeveloperGameChanges.addCurrency(GameIds.Ico_Coins, random.Next(100, 200_000)); break;
            case 1: DeveloperGameChanges.addCurrency(GameIds.Ico_Diamonds, random.Next(1, 300)); break;
            case 2: DeveloperGameChanges.addCurrency(GameIds.Ico_Wood, random.Next(1, 30)); break;
            case 3: DeveloperGameChanges.addExperience(); break;
            default: DeveloperGameChanges.addItems(); break;
        }
        frames(2);
    }

    /// <summary>Low fuel or hull, or none: the digger runs dry or breaks down.</summary>
    private void hurt()
    {
        var world = PlayerController.get().world();
        if (world == null) return;
        var what = random.Next(4);
        lastAction = "hurt " + what;
        switch (what)
        {
            // Math.Min means fuel and hull are only ever lowered here: fuel to at most 0, 1 or 2,
            // hull to at most 1 to 4. The half second after it gives the game time to react.
            case 0: world.activeFuel = Math.Min(world.activeFuel, random.Next(0, 3)); break;
            case 1: world.activeLife = Math.Min(world.activeLife, random.Next(1, 5)); break;
            case 2: world.activeLife = 0; break;
            default: world.activeFuel = 0; break;
        }
        run(500);
    }

    /// <summary>The window loses focus and gets it back (the pause panel comes up and saves).</summary>
    private void leaveAndComeBack()
    {
        lastAction = "leave the window";
        game.Host.SetFocus(false);
        run(random.Next(100, 3000));
        // Half the time the clock also jumps 1 to 599 minutes while the window is out of focus,
        // without adding to playedSeconds.
        if (random.Next(2) == 0) game.Clock.Advance(TimeSpan.FromMinutes(random.Next(1, 600)));
        game.Host.SetFocus(true);
        run(500);
        backOut();
    }

    /// <summary>A new game in another world or at a deeper part of this one, as the world choice starts it.</summary>
    private void changeWorld()
    {
        if (GC.get == null) return;
        var world = (World)random.Next(3);
        // Math.Max keeps the bound at one or more, so part 0 can always be chosen.
        var part = random.Next(Math.Max(1, GameData.getWorldPartSize((int)world)));
        lastAction = $"new game in {world} part {part}";
        worlds++;
        // Opened as the world choice opens it for diamonds (the developer menu's map tool alone starts a game in a closed one).
        if (world != World.ice) GC.game?.unlockWorldFor(world);
        // Keeps the digger in use, or takes the free one when no world is active.
        var digger = GameWorldHelper.activeWorld()?.diggerSettingsId ?? PlayerDiggerSettings.FREE_DIGGER_ID;
        GC.get.startNewGame(world, part, MapWorldType.single_normal, digger);
        // The world is compared too, as the game being left may still count as playing when the
        // wait begins.
        if (!game.RunUntil(() => game.IsPlaying && InGameController.getPlayer() is { waitForStart: false } && PlayerController.get().world()?.world == world, 60000))
            fault("the new game in " + world + " did not reach play: " + whereItStands());
        var tutorials = TutorialController.get();
        if (tutorials.isTutorialOpen()) tutorials.passAllTutorial();
    }

    /// <summary>
    /// Text for a fault when play was not reached: the open panel, the digger's state and the last
    /// 25 log lines.
    /// </summary>
    private string whereItStands()
    {
        var log = game.Log.Split('\n');
        return $"panel {TAVBaseAbstract.getActivePanel()?.GetType().Name ?? "none"}, playing {game.IsPlaying}, digger {(InGameController.getPlayer() is { } p ? "waits " + p.waitForStart : "none")}\n    "
            + string.Join("\n    ", log.TakeLast(25));
    }

    private void passDays()
    {
        lastAction = "a day passes";
        // Jumps 6 to 49 hours, so anything from no midnight to several may pass at once; the
        // second after it lets the game notice.
        game.Clock.Advance(TimeSpan.FromHours(random.Next(6, 50)));
        run(1000);
    }

    // ------------------------------------------------------------------ the checks

    private void check()
    {
        // Comes first, so errors in the log are caught even while no game or world is loaded.
        checkLog();
        var config = GC.game;
        if (config != null)
        {
            notNegative("coins", config.money);
            notNegative("diamonds", config.diamonds);
            notNegative("wood", config.wood);
            foreach (var (name, value) in new[] { ("found minerals", config.foundMinerals), ("found treasures", config.foundTreasures) })
                notNegative(name, value);
        }
        var world = PlayerController.get().world();
        if (world == null) return;
        finite("fuel", world.activeFuel);
        finite("hull", world.activeLife);
        foreach (var (name, list) in new[] { ("backpack minerals", world.activeBackpackMinerals), ("backpack items", world.activeBackpackActions) })
            for (var i = 0; i < list.Length; i++)
                if (list[i] < 0) fault($"{name}[{i}] is {list[i]}");
        checkDiggerPlace(world);
    }

    private void checkDiggerPlace(SaveWorldV2 world)
    {
        var player = InGameController.getPlayer();
        // The place is judged only in settled play: a digger that waits, is dead or is dying may
        // stand anywhere.
        if (player?.playerMove is not { } move || player.waitForStart || player.isDead || player.isDyingAnimation || !game.IsPlaying) return;
        if (StateContext.current.digger.isBossMode()) return;
        var position = player.Node.WorldPosition;
        finite("digger x", position.X);
        finite("digger y", position.Y);
        var (x, y) = (move.getPlayerFieldX(), move.getPlayerFieldY());
        // Rows count downwards from 0 at the surface, so a flying digger has a negative y, allowed
        // down to minus MAX_HEIGHT_ABOVE_SURFACE.
        if (x < 0 || x >= world.xSize || y < -PlayerController.MAX_HEIGHT_ABOVE_SURFACE || y >= world.ySize) fault($"the digger is outside the world at ({x}, {y})");
        // While digging, the digger moves into a cell that is not yet empty, which the solid-cell
        // check would report.
        if (move.userIsDigging()) return;
        var cell = GameWorldHelper.getWorld(x, y);
        // Rows above the surface are left out of this check; only y of 0 or more can be solid
        // ground.
        if (!GameWorldHelper.isEmptyForDiggingDown(x, y) && y >= 0)
            fault($"the digger stands inside a solid cell {cell} at ({x}, {y})");
    }

    private void checkLog()
    {
        var log = game.Log;
        // A log shorter than what was already read has been cut or begun again, so it is read from
        // the start.
        if (log.Length < logChecked) logChecked = 0;
        var fresh = log[logChecked..];
        logChecked = log.Length;
        // A line counts when it is marked as an error or mentions an exception, unless it contains
        // one of the known phrases.
        foreach (var line in fresh.Split('\n'))
            if ((line.Contains(" | E: ", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
                && !KnownStartLines.Any(known => line.Contains(known, StringComparison.Ordinal)))
                fault("the log has an error: " + line.Trim());
    }

    /// <summary>
    /// Error lines the game writes in ordinary play: a development build's notification echo, the first
    /// start's missing backup, and the save a new world makes before its digger exists.
    /// </summary>
    private static readonly string[] KnownStartLines = { "| E: NOT: ", "| E: Backup doesn't exist", "| E: saveDiggerPos not created!" };

    private void notNegative(string name, long value)
    {
        if (value < 0) fault($"{name} is {value}");
    }

    private void finite(string name, float value)
    {
        // Fuel or hull of -0.1 is a fault, but "digger y" at -3 is not, because above the surface
        // it is negative. NaN and infinity fail for all, so a new value that may go below zero
        // needs a name beginning with "digger".
        if (!float.IsFinite(value) || value < 0 && !name.StartsWith("digger", StringComparison.Ordinal)) fault($"{name} is {value}");
    }

    private void fault(string what)
    {
        // One report per kind of fault; the numbers in it vary from step to step.
        var kind = new string(what.Where(c => !char.IsDigit(c)).Take(160).ToArray());
        // Add runs first in either mode, so verbose prints repeats without raising the count.
        // "coins is -5" and "coins is -12" are one kind, "coins is -".
        if (!faultsSeen.Add(kind) && !verbose) return;
        Console.WriteLine($"FAULT seed {seed} step {step} ({playedSeconds / 60:0.0} game min) after \"{lastAction}\": {what}");
    }

    // ------------------------------------------------------------------ growth over time

    private void takeCounts()
    {
        var nodes = 0;
        // Walks the node tree with its own stack, so a deep tree cannot overflow the call stack.
        var stack = new Stack<Node>(game.Runtime.Roots);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            nodes++;
            for (var i = 0; i < node.ChildCount; i++) stack.Push(node.GetChild(i));
        }
        var components = game.Runtime.AllComponents().Count();
        var tweens = TweenRunner.For(game.Runtime).ActiveCount;
        // Passing true collects garbage first, so the figure is close to what is still held.
        // System.GC is spelled out because GC names the game's class here.
        var bytes = System.GC.GetTotalMemory(true);
        counts.Add((playedSeconds / 60, nodes, components, tweens, bytes));
        if (verbose) Console.WriteLine($"  seed {seed} at {playedSeconds / 60:0.0} min: {nodes} nodes, {components} components, {tweens} tweens, {bytes / 1024 / 1024} MB");
    }

    /// <summary>Counts that grew through the whole run, every sample above the one before it, are reported.</summary>
    private void lookForGrowth()
    {
        // Too few samples to tell growth from chance, so short runs are not judged.
        if (counts.Count < 6) return;
        // Drops the first third, where loading and first-opened windows raise the counts: of nine
        // samples the last six stay.
        var later = counts.Skip(counts.Count / 3).ToList();
        void grows(string name, Func<(double, int nodes, int components, int tweens, long bytes), double> of)
        {
            var first = of(later[0]);
            var last = of(later[^1]);
            // Six samples make five pairs, of which at least four must rise, and the last sample
            // must be over one and a half times the first. A count that swings up and down does
            // not pass as growth.
            var rising = later.Zip(later.Skip(1)).Count(p => of(p.Second) > of(p.First));
            if (last > first * 1.5 && rising >= later.Count - 2) fault($"{name} grew from {first} to {last} over the run");
        }
        // Memory is left out of the judgement and is only shown in the verbose lines.
        grows("the nodes", c => c.nodes);
        grows("the components", c => c.components);
        grows("the tweens", c => c.tweens);
    }

    private sealed class NoBrowser : IPlatformLinks
    {
        /// <summary>
        /// Answers "not rated" at once, so the caller is not left waiting for a reply.
        /// </summary>
        public void rateApplication(Action<bool> done, Action error) => done(false);
        public void openUrl(string url) => TAVBaseAbstract.i("The soak opens no browser: " + url);
    }
}

/// <summary>What a restart must read back: the currencies, the progress, the diggers' upgrades, the world's cells and the digger's place.</summary>
internal sealed record SavedState(Dictionary<string, string> values)
{
    /// <summary>
    /// Turns the live game into named strings, so two moments can be compared without holding
    /// objects that the restart throws away. Parts that do not exist yet get no entry.
    /// </summary>
    public static SavedState take(bool withDigger)
    {
        var values = new Dictionary<string, string>();
        if (GC.game is { } config)
        {
            values["coins"] = config.money.ToString(CultureInfo.InvariantCulture);
            values["diamonds"] = config.diamonds.ToString(CultureInfo.InvariantCulture);
            values["wood"] = config.wood.ToString(CultureInfo.InvariantCulture);
            values["level"] = config.userLevel + "/" + config.userExp;
            // Hex keeps each level as two digits, so a difference can be traced to one item by its
            // position.
            values["item levels"] = Convert.ToHexString(config.actionLevels);
            values["item slots"] = $"{config.activeAction_1},{config.activeAction_2},{config.activeAction_3}";
            for (var id = 0; id < config.diggersData.Length; id++)
                if (config.diggersData[id] is { } digger)
                    values["digger " + id] = digger.isDiggerUnlocked + ":" + Convert.ToHexString(digger.levelArray ?? []);
        }
        if (GC.game?.savedWorld is { } world)
        {
            values["world"] = world.world + " part " + world.worldPart;
            // A cell being dug is saved as it stands and finished as empty when the world is laid out again.
            values["cells"] = Convert.ToBase64String((world.worldArray ?? []).Select(c => c == (byte)MineralType.MineralDigging ? (byte)MineralType.MineralEmpty : c).ToArray());
            values["backpack"] = string.Join(",", world.activeBackpackMinerals) + "|" + string.Join(",", world.activeBackpackActions);
            values["digger"] = world.diggerSettingsId.ToString(CultureInfo.InvariantCulture);
            // Fuel, hull and place are left out for a dead digger, since these are reset at the
            // next start.
            if (!withDigger) return new SavedState(values);
            // Three decimals: 61.2504 and 61.25 both read "61.25", so a tiny rounding difference
            // is not reported.
            values["fuel and hull"] = world.activeFuel.ToString("0.###", CultureInfo.InvariantCulture) + "/" + world.activeLife.ToString("0.###", CultureInfo.InvariantCulture);
            if (InGameController.getPlayer()?.playerMove is { } move)
                values["digger field"] = move.getPlayerFieldX() + "," + move.getPlayerFieldY();
        }
        return new SavedState(values);
    }

    /// <summary>
    /// Looks only at this snapshot's keys: a value missing from the other shows as "(none)", while
    /// one found only in the other is passed over.
    /// </summary>
    public IEnumerable<string> differencesTo(SavedState other)
    {
        foreach (var (key, value) in values)
        {
            var read = other.values.GetValueOrDefault(key, "(none)");
            if (read == value) continue;
            if (key == "cells") yield return "cells " + cellsChanged(value, read);
            else yield return $"{key} was {Shorten(value)}, read back {Shorten(read)}";
        }
    }

    /// <summary>The first cells that differ, as (column, row): saved → read back.</summary>
    private static string cellsChanged(string saved, string read)
    {
        var a = Convert.FromBase64String(saved);
        // "(none)" is a marker and not Base64, so it becomes an empty array and is reported
        // through the lengths.
        var b = read == "(none)" ? [] : Convert.FromBase64String(read);
        if (a.Length != b.Length) return $"{a.Length} cells saved, {b.Length} read back";
        // Read from the world loaded after the restart, with 70 columns when there is none.
        var width = GC.game?.savedWorld?.xSize ?? 70;
        var changed = Enumerable.Range(0, a.Length).Where(i => a[i] != b[i]).ToList();
        // With 70 columns, index 145 is column 5, row 2. Only the first eight cells are listed,
        // after the full count.
        return changed.Count + " changed: " + string.Join(", ", changed.Take(8).Select(i => $"({i % width}, {i / width}) {(MineralType)a[i]}→{(MineralType)b[i]}"));
    }

    /// <summary>
    /// Keeps long values, such as the backpack lists, from flooding the fault line.
    /// </summary>
    private static string Shorten(string text) => text.Length > 80 ? text[..80] + "…" : text;
}
