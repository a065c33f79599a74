using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;
using Deepcrust.Game.Underground;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// A sensor below the digger or in front of it that knows the field it touches: its cell and its
/// tile (of two touched, the one to dig). It is on only while the digger's physics is; any loss of
/// contact resets it.
/// </summary>
public sealed class PlayerBoxChooser : Component, ITriggerListener
{
    /// <summary>No field: the cell (-1, 1) and the position (-1, -1).</summary>
    public static readonly Vector2 NO_FIELD = new(-1, 1);
    public static readonly Vector2 NO_POSITION = new(-1, -1);

    private static readonly int fieldTag = DiggerMove.FIELD_TAG.GetHashCode();

    public Vector2 fieldToDig = NO_FIELD;
    public Vector2 belowFieldPos = NO_POSITION;
    public Field? belowField;

    /// <summary>Switches the sensor's trigger (switched off, it loses its field).</summary>
    public bool sensorEnabled
    {
        get => GetComponent<Trigger2D>()?.Enabled ?? false;
        set
        {
            if (GetComponent<Trigger2D>() is { } trigger) trigger.Enabled = value;
            if (!value) reset();
        }
    }

    public void OnTriggerEnter(TriggerContact contact) => OnTriggerStay(contact);

    public void OnTriggerStay(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() != fieldTag || !contact.IsCell) return;
        try
        {
            var (x, y) = FieldGrid.cellOf(contact.Cell);
            var tile = WorldContext.current.gameWorld?.getField(x, y);
            if (tile == null)
            {
                belowField = null;
                return;
            }
            if (belowField != null && belowField != tile && !isBetter(tile, belowField)) return;
            belowField = tile;
            var p = tile.Node.WorldPosition;
            belowFieldPos = new Vector2(p.X, p.Y);
            fieldToDig = new Vector2(tile.fieldX, tile.fieldY);
        }
        catch (Exception)
        {
            reset();
        }
    }

    /// <summary>
    /// Which of two touched fields the sensor stands for: one that can be dug over one that cannot, then
    /// the one nearer the sensor's middle. So a digger half over the edge of a base's floor, or hanging
    /// over a hole with one track on ground, digs the ground under it instead of nothing.
    /// </summary>
    private bool isBetter(Field candidate, Field current)
    {
        var candidateDiggable = GUtils.userCanDig(GameWorldHelper.getWorld(candidate.fieldX, candidate.fieldY));
        var currentDiggable = GUtils.userCanDig(GameWorldHelper.getWorld(current.fieldX, current.fieldY));
        if (candidateDiggable != currentDiggable) return candidateDiggable;
        var middle = Node.WorldPosition.X;
        return MathF.Abs(candidate.Node.WorldPosition.X - middle) < MathF.Abs(current.Node.WorldPosition.X - middle);
    }

    public void OnTriggerExit(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() == fieldTag) reset();
    }

    public void reset()
    {
        belowField = null;
        fieldToDig = NO_FIELD;
        belowFieldPos = NO_POSITION;
    }
}
