/*
 * Checks the logo view's status text, its report button and its dismissal, along with the report
 * button of the loading screen. RecordingStartupFeedback takes the place of the feedback service
 * in FrameworkContext.current and records what was asked of it. TAVConst holds the status text and
 * the flag for a report in progress, both static, so the views and the tests share them.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.UI.Panels;

namespace Deepcrust.Game.Tests.UI.Logo;

public class LogoViewTests
{
    private static TAVPopupLogoView logo(PanelTestScope ui)
    {
        var node = new Node(ui.Runtime, "Logo");
        node.SetActive(false);
        var view = node.AddComponent(new TovanLogoView
        {
            tvState = new Node(ui.Runtime, "State", node).AddComponent(new UILabel()),
            btnReportIssue = new Node(ui.Runtime, "Report", node),
        });
        // The button starts out hidden, so a test that finds it active knows the view switched it
        // on.
        view.btnReportIssue!.SetActive(false);
        node.SetActive(true);
        return view;
    }

    [Fact]
    public void The_logo_shows_the_start_up_status_and_its_report_button()
    {
        using var ui = new PanelTestScope();
        TAVConst.TAVStatus = "Fetching configs...";
        var view = logo(ui);
        ui.Game.Step();
        Assert.Equal("Fetching configs...", view.tvState!.Text);
        Assert.True(view.btnReportIssue!.ActiveSelf);
    }

    [Fact]
    public void The_report_button_starts_one_report_at_a_time_and_stays_hidden()
    {
        using var ui = new PanelTestScope();
        var feedback = new RecordingStartupFeedback();
        FrameworkContext.current.startupFeedback = feedback;
        // Holds one callback per report opened; calling an entry plays the part of the report
        // being finished.
        var opened = feedback.opened;
        var view = logo(ui);
        ui.Game.Step();

        // The second click comes while the first report is still open, so it must not open
        // another.
        view.onClickedReportIssue();
        view.onClickedReportIssue();

        Assert.Single(opened);
        Assert.True(TAVConst.isSendingFeedback);
        Assert.False(view.btnReportIssue!.ActiveSelf);
        Assert.Contains("E: sendFastErrorFeedback", ui.log);

        // Finishing the report clears the sending flag but does not bring the button back.
        opened[0]();
        Assert.False(TAVConst.isSendingFeedback);
        Assert.False(view.btnReportIssue.ActiveSelf);
    }

    [Fact]
    public void The_loading_views_report_button_sends_the_automatic_error_report()
    {
        using var ui = new PanelTestScope();
        var feedback = new RecordingStartupFeedback();
        FrameworkContext.current.startupFeedback = feedback;
        WaitingPanelTemplates.registerAll(ui.Runtime);
        TAVBaseAbstract.startLoadingScreen();
        ui.Game.Step();
        // The loading screen need not be the active panel, so the whole runtime is searched if the
        // stack gives none of that type.
        var loading = TAVBaseAbstract.getActivePanel() as StartLoadingScreen ?? ui.Runtime.FindComponent<StartLoadingScreen>();
        Assert.NotNull(loading);
        Assert.True(loading!.btnReportIssue!.ActiveInHierarchy);

        Deepcrust.Engine.UI.UIEventSystem.SendClick(loading.btnReportIssue);

        // This button takes the automatic route: one fast report is counted and no report is
        // opened for the player to fill in.
        Assert.Equal(1, feedback.fastReports);
        Assert.Empty(feedback.opened);
    }

    [Fact]
    public void Dismissing_the_logo_lets_the_sound_play_fades_it_and_destroys_it_half_a_second_later()
    {
        using var ui = new PanelTestScope();
        var sounds = RecordingSounds.install();
        var view = logo(ui);

        view.onDismissLogo();

        Assert.Equal(1, sounds.count("sound allowed"));
        // The state text goes off at once, while the node fades and lives on: it must still exist
        // after 300 ms, and only then does the test wait for its end.
        Assert.False(view.tvState!.Enabled);
        Assert.True(view.Node.IsTweening());
        ui.waitMs(300);
        Assert.False(view.Node.IsDestroyed);
        Assert.True(ui.waitUntil(() => view.Node.IsDestroyed));
    }
}
