using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Underground;

/// <summary>The developer tool's world preview: the map's tiles without base markers, revealing every cell.</summary>
public sealed class ToolMapWorld : MapSmallWorldXY
{
    public const int TOOL_MAP_X = 25, TOOL_MAP_Y = 35;

    /// <summary>Distance and map level of the tool's lay-out: everything, undisguised.</summary>
    public const float REVEAL_DISTANCE = 999999f;
    public const int REVEAL_LEVEL = 999;

    public ToolMapWorld()
    {
        mapX = TOOL_MAP_X;
        mapY = TOOL_MAP_Y;
    }

    public void initWorld(Node? mapField)
    {
        if (!takeTemplate(mapField)) return;
        createGameWorld();
    }

    /// <summary>Lays the tiles out at the scroll position, every cell below the surface shown in full.</summary>
    public void updateWorld() => updateWorld(REVEAL_DISTANCE, REVEAL_LEVEL, scrollPosition(), false);
}
