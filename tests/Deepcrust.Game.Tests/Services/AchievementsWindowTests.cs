/*
 * Runs the achievements, puzzle and leaderboard windows headless and checks what they show against
 * the saved game. Tests put states straight into the host's config, open a window, step a few
 * frames so its lists are built, then read the row components. Claims go through the window's
 * rows, the static claim method or the display's notice, and the recording popup holds what was
 * paid until the test closes it. The puzzle pack has to be written to local content before a
 * window opens, because opening is what loads it. The leaderboard test fills the shared GCApi
 * instance by hand in place of a server's answer.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Services.Adverts;
using Deepcrust.Game.Tests.State.Economy;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Services;

/// <summary>
/// The achievements window: the order of a world's list, a claim paid in one save and shown after, the
/// puzzle tab only once the puzzle is unlocked with its skeletons from the pack, and the leaderboard
/// window's rows and scrolling.
/// </summary>
public sealed class AchievementsWindowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host's runtime exists by the time
    /// the sprites are created from it. xUnit builds a new instance for each test, which gives each
    /// one its own host and popup.
    /// </summary>
    private readonly EconomyHost host = new();
    private readonly RecordingRewardPopup popup = new();

    public AchievementsWindowTests()
    {
        // The sprite factory and the unlock list are static and outlive a single test, so each is
        // filled only when empty; adding the unlocking content again would repeat its entries.
        if (GlobalSprites.factory() == null) GlobalSprites.create(host.Game.Runtime);
        StateContext.current.rewardPopup = popup;
        ContentPackWiring.install();
        if (UnlockNewContentUtils.contentToUnlock.Count == 0) UnlockNewContentUtils.addUnlockingContent();
    }

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;

    /// <summary>
    /// Opens on the achievements tab and runs three frames, so callers get a window whose rows can
    /// be read. State that the rows should show must be set before this call.
    /// </summary>
    private AchievementsUI open()
    {
        var window = AchievementsUI.create()!;
        window.openTab(AchievementsUI.TAB_ACHIEVEMENTS);
        host.Step(3);
        Assert.True(window.isShowing);
        return window;
    }

    private static AchievementsGUI achievements(AchievementsUI window) => (AchievementsGUI)window.getTab(AchievementsUI.TAB_ACHIEVEMENTS)!;
    private static PuzzleUI puzzle(AchievementsUI window) => (PuzzleUI)window.getTab(AchievementsUI.TAB_PUZZLE)!;

    /// <summary>
    /// Finds the visible row of a mineral. Inactive rows are skipped because they may still carry a
    /// button id, and First throws when the mineral is not listed.
    /// </summary>
    private static BtnAchievementsScript row(AchievementsGUI list, int mineral) =>
        list.gridPanel!.objectList.OfType<BtnAchievementsScript>().First(r => r.btnID == mineral && r.Node.ActiveSelf);

    [Fact]
    public void A_worlds_list_puts_the_achievements_to_claim_first_each_group_by_position()
    {
        // With everything unavailable first, only the four states set below can appear, which is
        // also why world 2 gives an empty list.
        Array.Fill(game.achievementList, AchievementsUtils.STATE_UNAVAILABLE);
        foreach (var (mineral, state) in new[] { (12, AchievementsUtils.STATE_UNLOCKED), (3, AchievementsUtils.STATE_UNLOCKED), (0, AchievementsUtils.STATE_LOCKED), (7, AchievementsUtils.STATE_CLAIMED) })
            game.achievementList[AchievementsUtils.createAchievementID(1, mineral)] = state;

        // The unlocked 3 and 12 come before 0 although 0 has the lowest position; the locked 0 and
        // claimed 7 follow.
        Assert.Equal(new[] { 3, 12, 0, 7 }, AchievementsGUI.listFor(1));
        Assert.Empty(AchievementsGUI.listFor(2));

        var list = achievements(open());
        // World 2 has nothing to list, so its full-unlocked label shows; switching to world 1 must
        // hide that label again and refill the ids.
        list.onClickedJungleWorld();
        Assert.True(list.lFullUnlocked!.ActiveSelf);
        list.onClickedCloudWorld();
        Assert.False(list.lFullUnlocked.ActiveSelf);
        Assert.Equal(new[] { 3, 12, 0, 7 }, list.idsList);
        Assert.Equal(1, row(list, 12).selectedWorld);
    }

    /// <summary>
    /// The popup stays open through the first group of checks, which proves that payment and save
    /// come before it closes, not as a result of closing.
    /// </summary>
    [Fact]
    public void A_claim_marks_the_achievement_claimed_and_pays_its_experience_and_diamonds_in_one_save_then_shows_them()
    {
        var slot = AchievementsUtils.createAchievementID(0, 4);
        game.achievementList[slot] = AchievementsUtils.STATE_UNLOCKED;
        (game.diamonds, game.userExp) = (10, 0);
        var experience = GameData.getAchievementExpFor(0, 4);
        var diamonds = GameData.getAchievementRewardFor(0, 4);
        Assert.True(experience > 0 && diamonds > 0);
        var list = achievements(open());
        var claimRow = row(list, 4);
        Assert.True(claimRow.objAvailable!.ActiveSelf);
        Assert.Equal(Color.White, claimRow.icoSprite!.Color);
        // The counter is read after the window has opened, so saves made by opening do not count
        // towards the claim's single one.
        var saves = host.App.saves;

        claimRow.onClickedButton();

        Assert.Equal(AchievementsUtils.STATE_CLAIMED, game.achievementList[slot]);
        Assert.Equal((10 + diamonds, (ulong)experience), (game.diamonds, game.userExp));
        Assert.Equal(saves + 1, host.App.saves);
        var shown = Assert.Single(popup.shown);
        // The order matters: experience is the first item and diamonds the second.
        Assert.Equal(new[] { experience, diamonds }, shown.items.Select(i => i.toAdd));
        Assert.All(shown.items, i => Assert.Equal(GameIds.None, i.rewardType));

        // Closing the popup pays nothing more, nor does a second claim.
        popup.closeAll();
        // The slot is already claimed, so neither the static method nor the row's button may pay
        // or show a second popup.
        AchievementsGUI.claimRewardFor(0, 4, null);
        claimRow.onClickedButton();
        Assert.Equal((10 + diamonds, (ulong)experience), (game.diamonds, game.userExp));
        Assert.Single(popup.shown);
        // The row is looked up again, so the check holds even if the claim made the grid rebuild
        // its rows.
        Assert.True(row(list, 4).objClaimed!.ActiveSelf);
        Assert.False(row(list, 4).objAvailable!.ActiveSelf);
    }

    /// <summary>
    /// The claim itself is immediate, but the caller's callback waits for the popup: done is still
    /// 0 after the state and diamonds have changed, and becomes 1 on closing.
    /// </summary>
    [Fact]
    public void The_displays_notice_of_an_unlocked_achievement_claims_it_as_the_window_does()
    {
        var slot = AchievementsUtils.createAchievementID(1, 7);
        game.achievementList[slot] = AchievementsUtils.STATE_UNLOCKED;
        game.diamonds = 0;
        var claims = ScreensContext.current.noticeClaims;
        Assert.True(claims.canClaim(UnlockedStuffType.UnlockAchievement));
        var done = 0;

        claims.claimRewardFor(UnlockedStuff.createAsAchievement(1, 7), () => done++);

        Assert.Equal(AchievementsUtils.STATE_CLAIMED, game.achievementList[slot]);
        Assert.Equal(GameData.getAchievementRewardFor(1, 7), game.diamonds);
        Assert.Equal(0, done);
        popup.closeAll();
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_badge_wakes_for_an_achievement_of_the_ice_or_cloud_world_at_any_position_but_not_for_the_jungles()
    {
        // Claimed everywhere means that the one slot unlocked next is the only thing that could
        // wake the badge; in world 2 it does not.
        Array.Fill(game.achievementList, AchievementsUtils.STATE_CLAIMED);
        game.achievementList[AchievementsUtils.createAchievementID(2, 3)] = AchievementsUtils.STATE_UNLOCKED;
        Assert.False(AchievementsUI.checkAvability());

        // Every ice achievement but the last treasure's is claimed: that one still wakes it.
        game.achievementList[AchievementsUtils.createAchievementID(0, 45)] = AchievementsUtils.STATE_UNLOCKED;
        Assert.True(AchievementsUI.checkAvability());
        // The badge the rest of the UI asks must agree with the window's own check.
        Assert.True(UIContext.current.badges.achievementToClaim());
    }

    [Fact]
    public void A_locked_achievement_is_drawn_black_and_cannot_be_claimed()
    {
        game.achievementList[AchievementsUtils.createAchievementID(0, 2)] = AchievementsUtils.STATE_LOCKED;
        var locked = row(achievements(open()), 2);
        Assert.Equal(Color.Black, locked.icoSprite!.Color);
        Assert.False(locked.objAvailable!.ActiveSelf);
        Assert.True(locked.objLocked!.ActiveSelf);

        // Calling the claim directly goes round the hidden button, so the refusal has to come from
        // the state check in the claim itself.
        AchievementsGUI.claimRewardFor(0, 2, null);
        Assert.Equal(AchievementsUtils.STATE_LOCKED, game.achievementList[AchievementsUtils.createAchievementID(0, 2)]);
        Assert.Empty(popup.shown);
    }

    [Fact]
    public void The_puzzle_tab_is_offered_only_once_the_puzzle_is_unlocked_and_only_then_loads_its_pack()
    {
        // The pack is installed even for the locked case, so that its not being loaded is down to
        // the player's level and not to a missing file.
        installPuzzlePack();
        game.userLevel = 0;
        // The second pass shows that closing and reopening below the needed level still neither
        // offers the tab nor loads the pack.
        for (var k = 0; k < 2; k++)
        {
            var window = open();
            Assert.False(window.getTabButtonAt(AchievementsUI.TAB_PUZZLE)!.Node.ActiveSelf);
            Assert.False(host.Game.Runtime.Templates.IsPackLoaded(ContentPackCatalog.PUZZLE));
            window.onClickClose();
            // Twelve frames give the closing window time to be destroyed; the next window is
            // opened only after that.
            host.Game.Host.RunFor(0.2f, 1f / 60f);
            Assert.True(window.IsDestroyed || window.Node.IsDestroyed);
        }

        game.userLevel = 10;
        var opened = open();
        Assert.True(host.Game.Runtime.Templates.IsPackLoaded(ContentPackCatalog.PUZZLE));
        Assert.Equal(8, puzzle(opened).getObjectsCount());
        opened.onClickClose();
        host.Game.Host.RunFor(0.2f, 1f / 60f);
        // The pack belongs to the open window: closing it must unload the pack again.
        Assert.False(host.Game.Runtime.Templates.IsPackLoaded(ContentPackCatalog.PUZZLE));
    }

    [Fact]
    public void Each_animal_shows_its_found_bones_in_colour_the_missing_ones_black_its_count_and_its_done_mark()
    {
        installPuzzlePack();
        game.userLevel = 10;
        // The arguments are the part, then the animal. Animal 0 gets parts 0 and 5, so its row
        // reads 2 of 16, while the loop completes animal 1 with 14 of 14.
        game.unlockPuzzleAnimalPart(0, 0);
        game.unlockPuzzleAnimalPart(5, 0);
        for (var part = 0; part < GameData.getNumberOfAnimalParts(1); part++) game.unlockPuzzleAnimalPart(part, 1);

        var window = open();
        window.tabBar!.selectTab(AchievementsUI.TAB_PUZZLE);
        var animals = puzzle(window).gridItemList.Select(n => n.GetComponent<BtnSelectAnimal>()!).ToList();

        // These lengths are the bone sprites of each skeleton in grid order; the first two match
        // the totals in the counts checked below.
        Assert.Equal(new[] { 16, 14, 16, 16, 17, 23, 19, 23 }, animals.Select(a => a.bonesInside!.bonesSprites.Length));
        Assert.All(animals, a => Assert.All(a.bonesInside!.bonesSprites, bone => Assert.NotNull(bone?.Frame)));
        var mammoth = animals[0];
        Assert.Equal("2 / 16", mammoth.lNumber!.Text);
        // Pairs each bone with its index and keeps the white ones, so it checks that exactly the
        // found parts are coloured, not merely that two are.
        Assert.Equal(new[] { 0, 5 }, mammoth.bonesInside!.bonesSprites.Select((b, i) => (b, i)).Where(p => p.b!.Color == Color.White).Select(p => p.i));
        Assert.False(mammoth.icoDone!.ActiveSelf);
        Assert.False(mammoth.icoNoBones!.ActiveSelf);
        Assert.Equal("14 / 14", animals[1].lNumber!.Text);
        Assert.True(animals[1].icoDone!.ActiveSelf);
        Assert.Equal(TextsUtils.getDinoName(1), animals[1].lDinoName!.Text);
        // One finished animal is enough, here animal 1, although animal 0 is far from done.
        Assert.True(PuzzleUI.checkAvability());
    }

    /// <summary>
    /// Names and counts come from the game's own data and save, so they must still appear when no
    /// skeleton can be built: one found part of animal 2 reads 1 of 16.
    /// </summary>
    [Fact]
    public void Without_the_puzzle_pack_every_animal_shows_the_no_bones_mark_with_its_count_and_name()
    {
        game.userLevel = 10;
        game.unlockPuzzleAnimalPart(3, 2);
        var window = open();
        var animals = puzzle(window).gridItemList.Select(n => n.GetComponent<BtnSelectAnimal>()!).ToList();

        Assert.Equal(8, animals.Count);
        Assert.All(animals, a => Assert.True(a.icoNoBones!.ActiveSelf));
        Assert.All(animals, a => Assert.Null(a.bonesInside));
        Assert.Equal("1 / 16", animals[2].lNumber!.Text);
    }

    [Fact]
    public void The_puzzle_counts_an_animal_done_only_from_part_0_up()
    {
        // Parts 1 to 15 make 15 of 16 with the gap at part 0, which must not count as done; adding
        // part 0 closes the gap.
        for (var part = 1; part < 16; part++) game.unlockPuzzleAnimalPart(part, 0);
        Assert.False(PuzzleUI.checkAvability());
        game.unlockPuzzleAnimalPart(0, 0);
        Assert.True(PuzzleUI.checkAvability());
    }

    /// <summary>
    /// Copies the pack and its manifest from the test output's content folder into local content.
    /// Both are needed for the intact check, and a missing source file throws here rather than
    /// failing later in a window.
    /// </summary>
    private void installPuzzlePack()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        LocalContent.write(ContentPackCatalog.PUZZLE, File.ReadAllBytes(Path.Combine(content, ContentPackCatalog.PUZZLE)));
        LocalContent.write(ContentPackCatalog.PUZZLE + ".manifest", File.ReadAllBytes(Path.Combine(content, ContentPackCatalog.PUZZLE + ".manifest")));
        Assert.True(LocalContent.isIntact(ContentPackCatalog.PUZZLE));
    }

    // ------------------------------------------------------------------ the leaderboard window

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(50, 49)]
    [InlineData(100, 97)]
    public void The_leaderboard_starts_one_row_above_the_players_but_never_past_row_97(int place, int row) =>
        Assert.Equal(row, LeaderboardsUI.scrollRowFor(place));

    [Fact]
    public void The_leaderboard_lists_the_players_with_the_first_three_in_green_and_the_players_own_row_lit()
    {
        var api = GCApi.get();
        api.uID = TAV.UniqueID;
        // The player's own total is 50 while the list entry below says 1, so the last assertion
        // can tell which of the two the row shows.
        api.userTotalScoreData = new LeaderboardRecord { pID = TAV.UniqueID, defName = "Mine", diggedFields = 50, avatarUrl = 1 };
        // Six others score 100 down to 95 and the player is appended last, which gives seven
        // entries and the zero-based position 6.
        api.leaderboardRecords = Enumerable.Range(0, 6).Select(n => new LeaderboardRecord { pID = "p" + n, defName = "Rig " + n, diggedFields = 100 - n, avatarUrl = 0 })
            .Append(new LeaderboardRecord { pID = TAV.UniqueID, diggedFields = 1 }).ToList();
        var window = LeaderUI.create()!;
        window.onShow();
        host.Step(3);

        var list = window.leaderboards!;
        Assert.Equal(7, list.dataList.Count);
        Assert.Equal(6, list.userPosition);
        // Sorting by button id puts the rows in ranking order whatever order the grid keeps its
        // objects in.
        var rows = list.gridPanel!.objectList.OfType<LeaderboardsBtnScript>().Where(r => r.Node.ActiveSelf).OrderBy(r => r.btnID).ToList();
        Assert.Equal(new[] { "1", "2", "3", "4" }, rows.Take(4).Select(r => r.lPos!.Text));
        // Index 0 stands for the green places and index 3, the fourth place, is the first one left
        // white.
        Assert.Equal(DefaultValues.GREEN, rows[0].positionSprite!.Color);
        Assert.Equal(Color.White, rows[3].positionSprite!.Color);
        Assert.Equal(UILabelEffect.Outline, rows[2].lPos!.Effect);
        Assert.Equal("Rig 0", rows[0].lUserName!.Text);
        Assert.False(rows[0].objOurCell!.ActiveSelf);
        Assert.True(rows.Single(r => r.btnID == 6).objOurCell!.ActiveSelf);
        Assert.Equal("50", rows.Single(r => r.btnID == 6).lDiggedFields!.Text);
    }
}
