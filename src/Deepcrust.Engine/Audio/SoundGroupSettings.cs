using Deepcrust.Engine.Particles;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// How a named sound group plays: the bus it is routed to ("" is the default bus), the volume
/// (0..1) and pitch (a multiplier) each play draws from, whether its voices loop, and its voice limit
/// (0: none).
/// </summary>
public sealed record SoundGroupSettings(string Name)
{
    public string Bus { get; init; } = "";
    public FloatRange Volume { get; init; } = new(0.5f);
    public FloatRange Pitch { get; init; } = new(1f);
    public bool Loop { get; init; }
    public int MaxVoices { get; init; } = 4;
    public VoiceLimitMode WhenFull { get; init; } = VoiceLimitMode.ReplaceOldest;
}
