/*
 * Checks the short icon-and-text popups: how they take slots, how long they last, and which
 * actions bring a second one. The tests call ConsoleUtils and read the visible slots through
 * host.popups(), which lists them in slot order. Popups run on game time, so host.Run clears them
 * while the game plays but not while it is paused.
 */
namespace Deepcrust.Game.Tests.Play.Feedback;

public sealed class PopupTests : IDisposable
{
    private readonly FeedbackHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_popup_finds_the_first_free_slot_and_is_not_shown_when_every_slot_is_busy()
    {
        // Fills the slots with +1, +2 and so on, then asks for one more. The texts below show that
        // +99 is dropped and takes no busy slot.
        for (var i = 0; i < InGameDisplayTemplate.POPUP_SLOTS; i++) ConsoleUtils.onPlayRegeneration(i + 1);
        ConsoleUtils.onPlayRegeneration(99);

        Assert.Equal(Enumerable.Range(1, InGameDisplayTemplate.POPUP_SLOTS).Select(i => "+" + i), host.popups().Select(p => p.text));
        Assert.All(host.popups(), p => Assert.Same(host.icons.lifeIcon, p.icon));
        Assert.All(host.popups(), p => Assert.Equal(ConsoleUtils.GREEN, p.color));

        host.Run(1.5f);
        Assert.Empty(host.popups());
        ConsoleUtils.onPlayAddMoneyText(250);
        Assert.Equal((host.worldSprites.getMoney(), "+250", ConsoleUtils.WHITE), host.popups().Single());
    }

    [Fact]
    public void Popups_play_on_game_time_and_stand_still_while_the_game_is_paused()
    {
        ConsoleUtils.onPlayCustomAnim(EconomyNames.ICON_BACKPACK, TAVLoc.Get("console_backpack_is_full"), ConsoleUtils.YELLOW);
        FeedbackHost.pause();
        // Five seconds is far more than the 1.5 that clear a popup in play, so one still showing
        // proves that it stands still.
        host.Run(5f);
        Assert.Equal((host.icons.backpackIcon, TAVLoc.Get("console_backpack_is_full"), ConsoleUtils.YELLOW), host.popups().Single());

        FeedbackHost.play();
        host.Run(1.5f);
        Assert.Empty(host.popups());
    }

    [Fact]
    public void A_repair_kit_used_from_the_bag_shows_its_icon_then_the_hull_restored_400_ms_later()
    {
        ConsoleUtils.onPlayActionText(9, "-1", 30);

        Assert.Equal((host.icons.getActionItem(9), " -1", ConsoleUtils.YELLOW), host.popups().Single());
        Assert.True(host.StepUntil(() => host.popups().Any(p => p.text == " +30")));
        Assert.Equal((host.icons.lifeIcon, " +30", ConsoleUtils.GREEN), host.popups().Single(p => p.text == " +30"));
    }

    /// <summary>
    /// Item 11 with 25 brings a second popup. Item 4 with 10 does not, so an amount alone is not
    /// enough, and -1 stands for no amount in the rows for 9 and 207.
    /// </summary>
    [Theory]
    [InlineData(11, 25, true)]
    [InlineData(9, -1, false)]
    [InlineData(207, -1, false)]
    [InlineData(4, 10, false)]
    public void Only_a_repair_kit_or_fuel_can_with_an_amount_shows_a_second_popup(int actionID, int value, bool follows)
    {
        ConsoleUtils.onPlayActionText(actionID, "-1", value);
        Assert.Same(host.icons.getActionItem(actionID), host.popups().Single().icon);

        // The first popup is yellow and the second green, so the colour tells them apart. When
        // none should follow, the wait must run out in full, and 700 ms still reaches past the 400
        // ms delay.
        var second = host.StepUntil(() => host.popups().Any(p => p.color == ConsoleUtils.GREEN), timeoutMs: follows ? 5000 : 700);
        Assert.Equal(follows, second);
        if (follows) Assert.Equal((host.icons.fuelIcon, " +25"), host.popups().Where(p => p.color == ConsoleUtils.GREEN).Select(p => (p.icon, p.text)).Single());
    }

    [Fact]
    public void With_another_panel_open_over_the_display_nothing_is_shown_and_nothing_flies()
    {
        host.hideDisplay();
        ConsoleUtils.onPlayCustomAnim(EconomyNames.ICON_LIFE, "-5", ConsoleUtils.RED);
        ConsoleUtils.onPlayActionText(9, "-1", 30);
        ConsoleUtils.onPlayMineralFoundAnim(3, "1/20", null);
        ConsoleUtils.onPlayTreasureFoundAnim(31, null);
        ConsoleUtils.onPlayNewLevelText(4);
        host.Step(2);

        // popups() counts only active slots, so the display is shown again before looking.
        // Otherwise the list could be empty just because its parent is hidden.
        host.showDisplay();
        Assert.Empty(host.popups());
        Assert.Empty(FeedbackHost.flying());
    }
}
