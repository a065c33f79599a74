using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Physics;

/// <summary>One overlap of a trigger in one step; body, trigger or cell is its identity from step to step.</summary>
internal struct TriggerRecord
{
    public Body2D? Body;
    public Trigger2D? Trigger;
    public bool IsCell;
    public Point Cell;
    public Node? OtherNode;
    public string OtherTag;

    public readonly bool SameAs(in TriggerRecord o) =>
        ReferenceEquals(Body, o.Body) && ReferenceEquals(Trigger, o.Trigger) && IsCell == o.IsCell && (!IsCell || Cell == o.Cell);
}
