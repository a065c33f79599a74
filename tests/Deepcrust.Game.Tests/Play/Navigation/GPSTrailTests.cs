/*
 * Drives the GPS trail through its static entry point, generatePath, and checks which marks end up
 * in the scene. A NavigationScope supplies a headless game, a digger in a chosen cell and a worker
 * queue; a request only queues a search, so the tests step the game until the result arrives in
 * gpsList. The hooks beforeSearch and emitMark and the queue's holding flag let a test watch a
 * search or decide when it runs. Target, trail and last search are process-wide state in
 * GPSGenerator, so each test opens its own scope and disposes it.
 */
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Navigation;

public class GPSTrailTests
{
    [Fact]
    public void A_route_is_drawn_on_the_main_thread_as_one_mark_per_cell_in_the_middle_of_each_cell()
    {
        using var scope = new NavigationScope();
        scope.placeDigger(10, -5);
        var main = Environment.CurrentManagedThreadId;
        var searchedOn = -1;
        var emittedOn = new List<int>();
        scope.gps.beforeSearch = _ => searchedOn = Environment.CurrentManagedThreadId;
        // The pooled emitter is kept and still called from the wrapper below, so real marks are
        // made and reach gpsList while their thread and position are recorded.
        var pooled = scope.gps.emitMark;
        var placed = new List<Vector2>();
        scope.gps.emitMark = (x, y) =>
        {
            emittedOn.Add(Environment.CurrentManagedThreadId);
            placed.Add(new Vector2(x, y));
            return pooled(x, y);
        };

        GPSGenerator.generatePath(13, 5, true);

        Assert.Empty(GPSGenerator.gpsList); // nothing reaches the scene before the completion
        Assert.Equal(-1, searchedOn); // the search is a worker's task, not part of the call
        Assert.Equal(1, scope.game.Workers.waiting);
        Assert.True(scope.stepUntil(() => GPSGenerator.gpsList.Count > 0));
        Assert.Equal(main, searchedOn); // the test's workers run on its own thread
        Assert.All(emittedOn, id => Assert.Equal(main, id));
        Assert.Equal(4, placed.Count); // (10,5) .. (13,5)
        // Cell (13, 5) has its centre at x = 14.56 + 0.56 = 15.12 and y = -5.6 + 0.56 = -5.04,
        // since rows count downwards while y grows upwards.
        Assert.Equal(new Vector2(1.12f * 13 + 0.56f, -1.12f * 5 + 0.56f), placed[0]); // the target first
        Assert.Equal(new Vector2(1.12f * 10 + 0.56f, -1.12f * 5 + 0.56f), placed[^1]);
        Assert.All(GPSGenerator.gpsList, m => Assert.NotNull(m.Node.GetComponent<GPSRoadActivity>()));
        Assert.Contains("GPSPath is 4 Long", scope.game.LogBuffer);
    }

    [Fact]
    public void A_route_of_a_thousand_cells_shows_the_401_cells_nearest_the_target()
    {
        // Immortal cells cost far more than open ones, so the open shaft in column 5 is the
        // cheapest way and the route is exactly rows 1 to 1000.
        using var scope = new NavigationScope(MineralType.MineralImmortal);
        for (var row = 1; row <= 1000; row++) scope.set(5, row, MineralType.MineralEmpty);
        scope.placeDigger(5, -1);

        GPSGenerator.generatePath(5, 1000, false);

        Assert.True(scope.stepUntil(() => GPSGenerator.gpsList.Count > 0));
        Assert.Contains("GPSPath is 1000 Long", scope.game.LogBuffer);
        Assert.Equal(401, GPSGenerator.gpsList.Count);
        // Marks start at the target, so the list runs from row 1000 up to row 600, which is 401
        // cells; the part next to the digger is left undrawn.
        Assert.Equal(Enumerable.Range(600, 401).Reverse(), scope.trailCells().Select(c => c.Y));
    }

    [Fact]
    public void The_same_target_is_searched_once_until_the_last_target_is_forgotten()
    {
        using var scope = new NavigationScope();
        GPSGenerator.generatePath(20, 30, false);
        // Repeating the target while its search is still pending must not queue a second one; the
        // call after the trail has appeared checks the same for a finished search.
        GPSGenerator.generatePath(20, 30, false);
        Assert.Equal(1, scope.gps.searchesStarted);
        Assert.True(scope.stepUntil(() => GPSGenerator.gpsList.Count > 0));
        GPSGenerator.generatePath(20, 30, false);
        Assert.Equal(1, scope.gps.searchesStarted);
        Assert.NotEmpty(GPSGenerator.gpsList); // the trail stays

        // Forgetting the last target is what lets an identical request start a search again.
        GPSGenerator.clearPrev();
        GPSGenerator.generatePath(20, 30, false);
        Assert.Equal(2, scope.gps.searchesStarted);
    }

    [Fact]
    public void A_search_without_a_route_leaves_no_trail_and_marks_its_target_as_not_found()
    {
        using var scope = new NavigationScope();
        // A trail has to exist first, otherwise the empty list at the end would prove nothing
        // about its removal.
        GPSGenerator.generatePath(20, 30, false);
        Assert.True(scope.stepUntil(() => GPSGenerator.gpsList.Count > 0));

        GPSGenerator.generatePath(75, 30, false); // beyond the last column
        Assert.True(scope.stepUntil(() => GPSGenerator.prevX == GPSGenerator.NOT_FOUND));
        Assert.Equal(GPSGenerator.NOT_FOUND, GPSGenerator.prevY);
        Assert.Empty(GPSGenerator.gpsList);
    }

    [Fact]
    public void A_negative_target_removes_the_trail_and_drops_a_search_still_running()
    {
        using var scope = new NavigationScope();
        GPSGenerator.generatePath(20, 30, false);
        Assert.True(scope.stepUntil(() => GPSGenerator.gpsList.Count > 0));
        // gpsList is emptied later, so a copy is needed to check that the marks themselves were
        // destroyed and not merely dropped from the list.
        var marks = GPSGenerator.gpsList.ToList();

        // Holding the queue keeps the search for column 25 unfinished until the negative target
        // has come in; runAll and the 30 steps then give its late answer every chance to show up.
        scope.game.Workers.holding = true;
        GPSGenerator.generatePath(25, 30, false);
        GPSGenerator.generatePath(-1, 30, false);
        scope.game.Workers.runAll();
        scope.game.Steps(30);

        Assert.Empty(GPSGenerator.gpsList);
        Assert.All(marks, m => Assert.True(m.IsDestroyed));
    }

    [Fact]
    public void A_stale_search_never_replaces_the_trail_of_a_newer_one()
    {
        using var scope = new NavigationScope();
        scope.placeDigger(10, -5);
        GPSSearch? first = null;
        // The hook runs on the worker just before a search, so first stays null until the held
        // search for column 40 is let go.
        scope.gps.beforeSearch = s =>
        {
            if (s.target.X == 40) first = s;
        };
        scope.game.Workers.holding = true;

        GPSGenerator.generatePath(40, 5, false); // held back on its worker
        GPSGenerator.generatePath(12, 5, false);
        // Running the newest task first turns the order round: the trail to column 12 is drawn
        // before the older search gets its turn.
        scope.game.Workers.runNewest();
        Assert.True(scope.stepUntil(() => GPSGenerator.gpsList.Count > 0));
        scope.game.Workers.runAll();
        Assert.NotNull(first?.result);
        scope.game.Steps(10);

        Assert.Equal(new[] { 12, 11, 10 }, scope.trailCells().Select(c => c.X));
        Assert.Equal(GridPathStatus.Cancelled, first!.result!.status); // the stale worker was told to stop
    }

    [Fact]
    public void Closing_the_game_stops_a_running_search_and_drops_its_answer()
    {
        using var scope = new NavigationScope();
        GPSSearch? search = null;
        scope.gps.beforeSearch = s =>
        {
            search = s;
            scope.game.Runtime.Quit(); // the game closes while the search runs
        };
        GPSGenerator.generatePath(60, 3900, false);
        scope.game.Step();
        Assert.NotNull(search?.result);
        scope.game.Steps(5);

        Assert.True(TAVConst.isClosing);
        Assert.Equal(GridPathStatus.Cancelled, search!.result!.status);
        Assert.Empty(GPSGenerator.gpsList);
    }

    [Fact]
    public void A_mark_vanishes_when_the_digger_drives_into_it()
    {
        using var scope = new NavigationScope();
        scope.placeDigger(10, -5);
        GPSGenerator.generatePath(12, 5, false);
        Assert.True(scope.stepUntil(() => GPSGenerator.gpsList.Count == 3));
        var middle = GPSGenerator.gpsList[1];

        // The 0.7 box is smaller than a 1.12 cell, so a body centred on the middle mark leaves the
        // neighbouring marks alone.
        var digger = new Node(scope.game.Runtime, "Player1") { Tag = FieldButtonTrigger.PLAYER_TAG };
        digger.AddComponent(new Body2D { Size = new Vector2(0.7f, 0.7f), IsKinematic = true });
        digger.LocalPosition = middle.Node.WorldPosition;
        scope.game.Steps(5);

        Assert.True(middle.IsDestroyed);
        // trailCells skips destroyed marks, so the count holds whether or not gpsList still lists
        // the one that was hit.
        Assert.Equal(2, scope.trailCells().Count);
    }
}
