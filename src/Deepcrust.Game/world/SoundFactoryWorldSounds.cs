using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>The world's sounds from the game's sound factory; silent while there is none.</summary>
public sealed class SoundFactoryWorldSounds : IWorldSounds
{
    public void playIceBreak() => FactorySound.factory()?.playIceBreake();
}
