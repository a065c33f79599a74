/*
 * Shows the three parts of CongratsUI (stars, toast and picture popup) and steps the host frame by
 * frame to check when each changes. Sixty steps make one second, and the checks sit just before
 * and just after an expected moment, so small timing shifts pass. End callbacks only raise a
 * counter, which shows both that they ran and that they ran once. Hiding the panel puts all three
 * parts away.
 */
using Deepcrust.Engine.Animation;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The congratulation overlay: its stars, its toast and its big picture part, and their timings on real time.</summary>
public sealed class CongratsPanelTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private static void assertAllPartsHidden(CongratsUI panel)
    {
        Assert.False(panel.yellowStars!.Node.ActiveSelf);
        Assert.False(panel.rewardToast!.Node.ActiveSelf);
        Assert.False(panel.congratsPopup!.Node.ActiveSelf);
    }

    [Fact]
    public void The_stars_run_their_end_half_a_second_after_the_time_asked_and_a_hide_puts_every_part_away()
    {
        var panel = CongratsUI.create()!;
        Assert.Same(panel, TAVGuiPanelInterface.findUI(CongratsUI.NAME));
        var ended = 0;

        panel.showAsStars(1000, () => ended++);

        Assert.True(panel.isShowing);
        Assert.True(panel.yellowStars!.Node.ActiveSelf);
        Assert.False(panel.rewardToast!.Node.ActiveSelf);
        Assert.False(panel.congratsPopup!.Node.ActiveSelf);
        // The end is due at 1000 + 500 ms, so it must not have run at 1.4 s and must have run once
        // by 1.6 s.
        host.Step(84); // 1.4 s
        Assert.Equal(0, ended);
        host.Step(12); // 1.6 s
        Assert.Equal(1, ended);

        // Brings up the other two parts as well, so the hide has all three to put away. The two
        // further seconds show that the stars' end does not run again.
        panel.showToast(null, "+5", "Gift", 1000, null);
        panel.congratsPopup.showPopup(null, "bottom", "top", null);
        panel.onHide();
        assertAllPartsHidden(panel);
        host.Step(120);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_toast_rises_shows_its_texts_sinks_after_its_time_and_the_end_follows_half_a_second_later()
    {
        var panel = CongratsUI.create()!;
        var ended = 0;
        var icon = GlobalSprites.factory()?.diamondIcon;

        panel.showToast(icon, "+5", "Gift", 1000, () => ended++);

        var toast = panel.rewardToast!;
        var animator = toast.GetComponent<Animator>()!;
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal("+5", toast.tvHowMuch!.Text);
        Assert.Equal("Gift", toast.lTitle!.Text);
        Assert.Same(icon, toast.icoSprite!.Frame);
        Assert.Equal(1f, toast.rewardColor!.Alpha);
        Assert.True(animator.IsInState(RewardBottomPopup.SHOW_STATE));
        // Steps add up from the moment the toast was shown: 54, 66, 84 and 96 frames. The toast
        // must sink between the first two and its end must run between the last two.
        host.Step(54); // 0.9 s
        Assert.True(animator.IsInState(RewardBottomPopup.SHOW_STATE));
        host.Step(12); // 1.1 s
        Assert.True(animator.IsInState(RewardBottomPopup.HIDE_STATE));
        host.Step(18); // 1.4 s
        Assert.Equal(0, ended);
        host.Step(12); // 1.6 s
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_new_toast_drops_the_hide_step_of_the_one_before()
    {
        var toast = CongratsUI.create()!.showToast(null, "1", "a", 1000, null).rewardToast!;
        var animator = toast.GetComponent<Animator>()!;
        // The first toast would sink at 1.0 s. The second starts at 0.8 s and so sinks at 1.8 s;
        // the checks at 1.2 s and 1.9 s fall on either side of that, and a leftover first step
        // would fail the earlier one.
        host.Step(48); // 0.8 s
        toast.showRewardCollected(null, "2", "b", 1000);
        host.Step(24); // 1.2 s: the first toast's time is over, the second's is not
        Assert.True(animator.IsInState(RewardBottomPopup.SHOW_STATE));
        host.Step(42); // 1.9 s
        Assert.True(animator.IsInState(RewardBottomPopup.HIDE_STATE));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_popup_offers_its_button_after_1200_ms_only_when_asked_and_a_tap_hides_it_then_finishes(bool withButton)
    {
        var panel = CongratsUI.create()!;
        panel.onShow();
        var popup = panel.congratsPopup!;
        var finished = 0;

        popup.showPopup(null, "bottom", "top", withButton, () => finished++);

        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("top", popup.lTitle!.Text);
        Assert.Equal("bottom", popup.lBottomTitle!.Text);
        Assert.True(popup.icoSprite!.GetComponent<Animator>()!.IsInState(CongratsTextWithIconPopup.ICON_SHOW_STATE));
        // At 1.1 s the button is still off in both cases, as its wait is 1.2 s.
        host.Step(66); // 1.1 s
        Assert.False(popup.btnTapToHide!.Node.ActiveSelf);
        host.Step(60); // 2.1 s: 1.2 s wait and the fade-in are over
        Assert.Equal(withButton, popup.btnTapToHide.Node.ActiveSelf);
        Assert.Equal(0, finished);

        // The handler is called directly, so it must also finish the popup when no button was
        // offered. The callback runs within the call, with no frame stepped in between.
        popup.onClickedHidePopup();
        Assert.Equal(1, finished);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(Vector3.Zero, popup.icoSprite.Node.LocalScale);
    }
}
