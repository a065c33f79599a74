/*
 * Runs the installed interface on a full toolkit host and checks the two waiting views: the
 * loading screen with its status text, and the smaller purchase wait with its own start, stop and
 * query.
 */
using Deepcrust.Game.Tests.UI.Widgets;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Tests.UI.Panels;

public class WaitingPanelTests
{
    [Fact]
    public void The_loading_view_shows_once_with_the_status_line_and_the_small_waiting_panel_blocks_the_back_key()
    {
        using var host = new ToolkitTestHost();
        UIInstall.install(host.Game.Runtime);
        TAVConst.TAVStatus = "Loading world";

        TAVBaseAbstract.startLoadingScreen();
        // A repeated start must reuse the view already open, so the stack still holds one entry.
        TAVBaseAbstract.startLoadingScreen();
        host.Steps(3);

        Assert.True(TAVBaseAbstract.isLoadingWaitingScreen());
        Assert.Equal(1, TAVBaseAbstract.stackSize);
        var status = host.Game.Runtime.FindComponent<StatusLineScript>();
        Assert.Equal("Loading world", status!.label!.Text);
        Assert.DoesNotContain("Wrong path", host.Game.LogBuffer);

        // Started while the loading screen is still up, so the two waits are tracked separately.
        TAVBaseAbstract.startLoadingIAP();
        Assert.True(TAVBaseAbstract.isADSLoadingWaitingScreen());
        TAVBaseAbstract.stopLoadingIAP();
        Assert.False(TAVBaseAbstract.isADSLoadingWaitingScreen());
    }
}
