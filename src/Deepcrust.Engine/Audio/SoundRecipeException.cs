namespace Deepcrust.Engine.Audio;

/// <summary>A sound recipe that cannot be read; the message says where and why.</summary>
public sealed class SoundRecipeException : Exception
{
    public SoundRecipeException(string message) : base(message) { }
}
