using System.Text;

namespace Deepcrust.Game.Tests.Framework.Localisation;

public class CsvReaderTests
{
    private static List<List<string>?> Rows(string text)
    {
        var reader = new TAVByteReader(Encoding.UTF8.GetBytes(text));
        var rows = new List<List<string>?>();
        while (true)
        {
            var row = reader.ReadCSV();
            rows.Add(row == null ? null : new List<string>(row)); // the reader reuses its list
            if (row == null) return rows;
        }
    }

    [Theory]
    [InlineData("key,\", \"\"word\"\"\"", new[] { "key", ", \"word\"" })]           // comma and doubled quotes inside quotes
    [InlineData("key,\"line one\nline two\"", new[] { "key", "line one\nline two" })] // a quoted cell over two lines
    [InlineData("key,\"one\r\ntwo\"", new[] { "key", "one\n\ntwo" })]                // CR LF inside quotes: two line feeds
    [InlineData("key,text,", new[] { "key", "text" })]                                // a trailing comma adds no cell
    [InlineData("key,a\\nb", new[] { "key", "a\nb" })]                                // backslash n is a line feed
    [InlineData("key,ab\"cd\"", new[] { "key", "cd" })]                               // text before a quote is dropped
    [InlineData("key,\"q\",next", new[] { "key", "q", "next" })]
    [InlineData("key,\"ab\"cd", new[] { "key", "ab", "ab\"cd" })]                     // text after a closing quote restarts at the quoted text
    [InlineData("key,\"", new[] { "key" })]                                           // an opening quote at the end ends the row
    [InlineData(",text", new[] { "", "text" })]
    public void A_row_splits_into_its_cells(string line, string[] cells)
    {
        Assert.Equal(cells, Rows(line)[0]);
    }

    [Fact]
    public void Empty_lines_between_rows_are_skipped_and_the_end_gives_no_row()
    {
        var rows = Rows("a,1\r\n\r\n\tb,2\n");
        Assert.Equal(new[] { "a", "1" }, rows[0]);
        Assert.Equal(new[] { "b", "2" }, rows[1]);
        Assert.Null(rows[2]);
    }

    [Fact]
    public void A_table_that_ends_inside_an_open_quoted_cell_has_no_last_row()
    {
        var rows = Rows("a,1\nb,\"never\nclosed");
        Assert.Equal(new[] { "a", "1" }, rows[0]);
        Assert.Null(rows[1]);
    }

    [Fact]
    public void Lines_end_at_cr_or_lf_and_a_crlf_leaves_an_empty_line_when_not_skipping()
    {
        var reader = new TAVByteReader(Encoding.UTF8.GetBytes("één\r\ntwo"));
        Assert.Equal("één", reader.ReadLine(false));
        Assert.Equal("", reader.ReadLine(false));
        Assert.Equal("two", reader.ReadLine(false));
        Assert.Null(reader.ReadLine(false));
        Assert.False(reader.canRead);
        Assert.Null(new TAVByteReader(null).ReadCSV());
    }

    [Fact]
    public void Key_value_lines_are_split_at_the_first_equals_sign()
    {
        var reader = new TAVByteReader(Encoding.UTF8.GetBytes(
            "// comment = no\n name = Deep crust \nformula=a=b\n=nokey\nnovalue=\nmulti = one\\ntwo\nname = later\n"));

        var dict = reader.ReadDictionary();

        Assert.Equal(new Dictionary<string, string>
        {
            ["name"] = "later",
            ["formula"] = "a=b",
            ["multi"] = "one\ntwo",
        }, dict);
    }
}
