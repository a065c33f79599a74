using System.Text.Json;
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Services.Notifications;

public class LocalNotificationsTests
{
    /// <summary>A desktop that records what it was asked to show.</summary>
    private sealed class RecordingDesktop : IDesktopNotifier
    {
        public readonly List<(string title, string text, string data)> shown = new();
        public void show(string title, string text, string customData) => shown.Add((title, text, customData));
        public Action<string>? clicked { get; set; }
    }

    private sealed class Scope : IDisposable
    {
        public readonly GameTestHost game;
        public readonly RecordingDesktop desktop = new();

        public Scope(DateTimeOffset now, Action<string>? beforeStart = null, bool notificationsOn = true)
        {
            game = new GameTestHost(now: now);
            game.Context.services.desktopNotifier = desktop;
            var config = new GameConfig { isNotification = notificationsOn };
            game.App!.gameConfig = config;
            GC.useSavedLanguage();
            TAVLocalization.loadLocalization();
            beforeStart?.Invoke(game.DataFolder);
            game.App.Node.AddComponent(new LocalNotificationUtils());
            game.Step();
        }

        public GameConfig config => GC.game!;
        public NotificationSchedule schedule => game.Context.services.notificationSchedule;
        public long now => game.Clock.GetUtcNow().ToUnixTimeSeconds();

        public void leave()
        {
            game.Host.SetFocus(false);
            game.Step();
        }

        public void comeBack()
        {
            game.Host.SetFocus(true);
            game.Step();
        }

        public ScheduledNotification? entry(int id) => schedule.pending.SingleOrDefault(n => n.id == id);

        public void Dispose() => game.Dispose();
    }

    private static DateTimeOffset at(int hour, int minute = 0, int second = 0) => new(2026, 3, 1, hour, minute, second, TimeSpan.Zero);

    [Theory]
    [InlineData(12, 0, 47 * 60)]          // 11:00 two days later, outside the night
    [InlineData(6, 0, 47 * 60 + 180)]     // 05:00 two days later moves to 08:00
    [InlineData(23, 30, 47 * 60)]         // 22:30 two days later
    [InlineData(8, 15, 47 * 60 + 60)]     // 07:15 two days later moves to 08:15
    public void Leaving_the_game_schedules_the_come_back_reminder_47_hours_later_moved_out_of_the_night_repeating_every_48_hours(
        int hour, int minute, int expectedMinutes)
    {
        using var scope = new Scope(at(hour, minute));

        scope.leave();

        var comeBack = scope.entry(10)!;
        Assert.Equal(scope.now + expectedMinutes * 60L - 20, comeBack.firstAt);
        Assert.Equal(172800, comeBack.repeatSeconds);
        Assert.Equal(TAVLoc.Get("notification_title"), comeBack.title);
        Assert.Equal(TAVLoc.Get("notification_DailyComeBack"), comeBack.text);
        using var data = JsonDocument.Parse(comeBack.customData);
        Assert.Equal("10", data.RootElement.GetProperty("notify_type").GetString());
        Assert.Equal("1", data.RootElement.GetProperty("badge").GetString());
    }

    [Theory]
    [InlineData(0, 1, "08:01")]
    [InlineData(3, 25, "08:25")]
    [InlineData(7, 59, "08:59")]
    [InlineData(8, 0, "08:00")]
    [InlineData(23, 59, "23:59")]
    public void A_firing_in_the_night_moves_to_the_same_minute_past_the_hour_after_eight(int hour, int minute, string firesAt)
    {
        // Now is midnight UTC; the firing is that many minutes later.
        var midnight = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        var now = (long)(midnight - new DateTime(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMinutes;
        var left = TAVLocalNotifications.getTimeIfItIsNightTime(now, hour * 60 + minute);
        Assert.Equal(firesAt, midnight.AddMinutes(left).ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(0, TAVLocalNotifications.getTimeIfItIsNightTime(now, 0));
        Assert.Equal(-5, TAVLocalNotifications.getTimeIfItIsNightTime(now, -5));
    }

    [Theory]
    [InlineData(90, 2L)]
    [InlineData(10, null)]
    [InlineData(-1, null)] // every reward claimed
    public void The_calendar_reminder_fires_a_minute_after_the_next_reward_unlocks_and_not_at_all_without_one(int secondsLeft, long? minutes)
    {
        // The last unlock is a whole minute: the clock stands where the reward is that far away.
        using var scope = new Scope(at(12, 0, secondsLeft < 0 ? 0 : (60 - secondsLeft % 60) % 60));
        var ladder = scope.config.rewardsListToClaim!;
        if (secondsLeft < 0) Array.Fill(ladder, (byte)RewardTypes.RewardClaimed);
        else
        {
            Array.Fill(ladder, (byte)RewardTypes.RewardLocked);
            scope.config.timeLastRewardUnlocked = (scope.now - 86400 + secondsLeft) / 60;
        }
        Assert.Equal(secondsLeft < 0 ? -1 : secondsLeft, scope.config.getNeedTimeToNextReview());

        scope.leave();

        var calendar = scope.entry(13);
        Assert.Equal(minutes == null ? null : scope.now + minutes * 60, calendar?.firstAt);
        if (calendar != null) Assert.Equal(0, calendar.repeatSeconds);
    }

    [Fact]
    public void While_the_game_runs_unfocused_a_due_notification_shows_on_the_desktop_and_coming_back_cancels_every_pending_one()
    {
        using var scope = new Scope(at(12));
        scope.leave();
        Assert.NotNull(scope.entry(LocalNotificationUtils.TEST_ID));

        scope.game.Clock.Advance(TimeSpan.FromSeconds(9));
        scope.game.Steps(70);
        Assert.Empty(scope.desktop.shown);
        scope.game.Clock.Advance(TimeSpan.FromSeconds(1));
        scope.game.Steps(70);
        Assert.Equal(new[] { (LocalNotificationUtils.TEST_TITLE, LocalNotificationUtils.TEST_TEXT) }, scope.desktop.shown.Select(s => (s.title, s.text)));
        scope.game.Steps(70);
        Assert.Single(scope.desktop.shown);
        Assert.True(File.Exists(Path.Combine(scope.game.DataFolder, NotificationSchedule.FILE)));

        scope.comeBack();
        Assert.Empty(scope.schedule.pending);
    }

    [Fact]
    public void A_release_build_schedules_no_test_notification()
    {
        using var scope = new Scope(at(12));
        TAVConst.isRelease = true;
        scope.leave();
        Assert.Null(scope.entry(LocalNotificationUtils.TEST_ID));
        Assert.NotNull(scope.entry(10));
    }

    [Fact]
    public void With_the_players_switch_off_nothing_is_scheduled_and_what_was_pending_is_cancelled()
    {
        using var scope = new Scope(at(12));
        scope.leave();
        scope.comeBack();
        scope.schedule.send(10, "t", "x", 100, 0, "{}");
        scope.config.isNotification = false;

        scope.leave();

        Assert.Empty(scope.schedule.pending);
        Assert.False(FrameworkContext.current.notifications.areNotificationsEnabled());
        scope.config.isNotification = true;
        Assert.True(FrameworkContext.current.notifications.areNotificationsEnabled());
    }

    private static void writeSchedule(string folder, params ScheduledNotification[] entries) =>
        File.WriteAllText(Path.Combine(folder, NotificationSchedule.FILE), JsonSerializer.Serialize(entries));

    private static string data(int type) => "{\"notify_type\":\"" + type + "\",\"badge\":\"1\"}";

    [Fact]
    public void Of_the_notifications_due_while_the_game_was_closed_the_latest_counts_and_waits_for_the_game_to_run()
    {
        var now = at(12).ToUnixTimeSeconds();
        using var scope = new Scope(at(12), folder => writeSchedule(folder,
            new ScheduledNotification(13, "t", "calendar", now - 3600, 0, data(13)),
            new ScheduledNotification(10, "t", "come back", now - 7200, 1800, data(10)),  // fired last at now - 1800
            new ScheduledNotification(42, "t", "shown already", now - 60, 0, data(42)) { shownUpTo = now - 60 },
            new ScheduledNotification(12, "t", "not yet", now + 60, 0, data(12))));

        Assert.Contains("Open via local notification with id: DailyComeBack isGameStarted: False", scope.game.LogBuffer);
        Assert.Contains("Game is not open - adding for a later opening", scope.game.LogBuffer);
        Assert.Equal(new[] { 10 }, scope.game.App!.queuedPopups.Where(p => p.notifyType == DialogPopupNotificationTypes.POPUP_NOTIFICATION).Select(p => p.notifyID));
        // Start cancels everything pending.
        Assert.Empty(scope.schedule.pending);
    }

    [Fact]
    public void A_notification_clicked_on_the_desktop_counts_as_the_one_the_game_comes_back_from()
    {
        using var scope = new Scope(at(12));
        TAVConst.isGameStarted = true;
        scope.leave();
        scope.desktop.clicked!(data(13));
        scope.comeBack();
        Assert.Contains("Open via local notification with id: DailyDailyRewardsAds isGameStarted: True", scope.game.LogBuffer);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"badge\": \"1\"}")]
    [InlineData("{\"notify_type\": \"ten\"}")]
    [InlineData("not json")]
    public void Broken_custom_data_is_ignored(string broken)
    {
        using var scope = new Scope(at(12));
        ((LocalNotificationUtils)TAVLocalNotifications.localNotification()!).handleNotificationClicked(broken, -1);
        Assert.DoesNotContain("Open via local notification", scope.game.LogBuffer);
        Assert.Equal(0, scope.game.App!.popupCount);
    }

    [Fact]
    public void The_calendar_reminder_opens_the_reward_calendar_over_the_paused_game_and_play_resumes_when_it_closes()
    {
        using var host = new PlayHost();
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.REWARDS, () => RewardGUI.create());
        Assert.True(host.RunUntil(() => host.Move.isDriving, 2f));

        NotificationUtils.handlePushType(DiggerNotificationType.DailyDailyRewardsAds);

        var calendar = TAVGuiPanelInterface.findUI(GameScenePanels.REWARDS) as RewardGUI ?? TAVBaseAbstract.getActivePanel() as RewardGUI;
        Assert.True(calendar?.isShowing);
        Assert.Equal(0f, TAVUtils.getTimeScale());
        calendar!.onClickClose();
        Assert.True(host.WaitUntil(() => !calendar.isShowing, 500));
        Assert.Equal(1f, TAVUtils.getTimeScale());
    }

    [Fact]
    public void Without_a_session_bus_the_desktop_says_so_in_one_line_and_shows_nothing()
    {
        var lines = new List<string>();
        var desktop = new DBusDesktopNotifier("Deepcrust", lines.Add, () => null);

        desktop.show("a", "b", "{}");
        desktop.show("c", "d", "{}");

        Assert.Equal(new[] { "Desktop notifications are off: no session bus is set; the game goes on without them" }, lines);
    }
}
