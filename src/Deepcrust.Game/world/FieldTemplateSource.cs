using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Underground;

/// <summary>
/// Carried by the world content's tile object: how to make another tile like it, since a scene object
/// cannot be copied. The tile window builds its pool from it.
/// </summary>
public sealed class FieldTemplateSource : Component
{
    public Func<Node?>? builder;
}
