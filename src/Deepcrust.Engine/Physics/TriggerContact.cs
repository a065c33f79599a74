using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>
/// An overlap of a trigger with a body, a solid cell or another trigger. <see cref="Other"/> and
/// <see cref="OtherTag"/> name the side the listener is not on: the body, the cell's grid node or the
/// other trigger for the trigger's listeners; the trigger for the body's listeners.
/// </summary>
public readonly struct TriggerContact
{
    internal TriggerContact(Trigger2D trigger, Body2D? body, Trigger2D? otherTrigger, bool isCell, Point cell, Node? other, string otherTag)
    {
        Trigger = trigger;
        Body = body;
        OtherTrigger = otherTrigger;
        IsCell = isCell;
        Cell = cell;
        Other = other;
        OtherTag = otherTag;
    }

    /// <summary>The trigger that reports the overlap.</summary>
    public Trigger2D Trigger { get; }

    /// <summary>The body in the overlap, if it is one.</summary>
    public Body2D? Body { get; }

    /// <summary>The other trigger, for an overlap of two triggers.</summary>
    public Trigger2D? OtherTrigger { get; }

    /// <summary>The overlap is with a solid cell (column, row) of the grid.</summary>
    public bool IsCell { get; }

    public Point Cell { get; }
    public Node? Other { get; }
    public string OtherTag { get; }
}
