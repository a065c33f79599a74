using Deepcrust.Engine.Rendering;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A hazard drawn over ground (lava, gas, water, lightning, spikes). It does nothing by itself: its
/// damage is dealt when the digger starts to dig the cell (<see cref="Field.checkEmiterForActions"/>).
/// An animated hazard plays its state on the tile's animator at a speed drawn for each showing.
/// </summary>
public abstract class HazardComponent : BaseFieldComponent, IFieldAnimationLook
{
    public SpriteRenderer? hazardSprite;

    /// <summary>The animator state the hazard plays; null for a still hazard.</summary>
    protected abstract string? animationState { get; }

    /// <summary>The range the animation speed is drawn from.</summary>
    protected virtual float minSpeed => 0.8f;
    protected abstract float maxSpeed { get; }

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, true, true);
        hazardSprite ??= GetComponent<SpriteRenderer>();
        if (hazardSprite != null) hazardSprite.Frame = kindSprite(minType);
        if (animationState is { } state) FieldAnimation.play(mAnim, state, minSpeed, maxSpeed);
    }

    public void showAnimationFrame(string frame)
    {
        if (hazardSprite != null) hazardSprite.Frame = FieldAnimation.pictureOf(activeMinType, frame);
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        mapField.setGroundVisible(true);
        if (mapLvl <= 1) mapField.markUnknown();
    }
}
