/*
 * Tests what the player carries and earns: minerals in the backpack, items in the bag, auras,
 * sales, and what a death takes and gives back. An EconomyHost supplies the player, the world, the
 * config and recorders for console lines, sounds, events and icon flights. Many tests write
 * straight into the world's arrays to set up a state, then call the player and check both its
 * answer and the arrays. Several player getters also repair or clear what they read, so the order
 * of the checks matters.
 */
using Deepcrust.Game.Tests.State.Economy;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Gameplay.PlayerState;

public sealed class BackpackAndItemTests : IDisposable
{
    private readonly EconomyHost host = new();

    public void Dispose() => host.Dispose();

    private PlayerController player => host.Player;
    /// <summary>
    /// The world's own array, so a test can store values here, such as negative counts, that the
    /// player's methods would not leave behind.
    /// </summary>
    private short[] backpack => host.World.activeBackpackMinerals;
    private short[] bag => host.World.activeBackpackActions;

    [Fact]
    public void A_dug_mineral_goes_in_with_its_count_shown_and_is_lost_when_the_backpack_is_full()
    {
        var max = player.getMaxMineralCapacity();
        // One place is left, filled by another mineral type, because the limit applies to the sum
        // of all types and not to each one.
        backpack[2] = (short)(max - 1);
        var found = new List<(int, string)>();
        ConsoleSpy.current().onMineralFound = (id, text) => found.Add((id, text));

        Assert.True(player.playerAddMineral(7));
        Assert.Equal((7, max + "/" + max), found.Single());
        // The refused mineral is gone: the count for type 7 stays at 1 and the player sees a
        // single console line.
        Assert.False(player.playerAddMineral(7));

        Assert.Equal(1, backpack[7]);
        Assert.Equal(EconomyHost.text("console_backpack_is_full"), host.console.Single().text);
        Assert.Equal(EconomyNames.ICON_BACKPACK, host.console.Single().icon);
    }

    [Fact]
    public void Mineral_type_30_is_never_stored_and_nothing_is_shown()
    {
        Assert.False(player.playerAddMineral(30));
        Assert.Equal(0, player.getCurrentMineralCapacity());
        Assert.Empty(host.console);
        Assert.Empty(host.sounds);
    }

    [Fact]
    public void Without_an_active_digger_the_backpack_holds_20()
    {
        host.World.diggerSettingsId = 19;
        // With no data behind the selected digger there is no level to read a capacity from, and
        // 20 is the fallback.
        host.Config.diggersData[19] = null;

        Assert.Equal(20, player.getMaxMineralCapacity());
    }

    [Fact]
    public void Counts_never_go_below_zero_and_a_removal_takes_the_size_whatever_its_sign()
    {
        backpack[5] = 2;
        Assert.Equal(0, player.setMineralCountFor(5, -3));

        backpack[5] = 10;
        // The sign of the size is ignored, so -3 and 3 both take three: 10 - 3 - 3 = 4.
        player.removeMineralFor(5, -3);
        player.removeMineralFor(5, 3);
        Assert.Equal(4, backpack[5]);

        // Reading a negative count returns 0 and also writes 0 back, so the getter repairs the
        // stored value.
        backpack[6] = -4;
        Assert.Equal(0, player.getMineralCountFor(6));
        Assert.Equal(0, backpack[6]);
        Assert.Equal(0, player.getMineralCountFor(30));
    }

    [Fact]
    public void A_negative_sum_in_a_damaged_save_empties_the_backpack_and_the_bag()
    {
        // The sum is -50 + 3 = -47. A negative sum clears the whole array, so the three good
        // pieces in slot 2 are lost too. The capacity getters do the clearing and must run before
        // the arrays are checked.
        backpack[1] = -50;
        backpack[2] = 3;
        bag[4] = -9;

        Assert.Equal(0, player.getCurrentMineralCapacity());
        Assert.Equal(0, player.getCurrentActionCapacity());
        Assert.All(backpack, c => Assert.Equal(0, c));
        Assert.All(bag, c => Assert.Equal(0, c));
    }

    [Fact]
    public void Selling_empties_the_backpack_at_the_current_prices_and_credits_nothing()
    {
        backpack[0] = 3;
        backpack[5] = 2;
        host.Config.worldMineralStats0[5] = 500;

        // With its statistic at 500, type 5 sells at 564, so the total is 240 + 1128 = 1368.
        Assert.Equal(3UL * 80 + 2UL * 564, player.getAllNonZeroMineralsValue());
        // Counts the kinds with something in stock, not the pieces: two kinds here, five pieces.
        Assert.Equal(2, player.getAllNonZeroMineralsCount());
        Assert.Equal(3UL * 80 + 2UL * 564, player.sellAllMineralsFromBackpack());

        Assert.Equal(0, player.getCurrentMineralCapacity());
        // The sale only returns its value and empties the backpack. The caller has to credit it,
        // for example through updateMoney, or the coins are lost.
        Assert.Equal(0, host.Config.money);
        Assert.Equal(0UL, player.sellAllMineralsFromBackpack());
    }

    [Fact]
    public void A_sale_credited_through_the_player_counts_for_the_money_mission_in_the_same_save_and_shows_while_the_game_runs()
    {
        var shown = new List<long>();
        ConsoleSpy.current().onMoneyText = shown.Add;
        var saved = new List<(long coins, long mission)>();
        // Reads the balance and the mission at the moment of saving, which proves that both were
        // already updated in that one save.
        host.App.onSave = () => saved.Add((host.Config.money, DiggerMissionUtils.getMission(2)?.currentValue ?? 0));

        player.updateMoney(1200);
        Assert.Equal(new[] { (1200L, 1200L) }, saved);
        // With time stopped the second credit still reaches the balance and the mission, 1200 +
        // 300 = 1500, but the money text is not shown again.
        TAVUtils.updateTime(0);
        player.updateMoney(300);

        Assert.Equal(1500, host.Config.money);
        Assert.Equal(1500, DiggerMissionUtils.getMission(2)!.currentValue);
        Assert.Equal(new[] { 1200L }, shown);
        Assert.Equal("sell_minerals", host.events[0].parameters["earnOn"]);
    }

    [Fact]
    public void Either_form_of_an_item_id_reaches_the_same_entry_and_only_positive_additions_count_as_bought()
    {
        // Ids 213 and 13 name the same entry, so the second call adds to the first: 2, then 4.
        // Taking 5 leaves -1, so item counts, unlike mineral counts, may fall below zero.
        Assert.Equal(2, player.addActionNumberForId(213, 2));
        Assert.Equal(4, player.addActionNumberForId(13, 2));
        Assert.Equal(-1, player.addActionNumberForId(213, -5));

        // Two positive additions leave 2 here although they brought four items, and the removal
        // does not lower it.
        Assert.Equal(2, host.Config.actionStats[13]);
        Assert.Equal(-1, player.getActionNumberForId(13));
        // Ids outside the table are answered with 0 and do not throw.
        Assert.Equal(0, player.addActionNumberForId(230, 1));
        Assert.Equal(0, player.getActionNumberForId(31));
    }

    [Fact]
    public void Item_positions_follow_the_fixed_list()
    {
        // Array index and list position differ: the entry at index 10 is shown at position 0.
        bag[10] = 3;

        Assert.Equal((int)GameIds.ActionHugeRepairTools, player.getActiveUserActionForPos(0));
        Assert.Equal((int)GameIds.ActionParachute, player.getActiveUserActionForPos(16));
        // Position 16 is the last. Beyond it the id reads 255 but the count reads -1, so a caller
        // must check for a different value in each case.
        Assert.Equal(255, player.getActiveUserActionForPos(17));
        Assert.Equal(-1, player.getNumberOfActionsForActiveUserActionForPos(17));
        Assert.Equal(3, player.getNumberOfActionsForActiveUserActionForPos(0));
        Assert.Equal(12, player.getPositionForItemAction(0));
        Assert.Equal(-1, player.getPositionForItemAction(204));
    }

    [Fact]
    public void The_refresh_time_has_a_floor_of_1000_ms_before_the_refresh_percentage()
    {
        var row = GameData.getActionByType(GameIds.ActionTeleport)!;
        // 800 lies under the floor and is raised to 1000 before the percentage applies, so the
        // full time is percent * 10 ms and not percent * 8.
        row.dictionaryInt!["actions_refresh_time"] = 800;
        var pos = player.getPositionForItemAction(207);

        player.usedActionAtPos(207);
        host.Game.Clock.Advance(TimeSpan.FromMilliseconds(300));

        var percent = GameData.getInt(GC.digger(EconomyHost.DIGGER).getData()!.level_other_refresh_time, 0);
        var (full, remaining) = player.getActionRefreshTime(207, pos);
        Assert.Equal(percent / 100f * 1000f, full, 3);
        Assert.Equal(full - 300f, remaining, 3);
        // The result is in milliseconds despite the method's name: 300 ms have passed.
        Assert.Equal(300, player.getActiveActionSecondsPastByPos(pos));
    }

    [Fact]
    public void A_use_stamped_after_now_by_a_clock_set_back_leaves_no_more_than_the_full_refresh_time()
    {
        var pos = player.getPositionForItemAction(207);
        player.usedActionAtPos(207);
        // The elapsed time is now minus one day. Subtracted as it stands, it would leave the item
        // locked for a day longer than its refresh time.
        host.Game.Clock.Advance(TimeSpan.FromDays(-1));

        var (full, remaining) = player.getActionRefreshTime(207, pos);
        Assert.Equal(full, remaining);
    }

    [Fact]
    public void The_aura_changed_flag_is_set_when_an_empty_slot_is_charged()
    {
        // Ids on either side of the aura range read -1, which keeps them apart from an empty slot,
        // which reads 0.
        Assert.Equal(-1, player.getAura(199));
        Assert.Equal(-1, player.getAura(250));

        player.addAura(215, 3);
        // Reading the flag also clears it, so each check starts from false. Adding to a slot that
        // still holds 3 raises it to 5 without setting the flag again.
        Assert.True(player.isNeedUpdateAuraAndSetAsFalse());
        player.addAura(215, 2);
        Assert.False(player.isNeedUpdateAuraAndSetAsFalse());
        Assert.Equal(5, player.getAura(215));

        player.setAura(214, 1);
        Assert.True(player.isNeedUpdateAuraAndSetAsFalse());
        Assert.True(player.isParachuteInUse());
    }

    [Fact]
    public void What_a_death_takes_is_given_back_whole_after_a_paid_respawn()
    {
        backpack[3] = 4;
        bag[1] = 2;
        player.setAura(220, 30);

        // Each call hands over a copy of the contents and empties the store, so these lists are
        // the only record of what was lost.
        var minerals = player.getAllMineralsAndClearForDeath();
        var items = player.getAllActionsAndClearForDeath();
        var shields = player.getAllShieldsAndClearForDeath();
        Assert.Equal((0, 0, 0), (player.getCurrentMineralCapacity(), player.getCurrentActionCapacity(), player.getAura(220)));
        // Clears the flag that the earlier calls may have raised, so the last check can only see
        // the one set by the give back.
        player.isNeedUpdateAuraAndSetAsFalse();

        player.receiveBackLostMineralsAndActions(minerals, items, shields);

        Assert.Equal((4, 2, 30), ((int)backpack[3], (int)bag[1], player.getAura(220)));
        Assert.True(player.isNeedUpdateAuraAndSetAsFalse());
    }

    [Fact]
    public void A_short_list_stops_the_give_back_where_it_ends_and_leaves_the_flag()
    {
        var items = Enumerable.Repeat((short)1, 30).ToList();
        var minerals = Enumerable.Repeat((short)2, 10).ToList();
        var shields = Enumerable.Repeat((ushort)3, 50).ToList();

        player.receiveBackLostMineralsAndActions(minerals, items, shields);

        // The items come back in full and ten minerals of 2 make 20. The mineral list then runs
        // out, and the shields after it are not given back although their list is long enough.
        Assert.All(bag, c => Assert.Equal(1, c));
        Assert.Equal(20, player.getCurrentMineralCapacity());
        Assert.Equal(0, player.getAura(215));
        Assert.False(player.isNeedUpdateAuraAndSetAsFalse());
    }

    [Fact]
    public void A_grave_given_back_adds_its_contents_at_once_without_a_cap_and_leaves_the_icons_to_its_dialog()
    {
        backpack[0] = 5;

        // The amounts are added to what is already carried, 5 + 100 = 105, and lists shorter than
        // the arrays are accepted.
        player.addBackLostMineralsAndActions(new short[] { 100, 1 }, new short[] { 0, 0, 7 });

        Assert.Equal((105, 1, 7), ((int)backpack[0], (int)backpack[1], (int)bag[2]));
        Assert.Empty(host.flights);
    }

    [Theory]
    [InlineData(35, 0L, 0L)]
    [InlineData(46, 1L, 0L)]
    [InlineData(48, 0L, 1L)]
    public void Special_finds_are_credited_when_they_are_found(int cell, long diamonds, long wood)
    {
        player.playerAddSpecial(cell);

        var coins = cell == 35 ? GameData.getMineralCostFor(0, 35) : 0;
        // Guards the coin row: a price of 0 would let the comparison below pass without proving
        // that anything was credited.
        Assert.True(coins > 0 || cell != 35);
        Assert.Equal((coins, diamonds, wood), (host.Config.money, host.Config.diamonds, host.Config.wood));
        Assert.Equal("dig", host.events.Single().parameters["earnOn"]);
    }

    [Fact]
    public void A_puzzle_part_is_unlocked_and_its_experience_and_diamonds_credited()
    {
        var before = host.Config.getNumberOfPuzzleToUnlock();
        var ended = 0;

        player.unlockNewPuzzleItem(() => ended++);

        Assert.Equal(before - 1, host.Config.getNumberOfPuzzleToUnlock());
        // The callback has run once by the time the call returns, with no frame stepped in
        // between.
        Assert.Equal((25UL, 3L, 1), (host.Config.userExp, host.Config.diamonds, ended));
    }
}
