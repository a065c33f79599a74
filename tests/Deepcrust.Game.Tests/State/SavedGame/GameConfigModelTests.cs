/*
 * Checks the rules GameConfig applies to a saved game in memory: starting values, limits, player
 * levels, items, tutorials, statistics, puzzles and graves. Several rules read surroundings
 * besides the object itself, such as StateContext.current.settings, GameData.actionsArray and the
 * spies on run.state. A test has to set those before it calls the method that uses them. The
 * assertions build on one another, because calls change the same game step by step.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.SavedGame;

public sealed class GameConfigModelTests
{
    // A fresh run of the game for each test (the rules read the run's flags and tables).
    private readonly GameContext run = TestRun.freshContext();

    /// <summary>
    /// Replaces the run's settings with a table indexed by the stored level: the entry at userLevel
    /// is the experience needed to leave that level.
    /// </summary>
    private static void expPerLevel(params int[] needed) =>
        StateContext.current.settings = new FixedSettings(() => TestTables.Settings(bag => bag.addIArray("userNeedExpPerLevel", needed)));

    [Fact]
    public void A_fresh_saved_game_holds_the_starting_values()
    {
        var game = new GameConfig();

        Assert.True(game.getDigger(4)!.isUnlocked());
        // Digger 4 is the one unlocked at the start, which leaves 19 of the 20 locked.
        Assert.Equal(19, Enumerable.Range(0, 20).Count(id => id != 4 && !game.getDigger(id)!.isUnlocked()));
        Assert.Equal(20, game.diggersData.Length);
        Assert.All(game.diggersData, d => Assert.Equal(43, d!.levelArray!.Length));
        Assert.Equal(Enumerable.Repeat((byte)1, 180), game.achievementList);
        Assert.Equal(new byte[50], game.actionLevels);
        Assert.Equal(new[] { 255, 255, 255 }, new[] { game.activeAction_1, game.activeAction_2, game.activeAction_3 });
        // -1 means not counted yet. checkMaxValues below replaces it with what the player holds:
        // 35 diamonds, and 0 for the dug fields.
        Assert.Equal(-1, game.foundDiamonds);
        Assert.Equal(-1, game.totalDiggedField);
        Assert.Equal(21, game.rewardsListToClaim.Length);
        Assert.Equal(25, game.activeUserChoosedActionsRefreshTimestamp.Length);
        Assert.Equal(20, game.animalUnlockParts.Length);
        Assert.All(game.animalUnlockParts, a => Assert.Equal(new byte[30], a!.partsToUnlock));
        Assert.Equal(new long[50], game.worldMineralStats3);
        Assert.Equal("English", game.language);
        Assert.True(game.isSound && game.isMusic && game.isVibrate && game.isNotification && game.areAdsAvailable);
        Assert.Equal((-1, 1), (game.userDeathTodayDay, game.userDeathToday));
        Assert.Equal(1, game.saveVersion);
        Assert.Null(game.savedWorld);
        // 255 is the answer when there is no saved world, so callers must not take it for a world.
        Assert.Equal(255, game.getCurrentSavedWorld());

        game.diamonds = 35;
        game.checkMaxValues();
        Assert.Equal(35, game.foundDiamonds);
        Assert.Equal(0, game.totalDiggedField);
    }

    [Theory]
    [InlineData(120000, 99999)]
    [InlineData(99999, 99999)]
    [InlineData(-5, 0)]
    [InlineData(500, 500)]
    public void Diamonds_and_wood_are_kept_within_0_to_99999_at_start(long stored, long kept)
    {
        // Money is set far above 99999 to show that the limit leaves it alone.
        var game = new GameConfig { diamonds = stored, wood = stored, money = 5_000_000_000 };
        game.checkMaxValues();
        Assert.Equal(kept, game.diamonds);
        Assert.Equal(kept, game.wood);
        Assert.Equal(5_000_000_000, game.money);
    }

    [Fact]
    public void A_level_step_gains_at_most_one_level_and_level_49_is_the_cap()
    {
        // Fifty equal steps of 100 reach index 49, so the stop at level 49 comes from the cap and
        // not from a table that ran out.
        expPerLevel(Enumerable.Repeat(100, 50).ToArray());
        var levels = new List<int>();
        run.state.levelUpPopup = new LevelUpSpy(levels.Add);
        var game = new GameConfig { userLevel = 48, userExp = 250 };

        // 250 would pay for two steps, but one call takes one: 250 - 100 leaves 150 and level 49.
        // The popup is given 50, the stored level plus one.
        game.showUserNewLevelIfNeeded();
        Assert.Equal(49, game.userLevel);
        Assert.Equal(150UL, game.userExp);
        Assert.Equal(new[] { 50 }, levels);

        // At the cap the remaining 150 are cleared instead of saved up, and increaseUserExperience
        // below returns 0 for the same reason.
        game.showUserNewLevelIfNeeded();
        Assert.Equal(0UL, game.userExp);
        Assert.Equal(49, game.userLevel);

        Assert.Equal(0UL, game.increaseUserExperience(500, true));
        // A stored level beyond the cap is limited when read through getUserLevel.
        game.userLevel = 60;
        Assert.Equal(49, game.getUserLevel());
    }

    [Fact]
    public void Too_little_experience_or_no_level_table_gains_no_level()
    {
        var game = new GameConfig { userLevel = 3, userExp = 99 };
        // Level 3 looks at the fourth entry, 100, so 99 is one short.
        expPerLevel(10, 20, 30, 100);
        game.showUserNewLevelIfNeeded();
        Assert.Equal(3, game.userLevel);

        // Without a table the needed amount is -1, which must not be taken as a threshold already
        // reached, or a million points would raise the level.
        StateContext.current.settings = new FixedSettings(() => null);
        game.userExp = 1_000_000;
        game.showUserNewLevelIfNeeded();
        Assert.Equal(3, game.userLevel);
        Assert.Equal(-1, game.getNeededExpForNextLevel());
    }

    /// <summary>
    /// The value changes at levels 5, 10 and 15. The rows for 4 and 5, and for 14 and 15, stand
    /// right on either side of a change.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 1f)]
    [InlineData(5, 1.5f)]
    [InlineData(10, 2f)]
    [InlineData(14, 2f)]
    [InlineData(15, 3f)]
    public void The_reward_multiplier_follows_the_player_level(byte level, float multiplier)
    {
        using var host = new SavedGameHost();
        // The method is static and takes the player from the running application's gameConfig,
        // which is why a host is needed here.
        host.App.gameConfig = new GameConfig { userLevel = level };
        Assert.Equal(multiplier, GameConfig.getCurrentUserLevelMultiplayer());
    }

    [Fact]
    public void Item_level_codes_mark_unlocking_and_count_levels_from_10()
    {
        GameData.actionsArray = new List<ActionData> { TestTables.Action(3, maxLevel: 2, upgradeCosts: new[] { 500, 900, 1400 }) };
        var game = new GameConfig();

        // Code 0 is an item not yet unlocked, 10 is level 0 and 11 is level 1. The first update
        // therefore jumps from 0 to 11, and the price follows the level: 500 at level 0, then 900
        // at level 1.
        Assert.Equal(0, game.getActionLevelForId(3));
        Assert.False(game.isMaxActionForId(3));
        Assert.Equal(500, game.getActionUpdatePriceForId(3));
        Assert.Equal(1, game.updateActionWithId(3));
        Assert.Equal(11, game.actionLevels[3]);
        Assert.Equal(900, game.getActionUpdatePriceForId(3));
        Assert.Equal(2, game.updateActionWithId(3));
        Assert.True(game.isMaxActionForId(3));
        // At the maximum of 2 a further update changes nothing and returns the current level.
        Assert.Equal(2, game.updateActionWithId(3));
        Assert.Equal(12, game.actionLevels[3]);

        // A reset goes to 10, not to 0, so the item keeps its unlocking and loses just its levels.
        game.resetActionWithId(3);
        Assert.Equal(10, game.actionLevels[3]);
        Assert.Equal(0, game.getActionLevelForId(3));

        // A code below 10 counts as a level towards the maximum, but as level 0 everywhere else.
        game.actionLevels[3] = 2;
        Assert.True(game.isMaxActionForId(3));
        Assert.Equal(0, game.getActionLevelForId(3));

        // actionLevels has indexes 0 to 49. An id outside them counts as already at its maximum
        // and as level 0, and an update of it does nothing.
        Assert.True(game.isMaxActionForId(50));
        Assert.Equal(0, game.getActionLevelForId(-1));
        Assert.Equal(0, game.updateActionWithId(77));
    }

    [Fact]
    public void An_item_needs_its_player_level_unless_it_is_premium()
    {
        GameData.actionsArray = new List<ActionData> { TestTables.Action(7, 3), TestTables.Action(13, 3, premium: true) };
        var game = new GameConfig { userLevel = 2 };
        Assert.False(game.isCorrectUserLevel(7)); // item 7 needs level 3
        // Ids from 200 up name the same items with 200 added: 213 is item 13, which is premium and
        // so skips the level rule, and 207 is item 7.
        Assert.True(game.isCorrectUserLevel(213));
        Assert.False(game.isCorrectUserLevel(9)); // no row
        game.userLevel = 3;
        Assert.True(game.isCorrectUserLevel(207));
    }

    [Fact]
    public void Active_slots_fill_the_first_empty_one_and_clear_the_first_match()
    {
        // 255 marks an empty slot. With 203 in the second, 201 goes to the first.
        var game = new GameConfig { activeAction_2 = 203 };
        game.makeAsActive(201);
        Assert.Equal((201, 203, 255), (game.activeAction_1, game.activeAction_2, game.activeAction_3));

        // Positions count from 0, so 2 is the third slot. It is set directly, which allows 203
        // twice; with no slot left, 209 is then dropped without replacing anything.
        game.setActivePosition(2, 203);
        game.makeAsActive(209);
        Assert.Equal((201, 203, 203), (game.activeAction_1, game.activeAction_2, game.activeAction_3));
        Assert.Equal(-1, game.isEmptyActivePosition());

        // Clears the first 203 and leaves the second, so the id still counts as active afterwards.
        game.clearAsActive(203);
        Assert.Equal((201, 255, 203), (game.activeAction_1, game.activeAction_2, game.activeAction_3));
        Assert.Equal(1, game.isEmptyActivePosition());
        Assert.True(game.isActiveGameIds(203));
        Assert.False(game.isActivePosition(1));
        // A position past the three slots reads as empty, and setting one is ignored.
        Assert.Equal(255, game.getActivePosition(3));
        game.setActivePosition(5, 201);
        Assert.False(game.isActivePosition(5));
    }

    [Fact]
    public void Tutorials_are_recorded_once_and_the_last_one_passes_the_whole_tutorial()
    {
        var steps = new List<string>();
        var completed = 0;
        run.state.tutorialAnalytics = new TutorialEventsSpy(steps.Add, () => completed++);
        var game = new GameConfig();

        game.addTutorial("st");
        // The repeated id is neither stored nor reported again.
        game.addTutorial("st");
        Assert.Equal(new[] { "st" }, steps);
        Assert.False(game.wasTutorialShownFor("fbt"));
        game.addTutorial("ftut");
        // Completion differs from the steps: both calls with "ftut" report it, hence the count of
        // 2.
        game.addTutorial("ftut");
        Assert.True(game.isTutorialPassed());
        // "fbt" was never added. Once "ftut" is recorded, other tutorials count as shown too.
        Assert.True(game.wasTutorialShownFor("fbt"));
        Assert.Equal(2, completed);

        // A list of nine entries is left alone, even with foreign ids. With eight, addAllTutorials
        // replaces the whole list with ALL_TUTORIAL_IDS.
        game.passedTutorialLvls = Enumerable.Range(0, 9).Select(n => (string?)("x" + n)).ToList();
        game.addAllTutorials();
        Assert.Equal("x0", game.passedTutorialLvls[0]);
        game.passedTutorialLvls.RemoveAt(0);
        game.addAllTutorials();
        Assert.Equal(GameConfig.ALL_TUTORIAL_IDS.Cast<string?>(), game.passedTutorialLvls);
    }

    [Fact]
    public void Passed_levels_are_kept_as_decimal_ids_each_followed_by_a_bar()
    {
        var game = new GameConfig();
        game.unlockWorldFor(World.cloud);
        game.setLevelAsPassed(20);
        // Passing a level twice must not add it twice, or the text would grow with each replay.
        game.setLevelAsPassed(20);
        Assert.Equal("0|20|", game.passedLevels);
        Assert.True(game.isCloudWorldUnlocked() && game.isJungleWorldUnlocked());
        // Negative ids count as passed although the text does not hold them.
        Assert.True(game.isLevelPassed(-5));
        Assert.False(game.isLevelPassed(3));

        // An edited save with a piece that is no number reads the ids before it and stops there.
        var edited = new GameConfig { passedLevels = "4|x|7|" };
        Assert.True(edited.isLevelPassed(4));
        Assert.False(edited.isLevelPassed(7));
    }

    [Fact]
    public void Mineral_statistics_ignore_what_is_out_of_range()
    {
        var game = new GameConfig();
        game.updateMineralFor(5, 2);
        // Neither an index past the table nor a world outside 0 to 3 may throw or be counted.
        // Reading back differs at the edge: 51 answers 0, while 52 and an unknown world answer -1.
        game.updateMineralFor(51, 0);
        game.updateMineralFor(3, 4);
        Assert.Equal(1, game.getMineralFor(5, 2));
        Assert.Equal(0, game.getMineralFor(51, 0));
        Assert.Equal(-1, game.getMineralFor(52, 0));
        Assert.Equal(-1, game.getMineralFor(1, 7));

        // An empty table, as an edited save may hold, is made large enough again before counting.
        game.worldMineralStats0 = Array.Empty<long>();
        game.updateMineralFor(2, 0);
        Assert.Equal(1, game.getMineralFor(2, 0));

        // The 200 is taken off here too, so 203 counts at index 3. 260 would be index 60, which is
        // ignored.
        game.updateBoughtActionFor(203);
        game.updateUsedActionFor(3);
        game.updateBoughtActionFor(260);
        Assert.Equal(1, game.actionStats[3]);
        Assert.Equal(1, game.actionUsedStats[3]);
    }

    [Fact]
    public void Leaderboard_counters_start_from_what_the_player_already_has()
    {
        // The first update fills an uncounted total from what the player has and then adds one: 40
        // + 1 diamonds and 900 + 1 fields, the latter from userExp. A negative mineral count
        // restarts at 0, giving 1.
        var game = new GameConfig { diamonds = 40, userExp = 900, foundMinerals = -3 };
        game.updateDiamondsNumber();
        game.updateDiggedFieldsNumber();
        game.updateMineralsNumber();
        Assert.Equal((41L, 901L, 1L), (game.foundDiamonds, game.totalDiggedField, game.foundMinerals));
    }

    [Fact]
    public void An_old_version_grows_its_achievements_to_180_keeping_the_old_ones()
    {
        var game = new GameConfig { achievementList = new byte[] { 2, 0, 2 } };
        // The growth belongs to the step from version 3 to 4. New entries are 1, as in a fresh
        // game, and the step from 4 to 5 further down leaves a short list short.
        game.updateToNewVersion(3, 4);
        Assert.Equal(180, game.achievementList.Length);
        Assert.Equal(new byte[] { 2, 0, 2, 1 }, game.achievementList[..4]);

        game.achievementList = new byte[] { 2 };
        game.updateToNewVersion(4, 5);
        Assert.Single(game.achievementList);
    }

    [Fact]
    public void The_puzzle_counts_found_parts_and_pays_an_animal_once()
    {
        var game = new GameConfig();
        // One term per animal, 144 parts in all; animal 1 has 14.
        Assert.Equal(16 + 14 + 16 + 16 + 17 + 23 + 19 + 23, game.getNumberOfPuzzleToUnlock());
        Assert.True(game.unlockPuzzleAnimalPart(3, 1));
        Assert.False(game.unlockPuzzleAnimalPart(3, 1));
        // Index 25 exists in the 30-byte record but lies beyond this animal's 14 parts, so it must
        // be refused by the part count and not by the array length.
        Assert.False(game.unlockPuzzleAnimalPart(3, 25));
        Assert.False(game.isPuzzleAnimalPartUnlocked(3, 25));
        Assert.True(game.isPuzzleAnimalPartUnlocked(3, 1));
        Assert.DoesNotContain(3, game.getLockedPuzzleForRandomizing(1));

        for (var part = 0; part < 14; part++) game.unlockPuzzleAnimalPart(part, 1);
        Assert.False(game.isAvailablePuzzleToUnlock(1));
        Assert.DoesNotContain(1, game.getAnimalsIdsForRandomizing());
        Assert.True(game.isAvailableRewardForPuzzleAnimal(1));
        // Paying sets all 30 entries to 2, unused ones included, and that is what stops a second
        // reward.
        game.getRewardForPuzzleAnimal(1);
        Assert.All(game.animalUnlockParts[1]!.partsToUnlock, s => Assert.Equal(2, s));
        Assert.False(game.isAvailableRewardForPuzzleAnimal(1));
    }

    [Fact]
    public void A_grave_is_made_only_when_the_death_lost_something()
    {
        var game = new GameConfig();
        // The 500 alone makes no grave: minerals or actions must have been lost.
        game.addANewGrave(3, 40, Array.Empty<short>(), null, 500);
        Assert.Empty(game.gravesOfLostItems);
        game.addANewGrave(3, 40, new short[] { 2, 0, 5 }, new short[] { 1 }, 500);
        // A second grave at the same place is stored beside the first, not merged with it.
        // getGraveFor answers with the earlier one, 2 + 0 + 5 = 7 minerals, and clearing removes
        // that one and brings up the later.
        game.addANewGrave(3, 40, null, new short[] { 4 }, 0);
        Assert.Equal(7, game.getGraveFor(3, 40)!.getNumberOfMinerals());
        game.clearGraveFor(3, 40);
        Assert.Single(game.gravesOfLostItems);
        Assert.Equal(4, game.getGraveFor(3, 40)!.getNumberOfActions());
        Assert.Null(game.getGraveFor(9, 9));
    }
}
