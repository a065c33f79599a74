namespace Deepcrust.Game.Framework;

/// <summary>
/// The desktop's resources by path: there are none, since templates and pictures come from the content
/// packs and the art folder; every path answers null, which callers read as a missing resource.
/// </summary>
public sealed class NoPathResources : IPathResources
{
    public object? load(string path) => null;
}
