/*
 * Tests the digger's engine, driving, drill and skiing sounds as FactorySound controls them. Each
 * test plays through a SoundTestScope, which offers the factory, the audio system and a device
 * that records every start. Playing shows what sounds now, while Device.Played shows how often
 * something was started; the tests need both to tell a kept voice from a restarted one.
 */
namespace Deepcrust.Game.Tests.Framework.Sound;

public class DiggerSoundTests
{
    /// <summary>
    /// These names serve for groups and buses alike, which lets the pause test look up a bus by its
    /// group name.
    /// </summary>
    private static readonly string[] DIGGER_GROUPS = { "engine", "driving", "drill", "diggerSkiing" };

    [Theory]
    [InlineData(4, "diggerSkiing")]
    [InlineData(3, "driving")]
    [InlineData(-1, "driving")]
    public void The_skiing_digger_drives_on_its_own_sound_and_every_other_on_the_motor(int digger, string group)
    {
        using var s = new SoundTestScope { diggerId = digger };

        s.Factory.playDriving();

        Assert.Equal(new[] { group }, s.Playing);
        Assert.Equal(group, s.Voice(group).Bus.Name);
    }

    [Fact]
    public void Flying_driving_and_digging_each_silence_the_other_two()
    {
        using var s = new SoundTestScope();

        s.Factory.playDriving();
        s.Factory.playEngine();
        Assert.Equal(new[] { "engine" }, s.Playing);
        s.Factory.playDigging();
        Assert.Equal(new[] { "drill" }, s.Playing);
        s.Factory.playDriving();
        Assert.Equal(new[] { "driving" }, s.Playing);
        s.Factory.playEngine();
        Assert.Equal(new[] { "engine" }, s.Playing);
    }

    [Fact]
    public void Asking_for_a_running_sound_every_frame_keeps_one_voice_but_each_dig_restarts_the_drill()
    {
        using var s = new SoundTestScope();
        for (var i = 0; i < 20; i++)
        {
            s.Factory.playEngine();
            s.Run(1 / 60.0);
        }
        // Played grows with each start, so a single entry after 20 frames proves that the voice
        // was kept and not restarted.
        Assert.Single(s.Device.Played);

        s.Factory.playDigging();
        var first = s.Voice("drill");
        s.Factory.playDigging();

        Assert.True(first.IsFinished);
        Assert.NotSame(first, s.Voice("drill"));
    }

    [Fact]
    public void A_paused_game_mutes_the_diggers_buses_and_resuming_brings_them_back()
    {
        using var s = new SoundTestScope();
        s.Factory.playDriving();
        var driving = s.Voice("driving");
        var full = driving.EffectiveVolume;

        s.Factory.updateDiggerVolume(true);
        Assert.Equal(0f, driving.EffectiveVolume);
        // Muting acts on the bus: the voice keeps running at volume zero, and a drill started
        // during the pause is silent too.
        Assert.True(driving.IsPlaying);
        s.Factory.playDigging();
        Assert.Equal(0f, s.Voice("drill").EffectiveVolume);

        s.Factory.updateDiggerVolume(false);
        Assert.True(s.Voice("drill").EffectiveVolume > 0);
        Assert.All(DIGGER_GROUPS, bus => Assert.False(s.Audio.FindBus(bus)!.IsMuted));
        Assert.True(full > 0);
    }

    [Fact]
    public void Stopping_the_digger_silences_all_four_of_its_sounds()
    {
        using var s = new SoundTestScope();
        s.Factory.playEngine();
        // These three go straight to the audio system, because the factory's own calls would
        // silence one another and leave just one running.
        s.Audio.Play("driving");
        s.Audio.Play("drill");
        s.Audio.Play("diggerSkiing");
        // A sound that does not belong to the digger acts as the control and has to survive the
        // stop.
        s.Factory.playTakeMineral();

        s.Factory.stopDiggerSounds();

        Assert.Equal(new[] { "takeMineral" }, s.Playing);
    }
}
