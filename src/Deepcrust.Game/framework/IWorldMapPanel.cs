using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>A game-scene panel that builds the world map from the world's map-field template.</summary>
public interface IWorldMapPanel
{
    void createMapUIWorldWith(Node? mapField);
}
