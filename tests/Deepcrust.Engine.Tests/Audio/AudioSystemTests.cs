/*
 * Checks how AudioSystem starts, limits, pauses and stops voices, mostly through AudioTestKit,
 * whose device records the plays and whose clips have known lengths. Time moves only when a test
 * runs the kit, updates the system or steps a host it is attached to, so lengths and delays can be
 * checked to the frame. The last test puts its own tracing backend under the system to see what a
 * device voice is told after the system has let go of it.
 */
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Hosting;

namespace Deepcrust.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void A_group_plays_at_a_percentage_of_its_volume_and_the_device_never_gets_more_than_full_volume()
    {
        using var kit = new AudioTestKit();
        kit.Group("coins", volume: 0.5f);
        kit.Group("boom", volume: 0.8f);

        // The second argument scales the group's volume: 0.5 × 1.5 gives 0.75, while 0.8 × 1.5
        // gives 1.2 and is held at 1 for the device.
        var coins = kit.Audio.Play("coins", 1.5f)!;
        var boom = kit.Audio.Play("boom", 1.5f)!;

        Assert.Equal(0.75f, coins.Volume, 5);
        Assert.Equal(1f, boom.EffectiveVolume);
        Assert.Equal(new[] { ("coins/0", 0.75f), ("boom/0", 1f) }, kit.Device.Played.Select(p => (p.ClipName, (float)Math.Round(p.Volume, 5))));
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_at_its_pitch_a_loop_goes_on_and_a_delayed_play_counts_from_the_call()
    {
        using var kit = new AudioTestKit();
        kit.Group("hit", seconds: 1);
        kit.Group("hum", seconds: 1, loop: true);

        // At pitch 2 the one-second clip lasts 0.5 s, so it still plays after 0.4 s and is over
        // after 0.6 s.
        kit.Audio.Play("hit", pitch: 2f);
        kit.Audio.Play("hum");
        kit.Run(0.4);
        Assert.True(kit.Audio.IsPlaying("hit"));
        kit.Run(0.2);
        Assert.False(kit.Audio.IsPlaying("hit"));
        kit.Run(3);
        Assert.True(kit.Audio.IsPlaying("hum"));

        // A delayed voice counts as playing from the call, but reaches the device only when the
        // delay is over: the count stays at the two earlier plays until then.
        kit.Audio.Play("hit", delaySeconds: 0.5f);
        Assert.True(kit.Audio.IsPlaying("hit"));
        Assert.Equal(2, kit.Device.Played.Count);
        kit.Run(0.5);
        Assert.Equal("hit/0", kit.Device.Played[^1].ClipName);
    }

    [Fact]
    public void A_full_group_replaces_its_oldest_voice_or_refuses_but_always_gives_up_a_paused_voice_first()
    {
        using var kit = new AudioTestKit();
        kit.Group("stone", maxVoices: 2);
        kit.Group("music", maxVoices: 1, whenFull: VoiceLimitMode.Refuse, loop: true);

        var first = kit.Audio.Play("stone")!;
        var second = kit.Audio.Play("stone")!;
        // The group holds two voices, so the third play ends the oldest, first, and leaves second
        // alone.
        var third = kit.Audio.Play("stone")!;
        Assert.True(first.IsFinished);
        Assert.False(second.IsFinished || third.IsFinished);

        var tune = kit.Audio.Play("music")!;
        Assert.Null(kit.Audio.Play("music"));
        // A refusing group returns null while its one voice sounds. Once that voice is paused it
        // no longer counts as playing, and the next play takes its place even in this mode.
        tune.Pause();
        Assert.False(kit.Audio.IsPlaying("music"));
        var fresh = kit.Audio.Play("music");
        Assert.NotNull(fresh);
        Assert.True(tune.IsFinished);
    }

    [Fact]
    public void Past_the_overall_voice_limit_the_oldest_one_shot_gives_way_and_loops_are_kept()
    {
        using var kit = new AudioTestKit();
        kit.Audio.MaxVoices = 3;
        kit.Group("hum", loop: true);
        // With maxVoices 0 the group sets no limit of its own, so only the overall limit of three
        // is at work.
        kit.Group("tick", maxVoices: 0);
        var hum = kit.Audio.Play("hum")!;
        var a = kit.Audio.Play("tick")!;
        kit.Audio.Play("tick");

        // This is the fourth voice. The hum is the oldest but loops, so the older of the two ticks
        // is ended instead.
        kit.Audio.Play("tick");

        Assert.Equal(3, kit.Audio.Voices.Count);
        Assert.True(a.IsFinished);
        Assert.False(hum.IsFinished);
    }

    [Fact]
    public void Variations_never_repeat_back_to_back()
    {
        using var kit = new AudioTestKit();
        kit.Group("step", variations: 3, maxVoices: 0);

        for (var i = 0; i < 30; i++) kit.Audio.Play("step");

        // Clips are compared with their next neighbour over 30 plays. The kit's fixed random seed
        // makes the check that all three variations turn up repeatable.
        var clips = kit.Device.Played.Select(p => p.ClipName).ToArray();
        Assert.All(clips.Zip(clips.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, clips.Distinct().Count());
    }

    [Fact]
    public void An_unknown_group_stays_silent_and_is_reported_once()
    {
        using var kit = new AudioTestKit();

        Assert.Null(kit.Audio.Play("nope"));
        Assert.Null(kit.Audio.Play("nope"));
        // Stopping an unknown group must neither throw nor add a second line to the log.
        kit.Audio.StopGroup("nope");

        Assert.False(kit.Audio.IsPlaying("nope"));
        Assert.Equal("Sound group 'nope' is not loaded; it stays silent", Assert.Single(kit.Log));
    }

    [Fact]
    public void Pausing_everything_holds_the_voices_that_sound_while_later_plays_and_other_buses_stay_as_they_are()
    {
        using var kit = new AudioTestKit();
        kit.Group("tune", seconds: 1, bus: "Music");
        kit.Group("click", seconds: 1);
        var tune = kit.Audio.Play("tune")!;
        var click = kit.Audio.Play("click")!;

        kit.Audio.PauseAll();
        // Two seconds is longer than either clip, so a voice whose time ran on while paused would
        // be finished here.
        kit.Run(2);
        // Pausing touches the voices that exist at that moment and leaves no lasting state, so a
        // new play of the same group sounds.
        var later = kit.Audio.Play("click")!;
        kit.Audio.UnpauseBus("Music");
        kit.Run(0.5);

        Assert.True(tune.IsPlaying);
        Assert.True(click.IsPaused && !click.IsFinished);
        Assert.True(later.IsPlaying);
        // Since its bus was resumed the tune has run 0.5 + 0.6 = 1.1 s, more than its one second;
        // the two seconds on hold do not count.
        kit.Run(0.6);
        Assert.True(tune.IsFinished);
    }

    [Fact]
    public void Stopping_a_group_a_bus_or_everything_but_one_bus_ends_just_those_voices()
    {
        using var kit = new AudioTestKit();
        kit.Group("drill", bus: "drill", loop: true);
        kit.Group("engine", bus: "engine", loop: true);
        kit.Group("tune", bus: "Music", loop: true);
        kit.Group("click");
        var drill = kit.Audio.Play("drill")!;
        var engine = kit.Audio.Play("engine")!;
        var tune = kit.Audio.Play("tune")!;
        var click = kit.Audio.Play("click")!;

        kit.Audio.StopGroup("drill");
        Assert.True(drill.IsFinished);
        kit.Audio.StopBus("");
        Assert.True(click.IsFinished && !engine.IsFinished);
        // A new click gives the next call two voices to end, this one and the engine, with the
        // tune left as the only voice.
        kit.Audio.Play("click");
        kit.Audio.StopAllExceptBus("Music");
        Assert.Equal(new[] { tune }, kit.Audio.Voices);
    }

    [Fact]
    public void Attached_to_a_runtime_the_sound_runs_on_real_time_while_the_game_is_paused()
    {
        var host = new HeadlessHost();
        using var kit = new AudioTestKit();
        kit.Audio.Attach(host.Runtime);
        kit.Group("hit", seconds: 0.5);
        // With game time stopped, the half-second clip can only end within these 0.6 s if the
        // system runs on real time.
        host.Runtime.Time.TimeScale = 0;

        kit.Audio.Play("hit");
        host.RunFor(0.6f);
        Assert.False(kit.Audio.IsPlaying("hit"));

        // After Detach the runtime no longer advances the system, so the same 0.6 s leave the new
        // voice playing.
        kit.Audio.Detach();
        kit.Audio.Play("hit");
        host.RunFor(0.6f);
        Assert.True(kit.Audio.IsPlaying("hit"));
    }

    /// <summary>
    /// Keeps the voices it hands out, so a test can look at them after the system has dropped its
    /// own.
    /// </summary>
    private sealed class TracingBackend : IAudioBackend
    {
        public readonly List<TracingVoice> voices = new();
        public bool IsSilent => false;
        public void Prepare(PcmClip clip) { }
        public IBackendVoice CreateVoice(PcmClip clip, bool loop)
        {
            var v = new TracingVoice();
            voices.Add(v);
            return v;
        }
        public void Update(float realSeconds) { }
        public void Dispose() { }
    }

    private sealed class TracingVoice : IBackendVoice
    {
        /// <summary>
        /// Holds the volumes set on the voice in order, so a fade can be checked step by step;
        /// reading Volume gives the last one, or 0 before the first.
        /// </summary>
        public readonly List<float> volumes = new();
        public float Volume { get => volumes.LastOrDefault(); set => volumes.Add(value); }
        public float Pitch { get; set; }
        public bool IsStopped { get; private set; }
        public bool disposed;
        public void Play() { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() => IsStopped = true;
        public void Dispose() => disposed = true;
    }

    [Fact]
    public void A_stopped_voice_is_gone_at_once_but_fades_out_on_the_device_before_it_is_released()
    {
        var device = new TracingBackend();
        using var audio = new AudioSystem(device, log: _ => { });
        audio.AddGroup(new SoundGroupSettings("hum") { Loop = true, Volume = 0.8f }, new[] { AudioTestKit.Clip("hum/0", 1) });
        audio.Play("hum");

        audio.StopGroup("hum");
        Assert.False(audio.IsPlaying("hum"));
        Assert.Empty(audio.Voices);
        // The system forgets the voice at once, but the device voice needs these updates, about
        // 0.07 s, to fade out, stop and be disposed.
        for (var i = 0; i < 4; i++) audio.Update(1f / 60f);

        var voice = Assert.Single(device.voices);
        Assert.True(voice.IsStopped && voice.disposed);
        var fade = voice.volumes.Skip(1).ToArray();
        Assert.Equal(0.8f, voice.volumes[0], 5);
        // The first volume is the starting 0.8. Those after it must fall strictly, so a repeated
        // value fails too; the length check comes first because a missing fade would leave fade[0]
        // out of range.
        Assert.True(fade.Length >= 1 && fade.Zip(fade.Skip(1)).All(p => p.Second < p.First) && fade[0] < 0.8f);
    }
}
