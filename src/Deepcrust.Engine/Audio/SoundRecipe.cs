namespace Deepcrust.Engine.Audio;

/// <summary>A sound group described as data: its settings and the recipe of each clip variation.</summary>
public sealed record SoundRecipe(SoundGroupSettings Settings, IReadOnlyList<SynthClip> Variations)
{
    /// <summary>Synthesises every variation; the clips are named group/index.</summary>
    public LoadedSoundGroup Render()
    {
        var clips = new PcmClip[Variations.Count];
        for (var i = 0; i < clips.Length; i++)
            clips[i] = Synthesizer.Render(Variations[i], Settings.Name + "/" + i, Settings.Loop);
        return new LoadedSoundGroup(Settings, clips);
    }
}
