namespace Deepcrust.Game.Underground;

/// <summary>The sounds the world's cells make when they are written.</summary>
public interface IWorldSounds
{
    /// <summary>A hard field breaks into its broken form.</summary>
    void playIceBreak();
}
