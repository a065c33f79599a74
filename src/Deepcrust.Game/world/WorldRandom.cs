using Deepcrust.Engine.Platform;

namespace Deepcrust.Game.Underground;

/// <summary>The random source of the tiles and their behaviours (sparkles, dig dust, shake times); tests seed it.</summary>
public static class WorldRandom
{
    public static RandomSource source = new();

    public static void reset() => source = new RandomSource();
}
