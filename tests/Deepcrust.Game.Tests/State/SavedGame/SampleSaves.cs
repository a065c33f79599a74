/*
 * Builds a far-advanced saved game for tests from fixed values plus draws of one seeded Random, so
 * the same seed gives the same save again. LateGame fills the player's record first and then hands
 * the same Random to LateWorld, which builds the dug world. Because the draws share one sequence,
 * adding, removing or moving one changes the values drawn after it, in the world as well.
 */
namespace Deepcrust.Game.Tests.State.SavedGame;

/// <summary>Saved games of a player far into the game, with every list and record filled.</summary>
public static class SampleSaves
{
    public static GameConfig LateGame(int seed = 7)
    {
        var random = new Random(seed);
        var game = new GameConfig
        {
            userID = "TAV_LNX_ab12c78901234Qw3rTy9Z",
            language = "Deutschland",
            userLevel = 41,
            userExp = 123_456,
            money = 12_345_678_901,
            diamonds = 99_999,
            wood = 4321,
            foundMinerals = 250_000,
            foundTreasures = 3_100,
            foundDiamonds = 8_000,
            totalDiggedField = 1_200_000,
            saveSync = 4_812,
            sessionCounter = 611,
            firstAppOpenInMin = 29_000_000,
            timeLastOpenApp = 29_500_000,
            timeBetweenLastOpen = 42,
            timeLastRewardUnlocked = 29_499_000,
            rewardListID = 1,
            dailyTask = "3#120#0|7#5#1|12#0#0",
            passedLevels = "0|20|",
            facebookAdded = true,
            trueFirstAppOpen = true,
            userDeathTodayDay = 60,
            userDeathToday = 3,
            firebaseToken = "token-\"quoted\"-ünïcode",
            activeAction_1 = 203,
            activeAction_2 = 209,
            isIceWorldWon = true,
            timeRepairForDiamonds = 510_000_000,
            lastDaySentEvent = 60,
            daySinceOpen = 300,
            totalMoney = 99_000_000_000,
            totalExp = 7_000_000,
            totalWoods = 50_000,
        };
        // Gives the 21 entries three stages: 0 to 14 hold 2, entry 15 holds 1, and 16 to 20 hold
        // 0.
        for (var k = 0; k < 21; k++) game.rewardsListToClaim[k] = (byte)(k < 15 ? 2 : k == 15 ? 1 : 0);
        // The lower bound is inclusive, so -1 can turn up beside ordinary values.
        foreach (var badge in Enum.GetValues<BadgeType>()) game.badgeDailyStuff[badge] = random.Next(-1, 500_000_000);
        fill(random, game.actionStats, 5000);
        fill(random, game.actionUsedStats, 5000);
        fill(random, game.worldMineralStats0, 90_000);
        fill(random, game.worldMineralStats1, 90_000);
        fill(random, game.worldMineralStats2, 90_000);
        // Indexes 0 to 20 get a level from 10 to 15 (Next excludes its upper bound); the rest are
        // set to 0 without using a draw.
        for (var k = 0; k < game.actionLevels.Length; k++) game.actionLevels[k] = (byte)(k <= 20 ? 10 + random.Next(0, 6) : 0);
        for (var k = 0; k < game.achievementList.Length; k++) game.achievementList[k] = (byte)random.Next(0, 3);
        // ToList makes a separate list, so a test that edits this save leaves ALL_TUTORIAL_IDS as
        // it was.
        game.passedTutorialLvls = GameConfig.ALL_TUTORIAL_IDS.Cast<string?>().ToList();
        for (var k = 0; k < 20; k++) game.advertiseUtilsData["placement_" + k] = (k * 37).ToString();
        // These values are far beyond the int range, so they only survive a round trip that keeps
        // 64 bits.
        for (var k = 0; k < 25; k++) game.activeUserChoosedActionsRefreshTimestamp[k] = 500_000_000_000 + k;
        foreach (var digger in game.diggersData)
        {
            digger!.isDiggerUnlocked = digger.diggerID < 13;
            for (var type = 0; type < 23; type++) digger.levelArray![type] = (byte)random.Next(0, 10);
        }
        for (var animal = 0; animal < 8; animal++)
            for (var part = 0; part < 30; part++) game.animalUnlockParts[animal]!.partsToUnlock[part] = (byte)random.Next(0, 3);
        for (var k = 0; k < 30; k++)
        {
            var task = new DiggerTask();
            // createEmpty runs before the draws are stored, so nothing it sets can overwrite the
            // level and value below.
            task.createEmpty(k);
            task.taskCurrentLVL = (byte)random.Next(0, 5);
            task.currentValue = random.NextInt64(0, 10_000_000);
            game.diggerMissions.Add(task);
        }
        // Arguments are evaluated left to right and ToArray runs each query at once, so a grave
        // draws its cell, 30 minerals, 30 actions and then the money, in that order.
        for (var k = 0; k < 60; k++)
            game.addANewGrave(random.Next(0, 70), random.Next(1, 4000),
                Enumerable.Range(0, 30).Select(_ => (short)random.Next(0, 40)).ToArray(),
                Enumerable.Range(0, 30).Select(_ => (short)random.Next(0, 5)).ToArray(), random.NextInt64(0, 5_000_000_000));
        // Comes last among the draws, so changes inside LateWorld leave the player's record above
        // unchanged.
        game.savedWorld = LateWorld(random);
        return game;
    }

    public static SaveWorldV2 LateWorld(Random random)
    {
        var world = new SaveWorldV2
        {
            world = World.ice,
            compasType = CompasType.compasFindGems,
            activeFuel = 61.25f,
            activeLife = 133.5f,
            diggerSettingsId = 7,
            diggerPosX = 12.32f,
            diggerPosY = -2240.56f,
            finishWorldPanelWasShown = true,
        };
        for (var k = 0; k < 30; k++)
        {
            world.activeBackpackMinerals[k] = (short)random.Next(0, 50);
            world.activeBackpackActions[k] = (short)random.Next(0, 9);
        }
        // Draws reach 59,999, which fits a ushort but would overflow a short.
        for (var k = 0; k < 50; k++) world.activeShieldsOrAura[k] = (ushort)random.Next(0, 60_000);
        // Bases lie 260 rows apart and the first nine are built. The cast to short holds up to
        // index 126 (126 * 260 = 32,760).
        for (var k = 0; k < SaveWorldV2.NUMBER_OF_BASES; k++)
            world.baseBuildsData!.Add(new BuildData { ID = k, baseTeleportX = (short)random.Next(0, 70), baseTeleportY = (short)(k * 260), isBuild = k < 9 });
        // IDs start from 0 again here, so an ID identifies a building only within its own list.
        for (var k = 0; k < 40; k++)
            world.otherBuildsData!.Add(new BuildData { ID = k, baseTeleportX = (short)random.Next(0, 70), baseTeleportY = (short)random.Next(1, 4000), isBuild = true, isTeleport = true });
        world.createBossData(35, 3900);
        // One byte per cell; NextBytes may put any value from 0 to 255 in it, not just cells that
        // normal play produces.
        world.worldArray = new byte[SaveWorldV2.MAX_WIDTH * SaveWorldV2.MAX_HEIGHT];
        random.NextBytes(world.worldArray);
        return world;
    }

    private static void fill(Random random, long[] values, int max)
    {
        for (var k = 0; k < values.Length; k++) values[k] = random.Next(0, max);
    }
}
