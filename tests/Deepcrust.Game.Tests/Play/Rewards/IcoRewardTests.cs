/*
 * Builds a small icon widget by hand in the host's runtime and checks how IcoRewardScript fills
 * it. The init calls set the label and, for a type that is not negative, the icon; a refresh
 * changes only the label. A tap opens the tooltip dialog only while the widget allows it.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The icon-and-value widget: its icon by reward type, its label, and its tooltip.</summary>
public sealed class IcoRewardTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sprite sits on the script's own node and the label on a child. Only the label is handed
    /// over, so the script has to find the sprite itself.
    /// </summary>
    private IcoRewardScript widget(out UISprite sprite)
    {
        var node = new Node(host.Runtime, "Ico");
        sprite = node.AddComponent(new UISprite());
        var label = new Node(host.Runtime, "Value", node).AddComponent(new UILabel());
        return node.AddComponent(new IcoRewardScript { lValue = label });
    }

    [Fact]
    public void The_type_sets_the_icon_a_negative_type_keeps_it_and_refreshes_touch_only_the_label()
    {
        var icons = GlobalSprites.factory() ?? GlobalSprites.create(host.Runtime);
        var ico = widget(out var sprite);

        ico.initAs(GameIds.Ico_Diamonds, 123_456L);
        Assert.Same(icons.rewardTypesToGlobalSprites((int)GameIds.Ico_Diamonds), sprite.Frame);
        Assert.NotNull(sprite.Frame);
        Assert.Equal(GUtils.formatMoney(123_456), ico.lValue!.Text);

        // A picture other than the diamond one, so an unwanted icon change would show.
        var kept = icons.woodIcon;
        sprite.Frame = kept;
        ico.initAsText((GameIds)(-1), "x2");
        Assert.Same(kept, sprite.Frame);
        Assert.Equal("x2", ico.lValue.Text);

        // The type names diamonds again while the wood picture is in place, so a refresh that
        // redrew the icon would be caught. The value is above the long range and is shown as
        // long.MaxValue.
        ico.icoValueType = GameIds.Ico_Diamonds;
        ico.refreshAs(ulong.MaxValue);
        Assert.Same(kept, sprite.Frame);
        Assert.Equal(GUtils.formatMoney(long.MaxValue), ico.lValue.Text);
    }

    [Fact]
    public void A_tap_opens_the_localised_tooltip_only_when_allowed()
    {
        // The dialog templates must be registered before a tap can build the tooltip.
        DialogTemplates.registerAll();
        var path = DialogUtils.pathWithDifference(DialogUtils.TOOLTIP_WITH_TEXT);
        var ico = widget(out _);
        ico.tooltipTextID = FoundNewMineralItemUI.TITLE_MINERAL;

        ico.onShowTooltip();
        // Passes both when no tooltip exists and when one exists but is hidden.
        Assert.False(TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path) is TAVToolTipInterface { isShowing: true });

        ico.allowShowTooltip = true;
        ico.onShowTooltip();
        var tooltip = TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path) as TAVToolTipInterface;
        Assert.NotNull(tooltip);
        Assert.True(tooltip.isShowing);
        Assert.Equal(TAVLoc.Get(FoundNewMineralItemUI.TITLE_MINERAL), tooltip.tooltipText!.Text);
    }
}
