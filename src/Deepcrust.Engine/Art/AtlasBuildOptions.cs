namespace Deepcrust.Engine.Art;

/// <summary>
/// How an atlas is built: the cache that keeps its rasterised pages between launches (none: always
/// rasterise), and how helpers are started to rasterise its pictures side by side (none: the building
/// thread does it alone).
/// </summary>
public sealed record AtlasBuildOptions(AtlasCache? Cache = null, Action<Action>? StartHelper = null, int Helpers = 0)
{
    public static AtlasBuildOptions None { get; } = new();
}
