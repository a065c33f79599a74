using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Jolts the camera for explosions and hard hits: while a shake runs (and the game is not paused) the
/// camera sits at a random point within <see cref="shakeAmount"/> of where it was, and the remaining
/// shake runs down by <see cref="decreaseFactor"/> per second of game time. Placed after the follow
/// component, so the shaken position is the one drawn.
/// </summary>
public class TAVCameraShakeScript : Component
{
    public Node? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.2f;
    public float decreaseFactor = 1.5f;
    public Vector3 originalPos;
    public bool canShake;

    protected override void Awake() => camTransform ??= Node;

    public void startShaking(float shakeTimeNew)
    {
        var cam = camTransform ?? Node;
        originalPos = cam.LocalPosition;
        shakeDuration = shakeTimeNew;
        canShake = true;
    }

    protected override void LateUpdate()
    {
        if (!canShake || TAVUtils.getTimeScale() < 0.1f) return;
        var cam = camTransform ?? Node;
        if (shakeDuration > 0f)
        {
            cam.LocalPosition = originalPos + insideUnitSphere() * shakeAmount;
            shakeDuration -= Runtime.Time.DeltaTime * decreaseFactor;
            return;
        }
        shakeDuration = 0f;
        cam.LocalPosition = originalPos;
        canShake = false;
    }

    private static Vector3 insideUnitSphere()
    {
        var random = TAVUtils.randomSource;
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
