namespace Deepcrust.Game.Framework;

/// <summary>Resources loaded by their path; null for a path that has none.</summary>
public interface IPathResources
{
    object? load(string path);
}
