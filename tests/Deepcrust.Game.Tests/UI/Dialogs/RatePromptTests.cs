/*
 * Checks when the rating prompt may appear and what its answer leaves behind. The permission
 * depends on the stored day of the last answer, the session count, the first-open flag and whether
 * the player agreed before. Each test starts from a game that meets the conditions and changes
 * what it is about. The last two follow an answer through to its analytics event, the saved flag
 * and the caller's callback, once from the game's own dialog and once from the platform.
 */
using Deepcrust.Game.Tests.UI.Panels;

namespace Deepcrust.Game.Tests.UI.Dialogs;

public class RatePromptTests
{
    /// <summary>
    /// The defaults, session 5 and not yet agreed, allow the prompt, so a test needs to name only
    /// the condition that should block it.
    /// </summary>
    private static PanelTestScope withGame(int session = 5, bool agreed = false)
    {
        var ui = new PanelTestScope();
        DialogTemplates.registerAll();
        var game = new GameConfig { sessionCounter = session, wasRateClicked = agreed };
        ui.Game.App!.gameConfig = game;
        return ui;
    }

    /// <summary>Moves the clock to that UTC day of the year of 2026 (day 365 is the last).</summary>
    private static void setDay(PanelTestScope ui, int dayOfYear) =>
        ui.Game.Clock.Set(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero).AddDays(dayOfYear - 1));

    /// <summary>
    /// An answer on day 100 blocks days 100 and 101 and allows 102. The pair 365 and 1 covers the
    /// turn of the year, where today's number is smaller than the stored one and the prompt is
    /// still allowed.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(100, 101, false)]
    [InlineData(100, 102, true)]
    [InlineData(365, 1, true)]
    [InlineData(DialogUtils.NO_RATE_DAY, 1, true)]
    public void The_prompt_waits_two_days_after_it_was_answered(int answeredOn, int today, bool asks)
    {
        using var ui = withGame();
        TAVBaseAbstract.settingsStore.SetInt(DialogUtils.RATE_DAY_KEY, answeredOn);
        // The NO_RATE_DAY row stands for a player who never answered, so the key is removed and
        // the lookup runs without any stored value.
        if (answeredOn == DialogUtils.NO_RATE_DAY) TAVBaseAbstract.settingsStore.DeleteKey(DialogUtils.RATE_DAY_KEY);
        setDay(ui, today);
        Assert.Equal(asks, DialogUtils.canAskForRating());
    }

    [Theory]
    [InlineData(2, false, false, false)]
    [InlineData(3, false, false, true)]
    [InlineData(5, true, false, false)]
    [InlineData(5, false, true, false)]
    public void The_prompt_skips_the_first_two_sessions_a_first_open_and_a_player_who_agreed(int session, bool firstOpen, bool agreed, bool asks)
    {
        using var ui = withGame(session, agreed);
        TAVConst.isFirstOpen = firstOpen;
        var ended = 0;
        DialogUtils.showRateAppDialog(() => ended++);
        Assert.Equal(asks, DialogUtils.canAskForRating());
        // A refused prompt calls the callback at once, so the caller can carry on. When the prompt
        // is due the count is still 0, because the player has not answered.
        Assert.Equal(asks ? 0 : 1, ended);
    }

    [Fact]
    public void Without_a_review_screen_the_games_own_prompt_shows_and_agreeing_opens_the_store_and_is_remembered()
    {
        using var ui = withGame();
        setDay(ui, 200);
        var analytics = new RecordingAnalytics();
        var links = new RecordingLinks();
        UIContext.current.analytics = analytics;
        FrameworkContext.current.platformLinks = links;
        DefaultValues.gameLink = "https://example.org/deepcrust";
        var ended = 0;

        DialogUtils.showRateAppDialog(() => ended++);
        // Game time stops as soon as the prompt is requested, before the dialog is visible; its
        // appearance must not depend on scaled time.
        Assert.Equal(0f, ui.Runtime.Time.TimeScale);

        var path = DialogUtils.pathWithDifference(DialogUtils.DIALOG_RATE);
        Assert.True(ui.waitUntil(() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path)?.isShowing == true));
        ((TAVDialogBase)TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path)!).onClickOK();

        Assert.Equal(new[] { "click_ok_rate" }, analytics.events);
        Assert.Equal(new[] { "https://example.org/deepcrust" }, links.opened);
        Assert.True(GC.game!.wasRateClicked);
        Assert.True(GC.game.timeLastShowRateAppDialog > 0);
        Assert.Equal(1, ended);
        // The day is stored some frames after the answer, unlike the flag and the callback above,
        // hence the wait. The fallback of -10 can never equal 200, so a missing key cannot pass.
        Assert.True(ui.waitUntil(() => TAVBaseAbstract.settingsGetI(DialogUtils.RATE_DAY_KEY, -10) == 200));
    }

    [Fact]
    public void A_review_answer_from_the_platform_is_handled_on_the_main_thread()
    {
        using var ui = withGame();
        var analytics = new RecordingAnalytics();
        UIContext.current.analytics = analytics;
        FrameworkContext.current.platformLinks = new RecordingLinks
        {
            rate = (answer, _) =>
            {
                // The platform answers on a thread of its own.
                var platform = new Thread(() => answer(false));
                platform.Start();
                platform.Join();
            },
        };
        var ended = 0;
        DialogUtils.justShowRateAppDialog(() => ended++);
        // The platform thread has already been joined, so its answer is in, yet the callback has
        // not run. It runs only when waitUntil steps the frames of the main thread.
        Assert.Equal(0, ended);
        Assert.True(ui.waitUntil(() => ended == 1));
        Assert.Equal(new[] { "click_no_rate" }, analytics.events);
        Assert.False(GC.game!.wasRateClicked);
    }
}
