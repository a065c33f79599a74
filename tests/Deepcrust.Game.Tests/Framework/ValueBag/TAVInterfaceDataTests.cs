/*
 * Tests TAVInterfaceData, a bag of named values with a separate map for each kind: int, float,
 * string, int array and float array. Values go in through the add methods and come out through
 * getters that fall back to a default or null and write a warning to the log. xUnit builds a new
 * instance of the class for each test, so the bag and the run context start fresh, and the log
 * checks depend on that.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Framework.ValueBag;

public sealed class TAVInterfaceDataTests : IDisposable
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    private readonly TAVInterfaceData bag = new();

    /// <summary>
    /// Field initialisers run before this body, so the flag is set after the fresh context exists.
    /// The empty sink keeps the expected warnings off the console, while the checks read them from
    /// the buffered log.
    /// </summary>
    public TAVInterfaceDataTests()
    {
        TAVConst.isGameStarted = false;
        EngineConsole.Sink = _ => { };
    }

    public void Dispose()
    {
        // The sink is static and would outlive the test, so a sink that writes to standard error
        // takes the place of the silent one.
        EngineConsole.Sink = line => Console.Error.WriteLine(line);
    }

    /// <summary>
    /// Evaluated on each use, so a check sees the warnings written up to that moment.
    /// </summary>
    private static string log => TAVFilesUtils.bufferedLog;

    [Fact]
    public void Each_kind_sees_only_its_own_map_and_a_missing_name_gives_the_callers_default_with_a_warning()
    {
        bag.addFloat("speed", 2.5f);
        bag.addString("name", "digger");
        bag.addIArray("levels", new[] { 1, 2 });

        // The name exists, but only among the floats, so the int lookup misses and returns the
        // caller's 7. The array getters take no default and return null instead.
        Assert.Equal(7, bag.getInt("speed", 7));
        Assert.Equal("none", bag.getString("speed", "none"));
        Assert.Equal(-1f, bag.getFloat("name", -1f));
        Assert.Null(bag.getIArray("speed"));
        Assert.Null(bag.getFArray("levels"));
        Assert.Equal(2.5f, bag.getFloat("speed", 0f));

        Assert.Contains("W: getInt with key: speed doesn't exist!", log);
        Assert.Contains("W: getString with key: speed doesn't exist!", log);
        Assert.Contains("W: getFloat with key: name doesn't exist!", log);
        Assert.Contains("W: getIArray with key: speed doesn't exist!", log);
        Assert.Contains("W: getFArray with key: levels doesn't exist!", log);
        // A getFloat warning is in the log for another key, so this check includes the key to show
        // that the successful read wrote nothing.
        Assert.DoesNotContain("getFloat with key: speed", log);
    }

    /// <summary>
    /// The two positions lie just outside an array of three, one on either side; position 2 is the
    /// last valid one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_array_position_outside_the_array_gives_the_default_without_a_warning(int position)
    {
        bag.addIArray("a", new[] { 10, 20, 30 });
        bag.addFArray("f", new[] { 1.5f, 2.5f, 3.5f });

        Assert.Equal(-9, bag.getIArrayValue("a", position, -9));
        Assert.Equal(-9f, bag.getFArrayValue("f", position, -9f));
        Assert.Equal(20, bag.getIArrayValue("a", 1, -9));
        Assert.Equal(3.5f, bag.getFArrayValue("f", 2, -9f));
        Assert.Equal("", log);
    }

    [Fact]
    public void A_missing_array_name_gives_the_default_and_logs_the_array_warning()
    {
        Assert.Equal(4, bag.getIArrayValue("missing", 0, 4));
        Assert.Equal(4f, bag.getFArrayValue("missingF", 0, 4f));
        // The warning names getIArray although getIArrayValue was called, so a search of the log
        // for the value getter finds nothing.
        Assert.Contains("W: getIArray with key: missing doesn't exist!", log);
        Assert.Contains("W: getFArray with key: missingF doesn't exist!", log);
    }

    [Fact]
    public void Adding_a_name_twice_to_one_map_fails_and_keeps_the_first_value_while_other_maps_accept_it()
    {
        bag.addInt("startMoney", 1500);
        // The second add throws instead of overwriting, and ThrowsAny also accepts exceptions
        // derived from ArgumentException. Code that fills a bag twice has to expect this.
        Assert.ThrowsAny<ArgumentException>(() => bag.addInt("startMoney", 10));
        Assert.Equal(1500, bag.getInt("startMoney", 0));

        bag.addString("startMoney", "text");
        bag.addFloat("startMoney", 1f);
        Assert.Equal("text", bag.getString("startMoney", ""));
    }

    [Fact]
    public void The_bag_keeps_the_array_it_was_handed()
    {
        var levels = new[] { 1, 2, 3 };
        bag.addIArray("levels", levels);
        // The write happens after the array was added and still shows up in the bag, because the
        // reference is stored and not a copy. Callers that reuse an array change the bag with it.
        levels[0] = 99;
        Assert.Same(levels, bag.getIArray("levels"));
        Assert.Equal(99, bag.getIArrayValue("levels", 0, 0));
    }
}
