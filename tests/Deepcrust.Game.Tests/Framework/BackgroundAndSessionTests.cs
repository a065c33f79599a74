/*
 * Drives a test host of the game through losing focus, a moved clock and regained focus, and
 * checks what the game does on the way out and back. Started-game tests take their host from one
 * helper, and those that come back use another for the round trip. The framework's services and
 * the game scene are replaced by fakes where a test must count calls. The last test leaves focus
 * alone and checks how often the connectivity check may run.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class BackgroundAndSessionTests
{
    /// <summary>
    /// The returned function reads the same config object the game holds, so it gives the counter
    /// at the time of the call. The counter starts at 3, so one new session shows as 4.
    /// </summary>
    private static (GameTestHost game, Func<int> sessions) startedGame()
    {
        var game = new GameTestHost();
        TAVConst.isGameStarted = true;
        var saved = new GameConfig { sessionCounter = 3 };
        game.App!.gameConfig = saved;
        game.Step();
        return (game, () => saved.sessionCounter);
    }

    /// <summary>
    /// Each focus change is followed by a step so that the game handles it in a frame. The clock
    /// moves between the two steps, which makes that span the time away.
    /// </summary>
    private static void awayFor(GameTestHost game, TimeSpan away)
    {
        game.Host.SetFocus(false);
        game.Step();
        game.Clock.Advance(away);
        game.Host.SetFocus(true);
        game.Step();
    }

    /// <summary>
    /// The limit is exclusive: exactly 30 minutes keeps the counter at 3 and opens no popup, while
    /// 31 raises it to 4.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void Coming_back_starts_a_new_session_only_after_more_than_thirty_minutes(int minutes, bool newSession)
    {
        var (game, sessions) = startedGame();
        using (game)
        {
            awayFor(game, TimeSpan.FromMinutes(minutes));
            Assert.Equal(newSession ? 4 : 3, sessions());
            Assert.Equal(newSession, game.App!.popupCount > 0);
            Assert.False(TAVConst.isInBackground);
        }
    }

    [Fact]
    public void Going_to_the_background_stops_time_stores_the_minutes_and_writes_its_log_lines_at_once()
    {
        var (game, _) = startedGame();
        using (game)
        {
            game.Host.SetFocus(false);
            game.Step();

            Assert.True(TAVConst.isInBackground);
            Assert.Equal(0f, game.Runtime.Time.TimeScale);
            Assert.Equal(TAVUtils.getTimeInMinutesAsInt(), TAVBaseAbstract.settingsGetI("session_time", -1));
            var log = File.ReadAllText(game.DataFolder + "/log.log");
            Assert.Contains("I: Going to the background", log);
        }
    }

    [Fact]
    public void Returning_while_an_advert_shows_neither_checks_connectivity_nor_counts_a_session()
    {
        var (game, sessions) = startedGame();
        using (game)
        {
            var checks = 0;
            FrameworkContext.current.connectivity = new FakeConnectivity(() => Interlocked.Increment(ref checks));
            FrameworkContext.current.advertShowing = new FakeAdvertShowing { open = true };
            // 45 minutes is past the thirty-minute limit, so only the open advert keeps the
            // counter at 3. The extra steps give a late check time to show up.
            awayFor(game, TimeSpan.FromMinutes(45));
            game.Steps(5);
            Assert.Equal(3, sessions());
            Assert.Equal(0, checks);
        }
    }

    [Fact]
    public void Coming_back_to_the_heads_up_display_opens_the_pause_panel_and_time_stays_stopped()
    {
        var (game, _) = startedGame();
        using (game)
        {
            var pauses = 0;
            var scene = FakeGameScene.install();
            scene.exists = () => true;
            scene.openPause = (animated, _) => { pauses++; Assert.False(animated); };
            awayFor(game, TimeSpan.FromMinutes(1));
            Assert.Equal(1, pauses);
            Assert.Equal(0f, game.Runtime.Time.TimeScale);
        }
    }

    [Fact]
    public void Before_the_game_has_started_the_background_changes_nothing()
    {
        using var game = new GameTestHost();
        game.Host.SetFocus(false);
        game.Step();
        Assert.False(TAVConst.isInBackground);
    }

    [Fact]
    public void The_gated_connectivity_check_runs_at_most_once_a_minute()
    {
        using var game = new GameTestHost();
        var checks = 0;
        FrameworkContext.current.connectivity = new FakeConnectivity(() => Interlocked.Increment(ref checks));
        TAV.checkInternetConnection();
        // A stored time other than 0 marks the first check as done. The second call then falls
        // within the same minute and must not check, and the third comes 61 seconds later and
        // must, which makes two.
        Assert.True(game.StepUntil(() => TAVBaseAbstract.settingsGetI("lastInternetCheck", 0) != 0));
        TAV.checkInternetConnection();
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        TAV.checkInternetConnection();
        Assert.True(game.StepUntil(() => Volatile.Read(ref checks) == 2));
        game.Steps(5);
        Assert.Equal(2, checks);
    }
}
