using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A transient explosion cell (204 large, 205 small): a tile that shows one plays the explosion and
/// empties the cell at once, which redraws the tile as an empty cell.
/// </summary>
public class ExplosionComponent : BaseFieldComponent
{
    public const string LARGE_EFFECT = "FieldExplosion";
    public const string SMALL_EFFECT = "SmallExplosion";

    protected virtual string effectName => LARGE_EFFECT;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, false, false);
        var p = Node.WorldPosition;
        WorldContext.current.effects.emitEffect(effectName, p.X, p.Y);
        var field = parentField;
        if (field != null) GameWorldHelper.updateWorld(MineralType.MineralEmpty, field.fieldX, field.fieldY);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl) => mapField.setGroundVisible(false);
}
