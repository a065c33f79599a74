/*
 * Checks that interface state reached through static members belongs to the active runtime. One
 * run gets a shown dialog, a queued one and a changed counter value; a second run must start
 * fresh, and reactivating the first must bring its values back.
 */
using Deepcrust.Game.Tests.UI.Panels;

namespace Deepcrust.Game.Tests.UI;

public class RunOwnInterfaceStateTests
{
    private static readonly string OkNoPath = DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO);

    private static TAVDialogBase? okNo() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(OkNoPath) as TAVDialogBase;

    [Fact]
    public void Two_runs_keep_their_own_dialogs_waiting_registered_panels_and_counters_strip_measures()
    {
        using var first = new PanelTestScope();
        DialogTemplates.registerAll();
        DialogUtils.showDialogYesNo("Restore the backup?", "Saves", null);
        // Both dialogs share one path, so this one waits while the first is showing: count 1.
        DialogUtils.showOKDialog("Not enough diamonds.", null);
        Assert.True(first.waitUntil(() => okNo()?.isShowing == true && DialogUtils.waitingCount(OkNoPath) == 1));
        GlobalCounters.FROM = -400f;

        using var second = new PanelTestScope();
        DialogTemplates.registerAll();
        // Creating the second scope made it active, so these static calls now read its state.
        Assert.Equal(0, DialogUtils.waitingCount(OkNoPath));
        Assert.Null(okNo());
        Assert.Equal(-300f, GlobalCounters.FROM);

        first.Runtime.Activate();
        Assert.Equal(1, DialogUtils.waitingCount(OkNoPath));
        Assert.Equal("Restore the backup?", okNo()!.tvMessage!.Text);
        Assert.Equal(-400f, GlobalCounters.FROM);
    }
}
