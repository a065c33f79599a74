namespace Deepcrust.Game.Framework;

/// <summary>The kind of world a new game generates; every world is a single normal one.</summary>
public enum MapWorldType
{
    single_normal = 0,
}
