namespace Deepcrust.Game.Tests.Services.Web;

public class ErrorReportTests
{
    [Fact]
    public void Automatic_error_reports_are_sent_at_most_once_in_five_minutes_and_a_failed_one_does_not_lock()
    {
        using var web = new WebTestScope();
        web.uploader();
        var server = web.Server!;

        server.status = 500;
        FeedbackGUI.sendFastErrorFeedback();
        Assert.Equal(TAVLoc.Get(FeedbackGUI.FAILED_KEY), web.dialogText());
        web.closeDialog();
        web.Game.Clock.Advance(TimeSpan.FromMinutes(1));

        server.status = 200;
        FeedbackGUI.sendFastErrorFeedback();
        Assert.Equal(TAVLoc.Get(FeedbackGUI.SUCCESS_KEY), web.dialogText());
        web.closeDialog();
        Assert.Equal(2, server.received.Count);
        Assert.Contains("<b>USER EMAIL:</b> " + DialogUtils.supportAddress + "<br><b>FEEDBACK:</b> Error starting Terravox 2 game issue: player-1",
            WebTestScope.description(server.received[^1]));

        web.Game.Clock.Advance(TimeSpan.FromMinutes(4));
        FeedbackGUI.sendFastErrorFeedback();
        web.Game.Steps(10);
        Assert.Equal(2, server.received.Count);

        web.Game.Clock.Advance(TimeSpan.FromMinutes(1));
        FeedbackGUI.sendFastErrorFeedback();
        Assert.Equal(TAVLoc.Get(FeedbackGUI.SUCCESS_KEY), web.dialogText());
        Assert.Equal(3, server.received.Count);
    }

    [Fact]
    public void The_lock_of_an_automatic_report_outlasts_a_restart_and_holds_the_start_up_report_too()
    {
        using var web = new WebTestScope();
        web.uploader();
        FeedbackGUI.sendFastErrorFeedback();
        Assert.Equal(TAVLoc.Get(FeedbackGUI.SUCCESS_KEY), web.dialogText());
        web.closeDialog();
        TAVBaseAbstract.settingsStore.Save();

        // The next launch reads the same settings file.
        TAVBaseAbstract.settingsStore = new Deepcrust.Engine.Platform.SettingsStore(Path.Combine(web.Game.DataFolder, "settings.json"));
        Assert.True(FeedbackGUI.isLocked());
        var report = StartupFeedbackGUI.create()!;
        report.inputEmail!.Value = "me@example.org";
        report.changedTabBar(1, true);
        report.onClickedFeedback();
        web.Game.Steps(10);
        Assert.Single(web.Server!.received);

        web.Game.Clock.Advance(TimeSpan.FromMinutes(5));
        report.onClickedFeedback();
        Assert.Equal(TAVLoc.Get(FeedbackGUI.SUCCESS_KEY), web.dialogText());
        Assert.Contains("<b>USER EMAIL:</b> me@example.org<br><b>ERROR ISSUE:</b> My save is broken (I lost my progress)",
            WebTestScope.description(web.Server.received[^1]));
        // A start-up report does not lock the automatic one.
        Assert.False(FeedbackGUI.isLocked());
    }

    [Fact]
    public void The_start_up_report_asks_for_a_reason_and_other_leads_to_the_feedback_form()
    {
        using var web = new WebTestScope();
        web.uploader();
        var closed = 0;
        var report = StartupFeedbackGUI.create()!;
        report.setDelegate(_ => closed++);

        report.onClickedFeedback();
        Assert.Equal(StartupFeedbackGUI.NO_REASON_TEXT, web.dialogText());
        web.closeDialog();

        report.changedTabBar(2, true);
        Assert.Equal(2, report.selectedReason);
        Assert.True(report.tabBtns[2]!.btnState);
        report.onClickedOther();
        Assert.Equal(-1, report.selectedReason);
        Assert.False(report.tabBtns[2]!.btnState);
        Assert.True(web.Game.StepUntil(() => !report.exists));
        Assert.Equal(0, closed);

        var form = TAVGuiPanelInterface.findUI(FeedbackGUI.TEMPLATE) as FeedbackGUI;
        Assert.True(form?.isShowing);
        form!.onClickClose();
        Assert.True(web.Game.StepUntil(() => closed == 1));
        Assert.Empty(web.Server!.received);
    }
}
