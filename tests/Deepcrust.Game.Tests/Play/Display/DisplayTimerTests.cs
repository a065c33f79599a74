/*
 * Drives the display's countdowns by hand: a test sets a timer field, passes tickTimers a chosen
 * number of seconds and looks at what changed, with no need to wait for frames. GameGUI counts the
 * icon and end-of-world timers, its PlayDisplay those of regeneration and warning. The pause rule
 * is tested with host steps instead, because it is the frame update that decides whether the
 * timers are ticked at all.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>The display's four game-time timers (icons, regeneration, warnings, end of world) and its pause rule.</summary>
public sealed class DisplayTimerTests : IDisposable
{
    private readonly PlayHost host = new();
    public void Dispose() => host.Dispose();

    private static GameGUI gui => GameGUI._GUI!;

    [Fact]
    public void The_top_left_buttons_are_refreshed_every_second()
    {
        DefaultValues.fbFollowLink = "https://example.org/deepcrust";
        gui.updateTopRightIcons();
        var follow = gui.contentBtnFollowUsFB!;
        Assert.True(follow.ActiveSelf);

        host.Config.facebookAdded = true;
        gui.iconTimer = GameGUI.ICON_SECONDS;
        // 0.9 s stays short of the full second, so the button still shows the old state; the next
        // 0.2 s makes 1.1 s and triggers the refresh.
        gui.tickTimers(0.9f);
        Assert.True(follow.ActiveSelf);
        gui.tickTimers(0.2f);
        Assert.False(follow.ActiveSelf);
    }

    [Fact]
    public void Refreshing_the_follow_button_reads_the_build_setting_and_asks_no_table_for_its_link()
    {
        host.Config.facebookAdded = false;
        for (var i = 0; i < 5; i++)
        {
            gui.iconTimer = GameGUI.ICON_SECONDS;
            gui.tickTimers(1.1f);
        }
        Assert.False(gui.contentBtnFollowUsFB!.ActiveSelf);
        Assert.DoesNotContain("followUsLink", host.Game.WholeLog);
    }

    [Fact]
    public void A_regeneration_in_the_same_tick_puts_the_warning_off_by_one_second()
    {
        host.Config.getDigger(4)!.levelArray![(int)GameIds.Ico_Regeneration] = 2;
        host.State.updateDiggerSettings();
        host.World.activeLife = 1;
        host.World.activeFuel = 0.5f;
        var display = gui.display!;
        (display.regenerationTimer, display.warningTimer) = (0.1f, 0.1f);

        // Both timers stand at 0.1 s, so this tick runs both out. The warning must then hold its
        // after-regeneration delay, not its ordinary interval.
        display.tickTimers(0.2f);

        Assert.Equal(PlayDisplay.REGENERATION_SECONDS, display.regenerationTimer);
        Assert.Equal(PlayDisplay.WARNING_AFTER_REGENERATION, display.warningTimer);
    }

    [Fact]
    public void While_time_runs_below_a_tenth_the_arrows_hide_and_no_timer_runs()
    {
        var input = gui.display!.input!;
        Assert.True(input.areActive());
        var (icons, endOfWorld) = (gui.iconTimer, gui.timeToUpdate);

        TAVUtils.updateTime(0.05f);
        host.Step(10);

        Assert.False(input.areActive());
        Assert.Equal((icons, endOfWorld), (gui.iconTimer, gui.timeToUpdate));
        TAVUtils.updateTime(1f);
        host.Step();
        Assert.True(input.areActive());
    }

    [Fact]
    public void The_end_of_the_world_is_first_tested_5_seconds_after_the_display_starts_then_every_2()
    {
        Assert.True(host.World.isBossWorld());
        host.World.boss = new BossData { wasBossKilled = true };
        gui.timeToUpdate = GameGUI.END_OF_WORLD_FIRST_SECONDS;

        // At 4.9 s the killed boss goes unnoticed. He is set alive before the next 0.2 s crosses
        // the 5 s mark, so the first check finds the world unfinished and the 2 s interval begins.
        gui.tickTimers(4.9f);
        Assert.False(host.World.finishWorldPanelWasShown);
        host.World.boss.wasBossKilled = false;
        gui.tickTimers(0.2f);
        Assert.False(host.World.finishWorldPanelWasShown);

        host.World.boss.wasBossKilled = true;
        gui.tickTimers(1.9f);
        Assert.False(host.World.finishWorldPanelWasShown);
        gui.tickTimers(0.2f);
        Assert.True(host.World.finishWorldPanelWasShown);
        Assert.True(host.Config.isCloudWorldUnlocked());
        Assert.True(DisplayPopups.unlock() is { isShowing: true });

        // Shown once: the timer stands still for that world from now on.
        var left = gui.timeToUpdate;
        gui.tickTimers(10f);
        Assert.Equal(left, gui.timeToUpdate);
    }
}
