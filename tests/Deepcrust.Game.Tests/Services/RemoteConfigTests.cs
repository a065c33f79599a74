using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Services;

/// <summary>The cloud services object that never hands start-up on, so a test drives its remote configuration alone.</summary>
public sealed class CloudWithoutStartUp : GCFirebase
{
    protected override void continueStartUp() { }
}

/// <summary>The fetch of remote configuration: app updates, the cache expiry, the time-out, the data version and the files to delete.</summary>
public sealed class RemoteConfigTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly InMemoryRemoteConfigServer server = new();
    private readonly List<string> events = new();
    private readonly GameConfig config = new();
    private readonly CloudWithoutStartUp cloud;

    public RemoteConfigTests()
    {
        TAVBaseAbstract.applicationVersion = "1.4.0";
        TAVConst.isRelease = true;
        host.App!.gameConfig = config;
        host.Context.services.remoteConfigServer = server;
        FirebaseUtils.current.sink = new RecordingAnalytics((name, _) => events.Add(name));
        cloud = new Node(host.Runtime, "_Firebase").AddComponent(new CloudWithoutStartUp());
        Assert.True(host.StepUntil(() => cloud.firebaseInitialized));
    }

    public void Dispose() => host.Dispose();

    /// <summary>Fetches, and lets the worker and the main-thread queue deliver the result.</summary>
    private void fetch()
    {
        cloud.fetchNewRemoteConfig();
        host.Steps(3);
    }

    [Fact]
    public void The_first_run_of_a_new_player_takes_the_running_version_without_counting_an_update()
    {
        fetch();

        Assert.Equal("v1.4.0", config.prevGameVersion);
        Assert.DoesNotContain("user_updated_game", events);
        Assert.Empty(config.passedTutorialLvls ?? new List<string?>());
    }

    [Fact]
    public void An_app_update_is_counted_once_passes_every_tutorial_and_fetches_afresh()
    {
        config.prevGameVersion = "v1.3.0";
        server.activated = new ActivatedRemoteConfig(new Dictionary<string, string> { ["versionApp_Android"] = "1.5.0" }, host.Clock.GetUtcNow());
        cloud.defaultRemoteConfig();
        server.published = new() { ["versionApp_Android"] = "1.4.0" };

        fetch();

        Assert.Equal(new[] { "user_updated_game" }, events);
        Assert.Equal(9, config.passedTutorialLvls!.Count);
        Assert.Equal(TimeSpan.Zero, cloud.cacheExpiry);
        Assert.Equal(1, server.fetches);
        Assert.Equal("v1.4.0", TAVBaseAbstract.settingsGetS("update_dialog", ""));
        Assert.Equal("v1.4.0", config.prevGameVersion);
        Assert.True(host.App!.isFirstOpenAfterUpdate);
    }

    [Theory]
    [InlineData("1.4.0", 1, 0, true)]  // the latest version always fetches
    [InlineData("1.5.0", 1, 5, false)] // while a newer one is published, values up to 5 days old are kept
    [InlineData("1.5.0", 6, 5, true)]
    public void The_cache_expiry_decides_whether_the_server_is_asked(string newest, int daysSinceFetch, int expiryDays, bool asked)
    {
        config.prevGameVersion = "v1.4.0";
        var values = new Dictionary<string, string> { ["versionApp_Android"] = newest, ["versionUrlAndroid"] = "https://example.org/old" };
        server.activated = new ActivatedRemoteConfig(values, host.Clock.GetUtcNow() - TimeSpan.FromDays(daysSinceFetch));
        cloud.defaultRemoteConfig();
        server.published = new(values) { ["versionUrlAndroid"] = "https://example.org/new" };

        fetch();

        Assert.Equal(TimeSpan.FromDays(expiryDays), cloud.cacheExpiry);
        Assert.Equal(asked ? 1 : 0, server.fetches);
        Assert.Equal(asked ? "https://example.org/new" : "https://example.org/old", cloud.getStoreLink());
        Assert.Null(cloud.fetchTaskObj);
    }

    [Fact]
    public void A_fetch_that_answers_after_25_seconds_activates_nothing_in_this_run()
    {
        server.published = new() { ["versionForceUpdate"] = "false" };
        host.Workers.holding = true;

        cloud.fetchNewRemoteConfig();
        host.Steps(260, 0.1f); // 26 s of real time
        host.Workers.runAll();
        host.Steps(3);

        Assert.True(cloud.isForceToUpdateApp());
        Assert.Contains("W: fetchNewRemoteConfig timeout... cancel!", host.LogBuffer);
        Assert.Contains("FetchComplete - canceled...", host.LogBuffer);
        Assert.Null(server.activated);
    }

    [Fact]
    public void A_published_file_that_cannot_be_read_keeps_the_active_values()
    {
        server.activated = new ActivatedRemoteConfig(new Dictionary<string, string> { ["versionUrlAndroid"] = "https://example.org/kept" }, null);
        cloud.defaultRemoteConfig();
        server.published = null;

        fetch();

        Assert.Contains("E: Fetch failed for unknown reason", host.LogBuffer);
        Assert.Equal("https://example.org/kept", cloud.getStoreLink());
    }

    [Theory]
    [InlineData(3, 8)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    public void A_successful_fetch_raises_a_lower_saved_data_version_past_the_published_one(short saved, short after)
    {
        config.apiSaveVersion = saved;
        server.published = new() { [GCFirebase.FILES_TO_REMOVE_KEY] = """{"1.4.0": "7#a|b"}""" };

        fetch();

        Assert.Equal(after, config.apiSaveVersion);
    }

    [Theory]
    [InlineData("""{"1.4.0": "7#{world1}|{world1}.manifest"}""", 7, "{world1},{world1}.manifest")]
    [InlineData("""{"1.3.0": "7#{world1}"}""", -1, null)] // no entry for the running version
    [InlineData("""{"1.4.0": "7"}""", 7, null)]
    [InlineData("""{"1.4.0": "seven#{world2}"}""", -1, "{world2}")]
    [InlineData("""["1.4.0"]""", -1, null)]
    [InlineData("not json", -1, null)]
    [InlineData("", -1, null)]
    // Names from outside the game: only bare names of our own packs are ever deleted.
    [InlineData("""{"1.4.0": "9#../settings.json|gameConfigSave.save|data/{world1}|..|{world2}|/etc/passwd|{diggers}.manifest|{world1}.bak"}""", 9,
        "{world2},{diggers}.manifest")]
    public void The_running_versions_entry_gives_the_data_version_and_our_own_files_to_delete(string json, long version, string? files)
    {
        server.activated = new ActivatedRemoteConfig(new Dictionary<string, string> { [GCFirebase.FILES_TO_REMOVE_KEY] = packNames(json) }, null);
        cloud.defaultRemoteConfig();

        Assert.Equal(version, cloud.getAPIJsonVersion());
        Assert.Equal(files == null ? null : packNames(files), cloud.getFirebaseFilesToRemove() is { } list ? string.Join(",", list) : null);
    }

    /// <summary>A text with the names of our packs put in for {world1}, {world2} and {diggers}.</summary>
    private static string packNames(string text) => text.Replace("{world1}", GCFirebase.savedWorld1Names[0])
        .Replace("{world2}", GCFirebase.savedWorld2Names[0]).Replace("{diggers}", GCFirebase.savedDiggersNames[0]);

    [Fact]
    public void Deleting_the_listed_assets_removes_only_our_packs_in_the_data_folder()
    {
        var data = Directory.CreateDirectory(Path.Combine(host.DataFolder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, GCFirebase.savedWorld1Names[0]), "pack");
        File.WriteAllText(Path.Combine(host.DataFolder, "settings.json"), "{}");
        server.activated = new ActivatedRemoteConfig(new Dictionary<string, string>
        {
            [GCFirebase.FILES_TO_REMOVE_KEY] = packNames("""{"1.4.0": "2#{world1}|{world2}|../settings.json"}"""),
        }, null);
        cloud.defaultRemoteConfig();

        cloud.deleteAssetAndRedownload();

        Assert.False(File.Exists(Path.Combine(data, GCFirebase.savedWorld1Names[0])));
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "settings.json")));
        Assert.Contains("File doesn't exist - skipping... " + GCFirebase.savedWorld2Names[0], host.LogBuffer);
    }
}

/// <summary>The cloud back-end's start-up check, answered on the platform's thread.</summary>
public sealed class CloudStartUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_ends_answer_is_handled_on_the_main_thread_and_an_unavailable_one_leaves_analytics_closed_on_the_defaults(bool available)
    {
        using var host = new GameTestHost();
        var dependencies = new HeldCloudDependencies();
        host.Context.services.cloudDependencies = dependencies;
        TAVConst.isRelease = true;
        var cloud = new Node(host.Runtime, "_Firebase").AddComponent(new CloudWithoutStartUp());

        dependencies.answerOnAnotherThread(available);
        Assert.False(cloud.firebaseInitialized); // not on the platform's thread
        host.Steps(2);

        Assert.Equal(available, cloud.firebaseInitialized);
        Assert.Equal(available, FirebaseUtils.current.canSendEvent());
        Assert.True(cloud.isForceToUpdateApp()); // the defaults are registered either way
        Assert.True(cloud.isLatestVersion());
        if (!available) Assert.Contains("E: Could not resolve all Firebase dependencies: Unavailable", host.LogBuffer);
    }
}
