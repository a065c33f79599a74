/*
 * Checks the path of a log entry: it gets a time and a level, may be echoed to the engine console,
 * gathers in a memory buffer and ends up in log.log in the data folder. The flags in TAVConst
 * steer this: isRelease silences the console, isTestVersion lets debug entries through and
 * isGameStarted allows writing to the file. The hosts are built without an application object, so
 * the static log methods have to work without one.
 */
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class LoggingTests
{
    /// <summary>
    /// Replaces the console sink with a list and returns that same list, so lines written after the
    /// call show up in it. The sink is static, which is why the tests call this after building
    /// their host and before logging.
    /// </summary>
    private static List<string> captureConsole()
    {
        var lines = new List<string>();
        EngineConsole.Sink = lines.Add;
        return lines;
    }

    [Fact]
    public void A_release_build_writes_no_console_line_and_collects_the_entry_with_its_level_and_time()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var console = captureConsole();
        TAVConst.isRelease = true;

        TAVBaseAbstract.i("hello");

        Assert.Empty(console);
        // The whole buffer is compared, which fixes the format: time, bar, level, text and a line
        // feed. The time can be written out because the host's clock stands at a known moment.
        Assert.Equal("03/01/2026 12:00:00 | I: hello\n", game.LogBuffer);
    }

    [Fact]
    public void Outside_release_builds_entries_reach_the_console_in_plain_text()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var console = captureConsole();
        TAVBaseAbstract.w("careful");
        TAVBaseAbstract.e("broken");
        Assert.Equal(new[] { "careful", "broken" }, console);
        Assert.Contains("W: careful", game.LogBuffer);
        Assert.Contains("E: broken", game.LogBuffer);
    }

    [Fact]
    public void Debug_entries_appear_only_in_test_mode()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        TAVBaseAbstract.d("hidden");
        TAVBaseAbstract.fd("hidden", "filter");
        Assert.Equal("", game.LogBuffer);

        TAVConst.isTestVersion = true;
        TAVBaseAbstract.d("shown");
        // The filter is the second argument but is written first, so "text" with "net" reads "net>
        // text".
        TAVBaseAbstract.fd("text", "net");
        Assert.Contains("D: shown", game.LogBuffer);
        Assert.Contains("D: net> text", game.LogBuffer);
    }

    [Fact]
    public void An_exception_writes_two_entries_and_none_without_an_exception()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        TAVBaseAbstract.exc(null, "nothing");
        Assert.Equal("", game.LogBuffer);

        Exception thrown;
        // The exception is really thrown because one that was only constructed has no stack trace,
        // and the second entry is made of that trace.
        try { throw new InvalidOperationException("bad state"); }
        catch (Exception ex) { thrown = ex; }
        TAVBaseAbstract.exc(thrown, null);

        // Two entries give at least three lines. The first entry has an empty note and carries the
        // message on a line of its own; the second begins with the stack trace.
        var lines = game.LogBuffer.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.EndsWith("| EXC: ", lines[0]);
        Assert.Equal("bad state", lines[1]);
        Assert.Contains("| EXC:    at ", lines[2]);
    }

    [Fact]
    public void Entries_stay_in_memory_until_the_game_starts_and_the_first_one_after_writes_them_all()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var log = Path.Combine(game.DataFolder, "log.log");
        // 20 entries of 30 characters make 600 before times and levels are added. That is past the
        // 511 at which a started game would write, yet no file may appear.
        for (var n = 0; n < 20; n++) TAVBaseAbstract.i(new string('x', 30));
        Assert.True(game.LogBuffer.Length > 600);
        Assert.False(File.Exists(log));

        TAVConst.isGameStarted = true;
        TAVBaseAbstract.i("first after start");

        var text = File.ReadAllText(log);
        // The 20 gathered entries and the one that set off the write make 21 lines, and the buffer
        // is empty afterwards.
        Assert.Equal(21, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.EndsWith("I: first after start\n", text);
        Assert.Equal("", game.LogBuffer);
    }

    [Fact]
    public void After_the_start_short_entries_are_batched_until_the_buffer_passes_511_characters()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var log = Path.Combine(game.DataFolder, "log.log");
        TAVConst.isGameStarted = true;
        TAVBaseAbstract.i("short");
        Assert.False(File.Exists(log));
        // logAtOnce reaches the file without waiting for the buffer to fill, unlike the short
        // entry before it.
        TAVLogController.logAtOnce("I: at once");
        Assert.Contains("I: at once", File.ReadAllText(log));
    }

    [Fact]
    public void Flushing_at_the_end_of_a_run_writes_what_is_gathered_once()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var log = Path.Combine(game.DataFolder, "log.log");
        TAVBaseAbstract.i("gathered one");
        TAVBaseAbstract.i("gathered two");
        TAVFilesUtils.flushLog();
        // The second flush finds an empty buffer and must add nothing, so the file still has two
        // lines.
        TAVFilesUtils.flushLog();
        var lines = File.ReadAllLines(log);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("I: gathered two", lines[1]);
        Assert.Equal("", game.LogBuffer);
    }

    /// <summary>
    /// 1,536,000 bytes are exactly 1500 KiB (1500 x 1024) and are still kept. 1,537,024 bytes are
    /// 1501 KiB and the file is deleted.
    /// </summary>
    [Theory]
    [InlineData(1_536_000, true)]
    [InlineData(1_537_024, false)]
    public void A_new_run_keeps_a_log_up_to_1500_KiB_and_deletes_a_larger_one(int size, bool kept)
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var log = Path.Combine(game.DataFolder, "log.log");
        File.WriteAllBytes(log, new byte[size]);
        var console = captureConsole();

        TAVFilesUtils.createNewLogFile();

        var length = new FileInfo(log).Length;
        // A kept file grows by the new header and ends up longer than before. A deleted one starts
        // again with little more than the header, far below its old size.
        Assert.Equal(kept, length > size);
        Assert.Contains(console, l => l.StartsWith("SIZE OF LOG FILE: "));
        var text = File.ReadAllText(log);
        Assert.Contains("\n\n" + new string('=', 44) + "\nNEW LOG FILE\n\nDevice Name: ", text);
        Assert.Contains("\nDATE: 03/01/2026 12:00:00\n\n", text);
        Assert.Contains("File doesn't exist - skipping... logs.log", game.LogBuffer);
    }

    [Fact]
    public void Entries_from_many_threads_are_neither_lost_nor_mixed()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        TAVConst.isGameStarted = true;
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var n = 0; n < 200; n++) TAVBaseAbstract.i("thread " + t + " entry " + n);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // Entries may still be in the buffer when the threads end. This call writes them out and
        // puts its own line last, so the file can be counted as a whole.
        TAVFilesUtils.addBeforeSending();

        var lines = File.ReadAllLines(Path.Combine(game.DataFolder, "log.log"));
        // 8 threads with 200 entries each make 1600. The pattern covers a line from start to end,
        // so two entries run together would not match and the count would fall short.
        Assert.Equal(1600, lines.Count(l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d\d/\d\d/\d{4} \d+:\d\d:\d\d \| I: thread \d entry \d+$")));
        Assert.EndsWith("| Sending logs....", lines[^1]);
    }
}
