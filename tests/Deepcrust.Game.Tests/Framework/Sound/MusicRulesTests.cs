/*
 * Checks which tune sounds on the music bus and when it starts, fades, pauses or stops. Each test
 * opens its own SoundTestScope, sets the scope's switches and world ids in place of a saved game,
 * calls the sound factory, and then reads the voices of the audio system or the clips the device
 * was told to play. A fade needs frames, so the tests that expect one, or rule one out, step the
 * game with Run before they look.
 */
namespace Deepcrust.Game.Tests.Framework.Sound;

public class MusicRulesTests
{
    private const string ICE = FactorySound.MUSIC_ICE_WORLD;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_scene_starts_the_ice_world_tune_on_the_music_bus_at_full_percentage(int scene)
    {
        using var s = new SoundTestScope();

        s.Factory.updateMusic(scene);

        var tune = s.Voice(ICE);
        Assert.Equal(TAVFactorySound.MUSIC_BUS, tune.Bus.Name);
        // Full percentage means that the voice gets the group's own configured volume, unscaled.
        Assert.Equal(tune.Group!.Settings.Volume.Min, tune.Volume, 5);
        Assert.True(tune.Loop);
    }

    [Fact]
    public void Asking_for_the_tune_that_already_plays_neither_fades_nor_restarts_it()
    {
        using var s = new SoundTestScope();
        s.Factory.updateMusic(0);
        var tune = s.Voice(ICE);

        s.Factory.updateMusic(1);
        // Scene 2 goes by the saved world, which is 0 here, so it asks for the ice tune once more.
        s.Factory.updateMusic(2);

        Assert.False(s.Audio.FindBus(TAVFactorySound.MUSIC_BUS)!.IsFading);
        Assert.Same(tune, s.Voice(ICE));
        Assert.Single(s.Device.Played);
    }

    [Theory]
    [InlineData(1)]   // cloud: key 3
    [InlineData(2)]   // jungle: key 4
    [InlineData(255)] // no world: key 257
    public void The_tablet_game_scene_outside_the_ice_world_leaves_the_music_as_it_is(int world)
    {
        using var s = new SoundTestScope();
        s.AddTune("CaveTheme");
        s.Audio.Play("CaveTheme");
        s.savedWorld = world;

        s.Factory.updateMusic(2);
        // Three seconds outlast the two-second fade, so a change of tune started by mistake would
        // be over and visible by now.
        s.Run(3);

        Assert.Equal(new[] { "CaveTheme" }, s.Playing);
    }

    [Fact]
    public void Another_tune_fades_the_music_out_over_two_seconds_of_real_time_before_the_new_one_starts()
    {
        using var s = new SoundTestScope();
        s.AddTune("CaveTheme");
        var old = s.Audio.Play("CaveTheme")!;
        // With game time stopped, the fade can only advance if it counts real time.
        s.Game.Runtime.Time.TimeScale = 0;

        s.Factory.updateMusic(0);
        s.Run(1);
        Assert.Equal(new[] { "CaveTheme" }, s.Playing);
        // 60 of the fade's 120 frames have run, so half the volume is left; one decimal of
        // precision allows for a frame more or less.
        Assert.Equal(0.5f, old.EffectiveVolume, 1);
        // 1.05 s is 63 frames, 123 in all, just past the end of the fade.
        s.Run(1.05);

        Assert.Equal(new[] { ICE }, s.Playing);
        // The fade lowers the whole bus, so the volume has to be back at 1 or the new tune would
        // be inaudible.
        Assert.Equal(1f, s.Audio.FindBus(TAVFactorySound.MUSIC_BUS)!.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(null)]
    public void With_music_off_or_no_saved_game_asking_for_music_stops_it(bool? music)
    {
        using var s = new SoundTestScope();
        s.Factory.updateMusic(0);
        s.isMusic = music;

        s.Factory.updateMusic(0);
        s.Factory.playMusic(ICE);
        s.Factory.resumeAllAudio();

        // Voices also holds paused ones, so an empty list means stopped, not just paused.
        Assert.Empty(s.Audio.Voices);
    }

    [Fact]
    public void Around_an_advert_everything_pauses_and_only_the_music_comes_back_without_a_second_copy()
    {
        using var s = new SoundTestScope();
        s.Factory.updateMusic(0);
        var tune = s.Voice(ICE);
        s.Factory.playEngine();
        var engine = s.Voice("engine");
        s.Factory.playWinGame();

        s.Factory.pauseAllAudio();
        s.Factory.pauseAllAudio();
        Assert.Empty(s.Playing);
        s.Factory.resumeAllAudio();
        s.Factory.resumeAllAudio();

        Assert.Equal(new[] { ICE }, s.Playing);
        Assert.Same(tune, s.Voice(ICE));
        Assert.True(engine.IsPaused);

        // The digger asks for its engine every frame: the paused voice gives way to a sounding one.
        s.Factory.playEngine();
        Assert.True(s.Voice("engine").IsPlaying);
    }

    [Fact]
    public void Resuming_after_an_advert_with_music_off_leaves_the_music_bus_paused()
    {
        using var s = new SoundTestScope();
        s.Factory.updateMusic(0);
        s.Factory.pauseAllAudio();
        s.isMusic = false;

        s.Factory.resumeAllAudio();

        // The switch went off after the pause, so the voice is still there, held rather than
        // removed.
        Assert.True(s.Voice(ICE).IsPaused);
    }

    [Fact]
    public void Resuming_in_a_world_without_a_tune_unpauses_the_music_and_starts_nothing()
    {
        using var s = new SoundTestScope();
        s.AddTune("CaveTheme");
        s.Audio.Play("CaveTheme");
        s.Factory.pauseAllAudio();
        // savedWorld stays 0, the ice world, so the missing tune comes from activeWorld alone.
        s.activeWorld = 3;

        s.Factory.resumeAllAudio();

        Assert.Equal(new[] { "CaveTheme" }, s.Playing);
    }
}
