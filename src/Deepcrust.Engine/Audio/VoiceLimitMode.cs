namespace Deepcrust.Engine.Audio;

/// <summary>What a play does when its group already has as many voices as it may.</summary>
public enum VoiceLimitMode
{
    /// <summary>The oldest voice stops and the new one plays.</summary>
    ReplaceOldest,
    /// <summary>The new play is refused while the group's voices sound (music: a second play does not restart the tune).</summary>
    Refuse,
}
