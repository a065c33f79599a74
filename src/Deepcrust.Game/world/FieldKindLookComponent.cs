using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Underground;

/// <summary>
/// Draws a hazard or a falling kind (lava, gas, water, lightning, spikes, stones, dynamite stones,
/// mines) over ground and keeps the cell as it is; the hazards cycle their frames on game time. It
/// fills those slots until their own behaviours (the hazards' animations, the stones' falls, the
/// mines' countdown) take them; the digger's hazard damage comes from the tile and works either way.
/// </summary>
public sealed class FieldKindLookComponent : BaseFieldComponent
{
    /// <summary>Seconds each frame of an animated hazard shows.</summary>
    public const float FRAME_SECONDS = 0.18f;

    public SpriteRenderer? lookSprite;

    private SpriteFrame?[] _pictures = Array.Empty<SpriteFrame?>();
    private float _time;
    private Func<bool>? _step;
    private FrameLook? _frames;

    /// <summary>The kinds whose frames play in a loop here: lava, gas, water and lightning (a mine blinks only while it counts).</summary>
    public static bool isAnimatedHazard(MineralType kind) => kind is MineralType.MineralLawa_0 or MineralType.MineralLawa_1
        or MineralType.MineralGas_0 or MineralType.MineralGas_1 or MineralType.MineralWater_0 or MineralType.MineralThunder;

    protected override void onCreateAs(FieldActionsScript actions, FieldInsideScript? inside, MineralType minType, object? prevData)
    {
        showGround(inside, true, true);
        lookSprite ??= GetComponent<SpriteRenderer>();
        stopFrames();
        if (lookSprite == null) return;
        lookSprite.Frame = kindSprite(minType);
        _pictures = isAnimatedHazard(minType)
            ? FactoryWorldEarthSprite.factory()?.getCellFrames((int)minType) ?? Array.Empty<SpriteFrame?>()
            : Array.Empty<SpriteFrame?>();
        if (_pictures.Length < 2 || !IsActiveAndEnabled) return;
        // Each tile starts somewhere in the cycle, so neighbouring cells do not flicker in step.
        _time = WorldRandom.source.Range(0f, FRAME_SECONDS * _pictures.Length);
        _step ??= nextFrame;
        _frames = StartLook(_step);
    }

    private bool nextFrame()
    {
        _time += Runtime.Time.DeltaTime;
        if (lookSprite != null && _pictures.Length > 0) lookSprite.Frame = _pictures[(int)(_time / FRAME_SECONDS) % _pictures.Length];
        return false;
    }

    protected override void onDie() => stopFrames();

    private void stopFrames()
    {
        _frames?.Stop();
        _frames = null;
    }

    public override void setupForMapPreview(IMapFieldPreview mapField, MineralType minType, int mapLvl)
    {
        mapField.setGroundVisible(true);
        if (mapLvl <= 1) mapField.markUnknown();
    }
}
