using Deepcrust.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// What the stones, the round stone and the dynamite stone share on top of the shake-then-fall timer:
/// the object that shakes and slides with its picture and collider, and the points their effects and
/// camera shakes start from.
/// </summary>
public abstract class FallingObjectComponent : BaseTimerComponent
{
    /// <summary>Camera shake of a landing, in seconds.</summary>
    public const float LANDING_SHAKE = 0.05f;

    /// <summary>The slide and the position shake, in seconds.</summary>
    public const float SHAKE_TIME = 0.3f, SHAKE_DELAY = 0.5f, SLIDE_TIME = 0.3f;

    /// <summary>The picture of the object in play (on <see cref="BaseTimerComponent.parentStone"/>).</summary>
    public SpriteRenderer? objectSprite;

    /// <summary>A stone's shake: at rest with its collider off, the object shaking for 0.3 s after 0.5 s.</summary>
    protected override void createShaking()
    {
        atRest(false);
        shakeParent(SHAKE_TIME, SHAKE_DELAY);
    }

    /// <summary>The object back at rest, its collider on or off.</summary>
    protected void atRest(bool collider)
    {
        resetPosition();
        setCollider(collider);
    }

    /// <summary>Where the object is now in the scene (the tile when it has no object of its own).</summary>
    protected Vector2 objectPoint
    {
        get
        {
            var p = (parentStone ?? Node).WorldPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The point a landing's effect starts from: under the middle of the cell (x, y).</summary>
    protected static Vector2 landingPoint(int x, int y) =>
        new(GC.worldBoxSize.x * x + GC.halfWorldBoxSize.x, GC.worldBoxSize.y * (y - 1));

    protected static void effectAt(string name, Vector2 p) => WorldContext.current.effects.emitEffect(name, p.X, p.Y);

    protected static void shakeCameraFrom(float seconds, Vector2 p) => WorldContext.current.effects.shakeCameraFor(seconds, p.X, p.Y);
}
