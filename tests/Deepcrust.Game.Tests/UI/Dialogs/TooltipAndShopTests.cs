/*
 * Covers tooltips, which are destroyed after closing and not kept for reuse, and a shop panel that
 * swaps between an online and an offline view. Tooltips are opened through DialogUtils and looked
 * up by path, and their nodes are then watched for destruction. The shop test registers a small
 * panel of its own and uses a fake connectivity check that answers in a later frame.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Tests.UI.Panels;

namespace Deepcrust.Game.Tests.UI.Dialogs;

public class TooltipAndShopTests
{
    private static readonly string TooltipPath = DialogUtils.pathWithDifference(DialogUtils.TOOLTIP_WITH_TEXT);

    private static TAVToolTipInterface? tooltip() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(TooltipPath) as TAVToolTipInterface;

    /// <summary>
    /// The tooltip object is built even for empty text, but it is neither showing nor on the panel
    /// stack.
    /// </summary>
    [Fact]
    public void A_tooltip_with_no_text_shows_nothing()
    {
        using var ui = new PanelTestScope();
        DialogTemplates.registerAll();
        DialogUtils.showTooltip("");
        Assert.False(tooltip()!.isShowing);
        Assert.Equal(0, TAVBaseAbstract.stackSize);
    }

    [Fact]
    public void A_closed_tooltip_is_gone_60_ms_later_and_the_next_one_is_built_fresh()
    {
        using var ui = new PanelTestScope();
        DialogTemplates.registerAll();
        DialogUtils.showTooltip("Holds 20 minerals.");
        var first = tooltip()!;
        Assert.True(first.isShowing);
        Assert.Equal("Holds 20 minerals.", first.tooltipText!.Text);

        first.onClickClose();
        Assert.True(ui.waitUntil(() => first.Node.IsDestroyed));

        // The path is free again once the old node is destroyed, so this request builds a new
        // instance where a standard dialog would be reused.
        DialogUtils.showTooltip("Holds 30 minerals.");
        Assert.NotSame(first, tooltip());
        Assert.True(tooltip()!.isShowing);
    }

    /// <summary>
    /// Hiding and closing differ: onHide leaves the node alive and usable, so it can show a second
    /// text, while onClickClose leads to its destruction.
    /// </summary>
    [Fact]
    public void A_tooltip_that_was_only_hidden_is_destroyed_by_its_next_close()
    {
        using var ui = new PanelTestScope();
        DialogTemplates.registerAll();
        DialogUtils.showTooltip("a");
        var first = tooltip()!;
        first.onHide();
        Assert.False(first.Node.IsDestroyed);
        first.onShowAsTooltip("b");
        first.onClickClose();
        Assert.True(ui.waitUntil(() => first.Node.IsDestroyed));
    }

    /// <summary>
    /// Adds nothing of its own, so what the test sees is the behaviour of the base shop panel.
    /// </summary>
    private sealed class ShopUnderTest : TAVGuiShopPanel { }

    [Fact]
    public void A_shop_shown_offline_shows_its_offline_view_and_switches_when_the_check_answers_online()
    {
        using var ui = new PanelTestScope();
        ui.register<ShopUnderTest>("Panels/Phones/Shop", (root, shop) =>
        {
            shop.viewNormal = new Node(root.Runtime, "Normal", root);
            shop.viewForNoInternet = new Node(root.Runtime, "Offline", root);
        });
        // The check is a worker's task: it answers online in a later frame.
        FrameworkContext.current.connectivity = new FakeConnectivity(() => TAVConst.isInternetConnection = true);
        var shop = TAVGuiPanelInterface.createDifferent<ShopUnderTest>("Shop")!;
        // Must be set before onShow, which picks the view from this flag straight away. The fake
        // check turns it to true later, and the open shop has to follow without being shown again.
        TAVConst.isInternetConnection = false;

        shop.onShow();
        Assert.False(shop.viewNormal!.ActiveSelf);
        Assert.True(shop.viewForNoInternet!.ActiveSelf);

        Assert.True(ui.waitUntil(() => shop.viewNormal.ActiveSelf));
        Assert.False(shop.viewForNoInternet.ActiveSelf);
    }
}
