using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// One compass search and its answer. The main thread makes it with its generation number, the mode
/// and where the digger stood; the worker fills in the target; the result step on the main thread
/// shows it only when it is still the newest search of the compass.
/// </summary>
public sealed class CompassSearchResult
{
    public CompassSearchResult(int generation, CompasType mode, Point diggerField, Vector2 diggerPosition)
    {
        this.generation = generation;
        this.mode = mode;
        this.diggerField = diggerField;
        this.diggerPosition = diggerPosition;
    }

    public int generation { get; }
    public CompasType mode { get; }

    /// <summary>The digger's cell when the search started: column, tile y (0 at the surface, negative downwards).</summary>
    public Point diggerField { get; }

    /// <summary>The digger's scene position when the search started.</summary>
    public Vector2 diggerPosition { get; }

    /// <summary>Scene position of the target found, (UNKNOWN, UNKNOWN) when none.</summary>
    public Vector2 searchingPosition { get; private set; } = new(PlayerNavigationScript.UNKNOWN, PlayerNavigationScript.UNKNOWN);

    /// <summary>
    /// The target's cell (column, tile y), kept as found: turning the scene position back into a cell
    /// by dividing by the cell size can land one cell off in float arithmetic.
    /// </summary>
    public Point targetCell { get; private set; }

    /// <summary>Straight distance from the digger to the target in scene units, UNKNOWN when none.</summary>
    public float lastDistance { get; private set; } = PlayerNavigationScript.UNKNOWN;

    public bool found => (int)searchingPosition.X != PlayerNavigationScript.UNKNOWN;

    internal void setTarget(Vector2 position, Point cell, float distance)
    {
        searchingPosition = position;
        targetCell = cell;
        lastDistance = distance;
    }
}
