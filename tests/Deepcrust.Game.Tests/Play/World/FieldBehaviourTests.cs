/*
 * Checks the rules that cell behaviours share: when a tile's check runs, when it is held back, and
 * how a timed behaviour goes from rest through shaking and falling to its end. The first tests use
 * a chest, which empties its cell once the cell below is open, as a visible sign that a check ran.
 * The others put a RecordingTimer into a tile's stone slot with installTimer, show a stone there
 * and read the recorded steps. The timer must be installed before the stone is shown, because the
 * refresh is what picks the behaviour.
 */
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Play.Underground;

public class FieldBehaviourTests
{
    [Fact]
    public void A_cell_that_lost_its_kind_gets_it_back_and_the_behaviour_waits_a_tick()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralChest));
        scope.run(0.2f);
        // The grid changes under the tile without a refresh: the chest writes itself back and does not
        // collapse in that tick, though the cell below is now open.
        scope.set(30, -101, MineralType.MineralGroundOnly_2);
        scope.set(30, -102, MineralType.MineralEmpty);
        scope.window.tickNow();
        Assert.Equal(MineralType.MineralChest, scope.at(30, -101));
        // The first tick was spent on putting the chest back; this one finds the open cell below
        // and collapses it.
        scope.window.tickNow();
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
    }

    [Fact]
    public void Nothing_is_checked_while_the_game_is_paused()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralChest), (30, -102, MineralType.MineralEmpty));
        // The scale is small but not 0: checks have to stop at such a slow speed as well, not just
        // at a full halt.
        scope.game.Runtime.Time.TimeScale = 0.05f;
        scope.run(1f);
        Assert.Equal(MineralType.MineralChest, scope.at(30, -101));
        scope.game.Runtime.Time.TimeScale = 1f;
        scope.ticks(2);
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
    }

    [Fact]
    public void No_tile_checks_while_the_digger_falls_or_flies_fast()
    {
        using var scope = new TileWindowScope();
        scope.setAndShow((30, -101, MineralType.MineralChest), (30, -102, MineralType.MineralEmpty));
        // A speed of -3.5 holds the checks back and -3 lets them run, so the limit lies between
        // the two and -3 itself is still allowed.
        scope.surroundings.speedY = -3.5f;
        scope.run(0.5f);
        Assert.Equal(MineralType.MineralChest, scope.at(30, -101));
        scope.surroundings.speedY = -3f;
        scope.ticks(2);
        Assert.Equal(MineralType.MineralEmpty, scope.at(30, -101));
    }

    /// <summary>A shake-then-fall behaviour that records its steps and moves its kind one cell down when it finishes.</summary>
    private sealed class RecordingTimer : BaseTimerComponent
    {
        /// <summary>
        /// Steps are kept in order with their game time, so tests can measure the gaps and notice
        /// missing or repeated ones.
        /// </summary>
        public readonly List<(string step, double time)> steps = new();

        private double now => Runtime.Time.TimeSinceSceneLoad;

        protected override void createFirst() => steps.Add(("first", now));
        protected override void createShaking() => steps.Add(("shaking", now));

        protected override int createFalling()
        {
            steps.Add(("falling", now));
            // The length of the fall in milliseconds, which the timing test sees as 0.29 to 0.33 s
            // between falling and finish.
            return 300;
        }

        protected override void finishAction(int value)
        {
            steps.Add(("finish", now));
            // Both coordinates are read before the first write. That write changes the kind of the
            // behaviour's own cell, which ends the behaviour and resets its startFX to -1.
            var (x, y) = (getFieldX(), getFieldY());
            GameWorldHelper.updateWorld(MineralType.MineralGroundOnly_2, x, y);
            GameWorldHelper.updateWorld(MineralType.MineralStone_0, x, y - 1);
        }
    }

    private static RecordingTimer installTimer(TileWindowScope scope, int x, int y)
    {
        var actions = scope.tile(x, y).mInsideMineral!.fieldScript!;
        var node = new Node(scope.game.Runtime, "recording", actions.Node);
        var timer = node.AddComponent<RecordingTimer>();
        // Switched off like a behaviour at rest; the tile wakes it when a refresh picks the stone
        // slot.
        node.SetActive(false);
        actions.allComponents[(int)FieldComponentsPositions.POS_STONE] = timer;
        return timer;
    }

    /// <summary>
    /// The kind two cells down decides the shake: ground means a landing after one cell and 1.0 to
    /// 1.8 s, an open cell a longer fall and 0.2 to 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralGroundOnly_2, 1.0, 1.8)]
    [InlineData(MineralType.MineralEmpty, 0.2, 0.6)]
    public void A_timed_behaviour_shakes_for_the_drawn_time_then_falls_and_finishes(MineralType twoBelow, double from, double to)
    {
        using var scope = new TileWindowScope();
        var timer = installTimer(scope, 30, -101);
        scope.setAndShow((30, -102, MineralType.MineralEmpty), (30, -103, twoBelow));
        // The stone is written last, when the cells below are ready, and the refresh then makes
        // the tile choose the installed timer.
        scope.set(30, -101, MineralType.MineralStone_0);
        scope.tile(30, -101).refreshField();
        Assert.Same(timer, scope.tile(30, -101).activeComponent);

        // The longest run is 1.8 s of shaking and 0.3 s of falling, so 3 s leave room. Single then
        // throws if a step is missing or came twice.
        scope.game.Host.RunFor(3f, 0.01f);
        var shaking = timer.steps.Single(s => s.step == "shaking").time;
        var falling = timer.steps.Single(s => s.step == "falling").time;
        var finish = timer.steps.Single(s => s.step == "finish").time;
        Assert.InRange(falling - shaking, from - 0.02, to + 0.02);
        Assert.InRange(finish - falling, 0.29, 0.33);
        Assert.Equal(MineralType.MineralGroundOnly_2, scope.at(30, -101));
        // The stone it wrote below is the real stone's from then on, which falls on through an open cell.
        Assert.Contains(MineralType.MineralStone_0, new[] { scope.at(30, -102), scope.at(30, -103) });
    }

    [Fact]
    public void A_shake_whose_support_comes_back_returns_to_rest()
    {
        using var scope = new TileWindowScope();
        var timer = installTimer(scope, 30, -101);
        scope.setAndShow((30, -102, MineralType.MineralEmpty));
        scope.set(30, -101, MineralType.MineralStone_0);
        scope.tile(30, -101).refreshField();
        // Long enough for the shake to begin and well below its shortest length of 1 s, as the
        // cell two below is ground.
        scope.run(0.3f);
        Assert.True(timer.isActivated);

        // A holder put into the cell below: the stone is at rest again and never falls.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralMetalHolder, 30, -102));
        scope.ticks();
        Assert.False(timer.isActivated);
        // Longer than the longest shake of 1.8 s, so a timer still running would have recorded its
        // fall.
        scope.run(3f);
        Assert.DoesNotContain(timer.steps, s => s.step == "falling");
        Assert.Equal(MineralType.MineralStone_0, scope.at(30, -101));
    }

    [Fact]
    public void A_behaviour_dies_when_its_tile_shows_another_kind()
    {
        using var scope = new TileWindowScope();
        var timer = installTimer(scope, 30, -101);
        scope.setAndShow((30, -102, MineralType.MineralEmpty));
        scope.set(30, -101, MineralType.MineralStone_0);
        scope.tile(30, -101).refreshField();
        scope.run(0.3f);
        Assert.True(timer.isActivated);
        // The tile is refreshed within updateWorld, so the behaviour is already reset and its node
        // switched off with no step in between.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralEmpty, 30, -101));
        Assert.False(timer.isActivated);
        Assert.Equal(-1, timer.startFX);
        Assert.False(timer.Node.ActiveSelf);
        scope.run(3f);
        Assert.DoesNotContain(timer.steps, s => s.step == "falling");
    }
}
