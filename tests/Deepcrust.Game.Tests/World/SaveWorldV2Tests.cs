/*
 * Covers the saved world record: its start values, its JSON form, older saves, and its lists of
 * bases and teleports. Most JSON tests fill a record or a text, pass it through getJSON and
 * fromJSON, and compare fields. fromJSON reports trouble through lastReadFailed, so a round trip
 * has to check that flag. The teleport tests also need worldArray, because the marks in its cells
 * decide which teleports still stand.
 */
namespace Deepcrust.Game.Tests.Underground;

public class SaveWorldV2Tests
{
    /// <summary>
    /// Goes through real text, so the reader meets the types the parser produces and not the
    /// objects getJSON put in.
    /// </summary>
    private static Dictionary<string, object?> throughText(SaveWorldV2 record) =>
        TAVJson.parseObject(TAVJson.serialize(record.getJSON()));

    private static SaveWorldV2 read(string json)
    {
        var record = new SaveWorldV2();
        record.fromJSON(TAVJson.parseObject(json));
        return record;
    }

    [Fact]
    public void A_new_record_starts_with_the_start_values_and_no_cells_or_boss()
    {
        var w = new SaveWorldV2();
        Assert.Equal(30, w.activeBackpackMinerals.Length);
        Assert.Equal(30, w.activeBackpackActions.Length);
        Assert.Equal(50, w.activeShieldsOrAura.Length);
        Assert.All(w.activeBackpackMinerals, v => Assert.Equal(0, v));
        Assert.Equal(8f, w.activeFuel);
        Assert.Equal(75f, w.activeLife);
        Assert.Equal((short)4000, w.ySize);
        Assert.Equal((short)70, w.xSize);
        Assert.Equal((27f, 0f), (w.diggerPosX, w.diggerPosY));
        Assert.Equal(CompasType.compasNone, w.compasType);
        Assert.Null(w.worldArray);
        Assert.Null(w.boss);
        Assert.Empty(w.getBases());
        Assert.Empty(w.getTeleports());
    }

    [Fact]
    public void The_saved_world_is_written_with_its_keys_in_order_and_reads_back_whole()
    {
        var w = new SaveWorldV2
        {
            world = World.jungle,
            compasType = CompasType.compasFindGems,
            activeFuel = 12.5f,
            activeLife = 60.25f,
            diggerSettingsId = 7,
            diggerPosX = 11.2f,
            diggerPosY = -33.6f,
            finishWorldPanelWasShown = true,
        };
        w.activeBackpackMinerals[3] = 9;
        w.activeBackpackActions[1] = -2;
        // The last slot holds a value too large for a short, so a narrower read or a shortened
        // array would show.
        w.activeShieldsOrAura[49] = 65535;
        w.baseBuildsData!.Add(new BuildData { ID = 0, baseTeleportX = 10, baseTeleportY = 0, isBuild = true });
        w.baseBuildsData.Add(new BuildData { ID = 1, baseTeleportX = 40, baseTeleportY = 300 });
        // There is no cell array here, and the teleport is still recorded, as the check of
        // teleport 0 after reading confirms.
        w.buildTeleportIfCan(20, 500);
        w.createBossData(4, 3990);

        var json = w.getJSON();
        // Compared as a sequence, so moving a key fails too. The cells are not among the keys.
        Assert.Equal(new[]
        {
            "worldPart", "world", "compasType", "xSize", "ySize", "activeFuel", "activeLife", "diggerSettingsId",
            "activeBackpackMinerals", "activeBackpackActions", "diggerPosX", "diggerPosY", "activeShieldsOrAura",
            "finishWorldPanelWasShown", "boss", "bBases", "bOtherB",
        }, json.Keys);

        var back = new SaveWorldV2();
        back.fromJSON(throughText(w));
        Assert.False(back.lastReadFailed);
        Assert.Equal(World.jungle, back.world);
        Assert.Equal(CompasType.compasFindGems, back.compasType);
        Assert.Equal((12.5f, 60.25f), (back.activeFuel, back.activeLife));
        Assert.Equal(7, back.diggerSettingsId);
        Assert.Equal((11.2f, -33.6f), (back.diggerPosX, back.diggerPosY));
        Assert.True(back.finishWorldPanelWasShown);
        Assert.Equal(w.activeBackpackMinerals, back.activeBackpackMinerals);
        Assert.Equal(w.activeBackpackActions, back.activeBackpackActions);
        Assert.Equal(w.activeShieldsOrAura, back.activeShieldsOrAura);
        Assert.Equal(2, back.getBases().Count);
        Assert.Equal((40, 300), (back.getBaseFor(1)!.baseTeleportX, back.getBaseFor(1)!.baseTeleportY));
        Assert.True(back.isTeleportBuilded(0));
        Assert.Equal((short)3990, back.boss!.diggerRestartY);
        Assert.False(back.boss.wasBossKilled);
    }

    [Fact]
    public void A_world_without_a_boss_writes_no_boss_key_and_reads_back_without_one()
    {
        var w = new SaveWorldV2();
        Assert.False(w.getJSON().ContainsKey("boss"));
        var back = new SaveWorldV2();
        // Gives the target a boss beforehand, so the null afterwards proves that a missing key
        // clears the old value.
        back.createBossData(1, 2);
        back.fromJSON(throughText(w));
        Assert.Null(back.boss);
    }

    [Fact]
    public void Missing_keys_read_as_their_defaults_and_world_part_is_never_kept()
    {
        var w = read("{\"worldPart\": 7}");
        Assert.Equal(0, w.worldPart);
        Assert.Equal(World.ice, w.world);
        Assert.Equal(CompasType.compasNone, w.compasType);
        // A new record starts with 70 by 4000, so zeros here mean that a missing key overwrites
        // the start value. The arrays, by contrast, come back at their usual lengths.
        Assert.Equal((0, 0), ((int)w.xSize, (int)w.ySize));
        Assert.Equal((0f, 0f), (w.activeFuel, w.activeLife));
        Assert.Equal((0f, 0f), (w.diggerPosX, w.diggerPosY));
        Assert.Equal((30, 30, 50), (w.activeBackpackMinerals.Length, w.activeBackpackActions.Length, w.activeShieldsOrAura.Length));
        Assert.NotNull(w.baseBuildsData);
        Assert.Empty(w.baseBuildsData!);
        Assert.Empty(w.otherBuildsData!);
    }

    [Fact]
    public void Arrays_read_back_at_their_stored_length()
    {
        // Three stored values give an array of three, not thirty, so code that runs after a load
        // cannot count on the usual length.
        var w = read("{\"activeBackpackMinerals\": [1, 2, 3], \"activeShieldsOrAura\": []}");
        Assert.Equal(new short[] { 1, 2, 3 }, w.activeBackpackMinerals);
        Assert.Empty(w.activeShieldsOrAura);
    }

    [Fact]
    public void An_old_save_splits_its_one_building_list_and_ignores_the_new_lists()
    {
        var w = read("""
            {"baseBuildings": [
                {"bID": 0, "baseTeleportX": 10, "baseTeleportY": 0, "isBuild": true, "isTeleport": false},
                {"bID": 5, "baseTeleportX": 30, "baseTeleportY": 120, "isBuild": true, "isTeleport": true},
                {"bID": 1, "baseTeleportX": 40, "baseTeleportY": 300, "isBuild": false, "isTeleport": false},
                {"bID": 6, "baseTeleportX": 31, "baseTeleportY": 121, "isBuild": false, "isTeleport": true}],
             "bBases": [{"bID": 9}], "bOtherB": [{"bID": 9}, {"bID": 8}]}
            """);
        // Entries are split by isTeleport. An unbuilt base, ID 1, is kept, but the unbuilt
        // teleport at row 121 is dropped. The new-style lists are passed over when baseBuildings
        // is present.
        Assert.Equal(new[] { 0, 1 }, w.getBases().Select(b => b.ID));
        var teleport = Assert.Single(w.getTeleports());
        Assert.Equal((short)120, teleport.baseTeleportY);

        var saved = w.getJSON();
        // Saving writes the new lists in place of the old key, so the split happens at the first
        // load and not again after a save.
        Assert.False(saved.ContainsKey("baseBuildings"));
        Assert.True(saved.ContainsKey("bBases"));
    }

    [Fact]
    public void A_member_of_the_wrong_kind_stops_the_read_and_is_reported()
    {
        var w = new SaveWorldV2 { diggerPosX = 5f };
        // Reading stops at xSize: world, read before it, has already changed to jungle, while
        // diggerPosX, read after it, keeps 5. A failed read thus leaves a half-updated record.
        w.fromJSON(TAVJson.parseObject("{\"world\": 2, \"xSize\": \"wide\", \"diggerPosX\": 1.5}"));
        Assert.True(w.lastReadFailed);
        Assert.Equal(World.jungle, w.world);
        Assert.Equal(5f, w.diggerPosX);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    public void Base_ids_outside_the_list_find_nothing(int id)
    {
        var w = new SaveWorldV2();
        for (var i = 0; i < 15; i++) w.baseBuildsData!.Add(new BuildData { ID = i });
        Assert.Null(w.getBaseFor(id));
        Assert.NotNull(w.getBaseFor(14));
    }

    [Fact]
    public void A_record_without_lists_answers_empty_lists_and_keeps_none()
    {
        var w = new SaveWorldV2 { baseBuildsData = null, otherBuildsData = null };
        Assert.Empty(w.getBases());
        // The empty list returned for a missing one is not stored in the record, so anything added
        // to it would be lost.
        Assert.Null(w.baseBuildsData);
        Assert.Null(w.getBaseFor(0));
        Assert.False(w.isBaseBuilded(0));
        Assert.DoesNotContain("bBases", w.getJSON().Keys);
    }

    /// <summary>
    /// Records a teleport for every entry but marks the cell only for standing ones; an unmarked
    /// cell plays the part of a teleport that has been dug out.
    /// </summary>
    private static SaveWorldV2 worldWithTeleports(params (int x, int row, bool standing)[] teleports)
    {
        var w = new SaveWorldV2 { worldArray = new byte[SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT] };
        foreach (var (x, row, standing) in teleports)
        {
            if (standing) w.worldArray[x + row * 70] = (byte)MineralType.MineralTeleport;
            w.buildTeleportIfCan(x, row);
        }
        return w;
    }

    [Fact]
    public void Dug_out_teleports_are_dropped_and_the_rest_stay_reachable_by_id()
    {
        var w = worldWithTeleports((5, 10, true), (6, 10, false), (7, 10, false), (8, 10, true), (9, 0, true));
        // This check also tidies the list: entries 6 and 7 go because their cells are unmarked.
        // The one at row 0 is absent too, although its cell is marked.
        Assert.True(w.checkIfWeCanBuildTeleport());
        Assert.Equal(new[] { 5, 8 }, w.getTeleports().Select(t => (int)t.baseTeleportX));
        Assert.Equal(5, w.getTeleportFor(0)!.baseTeleportX);
        // Position 8 was given fourth and now answers to ID 1, so IDs close up after the removal
        // and the next teleport built gets 2.
        Assert.Equal(8, w.getTeleportFor(1)!.baseTeleportX);

        w.worldArray![10 + 20 * 70] = (byte)MineralType.MineralTeleport;
        w.buildTeleportIfCan(10, 20);
        Assert.Equal(10, w.getTeleportFor(2)!.baseTeleportX);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    public void At_most_two_hundred_teleports_can_stand(int count, bool canBuild)
    {
        // Fills rows of 70 from row 10 down, so no two teleports share a cell: number 200 is at
        // column 60 of row 12.
        var spots = Enumerable.Range(0, count).Select(i => (i % 70, 10 + i / 70, true)).ToArray();
        Assert.Equal(canBuild, worldWithTeleports(spots).checkIfWeCanBuildTeleport());
    }

    [Fact]
    public void Restarting_clears_the_backpack_and_the_boss_but_keeps_cells_and_bases()
    {
        var w = new SaveWorldV2 { worldArray = new byte[10], activeFuel = 1f };
        w.activeBackpackMinerals[2] = 4;
        w.activeShieldsOrAura[2] = 4;
        w.baseBuildsData!.Add(new BuildData { ID = 0 });
        w.createBossData(4, 3990);
        // Fuel returns to its start value of 8, while the cell array and the bases stay for the
        // next attempt in the same world.
        w.restartData();
        Assert.Equal(0, w.activeBackpackMinerals[2]);
        Assert.Equal(0, w.activeShieldsOrAura[2]);
        Assert.Null(w.boss);
        Assert.Equal(8f, w.activeFuel);
        Assert.NotNull(w.worldArray);
        Assert.Single(w.getBases());
    }
}
