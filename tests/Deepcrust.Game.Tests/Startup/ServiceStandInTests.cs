/*
 * Covers what the game does where a platform service is absent or answers in its own way: the
 * review library, the version comparison and the remote values read from a local file. The review
 * tests collect callback results in a list, so both the answer and its moment can be checked. The
 * remote values go through defaults, fetch, run and activation, and a second RemoteConfigValues
 * over the same files then plays the part of the next run.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Startup;

public class ServiceStandInTests
{
    [Fact]
    public void Without_the_review_library_the_error_callback_runs_at_once()
    {
        TestRun.freshContext();
        var answers = new List<string>();

        TAVLibBridge.onRateApplication(rated => answers.Add("rated " + rated), () => answers.Add("error"));

        Assert.Equal(new[] { "error" }, answers);
    }

    [Fact]
    public void A_cancelled_review_reports_false_on_the_main_thread()
    {
        using var game = new GameTestHost();
        var answers = new List<bool>();
        game.Context.framework.reviewLibrary = new CancellingReviewLibrary();

        // The error callback adds true and a cancelled review adds false, so the final list tells
        // the two apart.
        TAVLibBridge.onRateApplication(answers.Add, () => answers.Add(true));

        // The library's call returns only after its thread has delivered the cancel, so an empty
        // list here means the answer is held back until a frame is stepped.
        Assert.Empty(answers); // not on the platform's thread
        Assert.True(game.StepUntil(() => answers.Count > 0));
        Assert.Equal(new[] { false }, answers);
    }

    /// <summary>A review library that is present and whose review the player cancels, answering on a thread of its own.</summary>
    private sealed class CancellingReviewLibrary : INativeReviewLibrary
    {
        public object? getMainContext() => new();
        public object? geTAVLibUtilsContext() => new();
        public void callRateMethod(object library, object activity, Action success, Action cancel, Action error) => onAnotherThread(cancel);
    }

    /// <summary>Runs the call on a thread of its own and returns once it ran.</summary>
    private static void onAnotherThread(Action call)
    {
        // Join makes the order certain: the callback has finished before the caller goes on, and
        // the test needs no waiting of its own.
        var platform = new Thread(() => call());
        platform.Start();
        platform.Join();
    }

    /// <summary>
    /// The running version comes first and the published one second. For 2.0.0 against 10.0 the
    /// first parts decide, 2 being below 10, although as text "2" would sort after "10".
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "1.4.0", true)]
    [InlineData("1.4.0", "1.5.0", false)]
    [InlineData("1.9.9", "1.10.2", false)] // part by part as numbers: 10 is above 9
    [InlineData("1.10.2", "1.9.9", true)]
    [InlineData("1.0", "1.0.0", true)]     // a missing part counts as 0
    [InlineData("1.0", "1.0.1", false)]
    [InlineData("2.0.0", "10.0", false)]
    [InlineData("1.4.0", "", true)]        // a text that does not parse counts as the latest
    [InlineData("1.4.0", "1.5.0-beta", true)]
    [InlineData("1.4.0", "1..5", true)]
    public void The_running_version_is_the_latest_unless_a_published_one_is_newer_part_by_part(string current, string newest, bool latest) =>
        Assert.Equal(latest, AppVersions.isAtLeast(current, newest));

    [Fact]
    public void Published_remote_values_take_effect_after_the_fetch_that_activates_them_and_stay_for_the_next_run()
    {
        using var game = new GameTestHost();
        var published = Path.Combine(game.DataFolder, LocalRemoteConfigFiles.PUBLISHED_FILE);
        File.WriteAllText(published, """{"versionUrlAndroid": "https://example.org/game", "versionForceUpdate": false, "ads": [1, 2]}""");
        var files = new LocalRemoteConfigFiles();
        var values = new RemoteConfigValues(files);
        values.setDefaults(new Dictionary<string, string> { ["versionForceUpdate"] = "true", ["versionUrlAndroid"] = "" });
        // Nothing has been activated yet, so the default answers, though the published file
        // already says false.
        Assert.True(values.getBool("versionForceUpdate"));

        // The fetch is made, run and activated in separate steps; the published values are
        // asserted only after activation.
        var fetch = values.startFetch(TimeSpan.Zero, game.Clock.GetUtcNow());
        fetch.run();
        values.activate(fetch);
        Assert.False(values.getBool("versionForceUpdate"));
        Assert.Equal("https://example.org/game", values.getString("versionUrlAndroid"));
        // A value that is not a plain string comes back as its JSON text.
        Assert.Equal("[1, 2]", values.getString("ads"));

        // With the published file spoiled, a fetch yields null, so what the next run reads must
        // come from what the activation kept.
        File.WriteAllText(published, "not json");
        Assert.Null(files.fetchPublished());
        var nextRun = new RemoteConfigValues(files);
        // No default is given for the address this time, so a correct answer can only be the kept
        // value.
        nextRun.setDefaults(new Dictionary<string, string> { ["versionForceUpdate"] = "true" });
        Assert.Equal("https://example.org/game", nextRun.getString("versionUrlAndroid"));
        // The manual clock has not been stepped since the fetch, so its present time is also the
        // time handed to startFetch.
        Assert.Equal(game.Clock.GetUtcNow(), nextRun.lastFetchTime);
        Assert.Equal("", nextRun.getString("unknownKey"));
    }
}
