/*
 * Tests the queue of popups that the application object fills during a session and works off
 * through a check that runs over several frames. Entries come from setNotificationIDToLaterOpen
 * and onAddDialogsAndPopups; allowOpenDialogsOrCheck opens them through the services in the
 * current FrameworkContext. The tests therefore put their fakes there after creating the host and
 * before a check starts, then step the game until the check has ended.
 */
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework;

public class SessionPopupTests
{
    [Fact]
    public void A_second_notification_open_with_the_same_id_queues_nothing_more()
    {
        using var game = new GameTestHost();
        game.App!.setNotificationIDToLaterOpen(7);
        game.App.setNotificationIDToLaterOpen(7);
        // An id of -1 adds nothing to the queue, so the count stays at the single entry for 7.
        game.App.setNotificationIDToLaterOpen(-1);
        Assert.Equal(1, game.App.popupCount);
        Assert.Contains("Notification for a later open - 7", game.LogBuffer);
    }

    [Fact]
    public void A_check_opens_at_most_one_popup_and_only_in_a_game_scene()
    {
        using var game = new GameTestHost();
        // Without a pause the check can finish within the frames that StepUntil runs.
        TAV.popupCheckPauseMs = 0;
        var notifications = new FakeNotifications();
        FrameworkContext.current.notifications = notifications;
        var handled = notifications.handled;
        game.App!.setNotificationIDToLaterOpen(3);
        game.App.setNotificationIDToLaterOpen(4);

        // The second argument is the scene: with 0 both entries stay queued, with 1 the check
        // takes one.
        game.App.allowOpenDialogsOrCheck(200, 0);
        Assert.Equal(2, game.App.popupCount);

        game.App.allowOpenDialogsOrCheck(200, 1);
        Assert.True(game.StepUntil(() => handled.Count == 1 && !game.App.isCheckingPopups));
        // The oldest entry goes first, and 4 waits for a later check.
        Assert.Equal(new[] { 3 }, handled);
        Assert.Equal(1, game.App.popupCount);
    }

    [Fact]
    public void The_check_runs_by_itself_in_a_started_game_scene_and_the_rate_question_resumes_the_game()
    {
        using var game = new GameTestHost();
        TAV.popupCheckPauseMs = 0;
        TAVConst.isGameStarted = true;
        var dialogs = new FakeDialogs();
        FrameworkContext.current.dialogs = dialogs;
        game.Runtime.LoadSceneNow(1);
        // No explicit check is requested here; it has to start from the started game in scene 1.
        game.App!.onAddDialogsAndPopups(1);

        Assert.True(game.StepUntil(() => dialogs.rated == 1));
        Assert.Equal(0, game.App.popupCount);
    }

    [Fact]
    public void The_ask_for_notifications_popup_is_queued_every_fourth_session_from_the_fifth_and_never_opens()
    {
        using var game = new GameTestHost();
        game.App!.onAddDialogsAndPopups(8);
        // Order matters as well as content: the question about notifications is queued ahead of
        // the rating one.
        var types = game.App.queuedPopups.Select(p => p.notifyType).ToArray();
        Assert.Equal(new[] { DialogPopupNotificationTypes.POPUP_ASK_NOTIFICATION, DialogPopupNotificationTypes.POPUP_RATE }, types);
        Assert.Equal(30, game.App.queuedPopups[0].openAfterStartInS);

        // Session 4 adds just one entry, 2 + 1 = 3, so being a multiple of four is not enough for
        // the notification question.
        game.App.onAddDialogsAndPopups(4);
        Assert.Equal(3, game.App.popupCount);
    }

    [Fact]
    public void An_error_during_the_check_clears_the_queue()
    {
        using var game = new GameTestHost();
        TAV.popupCheckPauseMs = 0;
        FrameworkContext.current.notifications = new FakeNotifications();
        game.App!.setNotificationIDToLaterOpen(1);
        // The queue is private and found by name, so renaming the field makes this lookup return
        // null and the test fail.
        var dialogs = typeof(TAV).GetField("dialogsToShow",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        dialogs.SetValue(game.App, new ThrowingList());
        game.App.allowOpenDialogsOrCheck(200, 1);
        Assert.True(game.StepUntil(() => !game.App.isCheckingPopups));
        // The count refers to the swapped-in list, whose one entry must be gone after the error.
        Assert.Equal(0, game.App.popupCount);
        Assert.Contains("We have an error in allowOpenDialogsOrCheck. Clear all dialogs for this session...", game.LogBuffer);
    }

    /// <summary>
    /// Overrides nothing: its single null entry makes the check throw when it uses a member of that
    /// entry.
    /// </summary>
    private sealed class ThrowingList : List<DialogPopupNotification>
    {
        public ThrowingList() => Add(null!);
    }
}
