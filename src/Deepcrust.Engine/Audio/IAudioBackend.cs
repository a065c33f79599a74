namespace Deepcrust.Engine.Audio;

/// <summary>
/// What the <see cref="AudioSystem"/> needs of a sound device: prepared clips and voices that play
/// them. Called on the main thread only.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when nothing is heard (no device, or a device that failed and was given up).</summary>
    bool IsSilent { get; }

    /// <summary>Makes the clip ready to play (uploads it); safe to call more than once.</summary>
    void Prepare(PcmClip clip);

    /// <summary>A new voice for the clip, not yet playing.</summary>
    IBackendVoice CreateVoice(PcmClip clip, bool loop);

    /// <summary>Real seconds since the last call (timed backends advance their voices).</summary>
    void Update(float realSeconds);
}
