/*
 * Exercises the application object, the closing flag, the resource cache and the separation of two
 * runs, each on a GameTestHost built for the test. The static accessors answer for the current
 * run, so a test that holds two hosts calls Activate before it asks about the other one.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class ApplicationObjectTests
{
    [Fact]
    public void The_first_application_object_is_the_instance_survives_scene_loads_and_a_second_destroys_itself()
    {
        using var game = new GameTestHost();
        // GC is the game's own component here, not the runtime's garbage collector. The host has
        // already made the first one, so this copy must give way.
        var second = new Node(game.Runtime, "Second").AddComponent<GC>();

        Assert.Same(game.App, GC.get);
        Assert.True(second.Node.IsDestroyed);
        Assert.Contains("I: ========= START TAV GAME ========", game.LogBuffer);

        game.Runtime.LoadSceneNow(1);
        Assert.False(game.App!.Node.IsDestroyed);
        Assert.Same(game.App, GC.get);
    }

    [Fact]
    public void Quitting_raises_the_closing_flag()
    {
        using var game = new GameTestHost();
        game.Runtime.Quit();
        Assert.True(TAVConst.isClosing);
    }

    [Fact]
    public void A_resource_is_loaded_once_and_an_absent_one_stays_absent()
    {
        using var game = new GameTestHost();
        var source = new CountingResources();
        // Set before the first request, so that the counter sees every load.
        FrameworkContext.current.resources.source = source;

        var first = TAV.getObjectOrCreate("Bases/base_0");
        Assert.Same(first, TAV.getObjectOrCreate("Bases/base_0"));
        Assert.Null(TAV.getObjectOrCreate("missing"));
        Assert.Null(TAV.getObjectOrCreate("missing"));
        // Four requests give two loads, one for each path: the null answer for "missing" is
        // remembered just as the object is.
        Assert.Equal(2, source.loads);
    }

    private sealed class CountingResources : IPathResources
    {
        public int loads;

        public object? load(string path)
        {
            loads++;
            return path == "Bases/base_0" ? new object() : null;
        }
    }

    /// <summary>
    /// Adds nothing to its base; it exists so that the test has a single-instance component of its
    /// own.
    /// </summary>
    private sealed class SharedService : TAVSingletonComponent
    {
    }

    [Fact]
    public void Two_runs_side_by_side_keep_their_own_application_object_queue_and_single_instances()
    {
        using var a = new GameTestHost();
        var serviceA = new Node(a.Runtime, "Service").AddComponent<SharedService>();
        using var b = new GameTestHost();
        var serviceB = new Node(b.Runtime, "Service").AddComponent<SharedService>();
        var secondB = new Node(b.Runtime, "Second service").AddComponent<SharedService>();

        // Within a run a second copy destroys itself; another run's copy does not count.
        Assert.False(serviceB.Node.IsDestroyed);
        Assert.True(secondB.Node.IsDestroyed);
        Assert.Same(b.App, GC.get);
        Assert.Same(serviceB, TAVSingletonComponent.sharedInstance);

        var ran = new List<string>();
        // Run b is current here, so the action goes into b's queue.
        TAV.runOnMain(() => ran.Add("b"));
        a.Runtime.Activate();
        Assert.Same(a.App, GC.get);
        Assert.False(serviceA.Node.IsDestroyed);
        Assert.Same(serviceA, TAVSingletonComponent.sharedInstance);
        TAV.runOnMain(() => ran.Add("a"));

        a.Step();
        // "b" was queued first, yet stepping a runs only "a": each run empties its own queue. The
        // other action waits until b steps.
        Assert.Equal(new[] { "a" }, ran);
        b.Runtime.Activate();
        b.Step();
        Assert.Equal(new[] { "a", "b" }, ran);
    }
}
