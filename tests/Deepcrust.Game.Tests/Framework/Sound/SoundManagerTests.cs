/*
 * Checks the manager that plays clips through a fixed set of audio sources: one for music and
 * arrays for static and dynamic sounds. Each test builds a manager with make inside a
 * SoundTestScope, whose isSound and isMusic fields act as the player's switches. Results are read
 * from the sources themselves and from the device's record of started clips.
 */
using Deepcrust.Engine.Audio;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Framework.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// 4000 samples at a rate of 1000 last four seconds, longer than the few frames these tests
    /// step. Each call makes a new object, even for the same name.
    /// </summary>
    private static PcmClip clip(string name) => new(name, new short[4000], 1000);

    private static (TovanSoundMgr manager, AudioSource music, AudioSource[] statics) make(SoundTestScope s, bool offSoundOnStart)
    {
        var node = new Node(s.Game.Runtime, "SoundMgr");
        // The node stays inactive until the sources and offSoundOnStart are set, so the manager
        // finds them in place when it is activated.
        node.SetActive(false);
        var manager = node.AddComponent<TovanSoundMgr>();
        manager.offSoundOnStart = offSoundOnStart;
        manager.musicSource = node.AddComponent<AudioSource>();
        manager.staticSource = new[] { node.AddComponent<AudioSource>(), node.AddComponent<AudioSource>() };
        manager.dynamicSource = new[] { node.AddComponent<AudioSource>() };
        node.SetActive(true);
        return (manager, manager.musicSource, manager.staticSource);
    }

    [Fact]
    public void While_silenced_at_start_the_manager_plays_nothing_and_stops_what_plays()
    {
        using var s = new SoundTestScope();
        var (manager, music, statics) = make(s, offSoundOnStart: true);
        statics[1].Clip = clip("hum");
        statics[1].Play();

        // A single frame is enough for the manager to stop a source that was started behind its
        // back.
        s.Run(1 / 60.0);
        Assert.False(statics[1].IsPlaying);
        Assert.Null(manager.playStatic(0, clip("hum"), 1f, true));
        manager.playDynamic(clip("takeMineral"));
        // Unlike playStatic, which answers null when it refuses, playMusic still hands back its
        // source.
        Assert.Same(music, manager.playMusic(clip("tune"), 1f));

        Assert.Empty(s.Audio.Voices);
        Assert.Same(manager, TAVSoundManager.sound());
    }

    [Fact]
    public void A_static_source_plays_a_clip_once_refuses_bad_indexes_and_sound_off()
    {
        using var s = new SoundTestScope();
        var (manager, _, statics) = make(s, offSoundOnStart: false);

        var source = manager.playStatic(1, clip("hum"), 0.6f, false);
        // Another clip object of the same name and a volume of 0.2: the source keeps 0.6 and the
        // device records no second start.
        var again = manager.playStatic(1, clip("hum"), 0.2f, true);

        Assert.Same(statics[1], source);
        Assert.Same(source, again);
        Assert.Single(s.Device.Played);
        Assert.Equal((0.6f, true), (statics[1].Volume, statics[1].Loop));
        // make creates two static sources, so index 2 is the first one out of range.
        Assert.Null(manager.playStatic(2, clip("hum"), 1f, false));
        s.isSound = false;
        Assert.Null(manager.playStatic(0, clip("hum"), 1f, false));
    }

    [Fact]
    public void Another_tune_on_the_music_source_fades_the_old_one_out_frame_by_frame_then_plays()
    {
        using var s = new SoundTestScope();
        var (manager, music, _) = make(s, offSoundOnStart: false);
        var first = clip("first");
        var second = clip("second");
        manager.playMusic(first, 0.9f);
        // The same clip at another volume takes the new volume at once, without a fade.
        manager.playMusic(first, 0.6f);
        Assert.Equal(0.6f, music.Volume);

        manager.playMusic(second, 0.8f);
        s.Run(3 / 60.0);
        // Three frames take the volume from 0.6 to about 0.5, and the old clip stays on the source
        // until the fade ends.
        Assert.InRange(music.Volume, 0.45f, 0.55f);
        Assert.Same(first, music.Clip);

        Assert.True(s.Game.StepUntil(() => music.Clip == second));
        Assert.Equal(0.8f, music.Volume);
        Assert.True(music.IsPlaying);
        Assert.Equal(new[] { "first", "second" }, s.Device.Played.Select(p => p.ClipName));
    }

    [Fact]
    public void With_music_off_the_music_source_stops()
    {
        using var s = new SoundTestScope();
        var (manager, music, _) = make(s, offSoundOnStart: false);
        manager.playMusic(clip("tune"), 1f);
        s.isMusic = false;

        // The request itself makes the manager read the switch and stop the tune already playing.
        manager.playMusic(clip("tune"), 1f);

        Assert.False(music.IsPlaying);
    }
}
