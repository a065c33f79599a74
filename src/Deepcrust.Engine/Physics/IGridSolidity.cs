namespace Deepcrust.Engine.Physics;

/// <summary>
/// Answers whether a cell of a <see cref="PhysicsGrid"/> blocks bodies. It is asked anew at every
/// physics step and query, so digging a cell needs nothing but a changed answer.
/// Only cells inside the grid are asked; the grid's edges answer for the rest.
/// </summary>
public interface IGridSolidity
{
    bool IsSolid(int column, int row);
}
