/*
 * Checks the small records inside a saved game (animals, graves, missions, buildings, the boss) at
 * the edges of reading and writing. Most tests parse a short JSON text into a record with fromJSON
 * and compare its fields, or send getJSON through the serializer and back. Several contrast a
 * record read with members missing against a newly constructed one, since the two have different
 * defaults.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.SavedGame;

public class SmallRecordsTests
{
    private static Dictionary<string, object?> json(string text) => TAVJson.parseObject(text);

    /// <summary>
    /// One less and one more than the 30 parts a record holds.
    /// </summary>
    [Theory]
    [InlineData(29)]
    [InlineData(31)]
    public void An_animal_stored_with_a_wrong_number_of_parts_starts_again_with_its_id(int stored)
    {
        var animal = new AnimalPartsData();
        // The stored parts are all 1, so the zeros expected below show that the whole array is
        // discarded rather than cut or padded, while the ID is kept.
        animal.fromJSON(json("{\"animalID\":5,\"partsToUnlock\":[" + string.Join(",", Enumerable.Repeat(1, stored)) + "]}"));
        Assert.Equal(5, animal.animalID);
        Assert.Equal(new byte[30], animal.partsToUnlock);
    }

    [Fact]
    public void An_animal_is_all_unlocked_when_its_own_parts_are_found()
    {
        var mammoth = new AnimalPartsData(0);
        // Sixteen parts complete animal 0 although its array has 30 entries, so completeness
        // depends on the animal and not on the array length.
        for (var part = 0; part < 16; part++) mammoth.unlock(part);
        Assert.True(mammoth.isAllUnlocked());
        // Being done is a state of its own: afterwards the animal no longer counts as all
        // unlocked.
        mammoth.setAsDone();
        Assert.False(mammoth.isAllUnlocked());
        Assert.True(new AnimalPartsData(8).isAllUnlocked());
        // Indexes just outside 0 to 29 answer false instead of throwing.
        Assert.False(mammoth.isUnlocked(30));
        Assert.False(mammoth.isUnlocked(-1));
    }

    [Fact]
    public void A_grave_keeps_large_coin_losses_and_counts_what_it_holds()
    {
        var grave = new GraveDeathsInfo();
        // 3,000,000,000 is above int.MaxValue, so it shows that the loss stays 64-bit through
        // JSON. The counts are sums of the entries: 2 + 0 + 5 = 7 minerals.
        grave.createFromDeath(4, 120, new short[] { 2, 0, 5 }, new short[] { 1 }, 3_000_000_000);
        var back = new GraveDeathsInfo();
        back.fromJSON(json(TAVJson.serialize(grave.getJSON())));
        Assert.Equal(3_000_000_000, back.lostMoney);
        Assert.Equal((4, 120, 7, 1), (back.gravePosX, back.gravePosY, back.getNumberOfMinerals(), back.getNumberOfActions()));

        var empty = new GraveDeathsInfo();
        empty.fromJSON(json("{}"));
        Assert.Equal((-1, -1, 0L), (empty.gravePosX, empty.gravePosY, empty.lostMoney));
        Assert.Equal(new short[1], empty.allMinerals);
        Assert.Equal(0, new GraveDeathsInfo().getNumberOfMinerals());
    }

    [Fact]
    public void The_fuel_mission_counts_whole_units()
    {
        var fuel = new DiggerTask();
        fuel.createEmpty(DiggerTask.FUEL_TASK_ID);
        fuel.currentValue = 25_999;
        // The fraction is cut, not rounded: 25,999 shows as 2. Task 3 below returns the same
        // stored number unchanged.
        Assert.Equal(2, fuel.getCurrentValue());
        var other = new DiggerTask();
        other.fromJSON(json("{\"taskID\":3,\"taskCurrentLVL\":2,\"currentValue\":25999}"));
        Assert.Equal((3, 2, 25999L), (other.taskID, other.getCurrentLvl(), other.getCurrentValue()));
        Assert.Equal(-1, new DiggerTask().taskID);
    }

    [Fact]
    public void A_building_reads_the_low_16_bits_of_its_cell_and_defaults_to_a_standing_teleport()
    {
        var building = new BuildData();
        building.fromJSON(json("{\"baseTeleportX\":12,\"baseTeleportY\":70000}"));
        // 70000 does not fit 16 bits, and 70000 - 65536 = 4464 remains. The missing flags read as
        // true, whereas a new BuildData has them false.
        Assert.Equal((12, 4464), (building.baseTeleportX, building.baseTeleportY));
        Assert.Equal((-1, true, true), (building.ID, building.isBuild, building.isTeleport));

        var fresh = new BuildData();
        Assert.Equal((-1, false, false), (fresh.ID, fresh.isBuild, fresh.isTeleport));
        var written = json(TAVJson.serialize(new BuildData { ID = 3, baseTeleportX = 5, baseTeleportY = 9, isBuild = true }.getJSON()));
        // Order counts in this comparison, and the ID is stored under the key bID.
        Assert.Equal(new[] { "baseTeleportX", "baseTeleportY", "isBuild", "isTeleport", "bID" }, written.Keys);
    }

    [Fact]
    public void A_building_or_boss_member_of_the_wrong_kind_stops_its_read_there_and_is_logged()
    {
        using var game = new GameTestHost();
        var building = new BuildData();
        building.fromJSON(json("{\"baseTeleportX\":7,\"baseTeleportY\":\"9\",\"bID\":4}"));
        // Reading stops at the text "9": X keeps its 7, Y stays 0, and the valid bID after it is
        // never reached, so ID stays -1.
        Assert.Equal((7, 0, -1), ((int)building.baseTeleportX, (int)building.baseTeleportY, building.ID));
        Assert.Contains("Error in parsing from string file", game.LogBuffer);

        var boss = new BossData();
        boss.fromJSON(json("{\"diggerRestartX\":3,\"diggerRestartY\":1.5}"));
        // 1.5 is not a whole number and ends the read before the flag, so the missing-flag rule
        // that counts a boss as killed does not apply.
        Assert.Equal((3, 0, false), ((int)boss.diggerRestartX, (int)boss.diggerRestartY, boss.wasBossKilled));
    }

    [Fact]
    public void A_boss_record_without_its_flag_counts_the_boss_as_killed()
    {
        var boss = new BossData();
        boss.fromJSON(json("{\"diggerRestartX\":30,\"diggerRestartY\":3950}"));
        Assert.True(boss.wasBossKilled);
        Assert.Equal((30, 3950), (boss.diggerRestartX, boss.diggerRestartY));
        Assert.False(new BossData().wasBossKilled);
    }

    [Fact]
    public void Buildings_and_the_boss_restart_cell_have_scene_and_map_positions()
    {
        var building = new BuildData { baseTeleportX = 10, baseTeleportY = 3 };
        // A cell is 1.12 scene units wide and rows go downwards: 10 * 1.12 = 11.2 and 3 * -1.12 =
        // -3.36.
        near((11.2f, -3.36f), building.getWorldPosition());
        near((580f, -232f), building.getMapPosition());
        var boss = new BossData { diggerRestartX = 2, diggerRestartY = 100 };
        near((2.24f, -112f), boss.getDiggerRestartPosition());
    }

    /// <summary>
    /// Compares X and Y to three decimals because the positions are float products; Z must be
    /// exactly 0.
    /// </summary>
    private static void near((float x, float y) expected, Microsoft.Xna.Framework.Vector3 actual)
    {
        Assert.Equal(expected.x, actual.X, 3);
        Assert.Equal(expected.y, actual.Y, 3);
        Assert.Equal(0f, actual.Z);
    }
}
