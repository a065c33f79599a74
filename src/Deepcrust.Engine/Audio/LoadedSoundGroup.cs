namespace Deepcrust.Engine.Audio;

/// <summary>A sound group whose clips are synthesised and ready to register with an <see cref="AudioSystem"/>.</summary>
public sealed record LoadedSoundGroup(SoundGroupSettings Settings, IReadOnlyList<PcmClip> Clips);
