using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Gameplay;

/// <summary>A marker on the lightning decorations of the scenery; it does nothing.</summary>
public sealed class LightningsScript : Component
{
}
