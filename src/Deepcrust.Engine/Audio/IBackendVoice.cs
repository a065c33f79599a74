namespace Deepcrust.Engine.Audio;

/// <summary>One playing clip on a device.</summary>
public interface IBackendVoice : IDisposable
{
    /// <summary>0..1.</summary>
    float Volume { get; set; }

    /// <summary>Playback speed as a multiplier (1 normal, 2 an octave up); devices clamp it to one octave each way.</summary>
    float Pitch { get; set; }

    void Play();
    void Pause();
    void Resume();
    void Stop();

    /// <summary>The voice ended (a one-shot reached its end) or was stopped.</summary>
    bool IsStopped { get; }
}
