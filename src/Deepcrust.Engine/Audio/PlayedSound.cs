namespace Deepcrust.Engine.Audio;

/// <summary>One start of a voice as the <see cref="NullAudioBackend"/> saw it.</summary>
public sealed record PlayedSound(string ClipName, float Volume, float Pitch, bool Loop)
{
    /// <summary>The group part of the clip name (clips are named group/variation).</summary>
    public string Group => ClipName.Contains('/') ? ClipName[..ClipName.LastIndexOf('/')] : ClipName;
}
