using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The warning of a bar that runs low: while switched on and played it pulses the scale of its target
/// (the bar's icon) back and forth on real time. Switching it off stops the pulse where it is; the
/// bar puts the icon's scale back.
/// </summary>
public sealed class WarningTweener : Component
{
    public const string TWEEN_NAME = "lowWarning";

    public Node? target;
    public float pulseScale = 1.3f;
    public float halfPeriod = 0.35f;

    private Tween? _pulse;
    private bool _running;

    /// <summary>Switched on (the bar found its value low).</summary>
    public bool isRunning => _running;

    public void playForward()
    {
        _running = true;
        var node = target ?? Node;
        _pulse?.Stop();
        _pulse = node.TweenScale(Vector3.One, new Vector3(pulseScale, pulseScale, 1f), halfPeriod)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime().SetName(TWEEN_NAME);
    }

    public void switchOff()
    {
        _running = false;
        _pulse?.Stop();
        _pulse = null;
    }

    /// <summary>A hidden display forgets its warning; the next redraw starts it again when the bar is still low.</summary>
    protected override void OnDisable()
    {
        switchOff();
        if (target is { IsDestroyed: false } icon) icon.LocalScale = Vector3.One;
    }
}
