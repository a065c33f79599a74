/*
 * Installs the sound bank from a temporary folder holding one valid and one broken recipe, then
 * steps the game to see the valid sound start and end while the broken one is only logged.
 */
using Deepcrust.Engine.Audio;
using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Framework.Sound;

public class SoundBankTests
{
    [Fact]
    public void Installing_the_bank_loads_the_good_recipes_logs_a_broken_one_and_runs_the_sound_on_the_frames()
    {
        using var game = new GameTestHost(withApplicationObject: false);
        var folder = Path.Combine(game.DataFolder, "sounds");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "coins.json"), """{ "variations": [ { "duration": 0.2, "layers": [ { "frequency": 990 } ] } ] }""");
        // A negative frequency is outside the accepted range, so this whole group is left out and
        // playing it only logs a warning.
        File.WriteAllText(Path.Combine(folder, "thunder.json"), """{ "variations": [ { "duration": 0.2, "layers": [ { "frequency": -1 } ] } ] }""");

        using var audio = TAVSoundBank.install(game.Runtime, new NullAudioBackend(), folder);
        audio.Play("coins");
        audio.Play("thunder");
        // Six frames are 0.1 s, half of the 0.2 s sound; the twelve after them bring it to 0.3 s,
        // past its end.
        game.Steps(6);
        Assert.True(audio.IsPlaying("coins"));
        game.Steps(12);

        Assert.Same(audio, AudioSystem.Current);
        Assert.False(audio.IsPlaying("coins"));
        Assert.Null(audio.FindGroup("thunder"));
        Assert.Contains("E: Sound recipe thunder.json is broken (variations[0].layers[0].frequency: -1 is outside 1..11025); the group thunder stays silent", game.LogBuffer);
        Assert.Contains("W: Sound group 'thunder' is not loaded; it stays silent", game.LogBuffer);
    }
}
