/*
 * Tests FactorySound as a whole: one-shot effects, looping sounds, the sound switch, music and the
 * single shared instance. Operations are reached directly, by name through playNamed, or by
 * reflection, so that new ones are covered without being listed. SoundTestScope supplies the
 * factory, the live voices, the device's record of starts and the log. Starting a sound depends on
 * the sound switch, while stopping one does not, and several tests rest on that difference.
 */
using System.Reflection;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Framework.Sound;

public class FactorySoundTests
{
    /// <summary>
    /// playNamed returns false for an unknown name, so a misspelt operation fails here and not
    /// later as a missing voice.
    /// </summary>
    private static void call(FactorySound factory, string operation) => Assert.True(factory.playNamed(operation));

    [Theory]
    [InlineData("playTakeMineral", "takeMineral")]
    [InlineData("playCloseButton", "button_click")]
    [InlineData("playChangeTab", "change_tab")]
    [InlineData("playElectricityHit", "thunder")]
    [InlineData("playBuildTeleport", "build_base")]
    [InlineData("playUpgradeDiggerOnNewTier", "unlock")]
    [InlineData("playBuyButton", "coins")]
    [InlineData("playDiggerHit", "metalHit")]
    public void An_effect_plays_its_group_once_at_150_percent_of_the_group_volume(string operation, string group)
    {
        using var s = new SoundTestScope();

        call(s.Factory, operation);

        var voice = s.Voice(group);
        var range = voice.Group!.Settings.Volume;
        // The group's volume is a range, so the test checks bounds: both ends times 1.5, with a
        // small tolerance for float rounding.
        Assert.InRange(voice.Volume, range.Min * 1.5f - 1e-5f, range.Max * 1.5f + 1e-5f);
        Assert.Equal(group, Assert.Single(s.Device.Played).Group);
        Assert.False(voice.Loop);
    }

    [Fact]
    public void Every_operation_names_a_group_the_shipped_recipes_make_and_every_recipe_loads()
    {
        using var s = new SoundTestScope();
        var recipes = Directory.GetFiles(TAVSoundBank.defaultFolder, "*.json").Length;
        // Picks up the public parameterless play methods declared on FactorySound itself; a new
        // one joins this test without further work.
        var operations = typeof(FactorySound).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("play") && m.GetParameters().Length == 0).ToArray();

        foreach (var op in operations) op.Invoke(s.Factory, null);
        // Takes an argument and does not start with "play", so the filter above misses it.
        s.Factory.updateMusic(0);

        // Guards the filter: Assert.All passes on an empty sequence, so a filter that matched
        // nothing would otherwise go unnoticed.
        Assert.True(operations.Length > 40);
        Assert.False(s.Factory.playNamed("playNothing"));
        // Every one-shot can also be reached by its name; the running sounds are asked for directly.
        Assert.All(operations.Where(op => !op.Name.EndsWith("Run") && op.Name is not ("playEngine" or "playDriving" or "playDigging")),
            op => Assert.True(s.Factory.playNamed(op.Name), op.Name));
        // One loaded group is expected for each recipe file, so a recipe that no operation reaches
        // or that fails to load breaks the count.
        Assert.Equal(recipes, s.Audio.Groups.Count());
        Assert.DoesNotContain(s.Log, line => line.Contains("not loaded") || line.Contains("broken"));
        // The running sounds must loop, because their operations start them once and then keep the
        // voice. An empty bus name is the expected setting for mamutRun.
        foreach (var (group, bus) in new[] { ("engine", "engine"), ("driving", "driving"), ("drill", "drill"), ("diggerSkiing", "diggerSkiing"), ("mamutRun", ""), ("IceWorld", "Music") })
        {
            var settings = s.Audio.FindGroup(group)!.Settings;
            Assert.True(settings.Loop, group + " loops");
            Assert.Equal(bus, settings.Bus);
        }
    }

    [Fact]
    public void With_sound_off_or_no_saved_game_nothing_plays_but_stops_still_stop()
    {
        using var s = new SoundTestScope();
        s.Factory.playEngine();
        s.Factory.playMamutRun();

        // The first pass, with false, already ends both running voices through the digger and boss
        // calls. The pass with null then shows that nothing new starts.
        foreach (var sw in new bool?[] { false, null })
        {
            s.isSound = sw;
            s.Factory.playTakeMineral();
            s.Factory.playBombDynamiteExplosion();
            s.Factory.playDigging();
            s.Factory.playMamutHit();
            s.Factory.playDriving();
        }

        Assert.Empty(s.Audio.Voices);
        // The device still lists just the two starts made while sound was on, so the calls in the
        // loop reached it with nothing.
        Assert.Equal(new[] { "engine", "mamutRun" }, s.Device.Played.Select(p => p.Group));
    }

    [Fact]
    public void The_silent_operations_play_nothing()
    {
        using var s = new SoundTestScope();

        s.Factory.playOpenUserActions();
        s.Factory.playGameOver();
        s.Factory.playSpikesHit();

        Assert.Empty(s.Device.Played);
    }

    [Fact]
    public void The_boss_run_keeps_one_voice_when_asked_every_frame_and_a_hit_stops_it_first()
    {
        using var s = new SoundTestScope();
        for (var i = 0; i < 30; i++)
        {
            s.Factory.playMamutRun();
            s.Run(1 / 60.0);
        }
        // Thirty frames are half a second of repeated requests, and they must share one voice.
        Assert.Single(s.Audio.Voices, v => v.GroupName == "mamutRun");

        s.Factory.playMamutHit();

        // The hit is the one sound left, so the run was stopped and not just covered by it.
        Assert.Equal(new[] { "mamutHit" }, s.Playing);
    }

    [Fact]
    public void Switching_sound_off_stops_every_effect_and_running_sound_but_not_the_music()
    {
        using var s = new SoundTestScope();
        s.Factory.updateMusic(0);
        s.Factory.playDriving();
        s.Factory.playMamutRun();
        s.Factory.playBombDynamiteExplosion();

        s.Factory.stopAllSounds();

        // Music is kept apart from the effects: it goes on after stopAllSounds, although it is a
        // looping voice like the driving sound.
        Assert.Equal(new[] { FactorySound.MUSIC_ICE_WORLD }, s.Playing);
    }

    [Fact]
    public void The_first_factory_is_the_one_instance_it_fills_the_playlist_and_survives_scene_loads()
    {
        using var s = new SoundTestScope();
        var second = new Node(s.Game.Runtime, "More sounds");
        second.AddComponent<FactorySound>();

        // The scene load comes before the checks because the first factory has to outlive it,
        // while the second one's node must be gone.
        s.Game.Runtime.LoadSceneNow(1);

        Assert.True(second.IsDestroyed);
        Assert.False(s.Factory.IsDestroyed);
        Assert.Same(s.Factory, FactorySound.factory());
        Assert.Same(s.Factory, TAVFactorySound.Instance());
        // Keys are sorted before comparing, so the order in which the playlist was filled does not
        // matter.
        Assert.Equal(new[] { 0, 1, 2 }, TAVFactorySound.musicPlaylist.Keys.Order());
        Assert.All(TAVFactorySound.musicPlaylist.Values, v => Assert.Equal("IceWorld", v));
    }
}
