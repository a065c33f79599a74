using Deepcrust.Engine;

namespace Deepcrust.Game.Framework;

/// <summary>What the start scene has made before its own objects: the interface's cross-scene parts and the sound device.</summary>
public interface IStartSceneSetUp
{
    /// <summary>Makes what the interface needs across scenes (the font manager), before the scene's objects.</summary>
    void installInterface(EngineRuntime runtime);

    /// <summary>Makes the sound device and the game's sounds (once per run), before the sound services wake.</summary>
    void installAudio(EngineRuntime runtime);
}
