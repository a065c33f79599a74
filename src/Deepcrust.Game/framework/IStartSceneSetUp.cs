using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>What the start scene asks of the interface and the sounds: their cross-scene parts, the logo overlay and the sound device.</summary>
public interface IStartSceneSetUp
{
    /// <summary>Makes what the interface needs across scenes (the font manager), before the scene's objects.</summary>
    void installInterface(EngineRuntime runtime);

    /// <summary>Makes the sound device and the game's sounds (once per run), before the sound services wake.</summary>
    void installAudio(EngineRuntime runtime);

    /// <summary>Builds the logo overlay with its status line under the interface root, from the start art; inactive until start-up shows it.</summary>
    Node buildLogoView(EngineRuntime runtime, Node interfaceRoot, SpriteAtlas startArt);
}
