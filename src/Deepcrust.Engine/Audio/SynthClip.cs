namespace Deepcrust.Engine.Audio;

/// <summary>
/// The recipe of one clip: its length, sample rate and layers. The mix is scaled so that its
/// loudest sample reaches <see cref="Peak"/> (0 leaves the level as the layers make it).
/// </summary>
public sealed record SynthClip
{
    public const int DefaultSampleRate = 22050;

    public double Duration { get; init; } = 0.5;
    public int SampleRate { get; init; } = DefaultSampleRate;
    public double Peak { get; init; } = 0.9;
    public IReadOnlyList<SynthLayer> Layers { get; init; } = Array.Empty<SynthLayer>();
}
