/*
 * Checks how table texts become settings, items, reward ladders and diggers. A table is a JSON
 * array of strings, each string being one row whose cells are separated by '#'. Tests build small
 * tables with table(), pass them to scope.load with the CSVData kind that selects the row format,
 * then look at the stored data and the scope's log. The rule running through them is that a bad
 * row is skipped and logged while the remaining rows still load.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State;

public sealed class CSVDataLoaderTests : IDisposable
{
    private readonly StateTestScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Wraps each row in quotes and joins them into a JSON array. Nothing is escaped, so a row
    /// holding a quote or a backslash would give invalid JSON.
    /// </summary>
    private static string table(params string[] rows) => "[" + string.Join(",\n\t", rows.Select(r => "\"" + r + "\"")) + "]";

    [Theory]
    [InlineData("4.2f,4.2, 4.2", new[] { 4.2f, 4.2f, 4.2f })]
    [InlineData("1,,2,,,", new[] { 1f, 2f })]
    [InlineData("500,150,25,30,0.3f", new[] { 500f, 150f, 25f, 30f, 0.3f })]
    public void Float_arrays_drop_empty_items_and_every_f(string cell, float[] expected)
    {
        Assert.Equal(expected, CSVDataLoader.toFloat(cell));
    }

    [Theory]
    [InlineData("220,240,250,310,370,400,,,,,,", new[] { 220, 240, 250, 310, 370, 400 })]
    [InlineData(" -50, -24 ,-15", new[] { -50, -24, -15 })]
    public void Int_arrays_skip_empty_items_and_absorb_blanks_around_numbers(string cell, int[] expected)
    {
        Assert.Equal(expected, CSVDataLoader.toInt(cell));
    }

    [Fact]
    public void Settings_rows_store_each_type_and_an_empty_value_stores_nothing()
    {
        // A settings row reads key#type#value#. The codes a and ai both give an int array, and the
        // blanks in " 30 " do not stop it from parsing.
        Assert.True(scope.load(CSVData.Global, table(
            "count#i# 30 #", "rate#f#3#", "title#s#a b#", "list#a#1,2#", "ilist#ai#3#", "flist#af#0.5f#", "blank#i##")));

        Assert.Equal(30, scope.settings.getInt("count", 0));
        Assert.Equal(3f, scope.settings.getFloat("rate", 0f));
        Assert.Equal("a b", scope.settings.getString("title", ""));
        Assert.Equal(new[] { 1, 2 }, scope.settings.getIArray("list"));
        Assert.Equal(new[] { 3 }, scope.settings.getIArray("ilist"));
        Assert.Equal(new[] { 0.5f }, scope.settings.getFArray("flist"));
        // The row with the empty value left no key behind, so the caller's own fallback of 35
        // comes back.
        Assert.Equal(35, scope.settings.getInt("blank", 35));
    }

    [Fact]
    public void An_unknown_type_code_stores_nothing_and_logs_the_code_and_key()
    {
        scope.load(CSVData.Global, table("odd#x#5#", "next#i#6#"));
        Assert.Contains("E: Unsuported type: x withKey odd", scope.log);
        Assert.Equal(6, scope.settings.getInt("next", 0));
    }

    [Theory]
    [InlineData("bad#a#1, ,2#")] // an item of blanks only does not parse
    [InlineData("bad#i#3.5#")]
    [InlineData("bad#i")] // too few cells
    [InlineData("first#i#9#")] // a key already stored
    public void A_bad_settings_row_is_skipped_and_logged_with_table_and_row_while_the_others_load(string badRow)
    {
        // The bad row sits between two good ones, to show that loading continues after it. Row
        // numbers in the log count from 1, so it is reported as row 2.
        Assert.True(scope.load(CSVData.Global, table("first#i#1#", badRow, "last#i#3#")));

        // In the duplicate key case the first value stays: 1, not the 9 of the later row.
        Assert.Equal(1, scope.settings.getInt("first", 0));
        Assert.Equal(3, scope.settings.getInt("last", 0));
        Assert.Contains("EXC: Error in loadRemoteJSONtoSettings > Global (row 2 skipped)", scope.log);
    }

    [Fact]
    public void A_row_that_is_not_a_text_is_skipped_and_logged()
    {
        // Written as raw JSON because table() would put quotes around the 5 and turn it into a
        // text.
        scope.load(CSVData.Global, "[\"a#i#1#\", 5, \"b#i#2#\"]");
        Assert.Equal(2, scope.settings.getInt("b", 0));
        Assert.Contains("(row 2 skipped)", scope.log);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"a\": 1}")]
    public void A_table_text_that_is_not_a_json_array_loads_nothing_and_is_logged(string text)
    {
        Assert.False(scope.load(CSVData.Global, text));
        Assert.Contains("E: The table Global is not", scope.log);
        // The dictionary exists but is empty, and FirstOrDefault gives null for an empty sequence
        // of strings.
        Assert.Null(scope.settings.dictionaryInt!.Keys.FirstOrDefault());
    }

    [Fact]
    public void Without_a_built_in_text_the_remote_copy_of_the_same_name_is_read()
    {
        // Only mainInfo has a remote copy. For rewardsInfo the remote answer is null, so the load
        // below returns false. A null and an empty built-in text both lead to the remote copy.
        StateContext.current.remoteConfig = new FixedRemoteConfig(key => key == "mainInfo" ? table("remote#i#4#") : null);
        Assert.True(DataTablesLoader.loadRemoteJSONtoSettings(scope.loader(), "mainInfo", CSVData.Global, null));
        Assert.Equal(4, scope.settings.getInt("remote", 0));
        Assert.False(DataTablesLoader.loadRemoteJSONtoSettings(scope.loader(), "rewardsInfo", CSVData.Rewards, ""));
    }

    [Fact]
    public void The_random_reward_cell_keeps_only_groups_of_three()
    {
        // The cell is cut at '|' and each group at ','. The lone 50 and the blank tail do not have
        // three parts, so four groups remain and 52,11,36 is at index 1.
        scope.load(CSVData.Global, table("anyKey#c1#50| 51,0,10| 52,11,36| 54,37,45| 57,46,101| #"));

        Assert.Equal(4, GameData.randomGlobalData.Count);
        var wood = GameData.randomGlobalData[1];
        Assert.Equal((GameIds.Ico_Wood, 11, 36), (wood.gameID, wood.fromValue, wood.toValue));
        // The upper bound belongs to the range: 36 is inside 11 to 36, and 37 is not.
        Assert.True(wood.isInRange(36));
        Assert.False(wood.isInRange(37));
    }

    [Fact]
    public void Unavailable_items_are_dropped_and_premium_is_added_by_id()
    {
        // The first cell tells whether the item is available and the second is its ID. Item 2
        // starts with 0 and is dropped, while the last row has too few cells and is logged as
        // skipped.
        scope.load(CSVData.Actions, table(
            "0#2#bomba czasowa#1#1#1#1#1#1#0#",
            "1#3#mega bomba#3#5#90,185,320#2,4,6,8#1#2500#120,200,240,350#",
            "1#7#teleport#2#5500#16,220#1#3#120000#0#",
            "1#8#short row#"));

        Assert.Equal(new[] { 3, 7 }, GameData.actionsArray.Select(a => a.ID));
        var mega = GameData.actionsArray[0];
        Assert.Equal(GameIds.ActionMegaBomb, mega.type);
        Assert.True(mega.actions_is_premium);
        Assert.False(GameData.actionsArray[1].actions_is_premium);
        Assert.Contains("(row 4 skipped)", scope.log);
    }

    [Fact]
    public void A_reward_ladder_with_fewer_than_21_days_is_refused_and_a_later_ladder_still_loads()
    {
        // One cell lists the reward types and the other the values, so 21 numbers in each make a
        // full ladder. The first row has only two days and is refused.
        var days = string.Join(",", Enumerable.Repeat(50, 21));
        scope.load(CSVData.Rewards, table("50,51#1,2#", days + "#" + days + "#", "only one cell"));

        Assert.Single(GameData.rewardsArray);
        Assert.Equal(21, GameData.rewardsArray[0].Count);
        // The day comes from the position in the list: index 20 becomes day 21.
        Assert.Equal(21, GameData.rewardsArray[0][20].day);
        Assert.Contains("(row 1 skipped)", scope.log);
    }

    [Fact]
    public void A_digger_row_outside_the_known_ids_is_dropped_with_a_warning()
    {
        var row4 = firstBuiltInDiggerRow(4);
        // Keeps everything from the first '#' on and replaces only the ID. The row is otherwise
        // valid, so the ID alone causes the drop.
        var row13 = "13" + row4[row4.IndexOf('#')..];
        scope.load(CSVData.Diggers, table(row13, row4));

        Assert.Contains("W: This digger is locked 13", scope.log);
        Assert.Equal(new[] { 4 }, GameData.diggersArray.Select(d => d.ID));
    }

    [Fact]
    public void A_digger_row_missing_an_upgrade_array_is_skipped_and_the_next_row_loads()
    {
        var row4 = firstBuiltInDiggerRow(4);
        var cells = row4.Split('#');
        // The broken row gets another ID, so that a digger 4 in the result can only have come from
        // the intact row.
        cells[0] = "5";
        cells[17] = ""; // no backpack sizes
        scope.load(CSVData.Diggers, table(string.Join("#", cells), row4));

        Assert.Equal(new[] { 4 }, GameData.diggersArray.Select(d => d.ID));
        Assert.Contains("level_capacity_minerals", scope.log);
        Assert.Contains("(row 1 skipped)", scope.log);
    }

    /// <summary>
    /// Takes a real row, because a digger row has many cells and a handmade one could fail for the
    /// wrong reason. The '#' in the prefix keeps ID 1 from matching rows 10 to 12, and Single
    /// throws unless exactly one row matches.
    /// </summary>
    private static string firstBuiltInDiggerRow(int id)
    {
        var rows = System.Text.Json.JsonSerializer.Deserialize<string[]>(DefaultValues.DEFAULT_diggersInfo)!;
        return rows.Single(r => r.StartsWith(id + "#", StringComparison.Ordinal));
    }
}
