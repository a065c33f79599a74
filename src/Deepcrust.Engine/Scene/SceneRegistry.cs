namespace Deepcrust.Engine.Scene;

/// <summary>Scenes by build index: 0 the start scene, 1 the phone game scene, 2 the tablet game scene.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, (string Name, Action<EngineRuntime> Build)> _scenes = new();

    public void Register(int buildIndex, string name, Action<EngineRuntime> build) => _scenes[buildIndex] = (name, build);

    public bool Contains(int buildIndex) => _scenes.ContainsKey(buildIndex);

    internal bool TryGet(int buildIndex, out (string Name, Action<EngineRuntime> Build) scene) =>
        _scenes.TryGetValue(buildIndex, out scene);
}
