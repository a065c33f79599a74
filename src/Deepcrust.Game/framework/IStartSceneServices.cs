using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>What the start scene and the application object ask of the online services' objects.</summary>
public interface IStartSceneServices
{
    /// <summary>Adds the services' objects: components on the application object's scene object (still inactive) and objects of their own.</summary>
    void addServices(EngineRuntime runtime, Node app);

    /// <summary>The feedback uploader and the gift checker among the components of the application object's scene object.</summary>
    (Component? feedback, Component? gift) findServiceScripts(Node node);
}
