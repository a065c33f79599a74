/*
 * Runs a whole game through StartupHost and checks that the viewer's list is the log file itself,
 * split at line feeds and reversed. The constructor brings the game into play, and open() then
 * creates and shows the viewer. Expected rows are read from the file only after opening, because
 * opening is what flushes the gathered lines and adds the sending line.
 */
using Deepcrust.Game.Tests.Startup;

namespace Deepcrust.Game.Tests.Menus.Developer;

/// <summary>The developer's log viewer: the log file's lines, newest first, after a flush of what the log still gathers.</summary>
public sealed class LogViewerTests : IDisposable
{
    private readonly StartupHost game = new();

    public LogViewerTests() => Assert.True(game.RunUntil(() => game.IsPlaying), game.Log);

    public void Dispose() => game.Dispose();

    private string logFile => Path.Combine(game.DataFolder, TAVFilesUtils.LOG_NAME);

    private LogUIDialog open()
    {
        var viewer = LogUIDialog.create()!;
        viewer.onShow();
        return viewer;
    }

    [Fact]
    public void Each_opening_flushes_the_log_with_its_sending_line_and_shows_every_line_of_the_file_newest_first()
    {
        TAVBaseAbstract.i("a line still gathered");
        Assert.Contains("a line still gathered", TAVFilesUtils.bufferedLog);

        var viewer = open();

        var file = File.ReadAllText(logFile);
        Assert.Contains("a line still gathered", file);
        var lines = file.Split('\n');
        Assert.Equal(lines.Reverse(), viewer.idsList);
        // The file ends with a line feed: the first row is empty, the flush's line comes next.
        Assert.Equal("", viewer.idsList[0]);
        Assert.EndsWith(" | Sending logs....", viewer.idsList[1]);
        Assert.Contains("NEW LOG FILE", viewer.idsList);

        viewer.onHide();
        viewer = open();
        // The second opening's flush appends to the file, so both sending lines are there. The
        // file is read afresh below, as the text read earlier lacks the second one.
        Assert.Equal(2, viewer.idsList.Count(l => l.EndsWith(" | Sending logs....", StringComparison.Ordinal)));
        Assert.Equal(File.ReadAllText(logFile).Split('\n').Reverse(), viewer.idsList);
    }

    [Fact]
    public void A_carriage_return_stays_part_of_its_line_and_the_rows_show_the_lines_in_order()
    {
        File.AppendAllText(logFile, "first\r\nsecond\n");
        var viewer = open();

        Assert.Contains("first\r", viewer.idsList);
        // Only active rows take part, sorted by btnID, so the list is compared over just as many
        // entries as there are rows showing.
        var rows = viewer.gridPanel!.objectList.OfType<BtnLabelConsole>().Where(r => r.Node.ActiveSelf).OrderBy(r => r.btnID).ToList();
        Assert.Equal(viewer.idsList.Take(rows.Count), rows.Select(r => r.lName!.Text));
        Assert.Equal("", rows[0].lName!.Text);
    }

    [Fact]
    public void A_log_that_cannot_be_read_leaves_the_list_empty_and_says_so()
    {
        File.Delete(logFile);
        // A folder under the log's name makes every read of it as a file fail.
        Directory.CreateDirectory(logFile);

        var viewer = open();

        Assert.Empty(viewer.idsList);
        Assert.Contains(LogUIDialog.READ_ERROR, game.Log);
    }
}
