/*
 * Checks the stack of shown panels that TAVBaseAbstract keeps and the Escape key that closes its
 * top one. The tests show A and then B, hide or close one of them, and compare the stack's size,
 * the active panel and the ids. onHide takes a panel off at once, while Escape starts a close that
 * needs frames to finish.
 */
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Game.Tests.UI.Panels;

public class PanelStackTests
{
    /// <summary>
    /// B is shown last, so it lies on top and is the active panel.
    /// </summary>
    private static (RecordingPanel a, RecordingPanel b) twoShown(PanelTestScope ui)
    {
        ui.register<RecordingPanel>("Panels/Phones/A");
        ui.register<RecordingPanel>("Panels/Phones/B");
        var a = TAVGuiPanelInterface.createDifferent<RecordingPanel>("A")!;
        var b = TAVGuiPanelInterface.createDifferent<RecordingPanel>("B")!;
        a.onShow();
        b.onShow();
        return (a, b);
    }

    [Fact]
    public void Panels_take_ids_from_1_in_order_of_their_first_show_and_keep_them()
    {
        using var ui = new PanelTestScope();
        var (a, b) = twoShown(ui);
        Assert.Equal((1, 2), (a.tavGUIPanelId, b.tavGUIPanelId));
        a.onHide();
        a.onShow();
        Assert.Equal(1, a.tavGUIPanelId);
        // Showing A again puts it on top of B, but its id stays the same: ids do not follow the
        // stack's order.
        Assert.True(a.isUIActive());
        Assert.False(b.isUIActive());
    }

    [Fact]
    public void A_panel_hidden_under_another_takes_its_own_entry_out_so_the_back_key_reaches_the_top_one()
    {
        using var ui = new PanelTestScope();
        var (a, b) = twoShown(ui);

        // A lies below B, so hiding it must remove A's own entry; taking off the top one would
        // leave the back key closing the wrong panel.
        a.onHide();

        Assert.Equal(1, TAVBaseAbstract.stackSize);
        Assert.Same(b, TAVBaseAbstract.getActivePanel());

        ui.Game.Host.TapKey(Keys.Escape);
        Assert.True(ui.waitUntil(() => !b.isShowing));
        Assert.Equal(0, TAVBaseAbstract.stackSize);
        Assert.Null(TAVBaseAbstract.getActivePanel());
    }

    [Fact]
    public void The_back_key_closes_the_top_panel_and_then_the_one_below()
    {
        using var ui = new PanelTestScope();
        var (a, b) = twoShown(ui);

        ui.Game.Host.TapKey(Keys.Escape);
        // The second key press waits until B is gone, because a press during the closing animation
        // could still meet B on top.
        Assert.True(ui.waitUntil(() => !b.isShowing));
        Assert.True(a.isShowing);
        Assert.Same(a, TAVBaseAbstract.getActivePanel());

        ui.Game.Host.TapKey(Keys.Escape);
        Assert.True(ui.waitUntil(() => !a.isShowing));
        Assert.Equal(0, TAVBaseAbstract.stackSize);
    }

    [Fact]
    public void Hiding_every_registered_panel_empties_the_stack()
    {
        using var ui = new PanelTestScope();
        twoShown(ui);
        // Hides both panels through the registry, with no frames stepped before the stack is read.
        TAVGuiPanelInterface.hideAllIfExist();
        Assert.Equal(0, TAVBaseAbstract.stackSize);
    }
}
