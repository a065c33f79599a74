/*
 * Starts the game as a release build and checks its two outputs: the console, which must stay
 * empty, and the analytics events file, which must gain one JSON object per line. releaseGame sets
 * the release flag and replaces the console sink before the start, so output during start-up is
 * caught as well. The tests then read the events file from disk, and an ordinary StartupHost gives
 * the contrasting case in which no file appears.
 */
using System.Text.Json;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Tests.Startup;

/// <summary>A release build as the desktop's Release configuration composes it: a silent console, and analytics one JSON object a line outside test mode.</summary>
public sealed class ReleaseBuildTests
{
    private readonly List<string> console = new();

    private StartupHost releaseGame() => new(beforeStart: () =>
    {
        FrameworkContext.current.releaseBuild = true;
        EngineConsole.Sink = line =>
        {
            // The lock keeps the list intact should lines arrive from more than one thread.
            lock (console) console.Add(line);
        };
    });

    /// <summary>
    /// Worked out on each read, so it follows the save path in force once the host has started.
    /// </summary>
    private static string eventsFile => TAVConst.gameSavePath + AnalyticsEventsFile.FILE_NAME;

    [Fact]
    public void A_release_build_writes_nothing_to_the_console_and_appends_each_event_as_one_JSON_object_a_line_without_a_byte_order_mark()
    {
        using var game = releaseGame();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);

        Assert.True(TAVConst.isRelease);
        Assert.Empty(console);
        Assert.Contains("Lets play!", game.Log);
        var bytes = File.ReadAllBytes(eventsFile);
        // The raw bytes are checked because a UTF-8 byte order mark would put 0xEF before the
        // brace.
        Assert.Equal((byte)'{', bytes[0]);
        var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n');
        // A line break after the last event leaves an empty last piece: "{..}\n{..}\n" splits into
        // three. More than three pieces therefore means at least three events.
        Assert.Equal("", lines[^1]);
        Assert.True(lines.Length > 3, string.Join("\n", lines));
        foreach (var line in lines[..^1])
        {
            using var json = JsonDocument.Parse(line);
            Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
        }
    }

    [Fact]
    public void In_test_mode_a_release_build_appends_no_event_and_does_again_once_test_mode_is_off()
    {
        using var game = releaseGame();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);
        var before = File.ReadAllText(eventsFile);

        TAVConst.isTestVersion = true;
        FirebaseUtils.current.logEvent("developer check");
        Assert.Equal(before, File.ReadAllText(eventsFile));

        TAVConst.isTestVersion = false;
        FirebaseUtils.current.logEvent("developer check");
        Assert.StartsWith(before, File.ReadAllText(eventsFile));
        // Only the text added after the earlier content is searched, and the space in the event's
        // name is expected as an underscore.
        Assert.Contains("\"developer_check\"", File.ReadAllText(eventsFile)[before.Length..]);
    }

    [Fact]
    public void A_build_that_is_not_a_release_build_sends_no_event()
    {
        using var game = new StartupHost();
        Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);

        Assert.False(TAVConst.isRelease);
        Assert.False(File.Exists(eventsFile));
    }
}
