/*
 * Checks GCGameCenter and the achievements against game services that live in a JSON profile in
 * the data folder, or against ScriptedGameServices where a test needs a refusal or a failure.
 * Answers come back through the main thread's queue, so each call is followed by a few host steps
 * before anything is asserted. Setting ServicesContext's gameCenter to null stands for a new start
 * of the game: the next GCGameCenter.get() begins afresh over the profile or plugin then in place.
 * Profiles and counters a test needs are therefore prepared before signIn. Results are read from
 * the profile file, the game's counters and the log.
 */
using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.State.Economy;

namespace Deepcrust.Game.Tests.Services;

/// <summary>
/// The game services over the local profile: sign-in, its refusal and sign-out, the player's name,
/// the leaderboard upload and its 11-minute spacing, scores raising the saved counters, and the
/// achievements of minerals and diggers.
/// </summary>
public sealed class GameServicesTests : IDisposable
{
    private readonly EconomyHost host = new();

    public void Dispose() => host.Dispose();

    private GameConfig game => host.Config;
    private string profilePath => Path.Combine(host.Game.DataFolder, LocalGameServicesProfile.PROFILE_FILE);

    /// <summary>
    /// Signs in and fails the test if it is refused or not answered within three frames: answer
    /// stays null until the callback runs, and Assert.True rejects null as well as false.
    /// </summary>
    private GCGameCenter signIn()
    {
        var services = GCGameCenter.get();
        bool? answer = null;
        services.signIn(connected => answer = connected);
        host.Step(3);
        Assert.True(answer);
        return services;
    }

    /// <summary>The run's game services start again over other game services.</summary>
    private static void use(IGameServicesPlugin plugin)
    {
        // The plugin alone is not enough: gameCenter is cleared too, so that the next get() works
        // with the new plugin.
        ServicesContext.current.gameServicesPlugin = plugin;
        ServicesContext.current.gameCenter = null;
    }

    /// <summary>
    /// Reads the file anew at each call, so a test sees what was really written to disk and not
    /// what the services hold in memory.
    /// </summary>
    private JsonElement profile() => JsonDocument.Parse(File.ReadAllText(profilePath)).RootElement;

    /// <summary>
    /// The board is an index into skiLeaderboardsTable: 0 for dug fields, 1 for minerals, 2 for
    /// diamonds. A board without a score yet gives null instead of failing.
    /// </summary>
    private long? profileScore(int board) =>
        profile().GetProperty("scores").TryGetProperty(GCGameCenter.skiLeaderboardsTable[board], out var s) ? s.GetInt64() : null;

    private List<string> profileAchievements() =>
        profile().GetProperty("achievements").EnumerateArray().Select(a => a.GetString()!).ToList();

    [Fact]
    public void A_refused_sign_in_is_not_tried_again_at_the_next_start_until_the_player_signs_in_by_hand()
    {
        var refusing = new ScriptedGameServices { accepts = false };
        use(refusing);
        bool? answer = null;
        GCGameCenter.get().signIn(connected => answer = connected);
        host.Step(3);
        Assert.False(answer);
        Assert.Equal(TAVGameCenter.SIGN_IN_REFUSED, TAVBaseAbstract.settingsGetI(TAVGameCenter.DONT_ASK_SIGN_IN_AGAIN, -1));

        // The next start reads the settings from the file and has new services.
        TAVBaseAbstract.settingsStore = new SettingsStore(Path.Combine(host.Game.DataFolder, "settings.json"));
        ServicesContext.current.gameCenter = null;
        GCGameCenter.get().signIn(connected => answer = connected);
        host.Step(3);
        Assert.False(answer);
        // Still 1: the second start answered from the saved refusal without asking the plugin.
        Assert.Equal(1, refusing.logIns);
        Assert.Contains("User doesn't want to connect with GC / GP - skip it", host.Game.WholeLog);

        // The settings button signs in by hand, and the automatic sign-in is allowed again.
        refusing.accepts = true;
        var button = new Node(host.Game.Runtime, "SignIn").AddComponent(new TAVGameCenterBtn());
        button.onClickedButton();
        // Checked before any frame runs, because the plugin's answer waits in the main thread's
        // queue; the steps below bring the button back to idle.
        Assert.Equal(TAVGameCenterBtn.STATE_SIGNING_IN, button.state);
        host.Step(3);
        Assert.Equal(2, refusing.logIns);
        Assert.True(GCGameCenter.get().isPlayerConnected());
        Assert.Equal(TAVGameCenterBtn.STATE_IDLE, button.state);
        // The key reads as the default -1 again, so the refusal no longer stands in the way of an
        // automatic sign-in.
        Assert.Equal(-1, TAVBaseAbstract.settingsGetI(TAVGameCenter.DONT_ASK_SIGN_IN_AGAIN, -1));
    }

    [Fact]
    public void Signing_out_ends_100_ms_later_and_the_name_is_the_profiles_only_while_signed_in()
    {
        File.WriteAllText(profilePath, """{ "player": "x", "playerName": "Rocky", "achievements": [], "scores": {} }""");
        var services = signIn();
        Assert.Equal("Rocky", services.getUsername());
        Assert.True(TAVConst.wasConnectedToServices);

        var ended = false;
        services.signOut(() => ended = true);
        host.Step(1);
        Assert.False(ended);
        // Runs 0.12 seconds in frames of 1/60 second, just past the 100 ms delay; the single step
        // before must not be enough.
        host.Game.Host.RunFor(0.12f, 1f / 60f);
        Assert.True(ended);
        Assert.False(services.isPlayerConnected());
        Assert.False(TAVConst.wasConnectedToServices);
        Assert.Equal(TAVGameCenter.DEFAULT_USER_NAME, services.getUsername());
    }

    [Fact]
    public void A_new_profile_has_no_name_and_a_damaged_one_is_moved_aside_for_a_new_one()
    {
        // A new profile is written with an empty playerName, and getUsername gives the default
        // name in its place although the player is signed in.
        Assert.Equal(TAVGameCenter.DEFAULT_USER_NAME, signIn().getUsername());
        Assert.Equal("", profile().GetProperty("playerName").GetString());

        File.WriteAllText(profilePath, "{ not json");
        // The damaged text is read only by new services; the connected flag is static and is reset
        // so that this sign-in starts as a first one.
        ServicesContext.current.gameCenter = null;
        TAVConst.wasConnectedToServices = false;
        signIn();
        Assert.Equal("", profile().GetProperty("playerName").GetString());
        // The damaged file is renamed and not overwritten, so its content can still be looked at;
        // exactly one such file may appear.
        Assert.Single(Directory.GetFiles(host.Game.DataFolder, LocalGameServicesProfile.PROFILE_FILE + ".*.bad"));
    }

    /// <summary>
    /// One clock runs through the whole test: uploads at 0, 11 and 22 minutes go out, the one at 10
    /// minutes is skipped.
    /// </summary>
    [Fact]
    public void Uploads_come_11_minutes_apart_and_the_profile_keeps_each_boards_best_score()
    {
        (game.totalDiggedField, game.foundMinerals, game.foundDiamonds) = (900, 40, 7);
        var services = signIn();
        services.onUpdateGameCenterData();
        host.Step(6);
        Assert.Equal((900L, 40L, 7L), (profileScore(0), profileScore(1), profileScore(2)));
        Assert.Contains("Finished sending all leaderboards", host.Game.WholeLog);

        (game.totalDiggedField, game.foundMinerals) = (950, 45);
        host.Game.Clock.Advance(TimeSpan.FromMinutes(10));
        services.onUpdateGameCenterData();
        host.Step(6);
        // The counter in the game is 950 by now, so 900 shows that nothing was sent.
        Assert.Equal(900L, profileScore(0));
        Assert.Contains("Skip leaderboards updates", host.Game.WholeLog);

        // Ten minutes plus one make exactly 11 since the first upload, which is already enough.
        host.Game.Clock.Advance(TimeSpan.FromMinutes(1));
        services.onUpdateGameCenterData();
        host.Step(6);
        Assert.Equal((950L, 45L, 7L), (profileScore(0), profileScore(1), profileScore(2)));

        // A lower counter (another saved game on this profile) leaves the best score.
        game.totalDiggedField = 10;
        // Another full 11 minutes, so the wait cannot be the reason why 10 does not replace 950.
        host.Game.Clock.Advance(TimeSpan.FromMinutes(11));
        services.onUpdateGameCenterData();
        host.Step(6);
        Assert.Equal(950L, profileScore(0));
    }

    /// <summary>
    /// The wait counts from the attempt and not from a success: a failing service is not asked
    /// again at every call.
    /// </summary>
    [Fact]
    public void An_upload_that_fails_still_waits_its_11_minutes()
    {
        var scripted = new ScriptedGameServices { failScores = true };
        use(scripted);
        game.totalDiggedField = 900;
        var services = signIn();
        services.onUpdateGameCenterData();
        host.Step(6);
        Assert.Single(scripted.submitted);
        Assert.Contains("Error while sending new score ", host.Game.WholeLog);

        // Five minutes are less than 11, so the list of submissions must not grow.
        host.Game.Clock.Advance(TimeSpan.FromMinutes(5));
        services.onUpdateGameCenterData();
        host.Step(6);
        Assert.Single(scripted.submitted);
    }

    /// <summary>
    /// The larger number wins either way: 900 against 1200 becomes 1200, while 1500 stays although
    /// the board says 1200.
    /// </summary>
    [Theory]
    [InlineData(900, 1200, 1200)]
    [InlineData(1500, 1200, 1500)]
    public void The_first_sign_in_raises_a_saved_counter_to_a_higher_score_of_the_services(long saved, long onBoard, long after)
    {
        // Only "scores" is given; a profile without the other keys must still be read.
        File.WriteAllText(profilePath, "{ \"scores\": { \"" + GCGameCenter.skiLeaderboardsTable[0] + "\": " + onBoard + " } }");
        game.totalDiggedField = saved;
        signIn();
        // The sign-in is answered first; these further frames leave time for the board's score to
        // reach the counter.
        host.Step(3);
        Assert.Equal(after, game.totalDiggedField);
    }

    [Fact]
    public void A_collected_mineral_unlocks_its_slot_once_and_is_recorded_in_the_profile()
    {
        signIn();
        var achievements = ServicesContext.current.achievements;
        var iron = AchievementsUtils.createAchievementID(0, 3);

        achievements.unlockAchievement(0, 3);
        // The second call meets a slot that is already unlocked and must not add a second record.
        achievements.unlockAchievement(0, 3);
        host.Step(3);

        Assert.Equal(AchievementsUtils.STATE_UNLOCKED, game.achievementList[iron]);
        // Signing in also records the diggers the player owns, so the list is narrowed to the
        // mineral achievements before it is compared.
        Assert.Equal(new[] { GCGameCenter.ACHIEVEMENTS_LIST[iron] }, profileAchievements().Where(GCGameCenter.ACHIEVEMENTS_LIST.Values.Contains));
        Assert.False(AchievementsUtils.unlockAchievement(0, 3));
    }

    /// <summary>
    /// World 1, mineral 42 has no registered id, so its slot unlocks in the game but nothing
    /// reaches the profile. World 2, mineral 35 has one and does both. The unavailable and the
    /// claimed slot keep their state.
    /// </summary>
    [Theory]
    [InlineData(0, 5, AchievementsUtils.STATE_UNAVAILABLE, AchievementsUtils.STATE_UNAVAILABLE, false)]
    [InlineData(0, 5, AchievementsUtils.STATE_CLAIMED, AchievementsUtils.STATE_CLAIMED, false)]
    [InlineData(1, 42, AchievementsUtils.STATE_LOCKED, AchievementsUtils.STATE_UNLOCKED, false)]
    [InlineData(2, 35, AchievementsUtils.STATE_LOCKED, AchievementsUtils.STATE_UNLOCKED, true)]
    public void Only_a_locked_slot_unlocks_and_only_a_slot_with_an_id_is_recorded(int world, int mineral, byte before, byte after, bool recorded)
    {
        signIn();
        var slot = AchievementsUtils.createAchievementID(world, mineral);
        // Sets the starting state directly, after the sign-in, so that nothing the sign-in does
        // can change it.
        game.achievementList[slot] = before;

        ServicesContext.current.achievements.unlockAchievement(world, mineral);
        host.Step(3);

        Assert.Equal(after, game.achievementList[slot]);
        // Turns each recorded id back into its slot; ids that convert to nothing are passed over
        // by the pattern.
        Assert.Equal(recorded ? 1 : 0, profileAchievements().Count(id => GCGameCenter.convertAchievementIDTo(id) is { } p && p.achievement == slot));
    }

    [Fact]
    public void A_sign_in_reports_the_owned_diggers_and_the_boss_is_recorded_under_its_registered_id()
    {
        // A profile of an earlier version recorded the boss under an older name.
        File.WriteAllText(profilePath, "{ \"achievements\": [ \"" + LocalGameServicesProfile.LEGACY_BOSS_ACHIEVEMENT + "\" ] }");
        // Must come before the sign-in, since that is when the owned diggers are reported.
        game.getDigger(7)!.unlock();
        var services = signIn();
        host.Step(3);
        services.unlockAchievementsFor("not.registered");
        host.Step(3);

        var recorded = profileAchievements();
        Assert.Contains(GCGameCenter.ACHIEVEMENTS_PLAYER_LIST[4], recorded);
        Assert.Contains(GCGameCenter.ACHIEVEMENTS_PLAYER_LIST[7], recorded);
        Assert.Contains(GCGameCenter.AchievementKillMamutBoss, recorded);
        Assert.DoesNotContain(LocalGameServicesProfile.LEGACY_BOSS_ACHIEVEMENT, recorded);
        Assert.DoesNotContain("not.registered", recorded);
        // The three are digger 4, which the player owns without any unlock here, digger 7 and the
        // boss; neither the old boss name nor the unknown id adds a fourth.
        Assert.Equal(3, recorded.Count);
    }

    [Fact]
    public void The_ids_are_the_projects_prefix_and_two_characters_each_given_once()
    {
        var all = GCGameCenter.ACHIEVEMENTS_PLAYER_LIST.Concat(GCGameCenter.ACHIEVEMENTS_LIST.Values)
            .Append(GCGameCenter.AchievementKillMamutBoss).Concat(GCGameCenter.skiLeaderboardsTable).ToList();
        // 13 + 95 + 1 + 3 = 112 ids; Distinct would give fewer if one id stood twice, within a
        // list or across two of them.
        Assert.Equal(13 + 95 + 1 + 3, all.Distinct().Count());
        Assert.All(all, id => Assert.Equal(16, id.Length));
        // Of the 95 mineral slots, 35 are numbered below 60, which leaves 60 for the higher
        // numbers.
        Assert.Equal(35, GCGameCenter.ACHIEVEMENTS_LIST.Keys.Count(k => k < 60));
        Assert.Null(GCGameCenter.getAchievementIDFrom(1, 42));
        Assert.NotNull(GCGameCenter.getAchievementIDFrom(0, 45));
    }
}

/// <summary>Game services that answer as the test says: they may refuse the sign-in or fail every score.</summary>
internal sealed class ScriptedGameServices : IGameServicesPlugin
{
    /// <summary>
    /// By default the sign-in is accepted and scores succeed; a test sets only what should go
    /// wrong.
    /// </summary>
    public bool accepts = true, failScores;
    public int logIns;
    /// <summary>
    /// Holds failed submissions too, so its length is the number of attempts.
    /// </summary>
    public readonly List<(string board, long score)> submitted = new();

    public bool isLoggedIn { get; private set; }
    public string localUserName => "";

    public void setAchievementsAndLeaderboards(IReadOnlyList<string> achievements, IReadOnlyList<string> leaderboards) { }

    public void logIn(Action<bool> answered)
    {
        logIns++;
        isLoggedIn = accepts;
        // The login state changes at once, but the answer is queued for the main thread. The
        // lambda reads accepts when it runs, so a test should not change it between the call and
        // the next frame.
        TAV.runOnMain(() => answered(accepts));
    }

    public void logOut() => isLoggedIn = false;

    public void submitScore(string leaderboardID, long score, Action<string?> answered)
    {
        submitted.Add((leaderboardID, score));
        // Null means success; a text is the error passed to the caller.
        TAV.runOnMain(() => answered(failScores ? "NetworkError" : null));
    }

    /// <summary>
    /// Leaves the request without an answer, so no counter is raised from a board and the caller
    /// has to carry on without one.
    /// </summary>
    public void loadScore(string leaderboardID, Action<long> answered) { }

    public void unlockAchievement(string achievementID, Action<string?> answered) => TAV.runOnMain(() => answered(null));
}
