using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Remembers where the pointer went down. Swipes are not reported to anything in this game, so the
/// distances of a release are never acted on; the thresholds stay for the templates.
/// </summary>
public class TAVSwipeDetector : Component
{
    public float minSwipeDistY;
    public float minSwipeDistX;
    public Vector2 startPos;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.PointerPressed) startPos = new Vector2(input.PointerPosition.X, input.PointerPosition.Y);
    }
}

/// <summary>The game's swipe recorder.</summary>
public class TovanSwipeScript : TAVSwipeDetector { }
