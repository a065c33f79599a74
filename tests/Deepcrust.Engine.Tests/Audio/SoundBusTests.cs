/*
 * Checks muting and fading of sound buses through the volume their voices end up with. Fades
 * advance with the kit's Run, and their completion callbacks are counted or listed to show when
 * they are called and how often.
 */
using Deepcrust.Engine.Audio;

namespace Deepcrust.Engine.Tests.Audio;

public class SoundBusTests
{
    [Fact]
    public void A_muted_bus_keeps_its_voices_running_at_no_volume_until_unmuted()
    {
        using var kit = new AudioTestKit();
        kit.Group("engine", bus: "engine", loop: true, volume: 0.4f);
        var v = kit.Audio.Play("engine")!;

        kit.Audio.MuteBus("engine");
        Assert.Equal(0f, v.EffectiveVolume);
        Assert.True(kit.Audio.IsPlaying("engine"));
        kit.Audio.UnmuteBus("engine");
        Assert.Equal(0.4f, v.EffectiveVolume, 5);
    }

    [Fact]
    public void A_fade_moves_the_bus_volume_over_real_time_then_stops_restores_and_calls_back_once()
    {
        using var kit = new AudioTestKit();
        kit.Group("tune", bus: "Music", loop: true, volume: 1f);
        var v = kit.Audio.Play("tune")!;
        var done = 0;

        kit.Audio.FadeBus("Music", 0f, 2f, () => done++, stopAtEnd: true, restoreVolume: true);
        // Halfway through the two seconds the volume is near 0.5; one decimal is enough because
        // the fade moves in frames.
        kit.Run(1);
        Assert.Equal(0.5f, v.EffectiveVolume, 1);
        Assert.Equal(0, done);
        // The extra 0.05 s carries the run safely past the end of the fade. The voice is stopped
        // and the bus goes back to 1, so later plays on it are not silent.
        kit.Run(1.05);

        Assert.Equal(1, done);
        Assert.True(v.IsFinished);
        Assert.Equal(1f, kit.Audio.FindBus("Music")!.Volume);
        kit.Run(1);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_fade_without_stop_or_restore_stays_at_its_target()
    {
        using var kit = new AudioTestKit();
        kit.Group("tune", bus: "Music", loop: true, volume: 1f);
        var v = kit.Audio.Play("tune")!;

        kit.Audio.FadeBus("Music", 0.25f, 0.5f);
        kit.Run(1);

        Assert.False(v.IsFinished);
        Assert.Equal(0.25f, v.EffectiveVolume, 5);
    }

    [Fact]
    public void A_fade_of_a_bus_with_nothing_on_it_or_of_an_unknown_bus_completes_at_once()
    {
        using var kit = new AudioTestKit();
        kit.Group("tune", bus: "Music");
        var calls = new List<string>();

        // The bus exists but has no voice, so there is nothing to fade: the callback comes within
        // the call, with no Run needed, and the volume ends at 1.
        kit.Audio.FadeBus("Music", 0f, 2f, () => calls.Add("Music"), stopAtEnd: true, restoreVolume: true);
        kit.Audio.FadeBus("nowhere", 0f, 2f, () => calls.Add("nowhere"));

        Assert.Equal(new[] { "Music", "nowhere" }, calls);
        Assert.Equal(1f, kit.Audio.FindBus("Music")!.Volume);
    }

    [Fact]
    public void A_new_fade_replaces_a_running_one_and_returns_to_the_volume_from_before_the_first()
    {
        using var kit = new AudioTestKit();
        kit.Group("tune", bus: "Music", loop: true, volume: 1f);
        kit.Audio.Play("tune");
        var calls = new List<string>();

        kit.Audio.FadeBus("Music", 0f, 2f, () => calls.Add("first"), stopAtEnd: true, restoreVolume: true);
        kit.Run(1);
        // The first fade has brought the bus to about 0.5. The second must restore 1, not that
        // halfway value, and the first one's callback is dropped.
        kit.Audio.FadeBus("Music", 0f, 2f, () => calls.Add("second"), stopAtEnd: true, restoreVolume: true);
        kit.Run(2.1);

        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(1f, kit.Audio.FindBus("Music")!.Volume);
    }

    [Fact]
    public void A_failing_fade_completion_is_logged_and_the_other_fades_finish()
    {
        using var kit = new AudioTestKit();
        kit.Group("a", bus: "A", loop: true);
        kit.Group("b", bus: "B", loop: true);
        kit.Audio.Play("a");
        kit.Audio.Play("b");
        var b = false;

        // Both fades end after the same 0.5 s, so the exception from A's callback must be caught
        // for B's to be called.
        kit.Audio.FadeBus("A", 0f, 0.5f, () => throw new InvalidOperationException("boom"));
        kit.Audio.FadeBus("B", 0f, 0.5f, () => b = true);
        kit.Run(1);

        Assert.True(b);
        Assert.Contains(kit.Log, l => l.Contains("bus 'A' failed") && l.Contains("boom"));
    }
}
