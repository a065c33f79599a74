namespace Deepcrust.Engine.Audio;

/// <summary>
/// The headless device of tests: silent and timed like <see cref="SilentAudioBackend"/>, and it
/// records every voice started, with its volume and pitch at the start.
/// </summary>
public sealed class NullAudioBackend : SilentAudioBackend
{
    private readonly List<PlayedSound> _played = new();
    private readonly HashSet<string> _prepared = new();

    public IReadOnlyList<PlayedSound> Played => _played;
    public IReadOnlyCollection<string> Prepared => _prepared;

    public override void Prepare(PcmClip clip) => _prepared.Add(clip.Name);

    public void ClearPlayed() => _played.Clear();

    protected override void OnPlay(PcmClip clip, float volume, float pitch, bool loop) =>
        _played.Add(new PlayedSound(clip.Name, volume, pitch, loop));
}
