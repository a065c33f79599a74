/*
 * Checks that UIInstall.install connects the static panel calls and the FrameworkContext services
 * to a working toolkit. Panel templates are registered under their paths first, then created,
 * shown and hidden through those entry points.
 */
namespace Deepcrust.Game.Tests.UI.Panels;

public class UIInstallTests
{
    [Fact]
    public void The_installed_toolkit_builds_waiting_panels_hides_every_panel_and_asks_the_framework_questions()
    {
        using var ui = new PanelTestScope();
        UIInstall.install(ui.Runtime);
        ui.register<RecordingPanel>("Panels/Phones/LoadingUI");

        TAVBaseAbstract.startLoadingScreen();
        Assert.True(TAVBaseAbstract.isLoadingWaitingScreen());
        Assert.NotNull(TAVGuiPanelInterface.createDifferent<TAVDialogBase>(DialogUtils.DIALOG_OK_NO));

        ui.register<RecordingPanel>("Panels/Phones/Other");
        var other = TAVGuiPanelInterface.createDifferent<RecordingPanel>("Other")!;
        other.onShow();
        // Goes through the framework's own panel service, so a panel made by the toolkit must be
        // known to it.
        FrameworkContext.current.panels.hideAllPanels();
        Assert.False(other.isShowing);

        TAVConst.isGameStarted = true;
        FrameworkContext.current.dialogs.showNoInternetDialog();
        // The dialog is looked up by its full path and may need some frames before it is showing.
        Assert.True(ui.waitUntil(() =>
            TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO))?.isShowing == true));

        var ended = 0;
        FrameworkContext.current.dialogs.showRateAppDialog(() => ended++);
        // No frame is stepped here, so the callback has to run within the call itself.
        Assert.Equal(1, ended);
    }
}
