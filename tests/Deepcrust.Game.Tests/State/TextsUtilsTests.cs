/*
 * Checks how TextsUtils turns IDs into names, descriptions and upgrade values with units. The
 * numbers come from the shipped tables, while the texts come from a small language file that the
 * constructor writes to a temporary folder, so the expected strings do not depend on the shipped
 * wording. Both must be in place before a test runs, which the field initialisers and the
 * constructor ensure. Tests that need other player data replace a hook on PlayerRecordSpy.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State;

public sealed class TextsUtilsTests : IDisposable
{
    private readonly StateTestScope scope = new StateTestScope().loadBuiltInTables();
    private readonly string folder = Directory.CreateTempSubdirectory("deepcrust-texts-").FullName;

    public TextsUtilsTests()
    {
        // Only these keys have a text, so a lookup of any other key shows the fallback. A test
        // that needs a new text must add its row here.
        useTexts(
            ("global_unknown", "Unknown"),
            ("global_text_current_value", "Now"),
            ("world_0_mineral_33", "Old coin"),
            ("game_mission_name_mineral_treasure", "Collect %1% "),
            ("game_mission_name_3", "Unlock %1% diggers"),
            ("game_action_item_7", "Teleport"),
            ("game_action_item_desc_7", "Takes you home"),
            ("upgrade_description_0", "Drill power"),
            ("navigationui_navigation_for", "Compass for"),
            ("navigationui_title_chest", "chests"),
            ("tooltip_capacity_items", "Item bag"));
    }

    public void Dispose()
    {
        scope.Dispose();
        // A folder that cannot be deleted must not fail a test that has already passed.
        try { Directory.Delete(folder, true); } catch { /* best effort */ }
    }

    /// <summary>
    /// Writes the rows as a one-language CSV and loads it. The folder and the language have to be
    /// set before loadLocalization. Values are not quoted, so a text with a comma would break its
    /// row.
    /// </summary>
    private void useTexts(params (string key, string text)[] rows)
    {
        var lines = new List<string> { "KEY,English" };
        lines.AddRange(rows.Select(r => r.key + "," + r.text));
        File.WriteAllLines(Path.Combine(folder, TAVLocalization.RESOURCE_PREFIX + "English.csv"), lines);
        TAVLocalization.resourceFolder = folder;
        TAVLocalization.languageChoice = new TestLanguageChoice(() => "English");
        TAVLocalization.loadLocalization();
    }

    [Theory]
    [InlineData(3, 1, "bulpix")]
    [InlineData(19, 2, "purweedplex")]
    [InlineData(0, 0, "tanzanite")]
    [InlineData(33, 0, "Old coin")]
    [InlineData(34, 0, "Unknown")] // a treasure without a text
    [InlineData(5, 4, "Unknown")] // no such world
    [InlineData(-1, 0, "Unknown")]
    public void Mineral_names_come_from_the_built_in_lists_then_from_the_treasure_texts(int id, int world, string expected)
    {
        Assert.Equal(expected, TextsUtils.getMineralName(id, world));
    }

    [Fact]
    public void Mission_names_use_their_own_text_below_50_and_name_a_mineral_above()
    {
        // 100..149 name minerals of the cloud world: 108 is its mineral 8, 120 its cell 20 (no mineral there).
        Assert.Equal("Collect 7 explorit", TextsUtils.getMissionName(108, 7));
        Assert.Equal("Collect 7 Unknown", TextsUtils.getMissionName(120, 7));
        // 250 gives the name that mineral 0 of world 0 has, and 83 gives treasure 33 of world 0
        // (83 - 50). The mission text ends in a space, so the name can follow it directly.
        Assert.Equal("Collect 2 tanzanite", TextsUtils.getMissionName(250, 2));
        Assert.Equal("Collect 1 Old coin", TextsUtils.getMissionName(83, 1));
        Assert.Equal("Unlock 3 diggers", TextsUtils.getMissionName(3, 3));
    }

    [Fact]
    public void Item_texts_lower_item_types_to_item_ids_except_the_tooltip()
    {
        // 207 is item type 200 plus item ID 7, and both forms reach the same text. The tooltip
        // does not subtract the 200, so it knows 7 but returns an empty text for 207.
        Assert.Equal("Teleport", TextsUtils.getActionName(207));
        Assert.Equal("Teleport", TextsUtils.getActionName(GameIds.ActionTeleport));
        Assert.Equal("Takes you home", TextsUtils.getActionDesc(207));
        Assert.Equal("Takes you home", TextsUtils.showActionTooltipText(7));
        Assert.Equal("", TextsUtils.showActionTooltipText(207));
    }

    [Fact]
    public void Small_texts_by_id()
    {
        Assert.Equal("Compass for chests", TextsUtils.getNavigationNameForUnlocking(7));
        // The fallbacks differ by method: an empty text for navigation names, "Unknown" for
        // dinosaurs, and either null or an empty text for icons. Callers must handle the one they
        // get.
        Assert.Equal("", TextsUtils.getNavigationName(9));
        Assert.Equal("Verociraptor", TextsUtils.getDinoName(7));
        Assert.Equal("Unknown", TextsUtils.getDinoName(8));
        Assert.Equal("Item bag", TextsUtils.showIcoValueScriptText(GameIds.Ico_Capacity_Items));
        Assert.Null(TextsUtils.showIcoValueScriptText(GameIds.Ico_Digger));
        Assert.Equal("", TextsUtils.showIcoValueScriptText(GameIds.Ico_Coins));
        // This returns the key and not its text, so it needs no row in the language file.
        Assert.Equal("goal_desc_5", TextsUtils.goalDescKey(new GoalData(0, GameIds.Goal_Wood, 3).getGoalValueAsID()));
    }

    /// <summary>
    /// Each row is an upgrade ID, a level index and the maximum flag. Expected numbers come from
    /// the shipped row of digger 4. Upgrades 12 and 22 and a negative level give an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, "310 HP")]
    [InlineData(0, 0, false, "150 HP")]
    [InlineData(1, 0, false, "34 TLS")] // 15 fuel × 230 / 100 = 34.5, cut
    [InlineData(1, 5, true, "247 TLS")] // 55 fuel × 450 / 100
    [InlineData(2, 0, false, "0.91 S")]
    [InlineData(3, 0, false, "3.0 MIN")]
    [InlineData(4, 1, false, "42 KM/H")]
    [InlineData(5, 0, false, "35 KM/H")]
    [InlineData(6, 5, false, "55")]
    [InlineData(10, 4, false, "75%")]
    [InlineData(11, 9, false, "25%")] // past the last armour entry: the last one
    [InlineData(14, 0, false, "-50%")]
    [InlineData(16, 2, false, "18%")]
    [InlineData(17, 0, false, "0%")]
    [InlineData(18, 0, false, "0%")]
    [InlineData(19, 2, false, "3.0")]
    [InlineData(21, 6, false, "200 TLS")]
    [InlineData(12, 0, false, "")]
    [InlineData(22, 0, false, "")]
    [InlineData(0, -1, false, "")]
    public void Upgrade_values_of_the_first_digger_are_shown_with_their_units(int update, int level, bool isMax, string expected)
    {
        Assert.Equal(expected, TextsUtils.showUpdateDependsOn(update, level, 4, isMax));
    }

    [Fact]
    public void A_mineral_bonus_above_zero_gets_a_plus_sign()
    {
        var digger = new DiggerData();
        digger.addIArray("level_better_mieral_price", new[] { 0, 15 });
        // The hook returns this row for any ID, so digger 99 need not exist in the tables. Level 1
        // reads 15 and gets the plus sign; a bonus of 0 shows as plain "0%".
        PlayerRecordSpy.current().onDiggerDataFor = _ => digger;
        Assert.Equal("+15%", TextsUtils.showUpdateDependsOn(18, 1, 99, false));
    }

    [Fact]
    public void The_upgrade_description_ends_with_the_current_value_in_bold()
    {
        // The value is the one shown for upgrade 0 at level 0 in the rows above. When there is no
        // value, as at level -1, the description is dropped too.
        Assert.Equal("Drill power\n\n[b]Now: 150 HP[/b]", TextsUtils.showUpdateDescriptionDependsOn(0, 0, 4));
        Assert.Equal("", TextsUtils.showUpdateDescriptionDependsOn(0, -1, 4));
    }

    [Fact]
    public void The_key_list_covers_every_id_family_once()
    {
        var keys = TextsUtils.getAllTextKeys();
        // Equal counts mean that no key is listed twice.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Samples from the different key families, several of them high IDs, so a range that ends
        // too early shows up. The absent keys below check the opposite: gaps and ends of ranges
        // must not be listed.
        foreach (var key in new[]
                 {
                     "global_unknown", "lockui_unlockable_content_5", "navigationui_title_tree", "game_action_item_13",
                     "game_action_item_desc_5", "worldsui_world_2", "digger_name_12", "goal_name_11", "goal_desc_0",
                     "upgrade_name_22", "upgrade_description_0", "daily_task_long_description_7", "game_mission_name_15",
                     "world_0_mineral_45", "world_2_mineral_40", "tooltip_daily_task_missions",
                 })
            Assert.Contains(key, keys);
        Assert.DoesNotContain("game_action_item_2", keys); // no such item in the game
        Assert.DoesNotContain("world_1_mineral_41", keys);
        Assert.DoesNotContain("daily_task_long_description_5", keys);
    }
}
