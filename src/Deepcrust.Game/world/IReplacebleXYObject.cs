using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Underground;

/// <summary>A recyclable object of a 2D pool: its index in the pool and the cell it shows.</summary>
public abstract class IReplacebleXYObject : Component
{
    /// <summary>Index in the pool; -1 until added.</summary>
    public int objectID = -1;

    public int objectPositionX;
    public int objectPositionY;

    /// <summary>Forgets what the object showed, so its next refresh redraws it.</summary>
    public virtual void clearObject() { }
}
