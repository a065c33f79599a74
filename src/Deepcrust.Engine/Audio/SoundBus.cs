namespace Deepcrust.Engine.Audio;

/// <summary>
/// A named channel that sound groups are routed to: its volume (0..1) and mute apply to every voice
/// on it, and it can be faded, paused and stopped as one. The bus named "" is the default bus of
/// groups that name none.
/// </summary>
public sealed class SoundBus
{
    internal SoundBus(string name) => Name = name;

    public string Name { get; }

    /// <summary>The volume voices on the bus get now (it moves during a fade).</summary>
    public float Volume { get; internal set; } = 1f;

    public bool IsMuted { get; internal set; }

    public bool IsFading => Fade != null;

    internal BusFade? Fade { get; set; }

    /// <summary>The factor every voice on the bus is multiplied by.</summary>
    internal float Gain => IsMuted ? 0f : Volume;

    public override string ToString() => Name.Length == 0 ? "(default bus)" : Name;
}
