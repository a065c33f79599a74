/*
 * Tests what opens new content for the player: a level, a depth or a passed tutorial. Building a
 * ProgressionHost fills the static unlock list, which UnlockNewContentUtils then reads against the
 * level in the current saved game. Other tests create an UnlockableDiggerContent directly and put
 * a level and a depth to canUnlock. The last two check the values carried by the top panel notices
 * and the texts shown for an unlock, which need the localization loaded first.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.State.Progression;

public class UnlockContentTests
{
    private const UnlockableDiggerContentType ITEM = UnlockableDiggerContentType.CONTENT_ACTIONS_ITEMS;
    private const UnlockableDiggerContentType NAV = UnlockableDiggerContentType.CONTENT_NAVIGATIONUI;

    /// <summary>
    /// Each kind opens at its level and stays open above it, which the row for level 49 confirms.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    [InlineData(49, true, true, true)]
    public void daily_tasks_missions_and_the_puzzle_open_at_levels_one_two_and_three(int level, bool daily, bool missions, bool puzzle)
    {
        using var host = new ProgressionHost(userLevel: level);
        Assert.Equal(daily, UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_DAILY_TASKS));
        Assert.Equal(missions, UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_MISSIONS));
        Assert.Equal(puzzle, UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_PUZZLE));
    }

    [Fact]
    public void a_kind_without_an_unlock_is_open_and_nothing_is_open_without_a_saved_game()
    {
        using var host = new ProgressionHost();
        Assert.True(UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_NONE));
        // The same question that was just answered with yes now gets no, so the missing saved game
        // has to be checked before the list is searched.
        host.Game.App!.gameConfig = null;
        Assert.False(UnlockNewContentUtils.isContentAlreadyUnlocked(UnlockableDiggerContentType.CONTENT_NONE));
        Assert.Empty(UnlockNewContentUtils.getUnlockableContentForCurrentLvl());
    }

    [Fact]
    public void the_unlock_list_takes_item_and_compass_levels_from_their_lists()
    {
        using var host = new ProgressionHost();
        // The comparison is of a sequence, so order counts. Entries are grouped by rising level,
        // and within a level the general feature comes first, then items, then navigation. An item
        // of -1 means that the unlock is for the feature as a whole. Other lookups go by position
        // or take the first match, so a reordering changes their answers.
        var expected = new (UnlockableDiggerContentType kind, int item, int level)[]
        {
            (UnlockableDiggerContentType.CONTENT_DAILY_TASKS, -1, 1), (ITEM, 0, 1), (ITEM, 14, 1), (NAV, 3, 1),
            (UnlockableDiggerContentType.CONTENT_MISSIONS, -1, 2), (ITEM, 1, 2), (ITEM, 5, 2), (NAV, 4, 2),
            (UnlockableDiggerContentType.CONTENT_PUZZLE, -1, 3), (ITEM, 7, 3), (NAV, 5, 3),
            (ITEM, 8, 4), (NAV, 2, 4),
            (ITEM, 17, 5), (ITEM, 15, 5), (ITEM, 18, 5),
            (NAV, 6, 6), (NAV, 7, 6), (NAV, 8, 6),
        };
        Assert.Equal(expected, UnlockNewContentUtils.contentToUnlock.Select(c => (c.contentID, c.unlockItemID, c.levelToUnlock)));
        Assert.All(UnlockNewContentUtils.contentToUnlock, c => Assert.Equal(0, c.needDepth));
        Assert.All(UnlockNewContentUtils.contentToUnlock, c => Assert.Equal("", c.tutorialPassed));
    }

    /// <summary>
    /// Only entries whose level equals the player's are listed, in list order. Level 7 therefore
    /// gives nothing, although everything below it is open. Expected strings are the number of the
    /// kind, a colon and the item: "3:-1" is the daily tasks entry.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "3:-1", "0:0", "0:14", "1:3" })]
    [InlineData(5, new[] { "0:17", "0:15", "0:18" })]
    [InlineData(7, new string[0])]
    public void the_level_up_popup_lists_what_opens_exactly_at_the_new_level(int level, string[] expected)
    {
        using var host = new ProgressionHost(userLevel: level);
        var found = UnlockNewContentUtils.getUnlockableContentForCurrentLvl().Select(c => (int)c.contentID + ":" + c.unlockItemID);
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// The argument is an index into the unlock list, not an item. Index 4 is the missions entry
    /// (level 2) and index 8 the puzzle (level 3). The list has 19 entries, so 19 and -1 lie just
    /// outside it and give 0.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(8, 3)]
    [InlineData(19, 0)]
    [InlineData(-1, 0)]
    public void the_needed_level_is_asked_by_list_position(int position, int level)
    {
        using var host = new ProgressionHost();
        Assert.Equal(level, UnlockNewContentUtils.getNeededUserLevel(position));
    }

    /// <summary>
    /// Depths are negative and fall as the player digs, so "deep enough" is userDepth &lt;=
    /// needDepth: -150 and -100 open -100, but -50 does not. Being past the first world opens it at
    /// any of these depths.
    /// </summary>
    [Theory]
    [InlineData(-100, -150, false, true)]
    [InlineData(-100, -100, false, true)]
    [InlineData(-100, -50, false, false)]
    [InlineData(-100, -50, true, true)]
    public void a_depth_unlock_opens_below_its_depth_or_past_the_first_world(int needDepth, int userDepth, bool pastFirstWorld, bool open)
    {
        using var host = new ProgressionHost();
        PlayerRecordSpy.current().onIsPastFirstWorld = () => pastFirstWorld;
        var content = new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_PUZZLE, needDepth);
        Assert.Equal(-1, content.levelToUnlock);
        // Level 0 is above the levelToUnlock of -1, so the row that expects false also shows that
        // -1 is not compared as a level.
        Assert.Equal(open, content.canUnlock(0, userDepth));
    }

    [Fact]
    public void the_depth_rule_asks_the_saved_world_by_default()
    {
        using var host = new ProgressionHost();
        var content = new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_PUZZLE, -100);
        // A depth of 0 is above -100, so only the world can open the content. Nothing but the
        // saved world changes between the two questions.
        Assert.False(content.canUnlock(0, 0));
        host.Config.savedWorld = new SaveWorldV2 { world = World.cloud };
        Assert.True(content.canUnlock(0, 0));
    }

    [Fact]
    public void a_tutorial_unlock_opens_once_its_tutorial_is_passed()
    {
        using var host = new ProgressionHost();
        var content = new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_PUZZLE, 5, "obt");
        // The arguments are the same before and after the tutorial is added, so the tutorial alone
        // opens the content.
        Assert.False(content.canUnlock(2, 0));
        host.Config.addTutorial("obt");
        Assert.True(content.canUnlock(2, 0));
        Assert.True(new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_PUZZLE, 5).canUnlock(5, 0));
        // With neither a level, a depth nor a tutorial given, even a high level and a great depth
        // do not open it.
        Assert.False(new UnlockableDiggerContent(UnlockableDiggerContentType.CONTENT_PUZZLE).canUnlock(49, -4000));
    }

    /// <summary>
    /// The factories are called without a host, so they must not depend on a saved game. Stuck and
    /// double-coin notices carry fixed negative ids, while the others take theirs from what they
    /// announce. missionID is -1 on a notice that is not about a mission.
    /// </summary>
    [Fact]
    public void the_top_panel_notices_carry_their_ids()
    {
        var stuck = UnlockedStuff.createAsStuck();
        Assert.Equal((UnlockedStuffType.StuckDialog, -9999L), (stuck.type, stuck.idOfStuff));
        var doubled = UnlockedStuff.createAsDoubleCoin(500);
        Assert.Equal((UnlockedStuffType.UnlockDoubleCoins, -1L, 500L), (doubled.type, doubled.idOfStuff, doubled.lValue));
        var achievement = UnlockedStuff.createAsAchievement(2, 40);
        Assert.Equal((UnlockedStuffType.UnlockAchievement, 160L, 2, 40), (achievement.type, achievement.idOfStuff, achievement.worldID, achievement.mineralID));
        var mission = UnlockedStuff.createAsMission(190);
        Assert.Equal((UnlockedStuffType.UnlockMission, 190L, 190), (mission.type, mission.idOfStuff, mission.missionID));
        var task = new DailyTask(4, 20);
        var daily = UnlockedStuff.createAsDailyTask(task);
        Assert.Equal((UnlockedStuffType.UnlockDailyTask, 4L), (daily.type, daily.idOfStuff));
        Assert.Same(task, daily.dailyTask);
        Assert.Equal((UnlockedStuffType.TutorialSpecial, 3L, -1), (UnlockedStuff.createAsTutorial(3).type, UnlockedStuff.createAsTutorial(3).idOfStuff, UnlockedStuff.createAsTutorial(3).missionID));
    }

    [Fact]
    public void titles_and_descriptions_come_from_the_language_texts()
    {
        using var host = new ProgressionHost();
        TAVLocalization.loadLocalization();
        var puzzle = UnlockNewContentUtils.getContentViaID(UnlockableDiggerContentType.CONTENT_PUZZLE)!;
        Assert.Equal(TAVLoc.Get("unlock_content_title_5"), puzzle.getTitle());
        Assert.Equal(TAVLoc.Get("unlock_content_desc_5"), puzzle.getDescription());
        // The two comparisons above would also hold if both sides were empty, so this makes sure
        // that a text was really found.
        Assert.NotEqual("", puzzle.getTitle());
        // The lookup gives the first entry of a kind, which is item 0 here and navigation 3 below.
        // That is where the numbers in the expected texts come from.
        var dynamite = UnlockNewContentUtils.getContentViaID(ITEM)!;
        Assert.Equal(TextsUtils.getActionName(0), dynamite.getTitle());
        var nav = UnlockNewContentUtils.getContentViaID(NAV)!;
        Assert.Equal(TAVLoc.Get("unlock_content_desc_nav_3"), nav.getDescription());
        Assert.Equal(TextsUtils.getNavigationNameForUnlocking(3), nav.getTitle());
    }
}
