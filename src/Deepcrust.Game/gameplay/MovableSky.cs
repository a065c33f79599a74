using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The sky behind the surface: it follows the target (no higher than <see cref="topMaxHeight"/>),
/// darkens from the start colour to the end colour as the target climbs from 10 units up, and is
/// switched off once the target is 20 units below the surface.
/// </summary>
public sealed class MovableSky : Component
{
    public const float HIDDEN_BELOW = -20f, DARKENING_FROM = 10f;

    public int topMaxHeight = 100;
    public Color startColor = Color.White;
    public Color endColor = Color.Black;
    public Node? playerPos;

    /// <summary>The colour step per unit of height.</summary>
    public float distance;

    public SpriteRenderer? mSprite;

    protected override void Start()
    {
        mSprite ??= GetComponent<SpriteRenderer>() ?? Node.GetComponentInChildren<SpriteRenderer>(true);
        distance = (startColor.R - endColor.R) / 255f / Math.Max(1, topMaxHeight);
        refresh();
    }

    protected override void LateUpdate() => refresh();

    public void refresh()
    {
        if (mSprite == null || playerPos == null || playerPos.IsDestroyed) return;
        var t = playerPos.WorldPosition;
        if (t.Y < HIDDEN_BELOW)
        {
            mSprite.Enabled = false;
            return;
        }
        mSprite.Enabled = true;
        var height = Math.Min(t.Y, topMaxHeight);
        Node.LocalPosition = new Vector3(t.X, height, Node.LocalPosition.Z);
        mSprite.Color = colorAt(height);
    }

    /// <summary>The sky's colour at a height (already capped).</summary>
    public Color colorAt(float height)
    {
        if (height < DARKENING_FROM) return startColor;
        float channel(byte start) => Math.Clamp(start / 255f - height * distance, 0f, 1f);
        return new Color(channel(startColor.R), channel(startColor.G), channel(startColor.B), 1f);
    }
}
