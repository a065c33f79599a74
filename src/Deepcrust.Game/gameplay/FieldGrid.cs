using Deepcrust.Engine;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The world's cells as the physics sees them: a grid of 70 columns by the world's rows below the
/// surface, 1.12 units a cell, whose solidity is read from the cell gate at every physics step, so a
/// dug cell opens without any collider changing. Grid row r is the cell row y = -(r + 1): row 0 is
/// the first below the surface. Above the surface is open sky; beyond the side columns and below the
/// last row is rock. A cell blocks unless it is empty, being dug, exploding, a grave, a base's hollow
/// or one of the open objects (trees, chests, teleports, holders).
/// </summary>
public sealed class FieldGrid : IGridSolidity
{
    public bool IsSolid(int column, int row) => isSolidKind(GameWorldHelper.getWorld(column, -(row + 1)));

    /// <summary>Whether a cell of this kind blocks the digger.</summary>
    public static bool isSolidKind(MineralType type) => type switch
    {
        >= MineralType.MineralWoodenTree and <= MineralType.MineralMetalHolder => false,
        MineralType.MineralDigging or MineralType.MineralExplosion or MineralType.MineralExplosion2 => false,
        MineralType.MineralEmpty or MineralType.MineralBaseEmpty or MineralType.MineralDeath => false,
        _ => true,
    };

    /// <summary>The cell (x, tile row y) of a grid cell (column, row).</summary>
    public static (int x, int y) cellOf(Point gridCell) => (gridCell.X, -(gridCell.Y + 1));

    /// <summary>The physics grid of a world of that size, tagged "field" on the layer "Field".</summary>
    public static PhysicsGrid create(int columns, int rows, Node? owner) =>
        new(columns, Math.Max(0, rows - 1), GC.worldBoxSize.x, Vector2.Zero, new FieldGrid())
        {
            Tag = DiggerMove.FIELD_TAG,
            Layer = GameLayers.FIELD,
            Node = owner,
            SolidEdges = GridEdges.Sides | GridEdges.Bottom,
        };

    /// <summary>Gives the runtime's physics the grid of the active world.</summary>
    public static PhysicsGrid install(EngineRuntime runtime, Node? owner)
    {
        var world = GameWorldHelper.activeWorld();
        var grid = create(world?.xSize ?? SaveWorldV2.MAX_WIDTH, world?.ySize ?? SaveWorldV2.MAX_HEIGHT, owner);
        PhysicsWorld.For(runtime).Grid = grid;
        return grid;
    }
}
